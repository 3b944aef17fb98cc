/*
 * Checks how the ads manager loads, shows and replaces its ads, and how ad settings are read from
 * a file. Make wires a fresh world, a house ad network and a scripted presenter together; a test
 * then steps the world to let loads finish, asks the manager to show something and closes the card
 * itself. Time passes only through Step, so the results do not depend on the machine's speed. The
 * settings tests need no world, only a temporary directory.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>A presenter that keeps the open card so a test can close it the way a player would.</summary>
sealed class ScriptedAdPresenter : IAdPresenter
{
    /// <summary>
    /// Entries stay after a card is closed, so tests can count every card that was ever shown.
    /// </summary>
    public readonly List<(AdCardKind kind, string unit, float seconds)> shown = new();
    Action<AdCardOutcome> close;
    /// <summary>
    /// Keeps the callback without calling it: the card counts as open until the test calls Close.
    /// </summary>
    public void Show(AdCardKind kind, string unit, float seconds, Action<AdCardOutcome> closed) { shown.Add((kind, unit, seconds)); close = closed; }
    /// <summary>
    /// The field is cleared before the callback runs, so Open is already false inside it and a card
    /// shown from there is not lost. A second Close does nothing.
    /// </summary>
    public void Close(AdCardOutcome outcome) { var c = close; close = null; c?.Invoke(outcome); }
    public bool Open => close != null;
}

/// <summary>
/// Make resets static game state, so these tests must not run beside others that use it; xUnit runs
/// the tests of one collection one after another.
/// </summary>
[Collection("Game")]
public class AdsTests
{
    /// <summary>
    /// Statics are reset before the world is built, and the network and settings are registered
    /// before the manager is created, so it starts with both in place.
    /// </summary>
    static (World w, HouseAdNetwork net, ScriptedAdPresenter cards, AdsManager ads) Make(bool failLoads = false)
    {
        GameStatics.ResetAll();
        var w = new World(new WorldOptions { RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
        var settings = new AdSettings { FailLoads = failLoads, LoadSeconds = 1f };
        var net = new HouseAdNetwork(settings, w.Log) { World = w };
        var cards = new ScriptedAdPresenter();
        net.Presenter = cards;
        w.Services.Set<IAdNetwork>(net);
        w.Services.Set(settings);
        var ads = AdsManager.EnsureExists();
        return (w, net, cards, ads);
    }

    [Fact]
    public void VideosAndTheInterstitialLoadAfterTheirTimeAndOnlyOneManagerExists()
    {
        var (w, _, _, ads) = Make();
        Assert.Same(ads, AdsManager.EnsureExists());
        // Loading takes 1 second: 30 steps are too few, and 61 in total are enough.
        w.Step(30);
        Assert.False(ads.rewardedAd.IsLoaded());
        w.Step(31);
        Assert.True(ads.rewardedAd.IsLoaded());
        Assert.True(ads.rewardedAd1.IsLoaded());
        Assert.True(ads.fullScreenAd.IsLoaded());
    }

    [Theory]
    [InlineData(AdCardOutcome.Watched, 1)]
    [InlineData(AdCardOutcome.ClosedEarly, 0)]
    public void ARewardedVideoPaysOnlyWhenWatchedAndTheNextOneIsRequestedOnClose(AdCardOutcome outcome, int rewards)
    {
        var (w, _, cards, ads) = Make();
        w.Step(61);
        int paid = 0;
        // The manager swaps in a new ad on close, so the shown one is kept here for its event and
        // for the comparison.
        var first = ads.rewardedAd;
        first.OnUserEarnedReward += () => paid++;
        // An unusual scale shows that the earlier value comes back on closing, not simply 1.
        w.Time.timeScale = 0.1f;
        ads.ShowVideoReward(0);
        Assert.True(cards.Open);
        Assert.Equal(0f, w.Time.timeScale);           // the game waits while the card is up
        w.Step(10);
        cards.Close(outcome);
        Assert.Equal(0.1f, w.Time.timeScale);
        Assert.Equal(rewards, paid);
        Assert.NotSame(first, ads.rewardedAd);
        // The replacement has only just been requested and needs its own load time.
        Assert.False(ads.rewardedAd.IsLoaded());
    }

    [Fact]
    public void FailedLoadsOfferNoVideoAndShowNothing()
    {
        var (w, _, cards, ads) = Make(failLoads: true);
        // Twice the load time, so an ad that is not loaded has failed and is not just late.
        w.Step(120);
        Assert.False(ads.rewardedAd.IsLoaded());
        string failure = null;
        // Subscribed before the call, because the failure is expected by the time ShowVideoReward
        // returns.
        ads.rewardedAd.OnAdFailedToShow += why => failure = why;
        ads.ShowVideoReward(0);
        Assert.False(cards.Open);
        Assert.NotNull(failure);
        ads.ShowInterstitial();
        Assert.Empty(cards.shown);
    }

    [Fact]
    public void ShowingTheInterstitialTwiceShowsOnceAndRequestsEachTime()
    {
        var (w, _, cards, ads) = Make();
        w.Step(61);
        var first = ads.fullScreenAd;
        ads.ShowInterstitial();
        // The first call has already swapped in a new ad that had no time to load. The second call
        // therefore shows no card, yet still replaces the ad.
        var second = ads.fullScreenAd;
        ads.ShowInterstitial();
        Assert.Single(cards.shown);
        Assert.Equal(AdCardKind.Interstitial, cards.shown[0].kind);
        Assert.NotSame(first, second);
        Assert.NotSame(second, ads.fullScreenAd);
    }

    [Fact]
    public void TwoBannerRequestsLeaveTwoViewsAndHideHidesOnlyTheNewest()
    {
        var (w, net, _, ads) = Make();
        ads.RequestBanner();
        ads.RequestBanner();
        w.Step(61);
        ads.HideBanner();
        // Banners are listed in the order of the requests, so index 1 is the newest and the only
        // one hidden.
        Assert.Equal(2, net.Banners.Count);
        Assert.True(net.Banners[0].IsShown);
        Assert.False(net.Banners[1].IsShown);
    }

    [Fact]
    public void TheFreeStarsVideoIsShownForItsOwnUnit()
    {
        var (w, _, cards, ads) = Make();
        w.Step(61);
        ads.ShowRewardedAd1();
        // Make changes only FailLoads and LoadSeconds, so a new AdSettings holds the same unit
        // name.
        Assert.Equal(new AdSettings().FreeStarsVideoUnit, cards.shown[0].unit);
    }
}

/// <summary>
/// xUnit makes a new instance for each case, so every case has its own directory; a failed clean-up
/// is ignored and cannot fail the test.
/// </summary>
public sealed class GameSettingsTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("pandasky-settings").FullName;
    public void Dispose() { try { Directory.Delete(dir, true); } catch { } }

    /// <summary>
    /// The first row is read as written. The others have a wrong type and a negative time, broken
    /// JSON, and an array in place of an object; each must give the defaults.
    /// </summary>
    [Theory]
    [InlineData("{\"ads\":{\"failLoads\":true,\"interstitialUnit\":\"unit-7\",\"loadSeconds\":0.5}}", true, "unit-7", 0.5f)]
    [InlineData("{\"ads\":{\"failLoads\":\"yes\",\"loadSeconds\":-4}}", false, "house-interstitial", 1.5f)]
    [InlineData("{ broken", false, "house-interstitial", 1.5f)]
    [InlineData("[]", false, "house-interstitial", 1.5f)]
    public void AdSettingsComeFromTheFileAndBadValuesFallBack(string json, bool fail, string unit, float load)
    {
        File.WriteAllText(Path.Combine(dir, GameSettings.FileName), json);
        var s = GameSettings.LoadAds(dir, new Logger(null) { ToConsole = false });
        Assert.Equal(fail, s.FailLoads);
        Assert.Equal(unit, s.InterstitialUnit);
        Assert.Equal(load, s.LoadSeconds);
    }

    // A settings file that never ends (a link to a device) once ran the game out of memory at start.
    [Theory]
    [InlineData("endless")]
    [InlineData("oversized")]
    public void ASettingsFileFarTooLargeGivesTheDefaults(string kind)
    {
        string path = Path.Combine(dir, GameSettings.FileName);
        // The link yields zeros without end. The other file is valid JSON with failLoads on,
        // padded past the limit, so a false result shows that it was refused and not parsed.
        if (kind == "endless") File.CreateSymbolicLink(path, "/dev/zero");
        else File.WriteAllText(path, "{\"ads\":{\"failLoads\":true}}" + new string(' ', GameSettings.MaxFileBytes));
        var log = new Logger(null) { ToConsole = false };
        var s = GameSettings.LoadAds(dir, log);
        Assert.False(s.FailLoads);
        Assert.True(log.Saw(kind == "endless" ? "not a settings file" : "larger than"));
    }
}
