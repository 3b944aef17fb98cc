/*
 * Turns scores written as text into songs, one method per tune, built anew on each call. A song
 * pairs instruments with patterns from the helpers at the top: Bars checks bar lengths, Riff and
 * Repeat generate bars and hand them to Bars, and P only joins and parses. A bar of the wrong
 * length given to Bars therefore throws when its song is made. Echo delays follow the tempo: at
 * four steps a beat, a step in Menu lasts 60 / 100 / 4 = 0.15 s and the 0.3 s echo spans two, so a
 * new Bpm calls for a new EchoDelay.
 */
using PandaSky.Platform.Synth;

namespace PandaSky.Game.Content;

/// <summary>
/// The game's music, written as step patterns (16 steps a bar): the menu's easy-going tune, the
/// driving stage theme, the boss fight's menace, the comic's playful tune, and the two jingles.
/// </summary>
static class MusicTracks
{
    /// <summary>
    /// Joins the bars into one text and parses it without checking lengths. The jingles call it
    /// directly because their phrases do not fill whole bars: the lead of GameOver has 20 steps,
    /// which Bars would reject.
    /// </summary>
    static Pattern P(params string[] bars) => Pattern.Parse(string.Join(" | ", bars));

    /// <summary>Whole bars of music (16 steps each; a bar of another length is a mistake in the score).</summary>
    static Pattern Bars(params string[] bars)
    {
        // Each bar is parsed by itself first, because a check of the joined total would miss
        // errors that cancel out: bars of 15 and 17 steps still add up to 32.
        foreach (var bar in bars)
        {
            // A chord takes one step like a single note, so "C4+E4+G4" followed by fifteen "-"
            // makes 16.
            int steps = Pattern.Parse(bar).Steps;
            // Quotes the bar's text, since the step count alone would not tell which of a tune's
            // many bars is wrong.
            if (steps != 16) throw new FormatException($"a bar of {steps} steps: '{bar}'");
        }
        return P(bars);
    }

    /// <summary>Bars of a bass figure on the given roots: "R" is the root, "O" its octave, "." a rest.</summary>
    static Pattern Riff(string figure, params string[] roots)
    {
        // One bar comes out per root, so the roots set the length of the line: the eight in
        // Gameplay give one bar under each bar of its lead.
        var bars = new string[roots.Length];
        for (int i = 0; i < roots.Length; i++)
        {
            // Working with the note number makes the octave a plain addition: A2 is 45, and 45 +
            // 12 = 57 is A3.
            int midi = Note.Midi(roots[i]);
            // On F2, "R . O ." becomes "F2 . F3 .". Replacing R first cannot disturb the second
            // replacement, because note names contain no letter O.
            bars[i] = figure.Replace("R", Name(midi)).Replace("O", Name(midi + 12));
        }
        // Each letter was swapped for one note, so the figure itself must have 16 steps to pass
        // the check.
        return Bars(bars);
    }

