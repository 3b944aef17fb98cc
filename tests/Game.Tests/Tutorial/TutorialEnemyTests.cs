using System.Numerics;
using PandaSky.Game.Tests.Level;
using PandaSky.Platform;
using static PandaSky.Game.Foe;

namespace PandaSky.Game.Tests;

/// <summary>
/// The ordinary foe over both modes: each is hurt by its own mode's plane and shots, scores to its
/// own plane, and the tutorial's foe has its listed differences.
/// </summary>
[Collection("Game")]
public class TutorialEnemyTests
{
    /// <summary>A foe of type T under a mover, with its hit flash, in front of the camera.</summary>
    static T Foe<T>(World w, EnemyType family = EnemyType.AirBasic, int subKind = 0) where T : Foe, new()
    {
        var mover = new SceneObject(w, "Mover");
        var body = new SceneObject(w, "EnemyPlane");
        body.transform.SetParent(mover.transform, false);
        body.layer = Layers.EnemyPlane;
        body.AddComponent<CircleCollider2D>().radius = 1f;
        var e = body.AddComponent<T>();
        e.SetKind(family, subKind);
        var hit = new SceneObject(w, "EnemyHIT");
        hit.transform.SetParent(body.transform, false);
        hit.AddComponent<SpriteRenderer>().enabled = false;
        return e;
    }

    static void TrustedSave(World w, int maxStage)
    {
        w.Store.SetInt("MaxStage", maxStage);
        w.Store.SetInt("ghE67+=as23", maxStage + SavedProgress.MaxStageShadowOffsetA);
        w.Store.SetInt("Fsdfs+=as23", maxStage + SavedProgress.MaxStageShadowOffsetB);
    }

    static void Shoot(World w, string tag)
    {
        var b = new SceneObject(w, "Shot") { tag = tag, layer = Layers.PlayerBullet };
        b.transform.localPosition = new Vector3(0f, 5f, 0f);
        b.AddComponent<CircleCollider2D>().radius = 0.2f;
        w.Step();
        b.transform.localPosition = Vector3.Zero;
        w.Step();
    }

    // A foe of health 1000 after a main-gun bullet and a bomb.
    static T Shot<T>(World w) where T : Foe, new()
    {
        var foe = Foe<T>(w);
        w.Step();
        foe.health = 1000;
        Shoot(w, "PlayerBullet");
        Shoot(w, "Bomb");
        return foe;
    }

    [Fact]
    public void EachModesFoeIsHurtByItsOwnPlanesShotsAndScoresToItsOwnPlane()
    {
        var w = LevelWorld.New();
        LevelWorld.CameraRig(w);
        Ardvane.mainGunDamage = 50; Ardvane.bombDamage = 7;
        Tut_Ardvane.mainGunDamage = 30; Tut_Ardvane.bombDamage = 11;
        Ardvane.collectableNumber = 100;
        var main = Shot<Enemy>(w);
        Assert.Equal(1000 - 50 - 7, main.health);
        main.transform.parent.gameObject.SetActive(false);
        var tut = Shot<Tut_Enemy>(w);
        Assert.Equal(1000 - 30 - 11, tut.health);

        // A kill scores 25 a stage to the plane of the foe's mode only.
        Tut_LevelGenerator.currentStage = 2;
        tut.TakeDamage(5000);
        main.TakeDamage(5000);
        Assert.Equal((0, 0), (tut.health, main.health));
        Assert.Equal((50, 25), (Tut_Ardvane.score, Ardvane.score));
    }

    /// <summary>A plane state of either mode with its waking off, for touching foes directly.</summary>
    sealed class QuietArdvane : Ardvane
    {
        public override void Awake() { }
        public override void Start() { }
        public override void Update() { }
    }

    sealed class QuietTutArdvane : Tut_Ardvane
    {
        public override void Awake() { }
        public override void Start() { }
        public override void Update() { }
    }

    // Which foe the plane's ramming destroys: only one of its own mode.
    static (int foeHealth, int planeHealth) Ram<TPlane, TFoe>(int planeHealth) where TPlane : Behaviour, new() where TFoe : Foe, new()
    {
        var w = LevelWorld.New();
        LevelWorld.CameraRig(w);
        Ardvane.health = Tut_Ardvane.health = planeHealth;
        Ardvane.collectableNumber = 100;
        var plane = new SceneObject(w, "Plane").AddComponent<TPlane>();
        var foe = Foe<TFoe>(w);
        w.Step();
        plane.OnTriggerEnter2D(foe.GetComponent<Collider2D>());
        return (foe.health, typeof(TPlane) == typeof(QuietArdvane) ? Ardvane.health : Tut_Ardvane.health);
    }

    [Fact]
    public void RammingDestroysAFoeOfThePlanesOwnModeOnly()
    {
        // Main: the foe's health (at most 500) off the plane, and the foe is gone.
        Assert.Equal((0, 1000 - 110), Ram<QuietArdvane, Enemy>(1000));
        // Tutorial: a fixed 50, and the tutorial's foe is gone.
        Assert.Equal((0, 2000 - 50), Ram<QuietTutArdvane, Tut_Enemy>(2000));
        // A plane does not ram the other mode's foes.
        Assert.Equal((160, 1000), Ram<QuietArdvane, Tut_Enemy>(1000));
        Assert.Equal((110, 2000), Ram<QuietTutArdvane, Enemy>(2000));
    }

