/*
 * Follows a running stage into pause and out again, by the buttons, by the app being sent away and
 * by the dialogue finger. Each test starts from PopUpStage.Playing, which leaves the plane at 1000
 * health, time scale 1 and no ads. Taps go through the scripted pointer and run frames, while
 * handler calls such as ProgresQuitChange act at once.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class PauseTests
{
    static PopUpStage Playing() => PopUpStage.Playing();

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.1f)]
    public void PauseStopsTimeAndResumingLeadsToSlowTime(bool fromSlowTime, float before)
    {
        var s = Playing();
        // The slow case sets the scale itself before showing the screen, so that the pause starts
        // from 0.1 and not from 1.
        if (fromSlowTime) { s.w.Time.timeScale = 0.1f; s.Handler.ShowSlowTimeScreen(); s.w.Step(5); }
        Assert.Equal(before, s.w.Time.timeScale);

        s.Handler.ShowPauseScreen();
        s.w.Step(10);
        Assert.Equal(0f, s.w.Time.timeScale);
        Assert.Equal(PopUpType.Pause, PopUpHandler.popupType);
        Assert.True(s.Plane.menuIsActive);
        Assert.True(s.Handler.pauseMenu.IsOpen);

        s.Tap(s.Named("ButtonResume"));
        // Resuming gives 0.1 in both cases: a run paused at full speed goes 1, 0, 0.1 and does not
        // return straight to 1.
        Assert.Equal(0.1f, s.w.Time.timeScale);
        Assert.Equal(PopUpType.SlowTimeAfterPause, PopUpHandler.popupType);
        Assert.True(s.Handler.slowTimeMenu.IsOpen);
        Assert.False(s.Handler.pauseMenu.IsOpen);
        Assert.False(s.Plane.menuIsActive);     // the next touch can bring normal time back
    }

    [Fact]
    public void TheQuitConfirmationOpensAndClosesOverThePause()
    {
        var s = Playing();
        s.Handler.ShowPauseScreen();
        s.w.Step(10);
        // Content sits inside the pause pop-up and is switched on and off by itself, so the pause
        // panel can stay beneath it.
        var content = s.Find("PausePopUp/AnimationHolder/PopUpHolderConfirmationMessage/AnimationHolder/Content");
        Assert.False(content.activeSelf);
        s.Tap(s.Named("ButtonQuit"));
        Assert.Equal(PopUpType.ConfirmationMessage, PopUpHandler.popupType);
        Assert.True(content.activeSelf);
        s.Tap(s.Named("ButtonNo"));
        Assert.Equal(PopUpType.Pause, PopUpHandler.popupType);
        Assert.False(content.activeSelf);
    }

    [Fact]
    public void AClosedPanelTakesNoTaps()
    {
        var s = Playing();
        Ardvane.stars = 1000;
        Ardvane.teslaLvl = 1;
        // The slow-time screen is closed: its buy button sits under the pointer but must not sell.
        s.Tap(s.Named("PowerUpTeslaHolder").transform.Find("AnimationHolder/ButtonBuy").gameObject);
        // A tap that got through would change the charges or the stars, so both must keep their
        // starting values.
        Assert.Equal(0, Ardvane.teslaWeaponNumber);
        Assert.Equal(1000, Ardvane.stars);
    }

    [Theory]
    [InlineData(false, 1000, true)]
    [InlineData(true, 1000, false)]     // the player is quitting on purpose
    [InlineData(false, 0, false)]       // the plane is down: its own screens are up
    public void SendingTheAppAwayPausesARunningStage(bool quitting, int health, bool paused)
    {
        var s = Playing();
        Ardvane.health = health;
        // The quitting flag and the health must be in place before the notification, since the
        // decision is made inside it: the checks follow with no frame between.
        s.Handler.ProgresQuitChange(quitting);
        s.w.NotifyPause(true);
        Assert.Equal(paused, PopUpHandler.popupType == PopUpType.Pause);
        Assert.Equal(paused ? 0f : 1f, s.w.Time.timeScale);
    }

    [Fact]
    public void DialogueFingerTypesFastAndHoldsTheControls()
    {
        var s = Playing();
        // Set to true first, so that the false below can only come from SpeedUpDialog and the
        // later true from NormalDialog.
        s.Plane.gameActive = true;
        s.Handler.SpeedUpDialog();
        Assert.True(DialogPanda.dialogPressed);
        Assert.False(s.Plane.gameActive);
        s.Handler.NormalDialog();
        Assert.False(DialogPanda.dialogPressed);
        Assert.True(s.Plane.gameActive);
    }
}
