using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// What lies behind the main menu ("Backdrop", a canvas under the panels): an evening-blue sky with
/// the sun, hills far below, clouds drifting past at three depths and the panda's plane cruising
/// in the middle, its propeller spinning.
/// </summary>
public static class MainMenuBackdrop
{
    /// <summary>Colour the camera clears to (the sky's top).</summary>
    public static readonly Color SkyColour = new(0.33f, 0.62f, 0.92f, 1f);

    /// <summary>Builds the backdrop.</summary>
    public static void Build()
    {
        var root = new SceneObject("Backdrop");
        root.AddComponent<Canvas>().sortingOrder = 0;
        var t = root.transform;
        var sky = Cover(t, "Sky").AddComponent<Image>();
        sky.SetSprite("menu_sky");
        sky.raycastTarget = false;
        Decal(t, "Sun", "menu_sun", 330, 420, 520, 520);
        Cloud(t, "CloudFar1", "cloud_c", 420, 90f, 0.1f, 0.55f, 0.55f);
        Cloud(t, "CloudFar2", "cloud_b", -120, 110f, 0.6f, 0.5f, 0.5f);
        Decal(t, "Hills", "menu_hills", 0, -700, 1080, 520);
        Cloud(t, "CloudMid1", "cloud_a", 160, 55f, 0.35f, 0.9f, 0.8f);
        Cloud(t, "CloudMid2", "cloud_b", -380, 65f, 0.8f, 0.8f, 0.75f);
        Plane(t);
        Cloud(t, "CloudNear", "cloud_a", -560, 32f, 0.2f, 1.35f, 0.95f);
    }

    /// <summary>
    /// A cloud that drifts from right to left across the screen and comes round again, once every
    /// <paramref name="seconds"/>, starting <paramref name="phase"/> (0..1) of the way along.
    /// </summary>
    static void Cloud(Transform parent, string name, string sprite, float y, float seconds, float phase, float scale, float alpha)
    {
        const float Edge = 900f;
        var size = SpriteCanvasSize(sprite, 70f * scale, new Vector2(600, 300) * scale);
        var img = Decal(parent, name, sprite, 0, y, size.X, size.Y, new Color(1f, 1f, 1f, alpha));
        float start = Edge - 2f * Edge * phase, toEdge = seconds * phase;
        var clip = new AnimationClip("Drift", WrapMode.Loop);
        if (phase <= 0f)
            clip.PositionX("", (0f, Edge), (seconds, -Edge));
        else
            clip.PositionX("", (0f, start), (seconds - toEdge, -Edge), (seconds - toEdge + 0.001f, Edge), (seconds, start));
        Clip(img.gameObject, clip);
    }

    static void Plane(Transform parent)
    {
        const float Scale = 162f;
        var holder = Node(parent, Shop.MenuPlaneName, 0, 40, 600, 600);
        Decal(holder.transform, "Shadow", "plane_shadow", 50, -90, 2.6f * Scale, 2.4f * Scale, new Color(1f, 1f, 1f, 0.35f));
        var body = Node(holder.transform, "Body", 0, 0, 2.6f * Scale, 2.4f * Scale);
        HangarPlaneView.Plane(body.transform, Scale);
        Clip(body, new AnimationClip("Cruise", WrapMode.Loop)
            .Position("", (0f, new Vector2(0, 0)), (1.5f, new Vector2(14, 22)), (3f, new Vector2(0, 0)), (4.5f, new Vector2(-14, 16)), (6f, new Vector2(0, 0)))
            .Rotation("", (0f, 0f), (1.5f, -3f), (3f, 0f), (4.5f, 3f), (6f, 0f)));
    }

    /// <summary>A looping clip that plays whenever the object is active, on real time.</summary>
    public static Animation Clip(SceneObject o, AnimationClip clip)
    {
        var anim = o.AddComponent<Animation>();
        anim.useUnscaledTime = true;
        anim.clip = clip;
        anim.AddClip(clip);
        anim.playAutomatically = true;
        return anim;
    }

    /// <summary>A sprite's size in canvas units at <paramref name="perUnit"/> canvas units per world unit (the fallback when it is not in the catalog).</summary>
    public static Vector2 SpriteCanvasSize(string sprite, float perUnit, Vector2 fallback)
    {
        var s = Sprite.Get(sprite);
        return s.isMissing ? fallback : s.size * perUnit;
    }
}
