using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// What a stage scene shows in a practice run (<see cref="PracticeRunView"/>, hidden otherwise):
/// the "PRACTICE" marker with the restart key's hint along the bottom edge, under the plane's
/// field and above every panel, and "PracticeClearedPopUp", the panel after the practised boss
/// (the stage or the boss, the score, play again, main menu); and on the game-over panel a note
/// that the practice keeps nothing.
/// </summary>
public static class PracticeOverlay
{
    /// <summary>Canvas order of the marker: above the in-game panels, so it shows on every screen of the run.</summary>
    public const int SortingOrder = GameSceneFrame.PanelsSortingOrder + 1;
    /// <summary>Where the marker sits: below the lowest point the plane flies to.</summary>
    public const float BadgeY = -898f;

    /// <summary>Builds the marker and the panel into a stage scene.</summary>
    public static PracticeRunView Build(GameSceneFrame frame)
    {
        var root = new SceneObject("PracticeCanvas");
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var view = root.AddComponent<PracticeRunView>();

        var badge = Node(root.transform, "PracticeBadge", 0, BadgeY, 620, 84);
        Decal(badge.transform, "Plate", "hud_score_plate", 0, 0, 620, 84);
        Label(badge.transform, "PracticeText", TextKey.Practice, -130, 2, 300, 70, 46, Gold);
        Label(badge.transform, "RestartHint", TextKey.PracticeRestartHint, 160, 2, 250, 64, 36);
        badge.SetActive(false);
        view.badge = badge;

        var handler = frame.canvas.GetComponent<PopUpHandler>();
        var menu = PopUp(frame.canvas.transform, "PracticeClearedPopUp", 0.6f, out var holder);
        var box = Picture(holder, "PopUpHolder", "ui_panel", 0, 60, 900, 1000).transform;
        Heading(box, "Title", TextKey.Practice, 900, 1000, PanelHeader, 80);
        view.clearedWhat = Label(box, "ClearedWhat", "", 0, 320, 780, 90, 64, Ink);
        view.clearedLine = Label(box, "ClearedText", TextKey.PracticeCleared, 0, 235, 780, 80, 60, Ink);
        Label(box, "ScoreTitle", TextKey.ScoreTitle, 0, 130, 600, 70, 48, Ink);
        view.clearedScore = Label(box, "PracticeScoreText", "0", 0, 40, 760, 110, 96, Ink);
        Label(box, "NothingKept", TextKey.PracticeNothingKept, 0, -60, 780, 70, 40, Ink);
        Wide(box, "ButtonRestart", "ui_button_blue", TextKey.PlayAgain, "icon_restart", 0, -190, handler, nameof(PopUpHandler.RestartGame));
        Wide(box, "ButtonHome", "ui_button_red", TextKey.MainMenu, "icon_home", 0, -360, handler, nameof(PopUpHandler.LoadMainScene));
        view.clearedMenu = menu;

        // On the game-over panel, where a new best's stamp would be: the practice keeps nothing.
        var gameOver = frame.canvas.transform.Find("GameOverPopUp/AnimationHolder/PopUpHolder");
        if (gameOver != null)
        {
            var note = Label(gameOver, "PracticeNote", TextKey.PracticeNothingKept, 190, 290, 340, 200, 44, Ink);
            note.gameObject.SetActive(false);
            view.gameOverNote = note.gameObject;
        }
        return view;
    }
}
