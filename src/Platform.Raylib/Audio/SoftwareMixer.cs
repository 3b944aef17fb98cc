using System.Runtime.InteropServices;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Mixes the audio model's voices (16-bit clips) into one mono float stream: per voice a main clip (looping or
/// not) and any number of overlapping one-shots, each at its own volume and pitch (resampled
/// with linear interpolation). Volume changes ramp over one buffer so they never click. The
/// game thread sends commands and the sound thread calls <see cref="Mix"/>; one lock keeps them
/// apart. Implements the backend interface directly, so it can also be tested without a device.
/// </summary>
public sealed class SoftwareMixer : IAudioBackend
{
    /// <summary>One-shots a voice may hold at once; the oldest makes way for a new one.</summary>
    public const int MaxOneShotsPerVoice = 12;

    struct Playback
    {
        public short[] data;
        public double position, step, rate;
        public float volume, gain;
        public bool loop, active;
    }

    sealed class Voice
    {
        public Playback main;
        public readonly Playback[] shots = new Playback[MaxOneShotsPerVoice];
        public int nextShot;
        public float pitch = 1f;   // the main clip's; one-shots keep the pitch they started with
    }

    readonly object gate = new();
    readonly Dictionary<AudioClip, short[]> clips = new();
    readonly Dictionary<int, Voice> voices = new();
    readonly int outputRate;

    /// <summary>A mixer writing at a sample rate.</summary>
    public SoftwareMixer(int outputRate = AudioClip.DefaultFrequency) { this.outputRate = outputRate; }

    /// <summary>Samples written by <see cref="Mix"/> so far.</summary>
    public long MixedSamples { get; private set; }
    /// <summary>Loudest sample written so far (0 to 1).</summary>
    public float Peak { get; private set; }

    /// <summary>Number of clips loaded.</summary>
    public int ClipCount { get { lock (gate) return clips.Count; } }

    /// <summary>Playbacks sounding now (main clips and one-shots).</summary>
    public int ActivePlaybacks
    {
        get
        {
            lock (gate)
            {
                int n = 0;
                foreach (var v in voices.Values)
                {
                    if (v.main.active) n++;
                    for (int i = 0; i < v.shots.Length; i++) if (v.shots[i].active) n++;
                }
                return n;
            }
        }
    }

    /// <inheritdoc/>
    public void LoadClip(AudioClip clip)
    {
        if (clip == null) return;
        var samples = SamplesOf(clip);
        lock (gate) clips[clip] = samples;
    }

    // Clips are immutable: their own array is used as it is (long music loops are not copied).
    static short[] SamplesOf(AudioClip clip)
    {
        if (MemoryMarshal.TryGetArray(clip.Pcm, out ArraySegment<short> seg) && seg.Offset == 0 && seg.Count == seg.Array.Length)
            return seg.Array;
        return clip.Pcm.ToArray();
    }

    short[] DataOf(AudioClip clip)
    {
        if (clip == null) return null;
        if (!clips.TryGetValue(clip, out var d)) clips[clip] = d = SamplesOf(clip);
        return d;
    }

    Voice VoiceOf(int id)
    {
        if (!voices.TryGetValue(id, out var v)) voices[id] = v = new Voice();
        return v;
    }

    double RateOf(AudioClip clip) => clip == null ? 0 : clip.frequency / (double)outputRate;

    /// <inheritdoc/>
    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        lock (gate)
        {
            var v = VoiceOf(voice);
            v.pitch = pitch;
            var data = DataOf(clip);
            double rate = RateOf(clip);
            v.main = new Playback { data = data, rate = rate, step = rate * Math.Abs(pitch), volume = volume, gain = volume, loop = loop, active = data is { Length: > 0 } };
        }
    }

    /// <inheritdoc/>
    public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch)
    {
        lock (gate)
        {
            var data = DataOf(clip);
            if (data is not { Length: > 0 }) return;
            var v = VoiceOf(voice);
            int slot = -1;
            for (int i = 0; i < v.shots.Length; i++) if (!v.shots[i].active) { slot = i; break; }
            if (slot < 0) { slot = v.nextShot; v.nextShot = (v.nextShot + 1) % v.shots.Length; }
            double rate = RateOf(clip);
            v.shots[slot] = new Playback { data = data, rate = rate, step = rate * Math.Abs(pitch), volume = volume, gain = volume, active = true };
        }
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        lock (gate)
        {
            if (!voices.TryGetValue(voice, out var v)) return;
            v.main.active = false;
            for (int i = 0; i < v.shots.Length; i++) v.shots[i].active = false;
        }
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
        lock (gate) if (voices.TryGetValue(voice, out var v)) v.main.volume = volume;
    }

    /// <inheritdoc/>
    public void SetPitch(int voice, float pitch)
    {
        lock (gate)
        {
            if (!voices.TryGetValue(voice, out var v)) return;
            v.pitch = pitch;
            v.main.step = v.main.rate * Math.Abs(pitch);
        }
    }

    /// <inheritdoc/>
    public void SetLoop(int voice, bool loop)
    {
        lock (gate) if (voices.TryGetValue(voice, out var v)) v.main.loop = loop;
    }

    /// <inheritdoc/>
    public void ReleaseVoice(int voice)
    {
        lock (gate) voices.Remove(voice);
    }

    /// <inheritdoc/>
    public void Update() { }

    /// <summary>Fills a buffer with the next samples of the mix (silence where nothing plays).</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var v in voices.Values)
            {
                MixInto(ref v.main, output);
                for (int i = 0; i < v.shots.Length; i++) MixInto(ref v.shots[i], output);
            }
        }
        float peak = Peak;
        for (int i = 0; i < output.Length; i++)
        {
            float s = output[i];
            s = s > 1f ? 1f : s < -1f ? -1f : s;
            output[i] = s;
            if (s > peak) peak = s; else if (-s > peak) peak = -s;
        }
        Peak = peak;
        MixedSamples += output.Length;
    }

    // 16-bit samples to [-1, 1].
    const float Unit = 1f / AudioClip.FullScale;

    static void MixInto(ref Playback p, Span<float> output)
    {
        if (!p.active) return;
        var data = p.data;
        int n = data.Length;
        float gain = p.gain, target = p.volume;
        float ramp = (target - gain) / output.Length;
        double pos = p.position, step = p.step;
        for (int i = 0; i < output.Length; i++)
        {
            int k = (int)pos;
            if (k >= n)
            {
                if (!p.loop || step <= 0) { p.active = false; break; }
                pos -= n * Math.Floor(pos / n);
                k = (int)pos;
            }
            float frac = (float)(pos - k);
            float a = data[k];
            float b = k + 1 < n ? data[k + 1] : p.loop ? data[0] : 0f;
            gain += ramp;
            output[i] += (a + (b - a) * frac) * (gain * Unit);
            pos += step;
        }
        p.position = pos;
        p.gain = target;
    }
}
