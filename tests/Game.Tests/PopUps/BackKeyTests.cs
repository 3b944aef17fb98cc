/*
 * Brings a running PlaneScene to a chosen screen, sends one back press and checks which screen is
 * current and how fast time runs. The current screen and the handler are static, so Popups acts on
 * the scene that Playing has just made, and Playing must come first. Back joins the press to the
 * frame that reads it, which lets the checks follow it directly.
 */
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The device back key on each screen, read by the plane every frame.</summary>
[Collection("Game")]
public class BackKeyTests
{
    static PlaneScene Playing()
    {
        var s = new PlaneScene();
        s.PlayPastStart();
        return s;
    }

    static void Back(PlaneScene s)
    {
        // The press is booked under the next frame's number, so a Step must follow before it has
        // any effect.
        s.input.Back(s.Frame + 1);
        s.w.Step();
    }

    static PopUpHandlerCore<MainPlay> Popups => PopUpHandler.Instance;

    [Theory]
    [InlineData(PopUpType.Playing, PopUpType.Pause, 0f)]  // playing: pause
    [InlineData(PopUpType.SlowTimeAfterPause, PopUpType.Pause, 0f)]  // slow time after the pause: pause again
    [InlineData(PopUpType.Pause, PopUpType.SlowTimeAfterPause, 0.1f)]  // pause: back to the slow-time screen
    [InlineData(PopUpType.KeepPlaying, PopUpType.GameOver, 1f)]  // keep playing: game over
    [InlineData(PopUpType.ConfirmationMessage, PopUpType.Pause, 0f)]  // quit confirmation: closed, the pause stays
    [InlineData(PopUpType.NoVideo, PopUpType.KeepPlaying, 1f)]  // no-video message: closed, keep playing stays
    public void TheBackKeyActsOnTheScreenShown(int shown, int after, float scale)
    {
        var s = Playing();
        // Screens that build on another are reached through it: slow time after a pause needs the
        // pause first, and the 100000 damage brings the plane down so that keep playing comes up.
        switch (shown)
        {
            case PopUpType.SlowTimeAfterPause: Popups.ShowPauseScreen(); Popups.ResumeGameFromPause(); break;
            case PopUpType.Pause: Popups.ShowPauseScreen(); break;
            case PopUpType.KeepPlaying: s.state.TakeDamage(100000); break;
            case PopUpType.ConfirmationMessage: Popups.ShowPauseScreen(); Popups.OpenConfirmationMessagePopup(); break;
            case PopUpType.NoVideo: s.state.TakeDamage(100000); Popups.videoReady = true; Popups.ShowNoVideoAvailablePopUp(); break;
        }
        s.w.Step(3);
        Assert.Equal(shown, PopUpHandler.popupType);
        Back(s);
        Assert.Equal(after, PopUpHandler.popupType);
        Assert.Equal(scale, Time.timeScale);
    }

    [Fact]
    public void OnGameOverTheBackKeyShowsAnInterstitialThenLeavesPlay()
    {
        var s = Playing();
        var settings = new AdSettings { LoadSeconds = 0.2f };
        var net = new HouseAdNetwork(settings, s.w.Log) { World = s.w, Presenter = new ScriptedAdPresenter() };
        // The scene already exists when the network is registered, so the interstitial is
        // requested by hand; 20 frames, a third of a second at 60 a second, outlast its 0.2 s
        // load.
        s.w.Services.Set<IAdNetwork>(net);
        s.w.Services.Set(settings);
        AdsManager.Instance.RequestInterstitial();
        s.w.Step(20);
        s.state.TakeDamage(100000);
        Popups.ShowGameOverScreen();
        s.w.Step(2);
        Back(s);
        var cards = (ScriptedAdPresenter)net.Presenter;
        Assert.Single(cards.shown);
        Assert.Equal(AdCardKind.Interstitial, cards.shown[0].kind);
        cards.Close(AdCardOutcome.Watched);
        // Leaving waits before it loads the scene, so 130 frames, a little over two seconds, are
        // run after the card closes.
        s.w.Step(130);
        Assert.Equal(PopUpType.ConfirmationMessage, PopUpHandler.popupType);
        Assert.Equal("MainScene", s.w.Scenes.CurrentName);
    }

    [Fact]
    public void WhileTheBossIsBeatenTheBackKeyIsIgnored()
    {
        var s = Playing();
        // Without this flag the same press would give Pause and time scale 0, as the first case of
        // the theory above shows.
        Popups.bossDestroyed = true;
        Back(s);
        Assert.Equal(PopUpType.Playing, PopUpHandler.popupType);
        Assert.Equal(1f, Time.timeScale);
    }
}
