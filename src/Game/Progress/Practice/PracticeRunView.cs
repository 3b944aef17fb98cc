using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A practice run in a stage scene: shows the "PRACTICE" marker, restarts the practice on the
/// restart key (R), warps a boss practice to its boss (the terrain rushes past with no waves and
/// the plane out of harm's way until boss time begins), and ends the practice after the stage's
/// boss with its own panel (play again or the main menu) instead of the next stage. Outside a
/// practice run it hides the marker and does nothing.
/// </summary>
public class PracticeRunView : Behaviour
{
    /// <summary>Scroll speed of the warp to the boss, units a second.</summary>
    public const float WarpSpeed = 48f;

    /// <summary>The marker (and its restart hint), shown only in practice.</summary>
    public SceneObject badge;
    /// <summary>The game-over panel's note that a practice keeps nothing, shown only in practice.</summary>
    public SceneObject gameOverNote;
    /// <summary>The panel after the stage's boss.</summary>
    public Menu clearedMenu;
    /// <summary>The panel's stage or boss, what became of it, and the run's score.</summary>
    public Text clearedWhat, clearedLine, clearedScore;

    static PracticeRunView instance;
    bool warping, warped, cleared;
    float speedBefore;

    static void ResetStatics() => instance = null;

    /// <summary>The view of the loaded stage scene.</summary>
    public static PracticeRunView Instance => FindCached(ref instance);

    /// <summary>True while the warp to a practised boss runs.</summary>
    public bool Warping => warping;

    public override void Awake() => instance = this;

    /// <summary>The pause panel's question before leaving, whose note says what leaving keeps.</summary>
    public const string LeaveNote = "PausePopUp/AnimationHolder/PopUpHolderConfirmationMessage/AnimationHolder/Content/Card/Note";

    public override void Start()
    {
        badge?.SetActive(PracticeRun.Active);
        gameOverNote?.SetActive(PracticeRun.Active);
        enabled = PracticeRun.Active;
        if (!PracticeRun.Active) return;
        // Leaving a practice keeps nothing, not even the stars it collected.
        var note = SceneObject.Find("Canvas")?.transform.Find(LeaveNote);
        var text = note?.gameObject.GetComponent<Text>();
        if (text != null) text.text = Texts.Get(TextKey.PracticeNothingKept);
        var keyed = note?.gameObject.GetComponent<KeyedText>();
        if (keyed != null) keyed.key = TextKey.PracticeNothingKept;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public override void Update()
    {
        if (!PracticeRun.Active || AdsManager.FullScreenAdUp) return;
        var popups = PopUpHandler.Instance;
        if (Input.GetRestartKeyDown()) { popups?.RestartGame(); return; }
        if (cleared && Input.GetBackKeyUp()) { popups?.LoadMainScene(); return; }
        if (PracticeRun.Target.AtBoss) StepWarp();
    }

    void StepWarp()
    {
        var plane = PlaneManager.Instance;
        var rig = GameManager.Instance;
        if (warped || plane == null || rig == null) return;
        if (!warping)
        {
            if (!GameManager.canMove) return;   // play has not begun
            warping = true;
            speedBefore = rig.speed;
            rig.speed = WarpSpeed;
            plane.Spawnholder?.SetActive(false);
            SetPlaneUntouchable(true);
            return;
        }
        if (!plane.bossTimePart) return;   // boss time has not begun yet
        warping = false;
        warped = true;
        rig.speed = speedBefore;
        SetPlaneUntouchable(false);
    }

    static void SetPlaneUntouchable(bool on)
    {
        var state = Ardvane.Instance;
        if (state != null) state.invincible = on;
    }

    /// <summary>The practised stage's boss is beaten: the practice's own panel instead of the next stage.</summary>
    public void ShowCleared()
    {
        if (cleared) return;
        cleared = true;
        var target = PracticeRun.Target;
        bool boss = target.AtBoss && target.Stage <= 9;
        if (clearedWhat != null)
        {
            if (boss) clearedWhat.text = Texts.Get(new TextKey("BossName" + target.Stage));
            else clearedWhat.SetNumber(Texts.Get(TextKey.StageClearNumber), target.Stage);
        }
        if (clearedLine != null) clearedLine.text = Texts.Get(boss ? TextKey.PracticeDefeated : TextKey.PracticeCleared);
        clearedScore?.SetNumber("", Ardvane.score);
        PopUpHandler.popupType = PopUpType.GameOver;
        SceneObject.Find("Canvas")?.GetComponent<MenuManager>()?.ShowMenu(clearedMenu);
    }

    /// <summary>True once the practice's panel is up.</summary>
    public bool Cleared => cleared;
}
