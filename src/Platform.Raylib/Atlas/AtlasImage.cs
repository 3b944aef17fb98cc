namespace PandaSky.Platform.Raylib;

/// <summary>Where a sprite sits in the atlas: page and pixel rectangle.</summary>
public readonly record struct AtlasRegion(int Page, int X, int Y, int Width, int Height);

/// <summary>One page of the atlas: premultiplied RGBA pixels, rows top to bottom.</summary>
public sealed class AtlasPage
{
    /// <summary>Size in pixels.</summary>
    public readonly int Width, Height;
    /// <summary>Premultiplied RGBA, 4 bytes a pixel.</summary>
    public readonly byte[] Pixels;

    /// <summary>A page of a size (pixels all transparent, or the given ones).</summary>
    public AtlasPage(int width, int height, byte[] pixels = null)
    {
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel count does not match the page size");
    }
}

/// <summary>
/// The rasterized sprites: pages of pixels and every sprite's region by name. Built-in regions
/// always exist: <see cref="White"/> (solid white, for lines and plain rectangles),
/// <see cref="Missing"/> (solid magenta, drawn for sprites the art does not have) and
/// <see cref="Dot"/> (a soft round dot, the default particle).
/// </summary>
public sealed class AtlasImage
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

    /// <summary>Number of sprites from the art (built-in regions not counted).</summary>
    public int SpriteCount
    {
        get { int n = Regions.Count; foreach (var b in BuiltIns) if (Regions.ContainsKey(b)) n--; return n; }
    }

    /// <summary>Premultiplied RGBA of one pixel of a region (x, y from its top-left).</summary>
    public (byte r, byte g, byte b, byte a) PixelOf(string name, int x, int y)
    {
        var r = Regions[name];
        var page = Pages[r.Page];
        int i = ((r.Y + y) * page.Width + r.X + x) * 4;
        return (page.Pixels[i], page.Pixels[i + 1], page.Pixels[i + 2], page.Pixels[i + 3]);
    }
}
