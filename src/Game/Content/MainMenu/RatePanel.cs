using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>The rating prompt's panel; empty until the prompt is built.</summary>
public static class RatePanel
{
    public static void Build(MainSceneParts parts)
    {
        var menu = MainScenePanels.Panel(parts, "RateMenu", TextKey.RateTitle, out _);
        MainScenePanels.Opens(parts.rate, parts, menu);
    }
}
