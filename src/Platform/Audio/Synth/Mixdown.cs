namespace PandaSky.Platform.Synth;

/// <summary>
/// A buffer that tones are mixed into, with whole-buffer touches (echo, filter, drive) and the step
/// that turns it into a clip: scale to a target peak, soften the ends and cut trailing silence.
/// </summary>
public sealed class Mixdown
{
    readonly float[] buffer;

    /// <summary>The sample rate.</summary>
    public readonly int SampleRate;

    /// <summary>An empty buffer of a length in seconds.</summary>
    public Mixdown(float seconds, int sampleRate = AudioClip.DefaultFrequency)
    {
        SampleRate = sampleRate;
        buffer = new float[Math.Max(1, (int)Math.Ceiling(seconds * sampleRate))];
    }

    /// <summary>The samples mixed so far.</summary>
    public Span<float> Samples => buffer;

    /// <summary>Seconds of buffer.</summary>
    public float Seconds => buffer.Length / (float)SampleRate;

    /// <summary>Mixes a tone in, starting at a time in seconds.</summary>
    public Mixdown Add(Tone tone, float at = 0f, float gain = 1f)
    {
        int start = (int)Math.Round(at * SampleRate);
        if (start < 0 || start >= buffer.Length) return this;
        ToneRenderer.Add(tone, buffer, start, SampleRate, gain);
        return this;
    }

    /// <summary>Repeats of the sound after a delay, each quieter by <paramref name="feedback"/>.</summary>
    public Mixdown Echo(float delay, float feedback, int repeats = 3)
    {
        Effects.Echo(buffer, (int)(delay * SampleRate), feedback, repeats);
        return this;
    }

    /// <summary>Runs the whole buffer through a filter whose cutoff glides from start to end.</summary>
    public Mixdown Filter(FilterSettings glide)
    {
        if (glide.Kind == FilterKind.None) return this;
        var f = new StateVariableFilter(glide.Kind, glide.From, glide.Resonance, SampleRate);
        double cutoff = glide.From;
        double step = glide.From > 0f && glide.To > 0f && glide.From != glide.To ? Math.Pow(glide.To / (double)glide.From, 32.0 / buffer.Length) : 1.0;
        for (int i = 0; i < buffer.Length; i++)
        {
            if ((i & 31) == 0 && step != 1.0) { f.Set((float)cutoff, glide.Resonance); cutoff *= step; }
            buffer[i] = f.Process(buffer[i]);
        }
        return this;
    }

    /// <summary>Soft saturation: rounds off peaks and adds grit (0 leaves the sound as it is).</summary>
    public Mixdown Drive(float amount)
    {
        if (amount <= 0f) return this;
        float pre = 1f + amount * 4f, norm = 1f / MathF.Tanh(pre);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] * pre) * norm;
        return this;
    }

    /// <summary>The largest absolute sample.</summary>
    public float Peak => Measure.Peak(buffer);

    /// <summary>
    /// Scales to <paramref name="peak"/> and, unless <paramref name="keepLength"/> is set, cuts the
    /// silence at the end and fades the last few milliseconds (no click); wraps the samples in a clip.
    /// </summary>
    public AudioClip ToClip(string name, float peak = 0.9f, bool keepLength = false)
        => ClipMaker.Make(name, buffer, SampleRate, peak, trim: !keepLength);

    /// <summary>
    /// A clip that loops without a seam: the first <paramref name="loopSeconds"/> of the buffer, with
    /// what was mixed past that point cross-faded into the start. Mix at least a little past the loop length.
    /// </summary>
    public AudioClip ToLoopClip(string name, float loopSeconds, float peak = 0.9f)
    {
        int loop = Math.Min(buffer.Length, (int)Math.Round(loopSeconds * SampleRate));
        int overlap = Math.Min(buffer.Length - loop, loop);
        var samples = buffer.AsSpan(0, loop).ToArray();
        for (int i = 0; i < overlap; i++)
        {
            // equal-power cross-fade: the tail fades out over the start while the start fades in
            float x = (i + 0.5f) / overlap;
            float fadeIn = MathF.Sin(x * MathF.PI * 0.5f), fadeOut = MathF.Cos(x * MathF.PI * 0.5f);
            samples[i] = samples[i] * fadeIn + buffer[loop + i] * fadeOut;
        }
        return ClipMaker.Make(name, samples, SampleRate, peak, trim: false);
    }
}

/// <summary>The last step of every rendered sound: scale to a peak, optionally cut the silent end.</summary>
internal static class ClipMaker
{
    public static AudioClip Make(string name, float[] buffer, int sampleRate, float peak, bool trim)
    {
        float p = Measure.Peak(buffer);
        if (p > 0f)
        {
            float g = peak / p;
            for (int i = 0; i < buffer.Length; i++) buffer[i] *= g;
        }
        int end = buffer.Length;
        if (trim)
        {
            const float silent = 0.0005f;
            while (end > 1 && Math.Abs(buffer[end - 1]) < silent) end--;
            int fade = Math.Min(end, sampleRate / 200);
            for (int i = 0; i < fade; i++) buffer[end - 1 - i] *= i / (float)fade;
        }
        var samples = end == buffer.Length ? buffer : buffer.AsSpan(0, end).ToArray();
        return new AudioClip(name, samples, sampleRate);
    }
}

/// <summary>Level figures of a buffer (used to check the sound bank by number).</summary>
public static class Measure
{
    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0f;
        for (int i = 0; i < s.Length; i++) { float a = Math.Abs(s[i]); if (a > p) p = a; }
        return p;
    }

    /// <summary>Root mean square level.</summary>
    public static float Rms(ReadOnlySpan<float> s)
    {
        if (s.Length == 0) return 0f;
        double sum = 0;
        for (int i = 0; i < s.Length; i++) sum += s[i] * (double)s[i];
        return (float)Math.Sqrt(sum / s.Length);
    }
}
