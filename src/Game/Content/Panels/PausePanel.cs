using PandaSky.Platform;
using static PandaSky.Game.PanelKit;

namespace PandaSky.Game;

/// <summary>
/// "PausePopUp": resume, restart and leave, with the quit confirmation
/// ("PausePopUp/AnimationHolder/PopUpHolderConfirmationMessage/AnimationHolder"). The band under the
/// buttons is left clear for the control-mode choice of the interface ("MenuHolder/Menu").
/// </summary>
public static class PausePanel
{
    public static Menu Build(Transform canvas, PopUpHandler handler)
    {
        var panel = Cover(canvas, "PausePopUp");
        panel.AddComponent<CanvasGroup>();
        PanelClips.PanelFade(panel);
        var menu = panel.AddComponent<Menu>();
        var holder = Cover(panel.transform, "AnimationHolder").transform;
        Dim(holder, "Shade", 0.62f);

        var box = Picture(holder, "PopUpHolder", "ui_panel", 0, 300, 900, 860).transform;
        Label(box, "Title", "PAUSED", 0, 360, 700, 110, 80);
        Wide(box, "ButtonResume", "ui_button_blue", "RESUME", "icon_play", 0, 150, handler, "ResumeGameFromPause");
        Wide(box, "ButtonRestart", "ui_button_blue", "RESTART", "icon_restart", 0, -20, handler, "RestartGame");
        Wide(box, "ButtonQuit", "ui_button_red", "MAIN MENU", "icon_home", 0, -190, handler, "OpenConfirmationMessagePopup");

        var confirm = Cover(holder, "PopUpHolderConfirmationMessage").transform;
        var anim = Cover(confirm, "AnimationHolder");
        PanelClips.Message(anim);
        var content = Cover(anim.transform, "Content").transform;
        Dim(content, "Shade", 0.5f);
        var card = Picture(content, "Card", "ui_panel_small", 0, 0, 820, 520).transform;
        Label(card, "Question", "Leave this run?", 0, 140, 720, 100, 64, Ink);
        Label(card, "Note", "Your stars are kept.", 0, 50, 720, 70, 44, Ink);
        var yes = Press(card, "ButtonYes", "ui_button_red", -190, -130, 300, 130, handler, "LoadMainScene");
        Label(yes.transform, "Caption", "YES", 0, 4, 260, 100, 56);
        var no = Press(card, "ButtonNo", "ui_button_blue", 190, -130, 300, 130, handler, "CloseConfirmationMessagePopup");
        Label(no.transform, "Caption", "NO", 0, 4, 260, 100, 56);
        return menu;
    }
}
