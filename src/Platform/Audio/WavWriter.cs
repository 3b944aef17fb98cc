namespace PandaSky.Platform;

/// <summary>Writes clips as 16-bit mono PCM WAV files (for listening to the sound bank outside the game).</summary>
public static class WavWriter
{
    /// <summary>Writes a clip to a file.</summary>
    public static void Write(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        Write(stream, clip);
    }

    /// <summary>Writes a clip to a stream (its 16-bit samples as they are).</summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        var data = clip.Pcm.Span;
        using var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        int bytes = data.Length * 2;
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(clip.frequency); w.Write(clip.frequency * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        for (int i = 0; i < data.Length; i++) w.Write(data[i]);
    }
}
