/*
 * Supplies fixed English wording as constants, with nothing computed here.
 */
namespace PandaSky.Game;

/// <summary>The words of the checkpoint menu, the daily rewards, the rating prompt and the free stars.</summary>
public static class ProgressTexts
{
    /// <summary>
    /// The trailing space lets a number follow directly: StagePrefix + 3 gives "STAGE 3".
    /// </summary>
    public const string StagePrefix = "STAGE ";
    public const string Free = "FREE";
    public const string CheckpointsHint = "Start again from any stage you have reached.";
    /// <summary>
    /// Ends in a space for the same reason as the stage prefix.
    /// </summary>
    public const string DayPrefix = "DAY ";
    public const string Collect = "COLLECT";
    public const string ComeBack = "COME BACK TOMORROW";
    /// <summary>
    /// Tells the player a rule, so this wording must change together with the reward logic if that
    /// rule ever does.
    /// </summary>
    public const string DailyHint = "Come back every day: a missed day starts the week again.";
    public const string RateQuestion = "Enjoying Panda Sky Patrol?";
    public const string RateAsk = "Tell us with a few stars!";
    public const string NoThanks = "NO THANKS";
    public const string WatchVideo = "WATCH A VIDEO";
    public const string NoVideo = "NO VIDEO RIGHT NOW";
    public const string FollowMaker = "VISIT ORVANTIS";
    public const string FollowGame = "VISIT PANDA SKY PATROL";
    public const string Thanks = "THANKS!";
    public const string PagesHint = "Each page pays its stars once, when you leave the game for it.";
}
