/*
 * Drives the slow-time screen, where weapon charges are bought and used, in a headless stage. A
 * test saves levels and a wallet, loads the stage, acts through scripted taps or direct handler
 * calls, then steps frames and reads the results from static game state and the scene's widgets.
 * Saving has to come before Load, since the plane reads the records at its start. The static flags
 * gameStarted and checkpoint, set before Load, choose between a run already in play and a start
 * screen that is only a shop.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// The tests write static state (Ardvane, PopUpHandler, LevelGenerator, Time), so they share one
/// xUnit collection, whose classes do not run in parallel with each other.
/// </summary>
[Collection("Game")]
public class SlowTimeShopTests
{
    /// <summary>
    /// Returns a stage with the slow-time screen already open, skipping the start circle. Each
    /// weapon defaults to level 1 because a row at level 0 is hidden and could not be tapped.
    /// </summary>
    static PopUpStage Started(int stars, int tesla = 1, int laser = 1, int blades = 1, int bomb = 1)
    {
        var s = new PopUpStage(withAds: false);
        // The plane loads its levels and stars from the saved records when the stage starts.
        var levels = new int[LevelField.Count];
        levels[LevelField.Tesla] = tesla; levels[LevelField.Laser] = laser; levels[LevelField.Blades] = blades; levels[LevelField.Bomb] = bomb;
        SavedProgress.WriteLevels(levels);
        SavedProgress.WriteWallet(stars, 0, 0, 0, 0, 0);
        PopUpHandler.gameStarted = true;
        s.Load();
        s.Handler.ShowSlowTimeScreen();
        // Ten frames let the opened screen settle before a test taps or reads it.
        s.w.Step(10);
        return s;
    }

    [Theory]
    [InlineData(399, 0, 399)]   // one star short: nothing changes
    [InlineData(400, 1, 0)]     // exactly the price: bought, no stars left
    [InlineData(1000, 1, 600)]
    public void BuyingATeslaChargeWithTheBuyButton(int stars, int charges, int starsAfter)
    {
        var s = Started(stars);
        var row = s.Named("PowerUpTeslaHolder");
        // A real tap rather than a handler call, so the button's wiring is covered along with the
        // purchase.
        s.Tap(row.transform.Find("AnimationHolder/ButtonBuy").gameObject);
        Assert.Equal(charges, Ardvane.teslaWeaponNumber);
        Assert.Equal(starsAfter, Ardvane.stars);
        Assert.Equal(charges.ToString(), s.Named<Text>("TeslaNumberText").text);
        Assert.Equal(starsAfter.ToString(), s.Named<Text>("StarsNumberTextInSlowScreen").text);
        var use = row.transform.Find("AnimationHolder/ButtonUse").gameObject.GetComponent<Image>();
        // The cases only ever end with 0 or 1 charge, so comparing with 1 is enough to tell an
        // empty row from a filled one.
        Assert.Equal(charges == 1 ? s.Handler.buttonUseActiveColor : Color.white, use.color);
        // The buy buttons show what can still be paid for: blades cost 200.
        var bladesBuy = s.Named("PowerUpBladesHolder").transform.Find("AnimationHolder/ButtonBuy").gameObject.GetComponent<Image>();
        // Judged on what is left after the purchase: 1000 - 400 = 600 still pays for blades, 400 -
        // 400 = 0 does not, and the refused 399 does.
        Assert.Equal(starsAfter >= 200 ? "ui_button_green" : "ui_button_gray", bladesBuy.sprite.name);
    }

    [Fact]
    public void TooFewStarsShakeTheStarCounter()
    {
        var s = Started(100);
        s.Handler.BuyBomb();
        var counter = s.Named("StarsCounterHolder").transform.GetChild(0).gameObject.GetComponent<Animator>();
        // Read with no frame stepped since BuyBomb, so the handler itself must switch the
        // animation state.
        Assert.True(counter.GetCurrentAnimatorStateInfo(0).IsName("StarsCounterGamePlayScale"));
        Assert.Equal(0, Ardvane.bombWeaponNumber);
        Assert.Equal(100, Ardvane.stars);
    }

    [Fact]
    public void UsingTheLastChargeWhitensTheUseButtonAndAnEmptyRowOnlyShakes()
    {
        var s = Started(0);
        Ardvane.laserWeaponNumber = 1;
        // The charge was written straight into the static field after the screen opened, so the
        // row has to be refreshed before its tint and icon can follow.
        s.Handler.UpdateStateOfUseShopButtons();
        var row = s.Named("PowerUpLaserHolder").transform.GetChild(0);
        var use = row.Find("ButtonUse").gameObject.GetComponent<Image>();
        Assert.Equal(s.Handler.buttonUseActiveColor, use.color);
        Assert.True(row.Find("PowerUpIcon").gameObject.GetComponent<Button>().interactable);

        s.Tap(row.Find("ButtonUse").gameObject);
        Assert.Equal(0, Ardvane.laserWeaponNumber);
        Assert.Equal("0", s.Named<Text>("LaserNumberText").text);
        Assert.Equal(Color.white, use.color);
        Assert.False(row.Find("PowerUpIcon").gameObject.GetComponent<Button>().interactable);

        // Called directly so that the handler's own answer to an empty row is tested: the count
        // must stay at 0 and not drop to -1.
        s.Handler.UseLaser();
        Assert.Equal(0, Ardvane.laserWeaponNumber);
        Assert.True(row.gameObject.GetComponent<Animator>().GetCurrentAnimatorStateInfo(0).IsName("BuyButtonGamePlayScale"));
    }

    /// <summary>
    /// The stars are 50 in each case, so the counter's visibility follows the weapon levels: one
    /// row above level 0 keeps it, none hides it.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 2, true)]
    [InlineData(0, 0, 0, 0, false)]
    [InlineData(3, 3, 3, 3, true)]
    public void RowsOfWeaponsAtLevelZeroAndTheEmptyStarCounterAreHidden(int tesla, int laser, int blades, int bomb, bool counter)
    {
        var s = Started(50, tesla, laser, blades, bomb);
        Assert.Equal(tesla > 0, s.Named("PowerUpTeslaHolder").activeSelf);
        Assert.Equal(laser > 0, s.Named("PowerUpLaserHolder").activeSelf);
        Assert.Equal(blades > 0, s.Named("PowerUpBladesHolder").activeSelf);
        Assert.Equal(bomb > 0, s.Named("PowerUpBombHolder").activeSelf);
        Assert.Equal(counter, s.Named("StarsCounterHolder").activeSelf);
    }

    [Theory]
    [InlineData(0, "ui_button_gray")]
    [InlineData(399, "ui_button_gray")]
    [InlineData(400, "ui_button_green")]
    public void TheShopBeforeTheRunShowsWhatTheStarsCanPay(int stars, string teslaLook)
    {
        var s = new PopUpStage(withAds: false);
        var levels = new int[LevelField.Count];
        levels[LevelField.Tesla] = 1;
        SavedProgress.WriteLevels(levels);
        SavedProgress.WriteWallet(stars, 0, 0, 0, 0, 0);
        // With checkpoint set, loading alone opens the slow-time screen; no ShowSlowTimeScreen
        // call is needed.
        LevelGenerator.checkpoint = true;
        s.Load();
        Assert.True(s.Handler.slowTimeMenu.IsOpen);
        var buy = s.Named("PowerUpTeslaHolder").transform.Find("AnimationHolder/ButtonBuy").gameObject.GetComponent<Image>();
        Assert.Equal(teslaLook, buy.sprite.name);   // tesla costs 400
    }

    [Fact]
    public void TheStartCircleUnderThePausePanelTakesNoTap()
    {
        var s = new PopUpStage(withAds: false);
        LevelGenerator.checkpoint = true;
        s.Load();
        s.Handler.ShowPauseScreen();
        s.w.Step(30);
        var circle = SceneObject.Find("StartCircleHolder").GetComponent<TouchTarget>();
        var cam = SceneObject.Find("GUICamera").GetComponent<Camera>();
        // The circle lives in the world, so its centre goes through the GUI camera to get the
        // pixel to tap.
        var p = cam.WorldToScreenPoint(circle.worldCenter);
        s.input.Tap(s.w.Time.frameCount + 1, p.X, p.Y, 2);
        s.w.Step(60);
        // An unblocked tap on the circle would have begun play, which these three checks would
        // show.
        Assert.False(s.Plane.gameActive);
        Assert.Equal(PopUpType.Pause, PopUpHandler.popupType);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void APauseDuringTheStartsHalfSecondKeepsThePause()
    {
        var s = new PopUpStage(withAds: false);
        LevelGenerator.checkpoint = true;
        s.Load();
        s.Handler.StartCoroutine(s.Handler.Resume());   // the start circle was tapped
        s.w.Step(5);
        Time.timeScale = 0.1f;                          // into slow time, then the pause button
        s.Handler.ShowPauseScreen();
        // A pause holds the time scale at 0, which would freeze the start's wait. At 0.1, 400
        // frames of 1/60 s give about 0.67 scaled seconds, enough for the half second to run out.
        Time.timeScale = 0.1f;                          // the start's half second runs out under the pause
        s.w.Step(400);
        Assert.Equal(PopUpType.Pause, PopUpHandler.popupType);
        // Restores the stopped clock of a real pause before the back key is tried.
        Time.timeScale = 0f;
        s.Back();                                       // and the back key still resumes from it
        Assert.Equal(PopUpType.SlowTimeAfterPause, PopUpHandler.popupType);
    }

    [Fact]
    public void BeforePlayBeginsTheScreenIsAShopAndTheUseButtonsComeWithTheFirstTap()
    {
        var s = new PopUpStage(withAds: false);
        var levels = new int[LevelField.Count];
        levels[LevelField.Tesla] = levels[LevelField.Laser] = 1;
        SavedProgress.WriteLevels(levels);
        // No stars, but saved charges: they give the tesla use button its active tint at the end.
        SavedProgress.WriteWallet(0, 0, 0, 2, 0, 0);
        LevelGenerator.checkpoint = true;       // a run started from the menu
        s.Load();
        var screen = s.Handler.slowTimeMenu;
        Assert.True(screen.IsOpen);                                         // the scene's starting panel
        var teslaUse = s.Named("PowerUpTeslaHolder").transform.Find("AnimationHolder/ButtonUse").gameObject;
        Assert.False(teslaUse.activeSelf);
        Assert.False(s.Named("StageHolder").activeSelf);
        Assert.False(s.Named("PowerUpBladesHolder").activeSelf);

        s.Handler.StartCoroutine(s.Handler.Resume());                      // the start circle was tapped
        // 40 frames are about 0.67 s, past the half second that Resume waits.
        s.w.Step(40);
        Assert.True(s.Handler.resume.IsOpen);
        Assert.True(teslaUse.activeSelf);
        Assert.True(s.Named("StageHolder").activeSelf);
        Assert.Equal(PopUpType.Playing, PopUpHandler.popupType);

        // Later slow-time screens of this first stage keep their use buttons, tinted where charges are left.
        s.Handler.ShowSlowTimeScreen();
        s.w.Step(10);
        Assert.True(teslaUse.activeSelf);
        Assert.Equal(s.Handler.buttonUseActiveColor, teslaUse.GetComponent<Image>().color);
    }

    [Fact]
    public void TheNextStageOfARunOpensTheEmptyPanelAtOnce()
    {
        var s = new PopUpStage(withAds: false);
        LevelGenerator.checkpoint = false;
        LevelGenerator.currentStage = 2;
        s.Load(5);
        Assert.True(PopUpHandler.gameStarted);
        Assert.Same(s.Handler.resume, s.Handler.menuMngr.CurrentMenu);
        Assert.True(s.Handler.resume.IsOpen);
        Assert.False(s.Handler.slowTimeMenu.IsOpen);
    }

    [Fact]
    public void WithNoHealthLeftTheSlowTimeScreenGivesWayToGameOver()
    {
        var s = Started(0);
        // Zeroed after Started has opened the screen once, so the second call is the one that
        // meets an empty health.
        Ardvane.health = 0;
        s.Handler.ShowSlowTimeScreen();
        s.w.Step(5);
        Assert.Equal(PopUpType.GameOver, PopUpHandler.popupType);
        Assert.True(s.Handler.gameOverMenu.IsOpen);
    }
}

[Collection("Game")]
public class SlowTimeShopClickTests
{
    [Fact]
    public void AClickOnABuyButtonThatLastsLongerThanTheResumeHoldStillBuysAndStaysInSlowTime()
    {
        var s = new PopUpStage(withAds: false);
        var levels = new int[LevelField.Count];
        levels[LevelField.Tesla] = 1;
        SavedProgress.WriteLevels(levels);
        SavedProgress.WriteWallet(1000, 0, 0, 0, 0, 0);
        s.Load();
        s.Plane.StartPlaying();
        s.w.Step(60);                                     // past the half second before slow time is allowed
        // Scripted taps are placed by absolute frame number, so each is aimed at the frame about
        // to be stepped.
        int f = s.w.Time.frameCount + 1;
        s.input.Tap(f, 270, 300, 3);                      // a touch on the field and its release: slow time
        s.w.Step(20);
        Assert.Equal(0.1f, s.w.Time.timeScale);
        var buy = s.Named("PowerUpTeslaHolder").transform.Find("AnimationHolder/ButtonBuy").gameObject;
        var rect = buy.GetComponent<UiRect>();
        // The button's local centre goes to world space and then through its canvas to a screen
        // pixel.
        var p = rect.canvas.WorldToScreen(buy.transform.TransformPoint(new System.Numerics.Vector3(rect.localCenter, 0)));
        f = s.w.Time.frameCount + 1;
        // At time scale 0.1 the 0.2 s click lasts 0.02 scaled seconds, twice the hold, so only the
        // button under the finger keeps it from resuming play.
        s.input.Tap(f, p.X, p.Y, 12);                     // a 0.2 s click: longer than the 0.01 scaled-second hold
        s.w.Step(20);
        Assert.Equal(1, Ardvane.teslaWeaponNumber);
        Assert.Equal(0.1f, s.w.Time.timeScale);           // the shop is still up
    }
}
