namespace PandaSky.Platform;

/// <summary>
/// Plays a recorded run back: the input source and the clock of a world made like the one that
/// recorded it. It gives each frame the input recorded for it and the clock the readings recorded,
/// in order; after each frame (<see cref="AfterFrame"/>) it passes on the app pauses recorded there
/// and compares the game state with the recorded one (a digest every frame, the whole checksum every
/// <see cref="ReplayFile.CheckEvery"/> frames). The first difference stops it with <see cref="Desync"/>
/// naming the frame; the run is done once the recorded frames are played.
/// </summary>
public sealed class ReplayPlayback : IInputSource, IClock
{
    readonly ReplayFile file;
    readonly Func<World, ulong> checksum, frameChecksum;
    readonly ReplayReader inputs;
    readonly (int target, int size)[] map;      // for each field of the file: where it goes in this build's frame
    readonly List<(int frame, long ticks)> clockReads = new();
    readonly List<(int frame, byte what)> pauses = new();
    readonly List<(int frame, ulong sum)> checks = new();
    readonly List<string> warnings = new();
    readonly List<(int frame, int key, long value)> facts = new();
    readonly long[] factNow = new long[ReplayFacts.Count];
    readonly bool[] factKnown = new bool[ReplayFacts.Count];
    int factAt;
    World world;
    InputFrame current;
    int nextInputFrame = int.MaxValue;
    int clockAt, pauseAt, checkAt, lastMatch;

    /// <summary>
    /// Playback of a file; <paramref name="checksum"/> is the game state's checksum, <paramref name="frameChecksum"/>
    /// the one digested after every frame (null: the same), as the recorder took them.
    /// </summary>
    public ReplayPlayback(ReplayFile file, Func<World, ulong> checksum, Func<World, ulong> frameChecksum = null)
    {
        this.file = file;
        this.checksum = checksum;
        this.frameChecksum = frameChecksum ?? checksum;
        var here = InputLayout.Current;
        map = new (int, int)[file.Layout.Fields.Length];
        for (int i = 0; i < map.Length; i++)
        {
            var f = file.Layout.Fields[i];
            int j = here.IndexOf(f.Name);
            if (j >= 0 && here.Fields[j].Size == f.Size) map[i] = (here.Fields[j].Offset, f.Size);
            else
            {
                map[i] = (-1, f.Size);
                warnings.Add(j < 0 ? $"the replay records the input '{f.Name}', which this game does not have; it is left out"
                                   : $"the replay's input '{f.Name}' has {f.Size} bytes, this game's {here.Fields[j].Size}; it is left out");
            }
        }
        if (map.Length > 63) throw new ReplayFormatException("the replay names more input fields than a frame can hold (it is damaged)");
        Validate(file.Inputs);
        inputs = new ReplayReader(file.Inputs, 0, file.Inputs.Length);
        ReadNextInputFrame(0);
        Decode(file.ClockReads, (r, frame) => clockReads.Add((frame, r.Signed())));
        Decode(file.Pauses, (r, frame) => pauses.Add((frame, r.Byte())));
        Decode(file.Checks, (r, frame) => checks.Add((frame, r.U64())));
        Decode(file.Facts, (r, frame) =>
        {
            int key = r.Byte();
            if (key >= ReplayFacts.Count) throw new ReplayFormatException($"the replay records a kind of value ({key}) this game does not know (it is damaged or newer)");
            facts.Add((frame, key, r.Signed()));
        });
        long ticks = 0;
        for (int i = 0; i < clockReads.Count; i++)
        {
            ticks += clockReads[i].ticks;
            if (ticks < 0 || ticks > DateTime.MaxValue.Ticks) throw new ReplayFormatException("the replay holds a clock reading that is not a date (it is damaged)");
            clockReads[i] = (clockReads[i].frame, ticks);
        }
    }

    /// <summary>The file played.</summary>
    public ReplayFile File => file;
    /// <summary>Things the player should know before watching (inputs this build does not have).</summary>
    public IReadOnlyList<string> Warnings => warnings;
    /// <summary>Why playback went out of step with the recording (null while it matches).</summary>
    public string Desync { get; private set; }
    /// <summary>The frame where it went out of step (0 while it matches).</summary>
    public int DesyncFrame { get; private set; }
    /// <summary>Frames played so far.</summary>
    public int Frame => world?.Time.frameCount ?? 0;
    /// <summary>True once every recorded frame is played or it went out of step.</summary>
    public bool Done => Desync != null || Frame >= file.Frames;
    /// <summary>Checksums compared and found equal so far.</summary>
    public int ChecksMatched { get; private set; }

    /// <summary>Plays into a world made for it (its input source; its clock must be this playback too).</summary>
    public void Attach(World world)
    {
        this.world = world;
        world.Input.Source = this;
    }

