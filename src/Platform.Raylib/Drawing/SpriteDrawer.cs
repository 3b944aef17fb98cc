using System.Numerics;
using PColor = PandaSky.Platform.Color;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Draws sprite renderers: the sprite's atlas region over its local rectangle, through the
/// object's transform and the camera, tinted by its colour and its material's colour. A material
/// texture offset or scale scrolls or repeats the picture inside the rectangle (cut into pieces,
/// since the atlas cannot wrap).
/// </summary>
public sealed class SpriteDrawer
{
    const int MaxTiles = 8;
    readonly AtlasTexture atlas;

    /// <summary>A drawer taking regions from an atlas.</summary>
    public SpriteDrawer(AtlasTexture atlas) { this.atlas = atlas; }

    /// <summary>The region for a sprite (the placeholder when it is missing; the catalog has already logged a name it did not know).</summary>
    public TextureRegion RegionOf(Sprite sprite) => atlas.Get(sprite.name, sprite.isMissing);

    /// <summary>
    /// Where a sprite renderer lands in the window (false when it draws nothing): its map from
    /// local space to window pixels, its atlas region, its window box, and whether it covers that
    /// box entirely with opaque pixels (an opaque region, drawn upright, its colour fully opaque).
    /// Worked out once a frame, then used to find what it hides and to draw it.
    /// </summary>
    public bool Place(SpriteRenderer r, in Affine2D worldToWindow, out SpritePlace place)
    {
        place = default;
        if (r.sprite == null) return false;
        var tint = r.color;
        if (r.hasMaterial) tint *= r.material.color;
        if (tint.a <= 0f) return false;
        var map = Affine2D.OfTransform(r.transform).Then(worldToWindow);
        r.LocalRect(out var min, out var max);
        var a = map.Apply(min); var b = map.Apply(max);
        var c = map.Apply(min.X, max.Y); var d = map.Apply(max.X, min.Y);
        place.map = map;
        place.region = RegionOf(r.sprite);
        place.x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)); place.y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        place.x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)); place.y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        // Upright: the quad's sides run along the window's axes, so its box is the quad itself.
        bool upright = MathF.Abs(map.X.Y) < 1e-4f * MathF.Abs(map.X.X) && MathF.Abs(map.Y.X) < 1e-4f * MathF.Abs(map.Y.Y);
        place.covers = upright && tint.a >= 1f && place.region.Opaque;
        return true;
    }

    /// <summary>Draws one sprite renderer with a world-to-window map.</summary>
    public void Draw(SpriteRenderer r, in Affine2D worldToWindow)
    {
        if (Place(r, worldToWindow, out var place)) Draw(r, place);
    }

    /// <summary>Draws one sprite renderer where <see cref="Place"/> put it.</summary>
    public void Draw(SpriteRenderer r, in SpritePlace place)
    {
        var tint = r.color;
        Vector2 offset = Vector2.Zero, scale = Vector2.One;
        if (r.hasMaterial)
        {
            var m = r.material;
            tint *= m.color;
            offset = m.mainTextureOffset;
            scale = m.mainTextureScale;
        }
        r.LocalRect(out var min, out var max);
        ref readonly var region = ref place.region;
        ref readonly var map = ref place.map;
        // LocalRect mirrors the rectangle about the pivot; the picture itself is mirrored here.
        float su = r.flipX ? -1 : 1, sv = r.flipY ? -1 : 1;
        bool contrast = highContrastLayers != 0 && (highContrastLayers & (1 << r.gameObject.layer)) != 0;
        if (contrast) DrawRect(region, map, Grown(min, max, RimGrowth), Grown(max, min, RimGrowth), offset, scale, su, sv, RimColour(tint.a));
        DrawRect(region, map, min, max, offset, scale, su, sv, QuadBatch.Premultiply(tint));
        // With premultiplied blending a colour of zero alpha adds its light: the core glows.
        if (contrast) DrawRect(region, map, Grown(min, max, CoreGrowth), Grown(max, min, CoreGrowth), offset, scale, su, sv, CoreColour(tint.a));
    }

    /// <summary>Layers drawn in high contrast this frame (a mask; see <see cref="RenderRegistry.HighContrastLayers"/>).</summary>
    internal int highContrastLayers;

    // The rim is the sprite's own outline, blown up and drawn dark behind it; the core is the sprite
    // shrunk and added on top, so the middle of the shot shines brighter than its edge.
    const float RimGrowth = 1.45f, CoreGrowth = 0.55f;

    // One corner of a rectangle scaled about its centre.
    static Vector2 Grown(Vector2 corner, Vector2 other, float factor)
    {
        var centre = (corner + other) * 0.5f;
        return centre + (corner - centre) * factor;
    }

    static Raylib_cs.Color RimColour(float alpha)
    {
        byte a = (byte)(Math.Clamp(alpha, 0f, 1f) * 255f);
        return new Raylib_cs.Color((byte)(0.10f * a), (byte)(0.07f * a), (byte)(0.14f * a), a);
    }

    static Raylib_cs.Color CoreColour(float alpha)
    {
        byte c = (byte)(Math.Clamp(alpha, 0f, 1f) * 150f);
        return new Raylib_cs.Color(c, c, c, (byte)0);
    }

    /// <summary>
    /// Draws a region over a local rectangle. Texture space runs 0..1 from the bottom-left of the
    /// rectangle (y up); <paramref name="offset"/> and <paramref name="scale"/> pick which part of
    /// the endlessly repeated picture shows; a negative <paramref name="flipU"/>/<paramref name="flipV"/> mirrors it.
    /// </summary>
    public static void DrawRect(in TextureRegion region, in Affine2D map, Vector2 min, Vector2 max, Vector2 offset, Vector2 scale,
                                float flipU, float flipV, Raylib_cs.Color color)
    {
        if (offset == Vector2.Zero && scale == Vector2.One)
        {
            Piece(region, map, min, max, 0, 0, 1, 1, flipU, flipV, color);
            return;
        }
        float s0 = offset.X, s1 = offset.X + scale.X, t0 = offset.Y, t1 = offset.Y + scale.Y;
        if (!(scale.X > 0) || !(scale.Y > 0) || s1 - s0 > MaxTiles || t1 - t0 > MaxTiles) { Piece(region, map, min, max, 0, 0, 1, 1, flipU, flipV, color); return; }
        var size = max - min;
        for (float sa = s0; sa < s1 - 1e-5f;)
        {
            float sb = MathF.Min(MathF.Floor(sa) + 1, s1);
            for (float ta = t0; ta < t1 - 1e-5f;)
            {
                float tb = MathF.Min(MathF.Floor(ta) + 1, t1);
                var lo = min + new Vector2((sa - s0) / scale.X * size.X, (ta - t0) / scale.Y * size.Y);
                var hi = min + new Vector2((sb - s0) / scale.X * size.X, (tb - t0) / scale.Y * size.Y);
                float fa = sa - MathF.Floor(sa), fb = sb - MathF.Floor(sa);
                float ga = ta - MathF.Floor(ta), gb = tb - MathF.Floor(ta);
                Piece(region, map, lo, hi, fa, ga, fb, gb, flipU, flipV, color);
                ta = tb;
            }
            sa = sb;
        }
    }

    /// <summary>One piece: local rectangle lo..hi shows texture fractions (s0, t0)..(s1, t1) of the region (y up).</summary>
    public static void Piece(in TextureRegion region, in Affine2D map, Vector2 lo, Vector2 hi, float s0, float t0, float s1, float t1,
                      float flipU, float flipV, Raylib_cs.Color color)
    {
        if (flipU < 0) { s0 = 1 - s0; s1 = 1 - s1; }
        if (flipV < 0) { t0 = 1 - t0; t1 = 1 - t1; }
        float du = region.U1 - region.U0, dv = region.V1 - region.V0;
        // Atlas rows run top to bottom, texture space bottom to top.
        float u0 = region.U0 + s0 * du, u1 = region.U0 + s1 * du;
        float vTop = region.V0 + (1 - t1) * dv, vBottom = region.V0 + (1 - t0) * dv;
        QuadBatch.Quad(region, map.Apply(lo.X, hi.Y), map.Apply(lo.X, lo.Y), map.Apply(hi.X, lo.Y), map.Apply(hi.X, hi.Y),
            u0, vTop, u1, vBottom, color);
    }
}

/// <summary>Where a sprite renderer lands in the window this frame (see <see cref="SpriteDrawer.Place"/>).</summary>
public struct SpritePlace
{
    /// <summary>Local space to window pixels.</summary>
    public Affine2D map;
    /// <summary>The sprite's atlas region.</summary>
    public TextureRegion region;
    /// <summary>The window box of its rectangle.</summary>
    public float x0, y0, x1, y1;
    /// <summary>True when it covers its box with opaque pixels.</summary>
    public bool covers;
}
