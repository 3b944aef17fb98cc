namespace PandaSky.Game.Content;

/// <summary>
/// The rating prompt's panel ("RateMenu", built by <see cref="RatePrompt"/>): it opens by itself
/// after many launches, and the main menu's rate button opens it at any time.
/// </summary>
public static class RatePanel
{
    public static void Build(MainSceneParts parts)
    {
        var menu = MainScenePanels.Panel(parts, "RateMenu", TextKey.RateTitle, out var card);
        RatePrompt.Build(menu, card);
        MainScenePanels.Opens(parts.rate, parts, menu);
    }
}
