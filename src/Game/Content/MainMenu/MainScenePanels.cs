using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The seam through which the main scene's other panels join the canvas. <see cref="MainScene"/>
/// builds the main menu and the hangar, then calls <see cref="Build"/>, which calls one builder
/// per panel, each in its own file: <see cref="CheckpointPanel"/>, <see cref="DailyRewardsPanel"/>,
/// <see cref="RatePanel"/>, <see cref="FreeCoinsPanel"/>, <see cref="PracticePanel"/>. A builder puts its panel under
/// <see cref="MainSceneParts.canvas"/>, adds its components, and wires its main-menu button
/// (and, for the checkpoint menu, the play button).
/// <para>
/// A panel that is a <see cref="Menu"/> (made with <see cref="Panel"/>) is switched by
/// <see cref="MenuManager.ShowMenu"/>: it fades in and out on its animator's "IsOpen", the back key
/// brings the main menu back, and <see cref="MenuManager.ShowMenuNamed"/> finds it by name.
/// A panel that plays its own arrival and departure clips instead keeps <see cref="MenuManager.popupType"/>
/// at 1 or sets it as it needs.
/// </para>
/// </summary>
public static class MainScenePanels
{
    /// <summary>Adds every plugged-in panel.</summary>
    public static void Build(MainSceneParts parts)
    {
        CheckpointPanel.Build(parts);
        DailyRewardsPanel.Build(parts);
        RatePanel.Build(parts);
        FreeCoinsPanel.Build(parts);
        SettingsPanel.BuildForMainScene(parts);
        PracticePanel.Build(parts);
        ReplayPanel.Build(parts);
    }

    /// <summary>
    /// A full-screen panel of the main scene: a <see cref="Menu"/> with its fade, under the canvas,
    /// a card with a title and a back button (back to the main menu). Returns the menu; the card is
    /// <paramref name="card"/>, to build the panel's content on.
    /// </summary>
    public static Menu Panel(MainSceneParts parts, string name, TextKey title, out Transform card)
    {
        var menu = PopUp(parts.canvas, name, 0.55f, out var holder);
        card = Picture(holder, "Card", "ui_panel", 0, 0, 900, 1240).transform;
        Label(card, "Title", title, 0, 552, 560, 110, 72);   // clear of the back button on the left, centred
        var back = Press(card, "ButtonBack", "ui_button_round", -360, 552, 120, 120, parts.menus, "ShowMenu", parts.mainMenu);
        Decal(back.transform, "Icon", "icon_close", 0, 4, 80, 80);
        return menu;
    }

    /// <summary>Makes a main-menu button open a panel.</summary>
    public static void Opens(Button button, MainSceneParts parts, Menu panel)
    {
        if (button != null && panel != null) button.onClick.Add(parts.menus, "ShowMenu", panel);
    }
}
