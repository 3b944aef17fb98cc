using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>A region ready to draw: its page texture and texture coordinates.</summary>
public readonly record struct TextureRegion(Texture2D Texture, float U0, float V0, float U1, float V1, int Width, int Height);

/// <summary>
/// The atlas on the graphics card: one texture per page (bilinear filtering, premultiplied
/// alpha) and the regions by sprite name. A name without a region resolves to the magenta
/// placeholder, and is logged once.
/// </summary>
public sealed class AtlasTexture : IDisposable
{
    readonly Texture2D[] pages;
    readonly Dictionary<string, TextureRegion> regions = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    readonly Logger log;

    /// <summary>Solid white (lines, particles, flat rectangles).</summary>
    public readonly TextureRegion White;
    /// <summary>The magenta placeholder.</summary>
    public readonly TextureRegion Missing;
    /// <summary>A soft round dot (particles without a sprite).</summary>
    public readonly TextureRegion Dot;

    /// <summary>Names drawn as the placeholder so far, in the order they were first met.</summary>
    public readonly List<string> MissingNames = new();

    /// <summary>Uploads an atlas (needs an open window).</summary>
    public AtlasTexture(AtlasImage atlas, Logger log)
    {
        this.log = log;
        pages = new Texture2D[atlas.Pages.Count];
        for (int i = 0; i < pages.Length; i++) pages[i] = Upload(atlas.Pages[i]);
        foreach (var (name, r) in atlas.Regions)
        {
            var page = atlas.Pages[r.Page];
            regions[name] = new TextureRegion(pages[r.Page],
                r.X / (float)page.Width, r.Y / (float)page.Height,
                (r.X + r.Width) / (float)page.Width, (r.Y + r.Height) / (float)page.Height, r.Width, r.Height);
        }
        // Sample the middle of the built-in regions only, so filtering never reaches their edges.
        White = Inset(regions[AtlasImage.White]);
        Missing = Inset(regions[AtlasImage.Missing]);
        Dot = regions[AtlasImage.Dot];
    }

    static TextureRegion Inset(TextureRegion r)
    {
        float du = (r.U1 - r.U0) * 0.25f, dv = (r.V1 - r.V0) * 0.25f;
        return r with { U0 = r.U0 + du, U1 = r.U1 - du, V0 = r.V0 + dv, V1 = r.V1 - dv };
    }

    static unsafe Texture2D Upload(AtlasPage page)
    {
        fixed (byte* p = page.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = page.Width,
                Height = page.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var tex = LoadTextureFromImage(image);
            SetTextureFilter(tex, TextureFilter.Bilinear);
            SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }

    /// <summary>Number of pages.</summary>
    public int PageCount => pages.Length;

    /// <summary>True when the atlas has the sprite.</summary>
    public bool Has(string name) => name != null && regions.ContainsKey(name);

    /// <summary>The region of a sprite; the placeholder (logged once per name) when the atlas lacks it.</summary>
    public TextureRegion Get(string name) => Get(name, false);

    /// <summary>
    /// The region of a sprite, or the placeholder when the atlas lacks it: the name is listed in
    /// <see cref="MissingNames"/> and logged once, unless <paramref name="alreadyLogged"/> says
    /// another part of the engine has reported it.
    /// </summary>
    public TextureRegion Get(string name, bool alreadyLogged)
    {
        if (name != null && regions.TryGetValue(name, out var r)) return r;
        name ??= "(null)";
        if (reportedMissing.Add(name))
        {
            MissingNames.Add(name);
            if (!alreadyLogged) log?.Warn($"sprite '{name}' is not in the atlas; drawn as a magenta placeholder");
        }
        return Missing;
    }

    /// <summary>Frees the textures.</summary>
    public void Dispose()
    {
        foreach (var t in pages) UnloadTexture(t);
    }
}
