/*
 * Exercises the menu manager directly, without going through the pop-up handler's own screen
 * calls. Each test loads a stage without ads, shows panels or asks for scenes through menuMngr,
 * then runs frames, because the fades and the later check on an opened screen take time.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class MenuSwitchTests
{
    [Fact]
    public void ShowingAPanelClosesTheOpenOneAndOnlyTheOpenOneTakesThePointer()
    {
        var s = new PopUpStage(withAds: false);
        PopUpHandler.gameStarted = true;
        s.Load();
        var mm = s.Handler.menuMngr;
        mm.ShowMenu(s.Handler.pauseMenu);
        s.w.Step(20);
        Assert.True(s.Handler.pauseMenu.IsOpen);
        Assert.False(s.Handler.resume.IsOpen);
        Assert.Equal(1f, s.Handler.pauseMenu._cancvasGroup.alpha);
        Assert.True(s.Handler.pauseMenu._cancvasGroup.blocksRaycasts);
        Assert.Equal(MenuPopUpType.OtherMenu, MenuManager.popupType);

        // The pause panel is never closed by hand; showing another one must close it, and 20
        // frames let its alpha fall from 1 to 0.
        mm.ShowMenu(s.Handler.gameOverMenu);
        s.w.Step(20);
        Assert.False(s.Handler.pauseMenu.IsOpen);
        Assert.Equal(0f, s.Handler.pauseMenu._cancvasGroup.alpha);
        Assert.False(s.Handler.pauseMenu._cancvasGroup.blocksRaycasts);
        mm.CloseMenu(s.Handler.gameOverMenu);
        Assert.False(s.Handler.gameOverMenu.IsOpen);
        Assert.Equal(MenuPopUpType.MainMenu, MenuManager.popupType);
    }

    [Fact]
    public void TheSlowTimeScreenIsCheckedOpenShortlyAfterItOpens()
    {
        var s = new PopUpStage(withAds: false);
        PopUpHandler.gameStarted = true;
        s.Load();
        var screen = s.Handler.slowTimeMenu;
        s.Handler.menuMngr.ShowMenu(screen);
        // The object is switched off behind the manager's back, so only a check made in the
        // following frames can bring it back.
        screen.gameObject.SetActive(false);             // something hid it meanwhile
        s.w.Step(10);
        Assert.True(screen.gameObject.activeSelf);
        Assert.True(screen.IsOpen);
        s.w.Step(10);
        Assert.Equal(1f, screen._cancvasGroup.alpha);
        Assert.NotEqual(0f, screen.GetComponent<Image>().color.a);   // the look that tells it shows
    }

    [Fact]
    public void LoadingASceneByAnEmptyOrUnknownNameOnlyLogs()
    {
        var s = new PopUpStage(withAds: false);
        s.Load();
        // The world rethrows exceptions, so a throw from either call would fail the test; the two
        // frames give a wrongly started load time to show.
        s.Handler.menuMngr.LoadScene("");
        s.Handler.menuMngr.LoadScene("Nowhere");
        s.w.Step(2);
        Assert.Equal("Woods", s.w.Scenes.CurrentName);
    }
}
