using System.Numerics;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Draws the interface over the world: root canvases in their order, each tree depth first
/// (parents under their children), images then texts, skipping inactive objects and disabled
/// nested canvases, and the menu focus's highlight with the canvas of its button. A scroll list
/// that clips its content narrows the scissor rectangle for its
/// subtree.
/// </summary>
public sealed class UiDrawer
{
    readonly ImageDrawer images;
    readonly TextDrawer texts;
    (int x, int y, int w, int h) clip;

    /// <summary>A drawer for images and texts.</summary>
    public UiDrawer(ImageDrawer images, TextDrawer texts) { this.images = images; this.texts = texts; }

    /// <summary>Draws every canvas; <paramref name="picture"/> is the scissor rectangle of the whole picture.</summary>
    public void Draw(World world, in Letterbox box, (int x, int y, int w, int h) picture)
    {
        clip = picture;
        var toWindow = Affine2D.LogicalToWindow(box);
        var canvases = world.Rendering.Canvases;
        var highlighted = world.Ui.Focus.HighlightCanvas;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            var parent = c.transform.parent;
            var parentWorld = parent == null ? Matrix4x4.Identity : parent.localToWorldMatrix;
            DrawNode(c.transform, parentWorld, c, CanvasMap(c, toWindow), toWindow, parent == null ? 1f : CanvasGroup.AlphaAt(parent));
            if (ReferenceEquals(c, highlighted)) FocusDrawer.Draw(world, box);   // later canvases (the doors) cover it
        }
    }

    // World (element space) to window pixels for elements of a canvas.
    internal static Affine2D CanvasMap(Canvas c, in Affine2D toWindow)
    {
        var worldToCanvas = Affine2D.OfTransform(c.transform).Inverse();
        float s = c.scaleFactor;
        var canvasToScreen = new Affine2D(c.CanvasToScreen(Vector2.Zero), new Vector2(s, 0), new Vector2(0, s));
        return worldToCanvas.Then(canvasToScreen).Then(toWindow);
    }

    // One pass over the node's components instead of a lookup per kind; the world matrix and the
    // canvas groups' alpha are carried down the walk rather than gathered from the ancestors of
    // every element.
    void DrawNode(Transform t, in Matrix4x4 parentWorld, Canvas canvas, Affine2D worldToWindow, in Affine2D toWindow, float parentAlpha)
    {
        var o = t.gameObject;
        if (!o.activeSelf) return;
        var world = t.localMatrix * parentWorld;
        Canvas nested = null; Image image = null; Text text = null; ScrollList scroll = null; UiRect rect = null; CanvasGroup group = null;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c == null) continue;   // destroyed
            switch (c)
            {
                case Canvas k: nested ??= k; break;
                case Image im: image ??= im; break;
                case Text tx: text ??= tx; break;
                case ScrollList sl: scroll ??= sl; break;
                case UiRect r: rect ??= r; break;
                case CanvasGroup g: group ??= g; break;
            }
        }
        if (nested != null && !ReferenceEquals(nested, canvas))
        {
            if (!nested.enabled) return;
            canvas = nested;
            worldToWindow = CanvasMap(nested, toWindow);
        }
        float alpha = CanvasGroup.AlphaBelow(group, parentAlpha);
        Affine2D map = default;
        bool haveMap = false;
        if (image != null && image.enabled)
        {
            map = Affine2D.OfMatrix(world).Then(worldToWindow); haveMap = true;
            // Screens parked beside the picture (sliding doors, panels waiting to slide in) send nothing.
            image.GetDrawRect(out var lo, out var hi);
            if (Overlaps(Bounds(map, lo, hi), clip)) images.Draw(image, map, image.ColorUnder(alpha));
        }
        if (text != null && text.enabled)
        {
            if (!haveMap) { map = Affine2D.OfMatrix(world).Then(worldToWindow); haveMap = true; }
            texts.Draw(text, map, text.ColorUnder(alpha));
        }
        var saved = clip;
        var viewport = scroll != null && scroll.clipContent ? rect : null;
        if (viewport != null)
        {
            if (!haveMap) map = Affine2D.OfMatrix(world).Then(worldToWindow);
            Narrow(map, viewport.localMin, viewport.localMax);
        }
        for (int i = 0; i < t.childCount; i++) DrawNode(t.GetChild(i), world, canvas, worldToWindow, toWindow, alpha);
        if (viewport != null)
        {
            clip = saved;
            Scissor(clip);
        }
    }

    // The quads queued so far were meant for the old rectangle: they go out before it changes.
    static void Scissor((int x, int y, int w, int h) r)
    {
        QuadBatch.Flush();
        BeginScissorMode(r.x, r.y, r.w, r.h);
    }

    // The window box of a local rectangle.
    static (float x0, float y0, float x1, float y1) Bounds(in Affine2D map, Vector2 min, Vector2 max)
    {
        var a = map.Apply(min); var b = map.Apply(max);
        var c = map.Apply(min.X, max.Y); var d = map.Apply(max.X, min.Y);
        return (MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
                MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    static bool Overlaps((float x0, float y0, float x1, float y1) box, (int x, int y, int w, int h) r)
        => box.x1 > r.x && box.x0 < r.x + r.w && box.y1 > r.y && box.y0 < r.y + r.h;

    void Narrow(in Affine2D map, Vector2 min, Vector2 max)
    {
        var (x0, y0, x1, y1) = Bounds(map, min, max);
        int nx0 = Math.Max(clip.x, (int)MathF.Floor(x0)), ny0 = Math.Max(clip.y, (int)MathF.Floor(y0));
        int nx1 = Math.Min(clip.x + clip.w, (int)MathF.Ceiling(x1)), ny1 = Math.Min(clip.y + clip.h, (int)MathF.Ceiling(y1));
        clip = (nx0, ny0, Math.Max(0, nx1 - nx0), Math.Max(0, ny1 - ny0));
        Scissor(clip);
    }
}
