/*
 * Builds the offer to continue a run and returns its menu. Two siblings share the pop-up's holder:
 * the offer itself, and a separate card for when no video is available. Each button names a
 * handler method for its action, and the three choices also name one for analytics.
 */
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// "KeepPlayingPopUp": continue for stars ("StarsNumberTextKeepPlaying"), "Or" a rewarded video,
/// or give up; the player's stars in "CurrentStarsHolder"; the no-video message in
/// "KeepPlayingPopUp/AnimationHolder/PopUpHolderNoVideo/AnimationHolder".
/// </summary>
public static class KeepPlayingPanel
{
    /// <summary>
    /// Takes a plain Behaviour because the pop-up handler is generic over the play mode; the calls
    /// are bound by name, so one panel serves each mode.
    /// </summary>
    public static Menu Build(Transform canvas, Behaviour handler)
    {
        var menu = PopUp(canvas, "KeepPlayingPopUp", 0.55f, out var holder);

        var popUp = Cover(holder, "PopUpHolder").transform;
        var box = Picture(popUp, "AnimationHolder", "ui_panel", 0, 60, 900, 1240).transform;
        Heading(box, "Title", TextKey.KeepPlayingTitle, 900, 1240, PanelHeader, 76);
        Decal(box, "Pilot", "panda_portrait", 0, 300, 300, 300);
        StarCounter(box, "CurrentStarsHolder", 100, "NotEnoughStars", "CurrentStarsTextKeep");

        var pay = Press(box, "ButtonStars", "ui_button_green", 0, -70, 460, 140, handler, "KeepPlaying");
        // The spelling "Analitic" is part of the name being looked up, so it must match the
        // handler's method exactly.
        pay.onClick.Add(handler, "AnaliticKeepPlayingStars");
        Label(pay.transform, "Caption", TextKey.Continue, 0, 30, 420, 70, 46);
        StarAmount(pay.transform, "StarsNumberTextKeepPlaying", -10, -28, 48);

        Label(box, "Or", TextKey.Or, 0, -200, 300, 80, 52, Ink);
        var video = Wide(box, "WatchVideoButton", "ui_button_blue", TextKey.WatchVideo, "icon_video", 0, -320, handler, "ShowWatchVideo");
        video.onClick.Add(handler, "AnaliticKeepPlayingVideo");

        var quit = Press(box, "ButtonNoThanks", null, 0, -480, 420, 90, handler, "ShowGameOverScreen");
        // Zero alpha hides the button's image, leaving just the caption visible over the 420 by 90
        // button.
        quit.GetComponent<Image>().color = new Color(1, 1, 1, 0);
        quit.onClick.Add(handler, "AnaliticKeepPlayingQuit");
        Label(quit.transform, "Caption", TextKey.NoThanks, 0, 0, 400, 80, 46, Ink);

        // Attached to the outer holder, not the offer's box, so it can be shown independently of
        // that box.
        var card = MessageCard(holder, "PopUpHolderNoVideo");
        Heading(card, "Message", TextKey.NoVideoNow, 820, 520, CardHeader, 56);
        Label(card, "Hint", TextKey.TryAgainSoon, 0, 60, 720, 80, 48, Ink);
        CardButton(card, "ButtonOk", "ui_button_blue", TextKey.Ok, 0, handler, "CloseNoVideoAvailablePopUp");
        return menu;
    }
}
