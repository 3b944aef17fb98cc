namespace PandaSky.Game.Tests;

public class DailyCalendarTests
{
    // Stored stamp, the time of coming back, what the day check does.
    [Theory]
    [InlineData("2026-04-12 23:59:00", "2026-04-13 00:01:00", DayStep.Advance)]     // the next day, minutes later
    [InlineData("2026-04-12 08:00:00", "2026-04-12 22:00:00", DayStep.Nothing)]     // the same day
    [InlineData("2026-04-12 08:00:00", "2026-04-14 08:00:00", DayStep.Restart)]     // a day missed
    [InlineData("2026-04-30 20:00:00", "2026-05-01 09:00:00", DayStep.Advance)]     // April has 30 days
    [InlineData("2026-05-30 20:00:00", "2026-06-01 09:00:00", DayStep.Restart)]     // May has 31
    [InlineData("2026-05-31 20:00:00", "2026-06-01 09:00:00", DayStep.Advance)]
    [InlineData("2026-02-28 20:00:00", "2026-03-01 09:00:00", DayStep.Advance)]     // not a leap year
    [InlineData("2028-02-28 20:00:00", "2028-03-01 09:00:00", DayStep.Advance)]     // a leap year: still the next day
    [InlineData("2028-02-29 20:00:00", "2028-03-01 09:00:00", DayStep.Advance)]
    [InlineData("2026-12-31 20:00:00", "2027-01-01 09:00:00", DayStep.Advance)]     // over the new year
    [InlineData("2026-12-30 20:00:00", "2027-01-01 09:00:00", DayStep.Restart)]
    [InlineData("2026-04-30 20:00:00", "2026-06-01 09:00:00", DayStep.Restart)]     // a whole month away is not the next day
    [InlineData("2025-03-31 20:00:00", "2026-07-01 09:00:00", DayStep.Restart)]     // nor is a year away
    [InlineData("2026-04-13 08:00:00", "2026-04-12 08:00:00", DayStep.Nothing)]     // the clock set back a day pays nothing
    [InlineData("2027-05-10 08:00:00", "2026-06-01 08:00:00", DayStep.Nothing)]     // set back into another month and year
    [InlineData("2027-05-10 08:00:00", "2026-05-11 08:00:00", DayStep.Nothing)]     // set back a year, the day after in the month
    public void TheDayCheckFollowsTheCalendar(string quit, string now, DayStep expected)
    {
        Assert.Equal(expected, DailyCalendar.Step(DateTime.Parse(quit), DateTime.Parse(now)));
    }

    [Theory]
    [InlineData(0, DayStep.Advance, 1)]
    [InlineData(1, DayStep.Advance, 2)]
    [InlineData(5, DayStep.Advance, 6)]
    [InlineData(6, DayStep.Advance, 1)]     // after day 6 the cycle starts again
    [InlineData(4, DayStep.Restart, 1)]
    [InlineData(3, DayStep.Nothing, 3)]
    public void TheCycleRunsSixDays(int from, DayStep step, int expected)
        => Assert.Equal(expected, DailyCalendar.NextDay(from, step));

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(9, 4)]
    [InlineData(0, 1)]      // a damaged count starts again
    [InlineData(-3, 1)]
    public void TheDaySixMultiplierGrowsToFour(int stored, int expected)
        => Assert.Equal(expected, DailyRewards.NextSixDayCount(stored));
}
