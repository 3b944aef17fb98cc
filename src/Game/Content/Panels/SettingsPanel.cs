using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The settings screen: a card of rows, each a name at the left and ordinary buttons at the right
/// (a minus and a plus around a volume, a mute switch beside it; one button showing the value for
/// every other choice, which goes to the next value when pressed). The main scene opens it from a
/// gear button on the main menu ("SettingsMenu", a menu like the other panels); in play the pause
/// panel's gear button shows it over the pause panel ("SettingsPopUp") and its close button hides it.
/// </summary>
public static class SettingsPanel
{
    const float RowTop = 405f, RowStep = 103f, RowHeight = 92f;

    /// <summary>The main scene's settings menu and the main menu's gear button that opens it.</summary>
    public static Menu BuildForMainScene(MainSceneParts parts)
    {
        var menu = MainScenePanels.Panel(parts, "SettingsMenu", TextKey.Settings, out var card);
        var screen = menu.gameObject.AddComponent<SettingsScreen>();
        Rows(card, screen);
        var holder = parts.mainMenu.transform.Find("AnimationHolder") ?? parts.mainMenu.transform;
        var gear = Gear(holder, "ButtonSettings", 0, 860, 120);
        MainScenePanels.Opens(gear, parts, menu);
        return menu;
    }

    /// <summary>The settings over the pause panel of a mode's play, hidden until the pause panel's gear button shows it.</summary>
    public static SettingsScreen BuildInGame<TMode>(Transform canvas, Menu pauseMenu) where TMode : PlayMode
    {
        var panel = Cover(canvas, "SettingsPopUp");
        Dim(panel.transform, "Shade", 0.7f);
        var card = Picture(panel.transform, "Card", "ui_panel", 0, 0, 900, 1240).transform;
        Label(card, "Title", TextKey.Settings, 0, 552, 800, 110, 72);
        var screen = panel.AddComponent<SettingsScreen<TMode>>();
        var close = Press(card, "ButtonBack", "ui_button_round", -360, 552, 120, 120, screen, nameof(SettingsScreen.Close));
        Decal(close.transform, "Icon", "icon_close", 0, 4, 80, 80);
        Rows(card, screen);
        var box = pauseMenu.transform.Find("AnimationHolder/PopUpHolder");
        if (box != null)
        {
            var gear = Gear(box, "ButtonSettings", 360, 378, 100);
            gear.onClick.Add(screen, nameof(SettingsScreen.Open));
        }
        panel.SetActive(false);
        return screen;
    }

    static void Rows(Transform card, SettingsScreen s)
    {
        int row = 0;
        s.musicValue = Volume(card, row++, "Music", TextKey.MusicVolume, s, nameof(SettingsScreen.MusicDown), nameof(SettingsScreen.MusicUp),
            "icon_music_on", "icon_music_off", nameof(SettingsScreen.ToggleMusic), "MusicOnOff", out s.musicOffMark);
        s.effectsValue = Volume(card, row++, "Effects", TextKey.EffectsVolume, s, nameof(SettingsScreen.EffectsDown), nameof(SettingsScreen.EffectsUp),
            "icon_sound_on", "icon_sound_off", nameof(SettingsScreen.ToggleSound), "SoundOnOff", out s.soundOffMark);
        s.displayValue = Choice(card, row++, "Display", TextKey.DisplayMode, s, nameof(SettingsScreen.ToggleFullscreen));
        s.scaleValue = Choice(card, row++, "WindowScale", TextKey.WindowScale, s, nameof(SettingsScreen.NextWindowScale));
        s.focusValue = Choice(card, row++, "PauseOnFocusLoss", TextKey.PauseOnFocusLoss, s, nameof(SettingsScreen.TogglePauseOnFocusLoss));
        s.languageValue = Choice(card, row++, "Language", TextKey.LanguageSetting, s, nameof(SettingsScreen.NextLanguage));
        s.steeringValue = Choice(card, row++, "Steering", TextKey.SteeringSetting, s, nameof(SettingsScreen.NextSteering));
        s.shakeValue = Choice(card, row++, "ScreenShake", TextKey.ScreenShake, s, nameof(SettingsScreen.ToggleScreenShake));
        s.contrastValue = Choice(card, row++, "HighContrast", TextKey.HighContrastBullets, s, nameof(SettingsScreen.ToggleHighContrast));
        s.fpsValue = Choice(card, row++, "FrameRate", TextKey.ShowFrameRate, s, nameof(SettingsScreen.ToggleFrameRate));
    }

    static Transform Row(Transform card, int index, string name, TextKey caption)
    {
        var row = Node(card, "Row" + name, 0, RowTop - index * RowStep, 800, RowHeight).transform;
        Decal(row, "Plate", "ui_setting_row", 0, 0, 800, RowHeight);
        Label(row, "Name", caption, -195, 0, 380, 76, 44, Ink, TextAnchor.MiddleLeft);
        return row;
    }

    // A value button: the value is its caption; pressing it moves the choice on.
    static Text Choice(Transform card, int index, string name, TextKey caption, SettingsScreen s, string operation)
    {
        var row = Row(card, index, name, caption);
        var b = Press(row, "Button" + name, "ui_button_blue", 200, 0, 360, 82, s, operation);
        return Label(b.transform, "Value", "", 0, 3, 330, 66, 42);
    }

    // A volume: minus, the percentage, plus, and the mute switch with its "off" mark.
    static Text Volume(Transform card, int index, string name, TextKey caption, SettingsScreen s, string down, string up,
                       string onIcon, string offIcon, string toggle, string markName, out Image offMark)
    {
        var row = Row(card, index, name, caption);
        var minus = Press(row, "Button" + name + "Down", "ui_button_blue", 40, 0, 84, 82, s, down);
        Label(minus.transform, "Caption", "-", 0, 6, 70, 70, 64);
        var value = Label(row, "Value", "", 142, 0, 120, 70, 42, Ink);
        var plus = Press(row, "Button" + name + "Up", "ui_button_blue", 244, 0, 84, 82, s, up);
        Label(plus.transform, "Caption", "+", 0, 4, 70, 70, 56);
        var mute = Press(row, "Button" + name + "Mute", "ui_button_round", 344, 0, 82, 82, s, toggle);
        Decal(mute.transform, "Icon", onIcon, 0, 0, 60, 60);
        offMark = Decal(mute.transform, markName, offIcon, 0, 0, 60, 60);
        return value;
    }

    static Button Gear(Transform parent, string name, float x, float y, float size)
    {
        var b = Press(parent, name, "ui_button_round", x, y, size, size, null, null);
        Decal(b.transform, "Icon", "icon_settings", 0, 3, size * 0.68f, size * 0.68f);
        return b;
    }
}
