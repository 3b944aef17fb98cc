using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The arrival: the scroll eases to the boss's speed, the boss is placed and moves in, play is handed back.</summary>
public abstract partial class BossVehicleCore<TMode>
{
    /// <summary>Message from the level generator's <c>CallBoss()</c>: starts the arrival.</summary>
    public void AdjustSpeed() => StartCoroutine(Arrival());

    IEnumerator Arrival()
    {
        yield return new WaitForSeconds(1f);
        var rig = GameManagerCore<TMode>.Instance;
        while (rig != null && rig.speed != bgMovingSpeed)
        {
            rig.speed = Mathf.MoveTowards(rig.speed, bgMovingSpeed, SpeedStep);
            yield return null;
        }
        LevelGeneratorCore<TMode>.Instance?.gameObject.SendMessage("PositionBoss", SendMessageOptions.DontRequireReceiver);
        var anim = Animated;
        if (anim != null)
        {
            anim.Play();
            anim.PlayQueued(BossKinds.MovementClip(Kind));
        }
        PlayMovementSound();
        var plane = PlaneManagerCore<TMode>.Instance;
        if (plane != null)
        {
            plane.dontSlowTime = 0;
            plane.gameActive = true;
            plane.isShooting = true;
            plane.bossTimePart = false;
        }
        PopUpHandlerCore<TMode>.Instance?.NormalDialog();
        plane?.ResetCoordinates();
    }

    /// <summary>The animated first child: arrival, movement loop (and the plane's death).</summary>
    protected Animation Animated => transform.childCount > 0 ? transform.GetChild(0).GetComponent<Animation>() : null;

    /// <summary>The movement sound the kind starts on arrival (the plane's comes from its animation).</summary>
    protected virtual void PlayMovementSound() { }

    /// <summary>Stops the kind's movement sound.</summary>
    protected abstract void StopMovementSound();
}
