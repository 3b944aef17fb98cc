namespace PandaSky.Platform.Raylib;

/// <summary>
/// Rasterized sprites: pages of pixels and every sprite's region by name. Built-in regions
/// always exist: <see cref="White"/> (solid white, for lines and plain rectangles),
/// <see cref="Missing"/> (solid magenta, drawn for sprites the art does not have) and
/// <see cref="Dot"/> (a soft round dot, the default particle). Disposing gives the pixels back
/// (once they are on the graphics card and in the cache nothing needs them).
/// </summary>
public sealed class AtlasImage : IDisposable
{
    /// <summary>Name of the built-in white region.</summary>
    public const string White = "__white";
    /// <summary>Name of the built-in magenta placeholder region.</summary>
    public const string Missing = "__missing";
    /// <summary>Name of the built-in round dot region.</summary>
    public const string Dot = "__dot";
    /// <summary>Every built-in region name.</summary>
    public static readonly string[] BuiltIns = { White, Missing, Dot };

    /// <summary>Pages in order.</summary>
    public readonly List<AtlasPage> Pages = new();
    /// <summary>Regions by sprite name (built-in ones included).</summary>
    public readonly Dictionary<string, AtlasRegion> Regions = new(StringComparer.Ordinal);
    /// <summary>Sources that could not be rasterized, with the reason.</summary>
    public readonly List<(string name, string reason)> Failed = new();

    /// <summary>True when the name is one of the built-in regions.</summary>
    public static bool IsBuiltIn(string name) => name is White or Missing or Dot;

    /// <summary>Number of sprites from the art (built-in regions not counted).</summary>
    public int SpriteCount
    {
        get { int n = Regions.Count; foreach (var b in BuiltIns) if (Regions.ContainsKey(b)) n--; return n; }
    }

    /// <summary>Pixels of all pages.</summary>
    public long PixelCount { get { long n = 0; foreach (var p in Pages) n += (long)p.Width * p.Height; return n; } }

    /// <summary>Premultiplied RGBA of one pixel of a region (x, y from its top-left).</summary>
    public (byte r, byte g, byte b, byte a) PixelOf(string name, int x, int y)
    {
        var r = Regions[name];
        var page = Pages[r.Page];
        int i = ((r.Y + y) * page.Width + r.X + x) * 4;
        var px = page.Pixels;
        return (px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    /// <summary>Gives every page's pixels back.</summary>
    public void Dispose() { foreach (var p in Pages) p.Dispose(); }
}
