using System.Globalization;
using System.Numerics;
using System.Xml;

namespace PandaSky.Platform;

/// <summary>
/// Reads the declared size of SVG art files without rendering them: only the root element's
/// <c>width</c>/<c>height</c> (or its <c>viewBox</c> when they are absent) and an optional
/// <c>data-pivot="x y"</c> (fractions from the bottom-left) and an optional
/// <c>data-raster-scale</c> (the detail the picture needs, 0.05 to 1; 1 when absent or out of
/// range). DTDs are refused and nothing external is ever resolved.
/// </summary>
public static class SvgSizes
{
    /// <summary>One art file: its sprite name, path, size in art pixels, optional pivot and the detail it needs.</summary>
    public readonly record struct Entry(string name, string path, float width, float height, Vector2? pivot, float detail = 1f);

    static readonly XmlReaderSettings settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
        MaxCharactersInDocument = 0,
    };

    /// <summary>
    /// Every readable .svg under a directory (sorted by path, so the result is the same on every
    /// machine). A name found twice keeps the first file, with a warning. A missing directory gives
    /// no entries and a warning.
    /// </summary>
    public static List<Entry> ReadDirectory(string directory, Logger log = null)
    {
        var result = new List<Entry>();
        if (string.IsNullOrEmpty(directory) || !Directory.Exists(directory))
        {
            log?.Warn($"art directory '{directory}' does not exist; no sprite sizes loaded");
            return result;
        }
        var files = Directory.GetFiles(directory, "*.svg", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        // Read on every core (start-up waits for it); the order and the messages stay the same.
        var read = new (bool ok, float w, float h, Vector2? pivot, float detail, string error)[files.Length];
        Parallel.For(0, files.Length, i => read[i].ok = TryRead(files[i], out read[i].w, out read[i].h, out read[i].pivot, out read[i].detail, out read[i].error));
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < files.Length; i++)
        {
            string path = files[i];
            string name = Path.GetFileNameWithoutExtension(path);
            var (ok, w, h, pivot, detail, error) = read[i];
            if (!ok)
            {
                log?.Warn($"art file '{path}' skipped: {error}");
                continue;
            }
            if (!seen.Add(name))
            {
                log?.Warn($"art file '{path}' skipped: the name '{name}' is already taken");
                continue;
            }
            result.Add(new Entry(name, path, w, h, pivot, detail));
        }
        return result;
    }

    /// <summary>Reads one file's size in art pixels; false with a reason when it cannot.</summary>
    public static bool TryRead(string path, out float width, out float height, out Vector2? pivot, out string error)
        => TryRead(path, out width, out height, out pivot, out _, out error);

    /// <summary>Reads one file's size in art pixels, its pivot and the detail it needs; false with a reason when it cannot.</summary>
    public static bool TryRead(string path, out float width, out float height, out Vector2? pivot, out float detail, out string error)
    {
        width = height = 0; pivot = null; detail = 1f;
        try
        {
            using var stream = File.OpenRead(path);
            return TryRead(stream, out width, out height, out pivot, out detail, out error);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
    }

    /// <summary>Reads the size from SVG text in a stream; false with a reason when it cannot.</summary>
    public static bool TryRead(Stream stream, out float width, out float height, out Vector2? pivot, out string error)
        => TryRead(stream, out width, out height, out pivot, out _, out error);

    /// <summary>Reads the size, pivot and detail from SVG text in a stream; false with a reason when it cannot.</summary>
    public static bool TryRead(Stream stream, out float width, out float height, out Vector2? pivot, out float detail, out string error)
    {
        width = height = 0; pivot = null; detail = 1f; error = null;
        try
        {
            using var reader = XmlReader.Create(stream, settings);
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.LocalName != "svg") { error = $"root element is <{reader.LocalName}>, not <svg>"; return false; }
                bool hasW = TryLength(reader.GetAttribute("width"), out width);
                bool hasH = TryLength(reader.GetAttribute("height"), out height);
                if ((!hasW || !hasH) && TryViewBox(reader.GetAttribute("viewBox"), out float vw, out float vh))
                {
                    if (!hasW) width = hasH && vh > 0 ? height * vw / vh : vw;
                    if (!hasH) height = hasW && vw > 0 ? width * vh / vw : vh;
                    hasW = hasH = true;
                }
                if (!hasW || !hasH) { error = "no usable width/height or viewBox"; return false; }
                pivot = ParsePivot(reader.GetAttribute("data-pivot"));
                detail = ParseDetail(reader.GetAttribute("data-raster-scale"));
                return true;
            }
            error = "no root element";
            return false;
        }
        catch (XmlException ex)
        {
            error = ex.Message;
            return false;
        }
    }

    // "120", "120px", "120.5" → pixels; other units are not pixel sizes and are refused.
    static bool TryLength(string s, out float value)
    {
        value = 0;
        if (string.IsNullOrWhiteSpace(s)) return false;
        var t = s.AsSpan().Trim();
        if (t.EndsWith("px", StringComparison.OrdinalIgnoreCase)) t = t[..^2].TrimEnd();
        return float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && value > 0 && float.IsFinite(value);
    }

    static bool TryViewBox(string s, out float w, out float h)
    {
        w = h = 0;
        if (string.IsNullOrWhiteSpace(s)) return false;
        var parts = s.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 4
            && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out w)
            && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out h)
            && w > 0 && h > 0 && float.IsFinite(w) && float.IsFinite(h);
    }

    // The picture's raster scale: 0.05 to 1, else (absent, unreadable, out of range) 1.
    static float ParseDetail(string s)
        => s != null && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v >= 0.05f && v <= 1f ? v : 1f;

    static Vector2? ParsePivot(string s)
    {
        if (string.IsNullOrWhiteSpace(s)) return null;
        var parts = s.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
            && float.IsFinite(x) && float.IsFinite(y))
            return new Vector2(x, y);
        return null;
    }
}
