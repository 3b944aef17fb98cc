using System.Text;

namespace PandaSky.Platform;

/// <summary>
/// A text file the game appends lines to (the log, the analytics stand-in) that never grows without
/// bound: once it passes <see cref="Limit"/> bytes it is renamed to "NAME.1" (the one old file
/// kept, replacing the one before) and a new file is started. Nothing here throws: a line that
/// cannot be written is dropped, and the caller learns it from the false result.
/// </summary>
public sealed class RotatingFile : IDisposable
{
    /// <summary>Default size at which a file is rotated.</summary>
    public const long DefaultLimit = 8L * 1024 * 1024;

    /// <summary>The file's path.</summary>
    public readonly string Path;
    /// <summary>Size in bytes at which the file is rotated.</summary>
    public readonly long Limit;
    readonly object gate = new();
    FileStream stream;
    long length;

    /// <summary>Opens (or creates) the file for appending; rotates it first when it is already over the limit.</summary>
    public RotatingFile(string path, long limit = DefaultLimit)
    {
        Path = path;
        Limit = Math.Max(1024, limit);
    }

    /// <summary>The name of the one old file kept.</summary>
    public string OldPath => Path + ".1";

    /// <summary>Appends one line (a newline is added); false when it could not be written.</summary>
    public bool AppendLine(string line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            try
            {
                if (stream == null) Open();
                if (length > 0 && length + bytes.Length > Limit) Rotate();
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush();
                length += bytes.Length;
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                Close();
                return false;
            }
        }
    }

    void Open()
    {
        string dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        length = stream.Length;
        if (length >= Limit) Rotate();
    }

    void Rotate()
    {
        Close();
        File.Move(Path, OldPath, overwrite: true);
        stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        length = stream.Length;
    }

    void Close()
    {
        try { stream?.Dispose(); } catch (Exception) { /* closing a file on a full disk may fail; it is let go */ }
        stream = null;
    }

    /// <inheritdoc/>
    public void Dispose() { lock (gate) Close(); }
}
