/*
 * Checks the sound manager against a hand-written table of sounds, whose names lead by reflection
 * to each sound's source field and its Play_ and Stop_ methods. Make builds a fresh world, creates
 * the manager and steps once, and a test then plays, steps frames and looks at the sources. The
 * two switches are static fields of SoundManager, so tests write them directly, and the comic
 * scene's own manager obeys them as well. Fades advance with world steps, which is why the tests
 * count frames instead of seconds.
 */
using System.Reflection;
using PandaSky.Platform;
using PandaSky.Game.Content;

namespace PandaSky.Game.Tests;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters here
/// because the switches and the Instance are static and shared.
/// </summary>
[Collection("Game")]
public class SoundManagerTests
{
    // The sound table: name, has a stop, "once", music.
    public static readonly (string name, bool stop, bool once, bool music)[] Table =
    {
        ("ButtonClick", false, false, false), ("UpgradePlane", false, false, false), ("DoorClosing", false, false, false),
        ("DoorOpening", false, false, false), ("CloudsPassing", true, false, false), ("FireBullet", false, false, false),
        ("LaunchBlades", false, false, false), ("LaunchBomb", false, false, false), ("LaunchLaser", false, false, false),
        ("LaunchTesla", false, false, false), ("PlaneResurrect", false, false, false), ("CollectStar", false, false, false),
        ("CollectPowerUp", false, false, false), ("PlayerHit", false, false, false), ("ArdvaneExplode", false, false, false),
        ("NoMoreWeapons", false, false, false), ("NotEnoughStars", false, false, false), ("ActivateWeapon", false, false, false),
        ("GameOver", false, false, false), ("StageClear", false, false, false), ("EnemyFire", false, false, false),
        ("EnemyHit", false, false, false), ("EnemyPlaneExplode", false, false, false), ("ShipExplode", false, false, false),
        ("TankExplode", false, false, false), ("TurretExplode", false, false, false), ("GoblinLaugh", false, true, false),
        ("MeteorMovement", false, false, false), ("MissileLaunch", false, false, false), ("BombCountdown", false, true, false),
        ("BombLaunchMissiles", false, true, false), ("BossMainGunFire", false, false, false), ("BossUniqueAttack", false, false, false),
        ("EnemyLaser", false, false, false), ("BossTurretHit", false, false, false), ("BossTurretExplosion", false, false, false),
        ("BossTime", false, false, false), ("BossPlaneArrival", false, false, false), ("BossPlaneMovement", true, false, false),
        ("BossShipMovement", true, false, false), ("BossTankMovement", true, false, false), ("BossExplosion", true, false, false),
        ("DialogPopupArrival", false, false, false), ("DialogTextTyping", false, false, false), ("LogoGlow", false, false, false),
        ("MenuMusic", true, false, true), ("GameplayMusic", true, false, true), ("BossMusic", true, false, true),
        ("DialogTextTypingBoss", false, false, false), ("BombBroken", true, true, false), ("GoblinTesla", true, true, false),
        ("GoblinMaceSwinging", true, true, false), ("GoblinMaceHit", false, true, false), ("HelicopterMoving", true, true, false),
        ("BossUniqueBlades", false, true, false),
    };

    /// <summary>
    /// Turns the table into the object arrays xUnit wants, in the parameter order of the theory
    /// that uses it: name, stop, once, music.
    /// </summary>
    public static IEnumerable<object[]> Rows()
    {
        foreach (var r in Table) yield return new object[] { r.name, r.stop, r.once, r.music };
    }

    /// <summary>
    /// The callback runs on the new world before the manager exists, so switches it writes to the
    /// store are there when the manager starts.
    /// </summary>
    static (World w, SoundManager m) Make(Action<World> before = null)
    {
        var w = GameWorld.New();
        before?.Invoke(w);
        var m = SoundManager.EnsureExists();
        w.Step(); // Start: switches loaded, initial volumes recorded
        return (w, m);
    }

    /// <summary>
    /// The field is the sound's name with its first letter in lower case, so "FireBullet" is read
    /// from fireBullet. BossUniqueBlades is the one field that keeps its capital. A name without a
    /// public field ends in a null reference, which also fails the test.
    /// </summary>
    static AudioSource Source(SoundManager m, string sound)
        => (AudioSource)typeof(SoundManager).GetField(sound == "BossUniqueBlades" ? sound : char.ToLowerInvariant(sound[0]) + sound[1..]).GetValue(m);

    /// <summary>
    /// Type.EmptyTypes picks the overload without parameters. An exception thrown inside the called
    /// method arrives wrapped in a TargetInvocationException.
    /// </summary>
    static void Call(object target, string op) => target.GetType().GetMethod(op, Type.EmptyTypes)!.Invoke(target, null);

