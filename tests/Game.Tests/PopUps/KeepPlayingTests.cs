using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class KeepPlayingTests
{
    static PopUpStage Stage(bool failLoads = false)
    {
        var s = new PopUpStage(failLoads);
        Ardvane.healthStart = 1000;
        Ardvane.health = 1000;
        PopUpHandler.gameStarted = true;
        return s.Load(60);   // the house ads have loaded (or failed) by now
    }

    [Theory]
    [InlineData(1, 0, 50)]
    [InlineData(1, 1, 57)]
    [InlineData(3, 10, 700)]
    [InlineData(7, 25, 3825)]
    public void ThePriceGrowsWithTheStageAndTheTerrainPassed(int stage, int terrains, int price)
    {
        var s = Stage();
        LevelGenerator.currentStage = stage;
        LevelGenerator.terrainsPassed = terrains;
        Assert.Equal(price, s.Handler.CalculateStarsForKeepPlaying());
        s.Die();
        Assert.Equal(price.ToString(), s.Named<Text>("StarsNumberTextKeepPlaying").text);
    }

    [Theory]
    [InlineData(49, false, 49)]
    [InlineData(50, true, 0)]
    [InlineData(80, true, 30)]
    public void PayingStarsRevivesOnceOnlyWhenThePriceCanBePaid(int stars, bool revived, int starsAfter)
    {
        var s = Stage();
        Ardvane.stars = stars;
        s.Die();
        Assert.Equal(PopUpType.KeepPlaying, PopUpHandler.popupType);
        s.Tap(s.Named("ButtonStars"));
        Assert.Equal(revived ? 1000 : 0, Ardvane.health);
        Assert.Equal(starsAfter, Ardvane.stars);
        Assert.Equal(revived ? PopUpType.Playing : PopUpType.KeepPlaying, PopUpHandler.popupType);
        // A second press (or a late video reward) neither charges nor revives again.
        Ardvane.health = revived ? 1000 : 0;
        s.Handler.KeepPlaying();
        s.Handler.Ressurect();
        Assert.Equal(starsAfter, Ardvane.stars);
    }

    [Fact]
    public void ALoadedVideoIsOfferedAndWatchingItRevivesForFree()
    {
        var s = Stage();
        Ardvane.stars = 500;
        s.Die();
        Assert.True(s.Named("Or").activeSelf);
        Assert.True(s.Named("WatchVideoButton").activeSelf);
        s.Tap(s.Named("WatchVideoButton"));
        Assert.True(s.cards.Open);
        Assert.Equal(0f, s.w.Time.timeScale);            // the game waits behind the card
        s.cards.Close(AdCardOutcome.Watched);
        Assert.Equal(1f, s.w.Time.timeScale);
        Assert.Equal(1000, Ardvane.health);
        Assert.Equal(500, Ardvane.stars);                // the video is the price
        Assert.Equal(PopUpType.Playing, PopUpHandler.popupType);
        // The next continue video loads; its load pays nothing.
        Ardvane.health = 0;
        s.w.Step(60);
        Assert.True(AdsManager.Instance.rewardedAd.IsLoaded());
        Assert.Equal(0, Ardvane.health);
    }

    [Fact]
    public void AVideoClosedEarlyPaysNothingAndTheScreenStays()
    {
        var s = Stage();
        s.Die();
        var first = AdsManager.Instance.rewardedAd;
        s.Handler.ShowWatchVideo();
        s.cards.Close(AdCardOutcome.ClosedEarly);
        Assert.Equal(0, Ardvane.health);
        Assert.Equal(PopUpType.KeepPlaying, PopUpHandler.popupType);
        Assert.NotSame(first, AdsManager.Instance.rewardedAd);   // the next one is requested
    }

    [Fact]
    public void WhenVideosFailToLoadNoneIsOfferedAndAskingSaysSo()
    {
        var s = Stage(failLoads: true);
        s.Die();
        Assert.False(s.Named("Or").activeSelf);
        Assert.False(s.Named("WatchVideoButton").activeSelf);
        // The offer shown earlier in the stage, then the video vanished: the message explains it.
        s.Handler.videoReady = true;
        s.Handler.ShowWatchVideo();
        Assert.False(s.cards.Open);
        Assert.Equal(PopUpType.NoVideo, PopUpHandler.popupType);
        var content = s.Find("KeepPlayingPopUp/AnimationHolder/PopUpHolderNoVideo/AnimationHolder/Content");
        s.w.Step(5);
        Assert.True(content.activeSelf);
        s.Tap(s.Named("ButtonOk"));
        Assert.Equal(PopUpType.KeepPlaying, PopUpHandler.popupType);
        Assert.False(content.activeSelf);
    }

    [Fact]
    public void TheKeepPlayingButtonsReportToAnalytics()
    {
        var s = Stage();
        Ardvane.stars = 1000;
        s.Die();
        s.Tap(s.Named("ButtonStars"));
        var events = ((JsonLinesAnalytics)s.w.Services.Get<IAnalytics>()).Events;
        Assert.Contains(events, e => e.name == "ContinueDie:Stars");
    }

    [Theory]
    [InlineData(900, 500, false, 900)]   // below the best: no stamp
    [InlineData(700, 700, true, 700)]    // a tie counts as a new best
    [InlineData(300, 800, true, 800)]
    public void GameOverShowsTheScoreAndTheBestStamp(int best, int score, bool stamp, int bestAfter)
    {
        var s = Stage();
        Ardvane.highScore = best;
        Ardvane.score = score;
        Ardvane.stars = 42;
        s.Die();
        s.Tap(s.Named("ButtonNoThanks"));
        Assert.Equal(PopUpType.GameOver, PopUpHandler.popupType);
        Assert.Equal(score.ToString(), s.Named<Text>("GameOverScoreText").text);
        Assert.Equal(stamp, s.Named("HighScoreStamp").activeSelf);
        Assert.Equal(bestAfter, Ardvane.highScore);
        var holder = s.Named("HighScoreHolder").transform.Find("AnimationHolder").gameObject.GetComponent<Animation>();
        Assert.Equal(stamp, holder.isPlaying);
        Assert.Equal(new[] { 42, bestAfter, 0, 0, 0, 0 }, SavedProgress.ReadWallet());
        Assert.Contains(((JsonLinesAnalytics)s.w.Services.Get<IAnalytics>()).Events, e => e.name == "ContinueDie:Quit");
    }

    // The game-over screen once said "SCORE 1785 / NEW BEST!" while the HUD said 2035: the plane's
    // shots still in flight kept bringing foes down after the run had ended, and only the HUD counted them.
    [Fact]
    public void FoesBroughtDownAfterTheRunEndedChangeNeitherTheScreenNorTheHudNorTheBest()
    {
        var s = Stage();
        Ardvane.highScore = 1000;
        Ardvane.AddScore(1785);
        s.Die();
        s.Tap(s.Named("ButtonNoThanks"));
        for (int i = 0; i < 10; i++) Ardvane.AddScore(25);   // what a foe's death adds
        s.w.Step(5);
        Assert.Equal(1785, Ardvane.score);
        Assert.Equal("1785", s.Named<Text>("GameOverScoreText").text);
        Assert.EndsWith("1785", SceneObject.Find("ScoreText").GetComponent<Text>().text);
        Assert.Equal(1785, SavedProgress.ReadWallet()[WalletField.HighScore]);
    }
}

[Collection("Game")]
public class AdCardCoversPlayTests
{
    [Fact]
    public void TheBackKeyUnderAVideoCardDoesNotEndTheRunAndTheVideoStillPays()
    {
        var s = new PopUpStage().Load();
        Ardvane.stars = 0;
        s.Die();
        s.Handler.ShowWatchVideo();
        Assert.True(s.cards.Open);
        s.Back();
        s.w.Step(5);
        Assert.Equal(PopUpType.KeepPlaying, PopUpHandler.popupType);          // still the keep-playing screen, not game over
        s.cards.Close(AdCardOutcome.Watched);
        Assert.True(Ardvane.health > 0);
    }

    [Fact]
    public void LeavingPlayUnderAnInterstitialWaitsForTheCardToClose()
    {
        var s = new PopUpStage().Load();
        AdsManager.Instance.ShowInterstitial();
        Assert.True(s.cards.Open);
        s.Handler.LoadMainScene();                        // it asks for time scale 1
        s.w.Step(3);
        Assert.Equal(0f, s.w.Time.timeScale);             // held while the card is up
        s.cards.Close(AdCardOutcome.ClosedEarly);
        Assert.Equal(1f, s.w.Time.timeScale);             // and handed back when it closes
    }
}
