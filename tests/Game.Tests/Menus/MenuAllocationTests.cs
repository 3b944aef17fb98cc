/*
 * Holds the open menus to zero managed bytes per frame by reading the thread's allocation counter
 * before and after stepping the world. Each test seeds the store so that its panel is open, then
 * measures once the opening is over.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class MenuAllocationTests
{
    static readonly DateTime Now = new(2026, 8, 1, 10, 0, 0);

    /// <summary>
    /// The warm-up frames lie outside the measurement, since opening a panel may allocate; only the
    /// frames after it have to be free of allocation.
    /// </summary>
    static long BytesPerFrame(MenuScene s, int frames = 120)
    {
        s.w.Step(90);                                       // opened, animations settled, first-use work done
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.w.Step(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }

    [Fact]
    public void TheCheckpointMenuAllocatesNothingPerFrameWhileOpen()
    {
        var s = new MenuScene(Now);
        Store.SetInt("MaxStage", 40);
        s.Load();
        s.Play.PlayButtonPressed();
        Assert.Equal(0, BytesPerFrame(s));
    }

    [Fact]
    public void TheDailyRewardAllocatesNothingPerFrameWhileShownNorWhileCountingUp()
    {
        var s = new MenuScene(Now);
        // Yesterday's stamp with level 5 makes this day 6, whose 1000 stars give the longest
        // count-up.
        QuitStamp.Write(Now.AddDays(-1));
        Store.SetInt("LevelReward", 5);
        s.Load();
        Assert.Same(s.dailyMenu, s.Menus.CurrentMenu);
        Assert.Equal(0, BytesPerFrame(s));
        s.Daily.Collect();
        // Collecting may allocate in its first frame; the 30 frames after it may not.
        s.w.Step(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.w.Step(30);                                       // the count-up of the thousand stars
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TheFreeStarsAllocateNothingPerFrameWhileOpen()
    {
        var s = new MenuScene(Now).Load();
        s.Menus.ShowMenu(s.freeMenu);
        Assert.Equal(0, BytesPerFrame(s));
    }

    [Fact]
    public void TheRatingPromptAllocatesNothingPerFrameWhileShown()
    {
        var s = new MenuScene(Now);
        Store.SetInt("appStartedNumber", 700);
        s.Load();
        Assert.Equal(0, BytesPerFrame(s));
    }
}
