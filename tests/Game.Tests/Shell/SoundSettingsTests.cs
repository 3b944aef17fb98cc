/*
 * Presses the sound and music buttons of the settings and checks the switches, the stored values,
 * the marks and what is heard. Make puts the manager, both marks and the settings into one world
 * and steps it once, so each test begins with everything started. A mark is shown while its switch
 * is off.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

// The settings buttons of the main menu as the sound switches see them.
[Collection("Game")]
public class SoundSettingsTests
{
    /// <summary>
    /// Nothing hands the marks to the settings component, so their object names matter, and they
    /// exist before the step that starts it. Both begin hidden.
    /// </summary>
    static (World w, SoundManager m, PlaneControlSettings settings, Image soundMark, Image musicMark) Make()
    {
        var w = GameWorld.New();
        var m = SoundManager.EnsureExists();
        var soundMark = new SceneObject("SoundOnOff").AddComponent<Image>();
        var musicMark = new SceneObject("MusicOnOff").AddComponent<Image>();
        soundMark.enabled = musicMark.enabled = false;
        var settings = new SceneObject("Settings").AddComponent<PlaneControlSettings>();
        w.Step();
        return (w, m, settings, soundMark, musicMark);
    }

    [Fact]
    public void SwitchingMusicOffStopsTheMenuMusicAtOnceAndStoresBothSwitches()
    {
        var (w, m, settings, _, musicMark) = Make();
        m.Play_MenuMusic();
        settings.MusicOnOff();
        Assert.False(m.menuMusic.isPlaying);
        Assert.Equal(0, SoundManager.musicOn);
        Assert.True(musicMark.enabled);
        Assert.Equal(0, w.Store.GetInt("MusicOn"));
        // One press writes both keys, so the untouched effects switch is stored as 1 too.
        Assert.Equal(1, w.Store.GetInt("SoundOn"));
        settings.MusicOnOff();
        Assert.True(m.menuMusic.isPlaying);
        Assert.False(musicMark.enabled);
        Assert.Equal(1, w.Store.GetInt("MusicOn"));
    }

    [Fact]
    public void SwitchingEffectsOnPlaysTheClickAndSwitchingThemOffPlaysNothing()
    {
        var (w, m, settings, soundMark, _) = Make();
        // The first press turns effects off and is silent; the second turns them on and is heard,
        // so the click must come after the switch has changed.
        settings.SoundOnOff();
        Assert.False(m.buttonClick.isPlaying);
        Assert.True(soundMark.enabled);
        Assert.Equal(0, w.Store.GetInt("SoundOn"));
        Assert.True(w.Store.HasKey("MusicOn"));
        settings.SoundOnOff();
        Assert.True(m.buttonClick.isPlaying);
        Assert.False(soundMark.enabled);
        Assert.Equal(1, w.Store.GetInt("SoundOn"));
    }

    [Theory]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 0, false, true)]
    [InlineData(2, 2, false, false)]   // any value but 0 leaves the marks as the scene has them
    public void TheMarksShowTheSwitchesThatAreOff(int soundOn, int musicOn, bool soundMarked, bool musicMarked)
    {
        var (_, _, settings, soundMark, musicMark) = Make();
        SoundManager.soundOn = soundOn;
        SoundManager.musicOn = musicOn;
        // Called by hand because the step in Make ran before the switches were set here.
        settings.InitialiseSoundSettings();
        Assert.Equal(soundMarked, soundMark.enabled);
        Assert.Equal(musicMarked, musicMark.enabled);
    }
}
