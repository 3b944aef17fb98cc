using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.ObjectKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The tutorial's boss "BossPlaneHOLDER_Ultimate": Wizmaz's own plane, built by the boss builder
/// from the level-3 plane's layout with the tutorial's classes (<see cref="Tut_BossPlane"/>,
/// <see cref="Tut_BossReady"/>, the <c>Tut_</c> parts, <see cref="Tut_EnemyDamage"/> on the beams)
/// and its own look, an arrival that halts half-way in, and its secret weapon under the main camera.
/// </summary>
[Content]
public static class TutorialBoss
{
    /// <summary>The boss's scene object, which the script finds and sends its orders.</summary>
    public const string Name = "BossPlaneHOLDER_Ultimate";
    /// <summary>The secret weapon's object and tag.</summary>
    public const string SecretWeaponTag = "SecretWeapon";
    /// <summary>The art of Wizmaz's plane and its secret weapon.</summary>
    public const string ArtGroup = "tutorial/boss";
    /// <summary>Seconds from the secret weapon's launch to its blast.</summary>
    public const float FallSeconds = 1.6f;
    /// <summary>Where the bomb falls from and bursts, above the camera's centre (world units).</summary>
    public const float FallFrom = 13f, BurstAt = -1f;
    /// <summary>Reach of the falling bomb, and of its cloud (which covers the whole view).</summary>
    public const float BombReach = 1.1f, CloudReach = 20f;
    /// <summary>Depth of the secret weapon: nearer than the boss, its shots, the stars and the plane.</summary>
    public const float StrikeDepth = -60f;
    /// <summary>Draw order of the secret weapon, over the boss and the plane.</summary>
    public const int StrikeOrder = 70;

    /// <summary>Base part healths, in the plane's field order (the tutorial adds 1300 to each, 1950 to the main gun).</summary>
    static readonly int[] BaseHealths = { 120, 140, 140, 170, 150, 180, 300 };

    /// <summary>The boss's layout: the level-3 plane's parts in the tutorial's classes, Wizmaz's look, the halting arrival.</summary>
    public static readonly BossLayout Layout = new(BossKind.Plane, 3, 3f, -1, BaseHealths,
        BossCatalog.PlaneLevel3Parts<Tut_SmallWingTurret, Tut_TailGun, Tut_WingTurret, Tut_WingLaserGun, Tut_MainGun>(Tut_BossPlane.MainGunHolder))
    {
        Name = Name,
        Kit = new BossKit(o => o.AddComponent<Tut_BossPlane>(), o => o.AddComponent<Tut_BossReady>(), o => o.AddComponent<Tut_EnemyDamage>(),
            new BossLook("wizmaz_body", "wizmaz_wing", 4.6f, 0.35f, "wizmaz_main_gun"), BossArrival.HaltsHalfWay),
    };

    static void Register(World w) => w.Templates.Register(Tut_BossPlane.BulletPath, BossScenery.TurretBullet<Tut_SmallWingTurretBullet, Tut_EnemyDamage>);

    /// <summary>
    /// Builds the tutorial boss into the scene being built, with what its fight needs (the warp zone
    /// on the tutorial's level generator, its bullets made ahead, the star dropper with the tutorial's
    /// stars) and its secret
    /// weapon under <paramref name="mainCamera"/>. The boss is left active, out of view: the scene
    /// hands it to the script (<see cref="TutorialEvents.boss"/>), whose clock puts it away when the
    /// scene starts and calls it in at 43 s; its start-up runs then.
    /// </summary>
    public static Tut_BossPlane Build(Camera mainCamera, LevelGeneratorCore<TutorialPlay> generator = null)
    {
        BossScenery.Ready(generator, Tut_BossPlane.BulletPath, Tut_Enemy.StarTemplatePath);
        SceneManager.ShowArt(ArtGroup);
        var root = BossBuilder.Build(Layout);
        root.transform.position = new Vector3(0f, -50f, BossKinds.Depth(BossKind.Plane));
        MainGunFireEvent.WarmAhead(root);   // its start-up at 43 s then makes none
        Halo(root);
        MainGunFireEvent.WarmAhead(root);     // its fans and special weapon are made now, not when it wakes
        var boss = root.GetComponent<Tut_BossPlane>();
        boss.bossSecretWeapon = SecretWeapon(mainCamera != null ? mainCamera.gameObject : Camera.main?.gameObject);
        return boss;
    }

