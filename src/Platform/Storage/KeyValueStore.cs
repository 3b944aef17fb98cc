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
public sealed class KeyValueStore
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
    /// written; the values stay in memory and the previous file stays as it was.
    /// </summary>
    public bool Save()
    {
        SaveCount++;
        if (directory == null) return true;
        string path = FilePath, tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(directory);
            byte[] bytes = Serialize();
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(true);
            }
            if (BeforeRename != null && !BeforeRename()) return false;
            File.Move(tmp, path, overwrite: true);
            return true;
        }
        catch (Exception ex)
        {
            log.Error($"store: could not save to {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>Test hook: runs after the temporary file is written and before the rename; false aborts (a simulated crash).</summary>
    internal Func<bool> BeforeRename;

    byte[] Serialize()
    {
        var keys = SortedKeys();
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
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

    void Load()
    {
        if (directory == null) return;
        string path = FilePath;
        try { if (File.Exists(path + ".tmp")) File.Delete(path + ".tmp"); } catch { /* a stale temp file is harmless */ }
        if (!File.Exists(path)) return;
        byte[] bytes;
        try { bytes = DataFile.ReadAtMost(path, MaxFileBytes); }
        catch (Exception ex)
        {
            log.Error($"store: {path} is unreadable ({ex.Message}); starting with an empty store");
            KeepDamaged(path);
            return;
        }
        try { Parse(bytes); }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            values.Clear();
            log.Error($"store: {path} is damaged ({ex.Message}); starting with an empty store");
            KeepDamaged(path);
        }
    }

    void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        if (root.TryGetProperty("ints", out var ints))
        {
            if (ints.ValueKind != JsonValueKind.Object) throw new FormatException("\"ints\" is not an object");
            foreach (var p in ints.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                    throw new FormatException($"int value of '{p.Name}' is not a 32-bit number");
                values[p.Name] = new Value(v);
            }
        }
        if (root.TryGetProperty("strings", out var strs))
        {
            if (strs.ValueKind != JsonValueKind.Object) throw new FormatException("\"strings\" is not an object");
            foreach (var p in strs.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String) throw new FormatException($"string value of '{p.Name}' is not a string");
                values[p.Name] = new Value(p.Value.GetString());
            }
        }
    }

    void KeepDamaged(string path)
    {
        string aside = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}-{n}";
        try
        {
            File.Move(path, aside);
            DamagedFileKeptAt = aside;
            log.Warn($"store: the damaged file was kept as {aside}");
        }
        catch (Exception ex) { log.Error($"store: could not set the damaged file aside: {ex.Message}"); }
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
