using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>
/// The daily rewards of the main scene: a six-day cycle of returns on consecutive calendar days,
/// days 1–5 paying 100–500 stars and day 6 super-weapon charges (or 1000 stars for a player who
/// owns no super weapon), with a day-6 multiplier that grows by one each completed cycle up to 4.
/// The day is checked and stored when the main scene starts; the panel's collect button pays it.
/// The time of every pause and quit is stamped, which is what the next check compares with.
/// Every date comes from the world's clock.
/// </summary>
public partial class DailyRewards : Behaviour
{
    /// <summary>Stars per cycle day (index = day); day 6 pays its 1000 only to a player without super weapons.</summary>
    public static readonly int[] DailyRewardAmount = { 0, 100, 200, 300, 400, 500, 1000 };
    /// <summary>The cycle day reached: 0 none yet, else 1–6 (mirrors "LevelReward").</summary>
    public static int LevelReward;
    /// <summary>The highest day-6 multiplier.</summary>
    public const int MaxSixDayCount = 4;

    /// <summary>Prize kinds of day 6.</summary>
    public const int PrizeStars = 0, PrizeBlades = 1, PrizeBomb = 2, PrizeLaser = 3, PrizeTesla = 4;
    /// <summary>The sprite each prize kind shows.</summary>
    public static readonly string[] PrizeSprites = { "prize_stars", "icon_blades", "icon_bomb", "icon_laser", "icon_tesla" };

    public int sixDayCount = 1;
    public readonly List<int> availableSixthReward = new(5);
    /// <summary>The shown day has been paid; further presses do nothing.</summary>
    public bool rewardCompleted;
    /// <summary>A day was shown by this scene's check: only then does collect pay.</summary>
    public bool dayShown;
    /// <summary>The prize day 6 drew (a <c>Prize…</c> kind; −1 before).</summary>
    public int sixthPrize = -1;
    /// <summary>The panel's star counter, "StarsNumberText".</summary>
    public Text moneyText;

    /// <summary>What the day check decided (for the log and the tests).</summary>
    public DayStep lastStep;
    /// <summary>The panel the rewards show on (opened when a day is shown).</summary>
    public Menu panel;
    /// <summary>The collect button and its caption: usable only while a shown day waits to be paid.</summary>
    public Button collectButton;
    public Text collectCaption;

    bool openPanel;
    int armedShown = -1;

    readonly StarTally tally = new();
    float closeIn = -1f;
    bool showBalance = true;
    const float CloseAfterCount = 0.2f, SixthPanelSeconds = 2f, PrizeAwaySeconds = 0.4f;

    /// <summary>A day was shown at this start and its panel has not opened yet (other prompts wait for it).</summary>
    public static bool dayPanelPending;

    static void ResetStatics()
    {
        LevelReward = 0;
        dayPanelPending = false;
    }

    /// <summary>"DailyRewardHolder/AnimationHolder": the holder that arrives and departs.</summary>
    Transform Panel => transform.Find("DailyRewardHolder/AnimationHolder");

    public override void Start()
    {
        dayPanelPending = false;
        sixDayCount = !Store.HasKey(StoreKeys.SixDayCount) ? 1 : NextSixDayCount(Store.GetInt(StoreKeys.SixDayCount));
        var holder = Panel;
        SetMultiplierText(holder?.Find("Day6Holder/AnimationHolder/RewardText")?.GetComponent<Text>(), sixDayCount);
        moneyText ??= holder?.FindDeep("StarsNumberText")?.GetComponent<Text>();
        CheckDay(LocalClock.Now);
        MarkDoneDays();
    }

    /// <summary>Ticks the days of this cycle already behind the player (today's too once it is taken or was shown before).</summary>
    void MarkDoneDays()
    {
        var p = Panel;
        if (p == null) return;
        for (int d = 1; d <= DailyCalendar.CycleDays; d++)
        {
            bool done = d < LevelReward || (d == LevelReward && (!dayShown || rewardCompleted));
            p.Find("Day" + d + "Holder/AnimationHolder/Done")?.gameObject.SetActive(done);
        }
    }

