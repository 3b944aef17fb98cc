using System.Numerics;
using PandaSky.Desktop;
using PandaSky.Game;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Bench;

/// <summary>
/// The busiest moment of a stage: a run at a given stage with every upgrade at its top level (the
/// most player bullets, and the toughest foes, which live long enough to fill the sky), played by
/// the bot. After the warm-up the scroll is held over the terrain in view (before boss time, which
/// would stop the waves) and the largest waves of the game arrive at the spawn sensor from inside
/// the frame, as their triggers send them, one after another, so that <see cref="Waves"/> are in
/// the air at once, while the ground foes in view fire too. The plane is kept alive so the moment lasts,
/// and stars that nobody picked up are taken away after <see cref="StarLifeFrames"/>, as the climbing
/// view would take them (with the scroll held they would pile up for ever).
/// </summary>
public sealed class StagePeak
{
    /// <summary>Name in the table.</summary>
    public string Name => Scripted != null ? ScriptedName : Boss ? $"stage {Stage} boss, all weapons" : $"stage {Stage} peak, {Waves} waves";
    /// <summary>A scene that plays a moment by itself (the tutorial, the tutorial boss's preview): loaded as at a first launch and left alone.</summary>
    public string Scripted;
    /// <summary>The table's name of a scripted moment.</summary>
    public string ScriptedName;
    /// <summary>
    /// A boss fight instead of waves: the stage's boss (level 3 from stage 7) in the boss preview
    /// scene, every wave opened at once so every part fires, the parts kept alive, and a special
    /// weapon of the seven launched in turn every <see cref="SpecialGapFrames"/> so they are all out.
    /// </summary>
    public bool Boss;
    /// <summary>Frames between two special weapons launched in a boss fight.</summary>
    public int SpecialGapFrames = 45;
    /// <summary>Frames of the lead-in after the warm-up (waves arriving, or the boss's weapons filling the sky).</summary>
    public int FillFrames => Scripted != null ? 0 : Boss ? 7 * SpecialGapFrames + 120 : Waves * WaveGapFrames;
    /// <summary>The stage played (waves and foe strength follow it).</summary>
    public int Stage = 9;
    /// <summary>Stage scene played in.</summary>
    public string Scene = "Woods";
    /// <summary>Waves in the air at once.</summary>
    public int Waves = 4;
    /// <summary>Frames of play before the scroll is held (start circle, the first piece, pools warmed).</summary>
    public int WarmUpFrames = 360;
    /// <summary>Frames between two arriving waves.</summary>
    public int WaveGapFrames = 30;

    /// <summary>Frames a dropped star stays before the bench takes it away (the time the view needs to climb past it).</summary>
    public int StarLifeFrames = 480;

    readonly List<string> biggest = new();
    readonly Dictionary<StarDestroyer, int> starsSeen = new();
    readonly List<StarDestroyer> starsGone = new();
    WaveSender sender;

    /// <summary>Sets up saves and the run's statics, and loads the stage scene.</summary>
    public void Prepare(GameSession session)
    {
        // A scripted moment plays as a first launch does: nothing saved, every level at 0.
        if (Scripted != null)
        {
            session.World.Scenes.Load(Scripted);
            return;
        }
        var top = new int[LevelField.Count];
        Array.Fill(top, SavedProgress.MaxLevel);
        SavedProgress.WriteLevels(top);
        SavedProgress.WriteLevelCopies(top);
        SavedProgress.WriteWallet(0, 0, 0, 0, 0, 0);
        SavedProgress.WriteMaxStageWithShadows(Stage);
        LevelGenerator.currentStage = Stage;
        LevelGenerator.checkpoint = true;
        if (Boss)
        {
            var (plane, ship, tank) = CheckpointRules.PaidBossLevels(Stage);
            CheckpointRules.SetRunValues(Stage, plane, ship, tank);
            session.World.Scenes.Load(BossPreviewScenes.Prefix);
            return;
        }
        FindBiggestWaves();
        session.World.Scenes.Load(Scene);
        WarmWaves();
    }

    /// <summary>Copies of each wave template the pool holds before play: with the waves sent in turn, a template is sent again while its last copy may still fly.</summary>
    public const int WavesWarmed = 2;

    /// <summary>
    /// Makes the pool's copies of the waves sent, so that the measured frames see the pools at the
    /// size the sending settles at (a stage that has run a while), not their growth.
    /// </summary>
    void WarmWaves()
    {
        foreach (var path in biggest) Pool.Warm(Resources.Load(path), WavesWarmed);
    }

    /// <summary>The wave templates with the most foes, gunned ones first among equals.</summary>
    void FindBiggestWaves()
    {
        var sizes = new List<(string path, int foes, int guns)>();
        foreach (var (path, _) in WaveCatalog.All())
        {
            var template = Resources.Load(WaveCatalog.Root + path);
            if (template == null) continue;
            int foes = 0, guns = 0;
            foreach (var e in template.GetComponentsInChildren<Enemy>(true)) { foes++; if (e.HasGun) guns++; }
            sizes.Add((WaveCatalog.Root + path, foes, guns));
        }
        sizes.Sort((a, b) => a.guns != b.guns ? b.guns.CompareTo(a.guns) : b.foes.CompareTo(a.foes));
        biggest.Clear();
        for (int i = 0; i < sizes.Count && biggest.Count < 8; i++) biggest.Add(sizes[i].path);
    }

