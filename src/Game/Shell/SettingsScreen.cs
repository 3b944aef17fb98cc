using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The settings screen's logic: every button of a row changes one choice, applies it at once and
/// saves it; the value texts then show what holds. Volumes, the window, the frame-rate counter, the
/// focus pause, screen shake and the foe shots' look are the player's settings (settings.json); the
/// steering mode, the language and the sound and music switches (mutes over the volumes) stay in
/// the store as the game always kept them.
/// </summary>
public class SettingsScreen : Behaviour
{
    public Text musicValue, effectsValue, displayValue, scaleValue, focusValue, languageValue, steeringValue, shakeValue, contrastValue, fpsValue;
    /// <summary>The "off" marks over the two mute switches (shown while the switch is off).</summary>
    public Image musicOffMark, soundOffMark;

    public override void Start() => Refresh();

    /// <summary>The back-key state of the play the screen opens over (the stages' unless the screen is a mode's).</summary>
    protected virtual int PopUpKind { get => PopUpHandler.popupType; set => PopUpHandler.popupType = value; }

    /// <summary>The steering mode of the plane the screen sets.</summary>
    protected virtual int Steering { get => PlaneManager.controlType; set => PlaneManager.controlType = value; }

    PlayerSettings Settings => PlayerSettings.Of(World.Current);

    /// <summary>Shows the screen in play, over the pause panel (the back key then closes it).</summary>
    public void Open()
    {
        SoundManager.Instance?.Play_ButtonClick();
        gameObject.SetActive(true);
        if (PopUpKind == PopUpType.Pause) PopUpKind = PopUpType.Settings;
        Refresh();
    }

    /// <summary>Hides the screen in play, back to the pause panel.</summary>
    public void Close()
    {
        SoundManager.Instance?.Play_ButtonClick();
        gameObject.SetActive(false);
        if (PopUpKind == PopUpType.Settings) PopUpKind = PopUpType.Pause;
    }

    public void MusicDown() => Change(s => s.MusicVolume = Step(s.MusicVolume, -1));
    public void MusicUp() => Change(s => s.MusicVolume = Step(s.MusicVolume, +1));
    public void EffectsDown() => Change(s => s.EffectsVolume = Step(s.EffectsVolume, -1));
    public void EffectsUp() => Change(s => s.EffectsVolume = Step(s.EffectsVolume, +1));

    public void ToggleFullscreen()
    {
        var display = World.Current.Services.Get<IDisplaySettings>();
        Change(s =>
        {
            s.Fullscreen = !(display?.Fullscreen ?? s.Fullscreen);
            display?.SetFullscreen(s.Fullscreen);
        });
    }

    public void NextWindowScale() => Change(s =>
    {
        int i = Array.IndexOf(PlayerSettings.WindowScales, s.WindowScale);
        s.WindowScale = PlayerSettings.WindowScales[(i + 1) % PlayerSettings.WindowScales.Length];
        World.Current.Services.Get<IDisplaySettings>()?.SetWindowScale(s.WindowScale);
    });

    public void TogglePauseOnFocusLoss() => Change(s => s.PauseOnFocusLoss = !s.PauseOnFocusLoss);
    public void ToggleScreenShake() => Change(s => s.ScreenShake = !s.ScreenShake);
    public void ToggleHighContrast() => Change(s => s.HighContrastBullets = !s.HighContrastBullets);
    public void ToggleFrameRate() => Change(s => s.ShowFrameRate = !s.ShowFrameRate);

    /// <summary>The other steering mode, stored as the main menu stores it.</summary>
    public void NextSteering()
    {
        Steering = Steering == ControlType.Finger ? ControlType.Parallel : ControlType.Finger;
        Store.SetInt(StoreKeys.ControlType, Steering);
        Store.Save();
        Clicked();
    }

