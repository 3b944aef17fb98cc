using System.Text.Json;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// settings.json read once for all its readers (advertising, services, links): the file is parsed
/// once per version of it, and a file that cannot be read is reported once, not once per section.
/// A reader gets its section, or nothing (then it keeps its defaults).
/// </summary>
public static class SettingsFile
{
    /// <summary>A true/false value of a section: absent keeps the default, another kind is noted as wrong.</summary>
    public static bool Flag(JsonElement e, string name, bool fallback, List<string> wrong)
    {
        if (!e.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        wrong.Add($"\"{name}\" needs true or false, not {v.GetRawText()}");
        return fallback;
    }

    /// <summary>Says once which values of a section were of the wrong kind (each keeps its default).</summary>
    public static void WarnWrongKinds(Logger log, string path, List<string> wrong)
    {
        if (wrong.Count == 0) return;
        log.Warn($"settings: in {path}, {string.Join("; ", wrong)}; {(wrong.Count == 1 ? "that one keeps its default" : "those keep their defaults")}");
    }

    static readonly object gate = new();
    static string cachedPath;
    static DateTime cachedStamp;
    static long cachedLength = -1;
    static JsonElement? cachedRoot;

    static void ResetStatics()
    {
        lock (gate) { cachedPath = null; cachedStamp = default; cachedLength = -1; cachedRoot = null; }
    }

    /// <summary>
    /// The object under <paramref name="section"/> in the settings file of a data directory. False
    /// when there is no file, no such section, or the file cannot be read (said once in the log); a
    /// section that is there but not an object is named in the log.
    /// </summary>
    public static bool TrySection(string dataDirectory, string section, Logger log, out JsonElement element)
    {
        element = default;
        if (dataDirectory == null) return false;
        string path = Path.Combine(dataDirectory, GameSettings.FileName);
        if (FileKind.Of(path) != FileKindOf.Regular) return false;   // absent, or moved aside by the first reader
        var root = Root(path, log);
        if (root is not { } r || !r.TryGetProperty(section, out var e)) return false;
        if (e.ValueKind != JsonValueKind.Object)
        {
            log.Warn($"settings: \"{section}\" in {path} is not an object of settings; those settings keep their defaults");
            return false;
        }
        element = e;
        return true;
    }

    /// <summary>
    /// True when the data directory has a settings file that cannot be read as an object of
    /// settings (not JSON, not an object, unreadable); the reason is in the log, once.
    /// </summary>
    public static bool IsDamaged(string dataDirectory, Logger log)
    {
        if (dataDirectory == null) return false;
        string path = Path.Combine(dataDirectory, GameSettings.FileName);
        return FileKind.Of(path) == FileKindOf.Regular && Root(path, log) == null;
    }

    /// <summary>The whole settings file as an editable object (empty when absent or damaged).</summary>
    public static System.Text.Json.Nodes.JsonObject Editable(string dataDirectory, Logger log)
    {
        string path = Path.Combine(dataDirectory, GameSettings.FileName);
        if (FileKind.Of(path) == FileKindOf.Regular && Root(path, log) is { } root)
            return System.Text.Json.Nodes.JsonObject.Create(root) ?? new();
        return new();
    }

    static JsonElement? Root(string path, Logger log)
    {
        lock (gate)
        {
            DateTime stamp; long length;
            try { var info = new FileInfo(path); stamp = info.LastWriteTimeUtc; length = info.Length; }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
            if (path == cachedPath && stamp == cachedStamp && length == cachedLength) return cachedRoot;
            cachedPath = path; cachedStamp = stamp; cachedLength = length; cachedRoot = null;
            try
            {
                using var doc = JsonDocument.Parse(DataFile.ReadAtMost(path, GameSettings.MaxFileBytes),
                    new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
                if (doc.RootElement.ValueKind == JsonValueKind.Object) cachedRoot = doc.RootElement.Clone();
                else log.Warn($"settings: {path} does not hold an object of settings; using the defaults");
            }
            catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
            {
                log.Warn($"settings: {path} could not be read ({(ex is JsonException ? "it is not valid JSON: " + ex.Message : IoWords.Explain(ex))}); using the defaults");
            }
            return cachedRoot;
        }
    }
}
