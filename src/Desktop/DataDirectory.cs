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

    /// <summary>Creates the directory and proves it writable; null when it is, else the reason.</summary>
    public static string Check(string dir)
    {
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
            return ex.Message;
        }
    }
}
