/*
 * Checks how the player's choices are saved to and loaded from settings.json, a file shared with
 * the ads and services sections. Each test writes a file, or leaves it out, then loads it through
 * PlayerSettings and looks at the values, the log lines and the files left behind. xUnit builds a
 * new instance for each test, so each has its own directory and captured console.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The player's section of settings.json: written and read back, other sections kept, damaged files and wrong values.</summary>
[Collection("Game")]
public class PlayerSettingsFileTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("psp-settings-").FullName;
    readonly StringWriter console = new();
    readonly Logger log;

    public PlayerSettingsFileTests()
    {
        // Clears static game state left by an earlier test before the logger is made.
        GameStatics.ResetAll();
        log = new Logger(null, console: console);
    }

    // Warnings and errors (the lines the console gets).
    string[] warnings => console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public void Dispose() => Directory.Delete(dir, true);

    string SettingsPath => Path.Combine(dir, GameSettings.FileName);

    [Fact]
    public void ChoicesRoundTripAndTheOtherSectionsOfTheFileStay()
    {
        // The other sections are in the file before the save, so Save has to merge its own section
        // in rather than write a new file.
        File.WriteAllText(SettingsPath, """{ "ads": { "loadSeconds": 2.5, "failLoads": true }, "services": { "pushAppId": "abc" } }""");
        // Each choice differs from its default, so a setting lost on the way would show up in the
        // comparison.
        var saved = new PlayerSettings
        {
            MusicVolume = 30, EffectsVolume = 0, Fullscreen = true, WindowScale = 150,
            PauseOnFocusLoss = false, ScreenShake = false, HighContrastBullets = true, ShowFrameRate = true,
        };
        Assert.True(saved.Save(dir, log));

        var back = PlayerSettings.Load(dir, log);
        // Equivalent compares the two objects member by member, since Load returns another
        // instance.
        Assert.Equivalent(saved, back);
        var ads = GameSettings.LoadAds(dir, log);
        Assert.Equal(2.5f, ads.LoadSeconds);
        Assert.True(ads.FailLoads);
        Assert.Equal("abc", GameSettings.LoadServices(dir, log).PushAppId);
        // No temporary file may remain next to the settings after a save.
        Assert.False(File.Exists(SettingsPath + ".tmp"));
        Assert.Empty(warnings);
    }

    [Fact]
    public void AMissingFileGivesTheDefaults()
    {
        var s = PlayerSettings.Load(dir, log);
        Assert.Equivalent(new PlayerSettings(), s);
        Assert.True(s.PauseOnFocusLoss);
        Assert.True(s.ScreenShake);
        Assert.Equal(100, s.MusicVolume);
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData("{ \"player\": { \"musicVolume\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001garbage")]
    public void ADamagedFileGivesTheDefaultsWithALogLineAndIsKeptAside(string content)
    {
        File.WriteAllText(SettingsPath, content);
        var s = PlayerSettings.Load(dir, log);
        Assert.Equivalent(new PlayerSettings(), s);
        Assert.Contains(warnings, l => l.Contains("kept as"));
        // Single also fails if one load were to leave two copies.
        var aside = Assert.Single(Directory.GetFiles(dir, GameSettings.FileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // The damaged file is moved, not copied, which leaves the name free for the next save.
        Assert.False(File.Exists(SettingsPath));

        // The next save starts a sound file, and the kept copy stays as it was.
        s.MusicVolume = 40;
        Assert.True(s.Save(dir, log));
        Assert.Equal(40, PlayerSettings.Load(dir, log).MusicVolume);
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void WrongValuesKeepTheirDefaultsAndAreNamedOnceAndVolumesFallOnTheirSteps()
    {
        File.WriteAllText(SettingsPath, """
            { "player": { "musicVolume": 150, "effectsVolume": 55, "windowScale": 33, "screenShake": "no",
                          "highContrastBullets": true, "pauseOnFocusLoss": null } }
            """);
        var s = PlayerSettings.Load(dir, log);
        // 150 is out of range and 33 is not an offered scale, so both fall back to their defaults,
        // 100 and 0. An effects volume of 55 is in range and is set to the step 50 instead of the
        // default.
        Assert.Equal(100, s.MusicVolume);
        Assert.Equal(50, s.EffectsVolume);
        Assert.Equal(0, s.WindowScale);
        Assert.True(s.ScreenShake);
        Assert.True(s.PauseOnFocusLoss);
        Assert.True(s.HighContrastBullets);
        // All the wrong values share one warning line, so the loop looks for four names in the
        // same text.
        var line = Assert.Single(warnings);
        foreach (var name in new[] { "musicVolume", "windowScale", "screenShake", "pauseOnFocusLoss" }) Assert.Contains(name, line);
        Assert.True(File.Exists(SettingsPath));   // a readable file with wrong values is not moved
    }
}
