using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The checkpoint menu of the main scene and every way a run starts from it: stage 1 for free, a
/// paid head start from any stage reached (through the entries' <see cref="StartSceneFromCheckpoint"/>),
/// or a stage without paying. Starting resets the per-run values, stores the run count and the
/// time stamp, writes the wallet, and loads a stage scene behind the closing hangar doors.
/// <para>
/// One latch holds every start path: the first start taken in this scene makes all later presses
/// (a second tap on stage 1 during the doors, a checkpoint tapped during the count-down) do nothing.
/// </para>
/// </summary>
public partial class PlayButton : Behaviour
{
    static PlayButton instance;

    /// <summary>Stage-scene build indices not used yet by starts from a stage (shared by every entry).</summary>
    public static List<int> levels;
    /// <summary>2 in the first cycle of the stage draw, 1 after.</summary>
    public static int minimalLevel = 2;

    public int numberOfPlays;
    /// <summary>The highest stage reached, as the list offers it.</summary>
    public int currentMaxStage;
    public GridLayout gridLayout;
    public UiRect scrollContent;
    public ScrollList scrollRect;
    public int checkpointStartPrice = CheckpointRules.StartPrice;
    /// <summary>"StarsNumberCheckpointText": the menu's star counter.</summary>
    public Text moneyText;

    /// <summary>Set by the first run start of this scene; no other start is taken after it.</summary>
    public bool runStarting;
    /// <summary>True while the checkpoint menu is shown.</summary>
    public bool menuOpen;
    /// <summary>The panel the checkpoint menu shows on.</summary>
    public Menu panel;
    /// <summary>The stage the starting run begins at (0 before a start).</summary>
    public int startedStage;

    readonly StarTally tally = new();
    float scrollTime = -1f, scrollFrom;
    const float ScrollSeconds = 0.2f, LoadingSeconds = 2f;

    static void ResetStatics()
    {
        instance = null;
        levels = null;
        minimalLevel = 2;
    }

    /// <summary>The main scene's checkpoint menu.</summary>
    public static PlayButton Instance => FindCached(ref instance);

    public override void Awake() => instance = this;

    public override void Start()
    {
        ReadMaxStage();
        if (moneyText != null) moneyText.SetNumber("", Store.GetInt(StoreKeys.Stars));
        var list = Entries;
        if (list != null)
        {
            for (int k = 1; k <= CheckpointRules.EntriesWithoutPriceAtStart && k < list.childCount; k++) SetPriceShown(list.GetChild(k), false);
            int lastFixed = Math.Min(currentMaxStage, CheckpointRules.LastFixedStage);
            for (int k = 1; k <= lastFixed - 1 && k < list.childCount; k++) Unlock(list.GetChild(k), k);
            if (currentMaxStage > CheckpointRules.LastFixedStage)
            {
                CreateEntries(list);
                SetContentHeight();
                scrollFrom = scrollRect != null ? scrollRect.verticalNormalizedPosition : 1f;
                scrollTime = 0f;
            }
        }
        numberOfPlays = Store.GetInt(StoreKeys.NumOfPlays);
    }

    void ReadMaxStage()
    {
        if (!Store.HasKey(StoreKeys.MaxStage))
        {
            currentMaxStage = 1;
            SavedProgress.WriteMaxStageWithShadows(1);
            Store.Save();
            return;
        }
        int stored = Store.GetInt(StoreKeys.MaxStage);
        currentMaxStage = CheckpointRules.ListedMaxStage(stored);
        if (currentMaxStage != stored) Debug.LogWarning($"saved \"{StoreKeys.MaxStage}\" {stored} is outside 1-{CheckpointRules.MaxListedStage}; the checkpoints offer stages up to {currentMaxStage}");
    }

    /// <summary>"Checkpoints": the list's entries (child k is stage k + 1).</summary>
    public Transform Entries => gridLayout != null ? gridLayout.transform : SceneObject.Find("Checkpoints")?.transform;

