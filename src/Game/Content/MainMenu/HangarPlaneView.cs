using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The plane on the hangar floor: "Ardvane" with its three armor looks ("ArdvaneArmorLvl1" … 3),
/// the guns "MainGun", "WingGun" and "SideGun" over it, the spinning propeller, the particle
/// bursts of a new look ("ArmorParticles", "MainGunParticles", "WingGunParticles",
/// "SideGunParticles"), and the hidden reference pictures of every gun set ("MainGunLooks",
/// "WingGunLooks", "SideGunLooks"). Attachments sit where they sit on the plane in play.
/// </summary>
public static class HangarPlaneView
{
    /// <summary>Canvas units per world unit of the hangar plane's art.</summary>
    public const float HangarScale = 165f;

    /// <summary>The hangar's plane, with its spotlight, shadow and particle bursts.</summary>
    public static void Build(Transform holder, float x, float y)
    {
        var root = Node(holder, "HangarPlane", x, y, 900, 560).transform;
        Decal(root, "Spotlight", "menu_spotlight", 0, -40, 900, 520);
        Decal(root, "PlaneShadow", "plane_shadow", 40, -60, 2.6f * HangarScale, 2.4f * HangarScale, new Color(1f, 1f, 1f, 0.45f));
        Plane(root, HangarScale);
        Particles(root, "ArmorParticles", 0f);
        Particles(root, "SideGunParticles", 0.17f);
        Particles(root, "WingGunParticles", 0.27f);
        Particles(root, "MainGunParticles", 0.75f);
    }

    /// <summary>
    /// A plane the shop dresses in the looks of its levels: "Ardvane" with its three armor looks,
    /// the guns over it, the spinning propeller and the hidden gun references, at
    /// <paramref name="scale"/> canvas units per world unit.
    /// </summary>
    public static void Plane(Transform root, float scale)
    {
        var body = Node(root, "Ardvane", 0, 0, 2.6f * scale, 2.4f * scale).transform;
        for (int look = 1; look <= 3; look++)
        {
            var img = Decal(body, "ArdvaneArmorLvl" + look, "plane_armor" + look, 0, 0, 2.6f * scale, 2.4f * scale);
            img.gameObject.SetActive(look == 1);
        }

        Gun(root, "SideGun", "gun_side", 0.17f, scale);
        Gun(root, "WingGun", "gun_wing_1", 0.27f, scale);
        Gun(root, "MainGun", "gun_main_1", 0.75f, scale);
        var prop = Decal(root, "Elipse", "plane_propeller", 0, 1.03f * scale, 1.3f * scale, 0.3f * scale);
        MainMenuBackdrop.Clip(prop.gameObject, new AnimationClip("Spin", WrapMode.Loop).Scale("", (0f, new Vector2(1f, 1f)), (0.05f, new Vector2(-1f, 1f)), (0.1f, new Vector2(1f, 1f))));

        var looks = Node(root, "GunLooks").transform;
        Looks(looks, "MainGunLooks", "gun_main_", 4, 0.75f, scale);
        Looks(looks, "WingGunLooks", "gun_wing_", 3, 0.27f, scale);
        var side = Node(looks, "SideGunLooks").transform;
        Reference(side, 1, "gun_side", 0.17f, scale);
        looks.gameObject.SetActive(false);
    }

    static void Gun(Transform root, string name, string sprite, float y, float scale)
    {
        var size = MainMenuBackdrop.SpriteCanvasSize(sprite, scale, new Vector2(scale, scale));
        Decal(root, name, sprite, 0, y * scale, size.X, size.Y);
    }

    static void Looks(Transform parent, string name, string prefix, int count, float y, float scale)
    {
        var holder = Node(parent, name).transform;
        for (int i = 1; i <= count; i++) Reference(holder, i, prefix + i, y, scale);
    }

    static void Reference(Transform holder, int look, string sprite, float y, float scale)
    {
        var size = MainMenuBackdrop.SpriteCanvasSize(sprite, scale, new Vector2(scale, scale));
        Decal(holder, "GunLvl" + look + "Reference", sprite, 0, y * scale, size.X, size.Y);
    }

    /// <summary>A burst of sparkles and a ring at a height of the plane; its default clip plays it once.</summary>
    static void Particles(Transform root, string name, float y)
    {
        var burst = Node(root, name, 0, y * HangarScale, 400, 400);
        var ring = Decal(burst.transform, "Ring", "explosion_ring", 0, 0, 300, 300, new Color(1f, 1f, 1f, 0f));
        var clip = new AnimationClip("Burst")
            .Scale("Ring", (0f, 0.3f), (0.45f, 1.6f))
            .Alpha("Ring", (0f, 1f), (0.45f, 0f));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            string spark = "Spark" + i;
            Decal(burst.transform, spark, "star_sparkle", 0, 0, 70, 70, new Color(1f, 1f, 1f, 0f));
            clip.Position(spark, (0f, Vector2.Zero), (0.5f, new Vector2(MathF.Cos(a) * 230f, MathF.Sin(a) * 200f)))
                .Alpha(spark, (0f, 1f), (0.5f, 0f))
                .Rotation(spark, (0f, 0f), (0.5f, 180f));
        }
        var anim = burst.AddComponent<Animation>();
        anim.useUnscaledTime = true;
        anim.clip = clip;
        anim.AddClip(clip);
        anim.playAutomatically = false;
        _ = ring;
    }
}
