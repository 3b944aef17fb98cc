namespace PandaSky.Platform;

/// <summary>
/// The desktop stand-in for an advertising network: "house ads". Loading takes
/// <see cref="AdSettings.LoadSeconds"/> of real time and fails when <see cref="AdSettings.FailLoads"/>
/// is set; showing hands a card to the presenter and pauses the game (time scale 0) until the card
/// is closed. A rewarded video pays only when watched to the end.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    readonly AdSettings settings;
    readonly Logger log;
    readonly List<HouseAd> loading = new();
    /// <summary>Draws the cards (null: cards close at once, unwatched).</summary>
    public IAdPresenter Presenter;
    /// <summary>The world whose time scale is held at 0 while a card is up.</summary>
    public World World;
    /// <summary>True while a card is up.</summary>
    public bool CardUp { get; private set; }
    /// <summary>Banners created so far, newest last.</summary>
    public readonly List<HouseBanner> Banners = new();

    /// <summary>Creates the stand-in.</summary>
    public HouseAdNetwork(AdSettings settings, Logger log) { this.settings = settings; this.log = log; }

    /// <summary>The settings in use.</summary>
    public AdSettings Settings => settings;

    /// <inheritdoc/>
    public IRewardedAd CreateRewarded(string adUnitId) => new HouseRewarded(this, adUnitId);
    /// <inheritdoc/>
    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitial(this, adUnitId);
    /// <inheritdoc/>
    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var b = new HouseBanner(this, adUnitId, size, position);
        Banners.Add(b);
        return b;
    }

    /// <summary>Advances loads by real seconds (call once per frame).</summary>
    public void Tick(float realSeconds)
    {
        for (int i = loading.Count - 1; i >= 0; i--)
        {
            var ad = loading[i];
            ad.loadLeft -= realSeconds;
            if (ad.loadLeft > 0f) continue;
            loading.RemoveAt(i);
            if (settings.FailLoads) { ad.state = AdState.Failed; ad.RaiseFailedToLoad("no fill (house ads are set to fail)"); }
            else { ad.state = AdState.Loaded; ad.RaiseLoaded(); }
        }
    }

    internal void StartLoad(HouseAd ad)
    {
        ad.state = AdState.Loading;
        ad.loadLeft = settings.LoadSeconds;
        if (!loading.Contains(ad)) loading.Add(ad);
    }

    float savedScale = 1f;

    /// <inheritdoc/>
    public bool IsShowingFullScreen => CardUp;

    /// <summary>
    /// Keeps the game stopped while a card is up: a time scale the game sets meanwhile (leaving a
    /// screen sets 1, say) is taken as the one to return to when the card closes. Call every frame.
    /// </summary>
    public void HoldTime()
    {
        if (!CardUp || World == null || World.Time.timeScale == 0f) return;
        savedScale = World.Time.timeScale;
        World.Time.timeScale = 0f;
    }

    internal void ShowCard(AdCardKind kind, string unit, Action<AdCardOutcome> closed)
    {
        float seconds = kind == AdCardKind.Interstitial ? settings.InterstitialCloseDelay : settings.VideoSeconds;
        savedScale = World != null ? World.Time.timeScale : 1f;
        if (World != null) World.Time.timeScale = 0f;
        CardUp = true;
        bool done = false;
        void Close(AdCardOutcome outcome)
        {
            if (done) return;
            done = true;
            CardUp = false;
            if (World != null) World.Time.timeScale = savedScale;
            closed(outcome);
        }
        if (Presenter == null) { log?.Warn("ads: no presenter, the card closes unwatched"); Close(AdCardOutcome.ClosedEarly); return; }
        Presenter.Show(kind, unit, seconds, Close);
    }
}

internal enum AdState { Idle, Loading, Loaded, Failed, Shown }

/// <summary>Shared state of a house ad.</summary>
public abstract class HouseAd
{
    internal readonly HouseAdNetwork network;
    internal AdState state;
    internal float loadLeft;
    /// <summary>The ad unit it was made for.</summary>
    public readonly string AdUnitId;
    internal HouseAd(HouseAdNetwork n, string unit) { network = n; AdUnitId = unit; }
    internal abstract void RaiseLoaded();
    internal abstract void RaiseFailedToLoad(string why);
    /// <summary>Starts loading.</summary>
    public void Load() => network.StartLoad(this);
    /// <summary>True once loaded and not yet shown.</summary>
    public bool IsLoaded() => state == AdState.Loaded;
}

/// <summary>A house rewarded video.</summary>
public sealed class HouseRewarded : HouseAd, IRewardedAd
{
    internal HouseRewarded(HouseAdNetwork n, string unit) : base(n, unit) { }
    /// <inheritdoc/>
    public event Action OnAdLoaded;
    /// <inheritdoc/>
    public event Action<string> OnAdFailedToLoad;
    /// <inheritdoc/>
    public event Action OnAdOpening;
    /// <inheritdoc/>
    public event Action<string> OnAdFailedToShow;
    /// <inheritdoc/>
    public event Action OnAdClosed;
    /// <inheritdoc/>
    public event Action OnUserEarnedReward;
    internal override void RaiseLoaded() => OnAdLoaded?.Invoke();
    internal override void RaiseFailedToLoad(string why) => OnAdFailedToLoad?.Invoke(why);

    /// <inheritdoc/>
    public void Show()
    {
        if (state != AdState.Loaded) { OnAdFailedToShow?.Invoke("the video has not loaded"); return; }
        state = AdState.Shown;
        OnAdOpening?.Invoke();
        network.ShowCard(AdCardKind.RewardedVideo, AdUnitId, outcome =>
        {
            if (outcome == AdCardOutcome.Watched) OnUserEarnedReward?.Invoke();
            OnAdClosed?.Invoke();
        });
    }
}

/// <summary>A house interstitial.</summary>
public sealed class HouseInterstitial : HouseAd, IInterstitialAd
{
    internal HouseInterstitial(HouseAdNetwork n, string unit) : base(n, unit) { }
    /// <inheritdoc/>
    public event Action OnAdClosed;
    internal override void RaiseLoaded() { }
    internal override void RaiseFailedToLoad(string why) { }

    /// <inheritdoc/>
    public void Show()
    {
        if (state != AdState.Loaded) return;
        state = AdState.Shown;
        network.ShowCard(AdCardKind.Interstitial, AdUnitId, _ => OnAdClosed?.Invoke());
    }
}

/// <summary>A house banner (drawn by the game while shown).</summary>
public sealed class HouseBanner : HouseAd, IBannerView
{
    /// <summary>Size.</summary>
    public readonly AdSize Size;
    /// <summary>Position.</summary>
    public readonly AdPosition Position;
    bool hidden;
    internal HouseBanner(HouseAdNetwork n, string unit, AdSize size, AdPosition pos) : base(n, unit) { Size = size; Position = pos; }
    internal override void RaiseLoaded() { }
    internal override void RaiseFailedToLoad(string why) { }
    /// <inheritdoc/>
    public void Hide() => hidden = true;
    /// <inheritdoc/>
    public bool IsShown => state == AdState.Loaded && !hidden;
}
