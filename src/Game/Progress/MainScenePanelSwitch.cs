using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// How the main scene's reward and checkpoint components open their own panel or go back to the
/// main menu: always through the menu manager on "Canvas", so its back key and its current panel
/// stay right.
/// </summary>
public static class MainScenePanelSwitch
{
    static MenuManager Menus => SceneObject.Find("Canvas")?.GetComponent<MenuManager>();

    /// <summary>Makes a panel the current one (nothing without a menu manager).</summary>
    public static void Open(Menu panel)
    {
        var menus = Menus;
        if (menus != null && panel != null && menus.CurrentMenu != panel) menus.ShowMenu(panel);
    }

    /// <summary>True when <paramref name="panel"/> is the current panel.</summary>
    public static bool IsCurrent(Menu panel)
    {
        var menus = Menus;
        return menus != null && panel != null && menus.CurrentMenu == panel;
    }

    /// <summary>True when the main menu is the current panel (or there is no menu manager): nothing else waits on screen.</summary>
    public static bool MainMenuIsCurrent()
    {
        var menus = Menus;
        return menus == null || menus.CurrentMenu == null || menus.CurrentMenu.name == "MainMenu";
    }

    /// <summary>Back to the main menu when <paramref name="panel"/> is the current one.</summary>
    public static void BackToMainMenu(Menu panel)
    {
        var menus = Menus;
        if (menus == null || (panel != null && menus.CurrentMenu != panel)) return;
        var main = menus.transform.Find("MainMenu")?.gameObject.GetComponent<Menu>();
        if (main != null) menus.ShowMenu(main);
    }
}