    /// <summary>Runs between frames (outside the measured update): keeps the plane alive; at the end of the warm-up holds the scroll and starts the waves.</summary>
    public void BetweenFrames(GameSession session, int frame)
    {
        if (Scripted != null) return;
        if (Ardvane.health > 0 && Ardvane.health < Ardvane.healthStart) Ardvane.health = Ardvane.healthStart;
        if (frame > WarmUpFrames && frame % 30 == 0) TakeAwayOldStars(session.World, frame);
        if (Boss) { BossFrame(frame); return; }
        if (frame != WarmUpFrames) return;
        GameManager.canMove = false;
        var holder = new SceneObject("BenchWaveSender");
        sender = holder.AddComponent<WaveSender>();
        sender.templates = biggest;
        sender.inAir = Waves;
        sender.gapFrames = WaveGapFrames;
    }

    BossVehicle boss;
    int special;

    void BossFrame(int frame)
    {
        // The plane's shots fly and hit as ever, but hurt nothing: every part stays in the fight.
        Ardvane.mainGunDamage = Ardvane.wingGunDamage = Ardvane.sideGunDamage = 0;
        if (frame == WarmUpFrames)
        {
            boss = LevelGenerator.Instance?.currentBoss?.GetComponent<BossVehicle>();
            if (boss == null) throw new InvalidOperationException("the boss preview has no boss in its fight");
            foreach (var part in boss.GetComponentsInChildren<BossPart>()) part.health = int.MaxValue / 2;
            boss.EnableSecondWave();
            boss.EnableThirdWave();
        }
        if (boss != null && frame == WarmUpFrames + FillFrames) CountWeapons();
        if (boss == null || frame <= WarmUpFrames || (frame - WarmUpFrames) % SpecialGapFrames != 0) return;
        var fire = boss.GetComponentInChildren<MainGunFireEvent>();
        if (fire == null) return;
        special = special % 7 + 1;
        var weapon = BossWeaponCatalog.Load(BossWeapon.Paths[special]);
        if (weapon == null) return;
        if (frame - WarmUpFrames <= 7 * SpecialGapFrames) Pool.Warm(weapon, 3);
        fire.uniqueWeapon = weapon;
        fire.bossLevel = 3;
        fire.UniqueFire();
    }

    /// <summary>What the boss fight had out when the measuring began.</summary>
    public string FightNote { get; private set; } = "";

    void CountWeapons()
    {
        var kinds = new SortedDictionary<string, int>();
        foreach (var t in World.Current.FindObjectsOfType<Transform>())
        {
            var o = t.gameObject;
            if (!o.activeInHierarchy || !o.name.Contains("UniqueWeapon", StringComparison.Ordinal)) continue;
            string k = o.name[(o.name.LastIndexOf('/') + 1)..].Replace("(Clone)", "");
            kinds[k] = kinds.TryGetValue(k, out int n) ? n + 1 : 1;
        }
        int parts = 0;
        foreach (var p in boss.GetComponentsInChildren<BossPart>()) if (p.GetComponent<Collider2D>()?.enabled == true) parts++;
        FightNote = $"{boss.gameObject.name.Replace("(Clone)", "")}, {parts} parts firing; out when measuring began: {string.Join(", ", kinds.Select(kv => $"{kv.Key} ×{kv.Value}"))}";
    }

    void TakeAwayOldStars(World world, int frame)
    {
        foreach (var star in world.FindObjectsOfType<StarDestroyer>())
            if (!starsSeen.ContainsKey(star)) starsSeen[star] = frame;
        starsGone.Clear();
        foreach (var (star, seen) in starsSeen)
        {
            if (star == null) { starsGone.Add(star); continue; }
            if (frame - seen < StarLifeFrames) continue;
            var holder = star.transform.parent?.parent;
            EngineObject.Destroy(holder != null ? holder.gameObject : star.gameObject);
            starsGone.Add(star);
        }
        foreach (var star in starsGone) starsSeen.Remove(star);
    }

    /// <summary>True when the last frame sent a wave.</summary>
    public bool SentThisFrame => sender != null && sender.sentOnFrame == Time.frameCount;

    /// <summary>The waves sent, in turn.</summary>
    public IReadOnlyList<string> WaveTemplates => biggest;
}

/// <summary>
/// Sends waves from its update where a wave trigger of the terrain sends them when it meets the
/// spawn sensor: at the trigger's place and depth (the air above the terrain, so the foes' shadows
/// fall on it as in play), at the sensor's height; keeps a number of them in the air.
/// </summary>
public sealed class WaveSender : Behaviour
{
    public List<string> templates;
    public int inAir, gapFrames;
    public int sentOnFrame = -1;
    readonly List<EnemySpawn> flying = new();
    Transform sensor;
    int next, wait;

    public override void Start() => sensor = SceneObject.Find("SpawnSensor")?.transform;

    public override void Update()
    {
        for (int i = flying.Count - 1; i >= 0; i--) if (flying[i] == null) flying.RemoveAt(i);
        if (--wait > 0 || flying.Count >= inAir || sensor == null) return;
        var template = Resources.Load(templates[next++ % templates.Count]);
        var at = sensor.position;
        at.Z = ObjectKit.AirDepth;
        var wave = Pool.Take(template, at, Quaternion.Identity);
        flying.Add(wave.GetComponent<EnemySpawn>());
        sentOnFrame = Time.frameCount;
        wait = gapFrames;
    }
}
