using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Small builders for interface layouts: rectangles, images, texts and buttons placed in canvas
/// units (reference 1080×1920, origin at the centre, y up). Text sizes stay at 36 or more so that
/// they read at 540×960.
/// </summary>
public static class PanelKit
{
    /// <summary>Dark outline-friendly text colour on light panels.</summary>
    public static readonly Color Ink = new(0.16f, 0.18f, 0.27f, 1f);
    /// <summary>Warm title colour.</summary>
    public static readonly Color Gold = new(1f, 0.84f, 0.25f, 1f);

    /// <summary>An empty element with a rectangle.</summary>
    public static SceneObject Node(Transform parent, string name, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent, false);
        o.transform.localPosition = new Vector3(x, y, 0);
        o.AddComponent<UiRect>().size = new Vector2(w, h);
        return o;
    }

    /// <summary>An element that covers its parent.</summary>
    public static SceneObject Cover(Transform parent, string name)
    {
        var o = Node(parent, name);
        o.GetComponent<UiRect>().StretchToParent();
        return o;
    }

    /// <summary>A sprite (or a flat colour when <paramref name="sprite"/> is null) over a rectangle.</summary>
    public static Image Picture(Transform parent, string name, string sprite, float x, float y, float w, float h, Color? color = null)
    {
        var img = Node(parent, name, x, y, w, h).AddComponent<Image>();
        if (sprite != null) img.SetSprite(sprite);
        img.color = color ?? Color.white;
        return img;
    }

    /// <summary>A full-screen flat colour that also keeps the pointer from what lies below.</summary>
    public static Image Dim(Transform parent, string name, float alpha)
    {
        var img = Cover(parent, name).AddComponent<Image>();
        img.color = new Color(0.04f, 0.06f, 0.14f, alpha);
        return img;
    }

    /// <summary>A text that does not take the pointer.</summary>
    public static Text Label(Transform parent, string name, string text, float x, float y, float w, float h, int size, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = Node(parent, name, x, y, w, h).AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.resizeTextForBestFit = true;
        t.resizeTextMaxSize = size;
        t.resizeTextMinSize = Math.Min(size, 32);
        t.color = color ?? Color.white;
        t.alignment = align;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A button on a sprite that calls an operation of a behaviour.</summary>
    public static Button Press(Transform parent, string name, string sprite, float x, float y, float w, float h, Behaviour target, string operation, object arg = null)
    {
        var img = Picture(parent, name, sprite, x, y, w, h);
        var b = img.gameObject.AddComponent<Button>();
        if (target != null) b.onClick.Add(target, operation, arg);
        return b;
    }

    /// <summary>A wide button with a caption and an optional icon at its left.</summary>
    public static Button Wide(Transform parent, string name, string sprite, string caption, string icon, float x, float y, Behaviour target, string operation)
    {
        var b = Press(parent, name, sprite, x, y, 460, 130, target, operation);
        if (icon != null) Picture(b.transform, "Icon", icon, -160, 0, 84, 84).raycastTarget = false;
        Label(b.transform, "Caption", caption, icon != null ? 40 : 0, 4, icon != null ? 320 : 420, 100, 54);
        return b;
    }

    /// <summary>The star icon followed by a number text (the number's object gets the given name).</summary>
    public static Text StarAmount(Transform parent, string textName, float x, float y, int size, Color? color = null)
    {
        Picture(parent, "StarIcon", "icon_star", x - 70, y, 70, 70).raycastTarget = false;
        return Label(parent, textName, "0", x + 50, y, 170, 90, size, color, TextAnchor.MiddleLeft);
    }
}
