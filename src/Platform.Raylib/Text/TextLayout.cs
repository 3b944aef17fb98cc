namespace PandaSky.Platform.Raylib;

/// <summary>Advance widths of a font's characters, as a fraction of the font size.</summary>
public interface IGlyphMetrics
{
    /// <summary>How far the pen moves after a character, in font-size units (an "M" is about 0.8).</summary>
    float Advance(char c);
}

/// <summary>One laid-out line: a stretch of the plain text and its width in the layout's units.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks plain text into lines that fit a width: at newlines, else after the last space that
/// fits, else (a word longer than the line) between characters. Trailing spaces do not count
/// toward a line's width. Best fit picks the largest whole size whose lines fit the box. The line
/// list is reused between layouts, so a text that does not change costs nothing per frame.
/// </summary>
public sealed class TextLayout
{
    readonly List<TextLine> lines = new(4);

    /// <summary>The lines of the last layout.</summary>
    public IReadOnlyList<TextLine> Lines => lines;
    /// <summary>Font size of the last layout.</summary>
    public float Size { get; private set; }
    /// <summary>Distance between two baselines.</summary>
    public float LineHeight { get; private set; }
    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }
    /// <summary>Height of all lines.</summary>
    public float Height => lines.Count * LineHeight;

    /// <summary>Line height as a multiple of the font size at line spacing 1.</summary>
    public const float LineFactor = 1.15f;

    /// <summary>Lays text out at a size within a width (width ≤ 0: no wrapping).</summary>
    public void Build(ReadOnlySpan<char> text, float size, float lineSpacing, float maxWidth, IGlyphMetrics metrics)
    {
        lines.Clear();
        Size = size;
        LineHeight = size * LineFactor * (lineSpacing > 0 ? lineSpacing : 1f);
        Width = 0;
        BrokeWord = false;
        if (text.IsEmpty) return;
        int start = 0, breakAt = -1;
        float width = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n') { End(text, start, i - start, size, metrics); start = i + 1; width = 0; breakAt = -1; continue; }
            if (c == '\r') continue;
            float adv = metrics.Advance(c) * size;
            if (c == ' ') { breakAt = i; width += adv; continue; }
            if (maxWidth > 0 && width + adv > maxWidth && i > start)
            {
                if (breakAt >= start)
                {
                    End(text, start, breakAt - start, size, metrics);
                    start = breakAt + 1;
                }
                else
                {
                    End(text, start, i - start, size, metrics);
                    start = i;
                    BrokeWord = true;
                }
                breakAt = -1;
                width = Measure(text, start, i, size, metrics);
            }
            width += adv;
        }
        End(text, start, text.Length - start, size, metrics);
    }

    void End(ReadOnlySpan<char> t, int s, int n, float size, IGlyphMetrics metrics)
    {
        while (n > 0 && (t[s + n - 1] == ' ' || t[s + n - 1] == '\r')) n--;
        float w = Measure(t, s, s + n, size, metrics);
        lines.Add(new TextLine(s, n, w));
        if (w > Width) Width = w;
    }

    static float Measure(ReadOnlySpan<char> text, int from, int to, float size, IGlyphMetrics metrics)
    {
        float w = 0;
        for (int i = from; i < to; i++) if (text[i] != '\r') w += metrics.Advance(text[i]) * size;
        return w;
    }

    /// <summary>
    /// Lays text out at the largest whole size from <paramref name="maxSize"/> down to
    /// <paramref name="minSize"/> whose lines fit the box (the smallest size when none fits).
    /// </summary>
    public void BuildBestFit(ReadOnlySpan<char> text, int minSize, int maxSize, float lineSpacing, float boxWidth, float boxHeight, IGlyphMetrics metrics)
    {
        if (minSize < 1) minSize = 1;
        if (maxSize < minSize) maxSize = minSize;
        // Words are kept whole when some size allows it; only then is a word cut to fit.
        for (int size = maxSize; size >= minSize; size--)
        {
            Build(text, size, lineSpacing, boxWidth, metrics);
            if (FitsIn(boxWidth, boxHeight) && !BrokeWord) return;
        }
        for (int size = maxSize; size >= minSize; size--)
        {
            Build(text, size, lineSpacing, boxWidth, metrics);
            if (FitsIn(boxWidth, boxHeight)) return;
        }
        Build(text, minSize, lineSpacing, boxWidth, metrics);
    }

    /// <summary>True when the last layout cut a word that is longer than the line.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>Whether the last layout lies inside a box (a small rounding allowance).</summary>
    public bool FitsIn(float boxWidth, float boxHeight) => Width <= boxWidth + 0.01f && Height <= boxHeight + 0.01f;

    /// <summary>
    /// Lays text out so that it never spills out of its box: the largest size from
    /// <paramref name="maxSize"/> down to <paramref name="minSize"/> that fits (the best fit;
    /// a fixed size is both), and when none does, smaller sizes still, down to
    /// <see cref="SmallestSize"/>, as a last resort (<see cref="BelowMin"/> tells). A box with no
    /// width or height holds any text: it is laid out at the largest size (wrapped when it has a width).
    /// </summary>
    public void BuildWithin(ReadOnlySpan<char> text, int minSize, int maxSize, float lineSpacing, float boxWidth, float boxHeight, IGlyphMetrics metrics)
    {
        BelowMin = false;
        if (boxWidth <= 0 || boxHeight <= 0) { Build(text, Math.Max(minSize, maxSize), lineSpacing, boxWidth, metrics); return; }
        BuildBestFit(text, minSize, maxSize, lineSpacing, boxWidth, boxHeight, metrics);
        if (FitsIn(boxWidth, boxHeight) && !BrokeWord) return;
        bool cut = FitsIn(boxWidth, boxHeight);   // fits only with a word cut: a smaller size may keep it whole
        int fitted = (int)Size;
        for (int size = Math.Max(minSize, 1) - 1; size >= SmallestSize; size--)
        {
            Build(text, size, lineSpacing, boxWidth, metrics);
            BelowMin = true;
            if (FitsIn(boxWidth, boxHeight) && (!BrokeWord || !cut)) return;
        }
        if (cut) { BelowMin = false; Build(text, fitted, lineSpacing, boxWidth, metrics); }
    }

    /// <summary>The smallest size <see cref="BuildWithin"/> goes down to.</summary>
    public const int SmallestSize = 4;

    /// <summary>True when the last <see cref="BuildWithin"/> had to go below the text's smallest size to fit.</summary>
    public bool BelowMin { get; private set; }
}
