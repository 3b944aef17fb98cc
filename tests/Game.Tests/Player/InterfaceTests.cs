/*
 * Checks how a stage starts, how pausing restores the time scale, and how the sound switches are
 * stored. The run tests build a PlaneScene, step frames or call PauseGame, and read Time.timeScale
 * and gameActive; PauseGame is a toggle, so a second call undoes the first. The sound test needs
 * no plane and works on a few bare objects in an empty world.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class InterfaceTests
{
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(3, true, false)]
    [InlineData(1, false, false)]
    public void ARunGoingOnPastAStageClearStartsByItselfAfterOneAndAHalfSeconds(int stage, bool checkpoint, bool auto)
    {
        var s = new PlaneScene(PlaneScene.All(0), () => { LevelGenerator.currentStage = stage; LevelGenerator.checkpoint = checkpoint; });
        Assert.Equal(!auto, s.frame.ui.transform.Find("StartCircleHolder").gameObject.activeSelf);
        // 85 frames are 1.42 seconds and the ten below make 1.58, which brackets the 1.5 second
        // delay.
        s.w.Step(85);
        Assert.False(s.plane.gameActive);
        s.w.Step(10);
        Assert.Equal(auto, s.plane.gameActive);
    }

    [Fact]
    public void PausingFromSlowTimeAndUnpausingReturnsToSlowTimeWithTheMarkerOnTheCurrentMode()
    {
        var s = new PlaneScene(before: () => Store.SetInt("ControlType", 2));
        s.PlayPastStart();
        // A press followed by a lift is what enters slow time, so the pause begins from a scale of
        // 0.1.
        s.Press(new System.Numerics.Vector2(270f, 300f));
        s.Release();
        s.w.Step(30);
        Assert.Equal(0.1f, Time.timeScale);
        ((Interface)s.frame.ui).PauseGame();
        Assert.Equal(0f, Time.timeScale);
        Assert.False(s.plane.gameActive);
        Assert.Equal(new System.Numerics.Vector3(0.25f, 0f, -0.1f), s.frame.ui.transform.Find("MenuHolder/Menu/ControlsSelection").localPosition);
        ((Interface)s.frame.ui).PauseGame();
        // Unpausing goes back to the scale in force before the pause; a fixed 1 would throw the
        // player out of slow time.
        Assert.Equal(0.1f, Time.timeScale);
        Assert.True(s.plane.gameActive);
    }

    [Fact]
    public void PausingFromPlayAndUnpausingReturnsToNormalTime()
    {
        var s = new PlaneScene();
        s.PlayPastStart();
        ((Interface)s.frame.ui).PauseGame();
        ((Interface)s.frame.ui).PauseGame();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheSoundButtonsFlipTheirSwitchesAndStoreBoth()
    {
        GameWorld.New();
        var off = new SceneObject("SoundOnOff").AddComponent<Image>();
        // The image marks the off state, so it is enabled exactly when its switch is 0.
        off.enabled = false;
        var music = new SceneObject("MusicOnOff").AddComponent<Image>();
        music.enabled = false;
        var settings = new SceneObject("Settings").AddComponent<PlaneControlSettings>();
        settings.SoundOnOff();
        Assert.Equal((0, 1), (SoundManager.soundOn, SoundManager.musicOn));
        Assert.True(off.enabled);
        Assert.Equal((0, 1), (Store.GetInt("SoundOn"), Store.GetInt("MusicOn")));
        // Flips music from 1 to 0 and sound from 0 back to 1, so the stored pair ends up reversed
        // and a mix-up of the two keys would show.
        settings.MusicOnOff();
        settings.SoundOnOff();
        Assert.Equal((1, 0), (Store.GetInt("SoundOn"), Store.GetInt("MusicOn")));
        Assert.False(off.enabled);
        Assert.True(music.enabled);
    }
}
