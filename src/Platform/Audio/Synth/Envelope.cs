namespace PandaSky.Platform.Synth;

/// <summary>
/// Attack-decay-sustain-release loudness over time. The note is held for a gate time: it rises over
/// <see cref="Attack"/>, falls over <see cref="Decay"/> to <see cref="Sustain"/>, stays there until
/// the gate ends and then fades out over <see cref="Release"/>. Decay and release ease out, which
/// sounds more natural than straight lines.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short plucked note: instant rise, quick fall to silence.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);
    /// <summary>A held note with soft edges.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>Loudness (0 to 1) at time <paramref name="t"/> of a note held for <paramref name="gate"/> seconds.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t);
        if (Release <= 0f) return 0f;
        float p = (t - gate) / Release;
        if (p >= 1f) return 0f;
        float q = 1f - p;
        return Held(gate) * q * q;
    }

    float Held(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay)
        {
            float q = 1f - t / Decay;
            return Sustain + (1f - Sustain) * q * q;
        }
        return Sustain;
    }

    /// <summary>Seconds the note sounds in all: the gate plus the release.</summary>
    public float Duration(float gate) => gate + Math.Max(0f, Release);
}
