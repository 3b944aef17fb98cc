using System.Collections.Concurrent;
using System.Diagnostics;
using PandaSky.Platform;
using PandaSky.Platform.Synth;
using static PandaSky.Game.Content.SoundRecipes;

namespace PandaSky.Game.Content;

/// <summary>One sound of the bank: its name, how it is made, and its audio source's volume and looping.</summary>
public sealed record SoundEntry(string Name, SoundRecipe Recipe, float Volume, bool Loop = false);

/// <summary>
/// Every sound of the game, as data: which recipe with which parameters, at what volume, looping or
/// not. The clips are rendered once per process, on first use, all at once and in parallel, and then
/// shared by every world (clips are immutable).
/// </summary>
public static class SoundBank
{
    static SoundEntry S(string name, SoundRecipe recipe, float volume, bool loop = false) => new(name, recipe, volume, loop);

    /// <summary>The sound manager's sounds, in the order of its table.</summary>
    public static readonly SoundEntry[] Main =
    {
        S("ButtonClick",          Click(1400f),                                           0.6f),
        S("UpgradePlane",         Chime("C5 E5 G5 C6 E6", 0.05f, Waveform.Square, 0.12f, echo: 0.08f, duty: 0.25f), 0.6f),
        S("DoorClosing",          Door(opening: false, 1.1f),                             0.7f),
        S("DoorOpening",          Door(opening: true, 1.3f),                              0.7f),
        S("CloudsPassing",        Whoosh(2.8f, 300f, 1200f, 0.8f),                        0.5f),
        S("FireBullet",           Shot(Waveform.Square, 1500f, 600f, 0.06f, 0.2f),        0.22f),
        S("LaunchBlades",         Blades(1.0f, 1800f, 22f),                               0.8f),
        S("LaunchBomb",           Falling(1400f, 300f, 0.7f, boom: 0.85f),                0.9f),
        S("LaunchLaser",          Laser(300f, 1200f, 1.2f, 40f),                          0.7f),
        S("LaunchTesla",          Zap(1.0f, 180f),                                        0.7f),
        S("PlaneResurrect",       Rise(200f, 900f, 0.6f, "C6 E6 G6 C7"),                  0.7f),
        S("CollectStar",          Chime("B5 E6", 0.06f, Waveform.Square, 0.18f),          0.5f),
        S("CollectPowerUp",       Chime("C5 G5 C6 E6 G6 C7", 0.04f, Waveform.Triangle, 0.15f, echo: 0.07f), 0.7f),
        S("PlayerHit",            Hit(220f, 0.8f),                                        0.8f),
        S("ArdvaneExplode",       Explosion(0.85f),                                       1.0f),
        S("NoMoreWeapons",        Buzzer(140f, 2, 0.12f, 0.05f, 0.8f),                    0.6f),
        S("NotEnoughStars",       Buzzer(180f, 2),                                        0.6f),
        S("ActivateWeapon",       Rise(300f, 1200f, 0.35f, "G5 C6 E6"),                   0.7f),
        S("GameOver",             Jingle(MusicTracks.GameOver),                           0.8f),
        S("StageClear",           Jingle(MusicTracks.StageClear),                         0.8f),
        S("EnemyFire",            Shot(Waveform.Saw, 700f, 250f, 0.09f, 0.25f),           0.35f),
        S("EnemyHit",             Hit(600f, 0.1f),                                        0.35f),
        S("EnemyPlaneExplode",    Explosion(0.35f),                                       0.6f),
        S("ShipExplode",          Explosion(0.65f),                                       0.8f),
        S("TankExplode",          Explosion(0.6f),                                        0.8f),
        S("TurretExplode",        Explosion(0.45f),                                       0.7f),
        S("GoblinLaugh",          Laugh(330f, 6),                                         0.7f),
        S("MeteorMovement",       Falling(900f, 200f, 1.6f),                              0.7f),
        S("MissileLaunch",        Launch(0.8f),                                           0.6f),
        S("BombCountdown",        Beeps(1000f, 4, 0.4f, 0.8f, lastHz: 1500f),             0.7f),
        S("BombLaunchMissiles",   Launch(0.7f, count: 3, spacing: 0.18f),                 0.7f),
        S("BossMainGunFire",      Cannon(220f, 0.4f),                                     0.7f),
        S("BossUniqueAttack",     Charge(0.9f, 120f, 900f, 0.6f),                         0.8f),
        S("EnemyLaser",           Laser(1400f, 400f, 0.7f, 60f, hold: 0.6f),              0.6f),
        S("BossTurretHit",        Hit(500f, 0.3f, ring: 0.5f),                            0.5f),
        S("BossTurretExplosion",  Explosion(0.55f),                                       0.8f),
        S("BossTime",             Siren(220f, 2.0f, 4f),                                  0.7f),
        S("BossPlaneArrival",     Arrival(2.2f, 90f),                                     0.8f),
        S("BossPlaneMovement",    Engine(Waveform.Saw, 55f, 18f, 0.35f, 0.25f),           0.45f, loop: true),
        S("BossShipMovement",     Engine(Waveform.Square, 40f, 5f, 0.5f, 0.4f),           0.45f, loop: true),
        S("BossTankMovement",     Engine(Waveform.Square, 48f, 8f, 0.3f, 0.3f, clankRate: 10f), 0.45f, loop: true),
        S("BossExplosion",        Explosion(1.0f),                                        1.0f),
        S("DialogPopupArrival",   Pop(800f),                                              0.6f),
        S("DialogTextTyping",     Typing(1800f),                                          0.35f),
        S("LogoGlow",             Shimmer("C6 E6 G6 B6 D7", 0.07f),                       0.6f),
        S("MenuMusic",            Music(MusicTracks.Menu),                                0.5f, loop: true),
        S("GameplayMusic",        Music(MusicTracks.Gameplay),                            0.45f, loop: true),
        S("BossMusic",            Music(MusicTracks.Boss),                                0.5f, loop: true),
        S("DialogTextTypingBoss", Typing(900f, 0.045f),                                   0.4f),
        S("BombBroken",           Fizz(1.5f),                                             0.5f, loop: true),
        S("GoblinTesla",          Zap(1.5f, 140f, loop: true),                            0.5f, loop: true),
        S("GoblinMaceSwinging",   Swinging(0.5f),                                         0.6f, loop: true),
        S("GoblinMaceHit",        Hit(150f, 1.0f),                                        0.8f),
        S("HelicopterMoving",     Engine(Waveform.Saw, 35f, 14f, 0.9f, 0.6f),             0.4f, loop: true),
        S("BossUniqueBlades",     Blades(1.4f, 1200f, 30f),                               0.7f),
    };

