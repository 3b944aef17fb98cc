/*
 * Checks the main scene's checkpoint list: which stages it offers, at what price, and what a free,
 * paid or refused start does to the stars, the play count and the level generator. WithMaxStage
 * seeds the store and loads the scene; the tests then press entries, step frames and read the
 * statics and both star counts, while the last test draws from StageShuffle alone. Entries count
 * from 0 and stages from 1, so Entry(k) is stage k + 1, and the prices checked here are 200 × k
 * stars.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class CheckpointMenuTests
{
    static readonly DateTime Today = new(2026, 6, 10, 12, 0, 0);

    /// <summary>
    /// Seeds after the constructor, which resets the statics and makes a new world, and before
    /// Load, whose scene start reads the values. A null maxStage leaves the key absent, as on a
    /// fresh install.
    /// </summary>
    static MenuScene WithMaxStage(int? maxStage, int stars = 0)
    {
        var s = new MenuScene(Today);
        if (maxStage is int m) { Store.SetInt("MaxStage", m); }
        Store.SetInt("Stars", stars);
        Shop.stars = stars;
        return s.Load();
    }

    /// <summary>
    /// An entry counts as unlocked only when its button responds and its third child is hidden, so
    /// False can mean that just one of the two is off.
    /// </summary>
    static bool Unlocked(MenuScene s, int k) => s.Entry(k).GetComponent<Button>().interactable && !s.Entry(k).GetChild(2).gameObject.activeSelf;
    static string Price(MenuScene s, int k) => s.Entry(k).GetChild(1).GetComponent<Text>().plainText;

    [Fact]
    public void AFreshInstallCreatesTheHighestStageAndOffersOnlyTheFreeStart()
    {
        var s = WithMaxStage(null);
        Assert.Equal(1, Store.GetInt("MaxStage"));
        Assert.Equal(1, SavedProgress.VerifiedMaxStage());            // both shadows written with it
        Assert.True(s.Entry(0).GetComponent<Button>().interactable);   // stage 1, free
        // Entries 1 to 24 are stages 2 to 25; with entry 0 they make the 25 that the list holds
        // even when only stage 1 is reached.
        for (int k = 1; k <= 24; k++) Assert.False(Unlocked(s, k));
        Assert.Equal(25, s.Play.Entries.childCount);
    }

    [Fact]
    public void StagesReachedAreUnlockedWithTheirPrices()
    {
        var s = WithMaxStage(5);
        // With stage 5 reached, entries 1 to 4 (stages 2 to 5) are open and entry 5, stage 6, is
        // the first locked one.
        for (int k = 1; k <= 4; k++) Assert.True(Unlocked(s, k));
        Assert.Equal(new[] { "200", "400", "600", "800" }, new[] { Price(s, 1), Price(s, 2), Price(s, 3), Price(s, 4) });
        Assert.False(Unlocked(s, 5));
        Assert.False(s.Entry(5).GetChild(1).gameObject.activeSelf);    // the first five locked entries show no price
        Assert.True(s.Entry(6).GetChild(1).gameObject.activeSelf);
    }

    [Fact]
    public void StagesAbove25GetCreatedEntriesAndTheListGrows()
    {
        var s = WithMaxStage(27);
        var list = s.Play.Entries;
        Assert.Equal(27, list.childCount);
        for (int k = 1; k <= 24; k++) Assert.True(Unlocked(s, k));
        // Child 25 is stage 26, the first beyond the 25 entries of a fresh install; its price is
        // 25 × 200 = 5000.
        var e26 = list.GetChild(25);
        var e27 = list.GetChild(26);
        Assert.Equal("Checkpoint26", e26.name);
        Assert.Equal("STAGE 27", e27.GetChild(0).GetComponent<Text>().plainText);
        Assert.Equal("5000", e26.GetChild(1).GetComponent<Text>().plainText);
        Assert.Equal(27, e27.GetComponent<StartSceneFromCheckpoint>().startingStage);
        Assert.True(e27.GetComponent<Button>().interactable);
        // Three entries share a row and a part-filled row counts whole: (27 + 2) / 3 = 9 rows, so
        // the height is 9 × 200 + 8 × 22 + 50 = 2026.
        int rows = (27 + 2) / 3;
        Assert.Equal(rows * 200f + (rows - 1) * 22f + 50f, s.Play.scrollContent.size.Y);
        s.Seconds(0.3f);
        Assert.Equal(1f, s.Play.scrollRect.verticalNormalizedPosition);
    }

    [Fact]
    public void AHugeStoredStageIsHeldSoTheListStaysFinite()
    {
        // The list makes one entry per stage reached, so the stored number has to be limited
        // before any entry is created.
        var s = WithMaxStage(2_000_000_000);
        Assert.Equal(CheckpointRules.MaxListedStage, s.Play.currentMaxStage);
        Assert.Equal(CheckpointRules.MaxListedStage, s.Play.Entries.childCount);
    }

    [Fact]
    public void APaidStartTakesTheStarsAtOnceCountsDownAndLoadsAStageScene()
    {
        var s = WithMaxStage(10, stars: 5000);
        Store.SetInt("NumOfPlays", 4);
        s.Play.PlayButtonPressed();
        s.w.Step(2);
        Assert.Equal("5000", s.Play.moneyText.plainText);
        // Entry 6 costs 6 × 200 = 1200, which leaves 5000 - 1200 = 3800 in the static, the store
        // and the wallet before another frame runs.
        s.Entry(6).GetComponent<StartSceneFromCheckpoint>().ContinueFromStage();     // stage 7: 1200 stars
        Assert.Equal(3800, Shop.stars);
        Assert.Equal(3800, Store.GetInt("Stars"));                                     // both copies, before any count
        Assert.Equal(3800, SavedProgress.ReadWallet()[WalletField.Stars]);
        Assert.Equal(5, Store.GetInt("NumOfPlays"));
        Assert.Equal((7, 3, 3, 3), (LevelGenerator.currentStage, LevelGenerator.currentBossPlaneLevel, LevelGenerator.currentBossShipLevel, LevelGenerator.currentBossTankLevel));
        Assert.True(LevelGenerator.checkpoint);
        Assert.Equal(0, LevelGenerator.terrainsPassed);
        Assert.Equal(1, RunTally.checkpointStarts);
        s.Seconds(0.35f);
        // Only the shown number lags behind: after 0.35 seconds it lies strictly between the old
        // and the new count, and it reaches 3800 within the next half second.
        int midway = int.Parse(s.Play.moneyText.plainText);
        Assert.InRange(midway, 3801, 4999);
        s.Seconds(0.5f);
        Assert.Equal("3800", s.Play.moneyText.plainText);
        Assert.Equal(MenuScene.Name, s.w.Scenes.CurrentName);
        s.Seconds(2.1f);
        // The doors delay the load, so the menu is still current after 0.85 seconds. A later stage
        // gets one of scenes 2 to 7, drawn at random, hence a range.
        Assert.InRange(s.w.Scenes.CurrentIndex, 2, 7);
        // No pause or quit is sent in this test, so the stamp comes from starting the run.
        Assert.True(QuitStamp.TryRead(out var stamp));
        Assert.Equal(Today, stamp);
    }

    [Fact]
    public void WithoutEnoughStarsNothingChanges()
    {
        var s = WithMaxStage(10, stars: 300);
        s.Entry(2).GetComponent<StartSceneFromCheckpoint>().ContinueFromStage();       // stage 3: 400
        Assert.Equal(300, Shop.stars);
        Assert.False(s.Play.runStarting);
        // The play count is written only when a start is accepted, so after a refusal the key does
        // not even exist.
        Assert.False(Store.HasKey("NumOfPlays"));
        Assert.True(s.Entry(2).GetComponent<Button>().interactable);
        Assert.True(SceneObject.Find("StarsCheckpoint/AnimationHolder").GetComponent<Animator>().GetCurrentAnimatorStateInfo(0).IsName("HangarNoStars"));
        s.Play.StartPaid(11);                                           // not reached: nothing
        Assert.False(s.Play.runStarting);
        // Three seconds is longer than an accepted start needs to reach its scene, so a load set
        // off by mistake would show here.
        s.Seconds(3f);
        Assert.Equal(MenuScene.Name, s.w.Scenes.CurrentName);
    }

    [Fact]
    public void EveryStartPathSharesOneLatch()
    {
        var s = WithMaxStage(10, stars: 5000);
        s.Play.PlayButtonPressed();
        // The menu needs these frames to open before the tap, which goes through the pointer and
        // the canvas and not straight to a method.
        s.w.Step(20);
        Assert.Same(s.checkpointMenu, s.Menus.CurrentMenu);
        s.Tap(s.Entry(0).gameObject);                                  // stage 1, free
        Assert.True(s.Play.runStarting);
        s.Tap(s.Entry(0).gameObject);                                  // during the doors
        // Entry 3 would cost 600 and 5000 stars are there, so only runStarting can turn this start
        // down; otherwise stars, play count and stage would change.
        s.Entry(3).GetComponent<StartSceneFromCheckpoint>().ContinueFromStage();
        s.Play.ContinueFromStage(4);
        s.Play.StartLoadingScreenAnimation();
        Assert.Equal(1, Store.GetInt("NumOfPlays"));
        Assert.Equal(5000, Shop.stars);
        Assert.Equal(1, LevelGenerator.currentStage);
        int loads = 0;
        // The counter is attached while the doors are still closing, so it sees the load of the
        // first start and would see a second one.
        s.w.Scenes.Loaded += _ => loads++;
        s.Seconds(3f);
        Assert.Equal(1, loads);
        Assert.Equal(1, s.w.Scenes.CurrentIndex);
    }

    [Fact]
    public void AStartWithoutPayingRaisesTheBossesOneVehicleAtATime()
    {
        var s = WithMaxStage(10, stars: 700);
        // Stage 5 would cost 800 as a paid start, more than the 700 held; this path neither asks
        // for stars nor takes them. Its bosses are 3, 2, 2 where stage 7 has 3, 3, 3: the plane's
        // level rises first.
        s.Play.ContinueFromStage(5);
        Assert.Equal(700, Shop.stars);
        Assert.Equal((5, 3, 2, 2), (LevelGenerator.currentStage, LevelGenerator.currentBossPlaneLevel, LevelGenerator.currentBossShipLevel, LevelGenerator.currentBossTankLevel));
        Assert.Equal(1, Store.GetInt("NumOfPlays"));
        s.Seconds(3f);
        Assert.InRange(s.w.Scenes.CurrentIndex, 2, 7);
    }

    [Fact]
    public void SixStartsUseEveryStageSceneOnceThenTheListIsRefilled()
    {
        GameStatics.ResetAll();
        var seen = new List<int>();
        for (int i = 0; i < 6; i++) seen.Add(StageShuffle.Draw(ref PlayButton.levels, ref PlayButton.minimalLevel, 8));
        // The order of the draws is random, so the scenes are sorted before they are compared.
        seen.Sort();
        Assert.Equal(new[] { 2, 3, 4, 5, 6, 7 }, seen);
        Assert.Equal(2, PlayButton.minimalLevel);
        // The six draws used up scenes 2 to 7, so this one refills the list, now from scene 1, and
        // leaves out scene 5, given as the loaded one.
        int next = StageShuffle.Draw(ref PlayButton.levels, ref PlayButton.minimalLevel, 5);
        Assert.Equal(1, PlayButton.minimalLevel);
        Assert.NotEqual(5, next);
        Assert.Equal(5, PlayButton.levels.Count);          // 1–7 without the scene loaded and the one drawn
        Assert.DoesNotContain(5, PlayButton.levels);
    }
}
