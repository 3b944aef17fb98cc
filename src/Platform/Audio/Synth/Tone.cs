namespace PandaSky.Platform.Synth;

/// <summary>A periodic wobble of loudness: depth 0 to 1, cycles per second (an engine's throb, rotor chop).</summary>
public readonly record struct Tremolo(float Depth, float Rate);

/// <summary>
/// One voice of a sound: an oscillator at a frequency, shaped by a pitch glide, vibrato, an envelope
/// held for <see cref="Gate"/> seconds, a filter and tremolo. Tones are plain data; build variants with
/// <c>with { … }</c> and render them with <see cref="ToneRenderer"/>.
/// </summary>
public sealed record Tone
{
    /// <summary>The wave shape.</summary>
    public Waveform Wave { get; init; } = Waveform.Sine;
    /// <summary>Base frequency in Hz (for noise: how often a new random value is picked).</summary>
    public float Hz { get; init; } = 440f;
    /// <summary>Width of the high part of a square wave (0.5 is even).</summary>
    public float Duty { get; init; } = 0.5f;
    /// <summary>Pitch glide, as factors of <see cref="Hz"/>.</summary>
    public PitchSweep Sweep { get; init; } = PitchSweep.None;
    /// <summary>Pitch wobble.</summary>
    public Vibrato Vibrato { get; init; }
    /// <summary>Loudness wobble.</summary>
    public Tremolo Tremolo { get; init; }
    /// <summary>Loudness over time.</summary>
    public Envelope Envelope { get; init; } = Envelope.Pluck(0.2f);
    /// <summary>Seconds the note is held before its release.</summary>
    public float Gate { get; init; } = 0.1f;
    /// <summary>Loudness factor.</summary>
    public float Volume { get; init; } = 1f;
    /// <summary>Filter, its cutoff gliding over the whole tone.</summary>
    public FilterSettings Filter { get; init; }
    /// <summary>Seed of the noise (same seed, same noise).</summary>
    public uint Seed { get; init; } = 1;

    /// <summary>Seconds the tone sounds: gate plus release.</summary>
    public float Duration => Envelope.Duration(Gate);
}

/// <summary>Renders tones into sample buffers, adding to what is there (so several tones mix).</summary>
public static class ToneRenderer
{
    /// <summary>
    /// Adds <paramref name="tone"/> into <paramref name="into"/> from sample <paramref name="start"/>,
    /// at a gain. With <paramref name="wrap"/> the part past the end continues at the start (seamless loops);
    /// otherwise it is cut.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void Add(Tone tone, Span<float> into, int start, int sampleRate, float gain = 1f, bool wrap = false, float hzScale = 1f)
    {
        int length = into.Length;
        if (length == 0 || gain == 0f || tone.Volume == 0f) return;
        int count = (int)Math.Ceiling(tone.Duration * sampleRate);
        if (!wrap) count = Math.Min(count, length - start);
        if (count <= 0) return;

        double baseHz = tone.Hz * hzScale;
        float fs = sampleRate;
        float amp = gain * tone.Volume;

        // Pitch glide: one multiplication per sample, exponential in time.
        var sweep = tone.Sweep;
        bool sweeping = !sweep.IsNone && sweep.From > 0f && sweep.To > 0f;
        double ratio = sweeping ? sweep.From : 1.0;
        int sweepSamples = sweeping ? Math.Max(1, (int)(sweep.Time * sampleRate)) : 0;
        double ratioStep = sweeping ? Math.Pow(sweep.To / (double)sweep.From, 1.0 / sweepSamples) : 1.0;
        if (sweeping && sweep.Time <= 0f) ratio = sweep.To;

        var vib = tone.Vibrato;
        bool vibrato = vib.Depth != 0f && vib.Rate > 0f;
        float vibScale = vib.Depth * 0.057762265f; // ln 2 / 12: semitones to a frequency factor
        var trem = tone.Tremolo;
        bool tremolo = trem.Depth > 0f && trem.Rate > 0f;

        var filterSettings = tone.Filter;
        bool filtered = filterSettings.Kind != FilterKind.None;
        var filter = new StateVariableFilter(filterSettings.Kind, filterSettings.From, filterSettings.Resonance, sampleRate);
        double cutoff = filterSettings.From;
        double cutoffStep = filtered && filterSettings.From > 0f && filterSettings.To > 0f && filterSettings.From != filterSettings.To
            ? Math.Pow(filterSettings.To / (double)filterSettings.From, 32.0 / count) : 1.0;

        var noise = new NoiseSource(tone.Seed);
        float noiseValue = noise.Next();
        var env = tone.Envelope;
        var wave = tone.Wave;
        float duty = tone.Duty;
        float gate = tone.Gate;
        float dt = 1f / fs;
        double invFs = 1.0 / fs;
        double phase = 0;
        double lfoPitch = 1.0;
        float lfoLevel = 1f;

        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            if ((i & 15) == 0)
            {
                // The wobbles are slow: sampling them every 16 samples is inaudible and much cheaper.
                if (vibrato) lfoPitch = 1.0 + vibScale * MathF.Sin(2f * MathF.PI * vib.Rate * t);
                if (tremolo) lfoLevel = 1f - trem.Depth * 0.5f * (1f - MathF.Cos(2f * MathF.PI * trem.Rate * t));
            }
            double step = baseHz * ratio * lfoPitch * invFs;

            float v;
            if (wave == Waveform.Noise)
            {
                v = noiseValue;
                phase += step;
                if (phase >= 1.0) { phase -= Math.Floor(phase); noiseValue = noise.Next(); }
            }
            else
            {
                v = Oscillator.Sample(wave, phase, step, duty);
                phase += step;
                if (phase >= 1.0) phase -= Math.Floor(phase);
            }

            if (filtered)
            {
                if ((i & 31) == 0 && cutoffStep != 1.0)
                {
                    filter.Set((float)cutoff, filterSettings.Resonance);
                    cutoff *= cutoffStep;
                }
                v = filter.Process(v);
            }

            int at = start + i;
            if (at >= length) at %= length;
            into[at] += v * env.Level(t, gate) * lfoLevel * amp;

            if (sweeping && i < sweepSamples) ratio *= ratioStep;
        }
    }
}
