using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The hangar of the main scene: twelve upgrades of the plane, each raised one level at a time for
/// stars up to 10. It also owns the menu side of the saved progress: at start it loads the records
/// (or makes them on a first start), and its save writes every level and both copies of the star
/// count. Balances and prices always come from the statics and the price tables; the texts only
/// show them.
/// </summary>
public partial class Shop : Behaviour
{
    // The menu-side mirror of the wallet and four of the levels (they live across scenes).
    public static Shop instance;
    public static int stars, highScore, laserNumber, teslaNumber, bladesNumber, bombNumber;
    public static int currentStateLaser, currentStateTesla, currentStateBlades, currentStateBomb;

    // The other eight levels belong to the shop of this scene.
    public int currentStateHealth, currentStateArmor, currentStateMainGun, currentStateWingGun,
        currentStateSideGun, currentStateMagnet, currentStateShield, currentStateDoubleStars;

    /// <summary>The hangar's star count ("StarsNumberShopText").</summary>
    public Text starsNumberTextShop;
    /// <summary>The twelve price texts, in shop order.</summary>
    public readonly Text[] priceTexts = new Text[UpgradeKind.Count];
    /// <summary>Which upgrades were bought once through their explanation pop-up.</summary>
    public readonly string[] upgradesStatesInfo = new string[UpgradeKind.Count];
    public Text UpgradeTitleText, UpgradeInfoPriceText, UpgradeDescriptionText;
    public Image ExplanationImage;
    public Animation ExplanationPopUp;
    public int availablePurchases;
    /// <summary>The upgrade the explanation pop-up describes (-1: none).</summary>
    public int clickedUpgrade = -1;
    public Image MainGun, SideGun, WingGun;

    public static readonly Color Blue = new(0f, 0.925f, 1f, 1f);
    public static readonly Color Green = new(0.635f, 0.992f, 0.369f, 1f);
    public static readonly Color Grey = new(0.8f, 0.8f, 0.8f, 1f);

    // The rows' parts, found once at start (shop order).
    readonly Button[] buyButtons = new Button[UpgradeKind.Count];
    readonly Image[] buyPluses = new Image[UpgradeKind.Count];
    readonly Image[] namePlates = new Image[UpgradeKind.Count];
    readonly Transform[] stateMarks = new Transform[UpgradeKind.Count];
    readonly Animation[] rowAnimations = new Animation[UpgradeKind.Count];
    Transform scrollingHolder;
    Animator headerAnimator;

    /// <summary>The scene's shop.</summary>
    public static Shop Instance => FindCached(ref instance);

    static void ResetStatics()
    {
        instance = null;
        stars = highScore = laserNumber = teslaNumber = bladesNumber = bombNumber = 0;
        currentStateLaser = currentStateTesla = currentStateBlades = currentStateBomb = 0;
    }

    /// <summary>The level of upgrade <paramref name="k"/> (shop order).</summary>
    public ref int Level(int k)
    {
        switch (k)
        {
            case UpgradeKind.Health: return ref currentStateHealth;
            case UpgradeKind.Armor: return ref currentStateArmor;
            case UpgradeKind.MainGun: return ref currentStateMainGun;
            case UpgradeKind.WingGun: return ref currentStateWingGun;
            case UpgradeKind.SideGun: return ref currentStateSideGun;
            case UpgradeKind.Magnet: return ref currentStateMagnet;
            case UpgradeKind.Shield: return ref currentStateShield;
            case UpgradeKind.DoubleStars: return ref currentStateDoubleStars;
            case UpgradeKind.Bomb: return ref currentStateBomb;
            case UpgradeKind.Tesla: return ref currentStateTesla;
            case UpgradeKind.Laser: return ref currentStateLaser;
            case UpgradeKind.Blades: return ref currentStateBlades;
            default: throw new ArgumentOutOfRangeException(nameof(k));
        }
    }

