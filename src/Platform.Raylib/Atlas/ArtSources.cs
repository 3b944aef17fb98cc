namespace PandaSky.Platform.Raylib;

/// <summary>
/// The sprite sources of an art folder, with the folder each sits in as its art group. Art pixels
/// are twice the screen pixels of a 540×960 picture (<see cref="ReferenceHeight"/> for the whole
/// height), so a smaller picture needs fewer: a sprite is rasterized at its art size times the
/// smaller of the picture's scale and its <c>data-raster-scale</c> (calm, soft pictures such as
/// terrain need no more than that at any picture size). Sprites are drawn at the same world size
/// whatever their pixels.
/// </summary>
public static class ArtSources
{
    /// <summary>Height of the picture at which one art pixel is one screen pixel.</summary>
    public const float ReferenceHeight = 1920f;

    /// <summary>The scale the art is rasterized at for a picture of a height: quarter steps up, 0.25 to 1.</summary>
    public static float ScaleFor(float pictureHeight)
    {
        if (!(pictureHeight > 0)) return 1f;
        return Math.Clamp(MathF.Ceiling(pictureHeight / ReferenceHeight * 4f - 0.01f) / 4f, 0.25f, 1f);
    }

    /// <summary>The same sources rasterized at another picture scale.</summary>
    public static List<SpriteSource> AtScale(IReadOnlyList<SpriteSource> sources, float scale)
    {
        var list = new List<SpriteSource>(sources.Count);
        foreach (var s in sources)
        {
            if (!(s.ArtWidth > 0) || !(s.ArtHeight > 0)) { list.Add(s); continue; }
            float f = MathF.Min(s.Detail, scale);
            list.Add(s with { PixelWidth = Pixels(s.ArtWidth * f), PixelHeight = Pixels(s.ArtHeight * f) });
        }
        return list;
    }

    /// <summary>Reads the folder (sorted, the same list on every machine) for a picture scale (1: the full art size); problems are logged and the file skipped.</summary>
    public static List<SpriteSource> Read(string directory, Logger log, float scale = 1f) => Of(directory, SvgSizes.ReadDirectory(directory, log), scale);

    /// <summary>The sources of the folder's files as <see cref="SvgSizes.ReadDirectory"/> found them (the start-up reads them once, for the sprite sizes and the atlas both).</summary>
    public static List<SpriteSource> Of(string directory, IReadOnlyList<SvgSizes.Entry> entries, float scale = 1f)
    {
        var list = new List<SpriteSource>(entries.Count);
        foreach (var e in entries)
        {
            float f = MathF.Min(e.detail, scale);
            list.Add(new SpriteSource(e.name, e.path, Pixels(e.width * f), Pixels(e.height * f), GroupOf(directory, e.path), e.width, e.height, e.detail));
        }
        return list;
    }

    /// <summary>The art group of a file: its folder's path under the art directory, with '/'.</summary>
    public static string GroupOf(string directory, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetRelativePath(directory, path)) ?? "";
        return folder.Replace(Path.DirectorySeparatorChar, '/');
    }

    static int Pixels(float v) => Math.Max(1, (int)MathF.Ceiling(v - 0.01f));
}
