/*
 * Checks which reminders AppServices schedules when the game pauses or quits and cancels when it
 * resumes. Most tests put a recording Bridge behind ILocalNotifications and compare its calls as
 * text, so ids, delays, wording and order all count. The last test uses ScheduleFileNotifications
 * with a fake clock and reads the file it writes. In each case the notification service is
 * registered before AppServices.EnsureExists, and a step runs before the first pause or quit.
 */
using System.Text.Json;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class NotificationTests
{
    sealed class Bridge : ILocalNotifications
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Compared with the number of calls recorded so far; -1 never matches. With 1, the first
        /// call is recorded and the second throws. A throwing call is not recorded, so later ones
        /// would throw too until this is reset.
        /// </summary>
        public int FailAt = -1;
        public void SendNotification(string delay, string message, int id) => Call($"send {id} {delay} {message}");
        public void CancelNotification(int id) => Call($"cancel {id}");
        void Call(string c)
        {
            if (Calls.Count == FailAt) throw new InvalidOperationException("the activity is gone");
            Calls.Add(c);
        }
    }

    /// <summary>
    /// Each flag is stored as 1, the mark of a visited page, before AppServices exists.
    /// </summary>
    static (World w, Bridge b) Make(params string[] flags)
    {
        var w = GameWorld.New();
        var b = new Bridge();
        w.Services.Set<ILocalNotifications>(b);
        foreach (var f in flags) w.Store.SetInt(f, 1);
        AppServices.EnsureExists();
        w.Step();
        return (w, b);
    }

    [Theory]
    [InlineData(new string[0], 3)]
    [InlineData(new[] { "LikePanda" }, 3)]
    [InlineData(new[] { "LikeOrvantis" }, 3)]
    [InlineData(new[] { "LikePanda", "LikeOrvantis" }, 2)]
    public void APauseSchedulesTheDailyAndCommanderRemindersAndThePageOneUnlessBothPagesWereVisited(string[] flags, int count)
    {
        var (w, b) = Make(flags);
        w.NotifyPause(true);
        // Delays are in seconds: one day, five days and three days. The page reminder is sent
        // last, so leaving it out simply shortens the list to its first two entries.
        var expected = new List<string>
        {
            "send 11223312 86400 Collect your daily reward and upgrade your plane!",
            "send 11223313 432000 Help commander Ironpaw defeat evil goblins!",
            "send 11223311 259200 Visit our pages and earn extra stars",
        };
        Assert.Equal(expected.GetRange(0, count), b.Calls);
        b.Calls.Clear();
        // Quitting sends the same list again, with no cancel calls before it.
        w.NotifyQuit();
        Assert.Equal(expected.GetRange(0, count), b.Calls);
    }

    [Fact]
    public void AResumeCancelsAllThreeInOrderWhetherOrNotTheyWereScheduled()
    {
        var (w, b) = Make();
        // Nothing was scheduled in this test, yet all three ids are cancelled, so a resume does
        // not depend on what an earlier pause did.
        w.NotifyPause(false);
        Assert.Equal(new[] { "cancel 11223311", "cancel 11223312", "cancel 11223313" }, b.Calls);
    }

    [Fact]
    public void ABridgeErrorEndsTheStepQuietlyAndTheNextStepRunsWhole()
    {
        var (w, b) = Make();
        b.FailAt = 1;
        w.NotifyPause(true);
        Assert.Single(b.Calls);                 // the second send threw: the third is not tried
        // The exception is caught before the world can record it, so a failing bridge does not
        // show up as a game error.
        Assert.Empty(w.Exceptions);
        b.FailAt = -1;
        b.Calls.Clear();
        w.NotifyPause(false);
        Assert.Equal(3, b.Calls.Count);
    }

    [Fact]
    public void OnTheDesktopTheScheduleIsAFileWrittenAtPauseAndQuitAndGoneAtResume()
    {
        string dir = Directory.CreateTempSubdirectory("reminders").FullName;
        try
        {
            var w = GameWorld.New(dataDir: dir);
            // The fixed time makes the due time exact: a delay of 86400 seconds gives the same
            // hour on the next day.
            var clock = new FakeClock(new DateTime(2026, 12, 24, 10, 0, 0));
            var schedule = new ScheduleFileNotifications(dir, w.Log, clock);
            w.Services.Set<ILocalNotifications>(schedule);
            AppServices.EnsureExists();
            w.Step();
            string file = Path.Combine(dir, ScheduleFileNotifications.FileName);

            w.NotifyPause(true);
            using (var doc = JsonDocument.Parse(File.ReadAllText(file)))
            {
                var items = doc.RootElement.GetProperty("notifications");
                Assert.Equal(3, items.GetArrayLength());
                Assert.Equal(11223312, items[0].GetProperty("id").GetInt32());
                Assert.Equal("2026-12-25T10:00:00", items[0].GetProperty("due").GetString());
            }
            Assert.True(w.Log.Saw("the desktop does not show them while the game is closed"));

            w.NotifyPause(false);                 // back within a minute: nothing stays scheduled
            Assert.False(File.Exists(file));
            // The resume clears the list in memory as well as the file.
            Assert.Empty(schedule.Scheduled);

            w.NotifyPause(true);
            w.NotifyPause(true);                  // sent again: the same three, not six
            Assert.Equal(3, schedule.Scheduled.Count);
            // A quit after a pause replaces the entries instead of adding to them, and the file
            // must outlive the game.
            w.NotifyQuit();
            Assert.Equal(3, schedule.Scheduled.Count);
            Assert.True(File.Exists(file));
        }
        finally { Directory.Delete(dir, true); }
    }
}
