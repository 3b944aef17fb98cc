using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>
/// The laser runs: the beams come out under the gun, turn after a second, and slide back in at the
/// end; the reversible kind turns one way at a random 45–69 degrees per second, then the other.
/// </summary>
public partial class MainGunFireEvent
{
    /// <summary>Scaled seconds before the beams start turning, of turning (plain run), of each turn of a reversible run, and before the run ends after the retraction.</summary>
    public const float LaserRotationDelay = 1f, LaserTurnSeconds = 4.5f, ReversibleTurnSeconds = 2.5f, LaserEndPause = 0.5f;
    /// <summary>Name of the clip that extends a beam (played backwards to retract it).</summary>
    public const string LaserLaunchClip = "LaserLaunch";
    /// <summary>Path of the animated beam holder in each child of a laser weapon.</summary>
    public const string LaserAnimationPath = "LaserHolder/AnimationHolder";

    bool rotating;

    void BeamsOut(ref Run r)
    {
        lasers = 1;
        r.instance = Place(LasersOffset, transform);
        PlayLaunch(r.instance.GetComponent<AudioSource>());
        stopRotate = false;
    }

    bool StepLasers(ref Run r)
    {
        switch (r.step++)
        {
            case 0: BeamsOut(ref r); Wait(ref r, LaserRotationDelay); return false;
            case 1: RotateLaser(); Wait(ref r, LaserTurnSeconds); return false;
            case 2: EndTurning(); Wait(ref r, LaserEndPause); return false;
            default: lasers = 0; r.instance = null; return true;
        }
    }

    bool StepReversibleLasers(ref Run r)
    {
        switch (r.step++)
        {
            case 0: BeamsOut(ref r); laserRotationAngle = Random.Range(45, 70); Wait(ref r, LaserRotationDelay); return false;
            case 1: RotateLaser(); Wait(ref r, ReversibleTurnSeconds); return false;
            case 2: laserRotationAngle = -Random.Range(45, 70); Wait(ref r, ReversibleTurnSeconds); return false;
            case 3: EndTurning(); Wait(ref r, LaserEndPause); return false;
            default: lasers = 0; r.instance = null; return true;
        }
    }

    // The turning stops; the beams slide back unless TurnOffLasers has done it already.
    void EndTurning()
    {
        stopRotate = true;
        if (gun != null && lasers != 2) RetractBeams(gun);
    }

    /// <summary>Starts turning <see cref="gun"/> about its z axis every frame, from this one on, until <see cref="stopRotate"/>.</summary>
    public void RotateLaser()
    {
        rotating = true;
        StepRotation();
    }

    void StepRotation()
    {
        if (!rotating) return;
        if (stopRotate) { rotating = false; return; }
        if (gun != null) gun.transform.Rotate(0f, 0f, Time.deltaTime * laserRotationAngle);
    }

    /// <summary>Retracts the beams of a laser run now (the run then skips its own retraction).</summary>
    public void TurnOffLasers()
    {
        if (gun == null || lasers != 1) return;
        lasers = 2;
        RetractBeams(gun);
    }

    /// <summary>Each beam of a laser weapon slides back in: its extending clip played backwards from its end.</summary>
    public static void RetractBeams(SceneObject weapon)
    {
        var t = weapon.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var anim = t.GetChild(i).Find(LaserAnimationPath)?.GetComponent<Animation>();
            if (anim == null) continue;
            var state = anim[LaserLaunchClip];
            if (state == null) continue;
            state.normalizedTime = 1f;
            state.speed = -1f;
            anim.Play();
        }
    }
}
