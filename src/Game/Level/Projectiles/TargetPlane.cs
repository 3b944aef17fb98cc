using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>A foe's gun that turns, whatever the mode: how fast (degrees per frame) is set by its builder.</summary>
public abstract class TurningFoeGun : Behaviour
{
    public float speedOfRotation = 3f;
}

/// <summary>A gun that turns towards the player's plane, a few degrees per frame.</summary>
public abstract class TargetPlaneCore<TMode> : TurningFoeGun where TMode : PlayMode
{
    public SceneObject thisGun;

    public override void Start() => thisGun = gameObject;

    public override void Update()
    {
        var plane = PlaneManagerCore<TMode>.Instance;
        if (plane == null) return;
        var wanted = Turning.DownAxisTowards(transform.position, plane.transform.position);
        Turn(wanted);
    }

    /// <summary>One frame's turn towards the wanted rotation.</summary>
    protected virtual void Turn(System.Numerics.Quaternion wanted)
        => transform.localRotation = Turning.RotateTowards(transform.localRotation, wanted, speedOfRotation);
}

/// <summary>A turning gun of the stages of a run.</summary>
public class TargetPlane : TargetPlaneCore<MainPlay> { }
