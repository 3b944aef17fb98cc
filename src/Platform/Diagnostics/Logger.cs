namespace PandaSky.Platform;

/// <summary>Log levels.</summary>
public enum LogLevel
{
    /// <summary>Detail for developers.</summary>
    Debug,
    /// <summary>Normal events.</summary>
    Info,
    /// <summary>Something looks wrong; the game goes on.</summary>
    Warning,
    /// <summary>Something failed.</summary>
    Error,
}

/// <summary>
/// Debug lines go to "game.log" in the data directory (when there is one); warnings and errors
/// also go to stderr. Logging never changes behaviour: a log that cannot be written is dropped.
/// Worker threads (the atlas build and its cache) log too, so a line is written under a lock.
/// </summary>
public sealed class Logger : IDisposable
{
    readonly StreamWriter file;
    /// <summary>Lines kept in memory (the last 500), for tests and reports.</summary>
    public readonly Queue<string> Recent = new();
    /// <summary>Lowest level written to stderr.</summary>
    public LogLevel ConsoleLevel = LogLevel.Warning;
    /// <summary>When false nothing goes to stderr (tests that expect warnings).</summary>
    public bool ToConsole = true;

    /// <summary>Creates a logger writing into a directory (null: memory and stderr only).</summary>
    public Logger(string directory)
    {
        if (directory == null) return;
        try
        {
            Directory.CreateDirectory(directory);
            file = new StreamWriter(new FileStream(Path.Combine(directory, "game.log"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception ex) { Console.Error.WriteLine($"warning: log file not writable in {directory}: {ex.Message}"); }
    }

    /// <summary>Writes a line at a level.</summary>
    public void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} {Tag(level)} {message}";
        lock (Recent)
        {
            Recent.Enqueue(line);
            while (Recent.Count > 500) Recent.Dequeue();
            try { file?.WriteLine(line); } catch { /* a full disk must not stop the game */ }
        }
        if (ToConsole && level >= ConsoleLevel) Console.Error.WriteLine(line);
    }

    static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBU",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        _ => "ERRO",
    };

    /// <summary>A debug line.</summary>
    public void Debug(string m) => Write(LogLevel.Debug, m);
    /// <summary>An informational line.</summary>
    public void Info(string m) => Write(LogLevel.Info, m);
    /// <summary>A warning.</summary>
    public void Warn(string m) => Write(LogLevel.Warning, m);
    /// <summary>An error.</summary>
    public void Error(string m) => Write(LogLevel.Error, m);

    /// <summary>True when a recent line contains the text.</summary>
    public bool Saw(string text) { lock (Recent) foreach (var l in Recent) if (l.Contains(text)) return true; return false; }

    /// <inheritdoc/>
    public void Dispose() { lock (Recent) { try { file?.Dispose(); } catch { } } }
}

/// <summary>Static view of the world's log, for game code ("Debug.Log").</summary>
public static class Debug
{
    /// <summary>A debug line.</summary>
    public static void Log(object m) { if (World.HasCurrent) World.Current.Log.Debug(m?.ToString()); }
    /// <summary>A warning.</summary>
    public static void LogWarning(object m) { if (World.HasCurrent) World.Current.Log.Warn(m?.ToString()); }
    /// <summary>An error.</summary>
    public static void LogError(object m) { if (World.HasCurrent) World.Current.Log.Error(m?.ToString()); }
}
