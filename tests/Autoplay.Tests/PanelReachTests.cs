using PandaSky.Game;
using PandaSky.Platform;
using PandaSky.Game.Content;

namespace PandaSky.Autoplay.Tests;

/// <summary>
/// The real stage scene: every button of an open in-game panel can be reached by a tap, judged the
/// way the bot judges it (the button is the topmost thing under its centre). Anything lying over a
/// panel, visible or not, shows up here.
/// </summary>
public class PanelReachTests
{
    /// <summary>The real "Woods" stage scene with the bot flying in it for four seconds.</summary>
    internal static World RealWoods()
    {
        GameStatics.ResetAll();
        var world = new World(new WorldOptions { Seed = 4, Log = new Logger(null) { ToConsole = false } });
        SpriteCatalog.LoadSvgDirectory(Path.Combine(AppContext.BaseDirectory, "Art"), world.Log);
        DesktopServices.Install(world, null);
        GameContent.RegisterAll(world);
        world.Input.Source = new Autopilot(world, 1);
        world.Scenes.Load("Woods");
        world.Step(240);      // the bot taps the start circle and flies
        return world;
    }

    [Theory]
    [InlineData("keep playing", "KeepPlayingPopUp", new[] { "ButtonStars", "ButtonNoThanks" })]
    [InlineData("game over", "GameOverPopUp", new[] { "ButtonRestart", "ButtonHome" })]
    [InlineData("pause", "PausePopUp", new[] { "ButtonResume", "ButtonRestart", "ButtonQuit" })]
    public void Every_button_of_an_open_panel_can_be_tapped(string panel, string under, string[] buttons)
    {
        var world = RealWoods();
        // The finger stays where the bot had it (lifting it would open the slow-time screen).
        var hold = new LiveInput();
        hold.state.pointerDown = world.Input.PointerHeld;
        hold.state.pointer = world.Input.PointerPosition;
        Assert.True(hold.state.pointerDown, "the bot should be flying by now");
        world.Input.Source = hold;
        var popups = PopUpHandler.Instance;
        switch (panel)
        {
            case "keep playing": Ardvane.health = 0; popups.ShowKeepPlayingScreen(); break;
            case "game over": popups.ShowGameOverScreen(); break;
            case "pause": popups.ShowPauseScreen(); break;
        }
        world.Step(90);
        var taps = new TapTargets();
        world.MakeCurrent();
        taps.Refresh(world);
        var found = string.Join(", ", taps.Found.Select(f => f.name));
        foreach (var b in buttons) Assert.True(taps.TryGet(b, under, out _), $"'{b}' of {panel} cannot be tapped; tappable: {found}");
    }
}
