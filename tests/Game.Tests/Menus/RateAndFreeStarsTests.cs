/*
 * Checks the rating prompt, the free stars panel, and the order of prompt and daily reward when
 * both are due at one start. The tests seed the launch count, the stars or the quit stamp before
 * the scene loads, then call the panels' methods and step frames, because pages open and menus
 * close in later frames. Links go to a recording opener and a scripted connectivity check, so no
 * real page opens. A page visit pays only after the page has opened and the game has gone to the
 * background and come back.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class RateTests
{
    static readonly DateTime Now = new(2026, 8, 1, 10, 0, 0);

    /// <summary>
    /// Every call makes a new world with its own store, so an earlier rating does not carry over
    /// unless rated is set.
    /// </summary>
    static MenuScene Launch(int launches, bool rated = false)
    {
        var s = new MenuScene(Now);
        Store.SetInt("appStartedNumber", launches);
        if (rated) Store.SetInt("alreadyRated", 1);
        return s.Load();
    }

    /// <summary>
    /// The limit is 666 launches: 665 shows nothing and keeps its count, 666 shows the prompt and
    /// sets the count back to 0. Once rated, even 5000 launches show nothing.
    /// </summary>
    [Theory]
    [InlineData(665, false, false)]
    [InlineData(666, false, true)]
    [InlineData(5000, true, false)]
    public void ThePromptComesAfterManyLaunchesUntilRated(int launches, bool rated, bool shown)
    {
        var s = Launch(launches, rated);
        Assert.Equal(shown, s.Rate.promptShown);
        Assert.Equal(shown ? 0 : launches, Store.GetInt("appStartedNumber"));
        Assert.Equal(shown ? s.rateMenu : s.mainMenu, s.Menus.CurrentMenu);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void FourOrFiveStarsOpenTheStorePage(int stars, bool opens)
    {
        var s = Launch(666);
        s.Rate.RateClicked(stars);
        // The first choice is final: with 4 and then 1 clicked, four stars stay lit and the store
        // page still opens.
        s.Rate.RateClicked(1);                                  // later choices are ignored
        Assert.Equal(1, Store.GetInt("alreadyRated"));
        s.w.Step(1);
        var lit = SceneObject.Find("RateStarsHolder/StarsHolder").transform;
        for (int i = 1; i <= 5; i++) Assert.Equal(i <= stars, lit.Find("Star" + i).GetComponent<Image>().enabled);
        // The page and the return to the main menu come after a short delay; three stars close the
        // panel the same way but open no page.
        s.Seconds(1.2f);
        Assert.Equal(opens ? new[] { new LinkSettings().StorePageUrl } : new string[0], s.opener.opened.ToArray());
        Assert.Same(s.mainMenu, s.Menus.CurrentMenu);
        Assert.Equal(opens, s.Rate.storePageOpened);
    }

    [Fact]
    public void DecliningEndsThePromptsAndAnUnsetStorePageOpensNothing()
    {
        var s = Launch(700);
        s.Rate.NoThanks();
        Assert.Equal(1, Store.GetInt("alreadyRated"));
        Assert.Same(s.mainMenu, s.Menus.CurrentMenu);
        // The new world has forgotten the refusal, so the mark NoThanks leaves is set by hand here
        // to show that it stops the prompt.
        s = Launch(700, rated: true);
        Assert.False(s.Rate.promptShown);

        s = Launch(700);
        s.w.Services.Get<LinkSettings>().StorePageUrl = "";
        // With answer true the recorder does not refuse by itself, so the address check alone
        // decides, and storePageOpened has to follow that result.
        s.opener.answer = true;
        s.Rate.RateClicked(5);
        s.Seconds(1.2f);
        Assert.False(s.Rate.storePageOpened);
    }
}

[Collection("Game")]
public class FreeStarsTests
{
    static readonly DateTime Now = new(2026, 8, 1, 10, 0, 0);

    /// <summary>
    /// The stars are set after the constructor, which resets the statics, and the extra frames let
    /// the panel open before a test acts on it.
    /// </summary>
    static MenuScene Open(int stars = 0)
    {
        var s = new MenuScene(Now);
        Shop.stars = stars;
        s.Load();
        s.Menus.ShowMenu(s.freeMenu);
        s.w.Step(20);
        return s;
    }

    [Fact]
    public void APageVisitIsPendingOnlyOnceThePageOpenedAndPaysWhenTheGameLeaves()
    {
        var s = Open(stars: 40);
        s.Coins.OpenPagePanda();
        // The visit first waits for the connectivity check; the page opens in the next frame, and
        // only then is the reward marked as pending and stored.
        Assert.True(s.Coins.VisitUnderWay);
        Assert.False(FreeCoins.otisaoDaLajkuje);                // nothing opened yet
        s.w.Step(1);
        Assert.Equal(new[] { new LinkSettings().GamePageUrl }, s.opener.opened.ToArray());
        Assert.True(FreeCoins.otisaoDaLajkuje);
        Assert.Equal(500, Store.GetInt("otisaoDaLajkuje"));
        Assert.Equal("Panda", Store.GetString("stranica"));
        Assert.Equal(1, Store.GetInt("LikePanda"));
        Store.SetInt("otisaoDaLajkuje", 99999);                 // whatever the store says, the reward is the constant
        // Going away and coming back pays 40 + 500 = 540, not the 99999 planted in the store, and
        // removes the three pending keys so that the visit cannot pay twice.
        s.Away();
        Assert.Equal(540, Shop.stars);
        Assert.Equal(540, Store.GetInt("Stars"));
        Assert.Equal(540, SavedProgress.ReadWallet()[WalletField.Stars]);
        Assert.False(Store.HasKey("otisaoDaLajkuje"));
        Assert.False(Store.HasKey("IDstranice"));
        Assert.False(Store.HasKey("stranica"));
        s.Seconds(1f);
        Assert.Equal("540", s.Coins.moneyText.plainText);
        Assert.True(s.Coins.transform.FindDeep("PagePanda").Find("Done").gameObject.activeSelf);

        // LikePanda is already 1, so the page opens a second time without becoming pending, and
        // going away adds nothing.
        s.Coins.OpenPagePanda();                                // the same page again: it opens, and pays nothing
        s.w.Step(1);
        Assert.Equal(2, s.opener.opened.Count);
        Assert.False(FreeCoins.otisaoDaLajkuje);
        s.Away();
        Assert.Equal(540, Shop.stars);

        s.Coins.OpenPageOrvantis();                             // the other page pays its own
        s.w.Step(1);
        s.Away();
        // The mark is kept per page, so this one still pays its 500: 540 + 500 = 1040.
        Assert.Equal(1040, Shop.stars);
        Assert.Equal(1, Store.GetInt("LikeOrvantis"));
    }

    [Fact]
    public void OfflineOrAPageThatDidNotOpenIsNotPending()
    {
        var s = Open();
        s.net.online = false;
        s.Coins.OpenPageOrvantis();
        s.w.Step(1);
        // When offline, the opener is not even asked.
        Assert.Empty(s.opener.opened);
        Assert.False(FreeCoins.otisaoDaLajkuje);
        s.Away();
        Assert.Equal(0, Shop.stars);

        s.net.online = true;
        // The connection is up this time, but the address check turns this scheme down, so Open
        // returns false. LikeOrvantis stays unwritten, and the page does not count as visited.
        s.w.Services.Get<LinkSettings>().MakerPageUrl = "javascript:alert(1)";
        s.Coins.OpenPageOrvantis();
        s.w.Step(1);
        Assert.False(FreeCoins.otisaoDaLajkuje);
        Assert.False(Store.HasKey("LikeOrvantis"));
        s.Away();
        Assert.Equal(0, Shop.stars);
    }

    [Fact]
    public void AWatchedVideoPaysAndHidesTheButtonALoadPaysNothing()
    {
        var s = new MenuScene(Now);
        var settings = new AdSettings { LoadSeconds = 0.2f, VideoSeconds = 1f };
        var cards = new ScriptedAdPresenter();
        var house = new HouseAdNetwork(settings, s.w.Log) { World = s.w, Presenter = cards };
        // The network and its settings go into the services before AdsManager is created, so that
        // its videos are shown by the scripted presenter.
        s.w.Services.Set<IAdNetwork>(house);
        s.w.Services.Set(settings);
        s.Load();
        AdsManager.EnsureExists();
        s.Menus.ShowMenu(s.freeMenu);
        s.Seconds(1f);                                          // both videos have loaded
        Assert.Equal(0, Shop.stars);                            // a load alone pays nothing
        s.Coins.CheckWatchVideo();
        s.w.Step(2);
        Assert.False(s.Coins.videoNotAvailable.activeSelf);
        Assert.True(cards.Open);
        // The presenter leaves the card open until the test closes it; the outcome Watched is what
        // brings the 500 stars and hides the button.
        cards.Close(AdCardOutcome.Watched);
        s.w.Step(2);
        Assert.Equal(500, Shop.stars);
        Assert.Equal(500, Store.GetInt("Stars"));
        Assert.False(s.freeButton.activeSelf);
    }

    [Fact]
    public void WithoutAVideoTheEntrySaysSoUntilThePanelOpensAgain()
    {
        var s = Open();
        // MenuScene registers no ad network, so even with true passed in, the entry ends up
        // showing that no video is available.
        s.Coins.WatchVideoAvailableCallback(true);
        Assert.True(s.Coins.videoNotAvailable.activeSelf);
        Assert.False(s.Coins.watchVideoText.activeSelf);
        s.Coins.ResetWatchVideoObjects();
        Assert.False(s.Coins.videoNotAvailable.activeSelf);
        Assert.Equal(0, Shop.stars);
    }
}

[Collection("Game")]
public class RateAfterDailyRewardTests
{
    [Fact]
    public void ThePromptWaitsForADayShownAtTheSameStart()
    {
        var now = new DateTime(2026, 8, 1, 10, 0, 0);
        var s = new MenuScene(now);
        Store.SetInt("appStartedNumber", 666);
        // Yesterday's stamp makes day 1 due at the same start at which the launch count reaches
        // 666, so both panels want to open.
        QuitStamp.Write(now.AddDays(-1));
        s.Load();
        Assert.Same(s.dailyMenu, s.Menus.CurrentMenu);
        s.w.Step(30);
        Assert.Same(s.dailyMenu, s.Menus.CurrentMenu);
        s.Daily.Collect();
        // Collecting day 1 pays 100 and closes the daily panel, and only then does the rating
        // prompt take its turn.
        s.Seconds(1.2f);
        Assert.Equal(100, Shop.stars);
        s.w.Step(2);
        Assert.Same(s.rateMenu, s.Menus.CurrentMenu);
    }
}
