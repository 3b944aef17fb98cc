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
