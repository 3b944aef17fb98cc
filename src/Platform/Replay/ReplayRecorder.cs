using System.Diagnostics;

namespace PandaSky.Platform;

/// <summary>
/// Records a run as it is played: it sits at the input seam (<see cref="InputState.Tap"/>) and
/// stands in as the world's clock, so it sees every input frame, every reading of the date and
/// every app pause, and after each frame it takes the game state's checksum every
/// <see cref="ReplayFile.CheckEvery"/> frames.
/// <para>Coding (each stream a list of entries, frames counted as the gap from the entry before):
/// inputs — gap, a mask of the fields that changed, then for each of them its bytes XOR the
/// previous value's in 4-byte words, each as a variable-length number (a small move of the pointer
/// takes a few bytes; an unchanged frame takes none); clock — gap, the ticks read less the reading
/// before; pauses — gap, bit 0 set for to the background and clear for back, bit 1 set when it came after the frame's checksum; checks — gap, the 64-bit checksum;
/// digests — two bytes for every frame from frame 1, low first.</para>
/// Writing during a frame allocates nothing: the buffers are grown between frames.
/// </summary>
public sealed class ReplayRecorder : IInputTap, IClock
{
    /// <summary>Room kept free in each buffer for the next frame.</summary>
    const int FrameRoom = 2048;

    readonly IClock clock;
    World world;
    readonly Func<World, ulong> checksum, frameChecksum;
    readonly InputLayout layout = InputLayout.Current;
    readonly ReplayWriter inputs = new(64 * 1024), clocks = new(1024), pauses = new(256), checks = new(16 * 1024), facts = new(1024), digests = new(64 * 1024);
    readonly long[] lastFacts = new long[ReplayFacts.Count];
    readonly bool[] factSeen = new bool[ReplayFacts.Count];
    int factFrame;
    InputFrame last;
    int inputFrame, clockFrame, pauseFrame, checkFrame, afterFrameDone = -1;
    long lastTicks;
    long workTicks;

    /// <summary>The header of the file being recorded (filled by the caller before the first frame).</summary>
    public readonly ReplayFile File;

    /// <summary>
    /// A recorder; <paramref name="clock"/> is the real clock it reads for the game. Give it to the
    /// world as its clock, then <see cref="Attach"/> it once the world is made. <paramref name="frameChecksum"/>
    /// is the cheaper checksum digested after every frame (null: <paramref name="checksum"/>).
    /// </summary>
    public ReplayRecorder(IClock clock, Func<World, ulong> checksum, ReplayFile header, Func<World, ulong> frameChecksum = null)
    {
        this.clock = clock ?? new SystemClock();
        this.checksum = checksum;
        this.frameChecksum = frameChecksum ?? checksum;
        File = header;
        if (layout.Fields.Length > 63) throw new InvalidOperationException("the input frame has more fields than a replay's change mask holds");
    }

    /// <summary>Starts seeing the world's input and pauses.</summary>
    public void Attach(World world)
    {
        this.world = world;
        world.Input.Tap = this;
    }

    /// <summary>Seconds spent recording so far (the cost measured against the update time).</summary>
    public double Seconds => workTicks / (double)Stopwatch.Frequency;

    /// <summary>Bytes recorded so far (before packing).</summary>
    public int Bytes => inputs.Length + clocks.Length + pauses.Length + checks.Length + facts.Length + digests.Length;

    /// <summary>A value from outside the game that it read now, kept when it differs from the last one of its key.</summary>
    public long Fact(int key, long value)
    {
        if (factSeen[key] && lastFacts[key] == value) return value;
        factSeen[key] = true;
        lastFacts[key] = value;
        int frame = world?.Time.frameCount ?? 0;
        facts.Var((ulong)(frame - factFrame));
        factFrame = frame;
        facts.Byte((byte)key);
        facts.Signed(value);
        return value;
    }

