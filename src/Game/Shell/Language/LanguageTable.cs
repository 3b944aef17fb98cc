using System.Xml;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// One language's texts, read from a language file: an XML document whose root holds one child
/// element per text, named by its <see cref="TextKey"/>, with the text as its content. The first
/// child is the app's display name. The game's files are resources inside the game, at
/// "xmls/inGameText/Language" followed by a language code ("_en"); see docs/texts.md.
/// </summary>
public sealed class LanguageTable
{
    /// <summary>Resource path of a language file, without its code.</summary>
    public const string PathPrefix = "xmls/inGameText/Language";

    readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    readonly List<string> keys = new();

    /// <summary>Where the table came from (a resource path), for log lines.</summary>
    public string Source { get; }

    LanguageTable(string source) { Source = source; }

    /// <summary>A table with no texts (what stands in for a file that cannot be read).</summary>
    public static LanguageTable Empty(string source) => new(source);

    /// <summary>The keys in file order.</summary>
    public IReadOnlyList<string> Keys => keys;

    /// <summary>The text of the first child (the app's display name), or null for an empty table.</summary>
    public string First => keys.Count > 0 ? texts[keys[0]] : null;

    /// <summary>The text of a key, when the table has it.</summary>
    public bool TryGet(string key, out string text) => texts.TryGetValue(key, out text);

    /// <summary>
    /// True for a language code the game may look up: an underscore and two to eight ASCII letters
    /// ("_en", "_de"). The code comes from the store, so nothing else reaches a resource lookup.
    /// </summary>
    public static bool IsValidCode(string code)
    {
        if (code == null || code.Length < 3 || code.Length > 9 || code[0] != '_') return false;
        for (int i = 1; i < code.Length; i++)
            if (!char.IsAsciiLetter(code[i])) return false;
        return true;
    }

    /// <summary>Resource path of the file of a language code ("_en" → "xmls/inGameText/Language_en").</summary>
    public static string PathOf(string code) => PathPrefix + code;

    /// <summary>
    /// The game's table of a language code, or null (with a log line) when the code is not valid,
    /// the game has no file for it or the file cannot be read.
    /// </summary>
    public static LanguageTable Load(string code)
    {
        if (!IsValidCode(code))
        {
            Debug.LogWarning($"language: '{code}' is not a language code");
            return null;
        }
        string path = PathOf(code);
        using var stream = typeof(LanguageTable).Assembly.GetManifestResourceStream(path);
        if (stream == null)
        {
            Debug.LogWarning($"language: no text file '{path}'");
            return null;
        }
        try { return Parse(stream, path); }
        catch (XmlException e)
        {
            Debug.LogWarning($"language: '{path}' cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Reads a language file. DTDs are refused and nothing outside the document is resolved. A
    /// second text of the same key is ignored with a log line. Throws <see cref="XmlException"/>
    /// on a document that is not well formed or a text that holds elements.
    /// </summary>
    public static LanguageTable Parse(Stream stream, string source)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
            CloseInput = false,
        };
        var table = new LanguageTable(source);
        using var r = XmlReader.Create(stream, settings);
        if (r.MoveToContent() != XmlNodeType.Element) throw new XmlException("the file has no root element");
        if (r.IsEmptyElement) return table;
        r.ReadStartElement();
        while (r.MoveToContent() != XmlNodeType.EndElement)
        {
            if (r.NodeType != XmlNodeType.Element) { r.Skip(); continue; }
            string key = r.LocalName;
            string text = r.ReadElementContentAsString();
            if (!table.texts.TryAdd(key, text)) Debug.LogWarning($"language: '{source}' has the text '{key}' twice; the first counts");
            else table.keys.Add(key);
        }
        return table;
    }
}
