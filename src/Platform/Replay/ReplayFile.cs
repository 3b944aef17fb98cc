using System.IO.Compression;

namespace PandaSky.Platform;

/// <summary>
/// A recorded run: what it started from (game version, seed, start scene and stage, the saved files
/// as they were, the input frame's fields), what reached the game frame by frame (only the changes
/// of the input, the clock's readings, the app's pauses, the start-up work's progress), the game state's checksums every
/// <see cref="CheckEvery"/> frames, and how it ended (frames, score, stage, final checksum).
/// On disk: a signature, the format version, the length and CRC-32 of the contents, the length of
/// the packed contents, the summary (<see cref="ReplaySummary"/>: what a list of replays shows, read
/// without unpacking the rest), then the contents deflated (zlib). Reading a damaged, cut or foreign
/// file ends in a <see cref="ReplayFormatException"/> whose message says what is wrong.
/// Format 1 (no summary, no per-frame digests) is still read.
/// </summary>
public sealed class ReplayFile
{
    /// <summary>Version of the layout written; a file with a higher one comes from a newer game.</summary>
    public const int FormatVersion = 2;
    /// <summary>File name ending of replays.</summary>
    public const string Extension = ".replay";
    /// <summary>Frames between two checksums of the game state.</summary>
    public const int CheckEvery = 60;
    /// <summary>A replay file larger than this is not read (a 30-minute run takes a few hundred kilobytes).</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;
    /// <summary>Contents larger than this once inflated are refused as damaged.</summary>
    public const int MaxContentBytes = 128 * 1024 * 1024;

    internal static ReadOnlySpan<byte> Signature => "PSKYRPL\n"u8;
    internal const int PreambleBytes = 8 + 2 + 4 + 4 + 4;
    /// <summary>Bytes of one frame's digest of the game state.</summary>
    public const int DigestBytes = 2;

    /// <summary>Version of the game that recorded the run.</summary>
    public string GameVersion = "";
    /// <summary>Seed of the game's random source.</summary>
    public int Seed;
    /// <summary>Scene the run began in (null: the first scene).</summary>
    public string StartScene;
    /// <summary>Stage the run was started at from the command line (0: none).</summary>
    public int StartStage;
    /// <summary>Who played: "pointer", "autoplay" or "fuzz".</summary>
    public string Player = "pointer";
    /// <summary>When the recording began (UTC ticks).</summary>
    public long RecordedAtUtcTicks;
    /// <summary>Logical screen size.</summary>
    public int ScreenWidth, ScreenHeight;
    /// <summary>Seconds per frame.</summary>
    public float FixedStep;
    /// <summary>Frame at which the run worth watching begins (0: the start; a run kept from a session starts at its stage).</summary>
    public int WatchFrom;
    /// <summary>The saved files of the data directory as the run began (the progress it starts from).</summary>
    public readonly List<(string name, byte[] bytes)> DataFiles = new();
    /// <summary>The main scene's panel open when the run began (null: the scene's own first panel).</summary>
    public string StartPanel;
    /// <summary>The input fields the frames hold.</summary>
    public InputLayout Layout = InputLayout.Current;

    /// <summary>The input changes (see <see cref="ReplayRecorder"/> for the coding).</summary>
    public byte[] Inputs = Array.Empty<byte>();
    /// <summary>The clock's readings.</summary>
    public byte[] ClockReads = Array.Empty<byte>();
    /// <summary>The app's pauses and resumes.</summary>
    public byte[] Pauses = Array.Empty<byte>();
    /// <summary>The checksums.</summary>
    public byte[] Checks = Array.Empty<byte>();
    /// <summary>Other things outside the game it read, by key, when they changed (the start-up work's progress).</summary>
    public byte[] Facts = Array.Empty<byte>();
    /// <summary>
    /// A short digest of the game state after every frame (<see cref="DigestBytes"/> each, from frame 1;
    /// see <see cref="Digest"/>): playback names the very frame where it first differs. Empty in a format-1 file.
    /// </summary>
    public byte[] Digests = Array.Empty<byte>();

    /// <summary>Frames the run lasted.</summary>
    public int Frames;
    /// <summary>Checksum of the game state after the last frame.</summary>
    public ulong FinalChecksum;
    /// <summary>Score after the last frame.</summary>
    public int Score;
    /// <summary>Highest stage reached.</summary>
    public int StageReached;

    /// <summary>When the recording began, local time.</summary>
    public DateTime RecordedAtLocal => new DateTime(RecordedAtUtcTicks, DateTimeKind.Utc).ToLocalTime();

    /// <summary>A frame's digest: the state checksum folded into <see cref="DigestBytes"/> bytes.</summary>
    public static ushort Digest(ulong checksum) => (ushort)(checksum ^ (checksum >> 16) ^ (checksum >> 32) ^ (checksum >> 48));

