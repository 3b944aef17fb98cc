/*
 * Checks that the shared builders attach the classes of the mode they build for. ModeOf finds a
 * component's mode through its base classes, and ClassesByMode gathers the mode-bound classes
 * under some objects, inactive ones too. Whole scene frames, loaded templates and waves are each
 * built and passed through it. A second class then checks that the tutorial foe pool's bullets
 * have a usable flight direction, first the calculation alone, then the whole pool in flight.
 */
using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>One layout builds both modes: what the builders attach is of the mode they build for, never the other's.</summary>
[Collection("Game")]
public class TutorialBuilderTests
{
    /// <summary>The play mode a component class belongs to (the mode its generic core is closed over), or null.</summary>
    static Type ModeOf(Type t)
    {
        // Walks from the class up through its bases and stops at the nearest generic with a single
        // argument derived from PlayMode. A class on a core closed over TutorialPlay gives
        // TutorialPlay; one with no such base gives null and is left out of the count.
        for (var b = t; b != null; b = b.BaseType)
            if (b.IsGenericType && b.GetGenericArguments() is [var arg] && arg.IsSubclassOf(typeof(PlayMode))) return arg;
        return null;
    }

    /// <summary>The mode-bound classes under some objects, by mode.</summary>
    static Dictionary<Type, HashSet<string>> ClassesByMode(IEnumerable<SceneObject> roots)
    {
        var found = new Dictionary<Type, HashSet<string>>();
        foreach (var r in roots)
            foreach (var c in r.GetComponentsInChildren<Component>(includeInactive: true))
                if (ModeOf(c.GetType()) is { } mode)
                {
                    // A mode gets an entry only once a class of it is found, so the tests can
                    // compare the keys exactly: a single stray class of the other mode adds a key
                    // and fails them.
                    if (!found.TryGetValue(mode, out var set)) found[mode] = set = new HashSet<string>();
                    set.Add(c.GetType().Name);
                }
        return found;
    }

    static Dictionary<Type, HashSet<string>> Frame<TMode>() where TMode : PlayMode
    {
        var w = GameWorld.New();
        GameContent.RegisterAll(w);
        // The build runs inside a scene's load callback, as it would in play, and one frame is
        // stepped so that objects made at start-up are counted too.
        w.Scenes.Add("FrameTest", 99, () => GameSceneFrame.Build<TMode>());
        w.Scenes.Load("FrameTest");
        w.Step();
        return ClassesByMode(w.Roots());
    }

    [Fact]
    public void TheFrameOfEachModeCarriesThatModesClassesOnly()
    {
        var tut = Frame<TutorialPlay>();
        Assert.Equal(new[] { typeof(TutorialPlay) }, tut.Keys);
        // The named classes are a minimum; others of the same mode may be present.
        Assert.Superset(new HashSet<string> { "Tut_PlaneManager", "Tut_Ardvane", "Tut_Interface", "Tut_PopUpHandler", "Tut_GameManager" }, tut[typeof(TutorialPlay)]);
        var main = Frame<MainPlay>();
        Assert.Equal(new[] { typeof(MainPlay) }, main.Keys);
        Assert.Superset(new HashSet<string> { "PlaneManager", "Ardvane", "Interface", "PopUpHandler", "GameManager" }, main[typeof(MainPlay)]);
    }

    // Template path, classes it must carry.
    public static TheoryData<string, string[]> TutorialTemplates => new()
    {
        { "TutorialBullets/TutorialBulletPool10", new[] { "Tut_Bullet" } },
        { "TutorialBullets/TutorialWingBulletPool10", new[] { "Tut_Bullet" } },
        { "TutorialBullets/TutorialSideBulletPool10", new[] { "Tut_SideBullet" } },
        { Tut_Enemy.StarTemplatePath, new[] { "Tut_StarDestroyer" } },
        { EnemyBulletPoolTemplate.TutorialPath, new[] { "Tut_EnemyBullet", "Tut_EnemyDamage" } },
    };

    [Theory]
    [MemberData(nameof(TutorialTemplates))]
    public void TheTutorialsTemplatesAreBuiltFromTheTutorialsClasses(string path, string[] classes)
    {
        var w = GameWorld.New();
        GameContent.RegisterAll(w);
        var o = EngineObject.Instantiate(Resources.Load(path));
        var found = ClassesByMode(new[] { o });
        Assert.Equal(new[] { typeof(TutorialPlay) }, found.Keys);
        Assert.Superset(new HashSet<string>(classes), found[typeof(TutorialPlay)]);
    }

