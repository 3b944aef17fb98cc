namespace PandaSky.Platform;

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition
{
    /// <summary>Along the bottom edge.</summary>
    Bottom,
    /// <summary>In the top-left corner.</summary>
    TopLeft,
}

/// <summary>Banner sizes.</summary>
public enum AdSize
{
    /// <summary>The standard strip.</summary>
    Banner,
    /// <summary>The medium rectangle.</summary>
    MediumRectangle,
}

/// <summary>
/// An advertising network: creates rewarded videos, interstitials and banners for ad units.
/// Every event is raised on the game's thread, between or during frames.
/// </summary>
public interface IAdNetwork
{
    /// <summary>A new rewarded video for an ad unit (not loaded yet).</summary>
    IRewardedAd CreateRewarded(string adUnitId);
    /// <summary>A new interstitial for an ad unit (not loaded yet).</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);
    /// <summary>A new banner view for an ad unit; it shows itself once loaded.</summary>
    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);
    /// <summary>True while a full-screen ad covers the game (the game takes no input then).</summary>
    bool IsShowingFullScreen { get; }
}

/// <summary>A rewarded video and its six events.</summary>
public interface IRewardedAd
{
    /// <summary>The ad has loaded and can be shown.</summary>
    event Action OnAdLoaded;
    /// <summary>Loading failed (with a reason).</summary>
    event Action<string> OnAdFailedToLoad;
    /// <summary>The ad is being shown.</summary>
    event Action OnAdOpening;
    /// <summary>Showing failed (with a reason).</summary>
    event Action<string> OnAdFailedToShow;
    /// <summary>The ad was closed (watched or not).</summary>
    event Action OnAdClosed;
    /// <summary>The player watched to the end: pay the reward.</summary>
    event Action OnUserEarnedReward;
    /// <summary>Starts loading.</summary>
    void Load();
    /// <summary>True once loaded and not yet shown.</summary>
    bool IsLoaded();
    /// <summary>Shows the ad (raises OnAdFailedToShow when it has not loaded).</summary>
    void Show();
}

/// <summary>A full-screen interstitial.</summary>
public interface IInterstitialAd
{
    /// <summary>The ad was closed.</summary>
    event Action OnAdClosed;
    /// <summary>Starts loading.</summary>
    void Load();
    /// <summary>True once loaded and not yet shown.</summary>
    bool IsLoaded();
    /// <summary>Shows the ad if loaded.</summary>
    void Show();
}

/// <summary>A banner view.</summary>
public interface IBannerView
{
    /// <summary>Starts loading; shows once loaded.</summary>
    void Load();
    /// <summary>Hides the banner.</summary>
    void Hide();
    /// <summary>True while shown.</summary>
    bool IsShown { get; }
}
