/*
 * Writes the 44-byte header before any sample, so all sizes come from the sample count up front.
 */
using PandaSky.Platform;

namespace PandaSky.Tools.SoundExport;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file.</summary>
static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        var data = clip.Data;
        using var w = new BinaryWriter(File.Create(path));
        int bytes = data.Length * 2;
        // The RIFF size excludes its own first 8 bytes, hence 44 - 8 = 36.
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(clip.frequency); w.Write(clip.frequency * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        for (int i = 0; i < data.Length; i++)
        {
            // Without the clamp, a sample of 2 would scale to 65534, beyond a short.
            float v = Math.Clamp(data[i], -1f, 1f);
            w.Write((short)Math.Round(v * 32767f));
        }
    }
}
