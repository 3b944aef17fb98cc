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
/// directory (nothing leaves the machine). Events are streamed to the file, not kept: only the
/// last <see cref="RecentCount"/> stay in memory, for tests. The file is rotated at a size limit
/// (one old file, "analytics.jsonl.1", is kept).
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics, IDisposable
{
    /// <summary>File name in the data directory.</summary>
    public const string FileName = "analytics.jsonl";
    /// <summary>How many of the latest events stay in memory.</summary>
    public const int RecentCount = 64;

    readonly RotatingFile file;
    readonly Logger log;
    bool warned;
    readonly Queue<(string name, (string key, object value)[] parameters)> recent = new();

    /// <summary>The latest events of this run (at most <see cref="RecentCount"/>), as (name, parameters).</summary>
    public IReadOnlyCollection<(string name, (string key, object value)[] parameters)> Events => recent;

    /// <summary>Number of events logged in this run.</summary>
    public int Count { get; private set; }

    /// <summary>Creates the stand-in (null directory: memory only); the file is rotated at <paramref name="fileLimit"/> bytes.</summary>
    public JsonLinesAnalytics(string directory, Logger log, long fileLimit = RotatingFile.DefaultLimit)
    {
        file = directory == null ? null : new RotatingFile(Path.Combine(directory, FileName), fileLimit);
        this.log = log;
    }

    /// <inheritdoc/>
    public void Dispose() => file?.Dispose();

    /// <inheritdoc/>
    public void LogEvent(string name, params (string key, object value)[] parameters)
    {
        Count++;
        recent.Enqueue((name, parameters));
        while (recent.Count > RecentCount) recent.Dequeue();
        if (file == null) return;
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
            if (!file.AppendLine(Encoding.UTF8.GetString(ms.ToArray())) && !warned)
            {
                warned = true;
                log?.Warn($"analytics: could not write {file.Path}; events are dropped");
            }
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException)
        {
            log?.Warn($"analytics: event \"{name}\" could not be written: {ex.Message}");
        }
    }
}

/// <summary>Static view of the analytics service, for game code (does nothing when none is set).</summary>
public static class Analytics
{
    /// <summary>Records a custom event.</summary>
    public static void LogEvent(string name, params (string key, object value)[] parameters)
        => World.Current.Services.Get<IAnalytics>()?.LogEvent(name, parameters);
}
