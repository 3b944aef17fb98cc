namespace PandaSky.Platform.Raylib;

/// <summary>
/// Picks the page width for a set of sprites: of the widths that hold the widest one (steps of
/// 64 px up to <see cref="AtlasBuilder.MaxPageSize"/>), the one whose pages cover the fewest pixels,
/// fewer pages first; ties go to the narrower width. A page holds only what it needs, so a group of
/// a few big pictures does not sit on a mostly empty square.
/// </summary>
public static class PageLayout
{
    const int Step = 64;

    /// <summary>Each size's page and corner, the chosen width and each page's height.</summary>
    public static (int page, int x, int y)[] Plan(IReadOnlyList<(int w, int h)> sizes, out int width, out List<int> heights)
    {
        int widest = 1;
        foreach (var (w, _) in sizes) widest = Math.Max(widest, w + 2 * ShelfPacker.Padding);
        (int page, int x, int y)[] best = null;
        width = 0; heights = null;
        long bestArea = long.MaxValue;
        int bestPages = int.MaxValue;
        for (int cand = Math.Min(AtlasBuilder.MaxPageSize, (widest + Step - 1) / Step * Step); cand <= AtlasBuilder.MaxPageSize; cand += Step)
        {
            var places = new ShelfPacker(cand, AtlasBuilder.MaxPageSize).Pack(sizes, out var hs);
            long area = 0;
            foreach (int h in hs) area += (long)cand * h;
            if (hs.Count < bestPages || (hs.Count == bestPages && area < bestArea))
            {
                best = places; width = cand; heights = hs; bestArea = area; bestPages = hs.Count;
            }
        }
        return best;
    }
}