    void CreateEntries(Transform list)
    {
        var template = Resources.Load("CheckpointX");
        if (template == null) { Debug.LogWarning("checkpoints: no \"CheckpointX\" template; stages above 25 are not listed"); return; }
        for (int q = CheckpointRules.FirstCreatedStage; q <= currentMaxStage; q++)
        {
            var entry = Instantiate(template, list);
            entry.name = "Checkpoint" + q;
            entry.transform.localPosition = CheckpointRules.CreatedEntryPosition(q, currentMaxStage);
            entry.transform.GetChild(0).GetComponent<Text>()?.SetNumber(Texts.Get(TextKey.CheckpointStageNumber), q);
            entry.transform.GetChild(1).GetComponent<Text>()?.SetNumber("", CheckpointRules.Price(q));
            var start = entry.GetComponent<StartSceneFromCheckpoint>();
            if (start != null) start.startingStage = q;
        }
    }

    static void SetPriceShown(Transform entry, bool shown)
    {
        if (entry.childCount > 1) entry.GetChild(1).gameObject.SetActive(shown);
    }

    /// <summary>Unlocks entry k: usable, tinted white, its price shown, its lock gone.</summary>
    void Unlock(Transform entry, int k)
    {
        var button = entry.GetComponent<Button>();
        if (button != null) button.interactable = true;
        var image = entry.GetComponent<Image>();
        if (image != null) image.color = Color.white;
        if (entry.childCount > 0 && entry.GetChild(0).GetComponent<Text>() is Text stage) stage.color = Color.white;
        if (entry.childCount > 1)
        {
            SetPriceShown(entry, true);
            entry.GetChild(1).GetComponent<Text>()?.SetNumber("", k * checkpointStartPrice);
        }
        if (entry.childCount > 2) entry.GetChild(2).gameObject.SetActive(false);
    }

    /// <summary>
    /// Sizes the list's content for its entries: cell height per row, the spacing between rows, and
    /// 50 more; the width stays.
    /// </summary>
    public void SetContentHeight()
    {
        var list = Entries;
        if (list != null) SetContentHeight(list.childCount);
    }

    /// <summary>Sizes the list's content for <paramref name="n"/> entries.</summary>
    public void SetContentHeight(int n)
    {
        if (gridLayout == null || scrollContent == null) return;
        int columns = Math.Max(1, gridLayout.columns);
        int rows = (n + columns - 1) / columns;
        float height = gridLayout.cellSize.Y * rows + gridLayout.spacing.Y * Math.Max(0, rows - 1) + 50f;
        scrollContent.size = new System.Numerics.Vector2(scrollContent.size.X, height);
    }

    public override void Update()
    {
        if (tally.Running && tally.Tick(Time.unscaledDeltaTime)) CountDownDone();
        if (scrollTime >= 0f && scrollRect != null)
        {
            scrollTime = Math.Min(1f, scrollTime + Time.unscaledDeltaTime / ScrollSeconds);
            scrollRect.verticalNormalizedPosition = Mathf.Lerp(scrollFrom, 1f, scrollTime);
            if (scrollTime >= 1f) scrollTime = -1f;
        }
    }

    // ---- opening and closing ----------------------------------------------------------------

    /// <summary>Opens the checkpoint menu.</summary>
    public void PlayButtonPressed()
    {
        if (runStarting) return;
        AdsManager.Instance?.ShowInterstitial();
        SoundManager.Instance?.Play_ButtonClick();
        SceneObject.Find("CheckpointHolder/AnimationHolder/StarsCheckpoint/AnimationHolder/StarsNumber/StarsNumberCheckpointText")
            ?.GetComponent<Text>()?.SetNumber("", Shop.stars);
        PlayHolder("DailyRewardArrival");
        menuOpen = true;
        MainScenePanelSwitch.Open(panel);
        AdsManager.Instance?.RequestBanner();
    }

    /// <summary>Closes the checkpoint menu (back to the main menu; the menu manager plays the click).</summary>
    public void CloseCheckpointMenu()
    {
        PlayHolder("DailyRewardDeparting");
        menuOpen = false;
        MainScenePanelSwitch.BackToMainMenu(panel);
    }

    static void PlayHolder(string clip) => SceneObject.Find("CheckpointHolder/AnimationHolder")?.GetComponent<Animation>()?.Play(clip);
}
