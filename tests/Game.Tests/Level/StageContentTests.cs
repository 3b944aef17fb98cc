/*
 * Checks the registered game content against what the game code looks up by name, child index or
 * number. Content builds a world and registers everything; the tests then load scenes or templates
 * and inspect or run them. They cover the seven stage scenes, the terrain chain through boss time,
 * the layout and full flight of the enemy waves, the spread of foe kinds and the size of ground
 * groups. A scene is stepped after loading before its objects are inspected.
 */
using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;
using static PandaSky.Game.Foe;

namespace PandaSky.Game.Tests.Level;

[Collection("Game")]
public class StageContentTests
{
    static World Content(int seed = 1)
    {
        var w = LevelWorld.New(seed);
        GameContent.RegisterAll(w);
        return w;
    }

    [Fact]
    public void SevenStageScenesStartingInTheWoods()
    {
        var w = Content();
        Assert.Equal("Woods", w.Scenes.NameOf(1));
        for (int i = 1; i <= 7; i++)
        {
            Assert.NotNull(w.Scenes.NameOf(i));
            w.Scenes.Load(i);
            w.Step(2);
            var gen = LevelGenerator.Instance;
            Assert.NotNull(gen.transform.Find("TerrainPreset3"));
            // Only the first scene, the Woods, has both boss bridges.
            Assert.Equal(i == 1, gen.transform.Find("TerrainBossBridge") != null && gen.transform.Find("TerrainBossBridge2") != null);
            // These objects are found by path, so renaming one in a scene breaks the lookup.
            foreach (var path in new[] { "BossTime", "StageText", "StageClearHolder/AnimationHolder", "EnemyBulletPool", "EnemyBlue1", "Enemy3Hit" })
                Assert.True(SceneObject.Find(path) != null, $"{w.Scenes.CurrentName} lacks {path}");
            Assert.NotNull(SceneObject.Find("GUICamera").transform.Find("LoadingHolder 1").GetChild(0).GetComponent<Animation>()["LoadingArrival2New"]);
            Assert.NotNull(SceneObject.Find("BossTime").transform.GetChild(0).GetComponent<Animation>().clip);
            Assert.Empty(w.Exceptions);
        }
    }

    /// <summary>
    /// A boss terrain of -1 leaves the type of the appended pieces open, while 0 and 2 pin it.
    /// </summary>
    [Theory]
    [InlineData(-1)] [InlineData(0)] [InlineData(2)]
    public void TheChainNeverRunsDryInAnyLandscapeOrStage(int bossTerrain)
    {
        var w = Content();
        foreach (var l in Landscape.All)
            for (int stage = 1; stage <= 30; stage += 3)
            {
                // The stage must be set before the scene loads, because the length of the chain
                // depends on it.
                LevelGenerator.currentStage = stage;
                w.Scenes.Load(l.scene);
                w.Step();
                var gen = LevelGenerator.Instance;
                Assert.Equal(LevelGenerator.PiecesBeforeBoss(stage) - 1 + 1, CountPlaced(gen));
                // Boss time begins once all but two pieces have passed; then every passed piece frees
                // itself and one piece of the boss's terrain is appended.
                while (CountPlaced(gen) > 2) FreeOldest(gen);
                gen.currentBossAvailableTerrainType = bossTerrain;
                for (int i = 0; i < 12; i++)
                {
                    var before = gen.activeTerrain;
                    FreeOldest(gen);
                    gen.RepositionSingleTerrainForBoss();
                    // Each round must append another piece. An unchanged active terrain would mean
                    // that none was free to follow.
                    Assert.NotEqual(before, gen.activeTerrain);
                    if (bossTerrain >= 0) Assert.Equal(bossTerrain, gen.activeTerrainProperties.TerrainType);
                }
            }
    }

    /// <summary>
    /// A piece counts as placed while it is not available.
    /// </summary>
    static int CountPlaced(LevelGeneratorCore<MainPlay> gen)
    {
        int n = 0;
        foreach (var bg in World.Current.FindObjectsOfType<MoveBg>()) if (!bg.isAvailable) n++;
        return n;
    }

    /// <summary>
    /// Plays the part of a piece that has passed the camera: the chain grows upwards, so the lowest
    /// placed piece is the oldest. The active piece is its end and is never freed. With more than
    /// two placed there is therefore one to free, so the caller's loop ends.
    /// </summary>
    static void FreeOldest(LevelGeneratorCore<MainPlay> gen)
    {
        MoveBg oldest = null;
        foreach (var bg in World.Current.FindObjectsOfType<MoveBg>())
            if (!bg.isAvailable && bg.transform != gen.activeTerrain && (oldest == null || bg.transform.position.Y < oldest.transform.position.Y)) oldest = bg;
        if (oldest != null) oldest.isAvailable = true;
    }

