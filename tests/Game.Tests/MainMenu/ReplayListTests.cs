using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The main menu's replay list over a shelf that answers what a test tells it.</summary>
[Collection("Game")]
public class ReplayListTests
{
    sealed class Shelf : IReplayShelf
    {
        public List<KeptReplay> Replays = new();
        /// <summary>
        /// Problem is handed to a reading when it finishes and stands for a shelf that cannot be
        /// read; Refuse makes Watch fail with that reason. Null means no trouble in both cases.
        /// </summary>
        public string Problem, Refuse;
        public int FramesToRead = 3, Reads;
        public readonly List<string> Watched = new();
        public bool OpenAtStart { get; set; }
        readonly List<(ShelfReading reading, int frame)> pending = new();

        /// <summary>
        /// Returns at once with an unfinished reading and notes the frame it falls due: a Read in
        /// frame 10 with FramesToRead at 3 finishes at the first Tick in frame 13 or later. The
        /// replays are taken at that moment, not when Read was called.
        /// </summary>
        public ShelfReading Read()
        {
            Reads++;
            var r = new ShelfReading();
            pending.Add((r, World.Current.Time.frameCount + FramesToRead));
            return r;
        }

        // Readings finish some frames later, as a worker's would.
        public void Tick(World w)
        {
            // Walks backwards so that RemoveAt does not shift an entry still to be visited.
            for (int i = pending.Count - 1; i >= 0; i--)
                if (w.Time.frameCount >= pending[i].frame) { pending[i].reading.Finish(Replays, Problem); pending.RemoveAt(i); }
        }

        /// <summary>
        /// A refused replay is not added to Watched, so that list holds just the accepted requests,
        /// in the order they came.
        /// </summary>
        public bool Watch(string fileName, out string why)
        {
            why = Refuse;
            if (Refuse != null) return false;
            Watched.Add(fileName);
            return true;
        }
    }

    static readonly DateTime Christmas = new(2026, 12, 24, 10, 15, 0, DateTimeKind.Utc);

    /// <summary>
    /// A problem leaves the summary null, as for a replay whose contents cannot be read. A given
    /// version also sets the flag that marks the replay as from another version. hoursBack moves
    /// the entry's own time and leaves the summary's unchanged. The frame span gives the length: 60
    /// * 95 frames at 1/60 s are 95 seconds, shown as 01:35.
    /// </summary>
    static KeptReplay Kept(string name, int stage, int score, int frames, bool best = false, string problem = null, string version = null, int hoursBack = 0)
        => new(name, problem != null ? null : new ReplaySummary(2, version ?? "1.0", Christmas.Ticks, 1f / 60, 600, 600 + frames, score, stage),
               best, problem, version != null, Christmas.AddHours(-hoursBack));

    static (MainSceneWorld s, Shelf shelf) Scene(Shelf shelf)
    {
        var s = new MainSceneWorld().Player(100);
        // The shelf must be registered before Load, because the scene can already ask for it while
        // starting, as OpenAtStart requires.
        s.w.Services.Set<IReplayShelf>(shelf);
        s.Load();
        return (s, shelf);
    }

    static void Step(MainSceneWorld s, Shelf shelf, int frames)
    {
        // The shelf is ticked before the world, so a reading that finishes is there for the list
        // in the same frame's step.
        for (int i = 0; i < frames; i++) { shelf.Tick(s.w); s.w.Step(); }
    }

    static string Row(MainSceneWorld s, int i, string child) => s.Find(ReplayList.PanelName).FindDeep("Replay" + i).Find(child).gameObject.GetComponent<Text>().text;

    [Fact]
    public void The_list_shows_each_kept_replay_and_a_tap_on_one_asks_to_watch_it()
    {
        var (s, shelf) = Scene(new Shelf
        {
            Replays =
            {
                Kept("run-b.replay", 3, 12340, 60 * 95, best: true),
                Kept("run-o.replay", 1, 800, 60 * 30, version: "0.9.0", hoursBack: 2),
                Kept("run-d.replay", 0, 0, 0, problem: "the replay is damaged (its summary does not match its checksum)", hoursBack: 26),
            },
        });
        // No shelf tick happens during the tap, so the list must open with its reading notice and
        // no rows.
        s.Tap("ButtonReplays", after: 0);
        Assert.Equal(ReplayList.PanelName, s.Menus.CurrentMenu.name);
        Assert.Equal(MenuPopUpType.OtherMenu, MenuManager.popupType);
        Assert.Equal(Texts.Get(TextKey.ReplaysReading), s.TextOf("Status"));   // read off the frame: the rows come later
        Step(s, shelf, 20);

        // Kept times are in UTC while the row shows local time, so the expected text is converted
        // too and holds in whatever time zone the test runs.
        var local = Christmas.ToLocalTime();
        Assert.Equal(ReplayList.When(local), Row(s, 0, "When"));
        Assert.Equal("01:35", Row(s, 0, "Length"));
        Assert.Equal(Texts.Get(TextKey.ReplayStageNumber) + "3   12 340", Row(s, 0, "Details"));
        Assert.True(s.Find("Replay0").Find("Best").gameObject.activeSelf);
        Assert.False(s.Find("Replay1").Find("Best").gameObject.activeSelf);
        Assert.Equal(Texts.Get(TextKey.ReplayOtherVersionNumber) + "0.9.0", Row(s, 1, "Note"));
        Assert.Equal(Texts.Get(TextKey.ReplayDamaged), Row(s, 2, "Note"));
        Assert.Equal("", Row(s, 2, "Details"));
        Assert.Equal(Texts.Get(TextKey.ReplaysHint), s.TextOf("Status"));

        // A damaged one says why and is not watched; the others are asked for.
        s.Tap("Replay2");
        Assert.Empty(shelf.Watched);
        Assert.Contains("summary does not match", s.TextOf("Status"));
        s.Tap("Replay1");
        s.Tap("Replay0");
        // The order is that of the taps, Replay1 first, and the damaged run-d is absent.
        Assert.Equal(new[] { "run-o.replay", "run-b.replay" }, shelf.Watched);

        // A shelf that refuses (no window to watch in) says so under the list.
        shelf.Refuse = "replays are watched in the game's window";
        s.Tap("Replay0");
        Assert.Equal(Texts.Get(TextKey.ReplayCannotWatch) + shelf.Refuse, s.TextOf("Status"));
    }

