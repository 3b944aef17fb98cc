namespace PandaSky.Platform.Synth;

/// <summary>A voice the sequencer plays notes with: a tone whose pitch and length each note sets.</summary>
public sealed class Instrument
{
    /// <summary>The voice. Notes replace its frequency (hits "x" keep it) and its gate.</summary>
    public Tone Tone = new();
    /// <summary>Share of a note's length that it is held (the release follows).</summary>
    public float Gate = 0.8f;
    /// <summary>Loudness of this instrument in the mix.</summary>
    public float Volume = 1f;
    /// <summary>Semitones added to every note.</summary>
    public int Transpose;
}

/// <summary>One note of a pattern: where it starts, how many steps it lasts, its pitch (0: the instrument's own) and loudness.</summary>
public readonly record struct NoteEvent(int Step, int Length, float Hz, float Velocity);

/// <summary>
/// A row of steps written as text, one token per step separated by spaces ("|" bar lines are ignored):
/// a note name ("C4", "F#3", "Bb5") starts a note, chords join names with "+" ("C4+E4+G4"),
/// "-" holds the note before, "." is a rest, "x" is a hit at the instrument's own pitch and "X" an
/// accented hit; a trailing "!" accents a note.
/// </summary>
public sealed class Pattern
{
    readonly List<NoteEvent> notes = new();

    /// <summary>Number of steps.</summary>
    public int Steps { get; private set; }
    /// <summary>The notes in step order.</summary>
    public IReadOnlyList<NoteEvent> Notes => notes;

    /// <summary>Reads a pattern from its text.</summary>
    public static Pattern Parse(string text)
    {
        var p = new Pattern();
        int open = -1, openCount = 0; // the notes that "-" extends
        foreach (var raw in text.Split((char[])null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == "|") continue;
            int step = p.Steps++;
            switch (raw)
            {
                case ".": open = -1; continue;
                case "-":
                    if (open < 0) throw new FormatException($"'-' with no note to hold at step {step}");
                    for (int k = open; k < open + openCount; k++) p.notes[k] = p.notes[k] with { Length = p.notes[k].Length + 1 };
                    continue;
                case "x": case "X":
                    open = p.notes.Count; openCount = 1;
                    p.notes.Add(new NoteEvent(step, 1, 0f, raw == "X" ? 1f : 0.7f));
                    continue;
            }
            bool accent = raw.EndsWith('!');
            string body = accent ? raw[..^1] : raw;
            open = p.notes.Count; openCount = 0;
            foreach (var name in body.Split('+'))
            {
                p.notes.Add(new NoteEvent(step, 1, Note.Hz(name), accent ? 1f : 0.8f));
                openCount++;
            }
        }
        return p;
    }
}

/// <summary>An instrument playing patterns one after another (the sequence repeats to fill the song).</summary>
public sealed class Track
{
    /// <summary>The voice.</summary>
    public readonly Instrument Instrument;
    /// <summary>The patterns in playing order.</summary>
    public readonly Pattern[] Sequence;

    /// <summary>A track of patterns.</summary>
    public Track(Instrument instrument, params Pattern[] sequence)
    {
        Instrument = instrument;
        Sequence = sequence;
    }

    /// <summary>Steps of one pass through the sequence.</summary>
    public int Steps { get { int n = 0; foreach (var p in Sequence) n += p.Steps; return n; } }
}

/// <summary>
/// A music loop: a tempo, steps per beat and tracks. It renders to exactly its length, with the tails
/// of the last notes carried over to the start, so the clip loops without a seam.
/// </summary>
public sealed class Song
{
    /// <summary>Beats per minute.</summary>
    public float Bpm = 120f;
    /// <summary>Steps per beat (4: each step is a sixteenth note).</summary>
    public int StepsPerBeat = 4;
    /// <summary>The tracks.</summary>
    public readonly List<Track> Tracks = new();
    /// <summary>Echo applied to the whole mix (seconds; 0 for none) and its feedback.</summary>
    public float EchoDelay, EchoFeedback;

    /// <summary>Adds a track; returns the song (for chaining).</summary>
    public Song Add(Instrument instrument, params Pattern[] sequence) { Tracks.Add(new Track(instrument, sequence)); return this; }

