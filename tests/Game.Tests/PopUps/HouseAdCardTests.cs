/*
 * Runs the house ads with the card they use in play, in a bare World without a stage scene.
 * MakeUnstepped wires the network, its settings and the ads manager together, and Make also runs
 * the frames that load the first ads. The tests then show an ad through the manager, reach its
 * card through the network's presenter and close it by calling CloseCard. Times are set short in
 * AdSettings and counted in frames, 60 to the second.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class HouseAdCardTests
{
    static (World w, AdsManager ads, HouseAdNetwork net) Make()
    {
        var made = MakeUnstepped();
        // 40 frames are about 0.67 s, past the 0.5 s load time, so an ad is ready to show.
        made.w.Step(40);
        return made;
    }

    static (World w, AdsManager ads, HouseAdNetwork net) MakeUnstepped()
    {
        GameStatics.ResetAll();
        var w = new World(new WorldOptions { RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
        var settings = new AdSettings { LoadSeconds = 0.5f, InterstitialCloseDelay = 1f, VideoSeconds = 2f };
        var net = new HouseAdNetwork(settings, w.Log) { World = w };
        // The network and settings are registered before the manager is made, because the manager
        // hands the network its presenter at once, before any frame runs.
        w.Services.Set<IAdNetwork>(net);
        w.Services.Set(settings);
        var ads = AdsManager.EnsureExists();
        return (w, ads, net);
    }

    [Fact]
    public void TheAdsManagerGivesTheNetworkTheCardPresenter()
    {
        var (_, _, net) = Make();
        Assert.IsType<HouseAdCardPresenter>(net.Presenter);
    }

    [Fact]
    public void AnInterstitialCanBeClosedOnlyAfterItsDelay()
    {
        var (w, ads, net) = Make();
        w.Time.timeScale = 1f;
        ads.ShowInterstitial();
        var card = ((HouseAdCardPresenter)net.Presenter).Card;
        Assert.True(net.CardUp);
        Assert.Equal(0f, w.Time.timeScale);
        Assert.False(card.closeButton.gameObject.activeSelf);
        // The call goes past the hidden button, so this proves that the card itself refuses to
        // close early.
        card.CloseCard();
        Assert.True(net.CardUp);
        // 62 frames are about 1.03 s against a delay of 1 s. They run at time scale 0, so the
        // delay must not depend on scaled time.
        w.Step(62);
        Assert.True(card.closeButton.gameObject.activeSelf);
        card.CloseCard();
        Assert.False(net.CardUp);
        Assert.Equal(1f, w.Time.timeScale);
    }

    [Theory]
    [InlineData(60, false)]    // skipped after 1 s of 2
    [InlineData(125, true)]    // watched to the end
    public void ARewardedCardPaysOnlyWhenItsCountdownRanOut(int frames, bool paid)
    {
        var (w, ads, net) = Make();
        bool rewarded = false;
        ads.rewardedAd1.OnUserEarnedReward += () => rewarded = true;
        ads.ShowRewardedAd1();
        var card = ((HouseAdCardPresenter)net.Presenter).Card;
        Assert.Equal("Reward in 2", card.statusText.text);
        w.Step(frames);
        Assert.Equal(paid ? "COLLECT" : "SKIP", card.closeCaption.text);
        // Both cases close the card by the same call; only the time run decides the pay: 60 frames
        // leave a second of the countdown, 125 frames (about 2.08 s) pass its end.
        card.CloseCard();
        Assert.Equal(paid, rewarded);
        Assert.False(card.gameObject.activeSelf);
    }

    // The card is made with the ads manager, hidden, and the first ad shows that same card: the
    // frame an interstitial comes up in play builds nothing.
    [Fact]
    public void TheCardIsMadeHiddenBeforeTheFirstAdAndThatCardShows()
    {
        var (w, ads, net) = MakeUnstepped();
        var ahead = ((HouseAdCardPresenter)net.Presenter).Card;
        Assert.NotNull(ahead);
        Assert.False(ahead.gameObject.activeSelf);
        w.Step(40);
        ads.ShowInterstitial();
        Assert.Same(ahead, ((HouseAdCardPresenter)net.Presenter).Card);
        Assert.True(ahead.gameObject.activeSelf);
    }
}
