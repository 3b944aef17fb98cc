using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// The menu focus for the keyboard and the gamepad, over whatever panel is open: the focusable
/// buttons are the ones a click at their centre would reach (active, interactable, topmost there,
/// on the picture), plus the rows of a clipping scroll list the pointer can reach, wherever they
/// have scrolled to, and not in a panel faded out. A step goes to the nearest focusable button in
/// its direction (the gap between the edges along the step plus twice the gap across it); confirm
/// clicks the focused button. The first step or confirm only shows the focus, on the panel's main
/// button (the largest; the topmost of those alike); when the focused button stops being focusable
/// (its panel closed or was covered) the focus moves to the new panel's main button. Moving or
/// pressing the mouse hides the highlight until the next key. A focused row of a scroll list is
/// scrolled into view.
/// </summary>
public sealed class UiFocus
{
    readonly World world;
    readonly List<Button> candidates = new(64);
    Button focused;
    bool keyboard;
    int retryIn;

    /// <summary>Below this the button's panel has (nearly) faded out: it does not take the focus.</summary>
    const float MinAlpha = 0.1f;

    /// <summary>Frames between looks for a button to focus while the keys lead and nothing is focusable.</summary>
    const int RetryFrames = 10;

    internal UiFocus(World world) { this.world = world; }

    /// <summary>A confirm came this frame and no button could take it (<c>Input.GetConfirmDown</c>).</summary>
    public bool ConfirmUnclaimed { get; private set; }

    /// <summary>The focused button (null when none).</summary>
    public Button Focused => focused;

    /// <summary>True when the highlight shows: the keys or the pad lead, a button is focused and no key finger is down (in flight the arrows steer).</summary>
    public bool Shown => keyboard && focused is not null && !world.Input.Keys.IsDown;

    /// <summary>Moves the focus and presses it by the frame's input (the interface calls it before the pointer).</summary>
    internal void Step()
    {
        var input = world.Input;
        var step = input.Navigate;
        bool confirm = input.ConfirmPressed;
        ConfirmUnclaimed = false;
        if (input.HandUsed && step == NavStep.None && !confirm) { keyboard = false; return; }
        if (focused is not null && !IsFocusable(focused)) { focused = null; retryIn = 0; }   // its panel went: look at once
        if (step == NavStep.None && !confirm)
        {
            if (keyboard && focused is null && --retryIn <= 0) { retryIn = RetryFrames; focused = Middle(); }
            return;
        }
        if (!keyboard || focused is null)
        {
            keyboard = true;
            focused = Middle();
            retryIn = RetryFrames;
            // With no button to press the scene may take the confirm itself (the comic's tap).
            ConfirmUnclaimed = confirm && focused is null;
        }
        else if (step != NavStep.None) focused = Nearest(focused, step) ?? focused;
        else if (confirm)
        {
            focused.Click();
            return;
        }
        if (focused is not null) ScrollIntoView(focused);
    }

    /// <summary>Focuses a button (shown as with a key); false when it cannot take the focus now.</summary>
    public bool Focus(Button b)
    {
        if (b is null || !IsFocusable(b)) return false;
        focused = b;
        keyboard = true;
        ScrollIntoView(b);
        return true;
    }

    /// <summary>The focusable buttons now, in tree order (a fresh list each call: for tests and tools).</summary>
    public List<Button> FocusableButtons()
    {
        Collect();
        return new List<Button>(candidates);
    }

    /// <summary>True when the button can take the focus: a click at its centre would reach it, or it is a reachable scroll list's row.</summary>
    public bool IsFocusable(Button b)
    {
        if (b is null || !b.IsInteractable() || CanvasGroup.AlphaAt(b.transform) < MinAlpha) return false;
        if (!Centre(b, out var c)) return false;
        var list = ClippingList(b);
        if (list is not null)
        {
            // A row may have scrolled out of the window: it counts when the list itself is reachable.
            if (!Centre(list.viewport, out var vc)) return false;
            return ReferenceEquals(ListAt(vc), list);
        }
        if (c.X < 0 || c.Y < 0 || c.X > world.Input.screenWidth || c.Y > world.Input.screenHeight) return false;
        return ReferenceEquals(world.Ui.ButtonAt(c), b);
    }

