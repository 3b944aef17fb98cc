using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// Sprite sizes by name, shared by every world of the process. Filled at start-up from the art
/// (<see cref="LoadSvgDirectory"/>) so that headless runs know the sizes too; content may also
/// register sizes by hand. Safe to use from parallel tests.
/// </summary>
public static class SpriteCatalog
{
    /// <summary>On-screen pixels per world unit at the logical 540×960 screen.</summary>
    public const float PixelsPerUnit = 30f;
    /// <summary>Art files are drawn at twice their on-screen size: art pixels per world unit.</summary>
    public const float ArtPixelsPerUnit = PixelsPerUnit * 2f;

    static readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    static readonly object gate = new();
    static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>Registers (or updates) a sprite's size in world units, with an optional pivot (default: centre).</summary>
    public static Sprite Register(string name, float width, float height, Vector2? pivot = null)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a sprite needs a name", nameof(name));
        if (!(width >= 0) || !(height >= 0) || float.IsInfinity(width) || float.IsInfinity(height))
            throw new ArgumentOutOfRangeException(nameof(width), $"sprite '{name}' has a bad size {width}×{height}");
        lock (gate)
        {
            if (sprites.TryGetValue(name, out var s))
            {
                s.size = new Vector2(width, height);
                s.pivot = pivot ?? s.pivot;
                s.isMissing = false;
                return s;
            }
            s = new Sprite(name, new Vector2(width, height), pivot ?? centre, false);
            sprites[name] = s;
            return s;
        }
    }

    /// <summary>True when the name has been registered (a missing placeholder does not count).</summary>
    public static bool Has(string name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        lock (gate) return sprites.TryGetValue(name, out var s) && !s.isMissing;
    }

    /// <summary>Number of registered sprites (placeholders not counted).</summary>
    public static int Count
    {
        get { lock (gate) { int n = 0; foreach (var s in sprites.Values) if (!s.isMissing) n++; return n; } }
    }

    /// <summary>The names of every registered sprite, sorted (placeholders not included).</summary>
    public static List<string> Names()
    {
        var list = new List<string>();
        lock (gate) foreach (var s in sprites.Values) if (!s.isMissing) list.Add(s.name);
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    internal static Sprite Get(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        Sprite s;
        lock (gate)
        {
            if (sprites.TryGetValue(name, out s)) return s;
            s = new Sprite(name, Vector2.One, centre, true);
            sprites[name] = s;
        }
        if (World.HasCurrent) World.Current.Log.Warn($"sprite '{name}' is not in the catalog; drawn as a placeholder");
        return s;
    }

    /// <summary>
    /// Registers every SVG file under a directory (subdirectories too) by its file name without
    /// extension, sized from its width and height attributes (art pixels / <see cref="ArtPixelsPerUnit"/>).
    /// Returns the number registered; unreadable files are logged and skipped.
    /// </summary>
    public static int LoadSvgDirectory(string directory, Logger log = null) => Register(SvgSizes.ReadDirectory(directory, log));

    /// <summary>Registers art files read by <see cref="SvgSizes.ReadDirectory"/>; returns how many.</summary>
    public static int Register(IReadOnlyList<SvgSizes.Entry> entries)
    {
        foreach (var e in entries) Register(e.name, e.width / ArtPixelsPerUnit, e.height / ArtPixelsPerUnit, e.pivot);
        return entries.Count;
    }
}
