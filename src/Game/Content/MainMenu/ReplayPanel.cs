using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The replay list ("ReplayMenu", run by <see cref="ReplayList"/>): a card with the scrolling list
/// "ReplayScroll"/"ReplayRows" of the kept replays, the row copied for each ("ReplayRow"), the
/// status line under it, and the main menu's round button that opens it ("ButtonReplays", right of
/// the play button).
/// </summary>
public static class ReplayPanel
{
    /// <summary>Where the main menu's replays button sits.</summary>
    public const float ButtonX = 440f, ButtonY = -380f;
    const float ViewWidth = 840f, ViewHeight = 900f, ViewY = 0f, RowWidth = 820f, RowHeight = 180f;

    public static Menu Build(MainSceneParts parts)
    {
        var menu = MainScenePanels.Panel(parts, ReplayList.PanelName, TextKey.ReplaysTitle, out var card);
        var list = menu.gameObject.AddComponent<ReplayList>();

        var view = Node(card, "ReplayScroll", 0, ViewY, ViewWidth, ViewHeight);
        list.scroll = view.AddComponent<ScrollList>();
        Picture(view.transform, "DragArea", null, 0, 0, ViewWidth, ViewHeight, new Color(0, 0, 0, 0));
        var rows = Node(view.transform, "ReplayRows", 0, 0, ViewWidth, 100f);
        list.rows = rows.GetComponent<UiRect>();
        list.scroll.content = list.rows;
        list.rowTemplate = Row(rows.transform);
        list.status = Label(card, "Status", TextKey.ReplaysReading, 0, -530, 800, 110, 36, Ink);

        var holder = parts.mainMenu.transform.Find("AnimationHolder") ?? parts.mainMenu.transform;
        // Right of the play button, across from the practice button on its left.
        var button = Press(holder, "ButtonReplays", "ui_button_round", ButtonX, ButtonY, 140, 140, null, null);
        Decal(button.transform, "Icon", "icon_replay", 0, 4, 90, 90);
        RoundCaption(button.transform, TextKey.ReplaysButton, -98, 192);
        MainScenePanels.Opens(button, parts, menu);
        return menu;
    }

    // The row every listed replay is a copy of: a tile button with the replay icon in its round
    // slot, the date and the length on top, the stage and score below, a note (damaged, another
    // version) and the best-of-stage badge.
    static SceneObject Row(Transform rows)
    {
        var b = Press(rows, "ReplayRow", "ui_row", 0, 0, RowWidth, RowHeight, null, null);
        var t = b.transform;
        Decal(t, "Icon", "icon_replay", -310, 0, 110, 110);
        Label(t, "When", "", 30, 46, 500, 60, 44, Ink, TextAnchor.MiddleLeft);
        Label(t, "Length", "", 300, 46, 170, 60, 44, Ink, TextAnchor.MiddleRight);
        Label(t, "Details", "", 30, -6, 500, 52, 38, Ink, TextAnchor.MiddleLeft);
        var note = Label(t, "Note", "", 80, -56, 600, 44, 32, ReplayList.DamagedInk, TextAnchor.MiddleLeft);
        note.resizeTextMinSize = 24;
        var best = Decal(t, "Best", "hud_score_plate", 300, -6, 170, 56).transform;
        Label(best, "Caption", TextKey.ReplayBest, 0, 1, 150, 48, 34, Gold);
        return b.gameObject;
    }
}
