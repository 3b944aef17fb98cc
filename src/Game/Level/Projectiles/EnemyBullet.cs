using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A pooled foe bullet. A shooter sets <see cref="enemyPosition"/> and <see cref="initialized"/>;
/// on its next frame the bullet launches from there, straight down its own axis or aimed at
/// where the player is, and returns to its pool once out of view or told "ResetBullet".
/// </summary>
public abstract class FoeBullet : Behaviour
{
    /// <summary>A bullet this far from the camera is back in its pool even if it never came into view.</summary>
    public const float LostDistance = 60f;

    public bool available = true;
    public bool initialized;
    public int speed = 12;
    public bool FireStraight = true;
    public Vector3 enemyPosition;
    public Vector3 directionVector;
    public Vector3 aimPoint;
    public float distanceFactor;

    /// <summary>
    /// The flight direction of an aimed bullet at <paramref name="from"/> towards <paramref name="target"/>:
    /// the unit vector to the target with x and y divided by the distance between the two points' unit vectors.
    /// </summary>
    public static Vector3 AimDirection(Vector3 from, Vector3 target, out float distance)
    {
        var u = Vector3.Normalize(target - from);
        distance = Vector3.Distance(Vector3.Normalize(target), Vector3.Normalize(from));
        // Both points on one ray from the origin: no factor to divide by, so fly straight at the target.
        if (!(distance > 1e-6f)) return u;
        return new Vector3(u.X / distance, u.Y / distance, u.Z);
    }

    /// <summary>
    /// The unit direction a bullet flies for its direction vector; without a direction (none given,
    /// or an aim at its own position) it flies down its own axis rather than to nowhere.
    /// </summary>
    public static Vector3 FlightDirection(Vector3 direction)
    {
        float length = direction.Length();
        return length > 1e-6f ? direction / length : -Vector3.UnitY;
    }

    /// <summary>Back to the pool (an idle bullet stays as it is).</summary>
    public void ResetBullet()
    {
        if (available) return;
        available = true;
        transform.localPosition = Vector3.Zero;
    }
}

/// <summary>The flight of a foe bullet, aimed at the plane of its mode (docs/variants.md).</summary>
public abstract class EnemyBulletCore<TMode> : FoeBullet where TMode : PlayMode
{

    Transform mainCamera;

    public override void Start() => mainCamera = Camera.main?.transform;

    public override void Update()
    {
        if (!available)
        {
            float step = speed * Time.deltaTime;
            if (FireStraight) transform.position += -transform.up * step;
            else transform.TranslateLocal(FlightDirection(directionVector) * step);
            if (mainCamera != null && Vector2.DistanceSquared(transform.position.XY(), mainCamera.position.XY()) > LostDistance * LostDistance)
                ResetBullet();
        }
        else if (initialized)
        {
            Launch();
        }
    }

    void Launch()
    {
        available = false;
        initialized = false;
        transform.position = new Vector3(enemyPosition.X, enemyPosition.Y, transform.position.Z);
        if (!FireStraight) Aim();
    }

    /// <summary>An aimed bullet takes its direction towards where the plane is now.</summary>
    protected virtual void Aim()
    {
        var plane = PlaneManagerCore<TMode>.Instance;
        var p = plane != null ? plane.transform.position : Vector3.Zero;
        aimPoint = new Vector3(p.X, p.Y, p.Z - 15f);
        directionVector = AimDirection(transform.position, aimPoint, out distanceFactor);
    }

    public override void OnBecameInvisible() => ResetBullet();
}

/// <summary>A foe bullet of the stages of a run.</summary>
public class EnemyBullet : EnemyBulletCore<MainPlay> { }
