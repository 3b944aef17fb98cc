/*
 * Plays one recorded bot run through the watching loop, with keys given by drawn frame, and looks
 * at which game frame each drawn frame shows. Frames before the run's start are skipped through
 * fast, then the chosen speed applies, and the end is held for a while before watching stops.
 * Whatever the speed or pauses, the outcome must equal the recording. A last test checks that a
 * session opened on the replay list records that start and replays from it.
 */
using PandaSky.Desktop;
using PandaSky.Platform;

namespace PandaSky.Replay.Tests;

/// <summary>Watching a replay as the window does: speeds, pause, the run's start, the end and the back key.</summary>
public class WatchingTests
{
    /// <summary>
    /// Kept between tests because recording 2400 frames is slow work to repeat; the tests share
    /// this one object, so none may change it.
    /// </summary>
    static ReplayFile recorded;

    // One bot run, played from its 600th frame on (as a kept run is watched from the run's first frame).
    static ReplayFile Recorded()
    {
        if (recorded != null) return recorded;
        string data = Path.Combine(Path.GetTempPath(), $"pandasky-watch-tests-{Guid.NewGuid():N}");
        try
        {
            var file = ReplayCheck.Record(new LaunchOptions { Seed = 11, Autoplay = true }, data, 2400);
            // Set before the round trip through bytes, so the start of watching is read from the
            // file as it would be for a kept run.
            file.WatchFrom = 600;
            return recorded = ReplayFile.FromBytes(file.ToBytes());
        }
        finally { try { Directory.Delete(data, true); } catch (IOException) { } }
    }

    [Fact]
    public void At_every_speed_the_watching_reaches_the_recorded_end_in_fewer_drawn_frames()
    {
        var file = Recorded();
        var ends = new List<(int speed, int drawnToEnd, ReplayCheck.Outcome outcome)>();
        foreach (int speed in new[] { 1, 2, 4 })
        {
            int drawnToEnd = -1;
            // The key at drawn frame 0 sets the speed for the whole watching. Drawn frames count
            // from 0, hence d + 1, and only the first one at the end is noted because the end is
            // then held.
            var outcome = ReplayCheck.Watch(file, d => d == 0 ? new ReplayWatch.Keys(false, speed, false) : default, 10000,
                (d, frame) => { if (frame == file.Frames && drawnToEnd < 0) drawnToEnd = d + 1; });
            Assert.Null(outcome.Desync);
            Assert.Equal((file.Frames, file.Score, file.StageReached, file.FinalChecksum), (outcome.Frames, outcome.Score, outcome.Stage, outcome.Checksum));
            ends.Add((speed, drawnToEnd, outcome));
        }
        // The frames before the run's start go by 30 a drawn frame; the run at 1, 2 or 4 a drawn frame.
        int toStart = (600 + ReplayWatch.SkipSpeed - 1) / ReplayWatch.SkipSpeed;
        // 600 frames at 30 each take 20 drawn frames, and the other 1800 take 1800, 900 or 450, so
        // the ends come at 1820, 920 and 470.
        Assert.Equal(new[] { toStart + 1800, toStart + 900, toStart + 450 }, ends.Select(e => e.drawnToEnd));
    }

    [Fact]
    public void A_pause_holds_the_frame_until_it_is_lifted_and_the_speed_can_change_while_paused()
    {
        var file = Recorded();
        var frames = new Dictionary<int, int>();
        // Drawn frame 100: pause; 101-299 paused (a speed key at 150 changes nothing yet); 300: play on at x4.
        var outcome = ReplayCheck.Watch(file, d => d switch
        {
            100 => new ReplayWatch.Keys(true, 0, false),
            150 => new ReplayWatch.Keys(false, 4, false),
            300 => new ReplayWatch.Keys(true, 0, false),
            _ => default,
        }, 10000, (d, frame) => frames[d] = frame);
        // The pause works in the drawn frame of its key: 20 drawn frames skip to 600 and 80 more
        // at normal speed reach 680, which is then shown from 99 to 299.
        Assert.Equal(frames[99], frames[100]);
        Assert.Equal(frames[99], frames[299]);
        // The speed picked during the pause counts from the very frame that lifts it, going from
        // 680 to 684.
        Assert.Equal(frames[299] + 4, frames[300]);
        Assert.Null(outcome.Desync);
        Assert.Equal(file.FinalChecksum, outcome.Checksum);
    }

    [Fact]
    public void The_end_stays_a_moment_and_the_back_key_leaves_at_once()
    {
        var file = Recorded();
        int last = 0;
        ReplayCheck.Watch(file, d => d == 0 ? new ReplayWatch.Keys(false, 4, false) : default, 10000, (d, _) => last = d);
        int toStart = (600 + ReplayWatch.SkipSpeed - 1) / ReplayWatch.SkipSpeed;
        // 20 drawn frames of skipping, 450 at four a frame and the hold make the count; the last
        // index is one less.
        Assert.Equal(toStart + 450 + ReplayWatch.EndHold - 1, last);

        // Drawn frame 50 is past the skipping but far from the end, so only the back key can stop
        // the watching there.
        var left = ReplayCheck.Watch(file, d => d == 50 ? new ReplayWatch.Keys(false, 0, true) : default, 10000, (d, _) => last = d);
        Assert.Equal(50, last);
        Assert.True(left.Frames < file.Frames);
    }
}

public class BackOnTheListTests
{
    [Fact]
    public void A_session_that_comes_back_on_the_list_records_it_and_plays_back_the_same()
    {
        string data = Path.Combine(Path.GetTempPath(), $"pandasky-back-tests-{Guid.NewGuid():N}");
        try
        {
            var options = new LaunchOptions { Seed = 21, Autoplay = true, Scene = "MainScene", OpenReplays = true };
            bool listSeen = false;
            var file = ReplayCheck.Record(options, data, 2400, until: w =>
            {
                // Latched, since the bot may leave the list again, and null-tolerant, since a
                // scene may have no menu.
                listSeen |= w.FindObjectOfType<Game.MenuManager>()?.CurrentMenu?.name == Game.ReplayList.PanelName;
                // The condition is used only to look on; never being true, it lets the recording
                // run its full 2400 frames.
                return false;
            });
            Assert.True(listSeen, "the session did not open on the list");
            // The file must name the panel the session opened on, because playback has only the
            // file to start from.
            Assert.Equal(Game.ReplayList.PanelName, file.StartPanel);
            var played = ReplayCheck.Play(ReplayFile.FromBytes(file.ToBytes()));
            Assert.Null(played.Desync);
            Assert.Equal((file.Frames, file.FinalChecksum), (played.Frames, played.Checksum));
        }
        finally { try { Directory.Delete(data, true); } catch (IOException) { } }
    }
}
