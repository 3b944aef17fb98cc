namespace PandaSky.Platform.Synth;

/// <summary>What a filter lets through.</summary>
public enum FilterKind
{
    /// <summary>No filter.</summary>
    None,
    /// <summary>Lets the lows through (dull, muffled).</summary>
    LowPass,
    /// <summary>Lets the highs through (thin, airy).</summary>
    HighPass,
    /// <summary>Lets a band around the cutoff through (nasal, radio-like).</summary>
    BandPass,
}

/// <summary>A filter setting for a tone: its kind, a cutoff that glides from one frequency to another over the tone, and its resonance.</summary>
public readonly record struct FilterSettings(FilterKind Kind, float From, float To, float Resonance = 0.707f)
{
    /// <summary>A low-pass at a fixed cutoff.</summary>
    public static FilterSettings Low(float hz, float resonance = 0.707f) => new(FilterKind.LowPass, hz, hz, resonance);
    /// <summary>A high-pass at a fixed cutoff.</summary>
    public static FilterSettings High(float hz, float resonance = 0.707f) => new(FilterKind.HighPass, hz, hz, resonance);
    /// <summary>A band-pass at a fixed centre.</summary>
    public static FilterSettings Band(float hz, float resonance = 2f) => new(FilterKind.BandPass, hz, hz, resonance);
}

/// <summary>
/// A state-variable filter (trapezoidal form, stable at any cutoff): low-, high- or band-pass with
/// resonance. Set the cutoff, then feed it samples one at a time.
/// </summary>
public struct StateVariableFilter
{
    FilterKind kind;
    float k, a1, a2, a3;
    float ic1, ic2;
    readonly int sampleRate;

    /// <summary>A filter of a kind at a sample rate.</summary>
    public StateVariableFilter(FilterKind kind, float cutoff, float resonance, int sampleRate)
    {
        this.kind = kind;
        this.sampleRate = sampleRate;
        ic1 = ic2 = 0f;
        k = a1 = a2 = a3 = 0f;
        Set(cutoff, resonance);
    }

    /// <summary>Changes the cutoff (Hz) and resonance (0.5 soft, 0.707 flat, higher rings).</summary>
    public void Set(float cutoff, float resonance)
    {
        float nyquistSafe = sampleRate * 0.45f;
        float fc = cutoff < 10f ? 10f : cutoff > nyquistSafe ? nyquistSafe : cutoff;
        float g = MathF.Tan(MathF.PI * fc / sampleRate);
        k = 1f / (resonance < 0.1f ? 0.1f : resonance);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public float Process(float v0)
    {
        if (kind == FilterKind.None) return v0;
        float v3 = v0 - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => v1,
            _ => v0 - k * v1 - v2,
        };
    }
}
