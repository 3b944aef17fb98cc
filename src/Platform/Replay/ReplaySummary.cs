namespace PandaSky.Platform;

/// <summary>
/// What a list of replays shows of one: the game version that recorded it, when, how long the run
/// worth watching lasts, its score and the stage it reached. It sits unpacked after a file's
/// preamble (its length, the fields, their CRC-32), so a list reads a few hundred bytes of each file
/// instead of unpacking it; <see cref="Read"/> gives it for a file of any format (a format-1 file,
/// which has none, is read whole).
/// </summary>
public sealed record ReplaySummary(int Format, string GameVersion, long RecordedAtUtcTicks, float FixedStep, int WatchFrom, int Frames, int Score, int StageReached)
{
    /// <summary>Most bytes a summary may take.</summary>
    public const int MaxBytes = 1024;

    /// <summary>When the recording began, local time.</summary>
    public DateTime RecordedAtLocal => new DateTime(RecordedAtUtcTicks, DateTimeKind.Utc).ToLocalTime();

    /// <summary>Seconds of the run worth watching (from <see cref="WatchFrom"/> to the end).</summary>
    public double Seconds => Math.Max(0, Frames - WatchFrom) * (double)FixedStep;

    /// <summary>True when another summary says the same of the run (the format aside).</summary>
    public bool SameAs(ReplaySummary o)
        => o != null && GameVersion == o.GameVersion && RecordedAtUtcTicks == o.RecordedAtUtcTicks && FixedStep == o.FixedStep
           && WatchFrom == o.WatchFrom && Frames == o.Frames && Score == o.Score && StageReached == o.StageReached;

    /// <summary>The summary block: its length (2 bytes), the fields, their CRC-32.</summary>
    public byte[] ToBytes()
    {
        var w = new ReplayWriter(128);
        w.Text(GameVersion);
        w.Signed(RecordedAtUtcTicks);
        w.Signed(BitConverter.SingleToInt32Bits(FixedStep));
        w.Signed(WatchFrom);
        w.Signed(Frames);
        w.Signed(Score);
        w.Signed(StageReached);
        var fields = w.Written;
        var block = new byte[2 + fields.Length + 4];
        BitConverter.TryWriteBytes(block.AsSpan(0), (ushort)fields.Length);
        fields.CopyTo(block.AsSpan(2));
        BitConverter.TryWriteBytes(block.AsSpan(2 + fields.Length), Crc32.Of(fields));
        return block;
    }

    /// <summary>Reads a summary block at <paramref name="at"/>; <paramref name="blockBytes"/> is how many bytes it took.</summary>
    public static ReplaySummary FromBytes(byte[] bytes, int at, int end, int format, out int blockBytes)
    {
        if (end - at < 2) throw new ReplayFormatException("the replay is cut short (it ends inside its summary)");
        int n = BitConverter.ToUInt16(bytes, at);
        if (n > MaxBytes) throw new ReplayFormatException($"the replay says its summary takes {n} bytes, more than a summary can (it is damaged)");
        if (end - at < 2 + n + 4) throw new ReplayFormatException("the replay is cut short (it ends inside its summary)");
        if (Crc32.Of(bytes.AsSpan(at + 2, n)) != BitConverter.ToUInt32(bytes, at + 2 + n))
            throw new ReplayFormatException("the replay is damaged (its summary does not match its checksum)");
        var r = new ReplayReader(bytes, at + 2, at + 2 + n);
        var s = new ReplaySummary(format, r.Text(256) ?? "", r.Signed(), BitConverter.Int32BitsToSingle(r.Int()), r.Int(), r.Int(), r.Int(), r.Int());
        if (!r.AtEnd) throw new ReplayFormatException("the replay's summary goes on past its end (it is damaged)");
        if (s.RecordedAtUtcTicks < 0 || s.RecordedAtUtcTicks > DateTime.MaxValue.Ticks || !(s.FixedStep > 0 && s.FixedStep < 1)
            || s.Frames < 0 || s.WatchFrom < 0 || s.WatchFrom > s.Frames)
            throw new ReplayFormatException("the replay's summary holds impossible values (it is damaged)");
        blockBytes = 2 + n + 4;
        return s;
    }

    /// <summary>
    /// The summary of a replay file, reading only its first bytes (a format-1 file is read whole);
    /// a file that is not a readable replay throws a <see cref="ReplayFormatException"/> saying why.
    /// </summary>
    public static ReplaySummary Read(string path)
    {
        byte[] head = new byte[ReplayFile.PreambleBytes + 2 + MaxBytes + 4];
        int got;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
            got = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        }
        catch (FileNotFoundException) { throw new ReplayFormatException("there is no such file"); }
        catch (DirectoryNotFoundException) { throw new ReplayFormatException("its folder does not exist"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new ReplayFormatException($"it cannot be read: {IoWords.Explain(ex)}");
        }
        var sig = ReplayFile.Signature;
        if (got < sig.Length || !head.AsSpan(0, sig.Length).SequenceEqual(sig))
            throw new ReplayFormatException("it is not a replay file (it does not begin with the replay signature)");
        if (got < ReplayFile.PreambleBytes) throw new ReplayFormatException("the replay is cut short (it ends inside its first bytes)");
        int version = BitConverter.ToUInt16(head, 8);
        if (version > ReplayFile.FormatVersion) throw new ReplayFormatException($"the replay was written by a newer game (replay format {version}; this game reads format {ReplayFile.FormatVersion} and older)");
        if (version < 2) return ReplayFile.Load(path).Summary with { Format = version };
        return FromBytes(head, ReplayFile.PreambleBytes, got, version, out _);
    }
}
