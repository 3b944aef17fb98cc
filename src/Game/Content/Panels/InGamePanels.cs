using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The in-game panels of a stage scene under its "Canvas": the empty in-play panel, the slow-time
/// screen, keep playing, game over and pause, with the menu manager and the pop-up handler on the
/// canvas itself. The slow-time screen is the scene's starting panel.
/// </summary>
public static class InGamePanels
{
    /// <summary>Adds the panels (and the two managers) to a stage scene's canvas object.</summary>
    public static PopUpHandler Build(SceneObject canvas) => (PopUpHandler)Build<MainPlay>(canvas);

    /// <summary>Adds the panels and the menu manager with the pop-up handler of a mode to a scene's canvas object.</summary>
    public static PopUpHandlerCore<TMode> Build<TMode>(SceneObject canvas) where TMode : PlayMode
    {
        AdsManager.EnsureExists();   // keep playing offers its video, game over shows its interstitial
        var menus = canvas.GetComponent<MenuManager>() ?? canvas.AddComponent<MenuManager>();
        var handler = canvas.GetComponent<PopUpHandlerCore<TMode>>() ?? PlayTypes.Add<PopUpHandlerCore<TMode>>(canvas, PlayTypes.Of<TMode>().popUps);
        var t = canvas.transform;

        handler.resume = PopUp(t, "EmptyMenu", null, out _);

        handler.slowTimeMenu = SlowTimePanel.Build(t, handler);
        handler.keepPlayingMenu = KeepPlayingPanel.Build(t, handler);
        handler.gameOverMenu = GameOverPanel.Build(t, handler);
        handler.pauseMenu = PausePanel.Build(t, handler);
        SettingsPanel.BuildInGame<TMode>(t, handler.pauseMenu);

        // The two looks of a buy button, kept as hidden references.
        var looks = Node(t, "ButtonLooks");
        handler.GreenButton = Picture(looks.transform, "GreenButton", "ui_button_green", 0, 0, 10, 10);
        handler.GrayButton = Picture(looks.transform, "GrayButton", "ui_button_gray", 0, 0, 10, 10);
        looks.SetActive(false);

        menus.CurrentMenu = handler.slowTimeMenu;
        menus.EmptyMenu = handler.resume;
        return handler;
    }
}
