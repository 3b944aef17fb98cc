using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// What a panel builder of the main scene plugs into: the canvas to put its panel under, the
/// menu manager that switches panels, the main menu, and the main menu's buttons that lead to the
/// plugged-in panels (each builder wires its own button).
/// </summary>
public sealed class MainSceneParts
{
    /// <summary>"Canvas": panels are its children, found by name.</summary>
    public Transform canvas;
    /// <summary>The menu manager on the canvas (<see cref="MenuManager.ShowMenu"/> switches panels).</summary>
    public MenuManager menus;
    /// <summary>The main menu's panel ("MainMenu").</summary>
    public Menu mainMenu;
    /// <summary>The main menu's big play button ("PlayButton"): starts a run at stage 1.</summary>
    public Button play;
    /// <summary>Opens the checkpoint menu ("ButtonCheckpoints").</summary>
    public Button checkpoints;
    /// <summary>Opens the daily rewards ("ButtonDailyReward").</summary>
    public Button dailyRewards;
    /// <summary>Opens the free stars ("ButtonFreeCoins").</summary>
    public Button freeStars;
    /// <summary>Opens the rating prompt ("ButtonRate").</summary>
    public Button rate;
    /// <summary>Opens the hangar ("ButtonShop").</summary>
    public Button shop;
    /// <summary>The main menu's star count ("StarsText").</summary>
    public Text starsText;
}
