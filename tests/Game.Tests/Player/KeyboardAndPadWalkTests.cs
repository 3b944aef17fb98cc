using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// The whole game without a mouse, once with the keyboard (Enter presses) and once with the pad
/// (A presses; it is the finger in play): every main-menu panel opened by focus steps and left by
/// the back key, two settings changed, an upgrade bought in the hangar down its list, a run started, flown and slowed,
/// paused, resumed, paused again, a volume changed in the settings over the pause, and left for
/// the main menu.
/// </summary>
[Collection("Game")]
public class KeyboardAndPadWalkTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryMenuAndAStageWithKeysOnly(bool pad)
    {
        var s = new MainSceneWorld().Player(5000).Load(60);
        var keys = new KeyWalker(s.w, s.input, pad);
        Assert.Equal("MainMenu", s.Menus.CurrentMenu.name);

        foreach (var (button, panel) in new[]
        {
            ("ButtonCheckpoints", "CheckpointMenu"), ("ButtonDailyReward", "DailyRewardMenu"),
            ("ButtonFreeCoins", "FreeCoinsMenu"), ("ButtonRate", "RateMenu"),
        })
        {
            keys.Press(button);
            Assert.Equal(panel, s.Menus.CurrentMenu.name);
            // The focus went with the panel: a step lands on one of its own buttons.
            keys.Step(NavStep.Down);
            var focused = s.w.Ui.Focus.Focused;
            Assert.True(focused is not null && focused.transform.IsChildOf(s.Panel(panel).transform),
                $"{panel}: the focus is on {focused?.name ?? "nothing"}");
            keys.Back();
            Assert.Equal("MainMenu", s.Menus.CurrentMenu.name);
        }

        // The settings: a volume a step down and the screen shake switched, by focus.
        keys.Press("ButtonSettings");
        Assert.Equal("SettingsMenu", s.Menus.CurrentMenu.name);
        string music = SettingValue(s, "RowMusic"), shake = SettingValue(s, "RowScreenShake");
        keys.Press("ButtonMusicDown", settle: 5);
        keys.Press("ButtonScreenShake", settle: 5);
        Assert.NotEqual(music, SettingValue(s, "RowMusic"));
        Assert.NotEqual(shake, SettingValue(s, "RowScreenShake"));
        keys.Back();
        Assert.Equal("MainMenu", s.Menus.CurrentMenu.name);

        // The hangar: down its list to the magnet, bought through the first-purchase explanation.
        keys.Press("ButtonShop");
        Assert.Equal("ShopMenu", s.Menus.CurrentMenu.name);
        int stars = Shop.stars, magnet = s.Shop.currentStateMagnet;
        keys.Press(UpgradeKind.ButtonName(UpgradeKind.Magnet));
        if (MenuManager.popupType == MenuPopUpType.ExplanationPopUp) keys.Press("ButtonBuyInfo");
        Assert.True(Shop.stars < stars, $"nothing bought: {Shop.stars} stars");
        Assert.Equal(magnet + 1, s.Shop.currentStateMagnet);
        if (MenuManager.popupType == MenuPopUpType.ExplanationPopUp) keys.Back();
        Assert.True(s.Get<ScrollList>("ScrollView").verticalNormalizedPosition < 1f, "the list did not scroll to the magnet's row");
        keys.Press("ButtonBack");
        Assert.Equal("MainMenu", s.Menus.CurrentMenu.name);

        keys.Press("PlayButton", settle: 150);
        Assert.Equal("Woods", s.w.Scenes.CurrentName);
        var plane = PlaneManager.Instance;

        // The finger button starts the run on its circle, the arrows steer, letting go slows time.
        int f = s.Frame + 1;
        s.input.FingerKey(f, true);
        s.w.Step(90);
        Assert.True(plane.gameActive);
        float x0 = plane.transform.position.X;
        s.input.Steer(s.Frame + 1, 1f, 0f);
        s.w.Step(40);
        Assert.True(plane.transform.position.X > x0 + 2f, "the arrows did not steer");
        f = s.Frame + 1;
        s.input.Steer(f, 0f, 0f).FingerKey(f, false);
        s.w.Step(10);
        Assert.Equal(PlaneManager.SlowTimeScale, Time.timeScale);

        // In slow time the arrows move the focus over the shop and Enter (the pad's X) buys.
        int charges = Charges(), starsInPlay = Ardvane.stars;
        keys.FocusOn("ButtonBuy");
        s.input.Confirm(s.Frame + 1);
        s.w.Step(5);
        Assert.Equal(charges + 1, Charges());
        Assert.True(Ardvane.stars < starsInPlay);
        Assert.Equal(PlaneManager.SlowTimeScale, Time.timeScale);

        keys.Back(settle: 20);
        Assert.Equal(PopUpType.Pause, PopUpHandler.popupType);
        keys.Press("ButtonResume", settle: 20);
        Assert.NotEqual(PopUpType.Pause, PopUpHandler.popupType);

        keys.Back(settle: 20);
        Assert.Equal(PopUpType.Pause, PopUpHandler.popupType);
        // The settings over the pause panel, a volume a step up, closed by its own button.
        keys.Press("ButtonSettings", settle: 20);
        var settings = s.Find("SettingsPopUp").gameObject;
        Assert.True(settings.activeInHierarchy);
        string effects = SettingValue(s, "RowEffects");
        keys.Press("ButtonEffectsDown", settle: 5);
        Assert.NotEqual(effects, SettingValue(s, "RowEffects"));
        keys.Press("ButtonBack", settle: 20);
        keys.FocusOn("ButtonQuit");
        Assert.True(s.w.Ui.Focus.Focused.transform.IsChildOf(s.Find("PausePopUp")));
        keys.Confirm(20);
        Assert.Equal(PopUpType.ConfirmationMessage, PopUpHandler.popupType);
        keys.Press("ButtonYes", settle: 200);
        Assert.Equal(PopUpHandler.MainSceneName, s.w.Scenes.CurrentName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KeepPlayingAndGameOverTakeTheFocus(bool pad)
    {
        var s = new PopUpStage().Load();
        var keys = new KeyWalker(s.w, s.input, pad);
        s.Die();
        Assert.Equal(PopUpType.KeepPlaying, PopUpHandler.popupType);
        keys.Press("ButtonNoThanks");
        Assert.Equal(PopUpType.GameOver, PopUpHandler.popupType);
        keys.FocusOn("ButtonHome");
        keys.FocusOn("ButtonRestart");
        Assert.True(s.w.Ui.Focus.Focused.transform.IsChildOf(s.Named("GameOverPopUp").transform));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACheckpointDownTheListStartsItsStage(bool pad)
    {
        var s = new MainSceneWorld().Player(20000).Saves(() => Store.SetInt("MaxStage", 14)).Load(60);
        var keys = new KeyWalker(s.w, s.input, pad);
        keys.Press("ButtonCheckpoints");
        Assert.Equal("CheckpointMenu", s.Menus.CurrentMenu.name);
        var list = s.Get<ScrollList>("CheckpointScroll");
        keys.FocusOn("Checkpoint13");
        Assert.True(list.verticalNormalizedPosition < 1f, "the list did not scroll to the entry");
        keys.Confirm(settle: 200);
        Assert.NotEqual(PopUpHandler.MainSceneName, s.w.Scenes.CurrentName);
        Assert.Equal(13, LevelGenerator.currentStage);
    }

    [Fact]
    public void MovingTheFocusOverTheMainMenuAllocatesNothing()
    {
        var s = new MainSceneWorld().Player(5000).Load(60);
        var steps = new[] { NavStep.Down, NavStep.Right, NavStep.Down, NavStep.Left, NavStep.Up, NavStep.Up };
        int f = s.Frame + 1;
        for (int i = 0; i < 60; i++) s.input.Navigate(f + i * 4, steps[i % steps.Length]);
        s.w.Step(40);                                                // the first rounds warm up
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.w.Step(200);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(s.w.Ui.Focus.Shown);
        Assert.True(bytes == 0, $"{bytes} bytes in 50 focus steps over 200 frames");
    }

    // The shown value of a settings row (the percentage, or the choice on its button).
    static string SettingValue(MainSceneWorld s, string row)
    {
        var r = s.Find(row);
        return (r.Find("Value") ?? r.FindDeep("Value")).gameObject.GetComponent<Text>().text;
    }

    static int Charges() => Ardvane.laserWeaponNumber + Ardvane.teslaWeaponNumber + Ardvane.bladesWeaponNumber + Ardvane.bombWeaponNumber;
}
