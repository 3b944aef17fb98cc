namespace PandaSky.Desktop.Tests;

/// <summary>Fresh temporary folders for tests (left for the system to clean, so failures can be looked at).</summary>
static class TempDir
{
    public static string Make()
    {
        string dir = Path.Combine(Path.GetTempPath(), "pandasky-tests", Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(dir);
        return dir;
    }
}
