using System.Diagnostics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Practice;

[Collection("Game")]
public class PracticeCostTests
{
    static long BytesPerFrame(World w, int frames = 120)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Step(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }

    // The longest list there can be (the highest stage the lists offer) is made at the first
    // opening, in a moment, and the open panel costs nothing per frame.
    [Fact]
    public void TheLongestPanelOpensQuicklyAndAllocatesNothingPerFrame()
    {
        using var p = new PracticeWorld().Player(stars: 0, maxStage: 5000);
        p.LoadMainScene();
        var picker = p.Find("PracticeMenu").gameObject.GetComponent<PracticePicker>();
        var clock = Stopwatch.StartNew();
        picker.Open();
        clock.Stop();
        Assert.Equal(CheckpointRules.MaxListedStage, p.Find("PracticeStages").childCount);
        Assert.True(clock.ElapsedMilliseconds < 500, $"{clock.ElapsedMilliseconds} ms to open");
        p.w.Step(90);
        Assert.Equal(0, BytesPerFrame(p.w));
    }

    // The marker, the restart key's watch and the warp cost nothing per frame in play (a frame
    // or two where a piece passes for the first time may allocate once, as in any run).
    [Fact]
    public void APracticeRunAllocatesNothingPerFrameThroughTheWarp()
    {
        using var p = new PracticeWorld().Player(stars: 0, maxStage: 10);
        p.w.Scenes.Load(PracticeRun.Begin(PracticeTarget.Boss(BossKind.Tank, 3)));
        p.w.Step(20);
        p.TapStartCircle();
        p.w.Step(30);
        Assert.True(PracticeRunView.Instance.Warping);
        // Terrain pieces rush past: the first pass of a piece may grow a list once; no frame allocates as a rule.
        int allocating = 0;
        for (int i = 0; i < 120 && PracticeRunView.Instance.Warping; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            p.w.Step();
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocating++;
        }
        Assert.InRange(allocating, 0, 2);
    }
}
