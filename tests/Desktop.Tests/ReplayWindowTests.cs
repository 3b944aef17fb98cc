/*
 * Plays replays in a real window on an Xvfb display. The first class lets the bot play in the
 * window, then replays the run that was kept, once headless and once in the window, and compares
 * the endings. The second prepares a recording and some progress, then works the replay list with
 * xdotool like a player, going from step to step by waiting for lines in game.log. Both check that
 * watching adds no file to the replays folder.
 */
using System.Text.RegularExpressions;

namespace PandaSky.Desktop.Tests;

/// <summary>
/// Classes that share a collection are run by xUnit one after another, not in parallel, so these
/// window tests do not compete with each other.
/// </summary>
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
        // Gives an empty string when the line is not found. The check for a non-empty ending is
        // therefore needed: without it two playbacks that both lack the line would compare as
        // equal.
        string End(string s) => Regex.Match(s, @"replayed 900 frames: .*").Value;
        Assert.NotEqual("", End(headless.stdout));
        Assert.Equal(End(headless.stdout), End(window.stdout));
        // Watching changed nothing the player keeps.
        Assert.Single(Directory.GetFiles(Path.Combine(data, "replays")));
    }
}

[Collection("windows")]
public class ReplayListWindowTests
{
    [WindowFact(needsXdotool: true)]
    public void A_replay_picked_in_the_list_plays_in_the_window_and_the_back_key_returns_to_the_list_with_the_progress_untouched()
    {
        using var x = new Xvfb();
        // The recording goes straight into the replays folder of the directory the window will
        // use, while the recording run itself keeps its data in "other". The bot's progress thus
        // stays out of the store compared at the end.
        string dir = TempDir.Make(), data = Path.Combine(dir, "data"), kept = Path.Combine(data, "replays", "run-20261224-101500-000-stage1-score0.replay");
        var rec = GameProcess.Run(new[] { "--headless", "--autoplay", "--seed", "4", "--frames", "900", "--record", kept, "--data-dir", Path.Combine(dir, "other") });
        Assert.True(rec.code == 0, rec.stderr);
        // The player's own progress, which watching must leave as it is.
        var first = GameProcess.Run(new[] { "--headless", "--scene", "MainScene", "--frames", "30", "--data-dir", data });
        Assert.True(first.code == 0, first.stderr);
        // Read before the window opens, as the state that everything after it is measured against.
        string store = File.ReadAllText(Path.Combine(data, "store.json"));

        using var game = new GameProcess(new[] { "--scene", "MainScene", "--mute", "--size", "540x960", "--data-dir", data }, x.Env);
        Assert.True(game.WaitForLog(data, WindowRunner.FirstFrameLine), "the game never showed a frame\n" + game.Stderr);
        string window = x.Xdotool("search", "--sync", "--onlyvisible", "--name", "Panda Sky Patrol").Split('\n')[0];
        // Takes coordinates relative to the window. Press and release are separate commands with
        // 150 ms between them, so the button is held for a while, and the pause after the move
        // gives the game time to take in the new position first.
        void Click(int wx, int wy)
        {
            x.Xdotool("mousemove", "--window", window, wx.ToString(), wy.ToString());
            Thread.Sleep(100);
            x.Xdotool("mousedown", "1");
            Thread.Sleep(150);
            x.Xdotool("mouseup", "1");
        }
        Thread.Sleep(1000);
        Click(492, 670);                                   // the replays button, right of the play button
        Assert.True(game.WaitForLog(data, "replays: the list shows 1 replay(s)"), "the list did not open\n" + game.Stderr);
        Thread.Sleep(600);
        Click(270, 309);                                   // the first row
        Assert.True(game.WaitForLog(data, "replays: watching run-20261224-101500-000-stage1-score0.replay"), "the replay did not start\n" + game.Stderr);
        Thread.Sleep(1500);
        x.Xdotool("key", "--window", window, "Escape");
        Assert.True(game.WaitForLog(data, "replays: back from run-20261224-101500-000-stage1-score0.replay to the main menu"), "the back key did not end the watching\n" + game.Stderr);
        // The same line is in the log from the first opening of the list, so a search for one
        // occurrence would be met at once; only the second proves the return.
        Assert.True(WaitForCount(data, "replays: the list shows 1 replay(s)", 2), "the main menu did not come back on the list\n" + game.Stderr);
        WindowCloser.RequestClose(x.Display, window);
        // The store and the temporary folder are looked at after the process has ended, so nothing
        // is still being written or removed.
        Assert.True(game.WaitForExit(30) == 0, game.Stderr);

        // Every saved value is as it was, but the quit stamp and the count of main-menu openings (the review prompt's; the way back opens it again).
        Assert.Equal(WithoutStamps(store), WithoutStamps(File.ReadAllText(Path.Combine(data, "store.json"))));
        Assert.Single(Directory.GetFiles(Path.Combine(data, "replays")));   // watching keeps no run of its own
        Assert.Empty(Directory.GetDirectories(Path.GetTempPath(), $"pandasky-replay-{game.Id}-*"));   // its temporary folder is gone
    }

    /// <summary>
    /// Cuts the name and value of the two fields up to the next comma or line end, in both texts
    /// alike, so that the rest can be compared as plain strings.
    /// </summary>
    static string WithoutStamps(string storeJson)
        => System.Text.RegularExpressions.Regex.Replace(storeJson, "\"(appMenuNumber|VremeQuit)\": [^,\\n]+", "");

    static bool WaitForCount(string data, string text, int count, int seconds = 30)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            // A log that does not exist yet, or cannot be opened at this moment, raises an
            // IOException and counts as "not yet"; the loop tries again until the time is up.
            try
            {
                // Sharing for reading and writing lets the log be opened while the game still
                // holds it for writing.
                using var fs = new FileStream(Path.Combine(data, "game.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                string log = new StreamReader(fs).ReadToEnd();
                // Splitting at the text gives one piece more than there are occurrences: two
                // occurrences make three pieces.
                if (log.Split(text).Length - 1 >= count) return true;
            }
            catch (IOException) { }
            Thread.Sleep(50);
        }
        return false;
    }
}
