using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>The daily rewards' panel ("DailyRewardHolder"); empty until the six-day cycle is built.</summary>
public static class DailyRewardsPanel
{
    public static void Build(MainSceneParts parts)
    {
        var menu = MainScenePanels.Panel(parts, "DailyRewardMenu", TextKey.DailyRewardTitle, out _);
        MainScenePanels.Opens(parts.dailyRewards, parts, menu);
    }
}