    // The input stream is walked once before playing, so a damaged one is refused before the first frame.
    void Validate(byte[] bytes)
    {
        var r = new ReplayReader(bytes, 0, bytes.Length);
        int frame = 0;
        while (!r.AtEnd)
        {
            int gap = r.Count(int.MaxValue - frame, "frames between two inputs");
            if (gap == 0 && frame > 0) throw new ReplayFormatException("the replay holds two inputs for one frame (it is damaged)");
            frame += gap;
            ulong mask = r.Var();
            if (mask == 0 || (mask >> map.Length) != 0) throw new ReplayFormatException("the replay changes an input it does not name (it is damaged)");
            for (int i = 0; i < map.Length; i++)
                if ((mask & (1UL << i)) != 0)
                    for (int k = 0; k < map[i].size; k += 4) r.Var();
        }
    }

    static void Decode(byte[] bytes, Action<ReplayReader, int> entry)
    {
        var r = new ReplayReader(bytes, 0, bytes.Length);
        int frame = 0;
        while (!r.AtEnd)
        {
            frame = checked(frame + r.Count(int.MaxValue - frame, "frames between two entries"));
            entry(r, frame);
        }
    }

    void ReadNextInputFrame(int from)
    {
        if (inputs.AtEnd) { nextInputFrame = int.MaxValue; return; }
        nextInputFrame = from + inputs.Count(int.MaxValue - from, "frames between two inputs");
    }

    /// <inheritdoc/>
    public InputFrame Sample(int frame)
    {
        while (nextInputFrame <= frame)
        {
            ApplyInputEntry();
            ReadNextInputFrame(nextInputFrame);
        }
        var f = current;
        return f;
    }

    void ApplyInputEntry()
    {
        ulong mask = inputs.Var();
        var bytes = InputLayout.Bytes(ref current);
        for (int i = 0; i < map.Length; i++)
        {
            if ((mask & (1UL << i)) == 0) continue;
            var (target, size) = map[i];
            for (int k = 0; k < size; k += 4)
            {
                int n = Math.Min(4, size - k);
                ulong x = inputs.Var();
                if (target < 0) continue;
                var word = bytes.Slice(target + k, n);
                uint v = ReplayRecorder.Word(word) ^ (uint)x;
                for (int b = 0; b < n; b++) word[b] = (byte)(v >> (8 * b));
            }
        }
    }

    /// <summary>The recorded clock reading, in the order the game read it.</summary>
    public DateTime Now
    {
        get
        {
            if (clockAt < clockReads.Count)
            {
                var (frame, ticks) = clockReads[clockAt++];
                if (frame != Frame) OutOfStep(Frame, $"the game read the date at frame {Frame}, the recording at frame {frame}");
                return new DateTime(ticks, DateTimeKind.Local);
            }
            OutOfStep(Frame, "the game read the date more often than the recording did");
            long last = clockReads.Count > 0 ? clockReads[^1].ticks : file.RecordedAtUtcTicks;
            return new DateTime(last, DateTimeKind.Local);
        }
    }

    /// <summary>The value of a key the recording read by this frame (<paramref name="fallback"/> when it read none yet).</summary>
    public long Fact(int key, long fallback)
    {
        int frame = Frame;
        while (factAt < facts.Count && facts[factAt].frame <= frame)
        {
            var (_, k, v) = facts[factAt++];
            factNow[k] = v;
            factKnown[k] = true;
        }
        return factKnown[key] ? factNow[key] : fallback;
    }

    /// <summary>After each frame: the recorded pauses, then the checksum comparison.</summary>
    public void AfterFrame()
    {
        int frame = Frame;
        PassPauses(frame, afterCheck: false);
        // The digest names the very frame the game first differs at; the whole checksum every
        // CheckEvery frames catches what the digest leaves out or lets through.
        int digest = file.DigestAt(frame);
        bool compared = digest >= 0, differs = compared && ReplayFile.Digest(frameChecksum(world)) != digest;
        ulong sum = 0;
        bool summed = false;
        while (checkAt < checks.Count && checks[checkAt].frame < frame) checkAt++;
        if (checkAt < checks.Count && checks[checkAt].frame == frame)
        {
            compared = true;
            sum = checksum(world);
            summed = true;
            if (sum != checks[checkAt].sum) differs = true;
            else if (!differs) ChecksMatched++;
            checkAt++;
        }
        if (differs) OutOfStep(frame, $"the game state differs from the recording{MatchedNote()}");
        else if (frame == file.Frames && (summed ? sum : checksum(world)) != file.FinalChecksum) OutOfStep(frame, $"the game state at the end differs from the recording{MatchedNote()}");
        else if (compared) lastMatch = frame;
        PassPauses(frame, afterCheck: true);
    }

    string MatchedNote() => lastMatch > 0 ? $" (it matched at frame {lastMatch})" : "";

    void PassPauses(int frame, bool afterCheck)
    {
        while (pauseAt < pauses.Count)
        {
            var (at, what) = pauses[pauseAt];
            if (at > frame || (at == frame && !afterCheck && (what & 2) != 0)) return;
            pauseAt++;
            world.NotifyPause((what & 1) != 0);
        }
    }

    void OutOfStep(int frame, string why)
    {
        if (Desync != null) return;
        DesyncFrame = frame;
        Desync = $"the replay went out of step at frame {frame}: {why}";
    }
}
