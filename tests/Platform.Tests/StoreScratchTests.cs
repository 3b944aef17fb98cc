/*
 * Runs a key-value store through scratch sessions and compares the values in memory with the
 * file's raw bytes or with a second store opened on the same folder. Each test starts from the
 * store that Saved fills and writes, begins a session with a list of kept keys, changes values,
 * and then ends the session, in one case after reverting it.
 */
namespace PandaSky.Platform.Tests;

/// <summary>A scratch session (a practice run): nothing it changes reaches the disk or outlives it, apart from the kept keys.</summary>
public sealed class StoreScratchTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "pandasky-scratch-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }

    /// <summary>
    /// Each call builds a new world that reads the folder afresh, so it shows what is on disk and
    /// not what an earlier store holds in memory.
    /// </summary>
    KeyValueStore Open() => TestWorld.New(dataDir: dir).Store;
    string FilePath => Path.Combine(dir, KeyValueStore.FileName);

    KeyValueStore Saved()
    {
        var s = Open();
        s.SetInt("Stars", 500);
        s.SetString("Sarma", "1#2#3");
        s.SetInt("SoundOn", 1);
        Assert.True(s.Save());
        return s;
    }

    [Fact]
    public void ChangesInTheSessionAreNeverWrittenAndAreUndoneAtItsEnd()
    {
        var s = Saved();
        byte[] before = File.ReadAllBytes(FilePath);
        s.BeginScratch(new[] { "SoundOn" });
        s.SetInt("Stars", 99999);
        // MaxStage is not in the saved store, so ending the session has to remove it, not just put
        // old values back.
        s.SetInt("MaxStage", 7);
        s.DeleteKey("Sarma");
        // Save reports success although the file stays the same byte for byte.
        Assert.True(s.Save());
        Assert.Equal(99999, s.GetInt("Stars"));   // in memory the session sees its own values
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        s.EndScratch();
        Assert.False(s.InScratch);
        Assert.Equal(500, s.GetInt("Stars"));
        Assert.False(s.HasKey("MaxStage"));
        Assert.Equal("1#2#3", s.GetString("Sarma"));
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        s.SetInt("Stars", 600);   // after the session saves write again
        Assert.True(s.Save());
        Assert.Equal(600, Open().GetInt("Stars"));
    }

    [Fact]
    public void AKeptKeyIsSavedAtOnceAndOutlivesTheSession()
    {
        var s = Saved();
        s.BeginScratch(new[] { "SoundOn", "Language" });
        s.SetInt("Stars", 1);
        s.SetInt("SoundOn", 0);
        s.SetString("Language", "_de");
        Assert.True(s.Save());
        var disk = Open();
        Assert.Equal(0, disk.GetInt("SoundOn"));
        Assert.Equal("_de", disk.GetString("Language"));
        // The save inside the session wrote the kept keys beside the start value of Stars, not the
        // session's 1.
        Assert.Equal(500, disk.GetInt("Stars"));
        s.EndScratch();
        Assert.Equal(0, s.GetInt("SoundOn"));
        Assert.Equal("_de", s.GetString("Language"));
        Assert.Equal(500, s.GetInt("Stars"));
    }

    [Fact]
    public void RevertPutsTheStartValuesBackAndTheSessionGoesOn()
    {
        var s = Saved();
        byte[] before = File.ReadAllBytes(FilePath);
        s.BeginScratch(new[] { "SoundOn" });
        s.SetInt("Stars", 7);
        s.SetInt("SoundOn", 0);
        s.RevertScratch();
        Assert.True(s.InScratch);
        Assert.Equal(500, s.GetInt("Stars"));
        Assert.Equal(0, s.GetInt("SoundOn"));
        s.SetInt("Stars", 8);
        s.BeginScratch(new string[0]);   // a second start does not move the start values
        s.EndScratch();
        Assert.Equal(500, s.GetInt("Stars"));
        // Save was not called during this session, so even the kept SoundOn is still 1 in the
        // file.
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }
}