    /// <summary>
    /// The cases are no shelf registered, a shelf with nothing on it, and a shelf that fails to
    /// read. The first two give the same message; the third adds the reason to its own.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, null)]
    [InlineData(true, "access to the folder was refused")]
    public void An_empty_or_unreadable_shelf_says_so(bool withShelf, string problem)
    {
        var s = new MainSceneWorld().Player(100);
        var shelf = new Shelf { Problem = problem };
        if (withShelf) s.w.Services.Set<IReplayShelf>(shelf);
        s.Load();
        s.Tap("ButtonReplays", after: 0);
        Step(s, shelf, 20);
        Assert.Equal(problem == null ? Texts.Get(TextKey.ReplaysEmpty) : Texts.Get(TextKey.ReplaysUnreadable) + problem, s.TextOf("Status"));
        Assert.Null(s.Find(ReplayList.PanelName).FindDeep("Replay0"));
    }

    [Fact]
    public void Back_from_watching_opens_on_the_list_and_the_back_key_leads_to_the_main_menu_and_a_new_opening_reads_again()
    {
        var (s, shelf) = Scene(new Shelf { OpenAtStart = true, Replays = { Kept("run-a.replay", 1, 500, 600), Kept("run-b.replay", 2, 900, 600, hoursBack: 1) } });
        Step(s, shelf, 20);
        Assert.Equal(ReplayList.PanelName, s.Menus.CurrentMenu.name);
        Assert.NotNull(s.Find("Replay1"));
        s.Back();
        Assert.Equal("MainMenu", s.Menus.CurrentMenu.name);
        Assert.Equal(MenuPopUpType.MainMenu, MenuManager.popupType);

        // Changing the shelf while the list is closed shows whether the next opening reads again
        // or reuses its old rows.
        shelf.Replays.RemoveAt(1);
        s.Tap("ButtonReplays", after: 0);
        Step(s, shelf, 20);
        // One reading came from opening at the start and one from the tap.
        Assert.Equal(2, shelf.Reads);
        Assert.NotNull(s.Find("Replay0"));
        Assert.Null(s.Find(ReplayList.PanelName).FindDeep("Replay1"));   // the rows of the last opening are gone
    }

    /// <summary>
    /// Both panels want to open when the scene starts; the daily reward must win, or the player
    /// could miss it.
    /// </summary>
    [Fact]
    public void Back_from_watching_leaves_a_daily_reward_that_is_due_in_front()
    {
        var s = new MainSceneWorld().Player(100).Saves(() => QuitStamp.Write(DateTime.Now.AddDays(-1)));
        var shelf = new Shelf { OpenAtStart = true };
        s.w.Services.Set<IReplayShelf>(shelf);
        s.Load();
        Step(s, shelf, 20);
        Assert.Equal("DailyRewardMenu", s.Menus.CurrentMenu.name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_keys_or_the_pad_reach_a_row_down_the_list_and_watch_it(bool pad)
    {
        var shelf = new Shelf { FramesToRead = 1 };
        // Eight rows put Replay6 below the visible part of the list, so focusing it has to scroll.
        // A position of 1 is the top, hence the check for less than 1.
        for (int i = 0; i < 8; i++) shelf.Replays.Add(Kept($"run-{i}.replay", 1, 100 * i, 600, hoursBack: i));
        var (s, _) = Scene(shelf);
        var keys = new KeyWalker(s.w, s.input, pad);
        keys.Press("ButtonReplays");
        Step(s, shelf, 30);
        var list = s.Get<ScrollList>("ReplayScroll");
        keys.FocusOn("Replay6");
        Assert.True(list.verticalNormalizedPosition < 1f, "the list did not scroll to the row");
        keys.Confirm();
        Assert.Equal(new[] { "run-6.replay" }, shelf.Watched);
        keys.Back();
        Assert.Equal("MainMenu", s.Menus.CurrentMenu.name);
    }

    [Fact]
    public void The_open_list_allocates_nothing_per_frame()
    {
        var (s, shelf) = Scene(new Shelf { Replays = { Kept("run-a.replay", 1, 500, 600), Kept("run-b.replay", 2, 900, 600) } });
        s.Tap("ButtonReplays", after: 0);
        // 90 frames let the reading finish and the rows be built before measuring. The shelf then
        // has nothing pending, so its Tick adds no bytes of its own.
        Step(s, shelf, 90);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(s, shelf, 120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
