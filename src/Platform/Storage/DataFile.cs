namespace PandaSky.Platform;

/// <summary>
/// Reads the small files the game keeps in its data directory (the store, the settings) with a size
/// limit: a file far larger than any the game writes, or one that never ends (a link to a device),
/// is refused at once with an <see cref="IOException"/> instead of filling memory.
/// </summary>
public static class DataFile
{
    /// <summary>The whole file; an <see cref="IOException"/> naming the limit when it holds more than <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAtMost(string path, int maxBytes)
    {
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
