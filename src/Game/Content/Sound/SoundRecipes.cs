using PandaSky.Platform;
using PandaSky.Platform.Synth;

namespace PandaSky.Game.Content;

/// <summary>Renders one sound into a clip of the given name.</summary>
public delegate AudioClip SoundRecipe(string name);

/// <summary>
/// One small builder per kind of sound. Each takes the parameters that tell its sounds apart and
/// returns a recipe; the sound bank lists which recipe and parameters each sound uses.
/// </summary>
static class SoundRecipes
{
    static uint Seed(string name) => NoiseSource.SeedFrom(name);

    static SoundRecipe Effect(float seconds, Action<Mixdown, uint> draw, float echo = 0f, float drive = 0f)
        => name =>
        {
            var m = new Mixdown(seconds);
            draw(m, Seed(name));
            if (echo > 0f) m.Echo(echo, 0.35f, 3);
            if (drive > 0f) m.Drive(drive);
            return m.ToClip(name);
        };

    static SoundRecipe Loop(float seconds, Action<Mixdown, uint> draw, float drive = 0f)
        => name =>
        {
            var m = new Mixdown(seconds + 0.25f);
            draw(m, Seed(name));
            if (drive > 0f) m.Drive(drive);
            return m.ToLoopClip(name, seconds);
        };

    /// <summary>A short interface click.</summary>
    public static SoundRecipe Click(float hz, float length = 0.03f) => Effect(length + 0.02f, (m, s) =>
    {
        SoundLayers.Chirp(m, 0f, Waveform.Square, hz, hz * 0.7f, length, 0.6f, 0.3f);
        SoundLayers.Burst(m, 0f, 0.012f, FilterSettings.High(3000f), 0.5f, seed: s);
    });

    /// <summary>A gun shot: a quick falling "pew" with a puff of noise.</summary>
    public static SoundRecipe Shot(Waveform wave, float fromHz, float toHz, float length, float noise = 0.3f, float duty = 0.25f) => Effect(length + 0.03f, (m, s) =>
    {
        SoundLayers.Chirp(m, 0f, wave, fromHz, toHz, length, 1f, duty, 0f, FilterSettings.Low(fromHz * 3f));
        if (noise > 0f) SoundLayers.Burst(m, 0f, length * 0.6f, FilterSettings.Band(fromHz * 1.5f, 1f), noise, seed: s);
    });

    /// <summary>A heavy cannon: a deep falling blast with a small boom.</summary>
    public static SoundRecipe Cannon(float hz, float size) => Effect(0.3f + size * 1.7f, (m, s) =>
    {
        SoundLayers.Chirp(m, 0f, Waveform.Square, hz, hz * 0.3f, 0.25f, 0.8f, 0.5f, 0f, FilterSettings.Low(900f));
        SoundLayers.Boom(m, 0f, size, s);
    }, drive: 0.3f);

    /// <summary>Something struck: a noise crack and a knock, heavier with <paramref name="weight"/>; a metallic ring when <paramref name="ring"/> is above 0.</summary>
    public static SoundRecipe Hit(float hz, float weight, float ring = 0f) => Effect(0.08f + weight * 0.3f + ring * 0.4f, (m, s) =>
    {
        SoundLayers.Knock(m, 0f, weight, s, hz);
        if (ring > 0f) SoundLayers.Ring(m, 0.002f, 900f + ring * 600f, 0.1f + ring * 0.3f, 0.6f);
    }, drive: weight * 0.5f);

    /// <summary>An explosion by size (0 a pop, 1 the biggest).</summary>
    public static SoundRecipe Explosion(float size) => Effect(0.4f + size * 2.2f, (m, s) => SoundLayers.Boom(m, 0f, size, s), drive: 0.2f + size * 0.3f);

