using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Shows the steering choice of the pause menu. Its touch targets ("ControlsType1", "ControlsType2")
/// live in the interface camera's world, which is drawn under the canvas of the pause screen, so
/// the icons and the selection marker are drawn on the pause screen: this slides the interface
/// menu in while the pause screen is up, and keeps the drawn marker over the chosen mode.
/// </summary>
public abstract class ControlsChoiceView : Behaviour
{
    /// <summary>The interface-world marker that the plane moves ("MenuHolder/Menu/ControlsSelection").</summary>
    public Transform marker;
    /// <summary>Its drawing on the pause screen.</summary>
    public Transform drawnMarker;
    /// <summary>Canvas units per unit of the menu's own space.</summary>
    public float canvasPerMenuUnit = 600f;

    Animator animator;
    bool shown;

    public override void Start() => animator = GetComponent<Animator>();

    public override void LateUpdate()
    {
        bool paused = PauseScreenUp;
        if (paused != shown)
        {
            shown = paused;
            animator?.Play(paused ? "PauseGame" : "UnPauseGame");
        }
        if (marker != null && drawnMarker != null)
        {
            var p = drawnMarker.localPosition;
            drawnMarker.localPosition = new Vector3(marker.localPosition.X * canvasPerMenuUnit, p.Y, p.Z);
        }
    }

    /// <summary>
    /// The pause screen is up, and not under the quit confirmation: a tap on its buttons must not
    /// also switch the steering.
    /// </summary>
    protected abstract bool PauseScreenUp { get; }
}

/// <summary>The steering choice of the pause menu of a mode's play (it follows that play's back-key state).</summary>
public sealed class ControlsChoiceView<TMode> : ControlsChoiceView where TMode : PlayMode
{
    protected override bool PauseScreenUp => PopUpHandlerCore<TMode>.popupType == PopUpType.Pause;
}
