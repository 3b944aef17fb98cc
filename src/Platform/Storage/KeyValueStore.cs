using System.Text;
using System.Text.Json;

namespace PandaSky.Platform;

/// <summary>
/// The persistent key-value store: int and string values by key. A key holds one kind at a time;
/// reading the other kind gives 0 or "". <see cref="Save"/> writes the whole store to
/// "store.json" in the data directory atomically (temporary file, flush to disk, rename), so a
/// crash during a save leaves the previous save intact. A damaged file never crashes the game:
/// the store starts empty, a log line says so, and the file is kept beside it under another name.
/// </summary>
public sealed partial class KeyValueStore
{
    /// <summary>File name of the store in the data directory.</summary>
    public const string FileName = "store.json";
    /// <summary>A store file larger than this is not read (the game's own stay far below a kilobyte or two).</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    readonly struct Value
    {
        public readonly bool isString;
        public readonly int i;
        public readonly string s;
        public Value(int v) { isString = false; i = v; s = null; }
        public Value(string v) { isString = true; i = 0; s = v ?? ""; }
    }

    readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    readonly string directory;
    readonly Logger log;

    /// <summary>Full path of the store file, or null when the store lives only in memory.</summary>
    public string FilePath => directory == null ? null : Path.Combine(directory, FileName);
    /// <summary>Number of saves written so far.</summary>
    public int SaveCount { get; private set; }
    /// <summary>Path where a damaged store file was set aside at load, or null.</summary>
    public string DamagedFileKeptAt { get; private set; }

    internal KeyValueStore(string directory, Logger log)
    {
        this.directory = directory;
        this.log = log;
        Load();
    }

