using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The practice panel of the main scene ("PracticeMenu"): every stage reached (1 to the highest
/// stage saved) and every boss met (<see cref="BossesMet"/>), each a button that starts a practice
/// run of it behind the closing hangar doors. Which entries it offers comes from the saved progress
/// when the main scene starts; the stage buttons are made when the panel first opens. A start takes
/// the checkpoint menu's latch too, so no other run can start under it.
/// </summary>
public class PracticePicker : Behaviour
{
    /// <summary>Entries of the stage list: "PracticeStage" + stage.</summary>
    public const string StageEntry = "PracticeStage";
    /// <summary>Entries of the boss grid: "PracticeBoss" + the stage that brings the boss first (1 to 9).</summary>
    public const string BossEntry = "PracticeBoss";

    /// <summary>The panel.</summary>
    public Menu panel;
    /// <summary>The grid the stage buttons go in ("PracticeStages"), and its scroll list's content.</summary>
    public GridLayout stageGrid;
    public UiRect stageContent;
    /// <summary>The nine boss tiles, by the stage that brings each first (index 0 unused).</summary>
    public Button[] bossTiles = new Button[10];
    /// <summary>Shown instead of the boss grid while no boss has been met.</summary>
    public SceneObject noBosses;
    /// <summary>The hidden stage button each stage's button is copied from (its first child is the number).</summary>
    public SceneObject stageTileTemplate;
    /// <summary>The look of a boss not met yet.</summary>
    public Color lockedTint = new(0.55f, 0.57f, 0.63f, 1f);

    /// <summary>The highest stage offered, and the bosses offered (bits of <see cref="BossesMet"/>).</summary>
    public int maxStage = 1, bosses;
    /// <summary>The target of the practice being started (null before a start).</summary>
    public PracticeTarget? starting;

    int stagesMade;
    const float LoadingSeconds = 2f;

    public override void Start()
    {
        maxStage = BossesMet.SavedMaxStage();
        bosses = BossesMet.Read();
        for (int s = 1; s < bossTiles.Length; s++) ShowBossTile(s);
        noBosses?.SetActive(bosses == 0);
    }

    void ShowBossTile(int stage)
    {
        var tile = bossTiles[stage];
        if (tile == null) return;
        bool met = BossesMet.Has(bosses, BossKinds.ForStage(stage), BossesMet.LevelAt(stage));
        tile.gameObject.SetActive(bosses != 0);
        tile.interactable = met;
        var t = tile.transform;
        if (tile.targetGraphic is Image face) face.color = met ? Color.white : lockedTint;
        t.Find("Portrait")?.gameObject.SetActive(met);
        t.Find("BossName")?.gameObject.SetActive(met);
        t.Find("Lock")?.gameObject.SetActive(!met);
    }

    /// <summary>Opens the panel (the main menu's practice button), making the stage buttons the first time.</summary>
    public void Open()
    {
        if (starting != null || (PlayButton.Instance?.runStarting ?? false)) return;
        MakeStageEntries();
        MainScenePanelSwitch.Open(panel);
    }

    /// <summary>Closes the panel (its back button).</summary>
    public void Close() => MainScenePanelSwitch.BackToMainMenu(panel);

    void MakeStageEntries()
    {
        if (stageGrid == null || stageTileTemplate == null || stagesMade >= maxStage) return;
        for (int s = stagesMade + 1; s <= maxStage; s++)
        {
            var entry = Instantiate(stageTileTemplate, stageGrid.transform);
            entry.name = StageEntry + s;
            entry.SetActive(true);
            if (entry.transform.childCount > 0) entry.transform.GetChild(0).GetComponent<Text>()?.SetNumber("", s);
            entry.GetComponent<Button>()?.onClick.Add(this, nameof(PracticeStage), s);
        }
        stagesMade = maxStage;
        if (stageContent != null)
        {
            int columns = Math.Max(1, stageGrid.columns), rows = (maxStage + columns - 1) / columns;
            float height = stageGrid.paddingTop + stageGrid.cellSize.Y * rows + stageGrid.spacing.Y * Math.Max(0, rows - 1) + 20f;
            stageContent.size = new System.Numerics.Vector2(stageContent.size.X, height);
        }
    }

    /// <summary>A stage button: practises a stage reached from its start.</summary>
    public void PracticeStage(int stage)
    {
        if (stage < 1 || stage > maxStage) { Debug.LogWarning($"practice: stage {stage} has not been reached (highest {maxStage})"); return; }
        Go(PracticeTarget.StageFromStart(stage));
    }

    /// <summary>A boss tile: practises the boss that <paramref name="stage"/> brings first (1 to 9), warped to at once.</summary>
    public void PracticeBoss(int stage)
    {
        if (stage < 1 || stage > 9) return;
        var kind = BossKinds.ForStage(stage);
        int level = BossesMet.LevelAt(stage);
        if (!BossesMet.Has(bosses, kind, level)) { Debug.LogWarning($"practice: the {kind} boss of level {level} has not been met"); return; }
        Go(PracticeTarget.Boss(kind, level));
    }

    void Go(PracticeTarget target)
    {
        var checkpoints = PlayButton.Instance;
        if (starting != null || (checkpoints != null && checkpoints.runStarting)) return;
        starting = target;
        if (checkpoints != null) checkpoints.runStarting = true;   // the one latch of every start in this scene
        SoundManager.Instance?.Play_ButtonClick();
        SetButtonsInteractable(false);
        SceneObject.Find("LoadingHolder/AnimationHolder")?.GetComponent<Animation>()?.Play("LoadingArrival2New");
        StartCoroutine(LoadPractice());
    }

    IEnumerator LoadPractice()
    {
        SoundManager.Instance?.Play_DoorClosing();
        SoundManager.Instance?.Stop_MenuMusic();
        yield return new WaitForSecondsRealtime(LoadingSeconds);
        SceneManager.LoadScene(PracticeRun.Begin(starting.Value));
    }

    void SetButtonsInteractable(bool on)
    {
        if (stageGrid != null)
            for (int i = 0; i < stageGrid.transform.childCount; i++)
            {
                var b = stageGrid.transform.GetChild(i).GetComponent<Button>();
                if (b != null) b.interactable = on;
            }
        foreach (var tile in bossTiles) if (tile != null) tile.interactable = on;
    }
}
