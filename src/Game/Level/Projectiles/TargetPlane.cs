using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>A gun that turns towards the player's plane, a few degrees per frame.</summary>
public abstract class TargetPlaneCore<TMode> : Behaviour where TMode : PlayMode
{
    public SceneObject thisGun;
    public float speedOfRotation = 3f;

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
