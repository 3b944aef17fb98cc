using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A pooled side-gun bullet: two halves that start at the plane's side fire position and fly up
/// and outwards, mirrored; the pair parks once both have left the field sideways.
/// </summary>
public abstract class SideBulletCore<TMode> : ShotPair<TMode> where TMode : PlayMode
{
    /// <summary>Flight speed of each half in units per scaled second.</summary>
    public static int speed = 35;
    /// <summary>Flight angle of the right half above the horizontal, in degrees.</summary>
    public float angle = 60f;
    public Vector3 direction, minusDirection;
    public Transform leftBullet, rightBullet;
    public Transform leftBulletHolder, rightBulletHolder;

    static readonly Vector3 LeftStart = new(-0.5f, 0f, 0f), RightStart = new(0.5f, 0f, 0f);

    protected override Transform HalfA => leftBulletHolder;
    protected override Transform HalfB => rightBulletHolder;

    public override void Start()
    {
        leftBulletHolder = transform.GetChild(0);
        rightBulletHolder = transform.GetChild(1);
        leftBullet = leftBulletHolder.FindDeep("Bullet_L");
        rightBullet = rightBulletHolder.FindDeep("Bullet_R");
    }

    protected override Vector3 LaunchPoint(PlaneManagerCore<TMode> plane) => plane.sideFirePosition.position;

    protected override bool HasLeft(PlaneManagerCore<TMode> plane) => leftBulletHolder.position.X < plane.boundLeft && rightBulletHolder.position.X > plane.boundRight;

    protected override void Park()
    {
        leftBulletHolder.localPosition = LeftStart;
        rightBulletHolder.localPosition = RightStart;
    }

    protected override void Fly()
    {
        float rad = angle * Mathf.Deg2Rad;
        direction = Vector3.Normalize(new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f));
        minusDirection = new Vector3(-direction.X, direction.Y, direction.Z);
        if (leftBullet != null) leftBullet.localEulerAngles = new Vector3(0f, 0f, 90f - angle);
        if (rightBullet != null) rightBullet.localEulerAngles = new Vector3(0f, 0f, angle - 90f);
        float step = Time.deltaTime * speed;
        rightBulletHolder.localPosition += direction * step;
        leftBulletHolder.localPosition += minusDirection * step;
    }

    static void ResetStatics() => speed = 35;
}

public class SideBullet : SideBulletCore<MainPlay> { }
