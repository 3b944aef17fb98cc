using PandaSky.Platform;
using static PandaSky.Game.PanelKit;

namespace PandaSky.Game;

/// <summary>
/// "KeepPlayingPopUp": continue for stars ("StarsNumberTextKeepPlaying"), "Or" a rewarded video,
/// or give up; the player's stars in "CurrentStarsHolder"; the no-video message in
/// "KeepPlayingPopUp/AnimationHolder/PopUpHolderNoVideo/AnimationHolder".
/// </summary>
public static class KeepPlayingPanel
{
    public static Menu Build(Transform canvas, PopUpHandler handler)
    {
        var panel = Cover(canvas, "KeepPlayingPopUp");
        panel.AddComponent<CanvasGroup>();
        PanelClips.PanelFade(panel);
        var menu = panel.AddComponent<Menu>();
        var holder = Cover(panel.transform, "AnimationHolder").transform;
        Dim(holder, "Shade", 0.55f);

        var popUp = Cover(holder, "PopUpHolder").transform;
        var box = Picture(popUp, "AnimationHolder", "ui_panel", 0, 60, 900, 1240).transform;
        Label(box, "Title", "KEEP PLAYING?", 0, 552, 800, 110, 76);
        Picture(box, "Pilot", "panda_portrait", 0, 300, 300, 300).raycastTarget = false;

        var stars = Node(box, "CurrentStarsHolder", 0, 100, 360, 110).transform;
        var pill = Node(stars, "AnimationHolder", 0, 0, 360, 110);
        PanelClips.Pulse(pill, "NotEnoughStars");
        Picture(pill.transform, "Pill", "ui_star_counter", 0, 0, 360, 110).raycastTarget = false;
        Label(pill.transform, "CurrentStarsTextKeep", "0", 40, 2, 240, 90, 56, Color.white, TextAnchor.MiddleLeft);

        var pay = Press(box, "ButtonStars", "ui_button_green", 0, -70, 460, 140, handler, "KeepPlaying");
        pay.onClick.Add(handler, "AnaliticKeepPlayingStars");
        Label(pay.transform, "Caption", "CONTINUE", 0, 30, 420, 70, 46);
        StarAmount(pay.transform, "StarsNumberTextKeepPlaying", -10, -28, 48);

        Label(box, "Or", "Or", 0, -200, 300, 80, 52, Ink);
        var video = Wide(box, "WatchVideoButton", "ui_button_blue", "WATCH VIDEO", "icon_video", 0, -320, handler, "ShowWatchVideo");
        video.onClick.Add(handler, "AnaliticKeepPlayingVideo");

        var quit = Press(box, "ButtonNoThanks", null, 0, -480, 420, 90, handler, "ShowGameOverScreen");
        quit.GetComponent<Image>().color = new Color(1, 1, 1, 0);
        quit.onClick.Add(handler, "AnaliticKeepPlayingQuit");
        Label(quit.transform, "Caption", "No, thanks", 0, 0, 400, 80, 46, Ink);

        var noVideo = Cover(holder, "PopUpHolderNoVideo").transform;
        var anim = Cover(noVideo, "AnimationHolder");
        PanelClips.Message(anim);
        var content = Cover(anim.transform, "Content").transform;
        Dim(content, "Shade", 0.5f);
        var card = Picture(content, "Card", "ui_panel_small", 0, 0, 820, 520).transform;
        Label(card, "Message", "No video right now", 0, 130, 720, 100, 60, Ink);
        Label(card, "Hint", "Try again in a moment.", 0, 40, 720, 70, 44, Ink);
        var ok = Press(card, "ButtonOk", "ui_button_blue", 0, -130, 300, 130, handler, "CloseNoVideoAvailablePopUp");
        Label(ok.transform, "Caption", "OK", 0, 4, 260, 100, 56);
        return menu;
    }
}