    /// <inheritdoc/>
    public void Sampled(int frame, in InputFrame input)
    {
        long start = Stopwatch.GetTimestamp();
        var now = input;
        var a = InputLayout.Bytes(ref now);
        var b = InputLayout.Bytes(ref last);
        var fields = layout.Fields;
        ulong mask = 0;
        for (int i = 0; i < fields.Length; i++)
        {
            var f = fields[i];
            if (!a.Slice(f.Offset, f.Size).SequenceEqual(b.Slice(f.Offset, f.Size))) mask |= 1UL << i;
        }
        if (mask != 0)
        {
            inputs.Var((ulong)(frame - inputFrame));
            inputFrame = frame;
            inputs.Var(mask);
            for (int i = 0; i < fields.Length; i++)
            {
                if ((mask & (1UL << i)) == 0) continue;
                var f = fields[i];
                for (int k = 0; k < f.Size; k += 4)
                {
                    int n = Math.Min(4, f.Size - k);
                    inputs.Var(Word(a.Slice(f.Offset + k, n)) ^ Word(b.Slice(f.Offset + k, n)));
                }
            }
            last = now;
        }
        workTicks += Stopwatch.GetTimestamp() - start;
    }

    internal static uint Word(ReadOnlySpan<byte> bytes)
    {
        uint w = 0;
        for (int i = 0; i < bytes.Length; i++) w |= (uint)bytes[i] << (8 * i);
        return w;
    }

    /// <inheritdoc/>
    public void Paused(int frame, bool paused)
    {
        pauses.Var((ulong)(frame - pauseFrame));
        pauseFrame = frame;
        // Bit 1 says whether the frame's checksum was already taken (a window's focus comes between
        // frames, the fuzzer's pauses before the check), so playback passes it on at the same point.
        pauses.Byte((byte)((paused ? 1 : 0) | (afterFrameDone == frame ? 2 : 0)));
    }

    /// <summary>The real clock's reading, recorded.</summary>
    public DateTime Now
    {
        get
        {
            var now = clock.Now;
            int frame = world?.Time.frameCount ?? 0;
            clocks.Var((ulong)(frame - clockFrame));
            clockFrame = frame;
            clocks.Signed(now.Ticks - lastTicks);
            lastTicks = now.Ticks;
            return now;
        }
    }

    /// <summary>After each frame: the checksum when one is due, and room for the next frame.</summary>
    public void AfterFrame()
    {
        long start = Stopwatch.GetTimestamp();
        int frame = world.Time.frameCount;
        if (frame > 0 && frame != afterFrameDone)
        {
            ushort digest = ReplayFile.Digest(frameChecksum(world));
            // A frame the world skipped (none does) keeps its place with the digest after it.
            while (digests.Length < frame * ReplayFile.DigestBytes) { digests.Byte((byte)digest); digests.Byte((byte)(digest >> 8)); }
            if (frame % ReplayFile.CheckEvery == 0)
            {
                checks.Var((ulong)(frame - checkFrame));
                checkFrame = frame;
                checks.U64(checksum(world));
            }
        }
        afterFrameDone = frame;
        inputs.EnsureRoom(FrameRoom);
        clocks.EnsureRoom(FrameRoom);
        pauses.EnsureRoom(FrameRoom);
        checks.EnsureRoom(FrameRoom);
        facts.EnsureRoom(FrameRoom);
        digests.EnsureRoom(FrameRoom);
        workTicks += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>
    /// The recording so far as a file of its own, while recording goes on (a run kept from a longer
    /// session): the header's copy, the streams up to now, watched from <paramref name="watchFrom"/>.
    /// </summary>
    public ReplayFile Snapshot(int watchFrom, int score, int stageReached)
    {
        var copy = new ReplayFile
        {
            GameVersion = File.GameVersion, Seed = File.Seed, StartScene = File.StartScene, StartStage = File.StartStage,
            Player = File.Player, RecordedAtUtcTicks = File.RecordedAtUtcTicks, ScreenWidth = File.ScreenWidth,
            ScreenHeight = File.ScreenHeight, FixedStep = File.FixedStep, WatchFrom = watchFrom, StartPanel = File.StartPanel,
        };
        copy.DataFiles.AddRange(File.DataFiles);
        return Fill(copy, score, stageReached);
    }

    /// <summary>Ends the recording after the last frame: the file with its streams and how the run ended.</summary>
    public ReplayFile Finish(int score, int stageReached) => Fill(File, score, stageReached);

    ReplayFile Fill(ReplayFile File, int score, int stageReached)
    {
        File.Layout = layout;
        File.Inputs = inputs.Written.ToArray();
        File.ClockReads = clocks.Written.ToArray();
        File.Pauses = pauses.Written.ToArray();
        File.Checks = checks.Written.ToArray();
        File.Facts = facts.Written.ToArray();
        File.Digests = digests.Written.ToArray();
        File.Frames = world.Time.frameCount;
        File.FinalChecksum = checksum(world);
        File.Score = score;
        File.StageReached = stageReached;
        return File;
    }
}
