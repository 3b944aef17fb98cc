using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The game's one access point to the advertising network: a bottom banner, an interstitial and
/// two rewarded videos (the continue video that revives the plane and the free-stars video).
/// Lives on its own object that survives scene changes.
/// </summary>
public partial class AdsManager : Behaviour
{
    static AdsManager instance;

    public IBannerView bannerView;
    public IBannerView bannerViewMiddle;
    public IInterstitialAd fullScreenAd;
    public IRewardedAd rewardedAd;
    public IRewardedAd rewardedAd1;

    static void ResetStatics() => instance = null;

    /// <summary>The cached manager, or the first one found in the loaded scenes.</summary>
    public static AdsManager Instance
    {
        get
        {
            if (instance == null) instance = FindObjectOfType<AdsManager>();
            return instance;
        }
    }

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
        var net = Network;
        if (net == null) { Debug.Log("ads: no ad network"); return; }
        rewardedAd = net.CreateRewarded(Settings.ContinueVideoUnit);
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad += why => Debug.Log("ads: continue video failed to load: " + why);
        rewardedAd.OnAdOpening += () => Debug.Log("ads: continue video opening");
        rewardedAd.OnAdFailedToShow += why => Debug.Log("ads: continue video failed to show: " + why);
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.Load();
    }

    // A finished load only makes the video available. Paying the reward here (reviving the plane,
    // or the free-stars reward on the main menu) would hand it out without the video being watched.
    void HandleRewardedAdLoaded() => Debug.Log("ads: continue video loaded");

    void HandleUserEarnedReward()
    {
        var handler = PopUpHandler.Instance;
        if (handler != null) handler.Ressurect();
    }

    void HandleRewardedAdClosed() => CreateAndLoadRewardedAd();

    // ---- free-stars video -----------------------------------------------------------------

    public void CreateAndLoadRewardedAd1()
    {
        var net = Network;
        if (net == null) return;
        rewardedAd1 = net.CreateRewarded(Settings.FreeStarsVideoUnit);
        rewardedAd1.OnAdLoaded += () => Debug.Log("ads: free-stars video loaded");
        rewardedAd1.OnAdFailedToLoad += why => Debug.Log("ads: free-stars video failed to load: " + why);
        rewardedAd1.OnAdOpening += () => Debug.Log("ads: free-stars video opening");
        rewardedAd1.OnAdFailedToShow += why => Debug.Log("ads: free-stars video failed to show: " + why);
        rewardedAd1.OnAdClosed += CreateAndLoadRewardedAd1;
        rewardedAd1.OnUserEarnedReward += () => FreeCoins.Instance?.WatchVideoReward("500");
        rewardedAd1.Load();
    }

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

    public void RequestBanner()
    {
        var net = Network;
        if (net == null) return;
        bannerView = net.CreateBanner(Settings.BottomBannerUnit, AdSize.Banner, AdPosition.Bottom);
        bannerView.Load();
    }

    public void HideBanner() => bannerView?.Hide();

    public void LoadMiddleBanner()
    {
        var net = Network;
        if (net == null) return;
        bannerViewMiddle = net.CreateBanner(Settings.MediumRectangleUnit, AdSize.MediumRectangle, AdPosition.TopLeft);
        bannerViewMiddle.Load();
    }

    public void HideMiddleBanner() => bannerViewMiddle?.Hide();
}
