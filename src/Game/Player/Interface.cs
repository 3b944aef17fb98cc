using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The small in-game interface: starts play by itself when a run goes on past a stage clear,
/// toggles pause from the pause button, and holds whether the finger is meant to run normal time.
/// </summary>
public abstract class InterfaceCore<TMode> : Behaviour where TMode : PlayMode
{
    /// <summary>The slow-time screen's picture; its alpha tells whether that screen is showing.</summary>
    public Transform slowTimeScreen;
    /// <summary>The finger is down and the game is meant to run at normal speed.</summary>
    public bool normalTime;
    static InterfaceCore<TMode> instance;

    /// <summary>The scene's interface.</summary>
    public static InterfaceCore<TMode> Instance => FindCached(ref instance);

    public override void Start()
    {
        BeforeStart();
        if (LevelGeneratorCore<TMode>.currentStage >= 2 && !LevelGeneratorCore<TMode>.checkpoint)
        {
            transform.Find("StartCircleHolder")?.gameObject.SetActive(false);
            Invoke("StartPlaying", 1.5f);
        }
    }

    /// <summary>Begins play (the delayed automatic start).</summary>
    public void StartPlaying() => PlaneManagerCore<TMode>.Instance.StartPlaying();

    /// <summary>The pause button: pauses, or unpauses back into slow time when its screen still shows.</summary>
    public void PauseGame()
    {
        var plane = PlaneManagerCore<TMode>.Instance;
        var menu = transform.Find("MenuHolder/Menu");
        var animator = menu?.GetComponent<Animator>();
        if (Time.timeScale == 0f)
        {
            Time.timeScale = SlowTimeScreenShowing() ? 0.1f : 1f;
            if (plane != null) plane.gameActive = true;
            animator?.Play("UnPauseGame");
        }
        else
        {
            Time.timeScale = 0f;
            if (plane != null) plane.gameActive = false;
            var marker = menu?.Find("ControlsSelection");
            if (marker != null) marker.localPosition = PlaneManagerCore<TMode>.ControlMarkerPosition(PlaneManagerCore<TMode>.controlType);
            animator?.Play("PauseGame");
        }
    }

    bool SlowTimeScreenShowing()
    {
        if (slowTimeScreen == null) return false;
        var sprite = slowTimeScreen.GetComponent<SpriteRenderer>();
        if (sprite != null) return sprite.color.a != 0f;
        var image = slowTimeScreen.GetComponent<Image>();
        return image != null && image.color.a != 0f;
    }

    /// <summary>Back to time scale 1 if the finger is meant to run normal time; ends a frame later.</summary>
    public IEnumerator NormalTime()
    {
        if (normalTime) Time.timeScale = 1f;
        yield return null;
    }

    /// <summary>What the scene's interface does first when it starts.</summary>
    protected virtual void BeforeStart() { }

    static void ResetStatics() => instance = null;
}

/// <summary>The in-game interface of the stages of a run.</summary>
public class Interface : InterfaceCore<MainPlay> { }
