namespace PandaSky.Platform;

/// <summary>Says in plain words why a file operation failed, for messages a player reads.</summary>
public static class IoWords
{
    const int DiskFull = 28, ReadOnlyFileSystem = 30;

    /// <summary>A short reason for <paramref name="ex"/>, without .NET's own wording of paths.</summary>
    public static string Explain(Exception ex) => ex switch
    {
        UnauthorizedAccessException => "permission denied",
        DirectoryNotFoundException => "its folder does not exist (any more)",
        FileNotFoundException => "the file is not there (any more)",
        PathTooLongException => "the path is too long",
        IOException io when (io.HResult & 0xFFFF) == DiskFull => "the disk is full",
        IOException io when (io.HResult & 0xFFFF) == ReadOnlyFileSystem => "the disk is read-only",
        IOException io when io.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase) => "the disk is full",
        IOException io when io.Message.Contains("Read-only file system", StringComparison.OrdinalIgnoreCase) => "the disk is read-only",
        IOException io when io.Message.Contains("already exists", StringComparison.OrdinalIgnoreCase) => "something else is already there",
        NotSupportedException or ArgumentException => "the path is not valid",
        _ => ex.Message,
    };
}
