/*
 * Records bot runs through the game's command line, plays the files back in further processes and
 * checks exit codes, messages and the final state. Recorded makes a replay and Ending cuts the
 * comparable part out of the printed summary, so that a recording and its playback can be held
 * against each other. The failure tests start from a good recording, change it or cut it short,
 * and expect exit 1 for a playback that leaves the recorded course and exit 2 for a file that
 * cannot be played.
 */
using System.Text.RegularExpressions;
using PandaSky.Platform;

namespace PandaSky.Desktop.Tests;

/// <summary><c>--record</c> and <c>--replay</c> from the command line, headless, as a player or a script uses them.</summary>
public class ReplayCommandTests
{
    static readonly Dictionary<string, string> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// Returns just the score, stage and checksum. The verb and the text between the frame count
    /// and the score stay outside the captured group, because they may differ between a "recorded"
    /// and a "replayed" line whose endings are equal.
    /// </summary>
    static string Ending(string stdout, string verb)
    {
        var m = Regex.Match(stdout, verb + @" \d+ frames.*: (score \d+, stage \d+, checksum [0-9a-f]{16})");
        Assert.True(m.Success, $"no '{verb}' line in:\n{stdout}");
        return m.Groups[1].Value;
    }

    static string Recorded(out string data, int frames = 2400, int seed = 5) => Recorded(out data, out _, frames, seed);

    /// <summary>
    /// The replay lies beside the data directory, not in it, so a caller can compare the saves
    /// without the recording getting in the way. The summary must name the full frame count, which
    /// rules out a recording that ended early.
    /// </summary>
    static string Recorded(out string data, out string ending, int frames = 2400, int seed = 5)
    {
        string dir = TempDir.Make(), file = Path.Combine(dir, "r.replay");
        data = Path.Combine(dir, "data");
        var (code, stdout, err) = GameProcess.Run(new[] { "--headless", "--autoplay", "--seed", seed.ToString(), "--frames", frames.ToString(), "--record", file, "--data-dir", data }, NoDisplay);
        Assert.True(code == 0, err);
        Assert.Matches($"recorded {frames} frames into ", stdout);
        ending = Ending(stdout, "recorded");
        return file;
    }

    [Fact]
    public void A_recorded_bot_run_replays_to_the_same_score_stage_and_checksum_and_leaves_the_saves_alone()
    {
        string file = Recorded(out string data, out string recordedEnd);
        byte[] store = File.ReadAllBytes(Path.Combine(data, "store.json"));
        // The time stamp is compared as well as the bytes, since rewriting the store with the same
        // content would leave the bytes equal.
        var stamp = File.GetLastWriteTimeUtc(Path.Combine(data, "store.json"));

        // Played against the player's data directory, which it must not touch.
        var (code, stdout, err) = GameProcess.Run(new[] { "--headless", "--replay", file, "--data-dir", data }, NoDisplay);
        Assert.True(code == 0, err);
        Assert.Equal(recordedEnd, Ending(stdout, "replayed"));
        Assert.Equal(store, File.ReadAllBytes(Path.Combine(data, "store.json")));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(Path.Combine(data, "store.json")));
        Assert.DoesNotContain("warning", err);
    }

    [Fact]
    public void A_playback_with_a_frame_limit_stops_there()
    {
        string file = Recorded(out _, frames: 3000, seed: 12);
        var part = GameProcess.Run(new[] { "--headless", "--replay", file, "--frames", "600" }, NoDisplay);
        Assert.True(part.code == 0, part.stderr);
        Assert.Contains("replayed 600 frames (stopped before the end: 3000 frames recorded)", part.stdout);
    }

    [Fact]
    public void A_replay_that_goes_out_of_step_stops_at_the_frame_with_exit_1_and_another_version_plays_with_a_warning()
    {
        string file = Recorded(out _, frames: 1800, seed: 8);
        var replay = ReplayFile.Load(file);

        // Another seed: the game's random source differs from the first frame it draws.
        replay.Seed ^= 1;
        string other = file + ".seed.replay";
        // Save gives null when it worked; any other result fails here, before a game is started on
        // the file.
        Assert.Null(replay.Save(other));
        var (code, stdout, err) = GameProcess.Run(new[] { "--headless", "--replay", other }, NoDisplay);
        Assert.Equal(1, code);
        Assert.Matches(@"out of step at frame \d+: the game state differs from the recording", err);
        Assert.DoesNotContain("replayed", stdout);

        // Flipping the same bit twice brings the recorded seed back (8 becomes 9, then 8 again),
        // so the version is the only thing changed in this second file.
        replay.Seed ^= 1;
        replay.GameVersion = "0.0.1-old";
        string old = file + ".old.replay";
        Assert.Null(replay.Save(old));
        (code, stdout, err) = GameProcess.Run(new[] { "--headless", "--replay", old }, NoDisplay);
        Assert.True(code == 0, err);
        Assert.Contains("warning: the replay was recorded by version 0.0.1-old", err);
        Assert.Contains("replayed 1800 frames", stdout);
    }

    [Theory]
    [InlineData("garbage", "it is not a replay file")]
    [InlineData("cut", "the replay is cut short")]
    [InlineData("missing", "there is no such file")]
    public void A_damaged_or_missing_replay_is_a_clear_message_and_exit_2(string damage, string reason)
    {
        string dir = TempDir.Make(), file = Path.Combine(dir, "bad.replay");
        if (damage == "garbage") File.WriteAllText(file, "this is not a replay at all\n");
        // Keeps the first two thirds of a real recording: of 900 bytes, 600 remain. The "missing"
        // case enters neither branch, so its file is never created.
        if (damage == "cut")
        {
            string good = Recorded(out _, frames: 120);
            var bytes = File.ReadAllBytes(good);
            File.WriteAllBytes(file, bytes[..(bytes.Length * 2 / 3)]);
        }
        var (code, stdout, err) = GameProcess.Run(new[] { "--headless", "--replay", file }, NoDisplay);
        Assert.Equal(2, code);
        Assert.Contains($"the replay '{file}' cannot be played: {reason}", err);
        Assert.DoesNotContain("Exception", err);
        // Stack trace lines in .NET begin with this indented "at", so its absence shows that the
        // user gets the message alone.
        Assert.DoesNotContain("   at ", err);
    }
}
