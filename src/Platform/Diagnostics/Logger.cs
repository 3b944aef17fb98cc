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
/// also go to stderr. Logging never changes behaviour and never throws: a log file that cannot be
/// written drops the line, and a terminal that cannot be written to (a closed or full stderr) is
/// no longer written to; the game plays on. The log is rotated at <see cref="RotatingFile.Limit"/>
/// (one old file, "game.log.1", is kept). Worker threads (the atlas build and its cache) log too,
/// so a line is written under a lock.
/// </summary>
public sealed class Logger : IDisposable
{
    /// <summary>File name of the log in the data directory.</summary>
    public const string FileName = "game.log";

    readonly RotatingFile file;
    readonly TextWriter console;
    /// <summary>Lines kept in memory (the last 500), for tests and reports.</summary>
    public readonly Queue<string> Recent = new();
    /// <summary>Lowest level written to stderr.</summary>
    public LogLevel ConsoleLevel = LogLevel.Warning;
    /// <summary>When false nothing goes to stderr (tests that expect warnings).</summary>
    public bool ToConsole = true;
    volatile bool consoleLost;

    /// <summary>
    /// Creates a logger writing into a directory (null: memory and stderr only); the file is rotated
    /// at <paramref name="fileLimit"/> bytes. <paramref name="console"/> replaces stderr (tests).
    /// </summary>
    public Logger(string directory, long fileLimit = RotatingFile.DefaultLimit, TextWriter console = null)
    {
        this.console = console;
        if (directory == null) return;
        try
        {
            Directory.CreateDirectory(directory);
            file = new RotatingFile(Path.Combine(directory, FileName), fileLimit);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            ToTerminal($"warning: no log file in {directory}: {IoWords.Explain(ex)}");
        }
    }

    /// <summary>The log file, or null when the log lives only in memory.</summary>
    public string FilePath => file?.Path;

    /// <summary>True once writing to the terminal failed (and was given up).</summary>
    public bool TerminalLost => consoleLost;

    /// <summary>Writes a line at a level.</summary>
    public void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} {Tag(level)} {message}";
        lock (Recent)
        {
            Recent.Enqueue(line);
            while (Recent.Count > 500) Recent.Dequeue();
            file?.AppendLine(line);
        }
        if (ToConsole && level >= ConsoleLevel) ToTerminal(line);
    }

    // Losing the terminal (stderr closed, redirected to a full disk) is no reason to stop playing:
    // the line still went to the file, and the terminal is not tried again.
    void ToTerminal(string line)
    {
        if (consoleLost) return;
        try
        {
            var w = console ?? Console.Error;
            w.WriteLine(line);
            w.Flush();
        }
        catch (Exception) { consoleLost = true; }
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
    public void Dispose() { lock (Recent) file?.Dispose(); }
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
