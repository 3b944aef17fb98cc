using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// "PausePopUp": resume, restart and leave, with the quit confirmation
/// ("PausePopUp/AnimationHolder/PopUpHolderConfirmationMessage/AnimationHolder"). The band under the
/// buttons is left clear for the control-mode choice of the interface ("MenuHolder/Menu"), which the
/// frame draws under the confirmation, so the confirmation covers it.
/// </summary>
public static class PausePanel
{
    public static Menu Build(Transform canvas, Behaviour handler)
    {
        var menu = PopUp(canvas, "PausePopUp", 0.62f, out var holder);

        var box = Picture(holder, "PopUpHolder", "ui_panel", 0, 300, 900, 860).transform;
        Heading(box, "Title", TextKey.Paused, 900, 860, PanelHeader, 80);
        Wide(box, "ButtonResume", "ui_button_blue", TextKey.Resume, "icon_play", 0, 150, handler, "ResumeGameFromPause");
        Wide(box, "ButtonRestart", "ui_button_blue", TextKey.Restart, "icon_restart", 0, -20, handler, "RestartGame");
        Wide(box, "ButtonQuit", "ui_button_red", TextKey.MainMenu, "icon_home", 0, -190, handler, "OpenConfirmationMessagePopup");

        var card = MessageCard(holder, "PopUpHolderConfirmationMessage");
        Heading(card, "Question", TextKey.LeaveRunQuestion, 820, 520, CardHeader, 60);
        Label(card, "Note", TextKey.StarsAreKept, 0, 60, 720, 80, 48, Ink);
        CardButton(card, "ButtonYes", "ui_button_red", TextKey.Yes, -190, handler, "LoadMainScene");
        CardButton(card, "ButtonNo", "ui_button_blue", TextKey.No, 190, handler, "CloseConfirmationMessagePopup");
        return menu;
    }
}
