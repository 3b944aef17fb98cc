using PandaSky.Game;
using Xunit.Abstractions;

namespace PandaSky.Soak.Tests;

/// <summary>Long headless runs played by the bot, fast-forwarded.</summary>
public class SoakTests
{
    readonly ITestOutputHelper output;
    public SoakTests(ITestOutputHelper output) { this.output = output; }

    /// <summary>Growth of the managed heap allowed between the end of the warm-up and the end of the run.</summary>
    const long HeapBound = 1 << 20;

    [Fact]
    public void Thirty_minutes_of_autoplay_across_restarts_raise_nothing_and_do_not_grow_the_heap()
    {
        using var run = new Run(seed: 2024, autoplay: true, saves: ShoppedPlayer);
        var boss = new BossStandIn(afterFrames: 20 * 60);
        int minute = run.FramesPerMinute;

        run.Step(5 * minute, boss.Frame);
        long afterWarmUp = Heap();
        int loadsAfterWarmUp = run.Figures.StageScenesLoaded;
        run.Step(25 * minute, boss.Frame);
        long atEnd = Heap();

        var f = run.Figures;
        output.WriteLine($"{run.World.Time.frameCount} frames; stage loads {f.StageScenesLoaded}, deaths {f.Deaths}, boss stand-in hits {boss.Hits}, " +
                         $"kills {f.TotalKills}, terrain {f.TerrainPassed}, stars {f.StarsCollected}, best score {f.BestScore}; " +
                         $"heap {afterWarmUp:N0} after the warm-up, {atEnd:N0} at the end; bot: {string.Join(", ", run.Session.Bot.Bot.Tally.Actions.Select(a => $"{a} {run.Session.Bot.Bot.Tally[a]}"))}");
        Assert.True(run.World.Exceptions.Count == 0, run.ExceptionLines());
        Assert.True(run.World.Time.unscaledTime >= 30 * 60 - 0.01, $"{run.World.Time.unscaledTime} s simulated");
        Assert.True(f.StageScenesLoaded - loadsAfterWarmUp >= 10, $"{f.StageScenesLoaded} stage loads, {loadsAfterWarmUp} in the warm-up");
        Assert.True(f.Deaths >= 10, $"{f.Deaths} deaths");
        Assert.True(f.TotalKills > 0 && f.TerrainPassed > 0 && f.StarsCollected > 0, $"kills {f.TotalKills}, terrain {f.TerrainPassed}, stars {f.StarsCollected}");
        Assert.True(run.Session.Bot.Bot.Tally["restart"] >= 10, "the bot played again after game over");
        var tally = run.Session.Bot.Bot.Tally;
        Assert.True(tally["continue-for-stars"] >= 1, "the bot kept playing for stars when it could");
        int used = tally["use-laser"] + tally["use-tesla"] + tally["use-blades"] + tally["use-bomb"];
        int bought = tally["buy-laser"] + tally["buy-tesla"] + tally["buy-blades"] + tally["buy-bomb"];
        Assert.True(used >= 4 && bought >= 1, $"super weapons used {used}, charges bought {bought}");
        Assert.True(atEnd - afterWarmUp < HeapBound, $"the managed heap grew by {atEnd - afterWarmUp:N0} bytes after the warm-up ({afterWarmUp:N0} → {atEnd:N0})");
    }

    /// <summary>A player who has shopped a little: every super weapon at level 1 with one charge, some upgrades, a few stars.</summary>
    static void ShoppedPlayer()
    {
        int[] levels = { 2, 1, 2, 1, 1, 1, 1, 1, 1, 1, 1, 1 };
        SavedProgress.WriteLevels(levels);
        SavedProgress.WriteLevelCopies(levels);
        SavedProgress.WriteWallet(stars: 300, highScore: 0, laser: 1, tesla: 1, blades: 1, bomb: 1);
    }

    static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
