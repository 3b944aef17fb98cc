namespace PandaSky.Platform.Synth;

/// <summary>
/// A glide of pitch, as factors of the tone's frequency: from <see cref="From"/> to <see cref="To"/>
/// over <see cref="Time"/> seconds (even in musical steps: each equal time moves by an equal interval),
/// then held. The default (1 to 1) keeps the pitch.
/// </summary>
public readonly record struct PitchSweep(float From, float To, float Time)
{
    /// <summary>No glide.</summary>
    public static readonly PitchSweep None = new(1f, 1f, 0f);

    /// <summary>A glide by a number of semitones (negative falls).</summary>
    public static PitchSweep Semitones(float semitones, float time) => new(1f, MathF.Pow(2f, semitones / 12f), time);

    internal bool IsNone => (From == 0f && To == 0f) || (From == To && (From == 1f || From == 0f));
}

/// <summary>A periodic wobble of pitch, in semitones of depth and cycles per second.</summary>
public readonly record struct Vibrato(float Depth, float Rate);
