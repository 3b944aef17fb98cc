namespace PandaSky.Platform.Synth;

/// <summary>The shape of an oscillator's wave.</summary>
public enum Waveform
{
    /// <summary>Pure tone.</summary>
    Sine,
    /// <summary>Hollow, buzzy; its duty cycle sets the width of the high part (centred on 0 at any width).</summary>
    Square,
    /// <summary>Bright and brassy.</summary>
    Saw,
    /// <summary>Soft, flute-like.</summary>
    Triangle,
    /// <summary>Random values picked at the tone's frequency (white when it reaches the sample rate).</summary>
    Noise,
}

/// <summary>One sample of a wave at a phase (0 to 1), band-limited where it matters (saw and square).</summary>
public static class Oscillator
{
    /// <summary>The wave's value at <paramref name="phase"/>; <paramref name="step"/> is the phase advance per sample.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static float Sample(Waveform wave, double phase, double step, float duty = 0.5f)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin((float)(phase * (2 * Math.PI)));
            case Waveform.Saw:
                return (float)(2 * phase - 1 - PolyBlep(phase, step));
            case Waveform.Square:
            {
                double d = duty <= 0.01f ? 0.01 : duty >= 0.99f ? 0.99 : duty;
                double v = phase < d ? 1 : -1;
                v += PolyBlep(phase, step);
                double shifted = phase + 1 - d;
                if (shifted >= 1) shifted -= 1;
                v -= PolyBlep(shifted, step);
                // a pulse narrower or wider than half carries a constant offset (2d - 1): take it out
                // and scale back to a peak of 1, so narrow pulses do not thump
                return (float)((v - (2 * d - 1)) / (2 * Math.Max(d, 1 - d)));
            }
            case Waveform.Triangle:
                return (float)(1 - 4 * Math.Abs(phase - 0.5));
            default:
                return 0f;
        }
    }

    // Smooths the jump of a saw or square edge over one sample, which keeps high notes from aliasing.
    static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}

/// <summary>A small seeded random source for noise (xorshift): the same seed always gives the same noise.</summary>
public struct NoiseSource
{
    uint state;

    /// <summary>Starts from a seed (0 is replaced by a fixed non-zero value).</summary>
    public NoiseSource(uint seed) { state = seed == 0 ? 0x9E3779B9u : seed; }

    /// <summary>The next value in [-1, 1).</summary>
    public float Next()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>A stable seed from a name (unlike string hashes, the same in every run).</summary>
    public static uint SeedFrom(string name)
    {
        uint h = 2166136261;
        foreach (char c in name ?? "") { h ^= c; h *= 16777619; }
        return h;
    }
}
