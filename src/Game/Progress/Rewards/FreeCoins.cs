using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The free-stars panel ("FreeCoinsMenu"): 500 stars for a watched rewarded video, and 500 stars
/// for visiting each of the two social pages, the maker's ("Orvantis") and the game's ("Panda").
/// A visit first checks the connection off the main thread, then opens the page (in the page app
/// when it is installed, else in the browser); only a page that really opened is pending, and it
/// pays when the game goes to the background. Each page pays once: a later visit opens it again
/// without paying. Rewards are the constants here, never a value read back from the store.
/// </summary>
public partial class FreeCoins : Behaviour
{
    static FreeCoins instance;

    /// <summary>Stars for a page visit.</summary>
    public const int followUsReward = 500;
    /// <summary>Stars for a watched video.</summary>
    public const int watchVideoReward = 500;
    /// <summary>Page id of the visit under way.</summary>
    public static string IDstranice = "";
    /// <summary>A page has opened and waits for the game to go to the background to pay.</summary>
    public static bool otisaoDaLajkuje;

    /// <summary>The page names.</summary>
    public const string MakerPage = "Orvantis", GamePage = "Panda";

    /// <summary>The page being visited.</summary>
    public string stranica;
    public SceneObject watchVideoText;
    public SceneObject videoNotAvailable;
    /// <summary>The button that leads here; hidden after a video reward until the main scene loads again.</summary>
    public SceneObject FreecoinsButton;
    /// <summary>"StarsNumberFreeCoinsText": the panel's star counter.</summary>
    public Text moneyText;

    ConnectivityProbe probe;
    string visitAddress;
    readonly StarTally tally = new();

    static void ResetStatics()
    {
        instance = null;
        IDstranice = "";
        otisaoDaLajkuje = false;
    }

    /// <summary>The main scene's free-stars panel.</summary>
    public static FreeCoins Instance => FindCached(ref instance);

    public override void Start()
    {
        watchVideoText = transform.Find("ContentHolder/ContentHolder/AnimationHolder/WatchVideo/WatchVideoText")?.gameObject;
        videoNotAvailable = transform.Find("ContentHolder/ContentHolder/AnimationHolder/WatchVideo/TransparentBgNotAvailable")?.gameObject;
        transform.Find("ContentHolder/ContentHolder/AnimationHolder/WatchVideo/StarsValue")?.GetComponent<Text>()?.SetNumber("+", watchVideoReward);
        moneyText ??= transform.FindDeep("StarsNumberFreeCoinsText")?.GetComponent<Text>();
        if (FreecoinsButton != null && !FreecoinsButton.activeSelf) FreecoinsButton.SetActive(true);
        ShowPaidPages();
    }

    /// <summary>Each page's row shows its reward until the page has paid, then a thank-you.</summary>
    void ShowPaidPages()
    {
        ShowPaid("PageOrvantis", MakerPage);
        ShowPaid("PagePanda", GamePage);
    }

    void ShowPaid(string row, string page)
    {
        var r = transform.FindDeep(row);
        if (r == null) return;
        bool paid = Store.GetInt(StoreKeys.PagePaidPrefix + page) == 1;
        r.Find("Reward")?.gameObject.SetActive(!paid);
        r.Find("Done")?.gameObject.SetActive(paid);
    }

    public override void Update()
    {
        if (probe != null && probe.Done) VisitChecked();
        if (tally.Running) tally.Tick(Time.unscaledDeltaTime);
    }

    // ---- page visits --------------------------------------------------------------------------

    /// <summary>The maker's page button.</summary>
    public void OpenPageOrvantis() => OpenPage(MakerPage);

    /// <summary>The game's page button.</summary>
    public void OpenPagePanda() => OpenPage(GamePage);

    /// <summary>True while a visit's connectivity check runs.</summary>
    public bool VisitUnderWay => probe != null;

    void OpenPage(string page)
    {
        SoundManager.Instance?.Play_ButtonClick();
        if (probe != null) return;
        var links = Links.Settings;
        IDstranice = page == GamePage ? links.GamePageId : links.MakerPageId;
        otvaranjeStranice(page == GamePage ? links.GamePageUrl : links.MakerPageUrl, page);
    }

