using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.ObjectKit;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// What a stage holds for its boss besides the boss itself: the turret bullet and the warp zone
/// templates, the boss's bar panel, the star dropper, and the banner's calls.
/// </summary>
public static class BossScenery
{
    public const string WarpZonePath = "Boss/WarpZone";
    /// <summary>The art group of the bosses, their shots, the warp zone and the bar.</summary>
    public const string ArtGroup = "bosses";
    /// <summary>Turret bullets made ahead of play (a level-3 boss has up to about fifty out).</summary>
    public const int BulletsWarmed = 72;

    public static void Register(World w)
    {
        w.Templates.Register(BurstTurret.BulletPath, TurretBullet<SmallWingTurretBullet, EnemyDamage>);
        w.Templates.Register(WarpZonePath, WarpZone);
    }

    /// <summary>The turret bullet template of a mode: its bullet and damage classes.</summary>
    public static SceneObject TurretBullet<TBullet, TDamage>() where TBullet : BossTurretBullet, new() where TDamage : FoeDamage, new()
    {
        var b = new SceneObject(BurstTurret.BulletPath);
        b.tag = "EnemyBullet";
        b.layer = Layers.EnemyBullet;
        Sprite(b, "boss_turret_bullet", 14);
        Circle(b, 0.28f);
        b.AddComponent<TBullet>();
        b.AddComponent<TDamage>();
        return b;
    }

    /// <summary>The swirl that opens under the camera after the boss: it spins and grows over the view.</summary>
    static SceneObject WarpZone()
    {
        var root = new SceneObject(WarpZonePath);
        var swirl = Child(root, "Swirl");
        Sprite(swirl, "warp_zone", 60);
        var ring = Decor(root, "Ring", "warp_zone_ring", 0f, 0f, -0.1f, 61);
        Clips(swirl, true, new AnimationClip("WarpSpin", WrapMode.Loop).Rotation("", (0f, 0f), (2f, -360f)));
        Clips(root, true, new AnimationClip("WarpOpen")
            .Scale("", (0f, 0.05f), (0.8f, 1.1f), (1.2f, 1f), (2f, 2.4f))
            .Scale("Ring", (0f, 1f), (0.6f, 1.25f), (1.2f, 1f)));
        return root;
    }

    /// <summary>Builds the stage's boss pieces.</summary>
    public static void Build(GameSceneFrame frame, LevelGenerator generator)
    {
        Ready(generator, BurstTurret.BulletPath, Enemy.StarTemplatePath);
        BarPanel("BossHealthArmorScoreHolder");
    }

    /// <summary>What any boss fight needs in its scene: the art, the warp zone, the turret bullets made ahead and the star dropper with the mode's stars.</summary>
    public static void Ready<TMode>(LevelGeneratorCore<TMode> generator, string bulletPath, string starPath) where TMode : PlayMode
    {
        SceneManager.ShowArt(ArtGroup);
        if (generator != null) generator.warpZonePrefab = Resources.Load(WarpZonePath);
        var bullet = Resources.Load(bulletPath);
        if (bullet != null) Pool.Warm(bullet, BulletsWarmed);
        var stars = EngineObject.FindObjectOfType<BossStars>() ?? new SceneObject("BossStars").AddComponent<BossStars>();
        stars.starTemplate = starPath;
    }

    /// <summary>
    /// "&lt;root&gt;/AnimationHolder" with "BossHealthBar": the boss's bar, waiting above the view; its
    /// default clip slides it in (in a stage, "BossHealthArmorScoreHolder", brought by the banner).
    /// </summary>
    public static SceneObject BarPanel(string rootName)
    {
        var root = new SceneObject(rootName);
        root.AddComponent<Canvas>().sortingOrder = GameHud.SortingOrder;
        var holder = Node(root.transform, "AnimationHolder", 0f, 1200f, 860f, 110f);
        var t = holder.transform;
        Decal(t, "Frame", "boss_bar_frame", 0f, 0f, 860f, 96f);
        var bar = Decal(t, "BossHealthBar", "boss_bar_fill", 34f, 0f, 740f, 46f);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 1f;
        var text = Label(bar.transform, "HealthBarText", "", 0f, 0f, 700f, 44f, 32);
        text.raycastTarget = false;
        Decal(t, "Icon", "boss_bar_icon", -400f, 0f, 110f, 110f);
        Clips(holder, false, new AnimationClip("BossBarArrival")
            .Position("", (0f, new Vector2(0f, 1200f)), (0.5f, new Vector2(0f, 720f)), (0.65f, new Vector2(0f, 740f))));
        return holder;
    }
}
