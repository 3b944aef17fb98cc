using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Schedules the three local reminders when the app goes to the background or quits, and cancels
/// them when it comes back, so a player who keeps playing is never reminded. A player who has
/// visited both pages is not asked to visit them. An error of the notification bridge ends the step
/// quietly (the game goes on).
/// </summary>
public class NotificationManager : Behaviour
{
    /// <summary>"Visit our pages": shown unless both page-visit flags are stored.</summary>
    public const int VisitPagesId = 11223311;
    /// <summary>The daily reward reminder.</summary>
    public const int DailyRewardId = 11223312;
    /// <summary>The commander's call.</summary>
    public const int CommanderId = 11223313;

    /// <summary>One reminder: its id, delay in seconds (decimal text) and message.</summary>
    public readonly record struct Reminder(int Id, string DelaySeconds, TextKey Message);

    /// <summary>The reminders in the order they are sent.</summary>
    public static readonly Reminder[] Reminders =
    {
        new(DailyRewardId, "86400", TextKey.ReminderDailyReward),
        new(CommanderId, "432000", TextKey.ReminderCommander),
        new(VisitPagesId, "259200", TextKey.ReminderVisitPages),
    };

    /// <summary>The ids cancelled at a resume, in order.</summary>
    public static readonly int[] CancelOrder = { VisitPagesId, DailyRewardId, CommanderId };

    public override void OnApplicationPause(bool paused)
    {
        if (paused) Schedule();
        else CancelAll();
    }

    public override void OnApplicationQuit() => Schedule();

    /// <summary>True when the player has visited both pages (the page reminder is then left out).</summary>
    public static bool VisitedBothPages => Store.HasKey(StoreKeys.LikePanda) && Store.HasKey(StoreKeys.LikeOrvantis);

    /// <summary>Sends the daily-reward and commander reminders and, unless both pages were visited, the page reminder.</summary>
    public static void Schedule()
    {
        var bridge = World.Current.Services.Get<ILocalNotifications>();
        if (bridge == null) return;
        try
        {
            foreach (var r in Reminders)
            {
                if (r.Id == VisitPagesId && VisitedBothPages) continue;
                bridge.SendNotification(r.DelaySeconds, Texts.Get(r.Message), r.Id);
            }
        }
        catch (Exception ex) { Debug.Log($"notifications: not scheduled ({ex.Message})"); }
    }

    /// <summary>Cancels all three reminders, scheduled or not.</summary>
    public static void CancelAll()
    {
        var bridge = World.Current.Services.Get<ILocalNotifications>();
        if (bridge == null) return;
        try
        {
            foreach (int id in CancelOrder) bridge.CancelNotification(id);
        }
        catch (Exception ex) { Debug.Log($"notifications: not cancelled ({ex.Message})"); }
    }
}