    /// <summary>A bright pick-up chime: plucked notes in quick succession.</summary>
    public static SoundRecipe Chime(string notes, float spacing, Waveform wave, float decay = 0.12f, float echo = 0f, float duty = 0.5f)
        => Effect(Count(notes) * spacing + decay * 2f + echo * 3f + 0.05f,
            (m, s) => SoundLayers.Notes(m, 0f, notes, spacing, wave, decay, 0.8f, duty), echo);

    /// <summary>A rising sweep under a chime (coming back to life, a weapon arming).</summary>
    public static SoundRecipe Rise(float fromHz, float toHz, float length, string notes, float echo = 0.09f) => Effect(length + 0.5f, (m, s) =>
    {
        SoundLayers.Chirp(m, 0f, Waveform.Saw, fromHz, toHz, length, 0.5f, sustain: 0.6f, filter: new FilterSettings(FilterKind.LowPass, 600f, 4000f, 1.5f));
        SoundLayers.Notes(m, length * 0.6f, notes, 0.06f, Waveform.Square, 0.15f, 0.45f, 0.25f);
    }, echo);

    /// <summary>A short tune that plays once (stage clear, game over).</summary>
    public static SoundRecipe Jingle(Func<Song> song) => name => song().ToClip(name, 0.9f, loop: false);

    /// <summary>A music loop.</summary>
    public static SoundRecipe Music(Func<Song> song) => name => song().ToClip(name, 0.85f, loop: true);

    /// <summary>A refusing buzz: low square blips ("uh-uh").</summary>
    public static SoundRecipe Buzzer(float hz, int blips, float blipLength = 0.11f, float gap = 0.05f, float fall = 0.9f) => Effect(blips * (blipLength + gap) + 0.05f, (m, s) =>
    {
        for (int i = 0; i < blips; i++)
            SoundLayers.Chirp(m, i * (blipLength + gap), Waveform.Square, hz * MathF.Pow(fall, i), hz * MathF.Pow(fall, i) * 0.95f, blipLength, 0.8f, 0.5f, 0.7f, FilterSettings.Low(1500f));
    });

    /// <summary>Beeps, each <paramref name="speedUp"/> times closer than the one before (a countdown).</summary>
    public static SoundRecipe Beeps(float hz, int count, float interval, float speedUp = 1f, float length = 0.08f, float lastHz = 0f) => Effect(count * interval + 0.2f, (m, s) =>
    {
        float t = 0f, gap = interval;
        for (int i = 0; i < count; i++)
        {
            float f = i == count - 1 && lastHz > 0f ? lastHz : hz;
            SoundLayers.Chirp(m, t, Waveform.Sine, f, f, length, 0.9f, sustain: 0.8f);
            SoundLayers.Chirp(m, t, Waveform.Square, f * 2f, f * 2f, length * 0.5f, 0.15f, 0.5f);
            t += gap;
            gap *= speedUp;
        }
    });

    /// <summary>A laser: a buzzing beam gliding in pitch with a fast wobble.</summary>
    public static SoundRecipe Laser(float fromHz, float toHz, float length, float wobbleRate, float hold = 0.5f) => Effect(length + 0.1f, (m, s) =>
    {
        var beam = new Tone
        {
            Wave = Waveform.Saw, Hz = fromHz, Sweep = new PitchSweep(1f, toHz / fromHz, length * 0.6f),
            Vibrato = new Vibrato(0.6f, wobbleRate), Filter = new FilterSettings(FilterKind.LowPass, 5000f, 1500f, 2f),
            Envelope = new Envelope(0.01f, length * 0.3f, hold, length * 0.4f), Gate = length * 0.6f, Volume = 0.8f,
        };
        m.Add(beam);
        m.Add(beam with { Wave = Waveform.Square, Hz = fromHz * 1.007f, Duty = 0.2f, Volume = 0.4f });
    }, drive: 0.2f);

