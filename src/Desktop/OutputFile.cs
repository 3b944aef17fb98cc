using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>
/// The files the command line names for the game to write (<c>--report</c>, <c>--screenshot</c>):
/// an ordinary file to replace, or a new file in a folder that exists. Anything else (a folder, a
/// device, a named pipe, a link to one, a folder that is not there) is refused before the run
/// starts, so the game never writes into a device nor makes folders nobody asked for.
/// </summary>
public static class OutputFile
{
    /// <summary>Null when the game may write <paramref name="path"/>, else the message for <paramref name="option"/>.</summary>
    public static string Check(string option, string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{option}: '{path}' is not a usable file name";
        }
        var kind = FileKind.Of(full);
        if (kind == FileKindOf.Regular) return null;
        if (kind != FileKindOf.Missing)
            return $"{option}: '{path}' is {FileKind.Describe(kind)}; give the name of a file to write";
        if (IsLink(full)) return $"{option}: '{path}' is a link to something that does not exist; give the name of a file to write";
        string dir = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir))
            return $"{option}: the folder '{dir}' does not exist; create it first or pick another place";
        return null;
    }

    /// <summary>Where the bytes really go: the file a link leads to (so the link stays a link), else the path itself.</summary>
    public static string Target(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            var link = File.ResolveLinkTarget(full, returnFinalTarget: true);
            return link?.FullName ?? full;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return full; }
    }

    static bool IsLink(string full)
    {
        try { return new FileInfo(full).LinkTarget != null; } catch (Exception) { return false; }
    }
}
