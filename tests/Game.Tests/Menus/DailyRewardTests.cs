/*
 * Checks the daily reward over simulated calendar days: which day is shown, what it pays, and how
 * the six-day cycle goes on or starts again. Player.Visit plays one launch, from a new scene
 * through an optional collect to the quit that stamps the time, and the next visit is judged
 * against that stamp. Since each visit builds a new world, Player carries the store's keys and the
 * shop's counts from one to the next. The last two tests use a MenuScene directly, to plant a
 * damaged stamp and to read the stamp's text.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class DailyRewardTests
{
    /// <summary>
    /// An evening time, so that adding two or three hours stays on the same date while AddDays
    /// moves to another one.
    /// </summary>
    static readonly DateTime Start = new(2026, 4, 27, 18, 30, 0);

    /// <summary>One visit to the main scene on a day: load, optionally collect, leave (the quit stamp).</summary>
    sealed class Player
    {
        public MenuScene s;
        public DateTime now = Start;
        public int stars;
        public int blades, bladesLevel;

        /// <summary>
        /// Returns the rewards of a scene that is still alive, so a test can go on collecting or
        /// stepping after the visit. The fields stars and blades are read before that and do not
        /// follow what happens later.
        /// </summary>
        public DailyRewards Visit(DateTime at, bool collect = true, Action<MenuScene> before = null)
        {
            now = at;
            var store = s?.w.Store;
            // Has to be taken before the new MenuScene exists, because Store then reads the new
            // world. The first visit has nothing to carry over.
            var snapshot = store != null ? Snapshot() : null;
            s = new MenuScene(at);
            if (snapshot != null) foreach (var (k, v) in snapshot) { if (v is int i) Store.SetInt(k, i); else Store.SetString(k, (string)v); }
            Shop.stars = stars;
            Shop.bladesNumber = blades;
            Shop.currentStateBlades = bladesLevel;
            // Runs after the carried values are in place and before the scene starts, so it can
            // still change what the start reads.
            before?.Invoke(s);
            s.Load();
            var d = s.Daily;
            if (collect) { d.Collect(); s.Seconds(1.2f); }
            stars = Shop.stars;
            blades = Shop.bladesNumber;
            // The quit stamps the visit's time whether or not the reward was collected.
            s.w.NotifyQuit();
            return d;
        }

        /// <summary>
        /// Copies only the listed keys, with two of them as text. An absent key stays absent, and a
        /// key missing from this list is lost between visits.
        /// </summary>
        List<(string, object)> Snapshot()
        {
            var list = new List<(string, object)>();
            foreach (var k in new[] { "VremeQuit", "LevelReward", "SixDayCount", "Stars", "Uzengije" })
                if (Store.HasKey(k)) list.Add((k, k == "VremeQuit" || k == "Uzengije" ? Store.GetString(k) : Store.GetInt(k)));
            return list;
        }
    }

    [Fact]
    public void AFreshInstallPaysNothingAndTheNextDayIsDayOne()
    {
        var p = new Player();
        var d = p.Visit(Start);
        Assert.False(d.dayShown);
        Assert.Equal(0, Store.GetInt("LevelReward"));
        Assert.True(Store.HasKey("LevelReward"));
        Assert.Equal(0, p.stars);                                   // collect without a day pays nothing

        d = p.Visit(Start.AddDays(1), collect: false);
        Assert.True(d.dayShown);
        Assert.Equal(1, DailyRewards.LevelReward);
        Assert.Same(p.s.dailyMenu, p.s.Menus.CurrentMenu);          // the panel is opened for the day
        Assert.True(d.collectButton.interactable);
        // The visit has already quit, so the result is read from Shop.stars and the store, not
        // from p.stars.
        d.Collect();
        d.Collect();                                                // twice pays once
        Assert.Equal(100, Shop.stars);
        Assert.Equal(100, Store.GetInt("Stars"));
        Assert.Equal(100, SavedProgress.ReadWallet()[WalletField.Stars]);
        p.s.Seconds(1.2f);
        Assert.Equal("100", d.moneyText.plainText);
        Assert.Same(p.s.mainMenu, p.s.Menus.CurrentMenu);           // counted up, then back to the main menu
        Assert.False(d.collectButton.interactable);
    }

    [Fact]
    public void SixDaysInARowPayTheCycleAndDaySixPaysAThousandWithoutSuperWeapons()
    {
        var p = new Player();
        p.Visit(Start);
        var paid = new List<int>();
        for (int day = 1; day <= 7; day++)
        {
            int before = p.stars;
            var d = p.Visit(Start.AddDays(day));
            // The seventh day in a row starts the cycle again at day 1, which the payments below
            // show as 100 after the 1000.
            Assert.Equal(day == 7 ? 1 : day, DailyRewards.LevelReward);
            paid.Add(p.stars - before);
            if (day == 6)
            {
                Assert.Equal("1000x", p.s.w.FindObjectOfType<DailyRewards>().transform.FindDeep("SixDayCountText").GetComponent<Text>().plainText);
                Assert.Equal(DailyRewards.PrizeStars, d.sixthPrize);
            }
        }
        Assert.Equal(new[] { 100, 200, 300, 400, 500, 1000, 100 }, paid);
        Assert.Equal(1, Store.GetInt("SixDayCount"));
    }

    [Fact]
    public void DaySixPaysChargesOfTheOwnedWeaponWithAGrowingMultiplier()
    {
        // Owning the blades turns the sixth day's prize from stars into blade charges.
        var p = new Player { bladesLevel = 2 };
        p.Visit(Start);
        var charges = new List<int>();
        int day = 0;
        for (int cycle = 0; cycle < 5; cycle++)
        {
            for (int k = 0; k < 6; k++)
            {
                int blades = p.blades;
                // The day runs on across the cycles, 30 days without a gap; a missed one would set
                // the reward back to day 1.
                var d = p.Visit(Start.AddDays(++day));
                if (k == 5)
                {
                    Assert.Equal(DailyRewards.PrizeBlades, d.sixthPrize);
                    charges.Add(p.blades - blades);
                }
            }
        }
        // The multiplier grows by one with each full cycle and stops at 4, so the fifth cycle pays
        // 4 again and SixDayCount stays at 4.
        Assert.Equal(new[] { 1, 2, 3, 4, 4 }, charges);
        p.s.Seconds(1.5f);                                          // the prize panel leaves two seconds after collecting
        Assert.Same(p.s.mainMenu, p.s.Menus.CurrentMenu);
        Assert.False(p.s.w.FindObjectOfType<DailyRewards>().transform.FindDeep("PowerUpCollect").Find("AnimationHolder/Content").gameObject.activeSelf);   // the prize is put away
        Assert.Equal(4, Store.GetInt("SixDayCount"));
        Assert.Equal(1 + 2 + 3 + 4 + 4, SavedProgress.ReadWallet()[WalletField.Blades]);   // every charge is in the wallet
    }

    /// <summary>
    /// Each case returns a number of days after day 2 was collected: one day later shows day 3, two
    /// days later shows day 1. When nothing is shown the level stays at 2 and the level argument is
    /// not used.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]        // the same day: nothing
    [InlineData(-3, false, 1)]       // the clock set back: nothing
    [InlineData(2, true, 1)]         // a day missed: day 1 again
    [InlineData(1, true, 3)]
    public void ReturningShowsWhatTheCalendarSays(int days, bool shown, int level)
    {
        var p = new Player();
        p.Visit(Start);
        p.Visit(Start.AddDays(1));
        p.Visit(Start.AddDays(2));                 // day 2 taken
        // Day 2 was stamped at 18:30, so the case of 0 days comes back at 21:30 on the same date.
        var d = p.Visit(Start.AddDays(2 + days).AddHours(days == 0 ? 3 : 0), collect: false);
        Assert.Equal(shown, d.dayShown);
        Assert.Equal(shown ? level : 2, DailyRewards.LevelReward);
        if (!shown) Assert.Same(p.s.mainMenu, p.s.Menus.CurrentMenu);
    }

    [Fact]
    public void LeavingBeforeCollectingLosesTheDay()
    {
        var p = new Player();
        p.Visit(Start);
        p.Visit(Start.AddDays(1), collect: false);
        // The first visit's quit has stamped this date already, so two hours later no new day has
        // begun and day 1 cannot be collected any more.
        var d = p.Visit(Start.AddDays(1).AddHours(2));
        Assert.False(d.dayShown);
        Assert.Equal(0, p.stars);
    }

    [Theory]
    [InlineData("not a date at all")]
    [InlineData("")]
    public void ADamagedStampCountsAsAbsent(string stamp)
    {
        var s = new MenuScene(Start);
        Store.SetString("VremeQuit", stamp);
        Store.SetInt("LevelReward", 4);
        s.Load();
        Assert.False(s.Daily.dayShown);
        // The stored level 4 is dropped, because without a readable stamp the start is treated
        // like a fresh install.
        Assert.Equal(0, Store.GetInt("LevelReward"));
        Assert.Empty(s.w.Exceptions);
    }

    [Fact]
    public void PausingAndQuittingStampTheTimeInTheFixedForm()
    {
        var s = new MenuScene(Start).Load();
        s.clock.Advance(TimeSpan.FromMinutes(90));
        s.w.NotifyPause(true);
        // 18:30 plus 90 minutes is 20:00; the quit half an hour later overwrites the stamp of the
        // pause.
        Assert.Equal("2026-04-27 20:00:00", Store.GetString("VremeQuit"));
        s.clock.Advance(TimeSpan.FromMinutes(30));
        s.w.NotifyQuit();
        Assert.Equal("2026-04-27 20:30:00", Store.GetString("VremeQuit"));
    }
}
