using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>The free stars' panel ("FreeCoinsMenu"); empty until the video and page rewards are built.</summary>
public static class FreeCoinsPanel
{
    public static void Build(MainSceneParts parts)
    {
        var menu = MainScenePanels.Panel(parts, MenuManager.FreeCoinsMenuName, TextKey.FreeStars, out _);
        MainScenePanels.Opens(parts.freeStars, parts, menu);
    }
}
