/*
 * Checks a logger and a JSON-lines event writer by what they leave on disk and in memory. The
 * tests that look at files write them into dir, a folder private to the test instance, and read
 * them back once the using scope has disposed the writer. Dispose then removes the folder. The
 * level test gives the logger no folder and reads its in-memory list of recent lines instead.
 */
namespace PandaSky.Platform.Tests;

public sealed class LoggerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so each row starts
    /// with its own path and a file left by one row cannot upset the line counts of another.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "pandasky-log-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The level test never has a folder made, and Directory.Delete throws on a missing one; the
    /// catch keeps that from failing a test that has passed.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }

    // The atlas is built and cached on worker threads that log while the main thread logs too:
    // every line must reach the file whole, none lost or run into another.
    [Fact]
    public void LinesFromSeveralThreadsReachTheFileWhole()
    {
        const int threads = 8, perThread = 2000;
        using (var log = new Logger(dir) { ToConsole = false })
        {
            Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
            {
                for (int i = 0; i < perThread; i++) log.Info($"thread {t} line {i} " + new string('x', 40));
            });
        }
        var lines = File.ReadAllLines(Path.Combine(dir, "game.log"));
        // 8 × 2000 gives 16000 lines. A lost line lowers the count, and the anchored pattern below
        // rejects two lines mixed together. Its single \d for the thread is enough because t runs
        // from 0 to 7.
        Assert.Equal(threads * perThread, lines.Length);
        foreach (var line in lines) Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} INFO thread \d line \d+ x{40}$", line);
    }

    [Theory]
    [InlineData(LogLevel.Debug, "DEBU")]
    [InlineData(LogLevel.Info, "INFO")]
    [InlineData(LogLevel.Warning, "WARN")]
    [InlineData(LogLevel.Error, "ERRO")]
    public void EachLineNamesItsLevel(LogLevel level, string tag)
    {
        var log = new Logger(null) { ToConsole = false };
        log.Write(level, "hello");
        Assert.Matches($@"^\d\d:\d\d:\d\d\.\d{{3}} {tag} hello$", Assert.Single(log.Recent));
    }

    sealed class BrokenTerminal : TextWriter
    {
        /// <summary>
        /// Counts attempts through both overrides, so a retry by way of Write would show up as well
        /// as one through WriteLine.
        /// </summary>
        public int Tries;
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        public override void WriteLine(string value) { Tries++; throw new IOException("No space left on device"); }
        public override void Write(char value) { Tries++; throw new IOException("No space left on device"); }
    }

    // `2>/dev/full` or a closed stderr: the first warning threw out of the logger and the game stopped.
    [Fact]
    public void AnUnwritableTerminalNeverThrowsAndTheFileStillGetsEveryLine()
    {
        var terminal = new BrokenTerminal();
        using (var log = new Logger(dir, console: terminal))
        {
            log.Warn("first warning");
            log.Error("an error");
            Assert.True(log.TerminalLost);
        }
        Assert.Equal(1, terminal.Tries);   // given up after the first failure
        var lines = File.ReadAllLines(Path.Combine(dir, Logger.FileName));
        Assert.Contains(lines, l => l.EndsWith("first warning"));
        Assert.Contains(lines, l => l.EndsWith("an error"));
    }

    // game.log and analytics.jsonl grew without bound over long play.
    [Theory]
    [InlineData("log")]
    [InlineData("analytics")]
    public void FilesRotateAtTheirLimitKeepingOneOldFile(string which)
    {
        // The 1000 log lines carry over 60 characters each, more than 60000 bytes against a limit
        // of 4096, so the file has to rotate many times and older copies have to be dropped.
        const long limit = 4096;
        string path;
        if (which == "log")
        {
            using var log = new Logger(dir, fileLimit: limit) { ToConsole = false };
            for (int i = 0; i < 1000; i++) log.Info($"line {i} " + new string('x', 60));
            path = log.FilePath;
        }
        else
        {
            using var analytics = new JsonLinesAnalytics(dir, null, fileLimit: limit);
            for (int i = 0; i < 1000; i++) analytics.LogEvent("stageStart", ("stage", i));
            path = Path.Combine(dir, JsonLinesAnalytics.FileName);
            Assert.Equal(1000, analytics.Count);
            Assert.Equal(JsonLinesAnalytics.RecentCount, analytics.Events.Count);   // streamed, not kept
        }
        Assert.True(new FileInfo(path).Length <= limit, "the current file stays under the limit");
        Assert.True(new FileInfo(path + ".1").Length <= limit, "the old file stays under the limit");
        // The whole folder is compared, so a second old file such as one ending in ".2" would fail
        // here. Sorting is needed because GetFiles promises no order.
        Assert.Equal(new[] { Path.GetFileName(path), Path.GetFileName(path) + ".1" }, Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        // The newest line is in the current file.
        Assert.Contains(which == "log" ? "line 999 " : "\"stage\":999", File.ReadAllLines(path).Last());
    }
}
