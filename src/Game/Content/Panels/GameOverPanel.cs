/*
 * Builds the game-over pop-up under a canvas and returns its menu, which InGamePanels keeps as the
 * handler's game-over panel. Buttons reach the handler by method name, so renaming a handler
 * method means changing the string here too.
 */
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>"GameOverPopUp": the score ("GameOverScoreText"), the new-best stamp and its animation, play again or leave.</summary>
public static class GameOverPanel
{
    public static Menu Build(Transform canvas, Behaviour handler)
    {
        var menu = PopUp(canvas, "GameOverPopUp", 0.6f, out var holder);

        var box = Picture(holder, "PopUpHolder", "ui_panel", 0, 60, 900, 1240).transform;
        Heading(box, "Title", TextKey.GameOver, 900, 1240, PanelHeader, 80);
        Decal(box, "Pilot", "panda_portrait", -200, 290, 280, 280);
        Label(box, "ScoreTitle", TextKey.ScoreTitle, 0, 60, 600, 80, 52, Ink);
        Label(box, "GameOverScoreText", "0", 0, -40, 760, 130, 110, Ink);

        var best = Node(box, "HighScoreHolder", 200, 320, 300, 300).transform;
        var stampHolder = Node(best, "AnimationHolder", 0, 0, 300, 300);
        var anim = stampHolder.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.useUnscaledTime = true;
        // The empty path targets the stamp's holder itself: it shrinks from 2.2 to 0.9 in 0.25 s,
        // rebounds to 1.05, then rests at 1, still tilted by -12.
        anim.clip = new AnimationClip("NewBest")
            .Scale("", (0f, 2.2f), (0.25f, 0.9f), (0.35f, 1.05f), (0.45f, 1f))
            .Rotation("", (0f, -40f), (0.25f, -12f));
        anim.AddClip(anim.clip);
        // Hangs under the animated holder, so the stamp and its caption scale and turn together.
        var stamp = Decal(stampHolder.transform, "HighScoreStamp", "high_score_stamp", 0, 0, 300, 300);
        Label(stamp.transform, "Caption", TextKey.NewBest, 0, -175, 320, 70, 48, new Color(0.85f, 0.2f, 0.2f, 1f));

        Wide(box, "ButtonRestart", "ui_button_blue", TextKey.PlayAgain, "icon_restart", 0, -250, handler, "RestartGame");
        var home = Wide(box, "ButtonHome", "ui_button_red", TextKey.MainMenu, "icon_home", 0, -420, handler, "ShowInterstitial");
        // A second call on the same button; the interstitial was registered first, by Wide.
        home.onClick.Add(handler, "LoadMainScene");
        return menu;
    }
}