    /// <summary>
    /// Ordered by semitone from C, because the index is the note number modulo 12.
    /// </summary>
    static readonly string[] names = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };
    /// <summary>
    /// Expects a number of 0 or more: 60 % 12 = 0 picks C and 60 / 12 - 1 = 4 is the octave, so 60
    /// is C4. The octave numbering has to agree with Note.Midi, or Riff would transpose its roots.
    /// </summary>
    static string Name(int midi) => names[midi % 12] + (midi / 12 - 1);

    /// <summary>
    /// Writes a drum bar out the given number of times, with the same length check as the melodies;
    /// 8 in Gameplay and 4 in Comic match the bars of their leads.
    /// </summary>
    static Pattern Repeat(string bar, int times)
    {
        var bars = new string[times];
        Array.Fill(bars, bar);
        return Bars(bars);
    }

    /// <summary>Main menu and hangar: relaxed, sunny, C major, 100 beats a minute.</summary>
    public static Song Menu() => new Song { Bpm = 100, EchoDelay = 0.3f, EchoFeedback = 0.2f }
        .Add(Instruments.SoftLead(), Bars(
            "E5 . G5 . C6 - - . B5 . G5 . E5 - . .",
            "C5 . E5 . A5 - - . G5 . E5 . C5 - . .",
            "A4 . C5 . F5 - - . E5 . C5 . A4 - . .",
            "B4 . D5 . G5 - - . F5 . D5 . B4 - - -",
            "G5 - E5 . G5 - C6 . D6 - C6 . B5 . G5 .",
            "A5 - E5 . A5 - C6 . B5 - A5 . G5 . E5 .",
            "F5 - A5 . C6 - A5 . G5 - F5 . E5 . C5 .",
            "D5 - G5 . B5 - D6 . C6 - - - - - . ."))
        .Add(Instruments.Pad(0.15f), Bars(
            "C4+E4+G4 - - - - - - - - - - - - - - -",
            "A3+C4+E4 - - - - - - - - - - - - - - -",
            "F3+A3+C4 - - - - - - - - - - - - - - -",
            "G3+B3+D4 - - - - - - - - - - - - - - -"))
        .Add(Instruments.Bass(Waveform.Triangle, 1200f, 0.7f), Riff("R . . . R . . . O . . . R . . .", "C3", "A2", "F2", "G2"))
        .Add(Instruments.Hat(0.3f), Repeat(". . x . . . x . . . x . . . x .", 4));

    /// <summary>Stages: driving and bright, A minor, 140 beats a minute.</summary>
    public static Song Gameplay() => new Song { Bpm = 140, EchoDelay = 0.214f, EchoFeedback = 0.18f }
        .Add(Instruments.ChipLead(0.25f, 0.8f), Bars(
            "A4 . C5 . E5 . A5 . G5 . E5 . C5 . E5 .",
            "F4 . A4 . C5 . F5 . E5 . C5 . A4 . C5 .",
            "E5 - - . G5 - - . C6 - B5 . G5 . E5 .",
            "D5 - - . G5 - - . B5 - A5 . G5 . D5 .",
            "A5 - - - E5 . A5 . C6 - B5 . A5 . E5 .",
            "F5 - - - C5 . F5 . A5 - G5 . F5 . C5 .",
            "G5 - - - D5 . G5 . B5 - A5 . G5 . D5 .",
            "E5 - - - G#5 - - - B5 - - - G#5 . E5 ."))
        .Add(Instruments.Bass(Waveform.Saw, 1100f, 0.6f), Riff("R . R . O . R . R . R . O . R .", "A2", "F2", "C3", "G2", "A2", "F2", "G2", "E2"))
        .Add(Instruments.Pad(0.12f), Bars(
            "A3+C4+E4 - - - - - - - - - - - - - - -", "F3+A3+C4 - - - - - - - - - - - - - - -",
            "C4+E4+G4 - - - - - - - - - - - - - - -", "G3+B3+D4 - - - - - - - - - - - - - - -",
            "A3+C4+E4 - - - - - - - - - - - - - - -", "F3+A3+C4 - - - - - - - - - - - - - - -",
            "G3+B3+D4 - - - - - - - - - - - - - - -", "G#3+B3+E4 - - - - - - - - - - - - - - -"))
        .Add(Instruments.Kick(), Repeat("x . . . x . . . x . . . x . . .", 8))
        .Add(Instruments.Snare(0.9f), Repeat(". . . . X . . . . . . . X . . .", 8))
        .Add(Instruments.Hat(0.35f), Repeat("x . x . x . x . x . x . x . x x", 8));

    /// <summary>The boss fight: menacing, D minor, 150 beats a minute.</summary>
    public static Song Boss() => new Song { Bpm = 150 }
        .Add(Instruments.BrassLead(), Bars(
            "D5 - - - - - F5 - E5 - - - D5 - C5 -",
            "D5 - - - - - A5 - G#5 - - - - - - -",
            "F5 - - - E5 - D5 - C5 - - - D5 - E5 -",
            "A4 - - - - - - - C#5 - E5 - A5 - - -",
            "D6 - C6 - A5 - F5 - G5 - A5 - F5 - D5 -",
            "E5 - F5 - G#5 - A5 - B5 - C6 - D6 - - -",
            "F6 - E6 - D6 - C6 - A#5 - A5 - G5 - F5 -",
            "E5 - - - A5 - - - C#6 - - - E6 - - -"))
        .Add(Instruments.Bass(Waveform.Saw, 700f, 0.9f), Bars(
            "D2 D2 . D2 D3 . D2 . D2 D2 . D2 C3 . A2 .",
            "D2 D2 . D2 D3 . D2 . D2 D2 . D2 F2 . G#2 .",
            "A#1 A#1 . A#1 A#2 . A#1 . C2 C2 . C2 C3 . C2 .",
            "A1 A1 . A1 A2 . A1 . A1 . C#2 . E2 . A2 ."))
        .Add(Instruments.Kick(1f), Repeat("x . . x x . . . x . . x x . . .", 8))
        .Add(Instruments.Snare(0.8f), Repeat(". . . . X . . . . . . . X . . X", 8))
        .Add(Instruments.Hat(0.2f), Repeat("x x x x x x x x x x x x x x x x", 8));

    /// <summary>The intro comic: playful, F major, 96 beats a minute.</summary>
    public static Song Comic() => new Song { Bpm = 96, EchoDelay = 0.156f, EchoFeedback = 0.25f }
        .Add(Instruments.Pizzicato(1f), Bars(
            "A5 . C6 . A5 . F5 . G5 . A5 . C6 . . .",
            "D6 . C6 . A#5 . A5 . G5 . F5 . G5 . . .",
            "E5 . G5 . C6 . G5 . E5 . F5 . G5 . . .",
            "A5 . G5 . F5 . E5 . F5 - - - . . . ."))
        .Add(Instruments.Bass(Waveform.Triangle, 1500f, 0.5f), Bars(
            "F2 . . . C3 . . . F2 . . . C3 . . .",
            "A#2 . . . F2 . . . A#2 . . . F2 . . .",
            "C3 . . . G2 . . . C3 . . . G2 . . .",
            "F2 . . . C3 . . . F2 . C3 . F2 . . ."))
        .Add(Instruments.Hat(0.3f), Repeat(". . . . x . . . . . . . x . . .", 4));

    /// <summary>Stage cleared: a short major fanfare.</summary>
    public static Song StageClear() => new Song { Bpm = 150 }
        .Add(Instruments.ChipLead(0.5f, 0.7f), P("C5 . E5 . G5 . C6 - - . G5 . C6 - - - - - - -"))
        .Add(Instruments.ChipLead(0.25f, 0.4f), P("E4 . G4 . C5 . E5 - - . E5 . G5 - - - - - - -"))
        .Add(Instruments.Bass(Waveform.Triangle, 1500f), P("C3 . . . G2 . . . C3 - - . G2 . C3 - - - - - - -"))
        .Add(Instruments.Kick(0.7f), P("x . . . x . . . x . . . x . x . . . . ."));

    /// <summary>Game over: a slow falling line in minor.</summary>
    public static Song GameOver() => new Song { Bpm = 110 }
        .Add(Instruments.SoftLead(0.8f), P("G4 - - . F#4 - - . F4 - - . E4 - - - - - - -"))
        .Add(Instruments.Bass(Waveform.Square, 600f, 0.6f), P("C3 - - . B2 - - . A#2 - - . A2 - - - - - - -"));
}
