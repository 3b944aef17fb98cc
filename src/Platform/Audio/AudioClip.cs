namespace PandaSky.Platform;

/// <summary>
/// A sound held in memory: mono float samples in [-1, 1] at a sample rate (44100 Hz by default).
/// Clips are immutable data and may be shared by any number of sources and worlds.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The sample rate every clip of the game uses.</summary>
    public const int DefaultFrequency = 44100;

    readonly float[] data;

    /// <summary>Wraps samples (the array is kept, not copied: do not change it afterwards).</summary>
    public AudioClip(string name, float[] samples, int frequency = DefaultFrequency)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "sample rate must be positive");
        this.name = name ?? "";
        data = samples ?? Array.Empty<float>();
        this.frequency = frequency;
    }

    /// <summary>The clip's name.</summary>
    public string name { get; }
    /// <summary>Samples per second.</summary>
    public int frequency { get; }
    /// <summary>Channels (always 1: mono).</summary>
    public int channels => 1;
    /// <summary>Number of samples.</summary>
    public int samples => data.Length;
    /// <summary>Length in seconds at pitch 1.</summary>
    public float length => data.Length / (float)frequency;
    /// <summary>The samples, read-only (the audio backend uploads them from here).</summary>
    public ReadOnlySpan<float> Data => data;

    /// <summary>The samples as memory a backend may keep without copying them (read-only).</summary>
    public ReadOnlyMemory<float> Memory => data;

    /// <summary>Copies samples from <paramref name="offset"/> into a buffer; returns how many were copied.</summary>
    public int GetData(Span<float> into, int offset)
    {
        if (offset < 0 || offset >= data.Length) return 0;
        int n = Math.Min(into.Length, data.Length - offset);
        data.AsSpan(offset, n).CopyTo(into);
        return n;
    }

    // The backend this clip has been handed to (so it is loaded once).
    internal IAudioBackend loadedOn;

    /// <inheritdoc/>
    public override string ToString() => name;
}
