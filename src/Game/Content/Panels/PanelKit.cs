using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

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

    /// <summary>A sprite that does not take the pointer (art, icons, plates).</summary>
    public static Image Decal(Transform parent, string name, string sprite, float x, float y, float w, float h, Color? color = null)
    {
        var img = Picture(parent, name, sprite, x, y, w, h, color);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// The caption under a round button: white on a dark plate, so it reads over the clouds that
    /// drift behind the menu and over the runway. The plate sits under the text as its sibling, so
    /// the caption stays the button's child "Caption".
    /// </summary>
    public static Text RoundCaption(Transform button, TextKey caption, float y, float w)
    {
        Decal(button, "CaptionPlate", "hud_score_plate", 0, y, w, 54);
        var t = Label(button, "Caption", caption, 0, y + 1, w - 16, 48, 36, Color.white);
        t.resizeTextMinSize = 24;
        return t;
    }

    /// <summary>
    /// A scrolling grid: the view <paramref name="viewName"/> (a <see cref="ScrollList"/> with a clear
    /// area to drag on) and its content <paramref name="gridName"/>, a grid of cells of
    /// <paramref name="cell"/> with <paramref name="spacing"/>, <paramref name="columns"/> to a row,
    /// centred at the top below <paramref name="paddingTop"/>. The caller sizes the content for its cells.
    /// </summary>
    public static GridLayout ScrollGrid(Transform parent, string viewName, string gridName, float x, float y, float w, float h,
        Vector2 cell, Vector2 spacing, int columns, float paddingTop, float contentHeight, out ScrollList list)
    {
        var view = Node(parent, viewName, x, y, w, h);
        list = view.AddComponent<ScrollList>();
        Picture(view.transform, "DragArea", null, 0, 0, w, h, new Color(0, 0, 0, 0));
        var grid = Node(view.transform, gridName, 0, 0, w - 20f, contentHeight);
        var layout = grid.AddComponent<GridLayout>();
        layout.cellSize = cell;
        layout.spacing = spacing;
        layout.columns = columns;
        layout.childAlignment = TextAnchor.UpperCenter;
        layout.paddingTop = paddingTop;
        list.content = grid.GetComponent<UiRect>();
        return layout;
    }

    /// <summary>A full-screen flat colour that also keeps the pointer from what lies below.</summary>
    public static Image Dim(Transform parent, string name, float alpha)
    {
        var img = Cover(parent, name).AddComponent<Image>();
        img.color = new Color(0.04f, 0.06f, 0.14f, alpha);
        return img;
    }

    /// <summary>A text of the language table that does not take the pointer.</summary>
    public static Text Label(Transform parent, string name, TextKey text, float x, float y, float w, float h, int size, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = Label(parent, name, Texts.Get(text), x, y, w, h, size, color, align);
        t.gameObject.AddComponent<KeyedText>().key = text;   // a change of language re-reads it
        return t;
    }

    /// <summary>A text that does not take the pointer (numbers; words come from the language table).</summary>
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

    /// <summary>A wide button with a caption and an optional icon at its left (the two never overlap).</summary>
    public static Button Wide(Transform parent, string name, string sprite, TextKey caption, string icon, float x, float y, Behaviour target, string operation)
    {
        var b = Press(parent, name, sprite, x, y, 460, 130, target, operation);
        if (icon != null) Decal(b.transform, "Icon", icon, -168, 0, 84, 84);
        Label(b.transform, "Caption", caption, icon != null ? 50 : 0, 4, icon != null ? 300 : 420, 100, 54);
        return b;
    }

    /// <summary>Share of a big panel's height ("ui_panel") that its orange header band takes, at the top.</summary>
    public const float PanelHeader = 150f / 1240f;
    /// <summary>Share of a message card's height ("ui_panel_small") that its header band takes, at the top.</summary>
    public const float CardHeader = 110f / 520f;

    /// <summary>
    /// A heading set inside the header band of a panel or card of height <paramref name="boxHeight"/>
    /// (<paramref name="band"/> is <see cref="PanelHeader"/> or <see cref="CardHeader"/>), so it never
    /// sits across the band's edge whatever the panel's size.
    /// </summary>
    public static Text Heading(Transform box, string name, TextKey text, float boxWidth, float boxHeight, float band, int size)
    {
        float h = band * boxHeight;
        return Label(box, name, text, 0, boxHeight / 2 - h / 2, boxWidth - 100, h * 0.86f, size);
    }

    /// <summary>The star icon followed by a number text (the number's object gets the given name).</summary>
    public static Text StarAmount(Transform parent, string textName, float x, float y, int size, Color? color = null)
    {
        Decal(parent, "StarIcon", "icon_star", x - 70, y, 70, 70);
        return Label(parent, textName, "0", x + 50, y, 170, 90, size, color, TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// The player's stars on a pill: "<paramref name="holderName"/>/AnimationHolder" plays
    /// <paramref name="pulse"/> to shake it, and holds the number text of the given name.
    /// </summary>
    public static Text StarCounter(Transform parent, string holderName, float y, string pulse, string textName)
    {
        var counter = Node(parent, holderName, 0, y, 360, 110).transform;
        var pill = Node(counter, "AnimationHolder", 0, 0, 360, 110);
        PanelClips.Pulse(pill, pulse);
        Decal(pill.transform, "Pill", "ui_star_counter", 0, 0, 360, 110);
        return Label(pill.transform, textName, "0", 40, 2, 240, 90, 56, Color.white, TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// A full-screen panel of the in-game canvas: its fade on "IsOpen", its <see cref="Menu"/>, and
    /// the child "AnimationHolder" the panel is built in, shaded when <paramref name="shade"/> is given.
    /// </summary>
    public static Menu PopUp(Transform canvas, string name, float? shade, out Transform holder)
    {
        var panel = Cover(canvas, name);
        panel.AddComponent<CanvasGroup>();
        PanelClips.PanelFade(panel);
        var menu = panel.AddComponent<Menu>();
        holder = Cover(panel.transform, "AnimationHolder").transform;
        if (shade is float alpha) Dim(holder, "Shade", alpha);
        return menu;
    }

    /// <summary>
    /// A small message over a panel, "<paramref name="name"/>/AnimationHolder", which pops its child
    /// "Content" (a shade and a card) in and out on "ConfirmationMessageShow" and "ConfirmationMessageClose".
    /// Returns the card, to put the message and its buttons on.
    /// </summary>
    public static Transform MessageCard(Transform holder, string name)
    {
        var message = Cover(holder, name).transform;
        var anim = Cover(message, "AnimationHolder");
        PanelClips.Message(anim);
        var content = Cover(anim.transform, "Content").transform;
        Dim(content, "Shade", 0.5f);
        return Picture(content, "Card", "ui_panel_small", 0, 0, 820, 520).transform;
    }

    /// <summary>One of a message card's buttons along its bottom, with a short caption.</summary>
    public static Button CardButton(Transform card, string name, string sprite, TextKey caption, float x, Behaviour target, string operation)
    {
        var b = Press(card, name, sprite, x, -130, 300, 130, target, operation);
        Label(b.transform, "Caption", caption, 0, 4, 260, 100, 56);
        return b;
    }
}