    /// <summary>The rune circle turning behind the plane.</summary>
    static void Halo(SceneObject root)
    {
        var holder = root.transform.Find("AnimationHolder").gameObject;
        var halo = Decor(holder, "Halo", "wizmaz_halo", 0f, 0.6f, 1f, BossBuilder.WingOrder - 2);
        halo.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
        Clips(halo.gameObject, true, new AnimationClip("HaloTurn", WrapMode.Loop).Rotation("", (0f, 0f), (12f, 360f)));
    }

    /// <summary>
    /// "SecretWeapon" under the camera, inactive: tagged, a trigger the size of the bomb, and
    /// <see cref="Tut_BossReady"/> for its clip's events. Its clip drops it from above the view
    /// with the bomb ("Weapon"); at the bottom the bomb bursts into "BombCloud", whose own trigger
    /// (tagged too) reaches over the whole view, so no plane escapes it.
    /// </summary>
    static SceneObject SecretWeapon(SceneObject camera)
    {
        var root = new SceneObject(SecretWeaponTag);
        if (camera != null) root.transform.SetParent(camera.transform, false);
        root.transform.localPosition = new Vector3(0f, FallFrom, StrikeDepth - GameSceneFrame.CameraDepth);
        Strikes(root, BombReach);
        var weapon = Child(root, "Weapon");
        Decor(weapon, "Glow", "wizmaz_bomb_glow", 0f, 0.2f, 0.1f, StrikeOrder - 1);
        Decor(weapon, "Bomb", "wizmaz_bomb", 0f, 0f, 0f, StrikeOrder);
        Clips(weapon, true, new AnimationClip("BombSpin", WrapMode.Loop).Rotation("Glow", (0f, 0f), (1f, 360f)).Scale("Glow", (0f, 1f), (0.5f, 1.25f), (1f, 1f)));

        var cloud = Strikes(Child(root, "BombCloud"), CloudReach);
        Decor(cloud, "Ring", "wizmaz_strike_ring", 0f, 0f, -0.1f, StrikeOrder + 1);
        Decor(cloud, "Cloud", "wizmaz_bomb_cloud", 0f, 0f, 0f, StrikeOrder);
        Clips(cloud, true, new AnimationClip("BombCloudSpread")
            .Scale("Cloud", (0f, 0.2f), (0.35f, 2.2f), (1.5f, 3.2f), (4f, 3.6f))
            .Alpha("Cloud", (0f, 1f), (2.5f, 1f), (4f, 0.85f))
            .Scale("Ring", (0f, 0.2f), (0.6f, 4f))
            .Alpha("Ring", (0f, 1f), (0.6f, 0f)));
        cloud.SetActive(false);

        root.AddComponent<Tut_BossReady>();
        Clips(root, true, new AnimationClip("SecretWeaponStrike")
            .PositionY("", (0f, FallFrom), (FallSeconds, BurstAt))
            .Event(0f, "LaunchingBomb")
            .Event(FallSeconds, "BombExplode"));
        root.SetActive(false);
        return root;
    }

    /// <summary>Makes an object meet the plane as the secret weapon: tagged, on the foes' shot layer, a trigger of the given reach.</summary>
    static SceneObject Strikes(SceneObject o, float reach)
    {
        o.tag = SecretWeaponTag;
        o.layer = Layers.EnemyBullet;
        Circle(o, reach);
        return o;
    }
}