    /// <summary>Start of the shop: load or make the records, dress the hangar plane, fill the list.</summary>
    public override void Awake()
    {
        instance = this;
        stars = Store.GetInt(StoreKeys.Stars);
        if (!Store.HasKey(StoreKeys.TutorialCompleted)) Store.SetInt(StoreKeys.TutorialCompleted, 1);
        SoundManager.ForcedMute_ShopStart();
        SoundManager.Instance?.Play_MenuMusic();
        ExplanationPopUp = Find("ExplanationPopUp/AnimationHolder")?.gameObject.GetComponent<Animation>();

        LoadRecords();
        // A player at stage 1 has every super weapon at level 1 at least (before the list shows the levels).
        if (LevelGenerator.currentStage == 1) stateUpgrade1();
        FindRows();
        DressHangarPlane();
        LoadUpgradeStates();
        FindExplanationParts();
        starsNumberTextShop?.SetNumber("", stars);
        SetColorStateShop();
        for (int k = 0; k < UpgradeKind.Count; k++) ShowRow(k);

        stars = Store.GetInt(StoreKeys.Stars);
        SavePlaneState();
    }

    /// <summary>
    /// The levels from "Sarma" and wallet fields 1–5 from "Uzengije". What is absent takes the
    /// first-start values, and without "Sarma" the records are written at once. A wallet or a star
    /// count that is there is kept even when "Sarma" is not: a lost level record never wipes the stars.
    /// </summary>
    void LoadRecords()
    {
        bool firstStart = !Store.HasKey(StoreKeys.Sarma);
        var levels = firstStart ? MenuManager.DefaultLevels() : SavedProgress.ReadLevels();   // each held to 0–10
        for (int k = 0; k < UpgradeKind.Count; k++) Level(k) = levels[UpgradeKind.RecordField(k)];
        var wallet = SavedProgress.ReadWallet();   // the first-start wallet when absent
        highScore = wallet[WalletField.HighScore];
        laserNumber = wallet[WalletField.Laser];
        teslaNumber = wallet[WalletField.Tesla];
        bladesNumber = wallet[WalletField.Blades];
        bombNumber = wallet[WalletField.Bomb];
        if (!firstStart) return;
        stars = Store.HasKey(StoreKeys.Stars) ? Store.GetInt(StoreKeys.Stars) : wallet[WalletField.Stars];
        SavePlaneState();
    }

    void FindRows()
    {
        starsNumberTextShop = FindComponent<Text>("StarsNumberShopText");
        headerAnimator = Find("HeaderShop/AnimationHolder")?.gameObject.GetComponent<Animator>();
        scrollingHolder = transform.FindDeep("ScollingHolder");
        for (int k = 0; k < UpgradeKind.Count; k++)
        {
            var holder = transform.FindDeep(UpgradeKind.HolderName(k));
            if (holder == null) continue;
            rowAnimations[k] = holder.gameObject.GetComponent<Animation>();
            priceTexts[k] = holder.Find("HeaderAndScaleHolder/Price")?.gameObject.GetComponent<Text>();
            stateMarks[k] = holder.Find("HeaderAndScaleHolder/State");
            namePlates[k] = holder.Find("UpgradeNameHolder")?.gameObject.GetComponent<Image>();
            var button = holder.Find(UpgradeKind.ButtonName(k));
            buyButtons[k] = button?.gameObject.GetComponent<Button>();
            buyPluses[k] = button?.Find("BuyPlus")?.gameObject.GetComponent<Image>();
        }
    }

    void LoadUpgradeStates()
    {
        SavedProgress.EnsureUpgradeStates();
        var states = SavedProgress.ReadUpgradeStates();
        for (int k = 0; k < UpgradeKind.Count; k++)
        {
            upgradesStatesInfo[k] = states[k] ? "1" : "0";
            if (k >= 1 && states[k]) HideFirstPurchaseMark(k);
        }
    }

    /// <summary>Hides the "new" mark of row <paramref name="k"/>: child 1 of child 1 of child k of "ScollingHolder".</summary>
    void HideFirstPurchaseMark(int k)
    {
        if (scrollingHolder == null || k >= scrollingHolder.childCount) return;
        var row = scrollingHolder.GetChild(k);
        if (row.childCount < 2) return;
        var plate = row.GetChild(1);
        if (plate.childCount < 2) return;
        plate.GetChild(1).gameObject.SetActive(false);
    }

    Transform Find(string path) => transform.Find(path) ?? FindUnder(path);

    Transform FindUnder(string path)
    {
        int slash = path.IndexOf('/');
        if (slash < 0) return transform.FindDeep(path);
        var first = transform.FindDeep(path.Substring(0, slash));
        return first?.Find(path.Substring(slash + 1));
    }

    T FindComponent<T>(string name) where T : Component => transform.FindDeep(name)?.gameObject.GetComponent<T>();
}
