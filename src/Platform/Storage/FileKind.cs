using System.Runtime.InteropServices;

namespace PandaSky.Platform;

/// <summary>What a path names, as the file system sees it (links followed).</summary>
public enum FileKindOf
{
    /// <summary>Nothing is there (or a link leads nowhere).</summary>
    Missing,
    /// <summary>An ordinary file.</summary>
    Regular,
    /// <summary>A folder.</summary>
    Directory,
    /// <summary>A named pipe, a device, a socket: something that is not a file to read whole or to write over.</summary>
    Special,
}

/// <summary>
/// Tells an ordinary file from a folder, a named pipe or a device before the game opens it:
/// opening a named pipe for reading waits for a writer forever, and writing over a link to a
/// device writes into the device. .NET reports all of these as plain files, so the kind comes
/// from the system's <c>stat</c>.
/// </summary>
public static class FileKind
{
    /// <summary>The kind of what <paramref name="path"/> names, following links.</summary>
    public static FileKindOf Of(string path)
    {
        if (string.IsNullOrEmpty(path)) return FileKindOf.Missing;
        if (Directory.Exists(path)) return FileKindOf.Directory;
        if (!File.Exists(path)) return FileKindOf.Missing;
        if (!OperatingSystem.IsLinux()) return FileKindOf.Regular;
        int mode = ModeOf(path);
        if (mode == NotThere) return FileKindOf.Missing;   // a link that leads nowhere
        if (mode < 0) return FileKindOf.Regular;           // the kind cannot be asked: trust .NET's answer
        return (mode & S_IFMT) switch
        {
            S_IFREG => FileKindOf.Regular,
            S_IFDIR => FileKindOf.Directory,
            _ => FileKindOf.Special,
        };
    }

    /// <summary>True when the path names an ordinary file (links followed).</summary>
    public static bool IsRegularFile(string path) => Of(path) == FileKindOf.Regular;

    /// <summary>A short name of the kind for messages: "a folder", "a named pipe or device".</summary>
    public static string Describe(FileKindOf kind) => kind switch
    {
        FileKindOf.Missing => "nothing",
        FileKindOf.Regular => "a file",
        FileKindOf.Directory => "a folder",
        _ => "a named pipe, device or socket",
    };

    const int S_IFMT = 0xF000, S_IFREG = 0x8000, S_IFDIR = 0x4000;

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    static extern int stat(string path, byte[] buf);

    [DllImport("libc", EntryPoint = "__xstat", SetLastError = true)]
    static extern int xstat(int version, string path, byte[] buf);

    static bool noStatSymbol;
    const int NotThere = -2;

    // st_mode's place in struct stat: after st_dev, st_ino and st_nlink on x86-64, before st_nlink on arm64.
    static int ModeOffset => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 24,
        Architecture.Arm64 => 16,
        _ => -1,
    };

    static int ModeOf(string path)
    {
        int at = ModeOffset;
        if (at < 0) return -1;
        var buf = new byte[256];
        try
        {
            int r;
            if (!noStatSymbol)
            {
                try { r = stat(path, buf); }
                catch (EntryPointNotFoundException) { noStatSymbol = true; r = xstat(1, path, buf); }
            }
            else r = xstat(1, path, buf);
            if (r != 0) return NotThere;
            return BitConverter.ToInt32(buf, at);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { return -1; }
    }
}
