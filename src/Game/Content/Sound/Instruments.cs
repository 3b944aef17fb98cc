using PandaSky.Platform.Synth;

namespace PandaSky.Game.Content;

/// <summary>The band the music and jingles are played by: a few voices with their settings.</summary>
static class Instruments
{
    /// <summary>A soft flute-like lead.</summary>
    public static Instrument SoftLead(float volume = 0.7f) => new()
    {
        Tone = new Tone { Wave = Waveform.Triangle, Vibrato = new Vibrato(0.15f, 5f), Envelope = new Envelope(0.01f, 0.2f, 0.5f, 0.12f) },
        Gate = 0.85f, Volume = volume,
    };

    /// <summary>A bright chiptune lead (square, narrow pulse).</summary>
    public static Instrument ChipLead(float duty = 0.25f, float volume = 0.55f) => new()
    {
        Tone = new Tone { Wave = Waveform.Square, Duty = duty, Filter = FilterSettings.Low(5000f), Envelope = new Envelope(0.005f, 0.15f, 0.45f, 0.08f) },
        Gate = 0.8f, Volume = volume,
    };

    /// <summary>A brassy lead with vibrato (boss themes).</summary>
    public static Instrument BrassLead(float volume = 0.6f) => new()
    {
        Tone = new Tone { Wave = Waveform.Saw, Vibrato = new Vibrato(0.25f, 5.5f), Filter = FilterSettings.Low(2800f, 1.1f), Envelope = new Envelope(0.03f, 0.2f, 0.7f, 0.12f) },
        Gate = 0.9f, Volume = volume,
    };

    /// <summary>A plucked bass; <paramref name="wave"/> saw for drive, triangle for softness.</summary>
    public static Instrument Bass(Waveform wave, float cutoff = 900f, float volume = 0.8f) => new()
    {
        Tone = new Tone { Wave = wave, Duty = 0.3f, Filter = FilterSettings.Low(cutoff, 1.3f), Envelope = new Envelope(0.004f, 0.18f, 0.35f, 0.06f) },
        Gate = 0.7f, Volume = volume,
    };

    /// <summary>Held chords with soft edges.</summary>
    public static Instrument Pad(float volume = 0.25f) => new()
    {
        Tone = new Tone { Wave = Waveform.Triangle, Vibrato = new Vibrato(0.08f, 4f), Envelope = new Envelope(0.08f, 0.3f, 0.7f, 0.3f) },
        Gate = 0.95f, Volume = volume,
    };

    /// <summary>A plucked toy-piano voice (the comic).</summary>
    public static Instrument Pizzicato(float volume = 0.6f) => new()
    {
        Tone = new Tone { Wave = Waveform.Square, Duty = 0.25f, Filter = FilterSettings.Low(3500f), Envelope = Envelope.Pluck(0.14f) },
        Gate = 0.5f, Volume = volume,
    };

    /// <summary>Bass drum.</summary>
    public static Instrument Kick(float volume = 0.9f) => new()
    {
        Tone = new Tone { Wave = Waveform.Sine, Hz = 150f, Sweep = new PitchSweep(1f, 0.33f, 0.08f), Envelope = new Envelope(0.001f, 0.18f, 0f, 0.02f), Gate = 0.18f },
        Gate = 1f, Volume = volume,
    };

    /// <summary>Snare drum.</summary>
    public static Instrument Snare(float volume = 0.5f) => new()
    {
        Tone = new Tone { Wave = Waveform.Noise, Hz = 44100f, Seed = 11, Filter = FilterSettings.Band(2200f, 0.8f), Envelope = new Envelope(0.001f, 0.13f, 0f, 0.02f) },
        Gate = 1f, Volume = volume,
    };

    /// <summary>Closed hi-hat.</summary>
    public static Instrument Hat(float volume = 0.25f) => new()
    {
        Tone = new Tone { Wave = Waveform.Noise, Hz = 44100f, Seed = 23, Filter = FilterSettings.High(7000f), Envelope = new Envelope(0.001f, 0.04f, 0f, 0.01f) },
        Gate = 1f, Volume = volume,
    };
}
