using System.Text;
using System.Text.Json;

namespace PandaSky.Platform;

/// <summary>Custom analytics events with named parameters.</summary>
public interface IAnalytics
{
    /// <summary>Records one event.</summary>
    void LogEvent(string name, params (string key, object value)[] parameters);
}

/// <summary>
/// The desktop stand-in: appends each event as one JSON line to "analytics.jsonl" in the data
/// directory (nothing leaves the machine). Events are also kept in memory for tests.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    readonly string path;
    readonly Logger log;
    /// <summary>Every event logged in this run, as (name, parameters).</summary>
    public readonly List<(string name, (string key, object value)[] parameters)> Events = new();

    /// <summary>Creates the stand-in (null directory: memory only).</summary>
    public JsonLinesAnalytics(string directory, Logger log)
    {
        path = directory == null ? null : Path.Combine(directory, "analytics.jsonl");
        this.log = log;
    }

    /// <inheritdoc/>
    public void LogEvent(string name, params (string key, object value)[] parameters)
    {
        Events.Add((name, parameters));
        if (path == null) return;
        try
        {
            using var ms = new MemoryStream();
            using (var w = new Utf8JsonWriter(ms))
            {
                w.WriteStartObject();
                w.WriteString("time", DateTime.Now.ToString("O"));
                w.WriteString("event", name);
                w.WriteStartObject("parameters");
                foreach (var (k, v) in parameters)
                {
                    switch (v)
                    {
                        case bool b: w.WriteBoolean(k, b); break;
                        case int i: w.WriteNumber(k, i); break;
                        case float f: w.WriteNumber(k, f); break;
                        case double d: w.WriteNumber(k, d); break;
                        default: w.WriteString(k, v?.ToString()); break;
                    }
                }
                w.WriteEndObject();
                w.WriteEndObject();
            }
            File.AppendAllText(path, Encoding.UTF8.GetString(ms.ToArray()) + "\n");
        }
        catch (Exception ex) { log?.Warn($"analytics: could not write {path}: {ex.Message}"); }
    }
}

/// <summary>Static view of the analytics service, for game code (does nothing when none is set).</summary>
public static class Analytics
{
    /// <summary>Records a custom event.</summary>
    public static void LogEvent(string name, params (string key, object value)[] parameters)
        => World.Current.Services.Get<IAnalytics>()?.LogEvent(name, parameters);
}
