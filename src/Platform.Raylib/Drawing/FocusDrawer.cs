using System.Numerics;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// The keyboard's and the pad's focus highlight: a rounded ring around the focused button, a soft
/// warm glow outside, a bright gold band between two thin dark outlines (the game's outline), breathing gently so the eye
/// finds it. Drawn over the interface; nothing when the focus is hidden.
/// </summary>
public static class FocusDrawer
{
    static readonly Raylib_cs.Color Glow = Premultiplied(255, 214, 90, 0.35f);
    static readonly Raylib_cs.Color Rim = new(34, 30, 52, 255);
    static readonly Raylib_cs.Color Gold = new(255, 222, 84, 255);

    /// <summary>Draws the highlight of the world's focus, if shown.</summary>
    public static void Draw(World world, in Letterbox box)
    {
        Span<Vector2> k = stackalloc Vector2[4];
        if (!world.Ui.Focus.GetHighlightCorners(k)) return;
        var toWindow = Affine2D.LogicalToWindow(box);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var p = toWindow.Apply(k[i]);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        float unit = MathF.Max(1f, box.Width / box.LogicalWidth * 12f);   // 12 logical pixels
        float breathe = 0.5f + 0.5f * MathF.Sin(world.Time.unscaledTime * 5f);
        QuadBatch.Flush();
        Ring(x0, y0, x1, y1, unit * (1.0f + 0.5f * breathe), unit * 1.0f, Glow);
        Ring(x0, y0, x1, y1, unit * 0.75f, unit * 0.3f, Rim);
        Ring(x0, y0, x1, y1, unit * 0.3f, unit * 0.5f, Gold);
        Ring(x0, y0, x1, y1, unit * 0.05f, unit * 0.25f, Rim);
    }

    // A rounded outline standing out by `grow` pixels, `thick` wide.
    static void Ring(float x0, float y0, float x1, float y1, float grow, float thick, Raylib_cs.Color c)
    {
        var r = new Raylib_cs.Rectangle(x0 - grow, y0 - grow, x1 - x0 + 2 * grow, y1 - y0 + 2 * grow);
        float shortSide = MathF.Max(1f, MathF.Min(r.Width, r.Height));
        float roundness = MathF.Min(1f, 2f * MathF.Min(shortSide * 0.5f, 40f + grow) / shortSide);
        DrawRectangleRoundedLinesEx(r, roundness, 12, thick, c);
    }

    static Raylib_cs.Color Premultiplied(int r, int g, int b, float a)
        => new((byte)(r * a), (byte)(g * a), (byte)(b * a), (byte)(255 * a));
}
