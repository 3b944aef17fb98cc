/*
 * Checks the key-value store by setting values, saving them and reading them back through a second
 * store opened on the same directory. Other cases plant a bad file before opening, or make the
 * save fail, and then look at what the store returns, where the bad file went and what a later
 * store finds on disk. Each store belongs to a new test world over one temporary directory or a
 * path beneath it.
 */
namespace PandaSky.Platform.Tests;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own directory; cases
    /// that plant a file there must create it first.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "pandasky-store-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Delete throws when a case never created the directory, so the failure is swallowed here.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }

    KeyValueStore Open() => TestWorld.New(dataDir: dir).Store;

    [Fact]
    public void ValuesRoundTripThroughTheFile()
    {
        var s = Open();
        s.SetInt("Stars", -42);
        s.SetString("Sarma", "1#2#3");
        s.SetString("Quote", "a \"b\" é\n");
        Assert.True(s.Save());
        var again = Open();
        Assert.Equal(-42, again.GetInt("Stars"));
        Assert.Equal("1#2#3", again.GetString("Sarma"));
        Assert.Equal("a \"b\" é\n", again.GetString("Quote"));
    }

    [Fact]
    public void AbsentKeysAndWrongKindsReadAsZeroOrEmpty()
    {
        var s = Open();
        s.SetString("S", "x");
        s.SetInt("I", 7);
        Assert.Equal(0, s.GetInt("missing"));
        Assert.Equal("", s.GetString("missing"));
        // A key held as the other kind reads like a missing one instead of throwing.
        Assert.Equal(0, s.GetInt("S"));
        Assert.Equal("", s.GetString("I"));
        Assert.Equal(5, s.GetInt("missing", 5));
        Assert.False(s.HasKey("missing"));
        s.DeleteKey("I");
        Assert.False(s.HasKey("I"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void ADamagedFileStartsEmptyAndIsKeptAside(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, KeyValueStore.FileName), content);
        var s = Open();
        Assert.Equal(0, s.GetInt("a"));
        Assert.NotNull(s.DamagedFileKeptAt);
        Assert.Equal(content, File.ReadAllText(s.DamagedFileKeptAt));
        s.SetInt("a", 1);
        Assert.True(s.Save());
        Assert.Equal(1, Open().GetInt("a"));
    }

    // A store that is a link to a device never ends; reading it whole once filled gigabytes of
    // memory and stopped the game. It is refused, set aside, and the game starts with an empty store.
    [Theory]
    [InlineData("endless")]
    [InlineData("oversized")]
    public void AStoreFileFarTooLargeIsRefusedAndKeptAside(string kind)
    {
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, KeyValueStore.FileName);
        if (kind == "endless") File.CreateSymbolicLink(path, "/dev/zero");
        else File.WriteAllText(path, "{\"ints\":{\"a\":1}}" + new string(' ', KeyValueStore.MaxFileBytes));
        var w = TestWorld.New(dataDir: dir);
        // The oversized text is valid JSON, 16 bytes over the limit, so a missing "a" shows it was
        // refused for its size and not its syntax.
        Assert.False(w.Store.HasKey("a"));
        Assert.NotNull(w.Store.DamagedFileKeptAt);
        Assert.True(w.Log.Saw(kind == "endless" ? "not a saved file" : "larger than"));
        w.Store.SetInt("a", 2);
        Assert.True(w.Store.Save());
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void ASaveInterruptedBeforeTheRenameLeavesThePreviousSave()
    {
        var s = Open();
        s.SetInt("Stars", 10);
        s.Save();
        s.SetInt("Stars", 20);
        s.BeforeRename = () => false; // the process "dies" between writing the temp file and renaming it
        Assert.False(s.Save());
        // Memory was set to 20, but a newly opened store knows only the file, which must still say
        // 10.
        Assert.Equal(10, Open().GetInt("Stars"));
    }

    [Fact]
    public void AnUnwritableDirectoryReportsFailureAndKeepsValuesInMemory()
    {
        Directory.CreateDirectory(dir);
        // A regular file stands where a parent directory is needed, so the save fails whatever
        // rights the test user has.
        var blocker = Path.Combine(dir, "file");
        File.WriteAllText(blocker, "x");
        var w = TestWorld.New(dataDir: Path.Combine(blocker, "sub"));
        w.Store.SetInt("a", 3);
        Assert.False(w.Store.Save());
        Assert.Equal(3, w.Store.GetInt("a"));
    }
}
