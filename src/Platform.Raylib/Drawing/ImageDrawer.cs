using System.Numerics;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Draws interface images: the sprite (or a flat colour) over the element's rectangle, stretched,
/// nine-sliced (corners keep a quarter of the sprite's smaller side) or filled (horizontal,
/// vertical or radial, by <see cref="Image.fillAmount"/>).
/// </summary>
public sealed class ImageDrawer
{
    readonly AtlasTexture atlas;

    /// <summary>A drawer taking regions from an atlas.</summary>
    public ImageDrawer(AtlasTexture atlas) { this.atlas = atlas; }

    /// <summary>Draws an image with its element-to-window map.</summary>
    public void Draw(Image image, in Affine2D map) => Draw(image, map, image.drawColor);

    /// <summary>Draws an image with its element-to-window map in a colour already worked out (see <see cref="Graphic.ColorUnder"/>).</summary>
    public void Draw(Image image, in Affine2D map, PandaSky.Platform.Color colour)
    {
        if (colour.a <= 0f) return;
        var c = QuadBatch.Premultiply(colour);
        var region = image.sprite != null ? atlas.Get(image.sprite.name, image.sprite.isMissing) : atlas.White;
        image.GetDrawRect(out var min, out var max);
        if (max.X <= min.X || max.Y <= min.Y) return;
        switch (image.type)
        {
            case ImageType.Filled: Filled(image, region, map, min, max, c); break;
            case ImageType.Sliced when image.sprite != null: Sliced(region, map, min, max, c); break;
            default: SpriteDrawer.Piece(region, map, min, max, 0, 0, 1, 1, 1, 1, c); break;
        }
    }

    static void Sliced(in TextureRegion region, in Affine2D map, Vector2 min, Vector2 max, Raylib_cs.Color c)
    {
        // Border in the sprite's own pixels, shown at one canvas unit per pixel, never more than half the rectangle.
        float border = MathF.Min(region.Width, region.Height) * 0.25f;
        float bx = MathF.Min(border, (max.X - min.X) * 0.5f), by = MathF.Min(border, (max.Y - min.Y) * 0.5f);
        float fs = border / region.Width, ft = border / region.Height;
        Span<float> xs = stackalloc float[] { min.X, min.X + bx, max.X - bx, max.X };
        Span<float> ys = stackalloc float[] { min.Y, min.Y + by, max.Y - by, max.Y };
        Span<float> ss = stackalloc float[] { 0, fs, 1 - fs, 1 };
        Span<float> ts = stackalloc float[] { 0, ft, 1 - ft, 1 };
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j]) continue;
                SpriteDrawer.Piece(region, map, new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]), ss[i], ts[j], ss[i + 1], ts[j + 1], 1, 1, c);
            }
    }

    static void Filled(Image image, in TextureRegion region, in Affine2D map, Vector2 min, Vector2 max, Raylib_cs.Color c)
    {
        float f = image.fillAmount;
        if (f <= 0f) return;
        var size = max - min;
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
                if (image.fillOrigin == 1)
                    SpriteDrawer.Piece(region, map, new Vector2(max.X - size.X * f, min.Y), max, 1 - f, 0, 1, 1, 1, 1, c);
                else
                    SpriteDrawer.Piece(region, map, min, new Vector2(min.X + size.X * f, max.Y), 0, 0, f, 1, 1, 1, c);
                break;
            case FillMethod.Vertical:
                if (image.fillOrigin == 1)
                    SpriteDrawer.Piece(region, map, new Vector2(min.X, max.Y - size.Y * f), max, 0, 1 - f, 1, 1, 1, 1, c);
                else
                    SpriteDrawer.Piece(region, map, min, new Vector2(max.X, min.Y + size.Y * f), 0, 0, 1, f, 1, 1, c);
                break;
            default:
                Radial(image, region, map, min, max, f, c);
                break;
        }
    }

    // A sweep around the centre: one triangle per side of the rectangle it crosses.
    static void Radial(Image image, in TextureRegion region, in Affine2D map, Vector2 min, Vector2 max, float fill, Raylib_cs.Color c)
    {
        if (fill >= 1f) { SpriteDrawer.Piece(region, map, min, max, 0, 0, 1, 1, 1, 1, c); return; }
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        // Start directions: bottom, right, top, left; angles counter-clockwise from +x.
        float start = (image.fillOrigin & 3) switch { 0 => -MathF.PI / 2, 1 => 0f, 2 => MathF.PI / 2, _ => MathF.PI };
        float dir = image.fillClockwise ? -1f : 1f;
        float sweep = fill * MathF.Tau;
        float corner = MathF.Atan2(half.Y, half.X);
        Span<float> corners = stackalloc float[] { corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner };
        float done = 0;
        var from = Edge(centre, half, start);
        while (done < sweep - 1e-6f)
        {
            // Next corner in the sweep direction, or the end of the sweep.
            float a = start + dir * done, step = sweep - done;
            for (int k = -1; k <= 2; k++)
                foreach (float cAngle in corners)
                {
                    float cand = cAngle + k * MathF.Tau;
                    float d = (cand - a) * dir;
                    if (d > 1e-5f && d < step) step = d;
                }
            done += step;
            var to = Edge(centre, half, start + dir * done);
            Tri(region, map, min, max, centre, from, to, c);
            from = to;
        }
    }

    static Vector2 Edge(Vector2 centre, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }

    static void Tri(in TextureRegion region, in Affine2D map, Vector2 min, Vector2 max, Vector2 a, Vector2 b, Vector2 cc, Raylib_cs.Color col)
    {
        QuadBatch.Triangle(region, map.Apply(a), map.Apply(b), map.Apply(cc),
            U(region, min, max, a), V(region, min, max, a), U(region, min, max, b), V(region, min, max, b),
            U(region, min, max, cc), V(region, min, max, cc), col);
    }

    static float U(in TextureRegion r, Vector2 min, Vector2 max, Vector2 p) => r.U0 + (p.X - min.X) / (max.X - min.X) * (r.U1 - r.U0);
    static float V(in TextureRegion r, Vector2 min, Vector2 max, Vector2 p) => r.V0 + (1 - (p.Y - min.Y) / (max.Y - min.Y)) * (r.V1 - r.V0);

}
