using PandaSky.Platform.Raylib;

namespace PandaSky.Desktop.Tests;

/// <summary>
/// Advance widths of the game's font as the window draws it: the TTF the game finds, rasterized
/// at several of the face sizes the window uses, each character counted at the widest of them
/// (rounding at one size can make a line a little longer than at another).
/// </summary>
sealed class RealFontMetrics : IGlyphMetrics
{
    static readonly int[] FaceSizes = { 16, 24, 32, 48, 64 };
    readonly Dictionary<int, float> widest = new();
    readonly HashSet<int> made = new();

    /// <summary>The TTF file measured.</summary>
    public string Path { get; }

    RealFontMetrics(string path) { Path = path; }

    /// <summary>The metrics of the font the game would pick, or null when the machine has none.</summary>
    public static RealFontMetrics OfTheGameFont()
    {
        string path = FontLocator.Find();
        if (path == null) return null;
        var m = new RealFontMetrics(path);
        byte[] ttf = File.ReadAllBytes(path);
        foreach (int size in FaceSizes)
        {
            var raster = FontFace.Rasterize(ttf, size) ?? throw new InvalidOperationException($"{path} does not rasterize at {size} px");
            try
            {
                for (int i = 0; i < raster.Codepoints.Length; i++)
                {
                    int cp = raster.Codepoints[i];
                    float a = raster.Glyphs[i].Advance / size;
                    m.made.Add(cp);
                    if (!m.widest.TryGetValue(cp, out var w) || a > w) m.widest[cp] = a;
                }
            }
            finally { Raylib_cs.Raylib.UnloadImage(raster.Image); }
        }
        return m;
    }

    /// <summary>True when the faces are made with a picture of this character.</summary>
    public bool Covers(char c) => made.Contains(c);

    /// <inheritdoc/>
    public float Advance(char c) => widest.TryGetValue(c, out var a) ? a : widest['?'];
}