    /// <summary>The comic scene's sounds.</summary>
    public static readonly SoundEntry[] Comic =
    {
        S("BeepSound",     Beeps(880f, 1, 0.2f, length: 0.15f),  0.6f),
        S("Swoosh1",       Whoosh(0.35f, 600f, 3000f),           0.7f),
        S("Swoosh2",       Whoosh(0.5f, 2500f, 500f),            0.7f),
        S("Swoosh3",       Whoosh(0.3f, 1000f, 4000f, 2f),       0.7f),
        S("Swoosh4",       Whoosh(0.7f, 300f, 1800f),            0.7f),
        S("ClickToAnswer", Click(1000f, 0.04f),                  0.6f),
        S("ComicMusic",    Music(MusicTracks.Comic),             0.5f, loop: true),
    };

    static readonly Lazy<Dictionary<string, AudioClip>> clips = new(Make);

    /// <summary>Wall-clock milliseconds the whole bank took to render (0 until it has; also 0 when it came from a store).</summary>
    public static double RenderMilliseconds { get; private set; }

    /// <summary>True when the bank came from a store instead of being rendered.</summary>
    public static bool FromStore { get; private set; }

    /// <summary>Somewhere the rendered bank is kept between runs (the desktop's cache).</summary>
    public interface IStore
    {
        /// <summary>The clips kept, when they are there, sound and exactly these names; else null.</summary>
        Dictionary<string, AudioClip> Load(IReadOnlyCollection<string> names);
        /// <summary>Keeps a freshly rendered bank (may write in the background).</summary>
        void Save(IReadOnlyDictionary<string, AudioClip> clips);
    }

