namespace PandaSky.Game.Content;

/// <summary>
/// The daily rewards' panel ("DailyRewardMenu", built by <see cref="DailyRewardCards"/>): it opens
/// by itself when a day is due, and the main menu's daily button shows the cycle at any time.
/// </summary>
public static class DailyRewardsPanel
{
    public static void Build(MainSceneParts parts)
    {
        var menu = MainScenePanels.Panel(parts, "DailyRewardMenu", TextKey.DailyRewardTitle, out var card);
        DailyRewardCards.Build(menu, card);
        MainScenePanels.Opens(parts.dailyRewards, parts, menu);
    }
}
