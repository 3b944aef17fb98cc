using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The checkpoint menu's content: "CheckpointHolder" with the menu's <see cref="PlayButton"/>, its
/// star counter ("StarsCheckpoint/AnimationHolder", shaken by "HangarNoStars"), and the scrolling
/// grid "Checkpoints": stage 1 (free) and the fixed entries of stages 2 to 25, locked until the
/// menu starts and unlocks the stages reached. Entries above 25 are copies of the "CheckpointX"
/// template, registered here.
/// </summary>
[Content]
public static class CheckpointList
{
    /// <summary>Size of an entry's cell.</summary>
    public static readonly Vector2 Cell = new(250f, 200f);
    /// <summary>Gap between cells.</summary>
    public static readonly Vector2 Spacing = new(24f, 22f);
    /// <summary>Entries per row.</summary>
    public const int Columns = 3;
    /// <summary>The look of a locked entry, and of its stage text.</summary>
    public static readonly Color Locked = new(0.55f, 0.57f, 0.63f, 1f), LockedText = new(0.3f, 0.32f, 0.4f, 1f);
    const float ViewHeight = 820f, ViewWidth = 840f;

    static void Register(World world) => world.Templates.Register("CheckpointX", () =>
    {
        var root = new SceneObject("CheckpointX");
        Entry(root, CheckpointRules.FirstCreatedStage, locked: false);
        return root;
    });

    /// <summary>Builds the content on a panel's card; returns the menu's component.</summary>
    public static PlayButton Build(Transform card)
    {
        var holderObj = Node(card, "CheckpointHolder", 0, -40, 900, 1100);
        var play = holderObj.AddComponent<PlayButton>();
        var anim = Node(holderObj.transform, "AnimationHolder", 0, 0, 900, 1100);
        ProgressClips.ArrivalAndDeparture(anim);
        var holder = anim.transform;

        Decal(holder, "Flag", "checkpoint_flag", -250, 472, 80, 95);
        var counter = Node(holder, "StarsCheckpoint", 90, 472, 360, 110).transform;
        var counterAnim = Node(counter, "AnimationHolder", 0, 0, 360, 110);
        PanelClips.Pulse(counterAnim, "HangarNoStars");
        Decal(counterAnim.transform, "Pill", "ui_star_counter", 0, 0, 360, 110);
        var number = Node(counterAnim.transform, "StarsNumber", 40, 2, 240, 90).transform;
        play.moneyText = Label(number, "StarsNumberCheckpointText", "0", 0, 0, 240, 90, 56, Color.white, TextAnchor.MiddleLeft);

        var layout = ScrollGrid(holder, "CheckpointScroll", "Checkpoints", 0, 0, ViewWidth, ViewHeight, Cell, Spacing, Columns, 14f, 100f, out var list);
        var grid = layout.gameObject;
        play.gridLayout = layout;
        play.scrollContent = list.content;
        play.scrollRect = list;

        var first = Entry(Node(grid.transform, "Checkpoint1", 0, 0, Cell.X, Cell.Y), 1, locked: false, free: true);
        first.onClick.Add(play, nameof(PlayButton.StartLoadingScreenAnimation));
        for (int stage = 2; stage <= CheckpointRules.LastFixedStage; stage++)
            Entry(Node(grid.transform, "Checkpoint" + stage, 0, 0, Cell.X, Cell.Y), stage, locked: true);
        play.SetContentHeight(grid.transform.childCount);

        Label(holder, "Hint", TextKey.CheckpointsHint, 0, -480, 800, 70, 38, Ink);
        return play;
    }

    /// <summary>
    /// One entry on <paramref name="o"/>: a tile button with child 0 its stage text, child 1 its
    /// price text (a star beside it), child 2 its lock mark. Stage 1 is free and has no lock.
    /// </summary>
    public static Button Entry(SceneObject o, int stage, bool locked, bool free = false)
    {
        if (o.GetComponent<UiRect>() == null) o.AddComponent<UiRect>().size = Cell;
        var tile = o.AddComponent<Image>();
        tile.SetSprite(free ? "checkpoint_tile_free" : "checkpoint_tile");
        tile.color = locked ? Locked : Color.white;
        var button = o.AddComponent<Button>();
        button.targetGraphic = tile;
        button.interactable = !locked;
        var stageText = Label(o.transform, "StageText", Texts.Get(TextKey.CheckpointStageNumber) + stage, -8, 34, 200, 76, 46, locked ? LockedText : Color.white);
        var price = Label(o.transform, "PriceText", free ? Texts.Get(TextKey.Free) : CheckpointRules.Price(stage).ToString(System.Globalization.CultureInfo.InvariantCulture),
            free ? 0 : 22, -50, free ? 200 : 150, 60, 42, Ink, free ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft);
        price.resizeTextMinSize = 28;
        if (!free) Decal(price.transform, "Star", "icon_star", -100, 0, 50, 50);
        var lockMark = Decal(o.transform, "Lock", "checkpoint_lock", 104, 80, 50, 58);
        lockMark.gameObject.SetActive(locked && !free);
        stageText.resizeTextMinSize = 32;
        if (!free) o.AddComponent<StartSceneFromCheckpoint>().startingStage = stage;
        if (!free) button.onClick.Add(o.GetComponent<StartSceneFromCheckpoint>(), nameof(StartSceneFromCheckpoint.ContinueFromStage));
        return button;
    }
}