    // Where the bank that every run makes the same comes from: not run state.
    [StaticCache] static IStore store;

    /// <summary>Starts rendering the bank on a worker thread (the desktop calls this first thing, so the sounds are ready by the first scene).</summary>
    public static Task Prewarm() => Task.Run(() => clips.Value);

    /// <summary>Starts making the bank on a worker: taken from the store when it has it, else rendered and handed to it (a store given after the bank was made is not used).</summary>
    public static Task Prewarm(IStore keptIn)
    {
        Interlocked.CompareExchange(ref store, keptIn, null);
        return Prewarm();
    }

    static Dictionary<string, AudioClip> Make()
    {
        var kept = store;
        if (kept != null)
        {
            var names = new List<string>(Main.Length + Comic.Length);
            foreach (var e in Main) names.Add(e.Name);
            foreach (var e in Comic) names.Add(e.Name);
            var loaded = kept.Load(names);
            if (loaded != null) { FromStore = true; return loaded; }
        }
        var made = RenderAll();
        kept?.Save(made);
        return made;
    }

    /// <summary>The clip of a sound by name (renders the whole bank on first use), or null for an unknown name.</summary>
    public static AudioClip Clip(string name) => clips.Value.TryGetValue(name, out var c) ? c : null;

    /// <summary>Every clip of the bank by name.</summary>
    public static IReadOnlyDictionary<string, AudioClip> All => clips.Value;

    /// <summary>True for the music tracks (their names end in "Music"); every other sound is an effect.</summary>
    public static bool IsMusic(string name) => name.EndsWith("Music", StringComparison.Ordinal);

    // Bytes allocated between two collections while the bank renders.
    const long CollectBytes = 8L << 20;

    static Dictionary<string, AudioClip> RenderAll()
    {
        var watch = Stopwatch.StartNew();
        var entries = new SoundEntry[Main.Length + Comic.Length];
        Main.CopyTo(entries, 0);
        Comic.CopyTo(entries, Main.Length);
        var rendered = new AudioClip[entries.Length];
        // A song leaves about fifteen times its clip's size behind (a buffer per track, each note
        // once): the songs render one after another on one worker (each spreads its tracks over the
        // cores) with a collection after each, while the effects share the other cores, the loops
        // first (they take longest), with a collection every few MB. Four songs side by side held
        // 75-85 MB of garbage at once; this way 35 MB, in the same time. Each clip comes out the same
        // whatever the order.
        var songs = new List<int>();
        var effects = new List<int>(entries.Length);
        for (int i = 0; i < entries.Length; i++) (IsMusic(entries[i].Name) ? songs : effects).Add(i);
        effects.Sort((a, b) => entries[a].Loop != entries[b].Loop ? (entries[a].Loop ? -1 : 1) : a - b);
        var collect = new CollectEvery(CollectBytes);
        var music = Task.Run(() =>
        {
            foreach (int i in songs)
            {
                rendered[i] = entries[i].Recipe(entries[i].Name);
                collect.Now();
            }
        });
        Parallel.ForEach(Partitioner.Create(effects, EnumerablePartitionerOptions.NoBuffering), i =>
        {
            rendered[i] = entries[i].Recipe(entries[i].Name);
            collect.Check();
        });
        music.Wait();
        var map = new Dictionary<string, AudioClip>(entries.Length);
        for (int i = 0; i < entries.Length; i++) map.Add(entries[i].Name, rendered[i]);
        RenderMilliseconds = watch.Elapsed.TotalMilliseconds;
        return map;
    }
}
