/*
 * Works the settings screen as a player does, by tapping named buttons, and checks the label, the
 * stored value and the effect on the game after each tap. Most tests go through SettingsOpen,
 * which loads the main scene and opens the screen from the menu's gear; Text then reads a label by
 * its path. One test opens the same settings over the pause panel during play. Choices land in
 * PlayerSettings.Current, in the store or in static fields, which is why the tests share a
 * collection.
 */
using System.Text;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The settings screen in the real main scene and over the pause panel: each row's effect, at once.</summary>
[Collection("Game")]
public class SettingsScreenTests
{
    /// <summary>
    /// The assertion here makes a failed opening show up at once, not as a missing label later in
    /// the caller.
    /// </summary>
    static MainSceneWorld SettingsOpen()
    {
        var s = new MainSceneWorld().Load(40);
        s.Tap("ButtonSettings", 20);
        Assert.True(s.Panel("SettingsMenu").IsOpen);
        return s;
    }

    // The text of "First/rest/of/path": the first element found anywhere under the canvas.
    static string Text(MainSceneWorld s, string path)
    {
        // "RowMusic/Value" is cut at the first slash: RowMusic is searched for in the scene, then
        // Value below it. For "SettingsMenu/AnimationHolder/Card/Title" the rest of the path goes
        // to Find in one piece. A path without a slash is looked up whole.
        int cut = path.IndexOf('/');
        var t = s.Find(cut < 0 ? path : path[..cut]);
        if (cut >= 0) t = t.Find(path[(cut + 1)..]);
        return t.gameObject.GetComponent<Text>().text;
    }

    [Fact]
    public void TheMainMenuGearOpensTheScreenWithEveryValueAndBackCloses()
    {
        var s = SettingsOpen();
        Assert.Equal("100 %", Text(s, "RowMusic/Value"));
        Assert.Equal("100 %", Text(s, "RowEffects/Value"));
        Assert.Equal("WINDOW", Text(s, "ButtonDisplay/Value"));
        Assert.Equal("AUTO", Text(s, "ButtonWindowScale/Value"));
        Assert.Equal("ON", Text(s, "ButtonPauseOnFocusLoss/Value"));
        Assert.Equal("English", Text(s, "ButtonLanguage/Value"));
        Assert.Equal("FINGER", Text(s, "ButtonSteering/Value"));
        Assert.Equal("ON", Text(s, "ButtonScreenShake/Value"));
        Assert.Equal("OFF", Text(s, "ButtonHighContrast/Value"));
        Assert.Equal("OFF", Text(s, "ButtonFrameRate/Value"));
        s.Back();
        // The panel is given frames to close before its state is read.
        s.w.Step(20);
        Assert.False(s.Panel("SettingsMenu").IsOpen);
        Assert.True(s.Panel(MenuManager.MainMenuName).IsOpen);
    }

    [Fact]
    public void VolumesMoveInStepsOfTenWithinTheirRangeAndSetTheBusLevels()
    {
        var s = SettingsOpen();
        // Three steps of ten take 100 to 70, and the bus gets 70 / 100 = 0.7, compared to four
        // decimals because it is a float.
        for (int i = 0; i < 3; i++) s.Tap("ButtonMusicDown");
        Assert.Equal(70, PlayerSettings.Current.MusicVolume);
        Assert.Equal("70 %", Text(s, "RowMusic/Value"));
        Assert.Equal(0.7f, s.w.Audio.BusVolume(AudioBus.Music), 4);
        // The music buttons must leave the effects bus at full level.
        Assert.Equal(1f, s.w.Audio.BusVolume(AudioBus.Effects));
        s.Tap("ButtonEffectsUp");
        Assert.Equal(100, PlayerSettings.Current.EffectsVolume);   // stays at the top
        // Ten taps already bring 100 down to 0; the two extra ones show that the volume is held
        // there.
        for (int i = 0; i < 12; i++) s.Tap("ButtonEffectsDown", 0);
        Assert.Equal(0, PlayerSettings.Current.EffectsVolume);
        Assert.Equal(0f, s.w.Audio.BusVolume(AudioBus.Effects));
        // The menu music plays on the music bus, the clicks on the effects bus.
        Assert.Equal(AudioBus.Music, SoundManager.Instance.menuMusic.bus);
        Assert.Equal(AudioBus.Effects, SoundManager.Instance.buttonClick.bus);
    }

