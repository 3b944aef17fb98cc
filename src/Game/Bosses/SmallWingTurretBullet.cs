using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A boss turret's bullet, taken from the template pool when fired: it flies at where the plane
/// was, faster when the plane is above the turret, and goes back to the pool once it has left the
/// view below (or strayed far from it), or when it hits the plane ("ResetBullet"). The aim reads
/// the run of its mode (<see cref="SmallWingTurretBulletCore{TMode}"/>).
/// </summary>
public abstract class BossTurretBullet : Behaviour
{
    /// <summary>Distance from the camera past which a bullet is given back even if it never left the view.</summary>
    public const float LostDistance = 40f;

    public bool available = true;
    public bool initialized;
    public Vector3 direction;
    public int damage;
    public Transform mainCameraPosition;
    public float distance;
    public Vector3 targetPosition;
    public float actualSpeed;

    public override void Start() => mainCameraPosition = Camera.main?.transform;

    /// <summary>Extra speed of a bullet fired at a plane above the turret (tank stages: the multiples of 3).</summary>
    public static float UpwardBonus(int stage) => stage % 3 == 0 ? 6f : 3f;

    /// <summary>The first step of its flight: the aim and the speed.</summary>
    public abstract void Launch();

    /// <summary>Aims at <paramref name="plane"/> (its depth put 15 nearer) at the shared speed, faster upwards by the stage's bonus.</summary>
    protected void LaunchAt(Vector3 plane, float speed, int stage)
    {
        initialized = true;
        targetPosition = plane + new Vector3(0f, 0f, -15f);
        direction = EnemyBullet.AimDirection(transform.position, targetPosition, out distance);
        actualSpeed = targetPosition.Y <= transform.position.Y ? speed : speed + UpwardBonus(stage);
        // The flight stays in the bullet's own depth: only the aim across the screen counts.
        var flat = new Vector2(direction.X, direction.Y);
        direction = flat.LengthSquared() > 0f ? new Vector3(Vector2.Normalize(flat), 0f) : new Vector3(0f, -1f, 0f);
    }

    public override void Update()
    {
        if (available) return;
        transform.position += direction * (Time.deltaTime * actualSpeed);
        if (mainCameraPosition == null) return;
        var d = transform.position - mainCameraPosition.position;
        if (d.X * d.X + d.Y * d.Y > LostDistance * LostDistance) Remove();
    }

    public override void OnBecameInvisible()
    {
        if (!available && mainCameraPosition != null && transform.position.Y < mainCameraPosition.position.Y - 12f) Remove();
    }

    /// <summary>Sent by the plane when the bullet hits it.</summary>
    public void ResetBullet()
    {
        if (!available) Remove();
    }

    /// <summary>Once had a use; it does nothing.</summary>
    public void DisableBullet() { }

    void Remove()
    {
        available = true;
        // A copy waits in the pool across scenes: it must not hold on to this scene's camera.
        mainCameraPosition = null;
        Destroy(gameObject);
    }
}

/// <summary>The turret bullet of a mode's run: aimed at that run's plane, with that run's shared speed.</summary>
public abstract class SmallWingTurretBulletCore<TMode> : BossTurretBullet where TMode : PlayMode
{
    /// <summary>Shared by every turret bullet of the mode; each turret writes it at start for its boss level.</summary>
    public static float speed = 5f;

    public override void Launch()
    {
        var plane = PlaneManagerCore<TMode>.Instance;
        LaunchAt(plane != null ? plane.transform.position : transform.position, speed, LevelGeneratorCore<TMode>.currentStage);
    }

    static void ResetStatics() => speed = 5f;
}

/// <summary>The turret bullet of the stages.</summary>
public class SmallWingTurretBullet : SmallWingTurretBulletCore<MainPlay> { }

/// <summary>A turret bullet that always flies at its own speed, with no upward bonus; no turret fires it.</summary>
public class ShipTurretBullet : Behaviour
{
    public static float speed = 5f;
    public bool available = true;
    public Vector3 direction;
    public int damage;

    public override void Update()
    {
        if (!available) transform.position += Vector3.Normalize(direction) * (Time.deltaTime * speed);
    }

    static void ResetStatics() => speed = 5f;
}