    // family, sub-kind, every weapon level, saved highest stage (0: none), stage, health of the stages' foe, of the tutorial's
    [Theory]
    [InlineData(EnemyType.AirBasic, 0, 0, 0, 1, 110, 160)]              // the tutorial's foe always gets its kind bonus (50)
    [InlineData(EnemyType.AirBasic, 0, 0, 2, 3, 200, 160)]              // and no stage term
    [InlineData(EnemyType.AirAdvanced, 0, 0, 0, 1, 1270, 1270)]         // advanced foes: the bonus either way
    [InlineData(EnemyType.GroundAndWaterStatic, 0, 0, 0, 1, 220, 410)]  // no −150 for ground foes: 370 + 40
    [InlineData(EnemyType.GroundAndWaterMobile, 1, 2, 0, 4, 960, 1090)] // 150 + 6 × 150: −150 + 60 there, + 40 (ship) here
    public void TheTutorialsFoeHealthHasNoSaveTestNoGroundCutAndNoStageTerm(EnemyType family, int subKind, int level, int savedMax, int stage,
        int mainHealth, int tutHealth)
    {
        var w = LevelWorld.New();
        Ardvane.mainGunLvl = Ardvane.wingGunLvl = Ardvane.sideGunLvl = Ardvane.bombLvl = Ardvane.teslaLvl = Ardvane.laserLvl = Ardvane.bladesLvl = level;
        Tut_Ardvane.mainGunLvl = Tut_Ardvane.wingGunLvl = Tut_Ardvane.sideGunLvl = Tut_Ardvane.bombLvl = Tut_Ardvane.teslaLvl = Tut_Ardvane.laserLvl = Tut_Ardvane.bladesLvl = level;
        if (savedMax > 0) TrustedSave(w, savedMax);
        LevelGenerator.currentStage = Tut_LevelGenerator.currentStage = stage;
        var main = Foe<Enemy>(w, family, subKind);
        var tut = Foe<Tut_Enemy>(w, family, subKind);
        w.Step();
        Assert.Equal((mainHealth, tutHealth), (main.health, tut.health));
        Assert.Equal(0, tut.currentMaxStage);
    }

    [Fact]
    public void TheHealthSumReadsTheLevelsOfTheFoesOwnModesPlane()
    {
        var w = LevelWorld.New();
        Ardvane.mainGunLvl = 10;                 // the stages' plane only
        Tut_Ardvane.wingGunLvl = 10;             // the tutorial's plane only
        var main = Foe<Enemy>(w);
        var tut = Foe<Tut_Enemy>(w);
        w.Step();
        Assert.Equal(1000 + 60, main.health);
        Assert.Equal(50 + 110 + 50 + 50, tut.health);
    }

    [Theory]
    [InlineData(1, 22, 55)]
    [InlineData(2, 42, 110)]
    [InlineData(5, 102, 275)]
    public void TheTutorialsShotsHitForFivePercentOfItsPlanesLevelOneHealthPerStage(int stage, int mainDamage, int tutDamage)
    {
        var w = LevelWorld.New();
        LevelGenerator.currentStage = Tut_LevelGenerator.currentStage = stage;
        var main = Foe<Enemy>(w);
        var tut = Foe<Tut_Enemy>(w);
        w.Step();
        Assert.Equal((mainDamage, tutDamage), (main.damage, tut.damage));
        Assert.Equal((1.75f, 1.75f), (main.fireRate, tut.fireRate));
    }

    [Fact]
    public void TheTutorialsKamikazeDoesNotLaugh()
    {
        var w = LevelWorld.New();
        TrustedSave(w, 2);
        var main = Foe<Enemy>(w, EnemyType.AirIntermediate, (int)AirIntermediate.AirIntermediate17Kamikaza);
        var tut = Foe<Tut_Enemy>(w, EnemyType.AirIntermediate, (int)AirIntermediate.AirIntermediate17Kamikaza);
        w.Step();
        Assert.True(main.IsInvoking("GoblinKamikazaLaugh"));
        Assert.False(tut.IsInvoking("GoblinKamikazaLaugh"));
        Assert.Equal(main.health, tut.health);     // both with the kamikaze's bonus
    }

    [Fact]
    public void TutorialKillsScatterStarsButNeverCountTowardAPowerUp()
    {
        var w = LevelWorld.New(3);
        w.Templates.Register(Tut_Enemy.StarTemplatePath, () => new SceneObject("StarHolder"));
        w.Templates.Register("Collectables/PowerUp_Health", () => new SceneObject("PowerUp_Health"));
        Tut_Ardvane.collectables = new List<int> { 1 };
        Tut_Ardvane.collectableNumber = 1;
        int stars = 0;
        for (int i = 0; i < 20; i++)
        {
            var e = Foe<Tut_Enemy>(w);
            w.Step();
            int before = CountRoots(w, "StarHolder");
            e.TakeDamage(5000);
            stars += CountRoots(w, "StarHolder") - before;
        }
        Assert.True(stars > 0);
        Assert.Equal(0, CountRoots(w, "PowerUp_"));
        Assert.Equal(0, Tut_Ardvane.enemiesKilledFromLastCollectable);
        Assert.Equal(20 * 25, Tut_Ardvane.score);
    }

    static int CountRoots(World w, string prefix)
    {
        int n = 0;
        foreach (var r in w.Roots()) if (r.name.StartsWith(prefix) && r.activeSelf) n++;
        return n;
    }
}