    /// <summary>An electric zap: crackling noise and a jittering buzz (a loop when <paramref name="loop"/>).</summary>
    public static SoundRecipe Zap(float length, float hz, bool loop = false)
    {
        void Draw(Mixdown m, uint s)
        {
            var crackle = new Tone
            {
                Wave = Waveform.Noise, Hz = 3000f, Seed = s, Filter = FilterSettings.Band(3500f, 1.5f),
                Tremolo = new Tremolo(0.9f, 23f), Envelope = loop ? new Envelope(0f, 0f, 1f, 0f) : new Envelope(0.005f, length, 0.2f, 0.1f),
                Gate = loop ? m.Seconds : length * 0.8f, Volume = 0.8f,
            };
            m.Add(crackle);
            m.Add(crackle with { Wave = Waveform.Square, Hz = hz, Duty = 0.15f, Filter = FilterSettings.Low(2500f), Vibrato = new Vibrato(3f, 31f), Tremolo = new Tremolo(0.7f, 17f), Volume = 0.5f });
        }
        return loop ? Loop(length, Draw) : Effect(length + 0.2f, Draw, drive: 0.3f);
    }

    /// <summary>Air rushing by; <paramref name="fromHz"/> to <paramref name="toHz"/> is the sweep of its colour.</summary>
    public static SoundRecipe Whoosh(float length, float fromHz, float toHz, float resonance = 1.4f)
        => Effect(length + 0.02f, (m, s) => SoundLayers.Whoosh(m, 0f, length, fromHz, toHz, 1f, s, resonance));

    /// <summary>A swinging weight, looping: whooshes at a steady beat.</summary>
    public static SoundRecipe Swinging(float period) => Loop(period * 2f, (m, s) =>
    {
        for (int i = 0; i < 3; i++) SoundLayers.Whoosh(m, i * period, period * 0.8f, 400f, 1400f, 1f, s + (uint)i);
    });

    /// <summary>A rocket leaving: a rising roar of noise and a rumble (<paramref name="count"/> staggered launches for a salvo).</summary>
    public static SoundRecipe Launch(float length, int count = 1, float spacing = 0.2f) => Effect(length + (count - 1) * spacing + 0.05f, (m, s) =>
    {
        for (int i = 0; i < count; i++)
        {
            float at = i * spacing;
            SoundLayers.Whoosh(m, at, length, 500f, 3500f, 1f, s + (uint)i, 0.9f);
            SoundLayers.Burst(m, at, length * 0.7f, FilterSettings.Low(400f), 0.8f, 800f, s + 31 + (uint)i);
            SoundLayers.Chirp(m, at, Waveform.Saw, 90f, 260f, length * 0.8f, 0.3f, sustain: 0.3f, filter: FilterSettings.Low(700f));
        }
    });

    /// <summary>Something falling with a whistle; an explosion at the end when <paramref name="boom"/> is above 0.</summary>
    public static SoundRecipe Falling(float fromHz, float toHz, float length, float boom = 0f) => Effect(length + (boom > 0f ? 0.4f + boom * 2f : 0.2f), (m, s) =>
    {
        m.Add(new Tone
        {
            Wave = Waveform.Sine, Hz = fromHz, Sweep = new PitchSweep(1f, toHz / fromHz, length), Vibrato = new Vibrato(0.15f, 6f),
            Envelope = new Envelope(length * 0.3f, 0f, 1f, 0.08f), Gate = length, Volume = 0.5f,
        });
        SoundLayers.Burst(m, 0f, length, FilterSettings.Low(300f), 0.4f, 500f, s);
        if (boom > 0f) SoundLayers.Boom(m, length, boom, s + 7);
    }, drive: 0.2f);

    /// <summary>Spinning blades: a metallic ring over a fast whirring whoosh.</summary>
    public static SoundRecipe Blades(float length, float ringHz, float whirRate) => Effect(length + 0.3f, (m, s) =>
    {
        SoundLayers.Ring(m, 0f, ringHz, 0.6f, 0.7f);
        m.Add(new Tone
        {
            Wave = Waveform.Noise, Hz = 44100f, Seed = s, Filter = new FilterSettings(FilterKind.BandPass, 1200f, 2600f, 1.8f),
            Tremolo = new Tremolo(0.85f, whirRate), Envelope = new Envelope(0.05f, 0f, 1f, length * 0.5f), Gate = length * 0.5f, Volume = 0.9f,
        });
    });

