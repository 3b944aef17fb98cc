using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The practice panel ("PracticeMenu", <see cref="PracticePicker"/>) and the main menu's round
/// button that opens it ("ButtonPractice", left of the play button): the stages reached in a
/// scrolling grid of number tiles ("PracticeStages", made when the panel first opens from the
/// hidden "PracticeStageX"), and below them the nine bosses, a row per vehicle and a column per
/// level ("PracticeBoss" + the stage that brings the boss first), each with the boss's portrait and
/// name once met, a lock before.
/// </summary>
public static class PracticePanel
{
    /// <summary>Where the main menu's practice button sits (the play button's left; its right is free for another).</summary>
    public const float ButtonX = -440f, ButtonY = -380f;
    /// <summary>A stage tile, the gap between tiles, tiles per row.</summary>
    public const float StageW = 150f, StageH = 120f, StageGap = 18f;
    /// <summary>Stage tiles per row.</summary>
    public const int StageColumns = 5;
    /// <summary>A boss tile and the distance between tile centres.</summary>
    public const float BossW = 270f, BossH = 170f, BossStepX = 285f, BossStepY = 180f;
    const float ScrollY = 170f, ScrollH = 280f, ScrollW = 840f, BossTopY = -140f;

    public static void Build(MainSceneParts parts)
    {
        var menu = MainScenePanels.Panel(parts, "PracticeMenu", TextKey.Practice, out var card);
        var picker = menu.gameObject.AddComponent<PracticePicker>();
        picker.panel = menu;
        picker.lockedTint = CheckpointList.Locked;

        Label(card, "Hint", TextKey.PracticeHint, 0, 418, 740, 96, 38, Ink);
        Label(card, "StagesTitle", TextKey.Stages, 0, 345, 600, 60, 46, Ink);
        StageList(card, picker);
        Label(card, "BossesTitle", TextKey.PracticeBosses, 0, -15, 600, 60, 46, Ink);
        var bosses = Node(card, "PracticeBosses", 0, BossTopY - BossStepY, 3 * BossStepX, 3 * BossStepY).transform;
        for (int stage = 1; stage <= 9; stage++) picker.bossTiles[stage] = BossTile(bosses, picker, stage);
        picker.noBosses = Label(card, "NoBossesYet", TextKey.PracticeNoBosses, 0, -300, 780, 200, 44, Ink).gameObject;

        var holder = parts.mainMenu.transform.Find("AnimationHolder") ?? parts.mainMenu.transform;
        var button = Press(holder, "ButtonPractice", "ui_button_round", ButtonX, ButtonY, 140, 140, picker, nameof(PracticePicker.Open));
        Decal(button.transform, "Icon", "icon_practice", 0, 4, 90, 90);
        RoundCaption(button.transform, TextKey.Practice, -98, 192);
        card.Find("ButtonBack")?.gameObject.GetComponent<Button>()?.onClick.Add(picker, nameof(PracticePicker.Close));
    }

    static void StageList(Transform card, PracticePicker picker)
    {
        var layout = ScrollGrid(card, "PracticeStageScroll", "PracticeStages", 0, ScrollY, ScrollW, ScrollH,
            new System.Numerics.Vector2(StageW, StageH), new System.Numerics.Vector2(StageGap, StageGap), StageColumns, 10f, ScrollH, out var list);
        picker.stageGrid = layout;
        picker.stageContent = list.content;

        var parked = Node(card, "Templates", 4000, 0, StageW, StageH);   // hidden, away from every button
        var template = Press(parked.transform, "PracticeStageX", "checkpoint_tile", 0, 0, StageW, StageH, null, null);
        Label(template.transform, "Number", "1", 0, 18, 130, 64, 52);
        Label(template.transform, "Caption", TextKey.PracticeStage, 0, -33, 120, 40, 30, Ink).resizeTextMinSize = 24;
        parked.SetActive(false);
        picker.stageTileTemplate = template.gameObject;
    }

    // The tile of the boss that `stage` (1 to 9) brings first: vehicles down, levels across.
    static Button BossTile(Transform grid, PracticePicker picker, int stage)
    {
        var kind = BossKinds.ForStage(stage);
        int level = BossesMet.LevelAt(stage);
        float x = (level - 2) * BossStepX, y = BossStepY - (int)kind * BossStepY;
        var tile = Press(grid, PracticePicker.BossEntry + stage, "checkpoint_tile", x, y, BossW, BossH, picker, nameof(PracticePicker.PracticeBoss), stage);
        var portrait = Decal(tile.transform, "Portrait", "boss_portrait_" + stage, -82, 30, 84, 84);
        portrait.preserveAspect = true;
        Label(tile.transform, "BossName", new TextKey("BossName" + stage), 40, 30, 170, 60, 38);
        var vehicle = Label(tile.transform, "Vehicle", Texts.Get(VehicleKey(kind)) + level, 0, -42, 220, 46, 32, Ink);
        vehicle.resizeTextMinSize = 24;
        Decal(tile.transform, "Lock", "checkpoint_lock", 0, 30, 56, 66).gameObject.SetActive(false);
        return tile;
    }

    static TextKey VehicleKey(BossKind kind) => kind switch
    {
        BossKind.Plane => TextKey.PracticePlaneNumber,
        BossKind.Ship => TextKey.PracticeShipNumber,
        _ => TextKey.PracticeTankNumber,
    };
}
