using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The tutorial boss's clip events: the stages' ones (without the hangar explanation), the halt of
/// its arrival, and the secret weapon's fall and blast.
/// </summary>
public class Tut_BossReady : BossReadyCore<TutorialPlay>
{
    /// <summary>The tutorial boss's arrival clip, halted half-way until the script resumes it.</summary>
    public const string ArrivalClip = "Tut_BossPlaneArrival";

    /// <summary>The arrival halts: its clip's speed becomes 0.</summary>
    public void TemporarilyStop()
    {
        var state = GetComponent<Animation>()?[ArrivalClip];
        if (state != null) state.speed = 0f;
    }

    /// <summary>The secret weapon starts to fall.</summary>
    public void LaunchingBomb() => SoundManager.Instance?.Play_MeteorMovement();

    /// <summary>The secret weapon strikes: its cloud spreads, the bomb is gone and the camera shakes.</summary>
    public void BombExplode()
    {
        SoundManager.Instance?.Play_LaunchBomb();
        transform.Find("BombCloud")?.gameObject.SetActive(true);
        transform.Find("Weapon")?.gameObject.SetActive(false);
        Camera.main?.GetComponent<Animation>()?.Play();
    }
}