    [Fact]
    public void AWaveBuiltForTheTutorialFliesTutorialFoesWithTutorialHazardsAndGuns()
    {
        var w = GameWorld.New();
        GameContent.RegisterAll(w);
        // The layout says which foes fly and how, but not for which mode; that is chosen when it
        // is built. The same layout can therefore serve both modes below.
        var wave = new WaveLayout()
            .Line(Foes.GoblinPlane(1, Foe.AirBasic.AirBasic1StraighForward), FlightPaths.StraightForward, 2, gun: true)
            .Line(Foes.JetPack(Foe.EnemyType.AirBasic, (int)Foe.AirBasic.AirBasic20JetPackOne), FlightPaths.HoverAndFire, 1)
            .Line(Foes.TankStatic(), FlightPaths.StraightForward, 1);
        // The tesla pairs are built outside the layout and take the mode themselves, so they are
        // checked together with the wave.
        var tesla = new SceneObject("TutTesla");
        TeslaWaves.LinePair(tesla, "Pair", Foe.EnemyType.AirBasic, (int)Foe.AirBasic.AirBasic22Tesla, FlightPaths.SentinelLine, PlayTypes.Tutorial);
        TeslaWaves.WallPair(tesla, "Wall", FlightPaths.SentinelLine, PlayTypes.Tutorial);
        var tut = ClassesByMode(new[] { WaveBuilder.Build("TutWave", wave, PlayTypes.Tutorial), tesla });
        Assert.Equal(new[] { typeof(TutorialPlay) }, tut.Keys);
        Assert.Superset(new HashSet<string> { "Tut_EnemySpawn", "Tut_Enemy", "Tut_EnemyDamage", "Tut_TargetPlane" }, tut[typeof(TutorialPlay)]);
        // With no mode given, the same layout must come out with the stages' classes alone, so the
        // tutorial build before it must have left nothing behind.
        var main = ClassesByMode(new[] { WaveBuilder.Build("Wave", wave) });
        Assert.Equal(new[] { typeof(MainPlay) }, main.Keys);
    }
}

/// <summary>Every bullet of the tutorial's foe pool flies somewhere on screen: those that keep their given direction were given one.</summary>
[Collection("Game")]
public class TutorialFoePoolFlightTests
{
    /// <summary>
    /// The last row shows the scaling to length one: (3, -4) has length 5, giving (0.6, -0.8). The
    /// NaN row stands for normalising a zero vector, which divides zero by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, -1f)]            // no direction: down its own axis
    [InlineData(float.NaN, 0f, 0f, 0f, -1f)]      // an aim at its own position
    [InlineData(3f, -4f, 0f, 0.6f, -0.8f)]
    public void ABulletFliesItsDirectionOrDownWithoutOne(float x, float y, float z, float ex, float ey)
    {
        var d = FoeBullet.FlightDirection(new Vector3(x, y, z));
        Assert.Equal(ex, d.X, 4);
        Assert.Equal(ey, d.Y, 4);
    }

    [Fact]
    public void EveryBulletOfTheTutorialsPoolFliesDownTheScreen()
    {
        var w = GameWorld.New();
        GameContent.RegisterAll(w);
        new SceneObject("Plane").AddComponent<TutPlaneStandIn>();
        var pool = EngineObject.Instantiate(Resources.Load(EnemyBulletPoolTemplate.TutorialPath));
        pool.transform.position = Vector3.Zero;
        // The argument includes inactive bullets, so none of the pool is missed.
        var bullets = pool.GetComponentsInChildren<FoeBullet>(true);
        w.Step();
        // Set after the first frame, so that start-up has already run when the bullets are given
        // their start at height 10 and released.
        foreach (var b in bullets) { b.enemyPosition = new Vector3(0f, 10f, 0f); b.initialized = true; }
        w.Step(30);
        foreach (var b in bullets)
        {
            var p = b.transform.position;
            // Checked before the ranges, so that a bullet lost to a NaN direction is reported by
            // its name.
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"{b.name} at {p}");
            // From 10, this allows a fall of 4 to 15 units in 30 frames, which is 8 to 30 units a
            // second. A bullet that stands still or flies up fails.
            Assert.InRange(p.Y, -5f, 6f);               // half a second down from 10
            Assert.InRange(p.X, -3f, 3f);
        }
    }
}
