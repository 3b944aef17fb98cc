namespace PandaSky.Platform.Raylib;

/// <summary>
/// Places a face's glyphs on one picture: in rows, tallest first, each with a clear border; of the
/// widths in steps of 64 pixels that hold the widest glyph, the one whose picture has the fewest
/// pixels (ties: the narrower). The picture is as tall as its rows, not rounded to a power of two.
/// </summary>
public static class GlyphPacking
{
    const int Step = 64, MaxWidth = 4096;

    /// <summary>Each glyph's top-left corner (inside its border), in input order, and the picture's size.</summary>
    public static (int x, int y)[] Plan(IReadOnlyList<(int w, int h)> sizes, int padding, out int width, out int height)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            int c = sizes[b].h.CompareTo(sizes[a].h);
            if (c == 0) c = sizes[b].w.CompareTo(sizes[a].w);
            return c != 0 ? c : a.CompareTo(b);
        });
        int widest = 1;
        foreach (var (w, _) in sizes) widest = Math.Max(widest, w + 2 * padding);
        var best = new (int x, int y)[sizes.Count];
        var places = new (int x, int y)[sizes.Count];
        long bestArea = long.MaxValue;
        width = height = 0;
        for (int cand = (widest + Step - 1) / Step * Step; cand <= Math.Max(MaxWidth, widest); cand += Step)
        {
            int h = Shelve(sizes, order, padding, cand, places);
            long area = (long)cand * h;
            if (area >= bestArea) continue;
            bestArea = area;
            width = cand;
            height = h;
            (best, places) = (places, best);
        }
        return best;
    }

    // Rows across a width; returns the height used.
    static int Shelve(IReadOnlyList<(int w, int h)> sizes, int[] order, int padding, int width, (int x, int y)[] places)
    {
        int x = 0, y = 0, rowH = 0;
        foreach (int i in order)
        {
            int w = sizes[i].w + 2 * padding, h = sizes[i].h + 2 * padding;
            if (x + w > width) { y += rowH; x = 0; rowH = 0; }
            places[i] = (x + padding, y + padding);
            x += w;
            rowH = Math.Max(rowH, h);
        }
        return Math.Max(1, y + rowH);
    }
}
