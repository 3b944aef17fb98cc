using System.Text.RegularExpressions;

namespace PandaSky.Desktop.Tests;

[Collection("windows")]
public class ReplayWindowTests
{
    [WindowFact]
    public void A_run_played_in_the_window_is_kept_and_plays_back_headless_and_in_the_window_to_the_same_end()
    {
        using var x = new Xvfb();
        string dir = TempDir.MakeAfterTutorial(), data = Path.Combine(dir, "data");
        var (code, _, err) = GameProcess.Run(new[] { "--autoplay", "--seed", "5", "--frames", "900", "--mute", "--data-dir", data }, x.Env, seconds: 120);
        Assert.True(code == 0, err);
        // The bot is in stage 1 when the window closes: the run is kept as it stands.
        string kept = Assert.Single(Directory.GetFiles(Path.Combine(data, "replays")));
        Assert.Matches(@"run-\d{8}-\d{6}-\d{3}-stage1-score\d+\.replay$", kept);
        Assert.Contains("replays: run kept in", File.ReadAllText(Path.Combine(data, "game.log")));

        var headless = GameProcess.Run(new[] { "--headless", "--replay", kept }, x.Env);
        Assert.True(headless.code == 0, headless.stderr);
        var window = GameProcess.Run(new[] { "--replay", kept, "--mute" }, x.Env, seconds: 120);
        Assert.True(window.code == 0, window.stderr);
        string End(string s) => Regex.Match(s, @"replayed 900 frames: .*").Value;
        Assert.NotEqual("", End(headless.stdout));
        Assert.Equal(End(headless.stdout), End(window.stdout));
        // Watching changed nothing the player keeps.
        Assert.Single(Directory.GetFiles(Path.Combine(data, "replays")));
    }
}
