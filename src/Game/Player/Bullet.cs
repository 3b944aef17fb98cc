using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A pooled main- or wing-gun bullet (a pair of shots): it starts at the plane's fire position,
/// flies straight up and parks itself again above the field.
/// </summary>
public abstract class BulletCore<TMode> : ShotPair<TMode> where TMode : PlayMode
{
    /// <summary>Flight speed in units per scaled second.</summary>
    public static int speed = 70;

    Transform shotA, shotB;

    protected override Transform HalfA => shotA;
    protected override Transform HalfB => shotB;

    public override void Awake()
    {
        shotA = transform.GetChild(0);
        shotB = transform.GetChild(1);
    }

    protected override Vector3 LaunchPoint(PlaneManagerCore<TMode> plane) => plane.firePosition.position;

    protected override bool HasLeft(PlaneManagerCore<TMode> plane) => transform.position.Y > plane.boundUp;

    protected override void Fly() => transform.position += transform.up * (Time.deltaTime * speed);

    static void ResetStatics() => speed = 70;
}

public class Bullet : BulletCore<MainPlay> { }
