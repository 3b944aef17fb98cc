namespace PandaSky.Platform.Synth;

/// <summary>Note names to frequencies (equal temperament, A4 = 440 Hz).</summary>
public static class Note
{
    /// <summary>The frequency of a MIDI note number (60 is middle C).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>The frequency of a note name such as "C4", "F#3" or "Bb5".</summary>
    public static float Hz(string name) => Hz(Midi(name));

    /// <summary>The MIDI number of a note name such as "C4", "F#3" or "Bb5".</summary>
    public static int Midi(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Length < 2) throw new FormatException($"not a note: '{name}'");
        int letter = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"not a note: '{name}'"),
        };
        int i = 1;
        if (name[i] == '#') { letter++; i++; }
        else if (name[i] == 'b') { letter--; i++; }
        if (i >= name.Length || !int.TryParse(name.AsSpan(i), out int octave)) throw new FormatException($"not a note: '{name}'");
        return (octave + 1) * 12 + letter;
    }
}