    // The panel's main button: the largest (those nearly as large count alike: the topmost, then
    // the leftmost of them), leaving out shades that cover most of the screen unless nothing else is there.
    Button Middle()
    {
        Collect();
        float screen = (float)world.Input.screenWidth * world.Input.screenHeight;
        float largest = 0f;
        bool anySmall = false;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (!Box(candidates[i], out var b)) continue;
            float area = Area(b);
            if (area <= ShadeShare * screen) { anySmall = true; largest = MathF.Max(largest, area); }
        }
        Button best = null;
        ScreenBox bestBox = default;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (!Box(candidates[i], out var b)) continue;
            float area = Area(b);
            if (anySmall && (area > ShadeShare * screen || area < AlikeShare * largest)) continue;
            bool better = best is null || b.Centre.Y > bestBox.Centre.Y + 1f
                || (MathF.Abs(b.Centre.Y - bestBox.Centre.Y) <= 1f && b.Centre.X < bestBox.Centre.X);
            if (better) { best = candidates[i]; bestBox = b; }
        }
        return best;
    }

    const float ShadeShare = 0.4f, AlikeShare = 0.9f;

    static float Area(in ScreenBox b) => (b.max.X - b.min.X) * (b.max.Y - b.min.Y);

    Button Nearest(Button from, NavStep step)
    {
        if (!Box(from, out var a)) return null;
        bool vertical = step == NavStep.Up || step == NavStep.Down;
        float sign = step == NavStep.Up || step == NavStep.Right ? 1f : -1f;
        Collect();
        Button best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var b = candidates[i];
            if (ReferenceEquals(b, from) || !Box(b, out var c)) continue;
            // Lying that way of the focused button; the gap between the edges along the step,
            // and the gap across it (none when they overlap), the centres' offset across breaking ties.
            if (!Beyond(a, c, vertical, sign)) continue;
            float gap = vertical
                ? (sign > 0 ? c.min.Y - a.max.Y : a.min.Y - c.max.Y)
                : (sign > 0 ? c.min.X - a.max.X : a.min.X - c.max.X);
            float across = vertical ? Apart(a.min.X, a.max.X, c.min.X, c.max.X) : Apart(a.min.Y, a.max.Y, c.min.Y, c.max.Y);
            float offset = MathF.Abs(vertical ? c.Centre.X - a.Centre.X : c.Centre.Y - a.Centre.Y);
            // Off to the side by more than half again as far as it is ahead: not that way (a wide button
            // at the row's end has nothing to its right, not the small one three rows up).
            float ahead = sign * (vertical ? c.Centre.Y - a.Centre.Y : c.Centre.X - a.Centre.X);
            if (across > 0f && offset > 1.5f * ahead) continue;
            float score = MathF.Max(0f, gap) + 2f * across + 0.01f * offset;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    // The candidate's far edge lies past the focused button's, and its near edge past the focused
    // one's near edge (a wide button mostly above is not "to the right").
    static bool Beyond(in ScreenBox a, in ScreenBox c, bool vertical, float sign)
    {
        float aLo = vertical ? a.min.Y : a.min.X, aHi = vertical ? a.max.Y : a.max.X;
        float cLo = vertical ? c.min.Y : c.min.X, cHi = vertical ? c.max.Y : c.max.X;
        return sign > 0 ? (aLo < cLo || aHi <= cLo) && aHi < cHi : (aHi > cHi || aLo >= cHi) && aLo > cLo;
    }

    static float Apart(float lo, float hi, float otherLo, float otherHi) => MathF.Max(0f, MathF.Max(otherLo - hi, lo - otherHi));

    readonly record struct ScreenBox(Vector2 min, Vector2 max)
    {
        public Vector2 Centre => (min + max) * 0.5f;
    }

    static bool Box(Button b, out ScreenBox box)
    {
        box = default;
        var r = b.gameObject.GetComponent<UiRect>();
        if (r == null) return false;
        Span<Vector2> k = stackalloc Vector2[4];
        if (!r.GetScreenCorners(k)) return false;
        box = new ScreenBox(Vector2.Min(Vector2.Min(k[0], k[1]), Vector2.Min(k[2], k[3])), Vector2.Max(Vector2.Max(k[0], k[1]), Vector2.Max(k[2], k[3])));
        return true;
    }

    // Every focusable button under the active root canvases.
    void Collect()
    {
        candidates.Clear();
        var canvases = world.Rendering.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.isActiveAndEnabled && c.isRootCanvas) CollectUnder(c.transform);
        }
    }

    void CollectUnder(Transform t)
    {
        var o = t.owner;
        if (!o.activeInHierarchy || o.destroyed) return;
        var b = o.GetComponent<Button>();
        if (b is not null && IsFocusable(b)) candidates.Add(b);
        var ch = t.children;
        for (int i = 0; i < ch.Count; i++) CollectUnder(ch[i]);
    }

    /// <summary>Keeps a focused row of a clipping scroll list inside the list's window.</summary>
    void ScrollIntoView(Button b)
    {
        var list = ClippingList(b);
        if (list is null) return;
        var vp = list.viewport;
        var rect = b.gameObject.GetComponent<UiRect>();
        if (vp == null || rect == null || list.scrollableHeight <= 0) return;
        if (!ScreenSpan(rect, out float bottom, out float top) || !ScreenSpan(vp, out float vBottom, out float vTop)) return;
        var canvas = vp.canvas;
        float scale = canvas != null && canvas.scaleFactor > 0 ? canvas.scaleFactor : 1f;
        float range = list.scrollableHeight;
        if (top > vTop) list.verticalNormalizedPosition += (top - vTop) / scale / range;
        else if (bottom < vBottom) list.verticalNormalizedPosition -= (vBottom - bottom) / scale / range;
    }

    static bool ScreenSpan(UiRect r, out float bottom, out float top)
    {
        Span<Vector2> k = stackalloc Vector2[4];
        bottom = top = 0;
        if (!r.GetScreenCorners(k)) return false;
        bottom = MathF.Min(MathF.Min(k[0].Y, k[1].Y), MathF.Min(k[2].Y, k[3].Y));
        top = MathF.Max(MathF.Max(k[0].Y, k[1].Y), MathF.Max(k[2].Y, k[3].Y));
        return true;
    }

    ScrollList ListAt(Vector2 screenPoint)
    {
        for (var t = world.Ui.HitTest(screenPoint)?.transform; t != null; t = t.parent)
        {
            var s = t.owner.GetComponent<ScrollList>();
            if (s != null && s.enabled) return s;
            if (t.owner.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    static ScrollList ClippingList(Button b)
    {
        for (var t = b.transform.parent; t != null; t = t.parent)
        {
            var s = t.owner.GetComponent<ScrollList>();
            if (s != null && s.clipContent && s.viewport != null) return s;
            if (t.owner.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    static bool Centre(Button b, out Vector2 centre) => Centre(b.gameObject.GetComponent<UiRect>(), out centre);

    static bool Centre(UiRect r, out Vector2 centre)
    {
        centre = default;
        if (r == null) return false;
        Span<Vector2> k = stackalloc Vector2[4];
        if (!r.GetScreenCorners(k)) return false;
        centre = (k[0] + k[2]) * 0.5f;
        return true;
    }

    /// <summary>The root canvas of the focused button (the highlight is drawn with it, under later canvases), or null.</summary>
    public Canvas HighlightCanvas
    {
        get
        {
            if (!Shown) return null;
            for (var t = focused.transform; t != null; t = t.parent)
                if (t.owner.GetComponent<Canvas>() is { } c && c.isRootCanvas) return c;
            return null;
        }
    }

    /// <summary>The focused button's corners in screen pixels (bottom-left, top-left, top-right, bottom-right); false when nothing shows.</summary>
    public bool GetHighlightCorners(Span<Vector2> corners) => Shown && focused.gameObject.GetComponent<UiRect>() is { } r && r.GetScreenCorners(corners);
}
