namespace PandaSky.Platform.Raylib;

/// <summary>
/// Finds a TTF font on the system for the interface texts: a bold, round sans (DejaVu, Liberation,
/// Noto, FreeFont, Ubuntu…) if one is installed, else any sound .ttf in the usual font folders.
/// </summary>
public static class FontLocator
{
    /// <summary>File names tried first, best first.</summary>
    public static readonly string[] Preferred =
    {
        "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "FreeSansBold.ttf", "Ubuntu-B.ttf",
        "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "FreeSans.ttf", "Ubuntu-R.ttf",
    };

    /// <summary>The folders searched, in order.</summary>
    public static IEnumerable<string> Folders()
    {
        string home = Environment.GetEnvironmentVariable("HOME");
        string xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) yield return Path.Combine(xdg, "fonts");
        if (!string.IsNullOrEmpty(home))
        {
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
        }
        yield return "/usr/local/share/fonts";
        yield return "/usr/share/fonts";
    }

    /// <summary>The best font file found in some folders, or null.</summary>
    public static string Find(IEnumerable<string> folders = null)
    {
        var all = new List<string>();
        foreach (var dir in folders ?? Folders())
        {
            if (!Directory.Exists(dir)) continue;
            try
            {
                var files = Directory.GetFiles(dir, "*.ttf", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive });
                Array.Sort(files, StringComparer.Ordinal);
                all.AddRange(files);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* an unreadable folder holds no font for us */ }
        }
        // A damaged font on the system is passed over (the native loader would end the process).
        foreach (var name in Preferred)
            foreach (var f in all)
                if (string.Equals(Path.GetFileName(f), name, StringComparison.OrdinalIgnoreCase) && TrueTypeCheck.Problem(f) == null) return f;
        foreach (var f in all)
            if (TrueTypeCheck.Problem(f) == null) return f;
        return null;
    }
}
