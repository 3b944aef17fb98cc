using System.Text.Json;

namespace PandaSky.Desktop.Tests;

/// <summary>
/// A run that fails with an exception nothing caught: exit 1, the stack in the log and in a crash
/// file in the data directory, the run's stars saved first, and in a window a message that stays
/// instead of the window vanishing.
/// </summary>
[Collection("windows")]
public class CrashTests
{
    static readonly Dictionary<string, string> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    static int StoredStars(string data)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "store.json")));
        return doc.RootElement.GetProperty("ints").TryGetProperty("Stars", out var s) ? s.GetInt32() : 0;
    }

    [Fact]
    public void A_crash_in_play_saves_the_run_writes_a_crash_file_and_exits_1()
    {
        string dir = TempDir.Make(), data = Path.Combine(dir, "data"), report = Path.Combine(dir, "r.json");
        var (code, _, err) = GameProcess.Run(new[]
        {
            "--headless", "--autoplay", "--seed", "3", "--stage", "1", "--crash-at", "1800", "--frames", "4000",
            "--data-dir", data, "--report", report,
        }, NoDisplay);
        Assert.Equal(1, code);

        var crashes = Directory.GetFiles(data, "crash-*.txt");
        string crash = Assert.Single(crashes);
        Assert.Contains(crash, err);
        Assert.Contains("progress saved", err);
        string text = File.ReadAllText(crash);
        Assert.Contains("frame 1799", text);
        Assert.Contains("--crash-at", text);
        Assert.Contains("GameSession.Step", text);   // the stack is there
        Assert.Contains("crash:", File.ReadAllText(Path.Combine(data, "game.log")));

        // What the run collected reached the wallet before the exit.
        var r = GameProcess.ReadReport(report);
        int collected = r.GetProperty("starsCollected").GetInt32();
        Assert.True(collected > 0, "the bot collected no stars in 30 s; the test proves nothing");
        Assert.Equal(collected, StoredStars(data));
        Assert.True(r.GetProperty("crash").GetProperty("progressSaved").GetBoolean());
    }

    [WindowFact]
    public void A_crash_in_the_window_shows_a_message_before_the_exit()
    {
        using var x = new Xvfb();
        string dir = TempDir.Make(), data = Path.Combine(dir, "data"), report = Path.Combine(dir, "r.json");
        var env = new Dictionary<string, string>(x.Env);
        var (code, _, err) = GameProcess.Run(new[]
        {
            "--crash-at", "90", "--frames", "100000", "--mute", "--data-dir", data, "--report", report,
        }, env);
        var exited = DateTime.Now;
        Assert.Equal(1, code);
        // The message stays for its time in a scripted run (the game does not just vanish): the
        // exit comes that long after the log's crash line ("HH:mm:ss.fff ERRO crash: ...").
        string line = File.ReadAllLines(Path.Combine(data, "game.log")).First(l => l.Contains("crash:"));
        var crashed = DateTime.Today + TimeSpan.ParseExact(line[..12], @"hh\:mm\:ss\.fff", null);
        double shown = (exited - crashed).TotalSeconds;
        Assert.True(shown >= WindowRunner.ScriptedCrashSeconds - 0.1, $"the message showed for {shown:0.00} s");
        var r = GameProcess.ReadReport(report);
        Assert.Equal("crash", r.GetProperty("exit").GetString());
        string file = r.GetProperty("crash").GetProperty("file").GetString();
        Assert.True(File.Exists(file), err);
    }
}
