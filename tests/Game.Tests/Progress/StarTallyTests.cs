/*
 * Drives the animated star count by hand, frame by frame, and checks its steps, its length and its
 * final value. Begin sets the start and the change; Tick is then called until it returns true.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class StarTallyTests
{
    [Theory]
    [InlineData(1000, 500)]
    [InlineData(1000, -1200)]
    [InlineData(0, 333)]        // not a multiple of ten: the last step still lands on the target
    public void ACountTakesTenStepsSevenHundredthsApartAndEndsOnItsTarget(int balance, int change)
    {
        GameWorld.New();
        var text = new SceneObject("T").AddComponent<Text>();
        // The count must start from the balance passed in, not from whatever the label shows.
        text.text = "a label that says something else";
        var tally = new StarTally();
        tally.Begin(text, balance, change);
        var shown = new List<int>();
        int frames = 0;
        // Only ticks that return false are recorded, and the limit of 200 frames stops a count
        // that never ends.
        while (!tally.Tick(1f / 60f)) { frames++; if (!shown.Contains(tally.Shown)) shown.Add(tally.Shown); Assert.True(frames < 200); }
        Assert.Equal(StarTally.Steps, shown.Count);
        Assert.Equal(balance + change, tally.Shown);
        Assert.Equal((balance + change).ToString(), text.plainText);
        Assert.InRange(frames, 41, 43);         // 0.7 s at 60 frames a second
        Assert.False(tally.Running);
    }

    [Fact]
    public void NothingToCountEndsAtOnce()
    {
        GameWorld.New();
        var tally = new StarTally();
        // With no change to count, a null label is accepted.
        tally.Begin(null, 250, 0);
        Assert.True(tally.Tick(0.016f));
        Assert.Equal(250, tally.Shown);
    }
}
