/*
 * Writes small replay files into temporary folders and checks how the shelf treats them. Listing
 * reads summaries and is forgiving, so a damaged file stays in the list with its problem named,
 * while watching loads the whole file and refuses with a reason. A successful watch leaves a
 * request that is taken once. Reading in the background gives the same kind of list through an
 * object that is polled until it is done.
 */
using PandaSky.Desktop;
using PandaSky.Platform;

namespace PandaSky.Replay.Tests;

/// <summary>The replay list's shelf over <c>replays/</c>: what it lists, how, and what it lets be watched.</summary>
public class KeptRunsShelfTests
{
    static string Temp() { string d = Path.Combine(Path.GetTempPath(), $"pandasky-shelf-{Guid.NewGuid():N}"); Directory.CreateDirectory(d); return d; }

    /// <summary>
    /// Sets only the summary's figures and plays no game, so the tests choose version, score and
    /// stage freely. WatchFrom stays at 300, which the expected length in seconds relies on.
    /// </summary>
    static byte[] Replay(string version, int score, int stage, int frames = 1200)
        => new ReplayFile { GameVersion = version, Seed = 1, ScreenWidth = 540, ScreenHeight = 960, FixedStep = 1f / 60, Frames = frames, WatchFrom = 300, Score = score, StageReached = stage }.ToBytes();

    /// <summary>
    /// The hour is padded to two digits, so the names sort in the order of play.
    /// </summary>
    static string Name(int hour, int stage, int score) => $"run-20261224-{hour:00}0000-000-stage{stage}-score{score}.replay";

    [Fact]
    public void The_kept_runs_are_listed_newest_first_with_the_best_of_each_stage_and_every_damage_named()
    {
        string dir = Temp();
        string v = Program.Version;
        File.WriteAllBytes(Path.Combine(dir, Name(9, 1, 500)), Replay(v, 500, 1));
        File.WriteAllBytes(Path.Combine(dir, Name(10, 1, 900)), Replay(v, 900, 1));
        File.WriteAllBytes(Path.Combine(dir, Name(11, 2, 700)), Replay("0.0.1-old", 700, 2));
        File.WriteAllBytes(Path.Combine(dir, Name(12, 1, 900)), Replay(v, 900, 1));          // as good as the 10 o'clock one, and newer
        var good = Replay(v, 100, 3);
        File.WriteAllBytes(Path.Combine(dir, Name(13, 3, 100)), good[..(good.Length / 2)]);    // cut: the summary reads, playing would not
        var torn = (byte[])good.Clone();
        // Flipping all eight bits makes sure the byte differs from what was written. The name
        // claims score 999 in stage 3, above the cut file's 100, so it would take the best mark if
        // names alone decided it.
        torn[30] ^= 0xFF;
        File.WriteAllBytes(Path.Combine(dir, Name(14, 3, 999)), torn);                         // its summary is damaged
        var newer = (byte[])good.Clone();
        // With a 9 in this byte the shelf reports the file as coming from a newer game, not as
        // damaged.
        newer[8] = 9;
        File.WriteAllBytes(Path.Combine(dir, Name(15, 3, 999)), newer);
        File.WriteAllText(Path.Combine(dir, "notes.txt"), "not a replay");
        // This name carries no time, stage or score, yet the file must be listed. The order check
        // below leaves it out by filtering on "run-".
        File.WriteAllBytes(Path.Combine(dir, "copied by hand.replay"), Replay(v, 50, 1));

        var list = KeptRunsShelf.List(dir, v);
        Assert.Equal(new[] { Name(15, 3, 999), Name(14, 3, 999), Name(13, 3, 100), Name(12, 1, 900), Name(11, 2, 700), Name(10, 1, 900), Name(9, 1, 500) },
            list.Where(r => r.FileName.StartsWith("run-")).Select(r => r.FileName));
        // Single also checks that each hour is listed exactly once; a missing or doubled entry
        // throws here.
        KeptReplay Of(int hour) => list.Single(r => r.FileName.Contains($"-{hour:00}0000-"));
        Assert.Contains("newer game", Of(15).Problem);
        Assert.Contains("damaged", Of(14).Problem);
        Assert.Null(Of(13).Problem);                     // the list reads only the summary
        Assert.True(Of(12).Best);                        // of two equal best runs of stage 1, the newer
        Assert.False(Of(10).Best);
        Assert.True(Of(11).Best && Of(11).OtherVersion); // another version: listed, playable, marked
        Assert.True(Of(13).Best);
        // Both names claim 999 in stage 3, but a file with a problem cannot be the best, so the
        // mark stays with the 13 o'clock run and its 100.
        Assert.False(Of(14).Best || Of(15).Best);
        Assert.Equal(new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc), Of(12).PlayedUtc);
        Assert.Equal(15.0, Of(12).Summary.Seconds, 3);   // (1200 - 300) frames
        Assert.Contains(list, r => r.FileName == "copied by hand.replay" && r.Problem == null);

