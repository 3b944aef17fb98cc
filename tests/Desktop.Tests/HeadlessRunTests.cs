namespace PandaSky.Desktop.Tests;

public class HeadlessRunTests
{
    static readonly Dictionary<string, string> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void A_headless_run_needs_no_display_and_reports_its_frames()
    {
        string dir = TempDir.Make(), report = Path.Combine(dir, "r.json");
        var (code, _, err) = GameProcess.Run(new[] { "--headless", "--frames", "600", "--seed", "7", "--report", report, "--data-dir", Path.Combine(dir, "data") }, NoDisplay);
        Assert.True(code == 0, err);
        var r = GameProcess.ReadReport(report);
        Assert.Equal("headless", r.GetProperty("mode").GetString());
        Assert.Equal("frames", r.GetProperty("exit").GetString());
        Assert.Equal(600, r.GetProperty("frames").GetInt32());
        Assert.Equal(10.0, r.GetProperty("simulatedSeconds").GetDouble(), 2);
        Assert.Equal(7, r.GetProperty("seed").GetInt32());
        Assert.True(r.GetProperty("wallSeconds").GetDouble() > 0);
        Assert.True(r.GetProperty("worstFrameMs").GetDouble() >= r.GetProperty("meanFrameMs").GetDouble());
        Assert.NotEqual(0, r.GetProperty("scenesVisited").GetArrayLength());
        Assert.True(File.Exists(Path.Combine(dir, "data", "store.json")), "the store is saved at exit");
        Assert.True(File.Exists(Path.Combine(dir, "data", "game.log")));
    }

    [Fact]
    public void A_window_without_a_display_is_a_clear_message_and_exit_3()
    {
        var (code, _, err) = GameProcess.Run(new[] { "--frames", "5", "--data-dir", TempDir.Make() }, NoDisplay);
        Assert.Equal(3, code);
        Assert.Contains("no display found", err);
        Assert.Contains("--headless", err);
        Assert.DoesNotContain("   at ", err);      // no stack trace
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "many")]
    [InlineData("--scene", "NoSuchScene", "--headless")]
    public void A_bad_command_line_prints_the_reason_and_exits_2(params string[] args)
    {
        var (code, _, err) = GameProcess.Run(args.Append("--data-dir").Append(TempDir.Make()), NoDisplay);
        Assert.Equal(2, code);
        Assert.StartsWith("PandaSky: ", err);
        Assert.DoesNotContain("   at ", err);
        if (args[0] != "--scene") Assert.Contains("usage: PandaSky", err);
        else Assert.Contains("unknown scene 'NoSuchScene'", err);
    }

    [Fact]
    public void Help_and_version_print_and_exit_0()
    {
        var (code, output, _) = GameProcess.Run(new[] { "--help" }, NoDisplay);
        Assert.Equal(0, code);
        Assert.Contains("usage: PandaSky", output);
        (code, output, _) = GameProcess.Run(new[] { "--version" }, NoDisplay);
        Assert.Equal(0, code);
        Assert.StartsWith("Panda Sky Patrol ", output);
    }

    [Fact]
    public void An_unusable_data_directory_is_a_clear_message()
    {
        string file = Path.Combine(TempDir.Make(), "plain-file");
        File.WriteAllText(file, "not a directory");
        var (code, _, err) = GameProcess.Run(new[] { "--headless", "--frames", "1", "--data-dir", Path.Combine(file, "sub") }, NoDisplay);
        Assert.Equal(2, code);
        Assert.Contains("cannot be used", err);
        Assert.DoesNotContain("   at ", err);
    }
}
