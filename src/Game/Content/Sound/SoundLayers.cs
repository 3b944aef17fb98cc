using PandaSky.Platform.Synth;

namespace PandaSky.Game.Content;

/// <summary>
/// The building blocks the sound recipes mix: each adds one recognisable layer (a chirp, a noise burst,
/// a boom, a whoosh, a drone, a metallic ring…) into a mixdown at a time, with its parameters.
/// </summary>
static class SoundLayers
{
    /// <summary>A pitched chirp gliding from one frequency to another, plucked or held.</summary>
    public static void Chirp(Mixdown m, float at, Waveform wave, float fromHz, float toHz, float length, float volume = 1f, float duty = 0.5f, float sustain = 0f, FilterSettings filter = default)
        => m.Add(new Tone
        {
            Wave = wave, Hz = fromHz, Duty = duty, Filter = filter,
            Sweep = new PitchSweep(1f, toHz / fromHz, length),
            Envelope = new Envelope(0.002f, length, sustain, length * 0.3f),
            Gate = length, Volume = volume,
        }, at);

    /// <summary>A burst of noise through a filter (a tick, a hiss, a crunch).</summary>
    public static void Burst(Mixdown m, float at, float length, FilterSettings filter, float volume = 1f, float rate = 44100f, uint seed = 1)
        => m.Add(new Tone
        {
            Wave = Waveform.Noise, Hz = rate, Seed = seed, Filter = filter,
            Envelope = new Envelope(0.001f, length, 0f, 0.01f), Gate = length, Volume = volume,
        }, at);

    /// <summary>An explosion; <paramref name="size"/> from 0 (a pop) to 1 (the biggest blast) sets its length, depth and rumble.</summary>
    public static void Boom(Mixdown m, float at, float size, uint seed)
    {
        float length = 0.25f + size * 1.6f;
        // the blast: coarse noise whose grain and brightness fall as it dies
        m.Add(new Tone
        {
            Wave = Waveform.Noise, Hz = 9000f - size * 4000f, Seed = seed,
            Sweep = new PitchSweep(1f, 0.15f, length),
            Filter = new FilterSettings(FilterKind.LowPass, 5000f - size * 2000f, 180f + (1f - size) * 300f, 0.9f),
            Envelope = new Envelope(0.003f, length, 0f, 0.05f), Gate = length, Volume = 1f,
        }, at);
        // the thump: a falling sine felt more than heard
        m.Add(new Tone
        {
            Wave = Waveform.Sine, Hz = 120f - size * 40f,
            Sweep = new PitchSweep(1f, 0.3f, 0.25f + size * 0.3f),
            Envelope = new Envelope(0.002f, 0.2f + size * 0.5f, 0f, 0.05f), Gate = 0.2f + size * 0.5f, Volume = 0.9f + size * 0.3f,
        }, at);
        // the debris: low crackle that lingers after big blasts
        if (size >= 0.4f)
            m.Add(new Tone
            {
                Wave = Waveform.Noise, Hz = 260f, Seed = seed + 17,
                Filter = FilterSettings.Band(500f, 1.2f),
                Envelope = new Envelope(0.05f, length * 1.2f, 0f, 0.1f), Gate = length * 1.2f, Volume = 0.5f * size,
            }, at + 0.05f);
    }

    /// <summary>Air rushing past: band-passed noise whose centre glides, rising and falling in loudness.</summary>
    public static void Whoosh(Mixdown m, float at, float length, float fromHz, float toHz, float volume = 1f, uint seed = 3, float resonance = 1.4f)
        => m.Add(new Tone
        {
            Wave = Waveform.Noise, Hz = 44100f, Seed = seed,
            Filter = new FilterSettings(FilterKind.BandPass, fromHz, toHz, resonance),
            Envelope = new Envelope(length * 0.45f, 0f, 1f, length * 0.55f), Gate = length * 0.45f, Volume = volume,
        }, at);

    /// <summary>Plucked notes one after another (an arpeggio, a pick-up chime).</summary>
    public static void Notes(Mixdown m, float at, string notes, float spacing, Waveform wave, float decay, float volume = 1f, float duty = 0.5f, float sustain = 0.2f)
    {
        float t = at;
        foreach (var name in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (name != ".")
                m.Add(new Tone
                {
                    Wave = wave, Hz = Note.Hz(name), Duty = duty,
                    Envelope = new Envelope(0.003f, decay, sustain, decay), Gate = spacing, Volume = volume,
                }, t);
            t += spacing;
        }
    }

    /// <summary>A steady tone for the whole mixdown (engines, hums), with throb and a filter.</summary>
    public static void Drone(Mixdown m, Waveform wave, float hz, float volume, Tremolo throb = default, FilterSettings filter = default, Vibrato wobble = default, float duty = 0.5f, uint seed = 5)
        => m.Add(new Tone
        {
            Wave = wave, Hz = hz, Duty = duty, Tremolo = throb, Filter = filter, Vibrato = wobble, Seed = seed,
            Envelope = new Envelope(0f, 0f, 1f, 0f), Gate = m.Seconds, Volume = volume,
        });

    /// <summary>A struck piece of metal: inharmonic partials that ring and fade.</summary>
    public static void Ring(Mixdown m, float at, float hz, float decay, float volume = 1f)
    {
        ReadOnlySpan<float> ratios = [1f, 2.76f, 5.40f, 8.93f];
        for (int i = 0; i < ratios.Length; i++)
            m.Add(new Tone
            {
                Wave = Waveform.Sine, Hz = hz * ratios[i],
                Envelope = new Envelope(0.001f, decay / (1 + i * 0.6f), 0f, 0.02f), Gate = decay, Volume = volume / (1 + i),
            }, at);
    }

    /// <summary>A knock or crack: a burst of noise and a falling knock, heavier and darker with <paramref name="weight"/> (0 to 1).</summary>
    public static void Knock(Mixdown m, float at, float weight, uint seed, float hz = 0f)
    {
        float knock = hz > 0f ? hz : 400f - weight * 250f;
        Burst(m, at, 0.03f + weight * 0.1f, FilterSettings.Band(2500f - weight * 1500f, 0.9f), 0.9f, seed: seed);
        Chirp(m, at, Waveform.Triangle, knock, knock * 0.5f, 0.04f + weight * 0.15f, 1f);
    }
}
