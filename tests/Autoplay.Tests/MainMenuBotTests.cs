using PandaSky.Game;
using PandaSky.Platform;
using PandaSky.Game.Content;

namespace PandaSky.Autoplay.Tests;

/// <summary>The bot in the real main scene: it shops in the hangar when the badge says it can, then plays.</summary>
public class MainMenuBotTests
{
    static World RealMainScene(int stars, int maxStage = 0, AutopilotOptions options = null)
    {
        GameStatics.ResetAll();
        var world = new World(new WorldOptions { Seed = 5, Log = new Logger(null) { ToConsole = false } });
        SpriteCatalog.LoadSvgDirectory(Path.Combine(AppContext.BaseDirectory, "Art"), world.Log);
        DesktopServices.Install(world, null);
        GameContent.RegisterAll(world);
        SavedProgress.WriteLevels(new int[LevelField.Count]);
        SavedProgress.WriteWallet(stars, 0, 0, 0, 0, 0);
        Store.SetInt(StoreKeys.Stars, stars);
        Store.SetInt(StoreKeys.TutorialCompleted, 1);     // the instructor's line shows on the first visit
        if (maxStage > 0) SavedProgress.WriteMaxStageWithShadows(maxStage);
        world.Input.Source = new Autopilot(world, 2, options);
        world.Scenes.Load(PopUpHandler.MainSceneName);
        return world;
    }

    [Fact]
    public void With_stars_it_buys_in_the_hangar_through_the_pop_ups_then_plays_with_what_it_bought()
    {
        var world = RealMainScene(1000);
        var bot = (Autopilot)world.Input.Source;
        for (int i = 0; i < 6000 && world.Scenes.CurrentName == PopUpHandler.MainSceneName; i++) world.Step();
        Assert.Equal("Woods", world.Scenes.CurrentName);
        var t = bot.Bot.Tally;
        Assert.Equal(1, t["open-hangar"]);
        Assert.Equal(1, t["close-commander"]);
        Assert.True(t["buy-upgrade-explained"] >= 2, $"{t["buy-upgrade-explained"]} first purchases");
        // The rows in sight, cheapest first: the five plane upgrades at 200 each spend the thousand.
        var levels = SavedProgress.ReadLevels();
        Assert.Equal(new[] { 1, 1, 1, 1, 1 }, levels.Take(5).ToArray());
        Assert.Equal(0, Store.GetInt(StoreKeys.Stars));
        world.Step(120);
        Assert.Equal(1, Ardvane.healthLvl);
        Assert.Equal(1, Ardvane.wingGunLvl);
    }

    [Fact]
    public void Without_stars_it_plays_at_once()
    {
        var world = RealMainScene(0);
        var bot = (Autopilot)world.Input.Source;
        for (int i = 0; i < 600 && world.Scenes.CurrentName == PopUpHandler.MainSceneName; i++) world.Step();
        Assert.Equal("Woods", world.Scenes.CurrentName);
        Assert.Equal(0, bot.Bot.Tally["open-hangar"]);
        Assert.Equal(1, bot.Bot.Tally["play-from-menu"]);
    }

    // The bot reaches a practice run through the screen as a player does: the main menu's button,
    // a boss on the panel, the start circle; the warp brings the boss; afterwards it is home again.
    [Fact]
    public void Set_to_practise_it_practises_a_boss_it_has_met_and_comes_home()
    {
        var world = RealMainScene(0, maxStage: 3, new AutopilotOptions { PracticeEvery = 1, BuyUpgrades = false });
        var bot = (Autopilot)world.Input.Source;
        for (int i = 0; i < 1200 && world.Scenes.CurrentName == PopUpHandler.MainSceneName; i++) world.Step();
        Assert.True(PracticeRun.Active);
        Assert.True(PracticeRun.Target.AtBoss);
        Assert.True(PracticeRun.Target.Stage is 1 or 2, $"stage {PracticeRun.Target.Stage}");   // the plane or the ship of level 1
        Assert.Equal(1, bot.Bot.Tally["open-practice"]);
        Assert.Equal(1, bot.Bot.Tally["practise-boss"]);
        for (int i = 0; i < 60 * 20 && !PlaneManager.Instance.bossTimePart; i++) world.Step();
        Assert.True(PlaneManager.Instance.bossTimePart);
        for (int i = 0; i < 60 * 240 && world.Scenes.CurrentName != PopUpHandler.MainSceneName; i++) world.Step();
        Assert.Equal(PopUpHandler.MainSceneName, world.Scenes.CurrentName);
        Assert.False(PracticeRun.Active);
        Assert.Equal(3, Store.GetInt(StoreKeys.MaxStage));
        Assert.Equal(0, Store.GetInt(StoreKeys.Stars));
        Assert.True(bot.Bot.Tally["main-menu-after-game-over"] == 1, "it came home from the practice's last panel");
    }
}
