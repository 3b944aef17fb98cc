/*
 * Checks how the moment of quitting is kept as text under one store key: it is written in one
 * fixed form, read from a few others, and unreadable text makes TryRead return false instead of
 * throwing.
 */
using System.Globalization;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// The store is reached through statics, so these tests share a collection and do not run beside
/// the others in it.
/// </summary>
[Collection("Game")]
public class QuitStampTests
{
    [Fact]
    public void TheStampIsWrittenInOneFormWhateverTheLanguageAndReadsBack()
    {
        GameWorld.New();
        var when = new DateTime(2026, 3, 7, 21, 5, 9);
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // Invariant culture would by default print 03/07/2026, so the expected text proves
            // that Write uses its own format.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            QuitStamp.Write(when);
            Assert.Equal("2026-03-07 21:05:09", Store.GetString("VremeQuit"));
            Assert.True(QuitStamp.TryRead(out var back));
            Assert.Equal(when, back);
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Theory]
    [InlineData("03/07/2026 21:05:09", true)]     // an older build's invariant text
    [InlineData("2026-03-07T21:05:09", true)]
    [InlineData(" 2026-03-07 21:05:09 ", true)]
    [InlineData("", false)]
    [InlineData("yesterday", false)]
    [InlineData("2026-13-45 99:99:99", false)]
    public void AStampIsReadTolerantlyAndABadOneIsAbsent(string text, bool readable)
    {
        GameWorld.New();
        Store.SetString("VremeQuit", text);
        Assert.Equal(readable, QuitStamp.TryRead(out var when));
        // Only the date is compared; 03/07 must read as 7 March, month first.
        if (readable) Assert.Equal(new DateTime(2026, 3, 7), when.Date);
    }

    [Fact]
    public void AnAbsentOrOverlongStampIsNotADate()
    {
        GameWorld.New();
        Assert.False(QuitStamp.TryRead(out _));
        Store.SetString("VremeQuit", new string('1', 5000));
        Assert.False(QuitStamp.TryRead(out _));
    }
}
