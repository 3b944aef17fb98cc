namespace PandaSky.Platform.Raylib;

/// <summary>
/// Places rectangles on pages of a fixed width in rows ("shelves"), tallest first, opening a new
/// page when one is full. Every rectangle gets a border of <see cref="Padding"/> pixels that the
/// atlas fills with its edge pixels, so filtering never picks up a neighbour. Rectangles no larger
/// than <see cref="SmallSide"/> on either side are placed before the big ones: the many small
/// pieces of play (foes, shots, stars, effects) then share the first page, and a frame of play
/// rarely has to switch textures; the big pictures (terrain, panels) fill the pages after.
/// </summary>
public sealed class ShelfPacker
{
    /// <summary>Border around each rectangle, in pixels.</summary>
    public const int Padding = 2;
    /// <summary>Largest side of a rectangle that counts as small (placed first).</summary>
    public const int SmallSide = 512;

    readonly int pageWidth, maxPageHeight;

    /// <summary>A packer for pages of a width and at most a height.</summary>
    public ShelfPacker(int pageWidth, int maxPageHeight)
    {
        this.pageWidth = pageWidth;
        this.maxPageHeight = maxPageHeight;
    }

    /// <summary>
    /// Places the sizes; returns each one's page and top-left corner (inside its padding), in input
    /// order, and the height each page needs. Throws when one rectangle is larger than a page.
    /// </summary>
    public (int page, int x, int y)[] Pack(IReadOnlyList<(int w, int h)> sizes, out List<int> pageHeights)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        // Small before big, then tallest first, then widest, then input order: the same layout on every machine.
        Array.Sort(order, (a, b) =>
        {
            int c = IsSmall(sizes[b]).CompareTo(IsSmall(sizes[a]));
            if (c == 0) c = sizes[b].h.CompareTo(sizes[a].h);
            if (c == 0) c = sizes[b].w.CompareTo(sizes[a].w);
            return c != 0 ? c : a.CompareTo(b);
        });
        var result = new (int, int, int)[sizes.Count];
        pageHeights = new List<int> { 0 };
        int page = 0, shelfY = 0, shelfH = 0, x = 0;
        foreach (int i in order)
        {
            int w = sizes[i].w + 2 * Padding, h = sizes[i].h + 2 * Padding;
            if (w > pageWidth || h > maxPageHeight)
                throw new ArgumentException($"a {sizes[i].w}x{sizes[i].h} sprite does not fit on a {pageWidth}x{maxPageHeight} page");
            if (x + w > pageWidth) { shelfY += shelfH; shelfH = 0; x = 0; }
            if (shelfY + h > maxPageHeight)
            {
                page++;
                pageHeights.Add(0);
                shelfY = 0; shelfH = 0; x = 0;
            }
            result[i] = (page, x + Padding, shelfY + Padding);
            x += w;
            if (h > shelfH) shelfH = h;
            if (shelfY + shelfH > pageHeights[page]) pageHeights[page] = shelfY + shelfH;
        }
        return result;
    }

    static bool IsSmall((int w, int h) size) => size.w <= SmallSide && size.h <= SmallSide;
}
