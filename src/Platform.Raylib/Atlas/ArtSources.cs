using System.Globalization;
using System.Xml;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// The sprite sources of an art folder: every SVG at its declared size in art pixels, times its
/// <c>data-raster-scale</c> when the file carries one (calm, soft pictures such as terrain may be
/// rasterized smaller to save memory; they are drawn at the same world size), with the folder it
/// sits in as its art group.
/// </summary>
public static class ArtSources
{
    static readonly XmlReaderSettings xml = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>Reads the folder (sorted, the same list on every machine); problems are logged and the file skipped.</summary>
    public static List<SpriteSource> Read(string directory, Logger log)
    {
        var list = new List<SpriteSource>();
        foreach (var e in SvgSizes.ReadDirectory(directory, log))
        {
            float scale = RasterScale(e.path);
            list.Add(new SpriteSource(e.name, e.path, Pixels(e.width * scale), Pixels(e.height * scale), GroupOf(directory, e.path)));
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

    /// <summary>The file's raster scale (0.05 to 1; 1 when absent or unreadable).</summary>
    public static float RasterScale(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            using var reader = XmlReader.Create(stream, xml);
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                var v = reader.GetAttribute("data-raster-scale");
                if (v != null && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= 0.05f && s <= 1f) return s;
                return 1f;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or XmlException) { }
        return 1f;
    }
}