    [Fact]
    public void TheMuteSwitchesKeepTheirMeaningAndTheirStoreKeys()
    {
        var s = SettingsOpen();
        Assert.True(SoundManager.Instance.menuMusic.isPlaying);
        // The MusicOnOff image marks the muted state, so it is hidden while music is on and shown
        // after the tap.
        Assert.False(s.Get<Image>("MusicOnOff").enabled);
        s.Tap("ButtonMusicMute");
        Assert.Equal(0, SoundManager.musicOn);
        Assert.Equal(0, Store.GetInt(StoreKeys.MusicOn));
        Assert.False(SoundManager.Instance.menuMusic.isPlaying);
        Assert.True(s.Get<Image>("MusicOnOff").enabled);
        Assert.Equal(100, PlayerSettings.Current.MusicVolume);   // the mute leaves the volume alone
        s.Tap("ButtonEffectsMute");
        Assert.Equal(0, SoundManager.soundOn);
        Assert.Equal(0, Store.GetInt(StoreKeys.SoundOn));
        // A second tap undoes the mute and the menu music plays again; the volume never moved, so
        // nothing has to be restored.
        s.Tap("ButtonMusicMute");
        Assert.Equal(1, SoundManager.musicOn);
        Assert.True(SoundManager.Instance.menuMusic.isPlaying);
    }

    [Fact]
    public void SteeringIsStoredAsTheMenuStoresItAndRead()
    {
        var s = SettingsOpen();
        s.Tap("ButtonSteering");
        Assert.Equal(ControlType.Parallel, PlaneManager.controlType);
        Assert.Equal(ControlType.Parallel, Store.GetInt(StoreKeys.ControlType));
        Assert.Equal("PARALLEL", Text(s, "ButtonSteering/Value"));
        // The static is set back to Finger by hand, so the next line can only give Parallel by
        // reading it from the store.
        PlaneManager.controlType = ControlType.Finger;
        PlaneManager.ReadStoredControlType();
        Assert.Equal(ControlType.Parallel, PlaneManager.controlType);
        s.Tap("ButtonSteering");
        Assert.Equal(ControlType.Finger, Store.GetInt(StoreKeys.ControlType));
    }

    [Fact]
    public void TogglesChangeTheirSettingAtOnce()
    {
        var s = SettingsOpen();
        s.Tap("ButtonHighContrast");
        Assert.True(PlayerSettings.Current.HighContrastBullets);
        // The setting takes effect through a layer mask: switched on, it names the enemy bullet
        // layer, and switched off again below it is 0.
        Assert.Equal(Layers.Mask(Layers.EnemyBullet), s.w.Rendering.HighContrastLayers);
        s.Tap("ButtonScreenShake");
        s.Tap("ButtonPauseOnFocusLoss");
        s.Tap("ButtonFrameRate");
        s.Tap("ButtonWindowScale");
        s.Tap("ButtonDisplay");
        var p = PlayerSettings.Current;
        Assert.False(p.ScreenShake);
        Assert.False(p.PauseOnFocusLoss);
        Assert.True(p.ShowFrameRate);
        Assert.True(p.Fullscreen);   // no window here: the choice is kept for the next window
        // The scale starts on AUTO, and one tap moves to entry 1 of WindowScales.
        Assert.Equal(PlayerSettings.WindowScales[1], p.WindowScale);
        Assert.Equal("FULLSCREEN", Text(s, "ButtonDisplay/Value"));
        Assert.Equal($"{p.WindowScale} %", Text(s, "ButtonWindowScale/Value"));
        s.Tap("ButtonHighContrast");
        Assert.Equal(0, s.w.Rendering.HighContrastLayers);
    }

    [Fact]
    public void AChangeOfLanguageGivesEveryTextOnShowItsNewWords()
    {
        var s = SettingsOpen();
        Assert.Equal("SETTINGS", Text(s, "SettingsMenu/AnimationHolder/Card/Title"));
        // The table holds only a few keys, named by their XML elements, so that both a translated
        // text and a missing key can be checked.
        var table = LanguageTable.Parse(new MemoryStream(Encoding.UTF8.GetBytes(
            "<Texts><AppName>Panda</AppName><Settings>AJUSTES</Settings><Play>JUGAR</Play><MusicVolume>Música</MusicVolume></Texts>")), "test");
        Texts.Use(table);
        // Texts already on show get their new words from this call, which returns how many it
        // refreshed; it has to follow Texts.Use.
        Assert.True(KeyedText.RefreshAll() > 50);
        Assert.Equal("AJUSTES", Text(s, "SettingsMenu/AnimationHolder/Card/Title"));
        Assert.Equal("Música", Text(s, "RowMusic/Name"));
        Assert.Equal("JUGAR", Text(s, "PlayButton/Caption"));
        Assert.Equal("Effects", Text(s, "RowEffects/Name"));   // a key the table lacks shows English
    }

