using System.Globalization;

namespace PandaSky.Platform;

/// <summary>
/// A text element. <see cref="text"/> may hold colour tags (see <see cref="RichText"/>); the
/// backend draws <see cref="plainChars"/> run by run (<see cref="Runs"/>). Parsing happens only
/// when the text changes, so reading the runs every frame allocates nothing. A number shown with
/// <see cref="SetNumber"/> is written into the text's own character buffer (no string per change).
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
    // A number shown by SetNumber: its characters, and the strings made from them only when read.
    // Made with the text, so that the first number shown in play makes nothing.
    char[] numberChars = new char[16];
    int numberLength;
    bool showsNumber;
    int changes;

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

    /// <summary>
    /// How many of <see cref="plainChars"/> are drawn, from the first (negative: all). The text is
    /// laid out whole whatever this says, so a line revealed letter by letter keeps every word
    /// where it ends up; changing it is no change of the text. A new text shows all of itself.
    /// </summary>
    public int visibleCharacters = -1;

    /// <summary>The characters drawn: the first <see cref="visibleCharacters"/> of <see cref="plainChars"/>.</summary>
    public ReadOnlySpan<char> visibleChars
    {
        get
        {
            var all = plainChars;
            return visibleCharacters < 0 || visibleCharacters >= all.Length ? all : all.Slice(0, visibleCharacters);
        }
    }

    /// <summary>The text as written, tags included (null reads as "").</summary>
    public string text
    {
        get => showsNumber ? value ??= new string(numberChars, 0, numberLength) : value;
        set
        {
            value ??= "";
            if (!showsNumber && string.Equals(this.value, value, StringComparison.Ordinal)) return;
            showsNumber = false;
            this.value = value;
            Changed();
        }
    }

    /// <summary>Counts the changes of what is shown (a drawer lays the text out again when it moves).</summary>
    public int changeCount => changes;

    /// <summary>
    /// Shows <paramref name="prefix"/> followed by <paramref name="number"/> in invariant digits, as
    /// <c>text = prefix + number</c> would, without making a string: the characters go into a buffer
    /// the text keeps. Showing the same again changes nothing.
    /// </summary>
    public void SetNumber(string prefix, int number)
    {
        prefix ??= "";
        if (prefix.IndexOf('<') >= 0) { text = prefix + number.ToString(CultureInfo.InvariantCulture); return; }
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out int n, default, CultureInfo.InvariantCulture);
        int length = prefix.Length + n;
        var shown = showsNumber ? numberChars.AsSpan(0, numberLength) : value.AsSpan();
        if (shown.Length == length && shown.StartsWith(prefix) && shown.Slice(prefix.Length).SequenceEqual(digits.Slice(0, n)))
            return;
        if (numberChars == null || numberChars.Length < length) numberChars = new char[Math.Max(16, length)];
        prefix.AsSpan().CopyTo(numberChars);
        digits.Slice(0, n).CopyTo(numberChars.AsSpan(prefix.Length));
        numberLength = length;
        showsNumber = true;
        value = null;
        Changed();
    }

    void Changed()
    {
        dirty = true;
        visibleCharacters = -1;
        changes++;
    }

    /// <summary>Whether colour tags are interpreted (off: shown as written).</summary>
    public bool supportRichText
    {
        get => richText;
        set { if (richText != value) { richText = value; Changed(); } }
    }

    /// <summary>The characters to draw, tags removed (as a string: made on first read after a <see cref="SetNumber"/>).</summary>
    public string plainText { get { Refresh(); return plain ??= text; } }

    /// <summary>The characters to draw, tags removed, without making a string.</summary>
    public ReadOnlySpan<char> plainChars
    {
        get
        {
            Refresh();
            return plain != null ? plain.AsSpan() : numberChars.AsSpan(0, numberLength);
        }
    }

    /// <summary>Runs of <see cref="plainChars"/> in one colour each, in order.</summary>
    public ReadOnlySpan<TextRun> Runs { get { Refresh(); return runs.AsSpan(0, runCount); } }

    void Refresh()
    {
        if (!dirty) return;
        dirty = false;
        if (showsNumber)
        {
            // Digits and a tag-free prefix: one uncoloured run.
            plain = null;
            runCount = 0;
            if (numberLength > 0) { runs[0] = new TextRun(0, numberLength, Color.white, false); runCount = 1; }
        }
        else if (richText) plain = RichText.Parse(value, ref runs, out runCount);
        else
        {
            plain = value;
            runCount = 0;
            if (value.Length > 0) { runs[0] = new TextRun(0, value.Length, Color.white, false); runCount = 1; }
        }
    }
}
