using PandaSky.Game;
using PandaSky.Platform;
using Xunit.Abstractions;

namespace PandaSky.Soak.Tests;

/// <summary>Long headless runs played by the bot, fast-forwarded.</summary>
public class SoakTests
{
    readonly ITestOutputHelper output;
    public SoakTests(ITestOutputHelper output) { this.output = output; }

    /// <summary>
    /// Growth of the managed heap allowed over the last ten minutes (after a game over this run climbs
    /// stages 5 to 13 again then; about 0.45 MB is seen, the templates and pool copies those minutes
    /// build for the first time).
    /// </summary>
    const long HeapBound = 2 << 20;

    [Fact]
    public void Thirty_minutes_of_autoplay_from_the_main_menu_through_boss_fights_the_hangar_and_game_overs_raise_nothing_and_do_not_grow_the_heap()
    {
        using var run = new Run(seed: 2024, autoplay: true, saves: ShoppedPlayer);
        int minute = run.FramesPerMinute;

        run.Step(5 * minute);
        int loadsAfterWarmUp = run.Figures.StageScenesLoaded;
        // The bot beats the bosses, so the run climbs through the stages; each new stage brings
        // content built the first time it is needed (bosses, waves). The heap is compared over the
        // last ten minutes, far into the climb.
        run.Step(15 * minute);
        long afterWarmUp = Heap();
        run.Step(10 * minute);
        long atEnd = Heap();

        var f = run.Figures;
        output.WriteLine($"{run.World.Time.frameCount} frames; stage loads {f.StageScenesLoaded}, deaths {f.Deaths}, bosses {f.BossesDefeated}, clears {f.StagesCleared}, stage {f.StageReached}, " +
                         $"kills {f.TotalKills}, terrain {f.TerrainPassed}, stars {f.StarsCollected}, best score {f.BestScore}; " +
                         $"upgrades bought {f.UpgradesBought}; heap {afterWarmUp:N0} after the warm-up, {atEnd:N0} at the end; bot: {string.Join(", ", run.Session.Bot.Bot.Tally.Actions.Select(a => $"{a} {run.Session.Bot.Bot.Tally[a]}"))}");
        Assert.True(run.World.Exceptions.Count == 0, run.ExceptionLines());
        Assert.True(run.World.Time.unscaledTime >= 30 * 60 - 0.01, $"{run.World.Time.unscaledTime} s simulated");
        Assert.True(f.StageScenesLoaded - loadsAfterWarmUp >= 10, $"{f.StageScenesLoaded} stage loads, {loadsAfterWarmUp} in the warm-up");
        Assert.True(f.BossesDefeated >= 10 && f.StagesCleared >= 10 && f.StageReached >= 10, $"bosses {f.BossesDefeated}, clears {f.StagesCleared}, stage {f.StageReached}");
        // A game over sends the bot to the hangar; what it buys there makes the plane strong enough to
        // climb for the rest of the run, so few deaths follow.
        Assert.True(f.Deaths >= 1, $"{f.Deaths} deaths");
        Assert.True(f.TotalKills > 0 && f.TerrainPassed > 0 && f.StarsCollected > 0, $"kills {f.TotalKills}, terrain {f.TerrainPassed}, stars {f.StarsCollected}");
        var tally = run.Session.Bot.Bot.Tally;
        Assert.True(tally["main-menu-after-game-over"] >= 1 && tally["play-from-menu"] + tally["open-checkpoints"] >= 2, "the bot went back to the main menu after game over and played again from there");
        Assert.True(f.UpgradesBought >= 3 && tally["open-hangar"] >= 1, $"{f.UpgradesBought} upgrades bought in the hangar");
        Assert.True(tally["continue-for-stars"] + tally["give-up"] >= 1, "the bot chose on the keep-playing screen");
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
        SavedProgress.WriteMaxStageWithShadows(1);
        Store.SetInt(StoreKeys.Stars, 300);   // the copy the menus read
        Store.SetInt(StoreKeys.TutorialCompleted, 2);
    }

    static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
