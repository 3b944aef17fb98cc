using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>The general object kit: small builders for children, sprites, triggers, clips and explosions that every template and scene builder uses.</summary>
public static class ObjectKit
{
    /// <summary>Depths: terrain at 0, ground foes above it, air foes above those, shots nearer still.</summary>
    public const float GroundDepth = -3f, AirDepth = -20f, ShotDepth = -30f;

    /// <summary>A child object at a local position.</summary>
    public static SceneObject Child(SceneObject parent, string name, float x = 0f, float y = 0f, float z = 0f)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent.transform, false);
        o.transform.localPosition = new Vector3(x, y, z);
        return o;
    }

    /// <summary>A sprite on the object.</summary>
    public static SpriteRenderer Sprite(SceneObject o, string sprite, int order = 0)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = PandaSky.Platform.Sprite.Get(sprite);
        r.sortingOrder = order;
        return r;
    }

    /// <summary>A child that only shows a sprite.</summary>
    public static SpriteRenderer Decor(SceneObject parent, string name, string sprite, float x = 0f, float y = 0f, float z = 0f, int order = 0)
        => Sprite(Child(parent, name, x, y, z), sprite, order);

    /// <summary>A circle trigger.</summary>
    public static CircleCollider2D Circle(SceneObject o, float radius)
    {
        var c = o.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = true;
        return c;
    }

    /// <summary>A box trigger.</summary>
    public static BoxCollider2D Box(SceneObject o, float w, float h)
    {
        var c = o.AddComponent<BoxCollider2D>();
        c.size = new Vector2(w, h);
        c.isTrigger = true;
        return c;
    }

    /// <summary>An animation player with its clips; the first is the default. It plays only when told to, unless <paramref name="auto"/>.</summary>
    public static Animation Clips(SceneObject o, bool auto, params AnimationClip[] clips)
    {
        var a = o.AddComponent<Animation>();
        a.playAutomatically = auto;
        foreach (var c in clips) a.AddClip(c);
        if (clips.Length > 0) a.clip = clips[0];
        return a;
    }

    /// <summary>
    /// The explosion a foe leaves (hidden until its death clip shows it): a flash, the fire and smoke.
    /// </summary>
    public static SceneObject Explosion(SceneObject mover, float size = 1f, float x = 0f, float y = 0f)
    {
        var boom = Child(mover, "Explosion", x, y, -1f);
        boom.transform.localScale = new Vector3(size, size, 1f);
        Sprite(boom, "explosion_fire", 3);
        Decor(boom, "Smoke", "explosion_smoke", 0f, 0f, 0.1f, 2);
        Decor(boom, "Flash", "explosion_flash", 0f, 0f, -0.1f, 4);
        boom.SetActive(false);
        return boom;
    }

    /// <summary>
    /// The "Death" clip of a foe's mover: the body goes, the explosion blooms and fades, and the
    /// clip ends by removing the whole foe.
    /// </summary>
    public static AnimationClip DeathClip(string bodyPath, float size = 1f, bool shadow = false)
    {
        var clip = new AnimationClip("Death");
        if (shadow) clip.Active("Shadow", (0f, false));
        return clip
            .Active(bodyPath, (0f, false))
            .Active("Explosion", (0f, true))
            .Scale("Explosion", (0f, 0.4f * size), (0.25f, 1.1f * size), (0.7f, 1.3f * size))
            .Alpha("Explosion", (0f, 1f), (0.45f, 1f), (0.7f, 0f))
            .Scale("Explosion/Flash", (0f, 1.2f), (0.15f, 0.2f))
            .Event(0.72f, "DeleteThisObject");
    }
}