    /// <summary>Charging up, then a blast.</summary>
    public static SoundRecipe Charge(float length, float fromHz, float toHz, float blast) => Effect(length + 0.4f + blast * 2f, (m, s) =>
    {
        m.Add(new Tone
        {
            Wave = Waveform.Saw, Hz = fromHz, Sweep = new PitchSweep(1f, toHz / fromHz, length), Vibrato = new Vibrato(0.3f, 12f),
            Filter = new FilterSettings(FilterKind.LowPass, 400f, 5000f, 3f), Envelope = new Envelope(length, 0f, 1f, 0.02f), Gate = length, Volume = 0.6f,
        });
        SoundLayers.Boom(m, length, blast, s);
    }, drive: 0.3f);

    /// <summary>A running engine, looping: a low tone with throb, grit and an optional clank (tank tracks).</summary>
    public static SoundRecipe Engine(Waveform wave, float hz, float throbRate, float throbDepth, float grit, float clankRate = 0f, float seconds = 2f) => Loop(seconds, (m, s) =>
    {
        SoundLayers.Drone(m, wave, hz, 0.8f, new Tremolo(throbDepth, throbRate), FilterSettings.Low(hz * 8f, 1.2f), new Vibrato(0.1f, 0.5f), 0.3f);
        SoundLayers.Drone(m, wave, hz * 2.01f, 0.3f, new Tremolo(throbDepth, throbRate), FilterSettings.Low(hz * 10f));
        if (grit > 0f) SoundLayers.Drone(m, Waveform.Noise, 2500f, grit, new Tremolo(throbDepth, throbRate), FilterSettings.Low(900f), seed: s);
        if (clankRate > 0f)
            for (float t = 0f; t < m.Seconds; t += 1f / clankRate)
                SoundLayers.Burst(m, t, 0.03f, FilterSettings.Band(1800f, 2f), 0.5f, seed: s + (uint)(t * 1000));
    });

    /// <summary>Sparks fizzing, looping (a broken fuse).</summary>
    public static SoundRecipe Fizz(float seconds) => Loop(seconds, (m, s) =>
    {
        SoundLayers.Drone(m, Waveform.Noise, 44100f, 0.6f, new Tremolo(0.6f, 9f), FilterSettings.High(4000f), seed: s);
        SoundLayers.Drone(m, Waveform.Noise, 1200f, 0.4f, new Tremolo(0.9f, 13f), FilterSettings.Band(2500f, 2f), seed: s + 1);
    });

    /// <summary>A big craft roaring in: an engine rising in pitch under a long whoosh.</summary>
    public static SoundRecipe Arrival(float length, float hz) => Effect(length + 0.1f, (m, s) =>
    {
        m.Add(new Tone
        {
            Wave = Waveform.Saw, Hz = hz, Sweep = new PitchSweep(0.6f, 1.3f, length), Tremolo = new Tremolo(0.4f, 16f),
            Filter = new FilterSettings(FilterKind.LowPass, 300f, 2500f, 1.3f), Envelope = new Envelope(length * 0.6f, 0f, 1f, length * 0.4f), Gate = length * 0.6f, Volume = 0.8f,
        });
        SoundLayers.Whoosh(m, 0f, length, 300f, 2500f, 0.9f, s, 1.1f);
    }, drive: 0.25f);

    /// <summary>An alarm: a siren wailing between two pitches.</summary>
    public static SoundRecipe Siren(float hz, float length, float cycles) => Effect(length + 0.1f, (m, s) =>
    {
        var wail = new Tone
        {
            Wave = Waveform.Saw, Hz = hz, Vibrato = new Vibrato(5f, cycles / length), Filter = FilterSettings.Band(hz * 2f, 1.2f),
            Envelope = new Envelope(0.05f, 0f, 1f, 0.2f), Gate = length - 0.2f, Volume = 0.9f,
        };
        m.Add(wail);
        m.Add(wail with { Wave = Waveform.Square, Hz = hz * 0.5f, Duty = 0.3f, Filter = FilterSettings.Low(1200f), Volume = 0.5f });
    });

