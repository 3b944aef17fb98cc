using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Where the sprite gallery puts things: a grid of cells in world units below a title bar,
/// four to a row, in natural name order (bullet_2 before bullet_10), each sprite scaled to fit its
/// cell (small ones enlarged at most <see cref="MaxZoom"/> times, the label then says so), its
/// name underneath.
/// </summary>
public static class GalleryLayout
{
    /// <summary>Half the view's height in world units.</summary>
    public const float OrthographicSize = 16f;
    /// <summary>Cells per row.</summary>
    public const int Columns = 4;
    /// <summary>Cell size in world units.</summary>
    public const float CellWidth = 4.3f, CellHeight = 5f;
    /// <summary>Room for the picture inside a cell.</summary>
    public const float PictureWidth = 3.7f, PictureHeight = 3.6f;
    /// <summary>Picture and label centres relative to the cell centre (y).</summary>
    public const float PictureOffset = 0.45f, LabelOffset = -1.95f;
    /// <summary>Title bar height in canvas units (of 1920).</summary>
    public const float TitleHeight = 150f;
    /// <summary>Gap between the title bar and the first row, world units.</summary>
    public const float TopMargin = 0.35f;
    /// <summary>Camera distance in front of the grid.</summary>
    public const float CameraZ = -10f;
    /// <summary>Background colour of the view.</summary>
    public static readonly Color Background = new(0.16f, 0.19f, 0.25f);

    /// <summary>Title bar height in world units.</summary>
    public static float TitleUnits => TitleHeight / 1920f * 2f * OrthographicSize;

    /// <summary>Centre of cell <paramref name="index"/> in world units.</summary>
    public static Vector2 CellCenter(int index)
    {
        int col = index % Columns, row = index / Columns;
        return new Vector2((col - (Columns - 1) * 0.5f) * CellWidth, -row * CellHeight);
    }

    /// <summary>Where a sprite's picture is centred in its cell.</summary>
    public static Vector2 PictureCenter(int index) => CellCenter(index) + new Vector2(0, PictureOffset);

    /// <summary>The camera's height at the start: the first row just below the title bar.</summary>
    public static float CameraStartY => CellHeight * 0.5f + TitleUnits + TopMargin - OrthographicSize;

    /// <summary>The lowest camera height: the last row just above the bottom edge.</summary>
    public static float CameraEndY(int cells)
    {
        int rows = Math.Max(1, (cells + Columns - 1) / Columns);
        float bottom = -(rows - 1) * CellHeight - CellHeight * 0.5f - TopMargin;
        return Math.Min(CameraStartY, bottom + OrthographicSize);
    }

    /// <summary>Largest enlargement of a small sprite.</summary>
    public const int MaxZoom = 3;

    /// <summary>
    /// How much a sprite of a world size is scaled in its cell: shrunk to fit, or enlarged by a
    /// whole factor (up to <see cref="MaxZoom"/>) while it still fits, so pixels stay honest.
    /// </summary>
    public static float FitScale(Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0) return 1f;
        float fit = Math.Min(PictureWidth / size.X, PictureHeight / size.Y);
        return fit < 1f ? fit : Math.Min(MaxZoom, (int)fit);
    }

    /// <summary>Sorts names the way people count: digit runs by value ("a_2" before "a_10").</summary>
    public static int NaturalCompare(string a, string b)
    {
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (char.IsDigit(a[i]) && char.IsDigit(b[j]))
            {
                int si = i, sj = j;
                while (i < a.Length && char.IsDigit(a[i])) i++;
                while (j < b.Length && char.IsDigit(b[j])) j++;
                var da = a.AsSpan(si, i - si).TrimStart('0');
                var db = b.AsSpan(sj, j - sj).TrimStart('0');
                int c = da.Length != db.Length ? da.Length.CompareTo(db.Length) : da.SequenceCompareTo(db);
                if (c != 0) return c;
                continue;
            }
            int d = a[i].CompareTo(b[j]);
            if (d != 0) return d;
            i++; j++;
        }
        int rest = (a.Length - i).CompareTo(b.Length - j);
        return rest != 0 ? rest : string.CompareOrdinal(a, b);
    }

    /// <summary>The catalog's sprite names in gallery order.</summary>
    public static List<string> SpriteNames()
    {
        var names = SpriteCatalog.Names();
        names.Sort(NaturalCompare);
        return names;
    }
}