    [Fact]
    public void EveryWaveNumberHasATemplateWithTheSlotLayout()
    {
        var w = Content();
        // The counts are the highest wave number in each tier, and numbering starts at 1 with no
        // gaps.
        var tiers = new[] { ("Basic/EnemyWaveBasic", 24), ("Intermediate/EnemyWaveIntermediate", 22), ("Advanced/EnemyWaveAdvanced", 10) };
        foreach (var (prefix, count) in tiers)
            for (int n = 1; n <= count; n++)
            {
                var t = Resources.Load("EnemyWaves/" + prefix + n);
                Assert.True(t != null, prefix + n);
                Assert.NotNull(t.GetComponent<EnemySpawn>());
                Assert.True(t.transform.childCount > 0);
                for (int s = 0; s < t.transform.childCount; s++)
                {
                    // The layout is root, slot, mover, enemy. The mover is the first child of its
                    // slot and carries the path animation.
                    var mover = t.transform.GetChild(s).GetChild(0);
                    var anim = mover.GetComponent<Animation>();
                    Assert.True(anim != null, $"{prefix}{n} slot {s} has no mover");
                    // Only the first slot is barred from playing by itself.
                    Assert.False(anim.playAutomatically && s == 0);
                    Assert.True(anim.clip.length > 0f);
                }
                // Recoloured waves get a stricter check: the enemy and its second child, EnemyHIT,
                // both need a renderer, and the sprite must be one of the goblin planes. The
                // prefix is turned into the tier number 1, 2 or 3.
                if (SetEnemyWave.IsRecoloured(prefix.StartsWith("Basic") ? 1 : prefix.StartsWith("Inter") ? 2 : 3, n))
                    for (int s = 0; s < t.transform.childCount; s++)
                    {
                        var enemy = t.transform.GetChild(s).GetChild(0).GetChild(0);
                        Assert.NotNull(enemy.GetComponent<SpriteRenderer>());
                        Assert.NotNull(enemy.GetChild(1).GetComponent<SpriteRenderer>());
                        Assert.Equal("EnemyHIT", enemy.GetChild(1).name);
                        Assert.StartsWith("goblin_plane_", enemy.GetComponent<SpriteRenderer>().sprite.name);
                    }
            }
    }

    [Fact]
    public void EveryWaveFliesItsWholeCourseCleanly()
    {
        var w = Content();
        w.Scenes.Load("Woods");
        w.Step();
        GameManager.canMove = true;
        // The scene's own spawner is switched off so that only the waves made here are in the air.
        SceneObject.FindWithTag("SpawnHolder").SetActive(false);
        var paths = new List<string>();
        foreach (var p in w.Templates.Paths) if (p.StartsWith("EnemyWaves/")) paths.Add(p);
        for (int batch = 0; batch < paths.Count; batch += 8)
        {
            // Read again for each batch, since the camera moves on and waves spawn at a height
            // relative to it.
            var cam = Camera.main.transform.position;
            var waves = new List<(string, SceneObject)>();
            for (int i = batch; i < Math.Min(paths.Count, batch + 8); i++)
                waves.Add((paths[i], EngineObject.Instantiate(Resources.Load(paths[i]), new Vector3(0f, cam.Y + FlightPath.SpawnHeight, ObjectKit.AirDepth), Quaternion.Identity)));
            w.Step(60 * 3);
            // After three seconds the active foes take a blow far above their health, so the waves
            // must also clean up after foes that die on the way.
            foreach (var (_, wave) in waves) foreach (var e in wave.GetComponentsInChildren<Enemy>()) e.TakeDamage(1_000_000);
            w.Step(60 * 12);
            // The wave objects must be destroyed 15 seconds after spawning, with or without their
            // foes.
            foreach (var (p, wave) in waves) Assert.True(wave == null, $"{p} is still there after its course");
        }
        Assert.Empty(w.Exceptions);
        Assert.False(w.Log.Saw("track skipped"), "a clip names an object its foe does not have");
        Assert.False(w.Log.Saw("no clip"), "a clip is played that its player does not have");
    }

    [Fact]
    public void EverySubKindOfEveryFamilyMeetsThePlayerSomewhere()
    {
        var w = Content();
        var seen = new HashSet<(EnemyType, int)>();
        void Collect(SceneObject root)
        {
            // Inactive foes are included, since ground foes wait switched off until their sensor
            // fires.
            foreach (var e in root.GetComponentsInChildren<Enemy>(true))
            {
                // Each family reads its own sub-kind field; the numbers overlap between families,
                // so the pair is what identifies a kind.
                int sub = e.TypeOfEnemy switch
                {
                    EnemyType.AirBasic => (int)e.AirBasicReference,
                    EnemyType.AirIntermediate => (int)e.AirIntermediateReference,
                    EnemyType.AirAdvanced => (int)e.AirAdvancedReference,
                    EnemyType.GroundAndWaterStatic => (int)e.GroundAndWaterStaticReference,
                    _ => (int)e.GroundAndWaterMobileReference,
                };
                seen.Add((e.TypeOfEnemy, sub));
            }
        }
        foreach (var p in w.Templates.Paths) if (p.StartsWith("EnemyWaves/")) Collect(Resources.Load(p));
        w.Scenes.Load("Woods");
        w.Step();
        Collect(SceneObject.Find("LevelGenerator"));
        var families = new (EnemyType, Type)[]
        {
            (EnemyType.AirBasic, typeof(AirBasic)), (EnemyType.AirIntermediate, typeof(AirIntermediate)), (EnemyType.AirAdvanced, typeof(AirAdvanced)),
            (EnemyType.GroundAndWaterStatic, typeof(GroundAndWaterStatic)), (EnemyType.GroundAndWaterMobile, typeof(GroundAndWaterMobile)),
        };
        foreach (var (family, kinds) in families)
            foreach (var v in Enum.GetValues(kinds))
                Assert.True(seen.Contains((family, (int)v)), $"{family} {v} appears nowhere");
    }

    [Fact]
    public void GroundGroupsAreBigEnoughForEveryBand()
    {
        var w = Content();
        w.Scenes.Load("Woods");
        w.Step();
        int groups = 0;
        foreach (var a in World.Current.FindObjectsOfType<GroundEnemiesActivation>(includeInactive: true))
        {
            // The sensor must be the first child, the place where GroundAndWaveTests puts it too.
            Assert.Equal(0, a.transform.GetSiblingIndex());
            // Eight children are the sensor and seven others.
            Assert.True(a.transform.parent.childCount >= 8);
            groups++;
        }
        // Guards against a pass with no groups found, when the loop would check nothing.
        Assert.True(groups > 10);
    }
}