    /// <summary>A hangar door: a clunk, a motor whining up (opening) or down (closing) over a rumble, and a clunk.</summary>
    public static SoundRecipe Door(bool opening, float length) => Effect(length + 0.3f, (m, s) =>
    {
        float from = opening ? 70f : 120f, to = opening ? 120f : 70f;
        SoundLayers.Knock(m, 0f, opening ? 0.4f : 0.2f, s);
        m.Add(new Tone
        {
            Wave = Waveform.Saw, Hz = from, Sweep = new PitchSweep(1f, to / from, length), Filter = FilterSettings.Low(700f, 1.5f),
            Tremolo = new Tremolo(0.3f, 11f), Envelope = new Envelope(0.1f, 0f, 1f, 0.15f), Gate = length - 0.15f, Volume = 0.7f,
        }, 0.05f);
        SoundLayers.Burst(m, 0.05f, length, FilterSettings.Low(250f), 0.6f, 600f, s + 1);
        SoundLayers.Knock(m, length, opening ? 0.25f : 0.6f, s + 2);
    });

    /// <summary>A goblin's cackle: nasal "he"s, each a little lower.</summary>
    public static SoundRecipe Laugh(float hz, int syllables, float spacing = 0.12f) => Effect(syllables * spacing + 0.2f, (m, s) =>
    {
        for (int i = 0; i < syllables; i++)
        {
            float f = hz * MathF.Pow(0.96f, i);
            m.Add(new Tone
            {
                Wave = Waveform.Saw, Hz = f, Sweep = new PitchSweep(1.15f, 0.9f, spacing * 0.7f), Vibrato = new Vibrato(0.5f, 18f),
                Filter = FilterSettings.Band(1300f, 3f), Envelope = new Envelope(0.01f, spacing * 0.6f, 0.2f, 0.04f), Gate = spacing * 0.65f, Volume = 1f,
            }, i * spacing);
            SoundLayers.Burst(m, i * spacing, 0.02f, FilterSettings.High(3000f), 0.3f, seed: s + (uint)i);
        }
    });

    /// <summary>A typewriter tick for a letter of dialogue.</summary>
    public static SoundRecipe Typing(float hz, float length = 0.035f) => Effect(length + 0.01f, (m, s) =>
    {
        SoundLayers.Burst(m, 0f, length * 0.5f, FilterSettings.Band(hz * 2f, 1.5f), 0.8f, seed: s);
        SoundLayers.Chirp(m, 0f, Waveform.Square, hz, hz * 0.8f, length * 0.7f, 0.5f, 0.3f);
    });

    /// <summary>A shimmering sparkle: a high arpeggio of sines with echo (the logo's glow).</summary>
    public static SoundRecipe Shimmer(string notes, float spacing) => Effect(Count(notes) * spacing + 1.2f, (m, s) =>
    {
        SoundLayers.Notes(m, 0f, notes, spacing, Waveform.Sine, 0.35f, 0.7f, sustain: 0.3f);
        SoundLayers.Whoosh(m, 0f, Count(notes) * spacing + 0.3f, 5000f, 9000f, 0.25f, s, 2f);
    }, echo: 0.12f);

    /// <summary>A soft pop as a panel arrives: a quick upward blip and a little chime.</summary>
    public static SoundRecipe Pop(float hz) => Effect(0.3f, (m, s) =>
    {
        SoundLayers.Chirp(m, 0f, Waveform.Sine, hz * 0.5f, hz * 1.5f, 0.07f, 0.9f, sustain: 0.4f);
        SoundLayers.Notes(m, 0.06f, "E6 B6", 0.05f, Waveform.Triangle, 0.1f, 0.4f);
    });

    static int Count(string notes) => notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
}
