namespace PandaSky.Platform.Raylib;

/// <summary>The sprite sources of an art folder: every SVG, at its declared size in art pixels.</summary>
public static class ArtSources
{
    /// <summary>Reads the folder (sorted, the same list on every machine); problems are logged and the file skipped.</summary>
    public static List<SpriteSource> Read(string directory, Logger log)
    {
        var list = new List<SpriteSource>();
        foreach (var e in SvgSizes.ReadDirectory(directory, log))
            list.Add(new SpriteSource(e.name, e.path, Math.Max(1, (int)MathF.Ceiling(e.width - 0.01f)), Math.Max(1, (int)MathF.Ceiling(e.height - 0.01f))));
        return list;
    }
}