    /// <summary>Starts a visit: the page name is taken and the connectivity check begins; the page opens when it answers.</summary>
    public void otvaranjeStranice(string url, string stranicaa)
    {
        if (stranicaa != MakerPage && stranicaa != GamePage) { Debug.LogWarning($"free stars: no page named \"{stranicaa}\""); return; }
        stranica = stranicaa;
        visitAddress = url;
        probe = Links.CheckConnection();
    }

    void VisitChecked()
    {
        var answer = probe;
        probe = null;
        if (!answer.Reachable) { Debug.Log($"free stars: the {stranica} page does not open: {answer.Error}"); return; }
        var links = Links.Settings;
        bool inApp = checkPackageAppIsPresent(links.PageAppPackage) && !string.IsNullOrEmpty(IDstranice);
        if (!Links.Open(inApp ? links.PageAppLinkPrefix + IDstranice : visitAddress))
        {
            Debug.Log($"free stars: the {stranica} page did not open; nothing is pending");
            return;
        }
        Store.SetInt(StoreKeys.LikePrefix + stranica, 1);
        if (Store.GetInt(StoreKeys.PagePaidPrefix + stranica) == 1)
        {
            Debug.Log($"free stars: the {stranica} page has paid its stars already");
            Store.Save();
            return;
        }
        otisaoDaLajkuje = true;
        Store.SetInt(StoreKeys.OtisaoDaLajkuje, followUsReward);
        Store.SetString(StoreKeys.IDstranice, IDstranice);
        Store.SetString(StoreKeys.Stranica, stranica);
        Store.Save();
    }

    /// <summary>Whether the page app is installed (never on the desktop).</summary>
    public bool checkPackageAppIsPresent(string package) => Links.IsInstalled(package);

    public override void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus || !otisaoDaLajkuje) return;
        otisaoDaLajkuje = false;
        Store.DeleteKey(StoreKeys.OtisaoDaLajkuje);
        Store.DeleteKey(StoreKeys.IDstranice);
        Store.DeleteKey(StoreKeys.Stranica);
        Store.SetInt(StoreKeys.LikePrefix + stranica, 1);
        Store.SetInt(StoreKeys.PagePaidPrefix + stranica, 1);
        GiveReward(followUsReward);
        ShowPaidPages();
    }

    // ---- paying -------------------------------------------------------------------------------

    /// <summary>Adds stars to the wallet, saves both stored copies and counts the panel's display up.</summary>
    public void GiveReward(int reward)
    {
        int before = Shop.stars;
        MenuWallet.Add(reward);
        DailyRewards.UpdateShopBadge();
        tally.Begin(moneyText, before, reward);
    }

    // ---- the video ----------------------------------------------------------------------------

    /// <summary>The watch-video button: asks the ads layer whether a video has loaded.</summary>
    public void CheckWatchVideo()
    {
        SoundManager.Instance?.Play_ButtonClick();
        var ads = AdsManager.Instance;
        if (ads == null) { VideoNotAvailable(null); return; }
        ads.IsVideoRewardAvailable();
    }

    /// <summary>The ads layer's answer: false = a video has loaded and is shown; true = none has, the entry says so.</summary>
    public void WatchVideoAvailableCallback(bool status)
    {
        Debug.Log("WatchVideoAvailableCallback " + status);
        if (!status) AdsManager.Instance?.ShowRewardedAd1();
        else VideoNotAvailable(null);
    }

    /// <summary>Pays a watched video (the ads layer calls it when the player has earned the reward, never on a mere load).</summary>
    public void WatchVideoReward(string ignored)
    {
        GiveReward(watchVideoReward);
        if (FreecoinsButton != null) FreecoinsButton.SetActive(false);
    }

    /// <summary>Shows the watch-video label again (each time the panel opens).</summary>
    public void ResetWatchVideoObjects()
    {
        watchVideoText?.SetActive(true);
        videoNotAvailable?.SetActive(false);
    }

    /// <summary>Marks the video as not available.</summary>
    public void VideoNotAvailable(string ignored)
    {
        watchVideoText?.SetActive(false);
        videoNotAvailable?.SetActive(true);
    }
}
