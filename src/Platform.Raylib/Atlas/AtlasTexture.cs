using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>A region ready to draw: its page texture and texture coordinates, and whether every pixel of it is opaque.</summary>
public readonly record struct TextureRegion(Texture2D Texture, float U0, float V0, float U1, float V1, int Width, int Height, bool Opaque = false);

/// <summary>
/// The atlas on the graphics card: the pages of the art groups loaded now (one texture per page,
/// bilinear filtering, premultiplied alpha) and their regions by sprite name. Groups are added
/// and released as scenes change; the built-in regions (white, placeholder, dot) are always
/// there. A name without a region resolves to the magenta placeholder, and is logged once, with
/// the group that holds it when that group is only not loaded.
/// </summary>
public sealed class AtlasTexture : IDisposable
{
    sealed class Unit
    {
        public Texture2D[] Pages;
        public List<string> Names;
        public long Pixels;
        public List<(string name, TextureRegion region)> Regions;
    }

    readonly Dictionary<string, TextureRegion> regions = new(StringComparer.Ordinal);
    readonly Dictionary<string, Unit> units = new(StringComparer.Ordinal);
    readonly List<string> order = new();
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    readonly Logger log;
    readonly Unit builtIn;
    TextureRegion white, missing, dot;
    // The group whose copies of the built-in regions are drawn (null: the built-in page's own):
    // the first group loaded, so that plain quads and dots share the page of the play sprites.
    string builtInsFrom;

    /// <summary>Where each sprite of the art sits (name to art group), for naming a group that is not loaded.</summary>
    public IReadOnlyDictionary<string, string> GroupOf;

    /// <summary>Solid white (lines, particles, flat rectangles).</summary>
    public TextureRegion White => white;
    /// <summary>The magenta placeholder.</summary>
    public TextureRegion Missing => missing;
    /// <summary>A soft round dot (particles without a sprite).</summary>
    public TextureRegion Dot => dot;

    /// <summary>Names drawn as the placeholder so far, in the order they were first met.</summary>
    public readonly List<string> MissingNames = new();

    /// <summary>The built-in regions only (needs an open window); groups come with <see cref="Add"/>.</summary>
    public AtlasTexture(Logger log) : this(log, BuildBuiltIns()) { }

    /// <summary>The page of the built-in regions alone, made without the window (its pixels are the texture's to free).</summary>
    public static AtlasImage BuildBuiltIns() => AtlasBuilder.Build(Array.Empty<SpriteSource>());

    /// <summary>The built-in regions from their page made ahead by <see cref="BuildBuiltIns"/> (needs an open window; the page is freed).</summary>
    public AtlasTexture(Logger log, AtlasImage builtIns)
    {
        this.log = log;
        using var image = builtIns;
        builtIn = Upload(image, out var own);
        builtIn.Regions = own;
        UseBuiltIns(builtIn);
    }

    /// <summary>Uploads one atlas as the only group (needs an open window).</summary>
    public AtlasTexture(AtlasImage atlas, Logger log) : this(log) { Add("all", atlas); }

    /// <summary>Names of the groups loaded, in the order they came.</summary>
    public IReadOnlyList<string> Groups => order;
    /// <summary>True when a group is loaded.</summary>
    public bool HasGroup(string group) => units.ContainsKey(group);

    /// <summary>Number of pages on the card.</summary>
    public int PageCount { get { int n = builtIn.Pages.Length; foreach (var u in units.Values) n += u.Pages.Length; return n; } }
    /// <summary>Pixels of the pages on the card.</summary>
    public long PixelCount { get { long n = builtIn.Pixels; foreach (var u in units.Values) n += u.Pixels; return n; } }

    /// <summary>Uploads a group's pages (replacing the group if it was loaded); the image may be disposed afterwards.</summary>
    public void Add(string group, AtlasImage atlas)
    {
        Release(group);
        var unit = Upload(atlas, out var regionsOfUnit);
        unit.Regions = regionsOfUnit;
        unit.Names = new List<string>();
        foreach (var (name, r) in regionsOfUnit)
        {
            if (AtlasImage.IsBuiltIn(name)) continue;
            regions[name] = r;
            unit.Names.Add(name);
        }
        units[group] = unit;
        order.Add(group);
        if (builtInsFrom == null && UseBuiltIns(unit)) builtInsFrom = group;
    }

