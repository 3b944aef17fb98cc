using System.Text;

namespace PandaSky.Platform;

/// <summary>A stretch of a text's plain characters drawn in one colour.</summary>
public readonly record struct TextRun(int start, int length, Color color, bool hasColor)
{
    /// <summary>The run's colour, or the text's own colour when the run has none (alpha multiplies).</summary>
    public Color ColorOver(Color baseColor) => hasColor ? new Color(color.r, color.g, color.b, color.a * baseColor.a) : baseColor;
}

/// <summary>
/// Splits text with <c>&lt;color=#rrggbb&gt;…&lt;/color&gt;</c> tags (also #rrggbbaa and a few colour
/// names; tags nest) into plain characters and coloured runs. Anything that is not a well-formed
/// colour tag, such as a stray <c>&lt;/color&gt;</c> or an unknown colour, stays as literal text;
/// an unclosed tag colours the rest of the text.
/// </summary>
public static class RichText
{
    const string Open = "<color=", Close = "</color>";
    const int MaxDepth = 16;

    /// <summary>
    /// Parses <paramref name="source"/>; fills <paramref name="runs"/> (grown when too small) and
    /// returns the plain text. Text without tags comes back as the same string instance.
    /// </summary>
    public static string Parse(string source, ref TextRun[] runs, out int runCount)
    {
        runCount = 0;
        runs ??= new TextRun[4];
        if (string.IsNullOrEmpty(source)) return "";
        if (source.IndexOf('<') < 0)
        {
            Add(ref runs, ref runCount, new TextRun(0, source.Length, Color.white, false));
            return source;
        }
        var plain = new StringBuilder(source.Length);
        Span<Color> stack = stackalloc Color[MaxDepth];
        int depth = 0, runStart = 0, i = 0;
        while (i < source.Length)
        {
            char ch = source[i];
            if (ch == '<')
            {
                if (depth < MaxDepth && string.CompareOrdinal(source, i, Open, 0, Open.Length) == 0)
                {
                    int end = source.IndexOf('>', i + Open.Length);
                    if (end > 0 && TryColor(source.AsSpan(i + Open.Length, end - i - Open.Length), out var c))
                    {
                        Flush(ref runs, ref runCount, plain.Length, ref runStart, stack, depth);
                        stack[depth++] = c;
                        i = end + 1;
                        continue;
                    }
                }
                else if (depth > 0 && string.CompareOrdinal(source, i, Close, 0, Close.Length) == 0)
                {
                    Flush(ref runs, ref runCount, plain.Length, ref runStart, stack, depth);
                    depth--;
                    i += Close.Length;
                    continue;
                }
            }
            plain.Append(ch);
            i++;
        }
        Flush(ref runs, ref runCount, plain.Length, ref runStart, stack, depth);
        return plain.ToString();
    }

    static void Flush(ref TextRun[] runs, ref int count, int plainLength, ref int runStart, Span<Color> stack, int depth)
    {
        if (plainLength > runStart)
            Add(ref runs, ref count, new TextRun(runStart, plainLength - runStart, depth > 0 ? stack[depth - 1] : Color.white, depth > 0));
        runStart = plainLength;
    }

    static void Add(ref TextRun[] runs, ref int count, TextRun run)
    {
        if (count == runs.Length) Array.Resize(ref runs, runs.Length * 2);
        runs[count++] = run;
    }

    static bool TryColor(ReadOnlySpan<char> value, out Color c)
    {
        value = value.Trim().Trim('"').Trim('\'');
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out c);
        c = Color.white;
        switch (value)
        {
            case "white": c = Color.white; return true;
            case "black": c = Color.black; return true;
            case "red": c = Color.red; return true;
            case "green": c = new Color(0, 0.5f, 0); return true;
            case "blue": c = Color.blue; return true;
            case "yellow": c = new Color(1, 1, 0); return true;
            case "orange": c = new Color(1, 0.647f, 0); return true;
            case "grey": case "gray": c = new Color(0.5f, 0.5f, 0.5f); return true;
            default: return false;
        }
    }
}
