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

    /// <summary>
    /// A fresh folder whose "data" holds the store of a player who has flown the tutorial and seen the
    /// hangar (the splash goes to the main scene), for runs that are about the stages.
    /// </summary>
    public static string MakeAfterTutorial()
    {
        string dir = Make(), data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "store.json"), "{ \"version\": 1, \"ints\": { \"TutorialCompleted\": 2 }, \"strings\": {} }");
        return dir;
    }
}