    /// <summary>Steps in the loop: the longest track's.</summary>
    public int Steps { get { int n = 0; foreach (var t in Tracks) n = Math.Max(n, t.Steps); return n; } }

    /// <summary>Seconds per step.</summary>
    public double StepSeconds => 60.0 / (Bpm * StepsPerBeat);

    /// <summary>Seconds of the loop.</summary>
    public float Seconds => (float)(Steps * StepSeconds);

    /// <summary>
    /// Renders the song. As a loop (the default) it is exactly its length, the tails of the last notes
    /// sounding at the start; otherwise (a jingle) it runs on until the last note and echo have died away.
    /// </summary>
    public float[] Render(int sampleRate = AudioClip.DefaultFrequency, bool loop = true)
    {
        int steps = Steps;
        double stepSamples = StepSeconds * sampleRate;
        int body = Math.Max(1, (int)Math.Round(steps * stepSamples));
        int tail = loop ? 0 : (int)Math.Ceiling((MaxRelease() + EchoDelay * 3) * sampleRate) + 1;
        // Tracks render side by side (each into its own buffer), then sum in track order: the same
        // samples on any number of cores.
        var parts = new float[Tracks.Count][];
        Parallel.For(0, Tracks.Count, k =>
        {
            var part = new float[body + tail];
            RenderTrack(Tracks[k], part, steps, stepSamples, sampleRate, loop);
            parts[k] = part;
        });
        var buffer = parts.Length > 0 ? parts[0] : new float[body + tail];
        for (int k = 1; k < parts.Length; k++)
        {
            var part = parts[k];
            for (int i = 0; i < buffer.Length; i++) buffer[i] += part[i];
        }
        if (EchoDelay > 0f && EchoFeedback > 0f)
        {
            if (loop) Effects.LoopEcho(buffer, (int)(EchoDelay * sampleRate), EchoFeedback);
            else Effects.Echo(buffer, (int)(EchoDelay * sampleRate), EchoFeedback);
        }
        return buffer;
    }

    /// <summary>Renders the song into a clip scaled to a peak: a seamless loop, or a jingle with its silent end cut.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f, bool loop = true, int sampleRate = AudioClip.DefaultFrequency)
        => ClipMaker.Make(name, Render(sampleRate, loop), sampleRate, peak, trim: !loop);

    // Music repeats itself: a note of the same voice, pitch and length is rendered once and then
    // mixed in wherever it recurs.
    void RenderTrack(Track track, float[] buffer, int steps, double stepSamples, int sampleRate, bool loop)
    {
        int trackSteps = track.Steps;
        if (trackSteps == 0) return;
        var inst = track.Instrument;
        float transpose = MathF.Pow(2f, inst.Transpose / 12f);
        var rendered = new Dictionary<Tone, float[]>();
        for (int offset = 0; offset < steps; offset += trackSteps)
        {
            int at = offset;
            foreach (var pattern in track.Sequence)
            {
                foreach (var n in pattern.Notes)
                {
                    int step = at + n.Step;
                    if (step >= steps) break;
                    float hz = (n.Hz > 0f ? n.Hz : inst.Tone.Hz) * transpose;
                    var tone = inst.Tone with { Hz = hz, Gate = (float)(n.Length * StepSeconds * inst.Gate) };
                    if (!rendered.TryGetValue(tone, out var samples))
                    {
                        samples = new float[(int)Math.Ceiling(tone.Duration * sampleRate)];
                        ToneRenderer.Add(tone, samples, 0, sampleRate);
                        rendered.Add(tone, samples);
                    }
                    MixIn(samples, buffer, (int)Math.Round(step * stepSamples), inst.Volume * n.Velocity, loop);
                }
                at += pattern.Steps;
            }
        }
    }

    static void MixIn(float[] note, float[] buffer, int start, float gain, bool wrap)
    {
        int n = buffer.Length;
        int direct = Math.Min(note.Length, n - start);
        for (int i = 0; i < direct; i++) buffer[start + i] += note[i] * gain;
        if (!wrap) return;
        for (int i = Math.Max(direct, 0); i < note.Length; i++) buffer[(start + i) % n] += note[i] * gain;
    }

    float MaxRelease()
    {
        float r = 0f;
        foreach (var t in Tracks) r = Math.Max(r, t.Instrument.Tone.Envelope.Release);
        return r;
    }
}
