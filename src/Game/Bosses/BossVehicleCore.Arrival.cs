using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The arrival: the scroll eases to the boss's speed, the boss is placed and moves in, play is handed back.</summary>
public abstract partial class BossVehicleCore<TMode>
{
    /// <summary>Message from the level generator's <c>CallBoss()</c>: starts the arrival.</summary>
    public void AdjustSpeed()
    {
        arrivals ??= new ReusableRoutines<ArrivalRun>();
        var run = arrivals.Take();
        run.boss = this;
        RunRoutine(run);
    }

    // The arrival's first wait, one for every boss.
    static readonly WaitForSeconds ArrivalWait = new(1f);

    // The arrival's body, made with the first arrival and reused (shared by copies).
    [NotCopied] ReusableRoutines<ArrivalRun> arrivals;

    /// <summary>A second's wait, then the scroll eased a step a frame to the boss's speed, then <see cref="Arrived"/>.</summary>
    sealed class ArrivalRun : ReusableRoutine
    {
        public BossVehicleCore<TMode> boss;
        int step;
        GameManagerCore<TMode> rig;

        protected override void Rewind() { step = 0; rig = null; }

        public override bool MoveNext()
        {
            if (step == 0) { step = 1; Current = ArrivalWait; return true; }
            if (step == 1) { step = 2; rig = GameManagerCore<TMode>.Instance; }
            if (rig != null && rig.speed != boss.bgMovingSpeed)
            {
                rig.speed = Mathf.MoveTowards(rig.speed, boss.bgMovingSpeed, SpeedStep);
                Current = null;
                return true;
            }
            rig = null;
            boss.Arrived();
            return false;
        }
    }

    void Arrived()
    {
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
