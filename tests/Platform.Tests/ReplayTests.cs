/*
 * Checks that a recorded run plays back identically, that replay files survive saving and loading,
 * and that damaged files are refused with a reason. Record runs a scripted world through Play with
 * a recorder as its clock; Replay sends the file through bytes and runs a new world through the
 * same Play, recording it again for comparison. Sum stands for the game's state, and the static
 * drift lets a test change that state in the middle of a playback. The remaining tests cover the
 * file's summary, fields unknown to this build, connectivity answers and the cost of recording.
 */
using System.Numerics;

namespace PandaSky.Platform.Tests;

public class ReplayTests
{
    static readonly DateTime Start = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Local);

    // A checksum that follows the random source and the frame, as the game's does.
    static ulong Sum(World w) => w.Random.StateHash ^ (ulong)w.Time.frameCount * 31 ^ (ulong)drift;
    /// <summary>
    /// Shared by the tests through Sum, so a test that sets it has to put it back to 0, or later
    /// checksums would differ from their recordings.
    /// </summary>
    static int drift;

    /// <summary>
    /// The last event is at frame 1400, so a recording of 1500 frames takes in the whole script and
    /// a shorter one only its beginning.
    /// </summary>
    static ScriptedInput Script() => new ScriptedInput()
        .Press(3, 100, 200).Move(4, 101.5f, 203.25f).Move(5, 140, 260).Release(9)
        .FingerKey(20, true).Steer(21, 1, 0).Steer(40, -0.5f, 0.7f).FingerKey(60, false).Steer(61, 0, 0)
        .TapSlot(70, 3).Back(80).Tap(500, 10, 950).Press(1000, 539, 1).Release(1400);

    // Runs frames with clock reads and pauses at fixed points, the way a game would.
    static void Play(World w, ReplayRecorder recorder, ReplayPlayback playback, int frames, Action<World> everyFrame = null)
    {
        _ = w.Clock.Now;   // read before the first frame (a scene's set-up)
        for (int i = 0; i < frames; i++)
        {
            w.Step();
            everyFrame?.Invoke(w);
            // Reads come at frames 97, 194 and so on, which do not line up with the whole checks
            // at every 60th frame.
            if (w.Time.frameCount % 97 == 0) _ = w.Clock.Now;
            // Drawing a number moves the random state on, so the checksum depends on the run and
            // not only on the frame number.
            if (w.Time.frameCount % 7 == 0) w.Random.NextUInt();
            bool live = playback == null;   // a playback passes the recorded pauses on itself
            if (live && w.Time.frameCount == 300) w.NotifyPause(true);   // before the frame's check
            // Both run after everyFrame, so a state change made there already counts in this
            // frame's check.
            recorder?.AfterFrame();
            playback?.AfterFrame();
            if (live && w.Time.frameCount == 300) w.NotifyPause(false);  // after it (a window's focus)
            if (playback?.Done == true) break;
        }
    }

    /// <summary>
    /// The world gets the recorder as its clock, so clock reads pass through it to the fake one.
    /// That is why the recorder is made before the world and attached after it. The score of 1234
    /// and stage 2 given at the end are what later tests expect to read back.
    /// </summary>
    static ReplayFile Record(int frames, out List<DateTime> readings)
    {
        drift = 0;
        var clock = new FakeClock(Start);
        var recorder = new ReplayRecorder(clock, Sum, new ReplayFile { GameVersion = "1.2.3", Seed = 77, ScreenWidth = 540, ScreenHeight = 960, FixedStep = 1f / 60 });
        var w = new World(new WorldOptions { Input = Script(), Seed = 77, Clock = recorder, Log = new Logger(null) { ToConsole = false } });
        recorder.Attach(w);
        readings = new List<DateTime>();
        Play(w, recorder, null, frames);
        return recorder.Finish(score: 1234, stageReached: 2);
    }

    /// <summary>
    /// Chains the clocks: the world reads from the second recorder, which reads from the playback.
    /// The world's options name no input, since the playback supplies it once attached. The frame
    /// limit is out of reach, so only the playback's Done ends the run, at the end of the file or
    /// at the first mismatch.
    /// </summary>
    static (ReplayPlayback playback, ReplayRecorder again, World world) Replay(ReplayFile file, Action<World> everyFrame = null)
    {
        var playback = new ReplayPlayback(ReplayFile.FromBytes(file.ToBytes()), Sum);
        var again = new ReplayRecorder(playback, Sum, new ReplayFile());
        var w = new World(new WorldOptions { Seed = file.Seed, Clock = again, Log = new Logger(null) { ToConsole = false } });
        playback.Attach(w);
        again.Attach(w);
        Play(w, again, playback, int.MaxValue, everyFrame);
        return (playback, again, w);
    }

    [Fact]
    public void Playing_a_recording_back_and_recording_that_gives_the_same_input_clock_pauses_and_checksums()
    {
        var file = Record(1500, out _);
        Assert.Equal(1500, file.Frames);
        Assert.Equal(25, ReplayFile.FromBytes(file.ToBytes()).Checks.Length / 9 + 0);   // 1500 / 60 checks, gap and 8 bytes each
        var (playback, again, w) = Replay(file);
        Assert.Null(playback.Desync);
        Assert.Equal(25, playback.ChecksMatched);
        Assert.Equal(1500, w.Time.frameCount);
        var copy = again.Finish(0, 0);
        Assert.Equal(file.Inputs, copy.Inputs);
        Assert.Equal(file.ClockReads, copy.ClockReads);
        // (The copy sees every pause before its own check: the playback passes them on inside its after-frame step.)
        Assert.Equal(Pauses(file.Pauses).Select(p => (p.frame, p.what & 1)), Pauses(copy.Pauses).Select(p => (p.frame, p.what & 1)));
        // The lowest bit of the second value is 1 for a pause and 0 for a resume. Both fall on
        // frame 300, so the second entry is stored with a gap of 0.
        Assert.Equal(new[] { (300, 1), (300, 0) }, Pauses(file.Pauses).Select(p => (p.frame, p.what & 1)));
        // The bit worth 2 tells on which side of the frame's check the call came: 0 for the pause,
        // made before it, and 2 for the resume, made after it.
        Assert.Equal(new[] { 0, 2 }, Pauses(file.Pauses).Select(p => p.what & 2));
        Assert.Equal(file.Checks, copy.Checks);
        Assert.Equal(file.FinalChecksum, copy.FinalChecksum);
        // Only changes are kept: 1500 frames of mostly still input take a few dozen bytes.
        Assert.InRange(file.Inputs.Length, 20, 200);
    }

    [Fact]
    public void The_header_and_the_ending_survive_the_file()
    {
        var file = Record(120, out _);
        // These are set on the finished recording; ToBytes has to write the values the object
        // holds when it is called.
        file.StartScene = "Level1";
        file.StartStage = 3;
        file.Player = "autoplay";
        file.RecordedAtUtcTicks = new DateTime(2026, 12, 24, 11, 0, 0, DateTimeKind.Utc).Ticks;
        file.DataFiles.Add(("store.json", "{\"version\":1}"u8.ToArray()));
        var back = ReplayFile.FromBytes(file.ToBytes());
        Assert.Equal(("1.2.3", 77, "Level1", 3, "autoplay", file.RecordedAtUtcTicks), (back.GameVersion, back.Seed, back.StartScene, back.StartStage, back.Player, back.RecordedAtUtcTicks));
        Assert.Equal((540, 960, 1f / 60), (back.ScreenWidth, back.ScreenHeight, back.FixedStep));
        Assert.Equal((120, 1234, 2, file.FinalChecksum), (back.Frames, back.Score, back.StageReached, back.FinalChecksum));
        Assert.Equal("store.json", Assert.Single(back.DataFiles).name);
        Assert.Equal(InputLayout.Current.Fields.Select(f => (f.Name, f.Size)), back.Layout.Fields.Select(f => (f.Name, f.Size)));
    }

    [Theory]
    [InlineData(1000, 1000, 999)]   // between two whole checks: the digest names the frame itself
    [InlineData(1, 1, 0)]           // the very first frame: nothing matched before it
    [InlineData(1440, 1440, 1439)]  // on a whole check's frame
    public void A_change_in_the_game_stops_playback_at_the_first_frame_that_differs(int changeAt, int stopAt, int matchedAt)
    {
        var file = Record(1500, out _);
        // An unchanged playback comes first, to show that the recording itself matches and that
        // the mismatch below comes from drift alone.
        var (playback, _, _) = Replay(file, null);
        Assert.Null(playback.Desync);

        drift = 0;
        var (p, _, world) = Replay(file, w => { if (w.Time.frameCount == changeAt) drift = 1; });
        drift = 0;
        Assert.Equal(stopAt, p.DesyncFrame);
        Assert.Contains($"out of step at frame {stopAt}: the game state differs from the recording", p.Desync);
        // For a change at frame 1 no earlier frame has matched, so the message has to leave that
        // part out instead of naming frame 0.
        if (matchedAt > 0) Assert.Contains($"(it matched at frame {matchedAt})", p.Desync);
        else Assert.DoesNotContain("matched", p.Desync);
        Assert.Equal(stopAt, world.Time.frameCount);
    }

    [Fact]
    public void Without_frame_digests_a_change_stops_playback_at_the_first_whole_check_that_differs()
    {
        // A file of the first format has whole checks only; so does one whose digests a change let through.
        var file = Record(1500, out _);
        // With no digests only the checks at multiples of 60 remain. A change at frame 1000 is
        // therefore noticed at 1020, and the last match is at 960.
        file.Digests = Array.Empty<byte>();
        drift = 0;
        var (p, _, world) = Replay(file, w => { if (w.Time.frameCount == 1000) drift = 1; });
        drift = 0;
        Assert.Equal(1020, p.DesyncFrame);
        Assert.Contains("matched at frame 960", p.Desync);
    }

    [Fact]
    public void The_summary_is_read_from_the_first_bytes_and_agrees_with_the_whole_file()
    {
        var file = Record(600, out _);
        file.WatchFrom = 120;
        file.RecordedAtUtcTicks = new DateTime(2026, 12, 24, 11, 0, 0, DateTimeKind.Utc).Ticks;
        file.StartPanel = "ReplayMenu";
        string dir = Path.Combine(Path.GetTempPath(), "pandasky-tests", Guid.NewGuid().ToString("N")[..12]);
        string path = Path.Combine(dir, "r.replay");
        // Save returns null on success and an error otherwise. The folder has not been created
        // here, so Save has to make it.
        Assert.Null(file.Save(path));
        var s = ReplaySummary.Read(path);
        Assert.Equal((2, "1.2.3", file.RecordedAtUtcTicks, 120, 600, 1234, 2), (s.Format, s.GameVersion, s.RecordedAtUtcTicks, s.WatchFrom, s.Frames, s.Score, s.StageReached));
        // Counts only the part to be watched: (600 - 120) frames at 60 a second are 8 seconds.
        Assert.Equal(8.0, s.Seconds, 3);
        Assert.Equal("ReplayMenu", ReplayFile.Load(path).StartPanel);
        Assert.Equal(600 * ReplayFile.DigestBytes, ReplayFile.Load(path).Digests.Length);

        // Cut after the summary: the summary still reads (the list shows it), the whole file does not.
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length - 40)]);
        Assert.Equal(600, ReplaySummary.Read(path).Frames);
        Assert.Contains("cut short", Assert.Throws<ReplayFormatException>(() => ReplayFile.Load(path)).Message);

        // A summary that says something else than the contents is damage.
        var other = new ReplaySummary(2, "1.2.3", file.RecordedAtUtcTicks, file.FixedStep, 120, 600, 99999, 2).ToBytes();
        // The length of the summary block in this file: a two-byte size, the body of that size and
        // four more bytes. It starts right after the preamble.
        int summaryBytes = 2 + BitConverter.ToUInt16(bytes, ReplayFile.PreambleBytes) + 4;
        // Puts the other summary in place of the real one and keeps the rest. The new block is
        // well formed by itself but says 99999 points where the contents say 1234, so only a
        // comparison of the two can find it.
        var lying = bytes[..ReplayFile.PreambleBytes].Concat(other).Concat(bytes[(ReplayFile.PreambleBytes + summaryBytes)..]).ToArray();
        Assert.Contains("summary does not match", Assert.Throws<ReplayFormatException>(() => ReplayFile.FromBytes(lying)).Message);
    }

    [Fact]
    public void A_game_that_reads_the_date_at_another_frame_is_out_of_step()
    {
        var file = Record(300, out _);
        var p = new ReplayPlayback(file, Sum);
        var world = new World(new WorldOptions { Seed = file.Seed, Clock = p, Log = new Logger(null) { ToConsole = false } });
        p.Attach(world);
        Assert.Equal(Start, world.Clock.Now);   // the read before the first frame
        // AfterFrame is not called here, so no checksum is compared; the mismatch has to be found
        // by the clock read itself.
        world.Step(5);
        _ = world.Clock.Now;                    // the recording read it at frame 97
        Assert.Contains("read the date at frame 5, the recording at frame 97", p.Desync);
    }

    [Fact]
    public void Input_fields_are_matched_by_name_so_a_replay_from_a_build_with_other_fields_plays()
    {
        // A file from a build whose frame had a field this one lacks, and without some of this one's.
        var w = new ReplayWriter();
        // Written by hand as one input change: the gap in frames since the last change, a bit mask
        // of the fields that changed, then their new values in layout order.
        w.Var(2);                   // frame 2
        w.Var(0b111);               // all three fields changed
        w.Var(1);                   // pointerDown: false -> true
        w.Var(0x1234);              // the unknown field
        w.Var(BitConverter.SingleToUInt32Bits(120f));
        w.Var(BitConverter.SingleToUInt32Bits(340f));
        var file = new ReplayFile
        {
            Seed = 1, ScreenWidth = 540, ScreenHeight = 960, FixedStep = 1f / 60, Frames = 3,
            Layout = new InputLayout(new InputLayout.Field[] { new("pointerDown", -1, 1), new("gone", -1, 4), new("pointer", -1, 8) }),
            Inputs = w.Written.ToArray(),
        };
        var p = new ReplayPlayback(ReplayFile.FromBytes(file.ToBytes()), _ => 0);
        Assert.Contains(p.Warnings, x => x.Contains("'gone'"));
        Assert.False(p.Sample(1).pointerDown);
        // The pointer comes after the unknown field in the stream, so it reads as (120, 340) only
        // if the value of "gone" is consumed and thrown away.
        var f = p.Sample(2);
        Assert.True(f.pointerDown);
        Assert.Equal(new Vector2(120, 340), f.pointer);
        // tapSlot is not in the file's layout and keeps its default.
        Assert.Equal(0, f.tapSlot);
    }

    /// <summary>
    /// Each row pairs a kind of damage, which the test below turns into bytes, with words the error
    /// must contain. A new name also needs an arm in that switch, or its row fails with an
    /// ArgumentException.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "not a replay file" },
        { "garbage", "not a replay file" },
        { "signature only", "cut short" },
        { "cut in the preamble", "cut short" },
        { "cut in the contents", "cut short" },
        { "last byte missing", "cut short" },
        { "a byte too many", "too many" },
        { "newer version", "newer game (replay format 9" },
        { "version zero", "format 0" },
        { "flipped content byte", "damaged" },
        { "huge declared length", "more than a replay can" },
        { "garbage after the signature", "damaged" },
    };

    [Theory, MemberData(nameof(Damages))]
    public void A_damaged_file_is_refused_with_a_reason_and_never_crashes(string damage, string reason)
    {
        byte[] good = Record(600, out _).ToBytes();
        // The signature takes the first 8 bytes and the format number follows at index 8, so
        // setting that byte to 9 or 0 changes only the version.
        byte[] bad = damage switch
        {
            "empty" => Array.Empty<byte>(),
            "garbage" => Enumerable.Range(0, 500).Select(i => (byte)(i * 37 + 11)).ToArray(),
            "signature only" => good[..8],
            "cut in the preamble" => good[..13],
            "cut in the contents" => good[..(good.Length / 2)],
            "last byte missing" => good[..^1],
            "a byte too many" => good.Append((byte)0).ToArray(),
            "newer version" => With(good, 8, 9),
            "version zero" => With(good, 8, 0),
            "flipped content byte" => With(good, good.Length / 2, (byte)(good[good.Length / 2] ^ 0x40)),
            "huge declared length" => With(good, 13, 0x7F),
            "garbage after the signature" => good[..22].Concat(Enumerable.Repeat((byte)0xA5, good.Length - 22)).ToArray(),
            _ => throw new ArgumentException(damage),
        };
        // Assert.Throws wants exactly this type, so an index or end-of-stream error that escapes
        // from the reader fails the test.
        var ex = Assert.Throws<ReplayFormatException>(() => ReplayFile.FromBytes(bad));
        Assert.Contains(reason, ex.Message);
    }

    [Fact]
    public void Every_cut_and_every_flipped_byte_is_refused_or_read_never_a_crash()
    {
        byte[] good = Record(200, out _).ToBytes();
        // Each shorter beginning of the file, from 0 bytes to all but the last, must be refused:
        // nothing short of the full length may pass as a replay.
        for (int n = 0; n < good.Length; n++) Assert.Throws<ReplayFormatException>(() => ReplayFile.FromBytes(good[..n]));
        for (int i = 0; i < good.Length; i++)
        {
            // Changes one bit of one byte. The result may be refused or read, but an exception of
            // another type is not caught here and fails the test.
            var bad = With(good, i, (byte)(good[i] ^ 0x10));
            try { ReplayFile.FromBytes(bad); }
            catch (ReplayFormatException) { }
        }
    }

    [Fact]
    public void A_missing_or_unreadable_file_says_so()
    {
        string dir = Path.Combine(Path.GetTempPath(), "pandasky-tests", Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(dir);
        Assert.Contains("no such file", Assert.Throws<ReplayFormatException>(() => ReplayFile.Load(Path.Combine(dir, "none.replay"))).Message);
        // Passes the folder itself as the file; this too must come out as a ReplayFormatException
        // and not as a raw file system error.
        Assert.Contains("folder", Assert.Throws<ReplayFormatException>(() => ReplayFile.Load(dir)).Message);
        string path = Path.Combine(dir, "r.replay");
        Assert.Null(Record(60, out _).Save(path));
        Assert.Equal(60, ReplayFile.Load(path).Frames);
        // No temporary file may be left beside the replay after a successful save.
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>
    /// Hands out probes and keeps them in starting order, so the test can finish each one by hand
    /// at a frame it chooses.
    /// </summary>
    sealed class SlowCheck : IConnectivityCheck
    {
        public readonly List<ConnectivityProbe> Probes = new();
        public ConnectivityProbe Start() { var p = new ConnectivityProbe(); Probes.Add(p); return p; }
    }

    [Fact]
    public void A_connectivity_answer_reaches_the_game_at_the_frame_it_did_when_recorded()
    {
        // Recording: two checks; the real answers come in on their own time (here: set between frames).
        var recorder = new ReplayRecorder(new FakeClock(Start), _ => 0, new ReplayFile { Seed = 1, ScreenWidth = 540, ScreenHeight = 960, FixedStep = 1f / 60 });
        var w = new World(new WorldOptions { Clock = recorder, Log = new Logger(null) { ToConsole = false } });
        recorder.Attach(w);
        var real = new SlowCheck();
        var pinned = new ReplayFacts.PinnedConnectivity(real, recorder);
        var seenAt = new List<(int frame, bool ok)>();
        ConnectivityProbe a = null, b = null;
        for (int f = 0; f < 100; f++)
        {
            // Answers are passed on here, before the step. The real probe finished after step 30
            // is therefore seen by the game at frame 31, and the one finished after step 61 at
            // frame 62.
            pinned.Pump();
            w.Step();
            if (w.Time.frameCount == 10) a = pinned.Start();
            if (w.Time.frameCount == 12) b = pinned.Start();
            if (w.Time.frameCount == 30) real.Probes[0].Finish(true);
            if (w.Time.frameCount == 61) real.Probes[1].Finish(false, "no network");
            // The probe from pinned is not the real one: at frame 30 the real one is done and this
            // one is not. The count lets each answer be noted once, at the first frame it is seen.
            if (a is { Done: true } && seenAt.Count == 0) seenAt.Add((w.Time.frameCount, a.Reachable));
            if (b is { Done: true } && seenAt.Count == 1) seenAt.Add((w.Time.frameCount, b.Reachable));
            recorder.AfterFrame();
        }
        Assert.Equal(new[] { (31, true), (62, false) }, seenAt);
        var file = recorder.Finish(0, 0);

        // Playback: no real check at all; the answers come at the same frames.
        var p = new ReplayPlayback(ReplayFile.FromBytes(file.ToBytes()), _ => 0);
        var w2 = new World(new WorldOptions { Clock = p, Log = new Logger(null) { ToConsole = false } });
        p.Attach(w2);
        // Made without a real check, so an answer can come only from the recording.
        var replayed = new ReplayFacts.PinnedConnectivity(p);
        var seenAgain = new List<(int frame, bool ok)>();
        // Probes left from the recording are already done and would be noted at the first frame of
        // the playback.
        a = b = null;
        while (!p.Done)
        {
            // Has to stand before the step as in the recording, or the answers would be seen at
            // other frames.
            replayed.Pump();
            w2.Step();
            if (w2.Time.frameCount == 10) a = replayed.Start();
            if (w2.Time.frameCount == 12) b = replayed.Start();
            if (a is { Done: true } && seenAgain.Count == 0) seenAgain.Add((w2.Time.frameCount, a.Reachable));
            if (b is { Done: true } && seenAgain.Count == 1) seenAgain.Add((w2.Time.frameCount, b.Reachable));
            p.AfterFrame();
        }
        Assert.Equal(seenAt, seenAgain);
    }

    /// <summary>
    /// Decodes a stream of pauses: each entry is a gap in frames since the entry before, then one
    /// byte of flags. Adding up the gaps gives the frame numbers.
    /// </summary>
    static List<(int frame, int what)> Pauses(byte[] stream, bool withOrder = false)
    {
        var r = new ReplayReader(stream, 0, stream.Length);
        var list = new List<(int, int)>();
        int frame = 0;
        while (!r.AtEnd) { frame += (int)r.Var(); list.Add((frame, r.Byte())); }
        return list;
    }

    /// <summary>
    /// Works on a clone, so the good bytes can be damaged afresh again and again.
    /// </summary>
    static byte[] With(byte[] b, int at, byte v) { var c = (byte[])b.Clone(); c[at] = v; return c; }
}

/// <summary>
/// Shares its collection with the other allocation test, so xUnit does not run the two side by
/// side.
/// </summary>
[Collection("Allocation")]
public class ReplayRecordingCostTests
{
    [Fact]
    public void Recording_allocates_nothing_during_a_frame()
    {
        var input = new LiveInput();
        var recorder = new ReplayRecorder(new FakeClock(new DateTime(2026, 1, 1)), w => w.Random.StateHash, new ReplayFile());
        var world = new World(new WorldOptions { Input = input, Clock = recorder, Log = new Logger(null) { ToConsole = false } });
        recorder.Attach(world);
        void Frame(int i)
        {
            input.state.pointerDown = i % 50 < 40;
            // Both coordinates change from each frame to the next, so no frame is skipped as
            // unchanged and recording does its full work.
            input.state.pointer = new Vector2(100 + i % 300 * 0.37f, 200 + i % 170 * 1.3f);
            input.state.steer = new Vector2(i % 3 - 1, 0);
            world.Step();
            if (i % 100 == 0) _ = world.Clock.Now;
        }
        // These 200 frames are not counted, so that first-use allocations are over before
        // measuring begins.
        for (int i = 0; i < 200; i++) { Frame(i); recorder.AfterFrame(); }
        long during = 0;
        for (int i = 200; i < 20200; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame(i);
            // Only the frame itself is measured; AfterFrame stands outside the two readings
            // because it is allowed to allocate.
            during += GC.GetAllocatedBytesForCurrentThread() - before;
            recorder.AfterFrame();   // grows the buffers between frames when they run low
        }
        Assert.Equal(0, during);
        // Guards against passing by recording nothing: 20000 counted frames at more than 4 bytes
        // each must give over 80000 bytes.
        Assert.True(recorder.Bytes > 20000 * 4, "every frame changed the pointer and was recorded");
    }
}
