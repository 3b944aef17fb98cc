using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// Lays the active children of its object out in a grid of <see cref="cellSize"/> cells with
/// <see cref="spacing"/> between them, <see cref="columns"/> per row, filling rows left to right
/// from the top. The block of cells sits inside the rectangle (less the padding) per
/// <see cref="childAlignment"/>. Each child's rectangle takes the cell's size. The layout is
/// applied at the end of every frame and by <see cref="Apply"/>.
/// </summary>
public sealed class GridLayout : Component
{
    /// <summary>Whether the layout is applied.</summary>
    public bool enabled = true;
    /// <summary>Size of one cell, canvas units.</summary>
    public Vector2 cellSize = new(100, 100);
    /// <summary>Gap between cells (x between columns, y between rows).</summary>
    public Vector2 spacing;
    /// <summary>Cells per row (at least 1).</summary>
    public int columns = 1;
    /// <summary>Where the block of cells sits in the rectangle.</summary>
    public TextAnchor childAlignment = TextAnchor.UpperLeft;
    /// <summary>Space kept free inside the rectangle's edges.</summary>
    public float paddingLeft, paddingRight, paddingTop, paddingBottom;

    /// <summary>Number of children that take a cell (the active ones).</summary>
    public int cellCount
    {
        get
        {
            int n = 0;
            var ch = transform.children;
            for (int i = 0; i < ch.Count; i++) if (ch[i].owner.activeSelf && !ch[i].owner.destroyed) n++;
            return n;
        }
    }

    /// <summary>Width and height the grid needs for a number of cells, padding included.</summary>
    public Vector2 SizeFor(int cells)
    {
        int cols = Math.Max(1, columns);
        int usedCols = Math.Min(cols, Math.Max(cells, 0));
        int rows = cells <= 0 ? 0 : (cells + cols - 1) / cols;
        float w = usedCols * cellSize.X + Math.Max(0, usedCols - 1) * spacing.X;
        float h = rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
        return new Vector2(w + paddingLeft + paddingRight, h + paddingTop + paddingBottom);
    }

    /// <summary>Centre of cell <paramref name="index"/> in this object's local space.</summary>
    public Vector2 CellCenter(int index, int cells)
    {
        var r = owner.GetComponent<UiRect>();
        Vector2 lo = r != null ? r.localMin : Vector2.Zero, hi = r != null ? r.localMax : Vector2.Zero;
        lo += new Vector2(paddingLeft, paddingBottom);
        hi -= new Vector2(paddingRight, paddingTop);
        var block = SizeFor(cells) - new Vector2(paddingLeft + paddingRight, paddingTop + paddingBottom);
        float ax = TextAnchors.Horizontal(childAlignment), ay = TextAnchors.Vertical(childAlignment);
        float left = lo.X + (hi.X - lo.X - block.X) * ax;
        float top = hi.Y - (hi.Y - lo.Y - block.Y) * (1f - ay);
        int cols = Math.Max(1, columns);
        int col = index % cols, row = index / cols;
        return new Vector2(left + col * (cellSize.X + spacing.X) + cellSize.X * 0.5f,
                           top - row * (cellSize.Y + spacing.Y) - cellSize.Y * 0.5f);
    }

    /// <summary>Positions and sizes the active children now.</summary>
    public void Apply()
    {
        int cells = cellCount, k = 0;
        var ch = transform.children;
        for (int i = 0; i < ch.Count; i++)
        {
            var t = ch[i];
            if (!t.owner.activeSelf || t.owner.destroyed) continue;
            var centre = CellCenter(k++, cells);
            var cr = t.owner.GetComponent<UiRect>();
            if (cr != null)
            {
                cr.size = cellSize;
                centre += (cr.pivot - new Vector2(0.5f, 0.5f)) * cellSize;
            }
            t.localPosition = new Vector3(centre, t.localPosition.Z);
        }
    }

    internal override void Attach(World world) => world.Ui.AddGrid(this);
    internal override void Detach(World world) => world.Ui.RemoveGrid(this);
}
