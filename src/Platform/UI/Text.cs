namespace PandaSky.Platform;

/// <summary>
/// A text element. <see cref="text"/> may hold colour tags (see <see cref="RichText"/>); the
/// backend draws <see cref="plainText"/> run by run (<see cref="Runs"/>). Parsing happens only
/// when the text changes, so reading the runs every frame allocates nothing.
/// <see cref="fontSize"/> is in canvas units; with <see cref="resizeTextForBestFit"/> the backend
/// shrinks the size (down to <see cref="resizeTextMinSize"/>) until the text fits the rectangle.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";
    string plain = "";
    TextRun[] runs = new TextRun[4];
    int runCount;
    bool dirty = true;
    bool richText = true;

    /// <summary>Font size in canvas units.</summary>
    public int fontSize = 40;
    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAnchor alignment = TextAnchor.UpperLeft;
    /// <summary>Let the backend shrink the font to fit the rectangle.</summary>
    public bool resizeTextForBestFit;
    /// <summary>Smallest size best fit may use.</summary>
    public int resizeTextMinSize = 10;
    /// <summary>Largest size best fit may use.</summary>
    public int resizeTextMaxSize = 40;
    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing = 1f;

    /// <summary>The text as written, tags included (null reads as "").</summary>
    public string text
    {
        get => value;
        set
        {
            value ??= "";
            if (string.Equals(this.value, value, StringComparison.Ordinal)) return;
            this.value = value;
            dirty = true;
        }
    }

    /// <summary>Whether colour tags are interpreted (off: shown as written).</summary>
    public bool supportRichText
    {
        get => richText;
        set { if (richText != value) { richText = value; dirty = true; } }
    }

    /// <summary>The characters to draw, tags removed.</summary>
    public string plainText { get { Refresh(); return plain; } }

    /// <summary>Runs of <see cref="plainText"/> in one colour each, in order.</summary>
    public ReadOnlySpan<TextRun> Runs { get { Refresh(); return runs.AsSpan(0, runCount); } }

    void Refresh()
    {
        if (!dirty) return;
        dirty = false;
        if (richText) plain = RichText.Parse(value, ref runs, out runCount);
        else
        {
            plain = value;
            runCount = 0;
            if (value.Length > 0) { runs[0] = new TextRun(0, value.Length, Color.white, false); runCount = 1; }
        }
    }
}
