/*
 * Plays the registered game content in the Woods scene frame by frame and checks what only shows
 * when the parts run together: waves and ground foes up to boss time, kills and score, memory use
 * per frame, the return from slow time, and the stage clear banner. Content has to be registered
 * before the scene is loaded, and a step must pass before the scene's objects are looked up. Each
 * test also requires that the world recorded no exceptions.
 */
using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;
using Xunit.Abstractions;

namespace PandaSky.Game.Tests.Level;

[Collection("Game")]
public class StageRunTests
{
    readonly ITestOutputHelper output;
    public StageRunTests(ITestOutputHelper output) { this.output = output; }

    /// <summary>
    /// Gives a running Woods scene for a seed. The pickups are set before the load, and movement is
    /// allowed only once the scene has had its first frame.
    /// </summary>
    static World Woods(int seed)
    {
        var w = LevelWorld.New(seed);
        GameContent.RegisterAll(w);
        Ardvane.collectables = new List<int> { PowerUpKind.Health, PowerUpKind.DoubleStars, PowerUpKind.Magnet, PowerUpKind.Shield };
        Ardvane.collectableNumber = 8;
        w.Scenes.Load("Woods");
        w.Step();
        GameManager.canMove = true;
        return w;
    }

    [Fact]
    public void AClimbThroughTheWoodsMeetsWavesAndGroundFoesAndReachesBossTime()
    {
        var w = Woods(seed: 4);
        int wavesSeen = 0, groundAwake = 0, maxFoes = 0;
        var waves = new HashSet<SceneObject>();
        // Runs until boss time has begun and its banner exists. The limit of 2400 frames turns a
        // climb that never gets there into failed checks below instead of an endless loop.
        for (int frame = 0; frame < 60 * 40 && !(GameManager.Instance.bossTime && SceneObject.Find("BossTime/BannerAnimation/Banner") != null); frame++)
        {
            w.Step();
            if (frame % 30 != 0) continue;
            // The set lets a wave count once, however many samples it lives through. The ground
            // count below has no such guard: it adds up sightings, so it is only compared with
            // zero.
            foreach (var s in World.Current.FindObjectsOfType<EnemySpawn>()) if (waves.Add(s.gameObject)) wavesSeen++;
            var foes = World.Current.FindObjectsOfType<Enemy>();
            maxFoes = Math.Max(maxFoes, foes.Count);
            // This compares by order in the enum, so it relies on the ground and water types being
            // declared from GroundAndWaterStatic onwards.
            foreach (var e in foes) if (e.TypeOfEnemy >= Enemy.EnemyType.GroundAndWaterStatic) groundAwake++;
        }
        output.WriteLine($"waves {wavesSeen}, most foes at once {maxFoes}, terrains passed {LevelGenerator.terrainsPassed}");
        Assert.Empty(w.Exceptions);
        // Broken clips only leave a line in the log, so the log has to be searched for them.
        Assert.False(w.Log.Saw("track skipped"), "a clip names an object its foe does not have");
        Assert.False(w.Log.Saw("no clip"), "a clip is played that its player does not have");
        Assert.True(wavesSeen >= 4);
        Assert.True(groundAwake > 0);
        Assert.True(GameManager.Instance.bossTime);
        Assert.Equal(3, LevelGenerator.terrainsPassed);
        Assert.NotNull(SceneObject.Find("BossTime/BannerAnimation/Banner"));
    }

    [Fact]
    public void FoesDieToBulletsAndLeaveStars()
    {
        var w = Woods(seed: 8);
        Ardvane.mainGunDamage = 100000;
        w.Step(60 * 5);
        var foes = World.Current.FindObjectsOfType<Enemy>();
        Assert.NotEmpty(foes);
        int killed = 0;
        // Foes already at zero health are skipped, so killed counts only the foes brought down
        // here.
        foreach (var e in foes) { if (e.health > 0) { e.TakeDamage(100000); killed++; } }
        w.Step(60);
        // Four kills, for example, need at least 100 points. It is a lower bound because the
        // plane's own gun may have scored as well.
        Assert.True(Ardvane.score >= 25 * killed);
        // A dead foe may have been destroyed by now or may still exist with zero health; both are
        // accepted.
        foreach (var e in foes) Assert.True(e == null || e.health == 0);
        Assert.Empty(w.Exceptions);
    }

