using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// The bullet-pool templates: "Bullets/BulletPool" + main-gun level 0–10, "Bullets/WingBulletPool" and
/// "Bullets/SideBulletPool" + level 1–10. Each pool holds enough bullets that, at its level's fire
/// interval, a slot has always come back before the plane reaches it again. The tutorial's plane
/// fires from "TutorialBullets/TutorialBulletPool10", "…/TutorialWingBulletPool10" and
/// "…/TutorialSideBulletPool10": the level-10 pools with the tutorial's bullets.
/// </summary>
[Content]
public static class BulletPools
{
    /// <summary>Longest time a main or wing bullet can be out of its pool (from the lowest plane position, the field climbing with it).</summary>
    public const float MainFlightSeconds = 0.8f;
    /// <summary>Longest time a side bullet can be out (the far half crossing the whole field sideways).</summary>
    public const float SideFlightSeconds = 1.7f;
    /// <summary>Fire interval of the side guns (the plane does not shorten it by level).</summary>
    public const float SideInterval = 0.425f;

    public const string TutorialRoot = "TutorialBullets/";

    static void Register(World w)
    {
        var main = PlayTypes.Main;
        for (int level = 0; level <= SavedProgress.MaxLevel; level++)
        {
            int l = level;
            w.Templates.Register("Bullets/BulletPool" + l, () => MainPool(l, main));
            if (l == 0) continue;
            w.Templates.Register("Bullets/WingBulletPool" + l, () => WingPool(l, main));
            w.Templates.Register("Bullets/SideBulletPool" + l, () => SidePool(l, main));
        }
        var tut = PlayTypes.Tutorial;
        int top = SavedProgress.MaxLevel;
        w.Templates.Register(TutorialRoot + "TutorialBulletPool" + top, () => MainPool(top, tut, "TutorialBulletPool"));
        w.Templates.Register(TutorialRoot + "TutorialWingBulletPool" + top, () => WingPool(top, tut, "TutorialWingBulletPool"));
        w.Templates.Register(TutorialRoot + "TutorialSideBulletPool" + top, () => SidePool(top, tut, "TutorialSideBulletPool"));
    }

    /// <summary>Hit box of a main or wing shot, and the hit radius of a side shot (world units).</summary>
    public static readonly Vector2 ShotSize = new(0.34f, 0.9f);
    public const float SideShotRadius = 0.22f;

    /// <summary>Fire interval of the main and wing guns at a level.</summary>
    public static float Interval(int level) => 0.425f - level * PlaneManager.FireRateStepPerLevel;

    /// <summary>Bullets a pool needs so no slot is still out when the plane comes round to it.</summary>
    public static int PoolSize(float interval, float flightSeconds) => (int)MathF.Ceiling(flightSeconds / interval) + 1;

    /// <summary>Half the spread between the two shots of a main-gun pair, following the gun set's barrels.</summary>
    public static float MainSpread(int level) => level >= 8 ? 0.26f : level >= 4 ? 0.22f : level >= 1 ? 0.17f : 0.15f;

    static SceneObject MainPool(int level, PlayTypes types, string name = "BulletPool")
    {
        var pool = new SceneObject(name + level);
        pool.AddComponent<MainGunDamage>();
        float s = MainSpread(level);
        for (int i = 0, n = PoolSize(Interval(level), MainFlightSeconds); i < n; i++)
            PairBullet(pool, types, "bullet_main_" + level, "PlayerBullet", new Vector2(-s, 0f), new Vector2(s, 0f));
        return pool;
    }

    static SceneObject WingPool(int level, PlayTypes types, string name = "WingBulletPool")
    {
        var pool = new SceneObject(name + level);
        pool.AddComponent<WingGunDamage>();
        for (int i = 0, n = PoolSize(Interval(level), MainFlightSeconds); i < n; i++)
            PairBullet(pool, types, "bullet_wing_" + level, "WingBullet", new Vector2(-0.6f, -0.68f), new Vector2(0.6f, -0.68f));
        return pool;
    }

    static void PairBullet(SceneObject pool, PlayTypes types, string sprite, string tag, Vector2 left, Vector2 right)
    {
        var bullet = ObjectKit.Child(pool, "Bullet", ShotPair.ParkedPosition.X, ShotPair.ParkedPosition.Y);
        bullet.AddComponent(types.bullet);
        Shot(bullet, "ShotLeft", left, sprite, tag);
        Shot(bullet, "ShotRight", right, sprite, tag);
    }

    /// <summary>One shot of a pair: the muzzle flash (its default clip) and the hit part with the bullet's sprite, collider and tag.</summary>
    static SceneObject Shot(SceneObject bullet, string name, Vector2 at, string sprite, string tag)
    {
        var shot = ObjectKit.Child(bullet, name, at.X, at.Y);
        Flash(shot);
        var hit = ObjectKit.Child(shot, "Hit");
        Hitting(hit, sprite, tag);
        return shot;
    }

    static void Flash(SceneObject holder)
    {
        var flash = ObjectKit.Sprite(holder, "muzzle_flash", 1);
        flash.color = new Color(1f, 1f, 1f, 0f);
        ObjectKit.Clips(holder, false, PlaneClips.MuzzleFlash());
    }

    static void Hitting(SceneObject hit, string sprite, string tag)
    {
        hit.tag = tag;
        hit.layer = Layers.PlayerBullet;
        ObjectKit.Sprite(hit, sprite);
        ObjectKit.Box(hit, ShotSize.X, ShotSize.Y);
    }

    static SceneObject SidePool(int level, PlayTypes types, string name = "SideBulletPool")
    {
        var pool = new SceneObject(name + level);
        pool.AddComponent<SideGunDamage>();
        for (int i = 0, n = PoolSize(SideInterval, SideFlightSeconds); i < n; i++)
        {
            var bullet = ObjectKit.Child(pool, "SideBullet", ShotPair.ParkedPosition.X, ShotPair.ParkedPosition.Y);
            bullet.AddComponent(types.sideBullet);
            SideHalf(bullet, "LeftHolder", -0.5f, "Bullet_L", level);
            SideHalf(bullet, "RightHolder", 0.5f, "Bullet_R", level);
        }
        return pool;
    }

    /// <summary>One half of a side bullet: the holder flashes, its first child is the hit part, the named sprite sits on it (so a hit hides it).</summary>
    static void SideHalf(SceneObject bullet, string name, float x, string spriteName, int level)
    {
        var holder = ObjectKit.Child(bullet, name, x);
        Flash(holder);
        var hit = ObjectKit.Child(holder, "Hit");
        hit.tag = "SideBullet";
        hit.layer = Layers.PlayerBullet;
        ObjectKit.Sprite(ObjectKit.Child(hit, spriteName), "bullet_side_" + level);
        ObjectKit.Circle(hit, SideShotRadius);
    }
}
