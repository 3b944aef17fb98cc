using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// On the animated first child of a boss vehicle, whose clips call it: the boss is in place and
/// opens fire, and the plane's arrival and movement sounds (silent for the ship and the tank).
/// </summary>
public abstract class BossReadyCore<TMode> : Behaviour where TMode : PlayMode
{
    bool IsPlane => transform.parent != null && transform.parent.gameObject.name.Contains("Plane");

    public void Ready()
    {
        transform.parent?.gameObject.SendMessage("FireAway", SendMessageOptions.DontRequireReceiver);
        SoundManager.Instance?.Play_BossMusic();
    }

    public void BossPlaneArrival()
    {
        if (IsPlane) SoundManager.Instance?.Play_BossPlaneArrival();
    }

    public void BossPlaneMovement()
    {
        if (IsPlane) SoundManager.Instance?.Play_BossPlaneMovement();
    }

    public void StopPlaneMovementSound()
    {
        if (IsPlane) SoundManager.Instance?.Stop_BossPlaneMovement();
    }
}

/// <summary>The stages' boss events, and the instructor's hangar explanation that an animation calls.</summary>
public class BossReady : BossReadyCore<MainPlay>
{
    /// <summary>The instructor's hangar explanation arrives in the boss's dialogue box.</summary>
    public void SenseiExplanation()
    {
        SceneObject.Find("BossDialogHolder/AnimationHolder")?.GetComponent<Animation>()?.Play("DialogArrivalSenseiShop");
        SoundManager.Instance?.Play_DialogPopupArrival();
    }
}
