using System.Diagnostics;

namespace PandaSky.Desktop.Tests;

/// <summary>The game as a process under faults: an unwritable terminal, early signals, odd output paths, a second game on the same data.</summary>
public class ProcessFaultTests
{
    static readonly Dictionary<string, string> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    static (int code, string stdout) Shell(string script, int seconds = 60)
    {
        var info = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardOutput = true };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(script);
        info.Environment.Remove("DISPLAY");
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(seconds * 1000), "the game did not end");
        return (p.ExitCode, output);
    }

    static string Quote(string s) => "'" + s.Replace("'", "'\\''") + "'";

    // Before: the first warning threw out of the logger, then the fatal-error handler threw again.
    [Theory]
    [InlineData("2>/dev/full")]
    [InlineData("2>&-")]
    [InlineData("2>&- >&-")]
    public void A_terminal_that_cannot_be_written_is_no_reason_to_stop(string redirect)
    {
        string dir = TempDir.Make(), data = Path.Combine(dir, "data"), report = Path.Combine(dir, "r.json");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "store.json"), "{ damaged");   // a warning at start
        File.WriteAllText(Path.Combine(data, "settings.json"), "{\"ads\":{\"failLoads\":\"yes\"}}");
        var (code, _) = Shell($"dotnet exec {Quote(GameProcess.Executable)} --headless --autoplay --frames 300 --seed 3 --report {Quote(report)} --data-dir {Quote(data)} {redirect}");
        Assert.Equal(0, code);
        Assert.Equal("frames", GameProcess.ReadReport(report).GetProperty("exit").GetString());
        Assert.Contains("is damaged", File.ReadAllText(Path.Combine(data, "game.log")));
    }

    // Before, the handlers came after the slow start: a SIGTERM in the first tenth of a second ended
    // the process without a report. The lock is taken right after them, so the signal is sent then.
    [Fact]
    public void A_signal_at_once_after_start_still_ends_with_the_report()
    {
        string dir = TempDir.Make(), data = Path.Combine(dir, "data"), report = Path.Combine(dir, "r.json");
        using var game = new GameProcess(new[] { "--headless", "--frames", "100000", "--report", report, "--data-dir", data }, NoDisplay);
        string lockFile = Path.Combine(data, "game.lock");
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!File.Exists(lockFile) && !game.HasExited && DateTime.UtcNow < until) Thread.Sleep(1);
        using (var kill = Process.Start("kill", new[] { "-TERM", game.Id.ToString() })) kill!.WaitForExit();
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal("signal", GameProcess.ReadReport(report).GetProperty("exit").GetString());
    }

    // --report once replaced whatever was at the path (a link to a device became a file) and made
    // missing folders without a word. The same holds for --screenshot.
    [Theory]
    [InlineData("--report", "device link", "named pipe, device or socket")]
    [InlineData("--report", "folder", "is a folder")]
    [InlineData("--report", "missing folder", "does not exist")]
    [InlineData("--report", "dangling link", "does not exist")]
    [InlineData("--screenshot", "device link", "named pipe, device or socket")]
    [InlineData("--screenshot", "missing folder", "does not exist")]
    public void An_output_path_that_is_not_a_file_to_write_is_refused_before_the_run(string option, string what, string says)
    {
        string dir = TempDir.Make(), ext = option == "--report" ? ".json" : ".png";
        string path = Path.Combine(dir, "out" + ext);
        switch (what)
        {
            case "device link": File.CreateSymbolicLink(path, "/dev/null"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "missing folder": path = Path.Combine(dir, "no", "such", "out" + ext); break;
            case "dangling link": File.CreateSymbolicLink(path, Path.Combine(dir, "nowhere", "x")); break;
        }
        var args = new List<string> { option, path, "--frames", "70", "--data-dir", Path.Combine(dir, "data") };
        if (option == "--report") args.Add("--headless");
        var (code, _, err) = GameProcess.Run(args, NoDisplay);
        Assert.Equal(2, code);
        Assert.Contains(option, err);
        Assert.Contains(says, err);
        if (what == "device link") Assert.Equal("/dev/null", new FileInfo(path).LinkTarget);   // still the link
        if (what == "missing folder") Assert.False(Directory.Exists(Path.Combine(dir, "no")));
        Assert.False(File.Exists(Path.Combine(dir, "data", "store.json")), "the run did not start");
    }

    [Fact]
    public void A_report_through_a_link_to_a_file_updates_the_file_and_keeps_the_link()
    {
        string dir = TempDir.Make(), real = Path.Combine(dir, "real.json"), link = Path.Combine(dir, "link.json");
        File.WriteAllText(real, "old");
        File.CreateSymbolicLink(link, real);
        var (code, _, err) = GameProcess.Run(new[] { "--headless", "--frames", "3", "--report", link, "--data-dir", Path.Combine(dir, "data") }, NoDisplay);
        Assert.True(code == 0, err);
        Assert.Equal(real, new FileInfo(link).LinkTarget);
        Assert.Equal(3, GameProcess.ReadReport(real).GetProperty("frames").GetInt32());
    }

    // Two games on one data directory wrote the same store and ran their lines into one log.
    [Fact]
    public void A_second_game_on_the_same_data_directory_says_so_and_exits_1()
    {
        string data = Path.Combine(TempDir.Make(), "data");
        using var first = new GameProcess(new[] { "--headless", "--frames", "100000000", "--data-dir", data }, NoDisplay);
        Assert.True(first.WaitForLog(data, "starting"), first.Stderr);
        var (code, _, err) = GameProcess.Run(new[] { "--headless", "--frames", "5", "--data-dir", data }, NoDisplay);
        Assert.Equal(1, code);
        Assert.Contains("already running with the data directory", err);
        Assert.False(first.HasExited);
        string log = File.ReadAllText(Path.Combine(data, "game.log"));
        Assert.Single(log.Split('\n'), l => l.Contains("starting"));   // the second one wrote nothing there
    }
}
