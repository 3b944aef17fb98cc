/*
 * Follows two ways stars change in the main menu, paying for a checkpoint and collecting a daily
 * reward, from the tap to the stored count and on to the run or menu that uses it. Saves are
 * prepared before Load, since the scene acts on them as it starts. Both paths also tap twice, to
 * show that a second tap changes nothing.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The checkpoints and the daily reward in the real main scene, as a player meets them.</summary>
[Collection("Game")]
public class MainSceneProgressTests
{
    [Fact]
    public void APaidCheckpointFromTheMainMenuFliesTheRunWithTheStarsLeft()
    {
        var s = new MainSceneWorld().Player(2000).Saves(() => Store.SetInt(StoreKeys.MaxStage, 6)).Load();
        s.Tap("ButtonCheckpoints", after: 20);
        Assert.Equal("CheckpointMenu", s.Menus.CurrentMenu.name);
        Assert.Equal("2000", s.TextOf("StarsNumberCheckpointText"));
        s.Tap("Checkpoint4", after: 2);                              // stage 4: 600 stars
        Assert.Equal(1400, Store.GetInt(StoreKeys.Stars));
        // Starting at stage 4 also sets the three boss levels, which a run from stage 1 would have
        // raised on its way.
        Assert.Equal((2, 2, 2), (LevelGenerator.currentBossPlaneLevel, LevelGenerator.currentBossShipLevel, LevelGenerator.currentBossTankLevel));
        s.Tap("Checkpoint5", after: 2);                              // the latch holds
        // Three seconds cover the change of scene. The run's scene may be one of several, so a
        // range of indices is accepted.
        s.w.Step(60 * 3);
        Assert.InRange(s.w.Scenes.CurrentIndex, 2, 7);
        Assert.Equal(4, LevelGenerator.currentStage);
        Assert.Equal(1400, Ardvane.stars);
    }

    [Fact]
    public void TheBackKeyTakesTheCheckpointMenuBackToTheMainMenu()
    {
        var s = new MainSceneWorld().Player(0).Load();
        s.Tap("ButtonCheckpoints", after: 20);
        Assert.Equal("CheckpointMenu", s.Menus.CurrentMenu.name);
        s.Back();
        Assert.Equal("MainMenu", s.Menus.CurrentMenu.name);
    }

    [Fact]
    public void ADayDueOpensItsPanelOverTheMainMenuAndCollectPaysIt()
    {
        var s = new MainSceneWorld().Player(50).Saves(() =>
        {
            QuitStamp.Write(DateTime.Now.AddDays(-1));
            Store.SetInt(StoreKeys.LevelReward, 2);
            SavedProgress.WriteWallet(50, 900, 0, 0, 0, 0);           // a best score: the main menu shows the stars
        }).Load(frames: 25);
        Assert.Equal("DailyRewardMenu", s.Menus.CurrentMenu.name);
        s.Tap("CollectButton", after: 2);
        s.Tap("CollectButton", after: 2);
        // 50 stars plus a reward of 300 make 350, so the second tap paid nothing. The static
        // count, the store and the label are checked separately because each is updated in its own
        // place.
        Assert.Equal(350, Shop.stars);
        Assert.Equal(350, Store.GetInt(StoreKeys.Stars));
        Assert.Equal("350", s.TextOf("StarsText"));                 // the main menu's count follows
        s.w.Step(80);
        Assert.Equal("MainMenu", s.Menus.CurrentMenu.name);
    }
}