    /// <summary>The recorded digest after a frame, or -1 when the file holds none for it.</summary>
    public int DigestAt(int frame)
    {
        int at = (frame - 1) * DigestBytes;
        if (frame < 1 || at + DigestBytes > Digests.Length) return -1;
        return Digests[at] | Digests[at + 1] << 8;
    }

    /// <summary>What a list of replays shows of this one.</summary>
    public ReplaySummary Summary => new(FormatVersion, GameVersion, RecordedAtUtcTicks, FixedStep, WatchFrom, Frames, Score, StageReached);

    /// <summary>The file's bytes.</summary>
    public byte[] ToBytes()
    {
        var w = new ReplayWriter(4096 + Inputs.Length + ClockReads.Length + Pauses.Length + Checks.Length + Facts.Length);
        w.Text(GameVersion);
        w.Signed(Seed);
        w.Text(StartScene);
        w.Signed(StartStage);
        w.Text(Player);
        w.Signed(RecordedAtUtcTicks);
        w.Signed(ScreenWidth);
        w.Signed(ScreenHeight);
        w.Signed(BitConverter.SingleToInt32Bits(FixedStep));
        w.Signed(WatchFrom);
        w.Text(StartPanel);
        w.Var((ulong)DataFiles.Count);
        foreach (var (name, bytes) in DataFiles) { w.Text(name); w.Blob(bytes); }
        w.Var((ulong)Layout.Fields.Length);
        foreach (var f in Layout.Fields) { w.Text(f.Name); w.Var((ulong)f.Size); }
        w.Blob(Inputs);
        w.Blob(ClockReads);
        w.Blob(Pauses);
        w.Blob(Checks);
        w.Blob(Facts);
        w.Blob(Digests);
        w.Signed(Frames);
        w.U64(FinalChecksum);
        w.Signed(Score);
        w.Signed(StageReached);

        var content = w.Written;
        using var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(content);
        var summary = Summary.ToBytes();
        var file = new byte[PreambleBytes + summary.Length + packed.Length];
        Signature.CopyTo(file);
        BitConverter.TryWriteBytes(file.AsSpan(8), (ushort)FormatVersion);
        BitConverter.TryWriteBytes(file.AsSpan(10), (uint)content.Length);
        BitConverter.TryWriteBytes(file.AsSpan(14), Crc32.Of(content));
        BitConverter.TryWriteBytes(file.AsSpan(18), (uint)packed.Length);
        summary.CopyTo(file.AsSpan(PreambleBytes));
        packed.GetBuffer().AsSpan(0, (int)packed.Length).CopyTo(file.AsSpan(PreambleBytes + summary.Length));
        return file;
    }

    /// <summary>Reads a file's bytes; a file that is not a readable replay throws with the reason.</summary>
    public static ReplayFile FromBytes(byte[] file)
    {
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            throw new ReplayFormatException("it is not a replay file (it does not begin with the replay signature)");
        if (file.Length < PreambleBytes) throw new ReplayFormatException("the replay is cut short (it ends inside its first bytes)");
        int version = BitConverter.ToUInt16(file, 8);
        if (version > FormatVersion) throw new ReplayFormatException($"the replay was written by a newer game (replay format {version}; this game reads format {FormatVersion} and older)");
        if (version < 1) throw new ReplayFormatException($"the replay names format {version}, which no game writes (it is damaged)");
        uint length = BitConverter.ToUInt32(file, 10), crc = BitConverter.ToUInt32(file, 14), packedLength = BitConverter.ToUInt32(file, 18);
        ReplaySummary summary = null;
        int packedAt = PreambleBytes;
        if (version >= 2)
        {
            summary = ReplaySummary.FromBytes(file, PreambleBytes, file.Length, version, out int summaryBytes);
            packedAt += summaryBytes;
        }
        long packedHere = file.Length - packedAt;
        if (packedHere < packedLength) throw new ReplayFormatException($"the replay is cut short ({packedHere} of its {packedLength} packed bytes are there)");
        if (packedHere > packedLength) throw new ReplayFormatException($"the replay has {packedHere - packedLength} bytes too many after its contents (it is damaged)");
        if (length > MaxContentBytes) throw new ReplayFormatException($"the replay says its contents take {length} bytes, more than a replay can (it is damaged)");
        var content = new byte[length];
        int got = 0;
        try
        {
            using var z = new ZLibStream(new MemoryStream(file, packedAt, file.Length - packedAt), CompressionMode.Decompress);
            while (got < content.Length)
            {
                int n = z.Read(content, got, content.Length - got);
                if (n == 0) break;
                got += n;
            }
        }
        catch (InvalidDataException) { throw new ReplayFormatException("the replay's contents are damaged (they cannot be unpacked)"); }
        if (got < content.Length) throw new ReplayFormatException($"the replay is cut short ({got} of its {content.Length} bytes of contents are there)");
        if (Crc32.Of(content) != crc) throw new ReplayFormatException("the replay is damaged (its contents do not match their checksum)");
        var f = Parse(content, version);
        if (summary != null && !summary.SameAs(f.Summary)) throw new ReplayFormatException("the replay is damaged (its summary does not match its contents)");
        return f;
    }