    /// <summary>The int at a key; <paramref name="fallback"/> when absent, 0 when the key holds a string.</summary>
    public int GetInt(string key, int fallback = 0)
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        return v.isString ? 0 : v.i;
    }

    /// <summary>The string at a key; <paramref name="fallback"/> when absent, "" when the key holds an int.</summary>
    public string GetString(string key, string fallback = "")
    {
        if (!values.TryGetValue(key, out var v)) return fallback;
        return v.isString ? v.s : "";
    }

    /// <summary>Sets an int (replacing whatever the key held).</summary>
    public void SetInt(string key, int value) => values[key] = new Value(value);
    /// <summary>Sets a string (replacing whatever the key held).</summary>
    public void SetString(string key, string value) => values[key] = new Value(value);
    /// <summary>True when the key holds a value.</summary>
    public bool HasKey(string key) => key != null && values.ContainsKey(key);
    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key) { if (key != null) values.Remove(key); }
    /// <summary>Removes every key.</summary>
    public void DeleteAll() => values.Clear();
    /// <summary>Every key, sorted.</summary>
    public IEnumerable<string> Keys => SortedKeys();

    List<string> SortedKeys()
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        return keys;
    }

    /// <summary>
    /// Writes the store to disk atomically. Returns false (with a log line) when it cannot be
    /// written; the values stay in memory and the previous file stays as it was. Values outside
    /// the range the rules allow are held to it first (with a warning): they never reach the disk.
    /// In a scratch session (<see cref="BeginScratch"/>) the disk keeps what it had; only the kept
    /// keys are written, and only when one of them changed.
    /// </summary>
    public bool Save()
    {
        SaveCount++;
        ApplyRules("before saving");
        if (directory == null) return true;
        if (InScratch && !KeptKeysChanged()) return true;
        string path = FilePath, tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(directory);
            byte[] bytes = Serialize(InScratch ? HeldWithKeptKeys() : values);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(true);
            }
            if (BeforeRename != null && !BeforeRename()) return false;
            File.Move(tmp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Error($"store: could not save to {path}: {IoWords.Explain(ex)}");
            return false;
        }
    }

    /// <summary>Test hook: runs after the temporary file is written and before the rename; false aborts (a simulated crash).</summary>
    internal Func<bool> BeforeRename;

    /// <summary>Version written into the file; a file with a higher one comes from a newer game.</summary>
    public const int FormatVersion = 1;

    static byte[] Serialize(Dictionary<string, Value> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FormatVersion);
            w.WriteStartObject("ints");
            foreach (var k in keys) if (values[k] is { isString: false } v) w.WriteNumber(k, v.i);
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var k in keys) if (values[k] is { isString: true } v) w.WriteString(k, v.s);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    // ---- rules ---------------------------------------------------------------------------------

    IStoreRules rules;

    /// <summary>
    /// Sets the valid ranges of the game's values. What was loaded is checked at once: each value
    /// out of range is held to it, with one warning per key.
    /// </summary>
    public void UseRules(IStoreRules storeRules)
    {
        rules = storeRules;
        ApplyRules("in the saved file");
    }

    void ApplyRules(string where)
    {
        if (rules == null) return;
        List<(string key, Value held)> changes = null;
        foreach (var (key, v) in values)
        {
            if (v.isString)
            {
                string t = rules.Text(key, v.s);
                if (t != v.s) (changes ??= new()).Add((key, new Value(t)));
            }
            else
            {
                int i = rules.Int(key, v.i);
                if (i != v.i) (changes ??= new()).Add((key, new Value(i)));
            }
        }
        if (changes == null) return;
        foreach (var (key, held) in changes)
        {
            var was = values[key];
            log.Warn($"store: \"{key}\" {where} is out of range ({Shown(was)}); kept as {Shown(held)}");
            values[key] = held;
        }
    }

    static string Shown(Value v) => v.isString ? $"\"{v.s}\"" : v.i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // ---- loading -------------------------------------------------------------------------------

    void Load()
    {
        if (directory == null) return;
        string path = FilePath;
        CleanStaleTemp(path + ".tmp");
        var kind = FileKind.Of(path);
        if (kind == FileKindOf.Missing) return;
        if (kind != FileKindOf.Regular)
        {
            log.Error($"store: {path} is {FileKind.Describe(kind)}, not a saved file; starting with an empty store");
            MoveAside(path, "damaged");
            return;
        }
        byte[] bytes;
        try { bytes = DataFile.ReadAtMost(path, MaxFileBytes); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"store: {path} is unreadable ({IoWords.Explain(ex)}); starting with an empty store");
            MoveAside(path, "damaged");
            return;
        }
        var dropped = new List<string>();
        int version;
        try { version = Parse(bytes, dropped); }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            values.Clear();
            log.Error($"store: {path} is damaged ({ex.Message}); starting with an empty store");
            MoveAside(path, "damaged");
            return;
        }
        if (dropped.Count > 0)
        {
            foreach (var d in dropped) log.Warn($"store: {path}: {d}; that value is dropped, the others are kept");
            CopyAside(path, "damaged");
        }
        if (version > FormatVersion)
        {
            string copy = CopyAside(path, $"version-{version}");
            if (copy != null) NewerFileKeptAt = copy;
            log.Warn($"store: {path} was written by a newer version of the game (store version {version}); "
                + (copy != null ? $"a copy is kept as {copy} before this version writes over it" : "no copy could be kept"));
        }
    }

    /// <summary>Path where a copy of a store written by a newer game was kept at load, or null.</summary>
    public string NewerFileKeptAt { get; private set; }

    // A temporary file of an interrupted save is removed; anything else under that name (a folder,
    // a pipe) would make every save fail, so it is moved out of the way.
    void CleanStaleTemp(string tmp)
    {
        var kind = FileKind.Of(tmp);
        bool link = IsLink(tmp);
        if (kind == FileKindOf.Missing && !link) return;
        try
        {
            if (kind == FileKindOf.Directory && !link)
            {
                log.Warn($"store: {tmp} is a folder in the way of every save; it is moved aside");
                MoveAside(tmp, "obstacle");
            }
            else File.Delete(tmp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"store: the stale {tmp} could not be removed ({IoWords.Explain(ex)}); saves will fail until it is gone");
        }
    }

    static bool IsLink(string path)
    {
        try { return new FileInfo(path).LinkTarget != null; } catch (Exception) { return false; }
    }

    static readonly JsonDocumentOptions readOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    // Fills the values from the file and returns its version. A value that cannot be read is left
    // out and named in `dropped`; only a file that is not a JSON object at all throws.
    int Parse(byte[] bytes, List<string> dropped)
    {
        ReadOnlyMemory<byte> json = bytes;
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) json = json[3..];
        using var doc = JsonDocument.Parse(json, readOptions);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        int version = FormatVersion;
        if (root.TryGetProperty("version", out var ver))
        {
            if (ver.ValueKind == JsonValueKind.Number && ver.TryGetInt32(out int n)) version = n;
            else dropped.Add("\"version\" is not a whole number");
        }
        if (root.TryGetProperty("ints", out var ints))
        {
            if (ints.ValueKind != JsonValueKind.Object) dropped.Add("\"ints\" is not an object");
            else foreach (var p in ints.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int v)) values[p.Name] = new Value(v);
                else dropped.Add($"the int \"{p.Name}\" is not a whole number that fits 32 bits ({Excerpt(p.Value)})");
            }
        }
        if (root.TryGetProperty("strings", out var strs))
        {
            if (strs.ValueKind != JsonValueKind.Object) dropped.Add("\"strings\" is not an object");
            else foreach (var p in strs.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String) values[p.Name] = new Value(p.Value.GetString());
                else dropped.Add($"the string \"{p.Name}\" is not a text ({Excerpt(p.Value)})");
            }
        }
        return version;
    }

    static string Excerpt(JsonElement e)
    {
        string raw = e.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }

    string AsideName(string path, string why)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{path}.{why}-{stamp}";
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.{why}-{stamp}-{n}";
        return aside;
    }

    // Moves what is at `path` (a damaged file, a folder, a pipe) out of the way; the store starts without it.
    void MoveAside(string path, string why)
    {
        string aside = AsideName(path, why);
        try
        {
            if (Directory.Exists(path) && !IsLink(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            if (why == "damaged") DamagedFileKeptAt = aside;
            log.Warn($"store: {Path.GetFileName(path)} was moved aside as {aside}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"store: could not move {path} aside ({IoWords.Explain(ex)})");
        }
    }

    // Keeps a copy of the file as it was; the store goes on with what it could read of it.
    string CopyAside(string path, string why)
    {
        string aside = AsideName(path, why);
        try
        {
            File.Copy(path, aside);
            if (why == "damaged") DamagedFileKeptAt = aside;
            log.Warn($"store: the file as it was is kept as {aside}");
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"store: could not keep a copy of {path} ({IoWords.Explain(ex)})");
            return null;
        }
    }
}

/// <summary>Static view of the world's store, for game code.</summary>
public static class Store
{
    static KeyValueStore S => World.Current.Store;
    /// <summary>Int at a key (0 or the fallback when absent).</summary>
    public static int GetInt(string key, int fallback = 0) => S.GetInt(key, fallback);
    /// <summary>String at a key ("" or the fallback when absent).</summary>
    public static string GetString(string key, string fallback = "") => S.GetString(key, fallback);
    /// <summary>Sets an int.</summary>
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    /// <summary>Sets a string.</summary>
    public static void SetString(string key, string value) => S.SetString(key, value);
    /// <summary>True when the key holds a value.</summary>
    public static bool HasKey(string key) => S.HasKey(key);
    /// <summary>Removes a key.</summary>
    public static void DeleteKey(string key) => S.DeleteKey(key);
    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => S.DeleteAll();
    /// <summary>Writes the store to disk atomically.</summary>
    public static void Save() => S.Save();
}