        // A folder that does not exist gives an empty list, not an exception.
        Assert.Empty(KeptRunsShelf.List(Path.Combine(dir, "none"), v));
    }

    [Fact]
    public void Watching_takes_only_a_replay_of_the_folder_that_loads_whole()
    {
        string dir = Temp();
        string v = Program.Version;
        var good = Replay(v, 500, 1);
        File.WriteAllBytes(Path.Combine(dir, "ok.replay"), good);
        File.WriteAllBytes(Path.Combine(dir, "cut.replay"), good[..(good.Length - 10)]);
        // The file really exists one level up, so refusing "../outside.replay" shows that the path
        // is rejected, not that the file was missing.
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(dir)!, "outside.replay"), good);
        var log = new Logger(null) { ToConsole = false };

        var shelf = new KeptRunsShelf(dir, v, canWatch: true, openAtStart: false, log);
        // The reasons tell the cases apart: a name that leaves the folder, has another ending or
        // is empty is not of this list, while a well-formed name without a file gets "no such
        // file".
        foreach (var (name, why) in new[] { ("cut.replay", "cut short"), ("../outside.replay", "not a replay of this list"), ("ok.json", "not a replay of this list"), ("", "not a replay of this list"), ("gone.replay", "no such file") })
        {
            Assert.False(shelf.Watch(name, out string reason), name);
            Assert.Contains(why, reason);
            // A refusal must leave no request behind, or the game would go on to start a replay it
            // had just turned down.
            Assert.Null(shelf.Requested);
        }
        Assert.True(shelf.Watch("ok.replay", out _));
        Assert.Equal(("ok.replay", 500), (shelf.Requested!.Value.name, shelf.Requested.Value.file.Score));
        // Taking the request also clears it, so the second call gives null and one choice starts
        // one replay.
        Assert.NotNull(shelf.TakeRequest());
        Assert.Null(shelf.TakeRequest());

        var headless = new KeptRunsShelf(dir, v, canWatch: false, openAtStart: false, log);
        Assert.False(headless.Watch("ok.replay", out string no));
        Assert.Contains("window", no);
    }

    [Fact]
    public void Reading_happens_off_the_frame_and_ends_with_the_list()
    {
        string dir = Temp();
        File.WriteAllBytes(Path.Combine(dir, Name(9, 1, 500)), Replay(Program.Version, 500, 1));
        var reading = new KeptRunsShelf(dir, Program.Version, true, false, new Logger(null) { ToConsole = false }).Read();
        // Read returns before the work is finished, so Done has to be seen before Replays and
        // Problem are looked at. Five seconds is only the limit for a reading that hangs.
        Assert.True(SpinWait.SpinUntil(() => reading.Done, 5000));
        Assert.Single(reading.Replays);
        Assert.Null(reading.Problem);
    }
}
