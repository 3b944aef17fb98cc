using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The game's one access point to the advertising network: a bottom banner, an interstitial and
/// two rewarded videos (the continue video that revives the plane and the free-stars video).
/// Lives on its own object that survives scene changes.
/// </summary>
public class AdsManager : Behaviour
{
    static AdsManager instance;

    public IBannerView bannerView;
    public IBannerView bannerViewMiddle;
    public IInterstitialAd fullScreenAd;
    public IRewardedAd rewardedAd;
    public IRewardedAd rewardedAd1;

    static void ResetStatics() => instance = null;

    /// <summary>The cached manager, or the first one found in the loaded scenes.</summary>
    public static AdsManager Instance => FindCached(ref instance);

    /// <summary>Makes the manager's object unless one already lives (scene builders call this).</summary>
    public static AdsManager EnsureExists()
    {
        var found = World.Current.FindObjectOfType<AdsManager>(includeInactive: true);
        if (found != null) return found;
        return new SceneObject("AdsManager").AddComponent<AdsManager>();
    }

    static IAdNetwork Network => World.Current.Services.Get<IAdNetwork>();

    /// <summary>True while a full-screen ad covers the game: play takes no touches or back key then.</summary>
    public static bool FullScreenAdUp => Network?.IsShowingFullScreen ?? false;
    static AdSettings Settings => World.Current.Services.Get<AdSettings>() ?? DefaultSettings;
    static readonly AdSettings DefaultSettings = new();

    public override void Awake()
    {
        gameObject.name = "AdsManager";
        DontDestroyOnLoad(gameObject);
        if (GetComponent<HouseAdDriver>() == null) gameObject.AddComponent<HouseAdDriver>();
        if (Network is HouseAdNetwork house && house.Presenter == null) house.Presenter = new HouseAdCardPresenter();
        // The card is made now, not on the frame an ad first shows (26 KB in play otherwise).
        if (Network is HouseAdNetwork { Presenter: HouseAdCardPresenter cards }) cards.Prepare();
    }

    public override void Start()
    {
        CreateAndLoadRewardedAd();
        CreateAndLoadRewardedAd1();
        RequestInterstitial();
    }

    // ---- continue video -------------------------------------------------------------------

    public void CreateAndLoadRewardedAd()
    {
        if (Network == null) { Debug.Log("ads: no ad network"); return; }
        rewardedAd = LoadRewarded(Settings.ContinueVideoUnit, "continue video", HandleRewardedAdClosed, HandleUserEarnedReward);
    }

    /// <summary>
    /// Creates a rewarded video for an ad unit, logs what happens to it, and loads it. A finished
    /// load only makes the video available: paying the reward then (reviving the plane, or the
    /// free-stars reward on the main menu) would hand it out without the video being watched.
    /// </summary>
    static IRewardedAd LoadRewarded(string unit, string label, Action closed, Action earned)
    {
        var ad = Network.CreateRewarded(unit);
        ad.OnAdLoaded += () => Debug.Log($"ads: {label} loaded");
        ad.OnAdFailedToLoad += why => Debug.Log($"ads: {label} failed to load: {why}");
        ad.OnAdOpening += () => Debug.Log($"ads: {label} opening");
        ad.OnAdFailedToShow += why => Debug.Log($"ads: {label} failed to show: {why}");
        ad.OnAdClosed += closed;
        ad.OnUserEarnedReward += earned;
        ad.Load();
        return ad;
    }

    void HandleUserEarnedReward()
    {
        var handler = PopUpHandler.Instance;
        if (handler != null) handler.Ressurect();
    }

    void HandleRewardedAdClosed() => CreateAndLoadRewardedAd();

    // ---- free-stars video -----------------------------------------------------------------

    public void CreateAndLoadRewardedAd1()
    {
        if (Network == null) return;
        rewardedAd1 = LoadRewarded(Settings.FreeStarsVideoUnit, "free-stars video", CreateAndLoadRewardedAd1, HandleFreeStarsReward);
    }

    static void HandleFreeStarsReward() => FreeCoins.Instance?.WatchVideoReward("500");

    // ---- showing ---------------------------------------------------------------------------

    /// <summary>Shows the continue video (the network reports a failure when it has not loaded).</summary>
    public void ShowVideoReward(int id) => rewardedAd?.Show();

    /// <summary>Shows the continue video if it has loaded.</summary>
    public void ShowRewardedAd()
    {
        if (rewardedAd != null && rewardedAd.IsLoaded()) rewardedAd.Show();
        else Debug.Log("ads: continue video is not ready");
    }

    /// <summary>Shows the free-stars video if it has loaded.</summary>
    public void ShowRewardedAd1()
    {
        if (rewardedAd1 != null && rewardedAd1.IsLoaded()) rewardedAd1.Show();
        else Debug.Log("ads: free-stars video is not ready");
    }

    /// <summary>
    /// Tells the asking pop-up whether a video can be offered: false means it can, true that none
    /// has loaded (the pop-ups read the flag that way round).
    /// </summary>
    public void IsVideoRewardAvailable()
    {
        if (SceneManager.CurrentSceneName == "MainScene")
        {
            var panel = SceneObject.Find("Canvas/FreeCoinsMenu");
            if (panel != null) panel.GetComponent<FreeCoins>()?.WatchVideoAvailableCallback(!VideoReady(rewardedAd1));
        }
        else
        {
            var canvas = SceneObject.Find("Canvas");
            var handler = canvas != null ? canvas.GetComponent<PopUpHandler>() : null;
            if (handler != null) handler.IsKeepPlayingVideoAvailable(!VideoReady(rewardedAd));
        }
    }

    static bool VideoReady(IRewardedAd ad) => ad != null && ad.IsLoaded();

    // ---- interstitial and banners ---------------------------------------------------------

    public void RequestInterstitial()
    {
        var net = Network;
        if (net == null) return;
        fullScreenAd = net.CreateInterstitial(Settings.InterstitialUnit);
        fullScreenAd.Load();
    }

    /// <summary>Shows the interstitial if it has loaded, then requests a fresh one either way.</summary>
    public void ShowInterstitial()
    {
        if (fullScreenAd != null && fullScreenAd.IsLoaded()) fullScreenAd.Show();
        RequestInterstitial();
    }

    public void RequestBanner() => bannerView = LoadBanner(Settings.BottomBannerUnit, AdSize.Banner, AdPosition.Bottom) ?? bannerView;

    public void HideBanner() => bannerView?.Hide();

    public void LoadMiddleBanner() => bannerViewMiddle = LoadBanner(Settings.MediumRectangleUnit, AdSize.MediumRectangle, AdPosition.TopLeft) ?? bannerViewMiddle;

    // A banner made and loading, or null without a network (the old one, if any, is kept then).
    static IBannerView LoadBanner(string unit, AdSize size, AdPosition position)
    {
        var banner = Network?.CreateBanner(unit, size, position);
        banner?.Load();
        return banner;
    }

    public void HideMiddleBanner() => bannerViewMiddle?.Hide();
}
