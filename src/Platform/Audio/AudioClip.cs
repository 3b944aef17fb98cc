namespace PandaSky.Platform;

/// <summary>
/// A sound held in memory: mono 16-bit samples at a sample rate (44100 Hz by default), made from
/// float samples in [-1, 1] (beyond it they are clamped). Sixteen bits hold every sound of the game
/// at half the memory of floats, 96 dB above its rounding. Clips are immutable data and may be
/// shared by any number of sources and worlds.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The sample rate every clip of the game uses.</summary>
    public const int DefaultFrequency = 44100;
    /// <summary>The value of a 16-bit sample of full scale (1.0).</summary>
    public const float FullScale = 32767f;

    readonly short[] pcm;

    /// <summary>Takes float samples (the array is only read).</summary>
    public AudioClip(string name, float[] samples, int frequency = DefaultFrequency)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "sample rate must be positive");
        this.name = name ?? "";
        pcm = Encode(samples ?? Array.Empty<float>());
        this.frequency = frequency;
    }

    AudioClip(string name, short[] pcm, int frequency) { this.name = name; this.pcm = pcm; this.frequency = frequency; }

    /// <summary>A clip of 16-bit samples as they are (kept, not copied: the caller hands the array over).</summary>
    public static AudioClip FromPcm(string name, short[] pcm, int frequency = DefaultFrequency)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "sample rate must be positive");
        return new AudioClip(name ?? "", pcm ?? Array.Empty<short>(), frequency);
    }

    /// <summary>A float sample as 16 bits: clamped to [-1, 1] and rounded (NaN is silence).</summary>
    public static short Encode(float v)
    {
        if (float.IsNaN(v)) return 0;
        return (short)MathF.Round(Math.Clamp(v, -1f, 1f) * FullScale);
    }

    static short[] Encode(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = Encode(samples[i]);
        return pcm;
    }

    /// <summary>The clip's name.</summary>
    public string name { get; }
    /// <summary>Samples per second.</summary>
    public int frequency { get; }
    /// <summary>Channels (always 1: mono).</summary>
    public int channels => 1;
    /// <summary>Number of samples.</summary>
    public int samples => pcm.Length;
    /// <summary>Length in seconds at pitch 1.</summary>
    public float length => pcm.Length / (float)frequency;
    /// <summary>The samples as floats in [-1, 1], in a new array (tools and tests; the mixer reads <see cref="Pcm"/>).</summary>
    public ReadOnlySpan<float> Data
    {
        get
        {
            var f = new float[pcm.Length];
            GetData(f, 0);
            return f;
        }
    }

    /// <summary>The 16-bit samples, read-only, as memory a backend may keep without copying them.</summary>
    public ReadOnlyMemory<short> Pcm => pcm;

    /// <summary>Copies samples from <paramref name="offset"/> into a buffer as floats; returns how many were copied.</summary>
    public int GetData(Span<float> into, int offset)
    {
        if (offset < 0 || offset >= pcm.Length) return 0;
        int n = Math.Min(into.Length, pcm.Length - offset);
        for (int i = 0; i < n; i++) into[i] = pcm[offset + i] / FullScale;
        return n;
    }

    // The backend this clip has been handed to (so it is loaded once).
    internal IAudioBackend loadedOn;

    /// <inheritdoc/>
    public override string ToString() => name;
}