    [Fact]
    public void TheLanguageButtonGoesThroughTheShippedLanguagesAndStoresTheChoice()
    {
        var s = SettingsOpen();
        var all = ShippedLanguages.All;
        Assert.True(all.Count >= 3);
        // The scene starts on entry 0, English, so tap i should give entry i % Count. With three
        // languages the order is 1, 2, 0, and the last tap proves the wrap back to the start.
        for (int i = 1; i <= all.Count; i++)
        {
            s.Tap("ButtonLanguage");
            string code = all[i % all.Count].Code;
            Assert.Equal(code, LanguageManager.chosenLanguage);
            Assert.Equal(code, Store.GetString(StoreKeys.ChoosenLanguage));
            Assert.Equal(all[i % all.Count].DisplayName, Text(s, "ButtonLanguage/Value"));
            // The expected words come from the table now in use, so the test holds for each
            // shipped language without naming its translations.
            Assert.Equal(Texts.Get(TextKey.Settings), Text(s, "SettingsMenu/AnimationHolder/Card/Title"));
            Assert.Equal(Texts.Get(TextKey.Play), Text(s, "PlayButton/Caption"));
        }
    }

    [Fact]
    public void InPlayThePauseGearShowsTheScreenOverThePauseAndShakeOffKeepsTheCameraStill()
    {
        // This test needs a running stage, since both the pause and the bomb's camera shake belong
        // to play.
        var s = PopUpStage.Playing();
        s.Handler.ShowPauseScreen();
        s.w.Step(10);
        var screen = s.Named("SettingsPopUp");
        // The screen is in the scene from the start but inactive, and the gear only activates it.
        Assert.False(screen.activeSelf);
        s.Tap(s.Named("ButtonSettings"));
        Assert.True(screen.activeSelf);
        Assert.Equal(0f, s.w.Time.timeScale);   // still paused
        s.Tap(s.Named("ButtonScreenShake"));
        Assert.False(PlayerSettings.Current.ScreenShake);
        s.Tap(s.Named("ButtonHighContrast"));
        s.Tap(s.Named("ButtonBack"));
        Assert.False(screen.activeSelf);
        Assert.True(s.Handler.pauseMenu.IsOpen);
        // Closing the screen must hand the pop-up type back to Pause, because the back key acts on
        // that type.
        Assert.Equal(PopUpType.Pause, PopUpHandler.popupType);

        // The back key closes the screen first, and only then leaves the pause.
        s.Tap(s.Named("ButtonSettings"));
        Assert.Equal(PopUpType.Settings, PopUpHandler.popupType);
        s.Back();
        Assert.False(screen.activeSelf);
        // The first back leaves time stopped; only the second one starts the way out of the pause.
        Assert.Equal(0f, s.w.Time.timeScale);
        Assert.Equal(PopUpType.Pause, PopUpHandler.popupType);
        s.Back();
        Assert.Equal(PopUpType.SlowTimeAfterPause, PopUpHandler.popupType);

        // Time is put back to full speed by hand rather than by waiting for the slow phase after
        // the pause to end.
        s.w.Time.timeScale = 1f;
        var cameraClip = Camera.main.GetComponent<Animation>();
        s.Plane.StartBomb();
        s.w.Step(2);
        // Shaking was switched off on the screen above, so this bomb must not start the camera's
        // clip.
        Assert.False(cameraClip.isPlaying);
        // The setting is changed directly on Current, and the next bomb has to follow it without a
        // reload. Without this second half, a clip that never plays would pass the check above.
        PlayerSettings.Current.ScreenShake = true;
        s.Plane.StartBomb();
        s.w.Step(2);
        Assert.True(cameraClip.isPlaying);   // the same bomb with shaking on
    }

    [Fact]
    public void BrightFoeShotsReachEveryFoeProjectile()
    {
        var s = SettingsOpen();
        // The mask is 0 until the setting is on, so the tap has to come before the layers are
        // compared.
        s.Tap("ButtonHighContrast");
        // The foes' shots and the bosses' weapons are on the layer drawn in high contrast.
        var groups = new[]
        {
            EngineObject.Instantiate(Resources.Load(Content.EnemyBulletPoolTemplate.Path)),
            Content.RegularBulletsTemplate.Build(), Content.RocketsTemplate.Build(), Content.BombsTemplate.Build(),
            Content.BladesTemplate.Build(), Content.WavesTemplate.Build(),
        };
        // The template groups are searched with inactive children included, since a pooled shot
        // may be switched off until it is fired.
        foreach (var group in groups)
        {
            // What hurts the plane and shows a sprite (flames and smoke around it are drawn as they are).
            var shots = group.GetComponentsInChildren<SpriteRenderer>(true)
                .Where(r => r.GetComponent<EnemyDamage>() != null || r.GetComponent<BossWeaponDamage>() != null).ToList();
            // Assert.All passes on an empty list, so this line keeps a group without matching
            // shots from passing unnoticed.
            Assert.NotEmpty(shots);
            // A shot counts as covered when its own layer's bit is set in the high contrast mask.
            Assert.All(shots, r => Assert.NotEqual(0, s.w.Rendering.HighContrastLayers & Layers.Mask(r.gameObject.layer)));
        }

    }
}
