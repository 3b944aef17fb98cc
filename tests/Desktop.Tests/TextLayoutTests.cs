using PandaSky.Platform.Raylib;

namespace PandaSky.Desktop.Tests;

public class TextLayoutTests
{
    // Every character is half the font size wide: at size 10 a character is 5 units.
    sealed class Mono : IGlyphMetrics { public float Advance(char c) => 0.5f; }

    [Theory]
    [InlineData("HELLO WORLD", 100, new[] { "HELLO WORLD" })]
    [InlineData("HELLO WORLD", 40, new[] { "HELLO", "WORLD" })]
    [InlineData("HELLO  WORLD AGAIN", 55, new[] { "HELLO", "WORLD AGAIN" })]
    [InlineData("ONE\nTWO\n\nFOUR", 100, new[] { "ONE", "TWO", "", "FOUR" })]
    [InlineData("ABCDEFGHIJ", 25, new[] { "ABCDE", "FGHIJ" })]
    [InlineData("GO ABCDEFGHIJ", 25, new[] { "GO", "ABCDE", "FGHIJ" })]
    [InlineData("WRAP ME", 0, new[] { "WRAP ME" })]
    public void Lines_break_at_spaces_newlines_and_inside_overlong_words(string text, float width, string[] expected)
    {
        var layout = new TextLayout();
        layout.Build(text, 10, 1, width, new Mono());
        Assert.Equal(expected, layout.Lines.Select(l => text.Substring(l.Start, l.Length)).ToArray());
        Assert.All(layout.Lines, l => Assert.Equal(l.Length * 5f, l.Width, 3));
        if (width > 0) Assert.All(layout.Lines, l => Assert.True(l.Width <= width));
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_the_box()
    {
        var layout = new TextLayout();
        layout.BuildBestFit("STAGE CLEAR", 10, 80, 1, 200, 60, new Mono());
        Assert.Equal(36, layout.Size);                       // one line: 11 × 18 = 198 ≤ 200; two lines would need 2.3 × size ≤ 60
        Assert.Single(layout.Lines);
        layout.BuildBestFit("A VERY LONG SENTENCE THAT NEVER FITS", 30, 40, 1, 50, 20, new Mono());
        Assert.Equal(30, layout.Size);                       // nothing fits: the smallest size
    }

    [Theory]
    // text, min, max, box: the size laid out, whether it went below the smallest size
    [InlineData("STAGE CLEAR", 10, 80, 200, 60, 36, false)]              // best fit as before
    [InlineData("STAGE CLEAR", 40, 40, 200, 60, 36, true)]               // a fixed size too wide for one line, too tall for two: shrinks
    [InlineData("ONE\nTWO\nTHREE\nFOUR", 20, 20, 200, 60, 13, true)]    // four lines in a box for three at 20
    [InlineData("A VERY LONG SENTENCE THAT NEVER FITS", 30, 40, 50, 20, 5, true)]   // three lines at 5
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 30, 40, 10, 4, 4, true)]   // down to the floor, and no further
    [InlineData("WRAP ME", 40, 40, 0, 0, 40, false)]                     // no box: as it is
    [InlineData("NUTZEN", 30, 50, 140, 120, 46, false)]                  // one whole word at 46 rather than "NUTZE|N" at 50
    [InlineData("NUTZEN", 50, 50, 140, 120, 46, true)]                   // below the smallest size rather than cut the word
    public void A_text_shrinks_below_its_smallest_size_rather_than_spill_out_of_its_box(string text, int min, int max, float w, float h, int size, bool below)
    {
        var layout = new TextLayout();
        layout.BuildWithin(text, min, max, 1, w, h, new Mono());
        Assert.Equal(size, layout.Size);
        Assert.Equal(below, layout.BelowMin);
        if (w > 0 && size > TextLayout.SmallestSize) Assert.True(layout.FitsIn(w, h));
    }
}
