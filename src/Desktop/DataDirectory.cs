using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>Where saves, logs and caches live, and a check that the place can be written.</summary>
public static class DataDirectory
{
    /// <summary>The folder name under the user's data directory.</summary>
    public const string AppFolder = "PandaSkyPatrol";

    /// <summary>The chosen directory, or <c>$XDG_DATA_HOME/PandaSkyPatrol</c>, or <c>~/.local/share/PandaSkyPatrol</c>.</summary>
    public static string Resolve(string chosen)
    {
        if (!string.IsNullOrEmpty(chosen)) return Path.GetFullPath(chosen);
        string xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The XDG rules say a relative value is to be ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? ".";
        return Path.Combine(home, ".local", "share", AppFolder);
    }

    /// <summary>Creates the directory and proves it writable; null when it is, else the reason in the game's words.</summary>
    public static string Check(string dir)
    {
        var kind = FileKind.Of(dir);
        if (kind is FileKindOf.Regular or FileKindOf.Special) return $"it is {FileKind.Describe(kind)}, not a folder";
        string blocked = FileInTheWay(dir);
        if (blocked != null) return $"'{blocked}' on the way there is a file, not a folder";
        try
        {
            Directory.CreateDirectory(dir);
            string probe = Path.Combine(dir, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "ok");
            File.Delete(probe);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return ex is UnauthorizedAccessException ? "the game may not write there (permission denied)" : $"the game cannot write there ({IoWords.Explain(ex)})";
        }
    }

    // The first parent of `dir` that exists and is not a folder, or null.
    static string FileInTheWay(string dir)
    {
        for (string p = Path.GetDirectoryName(dir); !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (Directory.Exists(p)) return null;
            if (File.Exists(p)) return p;
        }
        return null;
    }

    /// <summary>File name of the lock that keeps a second game off the same data directory.</summary>
    public const string LockFileName = "game.lock";

    /// <summary>
    /// Takes the data directory for this process: a second game started on the same directory
    /// would write the same store and run its lines into the same log. Returns the held lock (keep
    /// it until exit), or null with <paramref name="error"/> saying why.
    /// </summary>
    public static IDisposable Lock(string dir, out string error)
    {
        error = null;
        string path = Path.Combine(dir, LockFileName);
        try
        {
            // FileShare.None is an exclusive advisory lock (flock) on Linux, freed by the system
            // whenever the process ends, even after kill -9.
            var held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            held.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n");
            held.Write(pid, 0, pid.Length);
            held.Flush();
            return held;
        }
        catch (IOException)
        {
            error = $"the game is already running with the data directory '{dir}'; close it first, or start this one with another --data-dir";
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            error = $"the lock file '{path}' cannot be written (permission denied)";
            return null;
        }
    }
}