    /// <summary>The multiplier of this cycle's day 6 after a stored one: one more, up to 4 (a damaged value starts again at 1).</summary>
    public static int NextSixDayCount(int stored) => stored < 1 ? 1 : Math.Min(stored + 1, MaxSixDayCount);

    static void SetMultiplierText(Text text, int count)
    {
        if (text != null) text.text = count + "x";
    }

    /// <summary>The day check against the stored stamp; shows and stores the day on an advance or a restart.</summary>
    public void CheckDay(DateTime now)
    {
        LevelReward = Math.Clamp(Store.GetInt(StoreKeys.LevelReward), 0, DailyCalendar.CycleDays);
        if (!QuitStamp.TryRead(out var quit))
        {
            LevelReward = 0;
            Store.SetInt(StoreKeys.LevelReward, 0);
            Store.Save();
            lastStep = DayStep.Nothing;
            return;
        }
        lastStep = DailyCalendar.Step(quit, now);
        if (lastStep == DayStep.Nothing) return;
        LevelReward = DailyCalendar.NextDay(LevelReward, lastStep);
        ShowDay();
    }

    void ShowDay()
    {
        dayShown = true;
        openPanel = dayPanelPending = true;
        var holder = Panel;
        holder?.GetComponent<Animation>()?.Play("DailyRewardArrival");
        SetActiveDay(LevelReward);
        holder?.Find("Day" + LevelReward + "Holder/AnimationHolder")?.GetComponent<Animation>()?.Play();
        Store.SetInt(StoreKeys.LevelReward, LevelReward);
        Store.Save();
    }

    /// <summary>Tints the day's tile white (the others stay as laid out).</summary>
    public void SetActiveDay(int dayNumber)
    {
        var image = Panel?.Find("Day" + dayNumber + "Holder/AnimationHolder/DailyRewardImage")?.GetComponent<Image>();
        if (image != null) image.color = Color.white;
    }

    public override void Update()
    {
        if (showBalance) { showBalance = false; if (!tally.Running) moneyText?.SetNumber("", Shop.stars); }
        if (tally.Running && tally.Tick(Time.unscaledDeltaTime)) { moneyText?.SetNumber("", Shop.stars); closeIn = CloseAfterCount; }
        if (closeIn >= 0f)
        {
            closeIn -= Time.unscaledDeltaTime;
            if (closeIn < 0f) CountedUp();
        }
        if (dayShown && Input.GetBackKeyUp() && MainScenePanelSwitch.IsCurrent(panel)) Collect();
        if (openPanel) { openPanel = dayPanelPending = false; MainScenePanelSwitch.Open(panel); }
        int armed = dayShown && !rewardCompleted ? 1 : 0;
        if (armed != armedShown) ShowArmed(armed == 1);
    }

    void ShowArmed(bool armed)
    {
        armedShown = armed ? 1 : 0;
        if (collectButton != null) collectButton.interactable = armed;
        if (collectCaption != null) collectCaption.text = Texts.Get(armed ? TextKey.Collect : TextKey.ComeBackTomorrow);
    }

    void CountedUp() => Depart();

    void Depart()
    {
        UpdateShopBadge();
        Panel?.GetComponent<Animation>()?.Play("DailyRewardDeparting");
        dayShown = false;
        MarkDoneDays();
        MainScenePanelSwitch.BackToMainMenu(panel);
        Invoke(nameof(PutPrizeAway), PrizeAwaySeconds);
    }

    /// <summary>Once the panel has faded, the day-6 prize leaves the tiles free for the next look at the cycle.</summary>
    public void PutPrizeAway() => Panel?.FindDeep("PowerUpCollect")?.Find("AnimationHolder/Content")?.gameObject.SetActive(false);

    /// <summary>Recounts the affordable upgrades for the main menu's badge.</summary>
    public static void UpdateShopBadge()
    {
        var shop = SceneObject.Find("Canvas/ShopMenu")?.GetComponent<Shop>();
        if (shop != null) ShopNotificationClass.numberNotification = shop.ShopNotification();
        SceneObject.Find("AvailablePurchases")?.GetComponent<Text>()?.SetNumber("", ShopNotificationClass.numberNotification);
    }

