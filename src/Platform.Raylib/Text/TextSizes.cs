using System.Numerics;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// The pixel sizes the texts of a world draw at in a picture: every text under every canvas,
/// hidden panels included, at its font size (the largest of a best fit) through its canvas and
/// transforms. A transform scaled to nearly nothing (a panel waiting to pop up) counts at its full
/// size, which is how it will be read.
/// </summary>
public static class TextSizes
{
    /// <summary>Adds the sizes of the world's texts to a list.</summary>
    public static void Of(World world, in Letterbox box, List<float> sizes)
    {
        var toWindow = Affine2D.LogicalToWindow(box);
        var canvases = world.Rendering.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isRootCanvas) continue;
            var parent = c.transform.parent;
            var parentWorld = parent == null ? Matrix4x4.Identity : parent.localToWorldMatrix;
            Walk(c.transform, parentWorld, UiDrawer.CanvasMap(c, toWindow), toWindow, c, sizes);
        }
    }

    static void Walk(Transform t, in Matrix4x4 parentWorld, Affine2D worldToWindow, in Affine2D toWindow, Canvas canvas, List<float> sizes)
    {
        var world = Local(t) * parentWorld;
        var components = t.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when !ReferenceEquals(nested, canvas):
                    canvas = nested;
                    worldToWindow = UiDrawer.CanvasMap(nested, toWindow);
                    break;
                case Text text:
                    float ppu = Affine2D.OfMatrix(world).Then(worldToWindow).ScaleY;
                    int size = text.resizeTextForBestFit ? text.resizeTextMaxSize : text.fontSize;
                    if (ppu > 0 && size > 0) sizes.Add(size * ppu);
                    break;
            }
        }
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), world, worldToWindow, toWindow, canvas, sizes);
    }

    static Matrix4x4 Local(Transform t)
    {
        var s = t.localScale;
        if (MathF.Abs(s.X) >= 0.05f && MathF.Abs(s.Y) >= 0.05f) return t.localMatrix;
        var full = new Vector3(MathF.Abs(s.X) < 0.05f ? 1f : s.X, MathF.Abs(s.Y) < 0.05f ? 1f : s.Y, s.Z == 0 ? 1f : s.Z);
        return Matrix4x4.CreateScale(full) * Matrix4x4.CreateFromQuaternion(t.localRotation) * Matrix4x4.CreateTranslation(t.localPosition);
    }
}