    [Fact]
    public void EverySoundOfTheTableHasItsSourceClipAndOperationsAndNothingElse()
    {
        var (_, m) = Make();
        Assert.Equal(55, Table.Length);
        var names = new List<string>();
        foreach (var e in SoundBank.Main) names.Add(e.Name);
        // Compares in sequence, so a sound added to the main bank needs its row at the same
        // position in the table.
        Assert.Equal(Table.Select(r => r.name), names);
        foreach (var (name, stop, _, _) in Table)
        {
            var s = Source(m, name);
            Assert.True(s != null && s.clip != null, name);
            Assert.NotNull(typeof(SoundManager).GetMethod("Play_" + name, Type.EmptyTypes));
            // Works in both directions: a row marked with a stop needs the method, and a row
            // without one must not have it.
            Assert.Equal(stop, typeof(SoundManager).GetMethod("Stop_" + name, Type.EmptyTypes) != null);
        }
        // The loop above can only find what is missing. These two counts catch a public source or
        // a Stop_ method that no row of the table mentions.
        int sources = typeof(SoundManager).GetFields().Count(f => f.FieldType == typeof(AudioSource));
        int stops = typeof(SoundManager).GetMethods().Count(x => x.Name.StartsWith("Stop_"));
        Assert.Equal(55, sources);
        Assert.Equal(Table.Count(r => r.stop), stops);
        Assert.Same(m, SoundManager.Instance);
        // Asking again must hand back the existing manager and not build a second one.
        Assert.Same(m, SoundManager.EnsureExists());
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void PlayRestartsAPlayingSoundExceptOnceSoundsAndFollowsItsSwitch(string name, bool stop, bool once, bool music)
    {
        var (w, m) = Make();
        var s = Source(m, name);
        Call(m, "Play_" + name);
        Assert.True(s.isPlaying);
        // Moves the playing position off zero, so that the next Play tells a restart (time 0) from
        // a sound left to run on (time above 0).
        w.Step();
        Assert.True(s.isPlaying, "every clip lasts more than a frame");
        Call(m, "Play_" + name);
        if (once) Assert.True(s.time > 0f, "a once sound keeps playing on");
        else Assert.Equal(0f, s.time);

        // the other switch does not matter; its own does
        s.Stop();
        // Turns off the switch that does not govern this sound: effects for a music row, music for
        // the others.
        if (music) SoundManager.soundOn = 0; else SoundManager.musicOn = 0;
        Call(m, "Play_" + name);
        Assert.True(s.isPlaying);
        s.Stop();
        // Now the reverse: the foreign switch is on again and the sound's own is off, so Play must
        // do nothing.
        if (music) { SoundManager.soundOn = 1; SoundManager.musicOn = 0; } else { SoundManager.musicOn = 1; SoundManager.soundOn = 0; }
        Call(m, "Play_" + name);
        Assert.False(s.isPlaying);
        if (music) SoundManager.musicOn = 2; else SoundManager.soundOn = 2; // "exactly 1"
        Call(m, "Play_" + name);
        Assert.False(s.isPlaying);

        if (!stop) return;
        // Stop obeys the switch too, so both go back to 1 before the pair of calls is tried.
        SoundManager.musicOn = SoundManager.soundOn = 1;
        Call(m, "Play_" + name);
        Call(m, "Stop_" + name);
        // These two lower their volume over the following frames, so they are still playing right
        // after Stop. The others are silent at once.
        bool fades = name is "GameplayMusic" or "BossExplosion";
        Assert.Equal(fades, s.isPlaying);
    }

    [Theory]
    [InlineData(false, 0, 0, 1, 1)]  // first launch: both on
    [InlineData(true, 0, 1, 0, 1)]   // stored effects off, music on
    [InlineData(true, 1, 0, 1, 0)]
    public void TheSwitchesAreLoadedFromTheStoreWhenTheManagerStarts(bool stored, int soundOn, int musicOn, int expectSound, int expectMusic)
    {
        // Without stored values the keys stay absent, and the first row then expects both switches
        // to come up as 1.
        var (w, m) = Make(w =>
        {
            if (!stored) return;
            w.Store.SetInt("SoundOn", soundOn);
            w.Store.SetInt("MusicOn", musicOn);
        });
        Assert.Equal(expectSound, SoundManager.soundOn);
        Assert.Equal(expectMusic, SoundManager.musicOn);
        // One effect and one music are played to show that the loaded values really govern the
        // sources, beyond the fields holding them.
        m.Play_EnemyHit();
        m.Play_MenuMusic();
        Assert.Equal(expectSound == 1, m.enemyHit.isPlaying);
        Assert.Equal(expectMusic == 1, m.menuMusic.isPlaying);
        Assert.Equal(-1, Screen.sleepTimeout);
    }

    [Fact]
    public void AStopWhileItsSwitchIsOffLeavesTheSoundPlayingAndAMissingClipIsSkipped()
    {
        var (w, m) = Make();
        m.Play_BossMusic();
        m.Play_BossPlaneMovement();
        // From here a Stop finds its switch off and returns without touching the source. The same
        // calls work again once the switches are back at 1.
        SoundManager.musicOn = 0;
        SoundManager.soundOn = 0;
        m.Stop_BossMusic();
        m.Stop_BossPlaneMovement();
        Assert.True(m.bossMusic.isPlaying);
        Assert.True(m.bossPlaneMovement.isPlaying);
        SoundManager.musicOn = 1;
        SoundManager.soundOn = 1;
        m.Stop_BossMusic();
        m.Stop_BossPlaneMovement();
        Assert.False(m.bossMusic.isPlaying);
        Assert.False(m.bossPlaneMovement.isPlaying);

        // A source without a clip must let Play and Stop pass quietly. GameplayMusic is included
        // because its Stop is the fading kind, and the step below gives any fade it began a frame
        // to run in.
        m.enemyHit.clip = null;
        m.Play_EnemyHit();
        m.menuMusic.clip = null;
        m.Play_MenuMusic();
        m.Stop_MenuMusic();
        m.gameplayMusic.clip = null;
        m.Play_GameplayMusic();
        m.Stop_GameplayMusic();
        w.Step();
        Assert.False(m.enemyHit.isPlaying);
        Assert.Empty(w.Exceptions);
    }

    /// <summary>
    /// 200 frames from full volume means 0.005 less each frame.
    /// </summary>
    [Theory]
    [InlineData("GameplayMusic", 1f, 200)]
    [InlineData("GameplayMusic", 0.1f, 200)]   // frames, not seconds: slow time changes nothing
    [InlineData("GameplayMusic", 0f, 200)]
    [InlineData("BossExplosion", 1f, 286)]     // 1 / 0.0035 = 285.7 steps
    public void StoppingTheFadingSoundsLowersTheVolumeEachFrameThenStopsAndRestoresIt(string name, float timeScale, int frames)
    {
        var (w, m) = Make(w => { });
        var s = Source(m, name);
        s.volume = 1f;
        // The manager restores a fading sound to its recorded initial volume, and
        // Play_GameplayMusic also sets it. Raising both records to 1 makes every case fade from 1
        // and end at 1.
        m.initialGameplayMusicVolume = m.initialBossExplosionVolume = 1f;
        s.loop = true; // long enough to outlast the fade
        Call(m, "Play_" + name);
        w.Time.timeScale = timeScale;
        Call(m, "Stop_" + name);
        int n = 0;
        float half = -1f;
        // The bound of 1000 ends the loop when a fade never finishes; the frame count below then
        // fails instead of the test hanging.
        while (s.isPlaying && n < 1000)
        {
            w.Step();
            n++;
            // Samples the volume halfway to prove a steady fall: 1 - 100 * 0.005 = 0.5 for the
            // music, and 1 - 143 * 0.0035 = 0.4995 for the explosion.
            if (n == frames / 2) half = s.volume;
        }
        Assert.Equal(frames, n);
        Assert.InRange(half, 0.45f, 0.55f);
        // The volume is back once the source has stopped, so the next play is not silent.
        Assert.Equal(1f, s.volume);
    }

    [Fact]
    public void TheGameplayMusicComesBackAtItsInitialVolumeEvenWhenPlayedDuringItsFade()
    {
        var (w, m) = Make();
        float initial = m.initialGameplayMusicVolume;
        Assert.Equal(SoundBank.Main.Single(e => e.Name == "GameplayMusic").Volume, initial);
        m.Play_GameplayMusic();
        m.Stop_GameplayMusic();
        // Long enough to lower the volume visibly while the fade is still under way.
        w.Step(30);
        Assert.True(m.gameplayMusic.volume < initial);
        m.Play_GameplayMusic();
        Assert.Equal(initial, m.gameplayMusic.volume);
        // Even from volume 1 a fade lasts 200 frames, so 400 would be enough for an old one to
        // stop the music if the new play had left it running.
        w.Step(400);
        Assert.True(m.gameplayMusic.isPlaying, "the old fade must not stop the new music");
        Assert.Equal(initial, m.gameplayMusic.volume);

        m.gameplayMusic.volume = 0.1f;     // whatever happened to it, a play puts it back
        m.Play_GameplayMusic();
        Assert.Equal(initial, m.gameplayMusic.volume);
    }

    [Fact]
    public void TheManagerAndItsRunningFadeSurviveASceneChange()
    {
        var (w, m) = Make();
        // The next scene's builder asks for the manager as well, so a manager lost in the change,
        // or doubled by it, would show in the checks below.
        w.Scenes.Add("Next", 1, () => SoundManager.EnsureExists());
        m.Play_GameplayMusic();
        m.Stop_GameplayMusic();
        w.Step(10);
        w.Scenes.Load("Next");
        w.Step();
        Assert.Same(m, SoundManager.Instance);
        Assert.Single(w.FindObjectsOfType<SoundManager>());
        Assert.True(m.gameplayMusic.isPlaying);
        // Ten frames of the fade ran before the change, so 200 more cover the rest from any
        // initial volume up to 1.
        w.Step(200);
        Assert.False(m.gameplayMusic.isPlaying);
    }

    [Fact]
    public void TheLogoGlowMutesEffectsUntilTheDoorOpensWithoutTouchingTheStore()
    {
        var (w, m) = Make();
        // The glow itself is heard, and only then are effects turned off. The flag records that
        // the mute did this, not the player.
        SoundManager.ForcedMute_Glow();
        Assert.True(m.logoGlow.isPlaying);
        Assert.Equal(0, SoundManager.soundOn);
        Assert.True(SoundManager.forceTurnOff);
        m.Play_ButtonClick();
        Assert.False(m.buttonClick.isPlaying);
        SoundManager.ForcedMute_OpenDoor();
        Assert.Equal(1, SoundManager.soundOn);
        Assert.True(SoundManager.forceTurnOff, "the flag stays set until the shop starts");
        Assert.True(m.doorOpening.isPlaying);
        SoundManager.ForcedMute_ShopStart();
        Assert.False(SoundManager.forceTurnOff);
        Assert.Equal(1, SoundManager.soundOn);
        // The mute lives in the static fields alone. Had it been stored, the next start would load
        // it as the player's own choice.
        Assert.False(w.Store.HasKey("SoundOn"));
    }

    [Fact]
    public void TheLogoGlowLeavesEffectsOffWhenThePlayerSwitchedThemOff()
    {
        var (_, m) = Make(w => { w.Store.SetInt("SoundOn", 0); w.Store.SetInt("MusicOn", 1); });
        // With effects already off there is nothing to mute, so the flag stays clear. A set flag
        // would let the opening door switch on effects the player had turned off.
        SoundManager.ForcedMute_Glow();
        Assert.False(m.logoGlow.isPlaying);
        Assert.False(SoundManager.forceTurnOff);
        SoundManager.ForcedMute_OpenDoor();
        Assert.Equal(0, SoundManager.soundOn);
        Assert.False(m.doorOpening.isPlaying);
        SoundManager.ForcedMute_ShopStart();
        Assert.Equal(0, SoundManager.soundOn);
    }

    [Fact]
    public void TheComicSoundsFollowTheSwitchesAndItsMusicFadesOut()
    {
        // The comic scene has its own manager with its own Instance, but the switches it reads are
        // those of SoundManager.
        var w = GameWorld.New();
        var c = SoundManager_ComicScene.EnsureExists();
        w.Step();
        Assert.Same(c, SoundManager_ComicScene.Instance);
        foreach (var op in new[] { "Play_BeepSound", "Play_Swoosh1", "Play_Swoosh2", "Play_Swoosh3", "Play_Swoosh4", "Play_ClickToAnswer" })
            Call(c, op);
        Assert.All(new[] { c.beepSound, c.swoosh1, c.swoosh2, c.swoosh3, c.swoosh4, c.clickToAnswer }, s => Assert.True(s.isPlaying));

        SoundManager.musicOn = 0;
        c.Play_ComicMusic();
        Assert.False(c.comicMusic.isPlaying);
        SoundManager.musicOn = 1;
        c.Play_ComicMusic();
        Assert.True(c.comicMusic.isPlaying);
        float volume = c.comicMusic.volume;
        c.Stop_ComicMusic();
        // Frames until the volume runs out at 0.0035 each, rounded up: 0.5 gives 142.86, so 143.
        // Taking off 0.001 first keeps a quotient a hair above a whole number, through float
        // rounding, from costing an extra frame.
        int frames = (int)Math.Ceiling(volume / 0.0035f - 1e-3);
        // Stops one frame short, so the two checks around the next step pin the end of the fade to
        // the exact frame.
        w.Step(frames - 1);
        Assert.True(c.comicMusic.isPlaying);
        w.Step();
        Assert.False(c.comicMusic.isPlaying);
        Assert.Equal(volume, c.comicMusic.volume);

        SoundManager.soundOn = 0;
        c.Play_BeepSound();
        // Silences a beep that may still be running from an earlier play, so the last check sees
        // only what Play does with effects off.
        c.beepSound.Stop();
        c.Play_BeepSound();
        Assert.False(c.beepSound.isPlaying);
    }
}
