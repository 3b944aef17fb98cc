using System.Numerics;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Draws line renderers as strips of quads: the width and colour blend from the first point to
/// the last by distance along the line, joints are mitred (the miter is capped so sharp turns do
/// not spike), and a sprite, when set, is stretched along the whole length.
/// </summary>
public sealed class LineDrawer
{
    readonly AtlasTexture atlas;
    Vector2[] points = new Vector2[16];
    float[] along = new float[16];

    /// <summary>A drawer taking regions from an atlas.</summary>
    public LineDrawer(AtlasTexture atlas) { this.atlas = atlas; }

    /// <summary>Draws one line renderer with a world-to-window map.</summary>
    public void Draw(LineRenderer line, in Affine2D worldToWindow)
    {
        int n = line.positionCount;
        if (n < 2) return;
        bool loop = line.loop && n > 2;
        int count = loop ? n + 1 : n;
        if (points.Length < count) { Array.Resize(ref points, count * 2); Array.Resize(ref along, count * 2); }
        for (int i = 0; i < n; i++) { var p = line.GetWorldPosition(i); points[i] = new Vector2(p.X, p.Y); }
        if (loop) points[n] = points[0];
        along[0] = 0;
        for (int i = 1; i < count; i++) along[i] = along[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        float total = along[count - 1];
        if (total <= 0) return;

        var region = line.sprite != null ? atlas.Get(line.sprite.name, line.sprite.isMissing) : atlas.White;
        var tint = line.hasMaterial ? line.material.color : PandaSky.Platform.Color.white;
        // Widths are world units; the map scales them with everything else.
        Vector2 prevL = default, prevR = default;
        Raylib_cs.Color prevC = default;
        float prevU = 0;
        for (int i = 0; i < count; i++)
        {
            float t = along[i] / total;
            float half = line.WidthAt(t) * 0.5f;
            var normal = Normal(i, count, loop);
            var left = points[i] + normal * half;
            var right = points[i] - normal * half;
            var c = QuadBatch.Premultiply(line.ColorAt(t) * tint);
            float u = region.U0 + (region.U1 - region.U0) * t;
            if (i > 0)
            {
                QuadBatch.Quad(region.Texture,
                    worldToWindow.Apply(prevL), worldToWindow.Apply(prevR), worldToWindow.Apply(right), worldToWindow.Apply(left),
                    prevU, region.V0, u, region.V1, prevC, prevC, c, c);
            }
            prevL = left; prevR = right; prevC = c; prevU = u;
        }
    }

    Vector2 Normal(int i, int count, bool loop)
    {
        Vector2 dirIn = Vector2.Zero, dirOut = Vector2.Zero;
        if (i > 0) dirIn = Dir(points[i - 1], points[i]);
        else if (loop) dirIn = Dir(points[count - 2], points[0]);
        if (i < count - 1) dirOut = Dir(points[i], points[i + 1]);
        else if (loop) dirOut = Dir(points[0], points[1]);
        var d = dirIn + dirOut;
        if (d.LengthSquared() < 1e-8f) d = dirOut != Vector2.Zero ? dirOut : dirIn;
        if (d.LengthSquared() < 1e-8f) return Vector2.UnitY;
        d = Vector2.Normalize(d);
        var n = new Vector2(-d.Y, d.X);
        // Mitre: keep the strip's edges parallel to both segments, up to twice the width.
        var seg = dirOut != Vector2.Zero ? dirOut : dirIn;
        float cos = Vector2.Dot(n, new Vector2(-seg.Y, seg.X));
        return n / MathF.Max(cos, 0.5f);
    }

    static Vector2 Dir(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float l = d.Length();
        return l > 1e-6f ? d / l : Vector2.Zero;
    }
}
