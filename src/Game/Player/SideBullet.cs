using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A pooled side-gun bullet: two halves that fly up and outwards, mirrored, and return to the pool
/// together once both have left the field sideways.
/// </summary>
public class SideBullet : Behaviour
{
    public bool available = true;
    public bool initialized;
    /// <summary>Flight speed of each half in units per scaled second.</summary>
    public static int speed = 35;
    /// <summary>Flight angle of the right half above the horizontal, in degrees.</summary>
    public float angle = 60f;
    public Vector3 direction, minusDirection;
    public Transform leftBullet, rightBullet;
    public Transform leftBulletHolder, rightBulletHolder;

    static readonly Vector3 LeftStart = new(-0.5f, 0f, 0f), RightStart = new(0.5f, 0f, 0f);

    public override void Start()
    {
        leftBulletHolder = transform.GetChild(0);
        rightBulletHolder = transform.GetChild(1);
        leftBullet = leftBulletHolder.FindDeep("Bullet_L");
        rightBullet = rightBulletHolder.FindDeep("Bullet_R");
    }

    public override void Update()
    {
        if (available && !initialized) return;
        var plane = PlaneManager.Instance;
        if (available)
        {
            available = false;
            initialized = false;
            transform.position = plane.sideFirePosition.position;
            leftBulletHolder.GetComponent<Animation>()?.Play();
            rightBulletHolder.GetComponent<Animation>()?.Play();
        }
        if (leftBulletHolder.position.X < plane.boundLeft && rightBulletHolder.position.X > plane.boundRight)
        {
            available = true;
            transform.localPosition = Bullet.ParkedPosition;
            leftBulletHolder.localPosition = LeftStart;
            rightBulletHolder.localPosition = RightStart;
            leftBulletHolder.GetChild(0).gameObject.SetActive(true);
            rightBulletHolder.GetChild(0).gameObject.SetActive(true);
            return;
        }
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
