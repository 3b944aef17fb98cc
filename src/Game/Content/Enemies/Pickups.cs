using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>What foes drop: "StarHolder" (the tutorial's foes drop "TutorialStarHolder") and the five "Collectables/PowerUp_…" templates.</summary>
[Content]
public static class Pickups
{
    static readonly (string kind, string sprite)[] powerUps =
    {
        ("Health", "powerup_health"), ("DoubleStars", "powerup_double_stars"), ("Magnet", "powerup_magnet"),
        ("Shield", "powerup_shield"), ("Armor", "powerup_armor"),
    };

    static void Register(World w)
    {
        w.Templates.Register(Enemy.StarTemplatePath, () => Star(PlayTypes.Main));
        w.Templates.Register(Tut_Enemy.StarTemplatePath, () => Star(PlayTypes.Tutorial));
        foreach (var (kind, sprite) in powerUps)
        {
            string k = kind, s = sprite;
            w.Templates.Register("Collectables/PowerUp_" + k, () => PowerUp(k, s));
        }
    }

    /// <summary>
    /// Root → spinning middle (it pops out with "StarAppear", whose end raises <see cref="StarIdle.PlayIdle"/>
    /// for the "StarIdle" spin, and has the "StarColect" clip) → the star the plane and the magnet touch.
    /// </summary>
    static SceneObject Star(PlayTypes types)
    {
        var root = new SceneObject("StarHolder");
        var middle = ObjectKit.Child(root, "StarAnimation");
        var star = ObjectKit.Child(middle, "Star");
        star.tag = "Star";
        star.layer = Layers.Collectable;
        ObjectKit.Sprite(star, "star", 20);
        ObjectKit.Circle(star, 0.6f);
        star.AddComponent(types.starDestroyer);
        var sparkle = ObjectKit.Decor(middle, "Sparkle", "star_sparkle", 0f, 0f, -0.1f, 21);
        sparkle.gameObject.SetActive(false);
        var spin = new AnimationClip("StarIdle", WrapMode.Loop).Scale("Star", (0f, new Vector2(1f, 1f)), (0.4f, new Vector2(0.35f, 1f)), (0.8f, new Vector2(1f, 1f)));
        var collect = new AnimationClip("StarColect")
            .Active("Sparkle", (0f, true))
            .Scale("Sparkle", (0f, 0.5f), (0.3f, 1.6f))
            .Alpha("Sparkle", (0f, 1f), (0.35f, 0f))
            .Scale("Star", (0f, 1f), (0.2f, 0f));
        // A dropped star pops out, then its appearance raises PlayIdle and the spin takes over.
        var appear = new AnimationClip("StarAppear")
            .Scale("Star", (0f, new Vector2(0.2f, 0.2f)), (0.14f, new Vector2(1.25f, 1.25f)), (0.24f, new Vector2(1f, 1f)))
            .Event(0.24f, nameof(StarIdle.PlayIdle));
        ObjectKit.Clips(middle, true, appear, spin, collect);
        middle.AddComponent<StarIdle>();
        return root;
    }

    /// <summary>Root named after the power-up (the plane reads the name) with its collider; the first child animates it.</summary>
    static SceneObject PowerUp(string kind, string sprite)
    {
        var root = new SceneObject("PowerUp_" + kind);
        root.layer = Layers.Collectable;
        ObjectKit.Circle(root, 0.9f);
        var anim = ObjectKit.Child(root, "AnimationHolder");
        ObjectKit.Decor(anim, "Glow", "powerup_glow", 0f, 0f, 0.1f, 21);
        ObjectKit.Decor(anim, "Icon", sprite, 0f, 0f, 0f, 22);
        var arrival = new AnimationClip("PowerUpArrival").Scale("", (0f, 0f), (0.25f, 1.25f), (0.4f, 1f));
        var idle = new AnimationClip("PowerUpIdle", WrapMode.Loop)
            .Scale("Glow", (0f, 0.9f), (0.6f, 1.15f), (1.2f, 0.9f))
            .Position("Icon", (0f, Vector2.Zero), (0.6f, new Vector2(0f, 0.2f)), (1.2f, Vector2.Zero));
        var collect = new AnimationClip("PowerUpCollect").Scale("", (0f, 1f), (0.15f, 1.4f), (0.4f, 0f));
        ObjectKit.Clips(anim, false, arrival, idle, collect);
        return root;
    }
}
