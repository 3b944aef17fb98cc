namespace PandaSky.Platform.Tests;

public sealed class LoggerTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "pandasky-log-" + Guid.NewGuid().ToString("N"));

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
}
