/*
 * Runs the game as a separate process with no display in its environment and checks what a caller
 * can observe: exit code, messages, JSON report and saved files. Code 0 is a normal end, 2 a
 * refused command line or data directory, and 3 a window run that finds no display. Each run gets
 * its own temporary data directory, apart from the help and version calls, so runs share no saved
 * state.
 */
namespace PandaSky.Desktop.Tests;

public class HeadlessRunTests
{
    /// <summary>
    /// Null means "remove" to GameProcess, so a display on the machine running the tests cannot
    /// leak into the game.
    /// </summary>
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
        // 600 frames make 10 simulated seconds, so a headless frame is a fixed 1/60 s however fast
        // the run really goes; the comparison is to two decimals.
        Assert.Equal(10.0, r.GetProperty("simulatedSeconds").GetDouble(), 2);
        Assert.Equal(7, r.GetProperty("seed").GetInt32());
        Assert.True(r.GetProperty("wallSeconds").GetDouble() > 0);
        // The worst frame can never be shorter than the mean, which catches swapped or unfilled
        // timings.
        Assert.True(r.GetProperty("worstFrameMs").GetDouble() >= r.GetProperty("meanFrameMs").GetDouble());
        Assert.NotEqual(0, r.GetProperty("scenesVisited").GetArrayLength());
        Assert.True(File.Exists(Path.Combine(dir, "data", "store.json")), "the store is saved at exit");
        Assert.True(File.Exists(Path.Combine(dir, "data", "game.log")));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    [InlineData(9, false)]
    public void Stage_starts_a_run_there_in_a_stage_scene(int stage, bool firstScene)
    {
        string dir = TempDir.Make(), report = Path.Combine(dir, "r.json");
        var (code, _, err) = GameProcess.Run(new[] { "--headless", "--stage", stage.ToString(), "--frames", "20", "--seed", "11", "--report", report, "--data-dir", Path.Combine(dir, "data") }, NoDisplay);
        Assert.True(code == 0, err);
        var r = GameProcess.ReadReport(report);
        // Twenty frames are too few to move on, so the stage reached is still the one asked for.
        Assert.Equal(stage, r.GetProperty("stageReached").GetInt32());
        string scene = r.GetProperty("scenesVisited")[0].GetString();
        // Stage 1 is the free start (build index 1); later stages come from the stage shuffle (2 to 7).
        Assert.Equal(firstScene, scene == "Woods");
        // Gallery exists as a scene but is no stage, so the shuffle must not pick it.
        Assert.NotEqual("Gallery", scene);
    }

    [Fact]
    public void Stage_refuses_a_scene_that_is_not_a_stage()
    {
        // The scene name is valid here, unlike NoSuchScene below; it is refused only in
        // combination with --stage.
        var (code, _, err) = GameProcess.Run(new[] { "--headless", "--stage", "2", "--scene", "Gallery", "--frames", "2", "--data-dir", TempDir.Make() }, NoDisplay);
        Assert.Equal(2, code);
        Assert.Contains("'Gallery' is not a stage scene", err);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("nowhere.invalid:0")]   // set, but nothing answers
    public void A_window_without_a_display_is_a_clear_message_and_exit_3(string display)
    {
        // Copies the shared dictionary before changing it. WAYLAND_DISPLAY stays removed in both
        // cases, while DISPLAY is either removed or set to an address that cannot be reached.
        var env = new Dictionary<string, string>(NoDisplay) { ["DISPLAY"] = display };
        var (code, _, err) = GameProcess.Run(new[] { "--frames", "5", "--data-dir", TempDir.Make() }, env);
        Assert.Equal(3, code);
        Assert.Contains("no display found", err);
        Assert.Contains("--headless", err);
        Assert.DoesNotContain("   at ", err);      // no stack trace
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "many")]
    [InlineData("--scene", "NoSuchScene", "--headless")]
    [InlineData("--scene", "NoSuchScene")]   // a window run: told before any window (here: before the missing display)
    public void A_bad_command_line_prints_the_reason_and_exits_2(params string[] args)
    {
        // The data directory goes last, after the bad arguments. For "--frames many" the game sees
        // "--frames many --data-dir <dir>", so "many" is read as the frame count and refused.
        var (code, _, err) = GameProcess.Run(args.Append("--data-dir").Append(TempDir.Make()), NoDisplay);
        Assert.Equal(2, code);
        Assert.StartsWith("PandaSky: ", err);
        Assert.DoesNotContain("   at ", err);
        // One line with the reason, not the whole usage.
        Assert.DoesNotContain("usage: PandaSky", err);
        // TrimEnd takes off the final newline, which would otherwise count as a second, empty
        // line.
        Assert.Single(err.TrimEnd().Split('\n'));
        // Errors in the arguments themselves point to --help; an unknown scene is well-formed
        // input, so its message has to name the scene instead.
        if (args[0] != "--scene") Assert.EndsWith("(see --help)", err.TrimEnd());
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

    // The messages are the game's own: .NET's "The file '…' already exists." once reached the player.
    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("under a file", "on the way there is a file, not a folder")]
    public void An_unusable_data_directory_is_a_clear_message(string where, string says)
    {
        string file = Path.Combine(TempDir.Make(), "plain-file");
        File.WriteAllText(file, "not a directory");
        // Covers two ways to fail: the path itself is a plain file, or one of its parents is, so
        // the folder cannot be created.
        string dir = where == "file" ? file : Path.Combine(file, "sub");
        var (code, _, err) = GameProcess.Run(new[] { "--headless", "--frames", "1", "--data-dir", dir }, NoDisplay);
        Assert.Equal(2, code);
        Assert.Contains("cannot be used", err);
        Assert.Contains(says, err);
        Assert.DoesNotContain("already exists", err);
        Assert.DoesNotContain("   at ", err);
    }
}
