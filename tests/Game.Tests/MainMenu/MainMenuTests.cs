/*
 * Plays the main scene through MainSceneWorld: a test writes saves, loads the scene, taps or calls
 * the shop and menus directly, steps frames, then checks the shown text, the current menu and the
 * stored values. Menu and run state sits in statics such as MenuManager.popupType and
 * LevelGenerator.currentStage, so the class joins the "Game" collection, whose tests xUnit does
 * not run in parallel. Building a MainSceneWorld calls GameStatics.ResetAll, so it has to come
 * before any save or static is set. Frame counts assume 60 frames a second.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The main menu: what it shows, switching panels, the back key, the instructor's hangar line, starting a run.</summary>
[Collection("Game")]
public class MainMenuTests
{
    [Fact]
    public void ANewPlayerSeesNoBestScoreOrStarsAReturningOneSeesBoth()
    {
        var s = new MainSceneWorld().Load();
        Assert.Null(SceneObject.Find("BestScore"));
        Assert.Null(SceneObject.Find("Stars"));
        Assert.Equal(PopUpHandler.MainSceneName, s.w.Scenes.CurrentName);
        Assert.Equal("MainMenu", s.Menus.CurrentMenu.name);

        // Player writes a wallet with a best score of 0, so Saves must come after it to put 5600
        // in the second field; the other order would wipe the score again.
        s = new MainSceneWorld().Player(1234).Saves(() => SavedProgress.WriteWallet(1234, 5600, 0, 0, 0, 0)).Load();
        Assert.Equal("5600", s.TextOf("BestScoreText"));
        Assert.Equal("1234", s.TextOf("StarsText"));
    }

    [Fact]
    public void TheBackKeyDoesNothingOnTheMainMenuLeavesAPanelAndClosesOnlyThePopUp()
    {
        // Player stores TutorialCompleted as 2, so the instructor's box does not appear in the
        // hangar and take the first back key for itself.
        var s = new MainSceneWorld().Player(1000).Load();
        s.Back();
        Assert.Equal("MainMenu", s.Menus.CurrentMenu.name);
        Assert.Equal(MenuPopUpType.MainMenu, MenuManager.popupType);

        s.Tap("ButtonShop", after: 20);
        Assert.Equal("ShopMenu", s.Menus.CurrentMenu.name);
        Assert.Equal(MenuPopUpType.OtherMenu, MenuManager.popupType);
        // 1000 stars would pay for the gun, so the pop-up comes from this being the first
        // purchase, not from a lack of stars.
        s.Shop.UpgradeWingGun();                                    // first purchase: the pop-up
        s.w.Step(20);
        Assert.Equal(MenuPopUpType.ExplanationPopUp, MenuManager.popupType);
        s.Back();
        Assert.Equal(MenuPopUpType.OtherMenu, MenuManager.popupType);
        Assert.Equal("ShopMenu", s.Menus.CurrentMenu.name);
        // The pop-up type changes as soon as back is handled, but the content is switched off
        // later, so the closing needs these frames before the check.
        s.w.Step(20);
        Assert.False(s.Find("ExplanationPopUp").Find("AnimationHolder/Content").gameObject.activeSelf);
        s.Back();
        Assert.Equal("MainMenu", s.Menus.CurrentMenu.name);
        Assert.Equal(MenuPopUpType.MainMenu, MenuManager.popupType);

        foreach (var panel in new[] { "CheckpointMenu", "DailyRewardMenu", "RateMenu", "FreeCoinsMenu" })
        {
            s.Open(panel);
            Assert.Equal(MenuPopUpType.OtherMenu, MenuManager.popupType);
            s.Back();
            Assert.Equal("MainMenu", s.Menus.CurrentMenu.name);
        }
    }

    [Fact]
    public void TheFirstHangarVisitAfterTheTutorialShowsTheInstructorsLineOnce()
    {
        // TutorialCompleted at 1 is what makes the line due. The visit stores 2 at once, before
        // the box is seen, and that value keeps the later visit quiet.
        var s = new MainSceneWorld().Saves(() => Store.SetInt(StoreKeys.TutorialCompleted, 1)).Load();
        var box = s.Find("BossHealthArmorScoreHolder").Find("AnimationHolder").gameObject.GetComponent<HangarExplanationBox>();
        s.Open("ShopMenu", frames: 20);
        Assert.Equal(2, Store.GetInt(StoreKeys.TutorialCompleted));
        Assert.False(box.Shown);                                    // it comes half a second later
        s.w.Step(20);
        Assert.True(box.Shown);
        Assert.True(s.Find("BlackBackground").gameObject.activeInHierarchy);
        Assert.Equal("Rikuto-Sensei", s.TextOf("BossNameText"));
        s.w.Step(60);
        Assert.StartsWith("This is the", s.ShownOf("BossMessageText"));   // typed letter by letter
        Assert.NotEqual(Texts.Get(TextKey.SenseiHangarLine), s.ShownOf("BossMessageText"));
        s.Back();                                                   // the back key takes the box away first
        Assert.False(box.Shown);
        Assert.Equal("ShopMenu", s.Menus.CurrentMenu.name);

        s.Back();
        // 60 frames run well past the 30-frame delay, so a box that was going to come would be
        // showing by now.
        s.Open("ShopMenu", frames: 60);
        Assert.False(box.Shown);
    }

    [Fact]
    public void TheInstructorsLineIsTypedWholeAndThenTheBoxAndItsPanelLeaveByThemselves()
    {
        var s = new MainSceneWorld().Saves(() => Store.SetInt(StoreKeys.TutorialCompleted, 1)).Load();
        var box = s.Find("BossHealthArmorScoreHolder").Find("AnimationHolder").gameObject.GetComponent<HangarExplanationBox>();
        s.Open("ShopMenu", frames: 40);
        // The wait below is computed from the line's length, so a reworded or translated text does
        // not upset the timing.
        var line = Texts.Get(TextKey.SenseiHangarLine);
        // The arrival, then a letter each 0.035 s (the frame after: three frames of 1/60 s).
        s.w.Step(30 + line.Length * 3 + 5);
        Assert.Equal(line, s.ShownOf("BossMessageText"));
        Assert.True(box.Shown);
        s.w.Step(60 + 30 + 60 + 5);                                 // 1 s, the box leaves; 0.5 s, the panel; 1 s, gone
        Assert.False(box.Shown);
        Assert.False(s.Find("BossHealthArmorScoreHolder").Find("AnimationHolder").gameObject.activeSelf);
        Assert.Equal("ShopMenu", s.Menus.CurrentMenu.name);
        s.Back();
        Assert.Equal("MainMenu", s.Menus.CurrentMenu.name);          // nothing of the box is left to close
    }

    [Fact]
    public void PlayStartsStageOneOnceAndTheRunFliesWithWhatTheHangarSold()
    {
        var s = new MainSceneWorld().Player(400).Load();
        s.Open("ShopMenu");
        // The first health level costs 200 and the next 350, so 400 stars pay for one level and
        // leave 200, the amount the run must start with.
        s.Shop.UpgradeHealth();
        s.Shop.UpgradeHealth();   // 200: not enough for the second
        Assert.Equal(1, s.Shop.currentStateHealth);
        s.Menus.ShowMenu(s.Panel("MainMenu"));
        s.w.Step(20);
        var play = s.Get<Button>("PlayButton");
        // With after: 0 the tap runs just its own 3 frames, so the second press lands while the
        // doors are still closing.
        s.Tap("PlayButton", after: 0);
        play.Click();                                               // a second press starts nothing more
        s.w.Step(5);
        Assert.Equal("MainScene", s.w.Scenes.CurrentName);          // the hangar doors close first
        s.w.Step(125);
        Assert.Equal("Woods", s.w.Scenes.CurrentName);
        Assert.Equal(1, LevelGenerator.currentStage);
        Assert.Equal(1, Ardvane.healthLvl);
        Assert.Equal(200, Ardvane.stars);
        // The main scene and Woods make two; a second start from the extra press would show up
        // here as a further visit.
        Assert.Equal(2, s.w.Scenes.Visited.Count);
    }

    [Fact]
    public void TheOpenHangarAllocatesNothingPerFrame()
    {
        var s = new MainSceneWorld().Player(5000).Load();
        // 120 frames let the fade and first-use work finish before the baseline is read, so the
        // count covers the steady state alone.
        s.Open("ShopMenu", frames: 120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.w.Step(300);
        // The difference is stored before the assertion because the interpolated message allocates
        // a string even when the check passes. For the same reason the baseline is read afresh for
        // the main menu.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes in 300 frames of the open hangar");

        s.Menus.ShowMenu(s.Panel("MainMenu"));
        s.w.Step(120);
        before = GC.GetAllocatedBytesForCurrentThread();
        s.w.Step(300);
        bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes in 300 frames of the main menu");
    }
}