    [Fact]
    public void AFullScreenOfFoesAndBulletsAllocatesNothingPerFrame()
    {
        var w = Woods(seed: 2);
        w.Step(60 * 3);
        // No more waves or ground groups, then a screen full of foes and every pool bullet in flight.
        SceneObject.FindWithTag("SpawnHolder").SetActive(false);
        foreach (var old in World.Current.FindObjectsOfType<EnemySpawn>()) EngineObject.Destroy(old.gameObject);
        var cam = Camera.main.transform.position;
        var paths = new[] { "Basic/EnemyWaveBasic13", "Basic/EnemyWaveBasic16", "Intermediate/EnemyWaveIntermediate2", "Basic/EnemyWaveBasic24", "Intermediate/EnemyWaveIntermediate5" };
        foreach (var p in paths) EngineObject.Instantiate(Resources.Load("EnemyWaves/" + p), new Vector3(0f, cam.Y + FlightPath.SpawnHeight, ObjectKit.AirDepth), Quaternion.Identity);
        // Past every release (a member's first flight binds its clip), so only steady play is measured.
        w.Step(60 * 4 - 30);
        var pool = SceneObject.Find("EnemyBulletPool").transform;
        for (int i = 0; i < pool.childCount; i++)
        {
            var b = pool.GetChild(i).GetComponent<EnemyBullet>();
            // Spreads the pool evenly from x = -8 towards 8, with the middle bullet at 0, and
            // staggers the heights over five rows. The position is set before initialized, so a
            // bullet never starts from an old place.
            b.enemyPosition = new Vector3(-8f + 16f * i / pool.childCount, cam.Y + 14f - (i % 5), 0f);
            b.initialized = true;
        }
        // The plane ignores hits, so that it lives through the bullets (hits are counted in PlayAllocationTests).
        Ardvane.Instance.invincible = true;
        w.Step(30);
        int foes = World.Current.FindObjectsOfType<Enemy>().Count;
        int flying = 0;
        for (int i = 0; i < pool.childCount; i++) if (!pool.GetChild(i).GetComponent<EnemyBullet>().available) flying++;
        // Counts bytes allocated by this thread only, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        const int frames = 60;
        var log = new List<string>();
        for (int f = 0; f < frames; f++)
        {
            long a = GC.GetAllocatedBytesForCurrentThread();
            w.Step();
            long d = GC.GetAllocatedBytesForCurrentThread() - a;
            // This line allocates too, but it runs only after a frame has already done so, and
            // after d was taken. A clean run never reaches it.
            if (d > 0) log.Add($"frame {f}: {d} bytes, {World.Current.FindObjectsOfType<EnemySpawn>().Count} waves");
        }
        foreach (var l in log) output.WriteLine(l);
        // Whole number division drops any total below 60 bytes. That leaves room for the empty log
        // list, which is created after the first reading.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        output.WriteLine($"{foes} foes, {flying} bullets in flight: {perFrame} bytes allocated per frame");
        // The two minimum counts keep the zero below meaningful: an almost empty screen would pass
        // without proving anything.
        Assert.True(foes >= 25, $"only {foes} foes");
        Assert.True(flying >= 40, $"only {flying} bullets flying");
        Assert.Empty(w.Exceptions);
        Assert.Equal(0, perFrame);
    }
}

[Collection("Game")]
public class BossTimeInSlowTimeTests
{
    [Fact]
    public void BossTimeBringsTheGameBackFromSlowTimeAndStopsTheWaves()
    {
        var input = new ScriptedInput();
        var w = GameWorld.New(input);
        GameContent.RegisterAll(w);
        w.Scenes.Load("Woods");
        w.Step();
        // Scripted input is booked for the coming frame, so it has to be entered before the step
        // that plays it.
        input.Tap(w.Time.frameCount + 1, 270f, 240f, 2);
        w.Step(3);
        input.Press(w.Time.frameCount + 1, 270f, 240f);
        w.Step(60);
        input.Release(w.Time.frameCount + 1);
        w.Step(5);
        // Proves that the game really is in slow time; without it the later check for a scale of 1
        // could pass for nothing.
        Assert.True(Time.timeScale < 1f, "lifting the finger should have slowed time");
        LevelGenerator.Instance.SummonBoss();
        var plane = PlaneManager.Instance;
        // These flags and the stopped spawner are checked before any step, so SummonBoss must set
        // them itself. The time scale is checked only after 60 more frames.
        Assert.True(PlaneManager.pressedAndHold);
        Assert.True(plane.bossTimePart);
        Assert.Equal(1, plane.dontSlowTime);
        Assert.False(plane.Spawnholder.activeSelf);
        w.Step(60);
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(w.Exceptions);
    }
}

[Collection("Game")]
public class StageClearBannerTests
{
    [Fact]
    public void StageClearShowsTheClearedStageOnItsBanner()
    {
        var w = GameWorld.New();
        GameContent.RegisterAll(w);
        // Set before the load to a stage other than the first, so that the banner text must come
        // from currentStage.
        LevelGenerator.currentStage = 3;
        w.Scenes.Load("Woods");
        w.Step(2);
        LevelGenerator.Instance.StageClear();
        w.Step();
        var banner = SceneObject.Find("StageClearHolder/AnimationHolder");
        Assert.Equal("STAGE 3", banner.transform.Find("StageText").GetComponent<Text>().text);
        Assert.True(banner.GetComponent<Animation>().isPlaying);
        Assert.Empty(w.Exceptions);
    }
}
