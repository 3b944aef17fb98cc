/*
 * Checks that a set of audio clips survives being written by SoundCache and read back, and that
 * Read returns null unless the bytes are intact and the names asked for are exactly those stored.
 * Two tests work on bytes in memory, made by FileOf from the clips of Clips; the last goes through
 * a folder on disk, with Save running in the background until its Saving task ends.
 */
using PandaSky.Platform;

namespace PandaSky.Desktop.Tests;

public class SoundCacheTests
{
    /// <summary>
    /// Covers the edges of the format: samples at both extremes, a clip with no samples and its own
    /// rate of 22050, and a name outside ASCII.
    /// </summary>
    static Dictionary<string, AudioClip> Clips() => new()
    {
        ["Click"] = AudioClip.FromPcm("Click", new short[] { 0, 1200, -32767, 32767, -5 }),
        ["Silence"] = AudioClip.FromPcm("Silence", Array.Empty<short>(), 22050),
        ["Höhe"] = AudioClip.FromPcm("Höhe", new short[] { 7, 8, 9 }),
    };

    static byte[] FileOf(Dictionary<string, AudioClip> clips)
    {
        using var s = new MemoryStream();
        SoundCache.Write(s, clips);
        return s.ToArray();
    }

    [Fact]
    public void The_clips_come_back_sample_for_sample()
    {
        var clips = Clips();
        var back = SoundCache.Read(new MemoryStream(FileOf(clips)), clips.Keys);
        Assert.NotNull(back);
        Assert.Equal(clips.Keys.Order(), back.Keys.Order());
        foreach (var (name, clip) in clips)
        {
            Assert.Equal(clip.frequency, back[name].frequency);
            Assert.Equal(clip.Pcm.ToArray(), back[name].Pcm.ToArray());
        }
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("one byte changed")]
    [InlineData("one byte more")]
    [InlineData("empty")]
    [InlineData("a name less asked for")]
    [InlineData("another name asked for")]
    [InlineData("another kind of file")]
    public void A_damaged_or_other_file_gives_nothing(string damage)
    {
        var clips = Clips();
        var bytes = FileOf(clips);
        var names = new List<string>(clips.Keys);
        switch (damage)
        {
            case "cut short": bytes = bytes[..^3]; break;
            // Flips a single bit and keeps the length, so a check of the size alone would not
            // catch it.
            case "one byte changed": bytes[bytes.Length / 2] ^= 0x40; break;
            case "one byte more": bytes = bytes.Append((byte)0).ToArray(); break;
            case "empty": bytes = Array.Empty<byte>(); break;
            // The file still holds three clips while two are asked for: a subset is refused too.
            case "a name less asked for": names.RemoveAt(0); break;
            case "another name asked for": names[0] = "Clack"; break;
            case "another kind of file": bytes[0] = (byte)'X'; break;
        }
        Assert.Null(SoundCache.Read(new MemoryStream(bytes), names));
    }

    [Fact]
    public void What_one_start_saves_the_next_one_loads_and_a_missing_file_is_no_error()
    {
        string dir = Path.Combine(TempDir.Make(), "cache");
        var log = new Logger(null) { ToConsole = false };
        var clips = Clips();
        Assert.Null(new SoundCache(dir, log).Load(clips.Keys));

        var first = new SoundCache(dir, log);
        first.Save(clips);
        // Wait gives false on a timeout, and the && then skips Result, which would block.
        Assert.True(first.Saving.Wait(TimeSpan.FromSeconds(30)) && first.Saving.Result);
        Assert.False(File.Exists(Path.Combine(dir, SoundCache.FileName + ".part")));

        // A new instance, so the clips cannot come from what the first one holds in memory.
        var back = new SoundCache(dir, log).Load(clips.Keys);
        Assert.NotNull(back);
        Assert.Equal(clips["Click"].Pcm.ToArray(), back["Click"].Pcm.ToArray());
        Assert.True(log.Saw("3 clips from the cache"));
        // The log is shared with the first Load, so the missing file must not have been reported
        // this way either.
        Assert.False(log.Saw("stale or damaged"));
    }
}
