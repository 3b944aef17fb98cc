using System.Globalization;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The main menu's replay list ("ReplayMenu"): each time the panel opens it reads the kept replays
/// (<see cref="IReplayShelf"/>, off the frame: only their summaries) and lists them newest first,
/// one row each with the date, the stage reached, the score and the length (mm:ss), the best run of
/// each stage marked. A tap on a row asks to watch it; a damaged file or one from a newer game
/// shows why it cannot be played, one from another version of the game says so and plays. The
/// back key and the back button lead to the main menu, as from every panel.
/// </summary>
public class ReplayList : Behaviour
{
    /// <summary>The panel's name.</summary>
    public const string PanelName = "ReplayMenu";
    /// <summary>Distance between two rows, canvas units.</summary>
    public const float RowPitch = 196f;

    /// <summary>The scroll list's content, where the rows go.</summary>
    public UiRect rows;
    /// <summary>The scroll list (set back to the top on every opening).</summary>
    public ScrollList scroll;
    /// <summary>An inactive row copied for each replay: children "When", "Length", "Details", "Note", "Best".</summary>
    public SceneObject rowTemplate;
    /// <summary>The line under the list: reading, empty, unreadable, or why a replay cannot be watched.</summary>
    public Text status;

    /// <summary>Colours of a row's note: a damaged file, one from another version.</summary>
    public static readonly Color DamagedInk = new(0.78f, 0.16f, 0.14f, 1f), OtherVersionInk = new(0.72f, 0.42f, 0.02f, 1f);
    /// <summary>The tint of a row that cannot be played.</summary>
    public static readonly Color Unplayable = new(0.8f, 0.8f, 0.84f, 1f);

    Menu menu;
    MenuManager menus;
    ShelfReading reading;
    IReadOnlyList<KeptReplay> shown = Array.Empty<KeptReplay>();
    readonly List<SceneObject> made = new();
    bool wasOpen, startChecked;

    /// <summary>The replays listed now (empty while reading).</summary>
    public IReadOnlyList<KeptReplay> Shown => shown;

    static IReplayShelf Shelf => World.Current.Services.Get<IReplayShelf>();

    public override void Start()
    {
        menu = GetComponent<Menu>();
        menus = FindObjectOfType<MenuManager>();
        rowTemplate?.SetActive(false);
    }

    public override void Update()
    {
        // A session that comes back from watching a replay opens on the list, after the scene's own
        // first panel, unless the scene opened another one over the main menu (a daily reward due).
        if (!startChecked)
        {
            startChecked = true;
            if (Shelf?.OpenAtStart == true && menus != null && menu != null
                && (menus.CurrentMenu == null || menus.CurrentMenu.name == MenuManager.MainMenuName)) menus.ShowMenu(menu);
        }
        bool open = menu != null && menu.IsOpen;
        if (open && !wasOpen) Refresh();
        wasOpen = open;
        if (reading != null && reading.Done) Show(reading);
    }

    /// <summary>Reads the shelf again and lists what it holds once read.</summary>
    public void Refresh()
    {
        Clear();
        var shelf = Shelf;
        if (shelf == null) { reading = null; SetStatus(Texts.Get(TextKey.ReplaysEmpty)); return; }
        reading = shelf.Read();
        SetStatus(Texts.Get(TextKey.ReplaysReading));
        if (scroll != null) scroll.verticalNormalizedPosition = 1f;
    }

    void Show(ShelfReading done)
    {
        reading = null;
        shown = done.Replays;
        if (done.Problem != null) SetStatus(Texts.Get(TextKey.ReplaysUnreadable) + done.Problem);
        else SetStatus(shown.Count == 0 ? Texts.Get(TextKey.ReplaysEmpty) : Texts.Get(TextKey.ReplaysHint));
        if (rows != null) rows.size = new System.Numerics.Vector2(rows.size.X, RowPitch * shown.Count + 20f);
        for (int i = 0; i < shown.Count; i++) made.Add(Row(i, shown[i]));
        Debug.Log("replays: the list shows " + shown.Count + " replay(s)");
        if (scroll != null) scroll.verticalNormalizedPosition = 1f;
    }

    SceneObject Row(int index, KeptReplay replay)
    {
        var row = Instantiate(rowTemplate, rows.transform);
        row.name = "Replay" + index;
        row.transform.localPosition = new System.Numerics.Vector3(0f, rows.size.Y / 2f - 10f - RowPitch * (index + 0.5f), 0f);
        row.SetActive(true);
        var s = replay.Summary;
        SetText(row, "When", replay.PlayedUtc > DateTime.MinValue ? When(replay.PlayedUtc.ToLocalTime()) : replay.FileName);
        SetText(row, "Length", s != null ? Length(s.Seconds) : "");
        SetText(row, "Details", s != null ? Texts.Get(TextKey.ReplayStageNumber) + s.StageReached.ToString(CultureInfo.InvariantCulture)
            + "   " + s.Score.ToString("N0", CultureInfo.InvariantCulture).Replace(',', ' ') : "");
        var note = row.transform.Find("Note")?.gameObject.GetComponent<Text>();
        if (note != null)
        {
            if (replay.Problem != null) { note.text = Texts.Get(TextKey.ReplayDamaged); note.color = DamagedInk; }
            else if (replay.OtherVersion) { note.text = Texts.Get(TextKey.ReplayOtherVersionNumber) + s.GameVersion; note.color = OtherVersionInk; }
            else note.text = "";
        }
        row.transform.Find("Best")?.gameObject.SetActive(replay.Best && replay.Problem == null);
        var button = row.GetComponent<Button>();
        if (button != null)
        {
            button.onClick.Add(this, nameof(Watch), index);
            var face = row.GetComponent<Image>();
            if (face != null && replay.Problem != null) face.color = Unplayable;
            var icon = row.transform.Find("Icon")?.gameObject.GetComponent<Image>();
            if (icon != null && replay.Problem != null) icon.color = new Color(1f, 1f, 1f, 0.35f);
        }
        return row;
    }

    /// <summary>Watches the listed replay at <paramref name="index"/>, or says why it cannot be.</summary>
    public void Watch(int index)
    {
        if (index < 0 || index >= shown.Count) return;
        var replay = shown[index];
        SoundManager.Instance?.Play_ButtonClick();
        if (replay.Problem != null) { SetStatus(Texts.Get(TextKey.ReplayCannotWatch) + replay.Problem); return; }
        var shelf = Shelf;
        if (shelf == null) return;
        if (!shelf.Watch(replay.FileName, out string why)) SetStatus(Texts.Get(TextKey.ReplayCannotWatch) + why);
    }

    void Clear()
    {
        for (int i = 0; i < made.Count; i++) Destroy(made[i]);
        made.Clear();
        shown = Array.Empty<KeptReplay>();
    }

    void SetStatus(string text) { if (status != null) status.text = text; }

    static void SetText(SceneObject row, string child, string text)
    {
        var t = row.transform.Find(child)?.gameObject.GetComponent<Text>();
        if (t != null) t.text = text;
    }

    /// <summary>A replay's date as the list shows it.</summary>
    public static string When(DateTime local) => local.ToString("yyyy-MM-dd  HH:mm", CultureInfo.InvariantCulture);

    /// <summary>A length as mm:ss (minutes past an hour go on counting).</summary>
    public static string Length(double seconds)
    {
        int s = (int)Math.Round(Math.Max(0, seconds));
        return (s / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