    /// <summary>Reads a replay from disk; a missing, unreadable or damaged file throws a <see cref="ReplayFormatException"/> saying why.</summary>
    public static ReplayFile Load(string path)
    {
        byte[] bytes;
        try { bytes = DataFile.ReadAtMost(path, MaxFileBytes); }
        catch (FileNotFoundException) { throw new ReplayFormatException("there is no such file"); }
        catch (DirectoryNotFoundException) { throw new ReplayFormatException("its folder does not exist"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new ReplayFormatException($"it cannot be read: {IoWords.Explain(ex)}");
        }
        return FromBytes(bytes);
    }

    /// <summary>Writes the replay atomically (temporary file, then rename); null, or why it could not be written.</summary>
    public string Save(string path)
    {
        string tmp = path + ".tmp";
        try
        {
            string dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(tmp, ToBytes());
            File.Move(tmp, path, overwrite: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            try { File.Delete(tmp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            return ex is ArgumentException ? $"'{path}' is not a usable file name" : IoWords.Explain(ex);
        }
    }

    static ReplayFile Parse(byte[] content, int version)
    {
        var r = new ReplayReader(content, 0, content.Length);
        var f = new ReplayFile
        {
            GameVersion = r.Text() ?? "",
            Seed = r.Int(),
            StartScene = r.Text(),
            StartStage = r.Int(),
            Player = r.Text() ?? "pointer",
            RecordedAtUtcTicks = r.Signed(),
            ScreenWidth = r.Int(),
            ScreenHeight = r.Int(),
            FixedStep = BitConverter.Int32BitsToSingle(r.Int()),
            WatchFrom = r.Int(),
            StartPanel = version >= 2 ? r.Text(256) : null,
        };
        if (f.RecordedAtUtcTicks < 0 || f.RecordedAtUtcTicks > DateTime.MaxValue.Ticks) throw new ReplayFormatException("the replay's date is not a date (it is damaged)");
        if (f.ScreenWidth <= 0 || f.ScreenHeight <= 0 || !(f.FixedStep > 0 && f.FixedStep < 1)) throw new ReplayFormatException("the replay's screen size or frame length is impossible (it is damaged)");
        int files = r.Count(64, "saved files");
        for (int i = 0; i < files; i++)
        {
            string name = r.Text(256);
            if (string.IsNullOrEmpty(name) || name != Path.GetFileName(name) || name.StartsWith('.'))
                throw new ReplayFormatException("the replay names a saved file that is not a plain file name (it is damaged)");
            f.DataFiles.Add((name, r.Blob(MaxContentBytes)));
        }
        int fields = r.Count(256, "input fields");
        var list = new InputLayout.Field[fields];
        for (int i = 0; i < fields; i++)
        {
            string name = r.Text(256) ?? throw new ReplayFormatException("the replay has an input field without a name (it is damaged)");
            list[i] = new InputLayout.Field(name, -1, r.Count(64, "bytes in an input field"));
        }
        f.Layout = new InputLayout(list);
        f.Inputs = r.Blob(MaxContentBytes);
        f.ClockReads = r.Blob(MaxContentBytes);
        f.Pauses = r.Blob(MaxContentBytes);
        f.Checks = r.Blob(MaxContentBytes);
        f.Facts = r.Blob(MaxContentBytes);
        if (version >= 2) f.Digests = r.Blob(MaxContentBytes);
        f.Frames = r.Int();
        f.FinalChecksum = r.U64();
        f.Score = r.Int();
        f.StageReached = r.Int();
        if (f.Frames < 0) throw new ReplayFormatException("the replay's length is negative (it is damaged)");
        if (f.Digests.Length % DigestBytes != 0 || f.Digests.Length / DigestBytes > f.Frames)
            throw new ReplayFormatException("the replay holds more frame digests than frames (it is damaged)");
        if (version >= 2 && !r.AtEnd) throw new ReplayFormatException("the replay's contents go on past their end (it is damaged)");
        return f;
    }
}

/// <summary>CRC-32 (the zip polynomial).</summary>
public static class Crc32
{
    static readonly uint[] Table = MakeTable();

    static uint[] MakeTable()
    {
        var t = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint c = i;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[i] = c;
        }
        return t;
    }

    /// <summary>The CRC of some bytes.</summary>
    public static uint Of(ReadOnlySpan<byte> data)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in data) c = Table[(c ^ b) & 0xFF] ^ (c >> 8);
        return ~c;
    }
}
