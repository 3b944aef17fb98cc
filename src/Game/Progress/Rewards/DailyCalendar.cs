namespace PandaSky.Game;

/// <summary>What a day check does with the reward cycle.</summary>
public enum DayStep
{
    /// <summary>The same day (or a clock set back): nothing is shown or stored.</summary>
    Nothing,
    /// <summary>The next calendar day: the cycle goes on a day.</summary>
    Advance,
    /// <summary>A day or more was missed: the cycle starts again at day 1.</summary>
    Restart,
}

/// <summary>
/// The calendar of the daily rewards: whether the player comes back on the day after the stored
/// one. Only the dates count, not the times. A clock set back before the stored date pays nothing.
/// The 1st of March always follows the 28th of February, leap year or not (one day of grace every
/// fourth year, which players have relied on).
/// </summary>
public static class DailyCalendar
{
    /// <summary>Days in the cycle; day 6 pays super-weapon charges.</summary>
    public const int CycleDays = 6;

    /// <summary>What coming back at <paramref name="now"/> does, after the stamp <paramref name="quit"/>.</summary>
    public static DayStep Step(DateTime quit, DateTime now)
    {
        int days = (now.Date - quit.Date).Days;
        if (days <= 0) return DayStep.Nothing;
        if (days == 1) return DayStep.Advance;
        bool leapGrace = days == 2 && quit.Month == 2 && quit.Day == 28 && now.Month == 3 && now.Day == 1;
        return leapGrace ? DayStep.Advance : DayStep.Restart;
    }

    /// <summary>The cycle day after a step from day <paramref name="levelReward"/> (0 = none yet): an advance after day 6 is day 1 again.</summary>
    public static int NextDay(int levelReward, DayStep step) => step switch
    {
        DayStep.Advance => levelReward >= CycleDays || levelReward < 0 ? 1 : levelReward + 1,
        DayStep.Restart => 1,
        _ => levelReward,
    };
}
