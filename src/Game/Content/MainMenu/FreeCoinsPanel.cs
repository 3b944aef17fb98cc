namespace PandaSky.Game.Content;

/// <summary>The free stars' panel ("FreeCoinsMenu", filled by <see cref="FreeStarsContent"/>): the video and the two page visits.</summary>
public static class FreeCoinsPanel
{
    public static void Build(MainSceneParts parts)
    {
        var menu = MainScenePanels.Panel(parts, MenuManager.FreeCoinsMenuName, TextKey.FreeStars, out _);
        FreeStarsContent.Build(menu, parts.freeStars?.gameObject);
        MainScenePanels.Opens(parts.freeStars, parts, menu);
    }
}