    /// <summary>The next shipped language: stored, and every text on show takes its words at once.</summary>
    public void NextLanguage()
    {
        LanguageManager.Choose(ShippedLanguages.Step(LanguageManager.chosenLanguage, 1).Code);
        Clicked();
    }

    /// <summary>The music switch (a mute over the music volume), kept under "MusicOn".</summary>
    public void ToggleMusic()
    {
        var sound = SoundManager.Instance;
        bool menu = SceneManager.CurrentSceneName == "MainScene";
        if (SoundManager.musicOn == 1)
        {
            if (menu) sound?.Stop_MenuMusic();
            else { sound?.Stop_GameplayMusic(); sound?.Stop_BossMusic(); }
            SoundManager.musicOn = 0;
        }
        else
        {
            SoundManager.musicOn = 1;
            if (menu) sound?.Play_MenuMusic(); else sound?.Play_GameplayMusic();
        }
        StoreSwitches();
        Clicked();
    }

    /// <summary>The sound switch (a mute over the effects volume), kept under "SoundOn".</summary>
    public void ToggleSound()
    {
        SoundManager.soundOn = SoundManager.soundOn == 1 ? 0 : 1;
        StoreSwitches();
        Clicked();
    }

    static void StoreSwitches()
    {
        Store.SetInt(StoreKeys.SoundOn, SoundManager.soundOn);
        Store.SetInt(StoreKeys.MusicOn, SoundManager.musicOn);
        Store.Save();
    }

    static int Step(int volume, int direction)
        => Math.Clamp((volume / PlayerSettings.VolumeStep + direction) * PlayerSettings.VolumeStep, 0, 100);

    void Change(Action<PlayerSettings> change)
    {
        var s = Settings;
        change(s);
        s.Apply(World.Current);
        s.Save(World.Current.Options.DataDirectory, World.Current.Log);
        Clicked();
    }

    void Clicked()
    {
        SoundManager.Instance?.Play_ButtonClick();
        Refresh();
    }

    /// <summary>Shows every value as it holds now.</summary>
    public void Refresh()
    {
        var s = Settings;
        var display = World.Current.Services.Get<IDisplaySettings>();
        Set(musicValue, $"{s.MusicVolume} %");
        Set(effectsValue, $"{s.EffectsVolume} %");
        Set(displayValue, Texts.Get((display?.Fullscreen ?? s.Fullscreen) ? TextKey.FullscreenMode : TextKey.WindowMode));
        Set(scaleValue, s.WindowScale == 0 ? Texts.Get(TextKey.ScaleAuto) : $"{s.WindowScale} %");
        Set(focusValue, OnOff(s.PauseOnFocusLoss));
        Set(languageValue, ShippedLanguages.DisplayName(LanguageManager.chosenLanguage));
        Set(steeringValue, Texts.Get(Steering == ControlType.Parallel ? TextKey.SteeringParallel : TextKey.SteeringFinger));
        Set(shakeValue, OnOff(s.ScreenShake));
        Set(contrastValue, OnOff(s.HighContrastBullets));
        Set(fpsValue, OnOff(s.ShowFrameRate));
        if (musicOffMark != null) musicOffMark.enabled = SoundManager.musicOn != 1;
        if (soundOffMark != null) soundOffMark.enabled = SoundManager.soundOn != 1;
    }

    static string OnOff(bool on) => Texts.Get(on ? TextKey.On : TextKey.Off);

    static void Set(Text t, string value)
    {
        if (t != null) t.text = value;
    }
}

/// <summary>The settings screen over the pause panel of a mode's play: its back-key state and its plane's steering.</summary>
public sealed class SettingsScreen<TMode> : SettingsScreen where TMode : PlayMode
{
    protected override int PopUpKind { get => PopUpHandlerCore<TMode>.popupType; set => PopUpHandlerCore<TMode>.popupType = value; }

    protected override int Steering { get => PlaneManagerCore<TMode>.controlType; set => PlaneManagerCore<TMode>.controlType = value; }
}
