using System.Diagnostics;

namespace PandaSky.Platform.Tests;

/// <summary>
/// What the store does with odd and damaged files in the data directory: it keeps everything that
/// reads well, never hangs on what is not a file, keeps a copy of what it will write over, and
/// never writes a value outside the range its rules allow.
/// </summary>
public sealed class StoreRepairTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "pandasky-repair-" + Guid.NewGuid().ToString("N"));
    string StorePath => Path.Combine(dir, KeyValueStore.FileName);

    public StoreRepairTests() => Directory.CreateDirectory(dir);
    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }

    // Opening a store must not hang whatever is in the data directory (a named pipe once did).
    World OpenWithin(int seconds = 10)
    {
        var task = Task.Run(() => TestWorld.New(dataDir: dir));
        Assert.True(task.Wait(TimeSpan.FromSeconds(seconds)), "opening the store hangs");
        return task.Result;
    }

    // Before: each of these set the whole store aside and the player started from zero.
    [Theory]
    [InlineData("\uFEFF{\"ints\":{\"Stars\":5,\"b\":2}}", false)]                       // a byte-order mark
    [InlineData("{\"ints\":{\"Stars\":5,\"b\":2,},\"strings\":{},}", false)]           // trailing commas
    [InlineData("{\"ints\":{\"Stars\":5,\"b\":2,\"bad\":\"text\"}}", true)]            // a string where an int belongs
    [InlineData("{\"ints\":{\"Stars\":5,\"b\":2,\"bad\":1.5}}", true)]                 // a float
    [InlineData("{\"ints\":{\"Stars\":5,\"b\":2,\"bad\":99999999999}}", true)]         // more than 32 bits
    [InlineData("{\"ints\":{\"Stars\":5,\"b\":2},\"strings\":{\"bad\":7}}", true)]     // a number where a text belongs
    public void EveryKeyThatReadsWellIsKept(string content, bool damaged)
    {
        File.WriteAllText(StorePath, content);
        var w = OpenWithin();
        Assert.Equal(5, w.Store.GetInt("Stars"));
        Assert.Equal(2, w.Store.GetInt("b"));
        Assert.False(w.Store.HasKey("bad"));
        if (damaged)
        {
            Assert.True(w.Log.Saw("\"bad\""), "the dropped key is named in the log");
            Assert.Equal(content, File.ReadAllText(w.Store.DamagedFileKeptAt));
        }
        else Assert.Null(w.Store.DamagedFileKeptAt);
        Assert.True(w.Store.Save());
        Assert.Equal(5, TestWorld.New(dataDir: dir).Store.GetInt("Stars"));
    }

    [Fact]
    public void AStoreFromANewerVersionIsCopiedAsideBeforeItIsWrittenOver()
    {
        const string newer = "{\"version\":9,\"ints\":{\"Stars\":40},\"strings\":{\"future\":\"x\"}}";
        File.WriteAllText(StorePath, newer);
        var w = OpenWithin();
        Assert.Equal(40, w.Store.GetInt("Stars"));
        Assert.NotNull(w.Store.NewerFileKeptAt);
        Assert.True(w.Log.Saw("newer version"));
        Assert.True(w.Store.Save());
        Assert.Equal(newer, File.ReadAllText(w.Store.NewerFileKeptAt));
        Assert.Contains("\"version\": 1", File.ReadAllText(StorePath));
    }

    static void MakeFifo(string path)
    {
        var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    // Obstacles under the store's names: before, a folder made every save fail quietly forever and
    // a named pipe hung the game at start.
    [Theory]
    [InlineData("store folder")]
    [InlineData("temp folder")]
    [InlineData("store pipe")]
    [InlineData("temp pipe")]
    [InlineData("temp file")]
    public void WhatStandsInTheWayOfSavingIsMovedAsideAtStart(string obstacle)
    {
        string target = obstacle.StartsWith("store") ? StorePath : StorePath + ".tmp";
        if (obstacle.EndsWith("folder")) { Directory.CreateDirectory(target); File.WriteAllText(Path.Combine(target, "inside"), "x"); }
        else if (obstacle.EndsWith("pipe")) MakeFifo(target);
        else File.WriteAllText(target, "half a save");
        var w = OpenWithin();
        w.Store.SetInt("Stars", 12);
        Assert.True(w.Store.Save(), string.Join("\n", w.Log.Recent));
        Assert.Equal(12, OpenWithin().Store.GetInt("Stars"));
        Assert.False(Directory.Exists(StorePath + ".tmp"));
        if (obstacle == "store folder")
            Assert.Contains(Directory.GetDirectories(dir), d => File.Exists(Path.Combine(d, "inside")));   // set aside, not deleted
    }

    sealed class Rules : IStoreRules
    {
        public int Int(string key, int value) => key == "Stars" ? Math.Max(0, value) : value;
        public string Text(string key, string value) => key == "Record" && value.StartsWith('-') ? "0" : value;
    }

    [Fact]
    public void ValuesOutOfRangeAreHeldOnLoadWithOneWarningAndNeverWritten()
    {
        File.WriteAllText(StorePath, "{\"ints\":{\"Stars\":-7919,\"Other\":-3},\"strings\":{\"Record\":\"-4\"}}");
        var w = OpenWithin();
        w.Store.UseRules(new Rules());
        Assert.Equal(0, w.Store.GetInt("Stars"));
        Assert.Equal(-3, w.Store.GetInt("Other"));            // no rule: kept as it is
        Assert.Equal("0", w.Store.GetString("Record"));
        Assert.Single(w.Log.Recent, l => l.Contains("\"Stars\"") && l.Contains("out of range"));
        Assert.Single(w.Log.Recent, l => l.Contains("\"Record\"") && l.Contains("out of range"));

        w.Store.SetInt("Stars", -1);
        Assert.True(w.Store.Save());
        Assert.Equal(0, TestWorld.New(dataDir: dir).Store.GetInt("Stars"));
        Assert.DoesNotContain("-1", File.ReadAllText(StorePath));
    }
}
