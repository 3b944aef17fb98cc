namespace PandaSky.Platform;

/// <summary>
/// Reads the small files the game keeps in its data directory (the store, the settings) with a size
/// limit: a file far larger than any the game writes, or one that never ends (a link to a device),
/// is refused at once with an <see cref="IOException"/> instead of filling memory. Only an
/// ordinary file is opened: a named pipe would wait for a writer forever, so it, a folder or a
/// device is refused the same way before it is opened.
/// </summary>
public static class DataFile
{
    /// <summary>The whole file; an <see cref="IOException"/> naming the limit when it holds more than <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAtMost(string path, int maxBytes)
    {
        var kind = FileKind.Of(path);
        if (kind != FileKindOf.Regular && kind != FileKindOf.Missing)
            throw new NotAFileException($"it is {FileKind.Describe(kind)}, not a file");
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096, FileOptions.SequentialScan);
        using var bytes = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = file.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (bytes.Length + n > maxBytes) throw new IOException($"it is larger than {maxBytes / 1024} KiB, far more than the game ever writes");
            bytes.Write(chunk, 0, n);
        }
        return bytes.ToArray();
    }
}

/// <summary>A data file that turned out to be a folder, a named pipe or a device.</summary>
public sealed class NotAFileException : IOException
{
    /// <summary>Creates the exception with its reason.</summary>
    public NotAFileException(string message) : base(message) { }
}
