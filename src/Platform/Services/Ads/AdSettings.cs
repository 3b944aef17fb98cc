namespace PandaSky.Platform;

/// <summary>
/// Settings of the advertising layer: the five ad-unit identifiers (one per placement) and how
/// the desktop's house ads behave. Read from the "ads" section of settings.json in the data
/// directory when present; these defaults otherwise.
/// </summary>
public sealed class AdSettings
{
    /// <summary>Ad unit of the continue (keep playing) video.</summary>
    public string ContinueVideoUnit = "house-continue-video";
    /// <summary>Ad unit of the free-stars video.</summary>
    public string FreeStarsVideoUnit = "house-free-stars-video";
    /// <summary>Ad unit of the interstitial.</summary>
    public string InterstitialUnit = "house-interstitial";
    /// <summary>Ad unit of the bottom banner.</summary>
    public string BottomBannerUnit = "house-banner-bottom";
    /// <summary>Ad unit of the medium rectangle.</summary>
    public string MediumRectangleUnit = "house-banner-medium";

    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds = 1.5f;
    /// <summary>When true every load fails (to exercise the no-video paths).</summary>
    public bool FailLoads;
    /// <summary>Real seconds before an interstitial's close button appears.</summary>
    public float InterstitialCloseDelay = 2f;
    /// <summary>Length of a rewarded "video" in real seconds.</summary>
    public float VideoSeconds = 5f;
}

/// <summary>What the player did with a card.</summary>
public enum AdCardOutcome
{
    /// <summary>Closed before the countdown ended (no reward).</summary>
    ClosedEarly,
    /// <summary>Watched to the end, then closed.</summary>
    Watched,
}

/// <summary>Kinds of house cards.</summary>
public enum AdCardKind
{
    /// <summary>A full-screen card closable after a delay.</summary>
    Interstitial,
    /// <summary>A "video" with a countdown that pays when watched to the end.</summary>
    RewardedVideo,
}

/// <summary>Shows house ad cards; the game draws them, tests script them.</summary>
public interface IAdPresenter
{
    /// <summary>
    /// Shows a card. <paramref name="seconds"/> is the close delay (interstitial) or the video length
    /// (rewarded). Call <paramref name="closed"/> once, when the player closes it.
    /// </summary>
    void Show(AdCardKind kind, string adUnitId, float seconds, Action<AdCardOutcome> closed);
}
