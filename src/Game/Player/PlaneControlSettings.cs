using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The main-menu settings: the steering mode (stored) and the two sound switches.</summary>
public class PlaneControlSettings : Behaviour
{
    public Image FingerControl, ParallelControl;
    public Color FullColor = new(1f, 1f, 1f, 1f);
    public Color HalfTransparentColor = new(1f, 1f, 1f, 0.5f);

    public override void Start()
    {
        PlaneManager.ReadStoredControlType();
        FingerControl = SceneObject.Find("ButtonFingerControl")?.GetComponent<Image>();
        ParallelControl = SceneObject.Find("ButtonParallelControl")?.GetComponent<Image>();
        RefreshState();
        if (SceneManager.CurrentSceneName == "MainScene") InitialiseSoundSettings();
    }

    /// <summary>The button of the current mode is fully opaque, the other half transparent.</summary>
    public void RefreshState()
    {
        bool finger = PlaneManager.controlType == ControlType.Finger;
        if (FingerControl != null) FingerControl.color = finger ? FullColor : HalfTransparentColor;
        if (ParallelControl != null) ParallelControl.color = finger ? HalfTransparentColor : FullColor;
    }

    /// <summary>Finger steering, stored.</summary>
    public void ActivateFingerControl() => Choose(ControlType.Finger);

    /// <summary>Parallel steering, stored.</summary>
    public void ActivateParallelControl() => Choose(ControlType.Parallel);

    void Choose(int type)
    {
        PlaneManager.controlType = type;
        RefreshState();
        Store.SetInt(StoreKeys.ControlType, PlaneManager.controlType);
        Store.Save();
    }

    /// <summary>Shows the "off" marks of switches that are off.</summary>
    public void InitialiseSoundSettings()
    {
        if (SoundManager.soundOn == 0) SetMark("SoundOnOff", true);
        if (SoundManager.musicOn == 0) SetMark("MusicOnOff", true);
    }

    /// <summary>The sound switch button.</summary>
    public void SoundOnOff()
    {
        if (SoundManager.soundOn == 1)
        {
            SoundManager.soundOn = 0;
            SetMark("SoundOnOff", true);
        }
        else
        {
            SoundManager.soundOn = 1;
            SoundManager.Instance?.Play_ButtonClick();
            SetMark("SoundOnOff", false);
        }
        StoreSwitches();
    }

    /// <summary>The music switch button (the menu music stops while the switch is still on).</summary>
    public void MusicOnOff()
    {
        if (SoundManager.musicOn == 1)
        {
            SoundManager.Instance?.Stop_MenuMusic();
            SoundManager.musicOn = 0;
            SetMark("MusicOnOff", true);
        }
        else
        {
            SoundManager.musicOn = 1;
            SoundManager.Instance?.Play_MenuMusic();
            SetMark("MusicOnOff", false);
        }
        StoreSwitches();
    }

    static void SetMark(string objectName, bool shown)
    {
        var image = SceneObject.Find(objectName)?.GetComponent<Image>();
        if (image != null) image.enabled = shown;
    }

    static void StoreSwitches()
    {
        Store.SetInt(StoreKeys.SoundOn, SoundManager.soundOn);
        Store.SetInt(StoreKeys.MusicOn, SoundManager.musicOn);
        Store.Save();
    }
}