    /// <summary>Frees a group's pages; its sprites draw as the placeholder until it comes back. False when it was not loaded.</summary>
    public bool Release(string group)
    {
        if (!units.Remove(group, out var unit)) return false;
        order.Remove(group);
        foreach (var n in unit.Names) regions.Remove(n);
        if (builtInsFrom == group)
        {
            builtInsFrom = null;
            UseBuiltIns(builtIn);
            foreach (var g in order) if (UseBuiltIns(units[g])) { builtInsFrom = g; break; }
        }
        foreach (var t in unit.Pages) UnloadTexture(t);
        return true;
    }

    // Draws the built-in regions from a unit's copies; false when it has none.
    bool UseBuiltIns(Unit unit)
    {
        TextureRegion? w = null, m = null, d = null;
        foreach (var (name, r) in unit.Regions)
        {
            if (name == AtlasImage.White) w = r;
            else if (name == AtlasImage.Missing) m = r;
            else if (name == AtlasImage.Dot) d = r;
        }
        if (w == null || m == null || d == null) return false;
        // Sample the middle of the flat regions only, so filtering never reaches their edges.
        white = Inset(w.Value);
        missing = Inset(m.Value);
        dot = d.Value;
        return true;
    }

    static Unit Upload(AtlasImage atlas, out List<(string, TextureRegion)> list)
    {
        var unit = new Unit { Pages = new Texture2D[atlas.Pages.Count] };
        for (int i = 0; i < unit.Pages.Length; i++)
        {
            unit.Pages[i] = Upload(atlas.Pages[i]);
            unit.Pixels += (long)atlas.Pages[i].Width * atlas.Pages[i].Height;
        }
        list = new List<(string, TextureRegion)>(atlas.Regions.Count);
        foreach (var (name, r) in atlas.Regions)
        {
            var page = atlas.Pages[r.Page];
            list.Add((name, new TextureRegion(unit.Pages[r.Page],
                r.X / (float)page.Width, r.Y / (float)page.Height,
                (r.X + r.Width) / (float)page.Width, (r.Y + r.Height) / (float)page.Height, r.Width, r.Height, r.Opaque)));
        }
        return unit;
    }

    static TextureRegion Inset(TextureRegion r)
    {
        float du = (r.U1 - r.U0) * 0.25f, dv = (r.V1 - r.V0) * 0.25f;
        return r with { U0 = r.U0 + du, U1 = r.U1 - du, V0 = r.V0 + dv, V1 = r.V1 - dv };
    }

    static unsafe Texture2D Upload(AtlasPage page)
    {
        var image = new Raylib_cs.Image
        {
            Data = page.Data,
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

    /// <summary>True when a loaded group has the sprite.</summary>
    public bool Has(string name) => name != null && regions.ContainsKey(name);

    /// <summary>The region of a sprite; the placeholder (logged once per name) when no loaded group has it.</summary>
    public TextureRegion Get(string name) => Get(name, false);

    /// <summary>
    /// The region of a sprite, or the placeholder when no loaded group has it: the name is listed in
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
            if (GroupOf != null && GroupOf.TryGetValue(name, out var group))
                log?.Warn($"sprite '{name}' is in art group '{group}', which the scene does not show; drawn as a magenta placeholder (declare the group: Scenes.ShowsArt)");
            else if (!alreadyLogged) log?.Warn($"sprite '{name}' is not in the atlas; drawn as a magenta placeholder");
        }
        return Missing;
    }

    /// <summary>Frees every texture.</summary>
    public void Dispose()
    {
        foreach (var g in order.ToArray()) Release(g);
        foreach (var t in builtIn.Pages) UnloadTexture(t);
    }
}
