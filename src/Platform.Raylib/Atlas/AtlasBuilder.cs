namespace PandaSky.Platform.Raylib;

/// <summary>
/// Rasterizes every sprite source (in parallel) and packs the results into atlas pages, with the
/// built-in white and magenta regions. Sources that fail are listed in <see cref="AtlasImage.Failed"/>
/// and get no region (so they draw as the placeholder).
/// </summary>
public static class AtlasBuilder
{
    /// <summary>Largest page side in pixels (every desktop GPU of the last decade takes 4096).</summary>
    public const int MaxPageSize = 4096;
    const int BuiltInSize = 4, DotSize = 32;

    /// <summary>Builds the atlas of a list of sources.</summary>
    public static AtlasImage Build(IReadOnlyList<SpriteSource> sources)
    {
        var rasters = new byte[sources.Count][];
        var errors = new string[sources.Count];
        // Largest first, one at a time: the big terrain pictures do not end up queued on one thread.
        var order = new int[sources.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => ((long)sources[b].PixelWidth * sources[b].PixelHeight).CompareTo((long)sources[a].PixelWidth * sources[a].PixelHeight));
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(order, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering), i =>
        {
            var s = sources[i];
            if (s.PixelWidth > MaxPageSize - 2 * ShelfPacker.Padding || s.PixelHeight > MaxPageSize - 2 * ShelfPacker.Padding)
            {
                errors[i] = $"{s.PixelWidth}x{s.PixelHeight} is larger than an atlas page";
                return;
            }
            rasters[i] = SvgRasterizer.Rasterize(s.Path, s.PixelWidth, s.PixelHeight, out errors[i]);
        });

        var atlas = new AtlasImage();
        var names = new List<string>();
        var sizes = new List<(int w, int h)>();
        var pixels = new List<byte[]>();
        for (int i = 0; i < sources.Count; i++)
        {
            if (rasters[i] == null) { atlas.Failed.Add((sources[i].Name, errors[i] ?? "unknown error")); continue; }
            names.Add(sources[i].Name);
            sizes.Add((sources[i].PixelWidth, sources[i].PixelHeight));
            pixels.Add(rasters[i]);
        }
        names.Add(AtlasImage.White); sizes.Add((BuiltInSize, BuiltInSize)); pixels.Add(Solid(255, 255, 255));
        names.Add(AtlasImage.Missing); sizes.Add((BuiltInSize, BuiltInSize)); pixels.Add(Solid(255, 0, 255));
        names.Add(AtlasImage.Dot); sizes.Add((DotSize, DotSize)); pixels.Add(SoftDot());

        int width = PageWidth(sizes);
        var places = new ShelfPacker(width, MaxPageSize).Pack(sizes, out var heights);
        foreach (int h in heights) atlas.Pages.Add(new AtlasPage(width, Math.Max(h, 1)));
        for (int i = 0; i < names.Count; i++)
        {
            var (page, x, y) = places[i];
            var (w, h) = sizes[i];
            Blit(atlas.Pages[page], pixels[i], x, y, w, h);
            atlas.Regions[names[i]] = new AtlasRegion(page, x, y, w, h);
        }
        return atlas;
    }

    static byte[] Solid(byte r, byte g, byte b)
    {
        var p = new byte[BuiltInSize * BuiltInSize * 4];
        for (int i = 0; i < p.Length; i += 4) { p[i] = r; p[i + 1] = g; p[i + 2] = b; p[i + 3] = 255; }
        return p;
    }

    // White, fully opaque in the middle and fading to nothing at the rim (premultiplied).
    static byte[] SoftDot()
    {
        var p = new byte[DotSize * DotSize * 4];
        float c = (DotSize - 1) * 0.5f;
        for (int y = 0; y < DotSize; y++)
            for (int x = 0; x < DotSize; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (DotSize * 0.5f);
                float a = Math.Clamp((1f - d) / 0.45f, 0f, 1f);
                a = a * a * (3 - 2 * a);
                byte v = (byte)(a * 255 + 0.5f);
                int i = (y * DotSize + x) * 4;
                p[i] = p[i + 1] = p[i + 2] = p[i + 3] = v;
            }
        return p;
    }

    // The narrowest power-of-two width that holds the widest sprite and keeps the first page near square.
    static int PageWidth(List<(int w, int h)> sizes)
    {
        long area = 0;
        int widest = 0;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + 2 * ShelfPacker.Padding) * (h + 2 * ShelfPacker.Padding);
            widest = Math.Max(widest, w + 2 * ShelfPacker.Padding);
        }
        int width = 256;
        while (width < widest || ((long)width * width < area && width < MaxPageSize)) width *= 2;
        return Math.Min(width, MaxPageSize);
    }

    // Copies a sprite into a page and repeats its edge pixels into the padding around it.
    static void Blit(AtlasPage page, byte[] src, int x, int y, int w, int h)
    {
        int pad = ShelfPacker.Padding, stride = page.Width * 4;
        var dst = page.Pixels;
        for (int row = -pad; row < h + pad; row++)
        {
            int sy = Math.Clamp(row, 0, h - 1);
            int dy = y + row;
            if (dy < 0 || dy >= page.Height) continue;
            int dstRow = dy * stride;
            Buffer.BlockCopy(src, sy * w * 4, dst, dstRow + x * 4, w * 4);
            for (int k = 1; k <= pad; k++)
            {
                if (x - k >= 0) Buffer.BlockCopy(src, sy * w * 4, dst, dstRow + (x - k) * 4, 4);
                if (x + w - 1 + k < page.Width) Buffer.BlockCopy(src, (sy * w + w - 1) * 4, dst, dstRow + (x + w - 1 + k) * 4, 4);
            }
        }
    }
}
