/*
 * Checks the sound synthesiser by rendering tones, mixes and songs to sample buffers and measuring
 * them, instead of comparing them with stored audio. Pitch is judged by counting sign changes,
 * loudness by peak and RMS, and length by sample count. The simpler cases share a held tone with a
 * flat envelope, so that only the property under test shapes the result; later ones build whole
 * mixes and songs and inspect the finished clips.
 */
using PandaSky.Platform.Synth;

namespace PandaSky.Platform.Tests;

public class SynthTests
{
    const int Fs = AudioClip.DefaultFrequency;

    /// <summary>
    /// Mixes the tone into a silent buffer from sample 0; whatever would sound beyond the given
    /// seconds has no room in the buffer.
    /// </summary>
    static float[] Render(Tone tone, float seconds)
    {
        var buf = new float[(int)(seconds * Fs)];
        ToneRenderer.Add(tone, buf, 0, Fs);
        return buf;
    }

    /// <summary>
    /// A simple wave changes sign twice per cycle, so the count divided by twice the seconds gives
    /// its frequency. Zero counts as positive here.
    /// </summary>
    static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++) if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        return n;
    }

    /// <summary>
    /// The envelope has no attack, decay or release and sustains at 1, so the level stays full
    /// while the gate is open. The gate is 1 s, so longer renders need a longer one.
    /// </summary>
    static Tone Held(Waveform wave, float hz) => new()
    {
        Wave = wave, Hz = hz, Gate = 1f, Envelope = new Envelope(0f, 0f, 1f, 0f),
    };

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void OscillatorsRunAtTheirFrequencyWithinRange(Waveform wave)
    {
        var s = Render(Held(wave, 441f), 1f);
        // 441 Hz for 1 s makes 882 sign changes; the margin of two allows for the edges of the
        // buffer.
        Assert.InRange(ZeroCrossings(s), 880, 884);
        Assert.InRange(Measure.Peak(s), 0.9f, 1.1f);
        double mean = 0; foreach (var v in s) mean += v;
        Assert.InRange(mean / s.Length, -0.02, 0.02);
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.75f)]
    public void NarrowPulsesCarryNoOffset(float duty)
    {
        // A pulse that is high for 12.5% of its cycle would average -0.75 if it swung plainly
        // between -1 and 1, so the mean shows that the offset is removed.
        var s = Render(Held(Waveform.Square, 441f) with { Duty = duty }, 1f);
        double mean = 0; foreach (var v in s) mean += v;
        Assert.InRange(mean / s.Length, -0.01, 0.01);
        Assert.InRange(Measure.Peak(s), 0.95f, 1.1f);
    }

    [Fact]
    public void NoiseIsTheSameForASeedAndDiffersBetweenSeeds()
    {
        // With the rate equal to the sample rate, the noise can pick a new value for each sample.
        var tone = Held(Waveform.Noise, Fs) with { Seed = 7 };
        var a = Render(tone, 0.2f);
        var b = Render(tone, 0.2f);
        var c = Render(tone with { Seed = 8 }, 0.2f);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.InRange(Measure.Rms(a), 0.45f, 0.7f); // uniform white noise: about 0.58
        // a low noise rate picks new values rarely: long runs of the same value
        var slow = Render(tone with { Hz = 100f }, 0.2f);
        // At 100 Hz, 0.2 s holds about 20 values, so there can be only about that many sign
        // changes.
        Assert.InRange(ZeroCrossings(slow), 5, 40);
    }

    [Theory]
    [InlineData(0.05f, 0.5f)]   // half-way up the attack
    [InlineData(0.1f, 1f)]      // top
    [InlineData(0.3f, 0.5f)]    // after the decay: sustain
    [InlineData(0.5f, 0.5f)]    // still held
    [InlineData(0.6f, 0.125f)]  // half-way through the release: eased out, (1 - 0.5)² × 0.5
    [InlineData(0.71f, 0f)]     // over
    public void EnvelopeLevels(float t, float level)
    {
        var env = new Envelope(0.1f, 0.2f, 0.5f, 0.2f);
        Assert.Equal(level, env.Level(t, gate: 0.5f), 3);
        // The duration is the gate plus the release, 0.5 + 0.2; attack and decay fall within the
        // gate.
        Assert.Equal(0.7f, env.Duration(0.5f), 5);
    }

    [Fact]
    public void AReleaseStartsFromWhereTheNoteWasWhenTheGateClosedEarly()
    {
        var env = new Envelope(0.2f, 0f, 1f, 0.1f);
        // The gate closes half-way up the 0.2 s attack, so the release must fall from 0.5 and not
        // jump to the sustain level of 1.
        Assert.Equal(0.5f, env.Level(0.1f, gate: 0.1f), 3);
        Assert.True(env.Level(0.15f, gate: 0.1f) < 0.5f);
    }

    [Fact]
    public void APitchSweepGlidesBetweenItsFactors()
    {
        // The factors multiply the tone's 400 Hz, so it glides from 400 to 800 Hz over 1 s.
        var tone = Held(Waveform.Sine, 400f) with { Sweep = new PitchSweep(1f, 2f, 1f) };
        var s = Render(tone, 1f);
        int early = ZeroCrossings(s.AsSpan(0, Fs / 10));
        // The last tenth averages about 400 × 2^0.95 = 773 Hz, which gives about 155 sign changes.
        int late = ZeroCrossings(s.AsSpan(Fs * 9 / 10, Fs / 10));
        Assert.InRange(early, 80, 90);    // about 414 Hz on average over the first tenth
        Assert.InRange(late, 150, 160);   // about 1930 Hz over the last
        Assert.Equal(2f, PitchSweep.Semitones(12, 1f).To, 4);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 100f, true)]
    [InlineData(FilterKind.LowPass, 5000f, false)]
    [InlineData(FilterKind.HighPass, 100f, false)]
    [InlineData(FilterKind.HighPass, 5000f, true)]
    [InlineData(FilterKind.BandPass, 700f, true)]
    [InlineData(FilterKind.BandPass, 8000f, false)]
    public void FiltersPassOrStopTones(FilterKind kind, float hz, bool passes)
    {
        var tone = Held(Waveform.Sine, hz) with { Filter = new FilterSettings(kind, 700f, 700f, 0.707f) };
        // The first tenth of a second is skipped so the filter has settled. An untouched sine has
        // an RMS of about 0.71.
        float rms = Measure.Rms(Render(tone, 0.5f).AsSpan(Fs / 10));
        if (passes) Assert.InRange(rms, 0.45f, 0.8f);
        else Assert.InRange(rms, 0f, 0.12f);
    }

    [Fact]
    public void AMixdownBecomesAClipAtItsPeakWithoutTrailingSilence()
    {
        var mix = new Mixdown(2f)
            .Add(new Tone { Wave = Waveform.Square, Hz = 220f, Gate = 0.2f, Envelope = new Envelope(0.01f, 0.1f, 0.5f, 0.1f) })
            .Add(new Tone { Wave = Waveform.Sine, Hz = 330f, Gate = 0.2f }, at: 0.1f, gain: 3f)
            .Echo(0.1f, 0.4f, 2)
            .Drive(0.3f);
        var clip = mix.ToClip("blip", peak: 0.8f);
        // The clip is scaled to the requested peak whatever the gain, echo and drive did to the
        // level before.
        Assert.Equal(0.8f, Measure.Peak(clip.Data), 3);
        Assert.InRange(clip.length, 0.4f, 0.65f); // the last tone ends at 0.41 s plus two echoes of 0.1 s
        Assert.Equal(0f, clip.Data[^1]);
        Assert.Equal("blip", clip.name);
    }

    [Fact]
    public void NotesAndPatternsAreReadFromText()
    {
        Assert.Equal(440f, Note.Hz("A4"), 2);
        Assert.Equal(261.63f, Note.Hz("C4"), 1);
        Assert.Equal(Note.Midi("A#3"), Note.Midi("Bb3"));
        // A hold extends the note before it, so "C4 - -" lasts 3 steps. The bar line takes no
        // step, "+" starts notes together, "!" raises 0.8 to 1, and x and X are unpitched hits of
        // 0.7 and 1.
        var p = Pattern.Parse("C4 - - . | E4+G4! - x X");
        Assert.Equal(8, p.Steps);
        Assert.Equal(new[]
        {
            new NoteEvent(0, 3, Note.Hz("C4"), 0.8f),
            new NoteEvent(4, 2, Note.Hz("E4"), 1f),
            new NoteEvent(4, 2, Note.Hz("G4"), 1f),
            new NoteEvent(6, 1, 0f, 0.7f),
            new NoteEvent(7, 1, 0f, 1f),
        }, p.Notes);
        // A hold with no note before it is an error, as is a letter that names no note.
        Assert.Throws<FormatException>(() => Pattern.Parse("- C4"));
        Assert.Throws<FormatException>(() => Pattern.Parse("H4"));
    }

    [Fact]
    public void ASongRendersToExactlyItsLengthAndCarriesTailsOverTheLoopSeam()
    {
        var bell = new Instrument { Tone = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.001f, 0f, 1f, 0.4f) }, Gate = 1f };
        var kick = new Instrument { Tone = new Tone { Wave = Waveform.Sine, Hz = 120f, Sweep = new PitchSweep(1f, 0.4f, 0.1f), Envelope = Envelope.Pluck(0.15f) } };
        var song = new Song { Bpm = 120, StepsPerBeat = 4 }
            .Add(bell, Pattern.Parse(". . . . . . . C5"))   // the last note rings past the end
            .Add(kick, Pattern.Parse(". . x ."));            // repeats twice to fill 8 steps
        Assert.Equal(8, song.Steps);
        // 120 beats a minute with 4 steps a beat makes a step 0.125 s long, so 8 steps fill 1 s.
        Assert.Equal(1f, song.Seconds, 5);
        var s = song.Render();
        Assert.Equal(Fs, s.Length);
        // The first kick comes at 0.25 s, so only the wrapped release of the bell, struck at 0.875
        // s, can sound here.
        Assert.True(Measure.Peak(s.AsSpan(0, Fs / 16)) > 0.1f);          // the bell's tail at the start
        Assert.True(Measure.Peak(s.AsSpan(Fs / 4, Fs / 16)) > 0.3f);     // first kick at step 2
        Assert.True(Measure.Peak(s.AsSpan(3 * Fs / 4, Fs / 16)) > 0.3f); // its repeat at step 6
        Assert.Equal(s, song.Render());                                  // deterministic
        var clip = song.ToClip("loop", 0.7f);
        Assert.Equal(0.7f, Measure.Peak(clip.Data), 3);
        Assert.Equal(Fs, clip.samples);
    }

    [Fact]
    public void AJingleRunsOnUntilItsLastNoteDiesAway()
    {
        var bell = new Instrument { Tone = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.001f, 0f, 1f, 0.4f) }, Gate = 1f };
        var song = new Song { Bpm = 120 }.Add(bell, Pattern.Parse("C5 E5 G5 C6"));
        var clip = song.ToClip("jingle", 0.9f, loop: false);
        // Four steps of 0.125 s plus the 0.4 s release make 0.9 s; the lower bound leaves room for
        // a quiet end to be trimmed.
        Assert.InRange(clip.length, 0.5f + 0.3f, 0.5f + 0.41f);
        Assert.Equal(0f, clip.Data[^1]);
        Assert.True(Measure.Peak(clip.Data[..(Fs / 20)]) > 0.1f);
    }

    [Fact]
    public void ALoopClipCrossFadesItsTailIntoTheStart()
    {
        // 1.05 s of a drone whose pitch does not fit the loop length: cut plainly, the seam would jump.
        var mix = new Mixdown(1.05f).Add(Held(Waveform.Saw, 97.3f) with { Gate = 1.05f });
        // The loop takes 1 s of the 1.05 s mix, which leaves 0.05 s of tail to blend into the
        // start.
        var clip = mix.ToLoopClip("drone", 1f, peak: 0.5f);
        Assert.Equal(Fs, clip.samples);
        float jump = Math.Abs(clip.Data[^1] - clip.Data[0]);
        Assert.True(jump < 0.05f, $"seam jumps by {jump}");
        Assert.True(Measure.Peak(clip.Data) <= 0.5001f);
    }
}
