using System.Collections.Concurrent;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Rasterizes sprite sources (in parallel) straight into atlas pages, with the built-in white,
/// magenta and dot regions: the layout is planned from the sizes first, so no sprite is ever held
/// in a picture of its own. Sources that fail are listed in <see cref="AtlasImage.Failed"/> and get
/// no region (so they draw as the placeholder).
/// </summary>
public static class AtlasBuilder
{
    /// <summary>Largest page side in pixels (every desktop GPU of the last decade takes 4096).</summary>
    public const int MaxPageSize = 4096;
    const int BuiltInSize = 4, DotSize = 32;

    /// <summary>Builds the atlas of a list of sources.</summary>
    public static unsafe AtlasImage Build(IReadOnlyList<SpriteSource> sources)
    {
        var atlas = new AtlasImage();
        var names = new List<string>();
        var paths = new List<string>();
        var sizes = new List<(int w, int h)>();
        foreach (var s in sources)
        {
            if (s.PixelWidth < 1 || s.PixelHeight < 1 || s.PixelWidth > MaxPageSize - 2 * ShelfPacker.Padding || s.PixelHeight > MaxPageSize - 2 * ShelfPacker.Padding)
            {
                atlas.Failed.Add((s.Name, $"{s.PixelWidth}x{s.PixelHeight} does not fit on an atlas page"));
                continue;
            }
            names.Add(s.Name); paths.Add(s.Path); sizes.Add((s.PixelWidth, s.PixelHeight));
        }
        int art = names.Count;
        names.Add(AtlasImage.White); sizes.Add((BuiltInSize, BuiltInSize));
        names.Add(AtlasImage.Missing); sizes.Add((BuiltInSize, BuiltInSize));
        names.Add(AtlasImage.Dot); sizes.Add((DotSize, DotSize));

        var places = PageLayout.Plan(sizes, out int width, out var heights);
        foreach (int h in heights) atlas.Pages.Add(new AtlasPage(width, Math.Max(h, 1)));

        // Largest first, one at a time: the big pictures do not end up queued on one thread.
        var order = new int[art];
        for (int i = 0; i < art; i++) order[i] = i;
        Array.Sort(order, (a, b) => ((long)sizes[b].w * sizes[b].h).CompareTo((long)sizes[a].w * sizes[a].h));
        var errors = new string[art];
        var opaque = new bool[art];
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), i =>
        {
            var (page, x, y) = places[i];
            var (w, h) = sizes[i];
            var p = atlas.Pages[page];
            if (SvgRasterizer.RasterizeInto(paths[i], w, h, p.Data + ((long)y * p.Width + x) * 4, p.Width * 4, out errors[i]))
            {
                Pad(p, x, y, w, h);
                opaque[i] = IsOpaque(p, x, y, w, h);
            }
        });
        for (int i = 0; i < art; i++)
        {
            if (errors[i] != null) { atlas.Failed.Add((names[i], errors[i])); continue; }
            var (page, x, y) = places[i];
            atlas.Regions[names[i]] = new AtlasRegion(page, x, y, sizes[i].w, sizes[i].h, opaque[i]);
        }
        for (int i = art; i < names.Count; i++)
        {
            var (page, x, y) = places[i];
            var (w, h) = sizes[i];
            var p = atlas.Pages[page];
            BuiltIn(names[i], p, x, y);
            Pad(p, x, y, w, h);
            atlas.Regions[names[i]] = new AtlasRegion(page, x, y, w, h, names[i] != AtlasImage.Dot);
        }
        return atlas;
    }

    static void BuiltIn(string name, AtlasPage page, int x, int y)
    {
        var px = page.Pixels;
        int stride = page.Width * 4;
        if (name == AtlasImage.Dot)
        {
            // White, fully opaque in the middle and fading to nothing at the rim (premultiplied).
            float c = (DotSize - 1) * 0.5f;
            for (int j = 0; j < DotSize; j++)
                for (int i = 0; i < DotSize; i++)
                {
                    float d = MathF.Sqrt((i - c) * (i - c) + (j - c) * (j - c)) / (DotSize * 0.5f);
                    float a = Math.Clamp((1f - d) / 0.45f, 0f, 1f);
                    a = a * a * (3 - 2 * a);
                    byte v = (byte)(a * 255 + 0.5f);
                    int k = (y + j) * stride + (x + i) * 4;
                    px[k] = px[k + 1] = px[k + 2] = px[k + 3] = v;
                }
            return;
        }
        byte g = name == AtlasImage.White ? (byte)255 : (byte)0;
        for (int j = 0; j < BuiltInSize; j++)
            for (int i = 0; i < BuiltInSize; i++)
            {
                int k = (y + j) * stride + (x + i) * 4;
                px[k] = 255; px[k + 1] = g; px[k + 2] = 255; px[k + 3] = 255;
            }
    }

    // True when no pixel of the rectangle lets anything behind it show (the drawer leaves out what such a sprite covers).
    static bool IsOpaque(AtlasPage page, int x, int y, int w, int h)
    {
        var px = page.Pixels;
        int stride = page.Width * 4;
        for (int row = 0; row < h; row++)
        {
            var line = px.Slice((y + row) * stride + x * 4, w * 4);
            for (int k = 3; k < line.Length; k += 4) if (line[k] != 255) return false;
        }
        return true;
    }

    // Repeats a sprite's edge pixels into the padding around it, so filtering never picks up a neighbour.
    static void Pad(AtlasPage page, int x, int y, int w, int h)
    {
        int pad = ShelfPacker.Padding, stride = page.Width * 4;
        var px = page.Pixels;
        for (int row = 0; row < h; row++)
        {
            int r = (y + row) * stride;
            var left = px.Slice(r + x * 4, 4);
            var right = px.Slice(r + (x + w - 1) * 4, 4);
            for (int k = 1; k <= pad; k++)
            {
                if (x - k >= 0) left.CopyTo(px.Slice(r + (x - k) * 4, 4));
                if (x + w - 1 + k < page.Width) right.CopyTo(px.Slice(r + (x + w - 1 + k) * 4, 4));
            }
        }
        int x0 = Math.Max(0, x - pad), x1 = Math.Min(page.Width, x + w + pad);
        var top = px.Slice(y * stride + x0 * 4, (x1 - x0) * 4);
        var bottom = px.Slice((y + h - 1) * stride + x0 * 4, (x1 - x0) * 4);
        for (int k = 1; k <= pad; k++)
        {
            if (y - k >= 0) top.CopyTo(px.Slice((y - k) * stride + x0 * 4));
            if (y + h - 1 + k < page.Height) bottom.CopyTo(px.Slice((y + h - 1 + k) * stride + x0 * 4));
        }
    }
}
