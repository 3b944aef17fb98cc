namespace PandaSky.Platform;

// The house ads the network makes: what they share, and the rewarded video, the interstitial and the banner.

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