    // ---- paying -----------------------------------------------------------------------------

    /// <summary>The collect button: pays the day shown, once. Without a day shown it does nothing.</summary>
    public void Collect()
    {
        if (!dayShown || rewardCompleted) return;
        if (LevelReward < DailyCalendar.CycleDays) TakeReward();
        else TakeSixthReward();
    }

    /// <summary>Pays days 1–5 in stars.</summary>
    public void TakeReward()
    {
        if (rewardCompleted) return;
        rewardCompleted = true;
        if (LevelReward >= 1 && LevelReward < DailyCalendar.CycleDays) PayStars(DailyRewardAmount[LevelReward]);
        else MenuWallet.Save();
    }

    void PayStars(int amount)
    {
        int before = Shop.stars;
        MenuWallet.Add(amount);
        tally.Begin(moneyText, before, amount);
    }

    /// <summary>Pays day 6: charges of a super weapon the player owns (the multiplier of them), or 1000 stars to a player who owns none.</summary>
    public void TakeSixthReward()
    {
        if (rewardCompleted) return;
        rewardCompleted = true;
        bool noWeapons = FillSixthPrizes();
        sixthPrize = availableSixthReward[Random.Range(0, availableSixthReward.Count)];
        var holder = Panel;
        var powerUp = holder?.FindDeep("PowerUp")?.GetComponent<Image>();
        powerUp?.SetSprite(PrizeSprites[sixthPrize]);
        AddCharges(sixthPrize, sixDayCount);
        var amountText = holder?.FindDeep("SixDayCountText")?.GetComponent<Text>();
        if (noWeapons)
        {
            if (amountText != null) amountText.text = "1000x";
            PayStars(DailyRewardAmount[DailyCalendar.CycleDays]);
        }
        else
        {
            SetMultiplierText(amountText, sixDayCount);
            Invoke("HideAfterSixtDay", SixthPanelSeconds);
            MenuWallet.Save();
        }
        Store.SetInt(StoreKeys.SixDayCount, sixDayCount);
        Store.Save();
        holder?.FindDeep("PowerUpCollect")?.transform.Find("AnimationHolder")?.GetComponent<Animation>()?.Play();
    }

    /// <summary>Fills the day-6 draw: the super weapons owned, or stars alone when none is. True in the stars case.</summary>
    bool FillSixthPrizes()
    {
        availableSixthReward.Clear();
        if (Shop.currentStateBlades > 0) availableSixthReward.Add(PrizeBlades);
        if (Shop.currentStateBomb > 0) availableSixthReward.Add(PrizeBomb);
        if (Shop.currentStateLaser > 0) availableSixthReward.Add(PrizeLaser);
        if (Shop.currentStateTesla > 0) availableSixthReward.Add(PrizeTesla);
        if (availableSixthReward.Count > 0) return false;
        availableSixthReward.Add(PrizeStars);
        return true;
    }

    static void AddCharges(int prize, int count)
    {
        switch (prize)
        {
            case PrizeBlades: Shop.bladesNumber = SaturatingAdd(Shop.bladesNumber, count); break;
            case PrizeBomb: Shop.bombNumber = SaturatingAdd(Shop.bombNumber, count); break;
            case PrizeLaser: Shop.laserNumber = SaturatingAdd(Shop.laserNumber, count); break;
            case PrizeTesla: Shop.teslaNumber = SaturatingAdd(Shop.teslaNumber, count); break;
        }
    }

    static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>Takes the day-6 panel out after a charge prize.</summary>
    public void HideAfterSixtDay()
    {
        Depart();
        Debug.Log("ULAZIVAC 3");
    }

    // ---- time stamp -------------------------------------------------------------------------

    public override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) StampTime();
    }

    public override void OnApplicationQuit() => StampTime();

    static void StampTime()
    {
        QuitStamp.Write(LocalClock.Now);
        Store.Save();
    }
}
