using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>A turning gun of the tutorial: it turns its world rotation towards the plane (not its local one).</summary>
public class Tut_TargetPlane : TargetPlaneCore<TutorialPlay>
{
    protected override void Turn(Quaternion wanted)
        => transform.rotation = Turning.RotateTowards(transform.rotation, wanted, speedOfRotation);
}
