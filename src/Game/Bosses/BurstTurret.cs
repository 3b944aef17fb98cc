using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The burst turrets: aim at the player's plane and fire bursts of <see cref="burstLimit"/>
/// bullets <see cref="fireRate"/> apart, then pause about <see cref="burstDelay"/>. Their bullets
/// come from the template pool, so a long fight makes no garbage.
/// </summary>
public abstract class BurstTurret : BossPart
{
    /// <summary>Template path of the turret bullet.</summary>
    public const string BulletPath = "Boss/TurretBullet";

    public Transform turretGun;
    public SceneObject bulletTemplate;
    public float fireRate = 0.4f;
    public float fireRateCounter;
    public int bulletIndex;
    public int burstCount;
    public int burstLimit = 5;
    public bool alreadyInvokedReset;
    public float burstDelay = 3.5f;
    /// <summary>The turret's hatch clip played before it first fires (the top and tank turrets).</summary>
    public Animation turretArrival;

    Transform planeTransform;

    /// <summary>Added to 10 × stage for the damage of its bullets.</summary>
    protected abstract int DamageBonus { get; }

    /// <summary>What its bullets deal: 10 a stage and the kind's bonus.</summary>
    protected virtual int ShotDamage(int stage) => stage * 10 + DamageBonus;

    /// <summary>Seconds from the wave opening to the first shot.</summary>
    protected virtual float FirstShot => 1f;

    /// <summary>Firing settings by boss level: seconds between shots, bullet speed, shots per burst, pause.</summary>
    public static (float rate, float speed, int limit, float delay) SettingsFor(int level) => level switch
    {
        1 => (0.4f, 5f, 5, 3.5f),
        2 => (0.2f, 10f, 5, 2.5f),
        3 => (0.2f, 10f, 10, 2.5f),
        _ => (0.4f, SmallWingTurretBullet.speed, 5, 3.5f),
    };

    protected override void SetUp()
    {
        int level = BossLevel;
        if (level != 0)
        {
            var s = SettingsFor(level);
            fireRate = s.rate;
            if (vehicle != null) vehicle.TurretBulletSpeed = s.speed;
            burstLimit = s.limit;
            burstDelay = s.delay;
        }
        damage = ShotDamage(Stage);
        if (bulletTemplate == null) bulletTemplate = Resources.Load(vehicle?.TurretBulletPath ?? BulletPath);
        planeTransform = PlayerPlane;
    }

    public override void FireAway()
    {
        turretArrival?.Play();
        InvokeRepeating("Fire", FirstShot, fireRate);
    }

    protected override void Tick()
    {
        if (turretGun == null || planeTransform == null) return;
        var d = planeTransform.position - turretGun.position;
        // The turn rate (200 × 100 degrees a second) reaches any angle within a frame.
        turretGun.rotation = Rotation.Euler(0f, 0f, AimAngle(d.X, d.Y));
    }

    /// <summary>The turn about z that points a gun's local down axis along (dx, dy); straight down when the plane is on the muzzle.</summary>
    public static float AimAngle(float dx, float dy)
    {
        if (dx == 0f && dy == 0f) return 0f;
        return MathF.Atan2(dy, dx) * Mathf.Rad2Deg + 90f;
    }

    public void Fire()
    {
        fireRateCounter = 0f;
        if (burstCount < burstLimit)
        {
            FireBullet();
            burstCount++;
        }
        else if (!alreadyInvokedReset)
        {
            Invoke("ResetBurstCount", burstDelay);
            alreadyInvokedReset = true;
        }
    }

    public void ResetBurstCount()
    {
        if (burstCount < burstLimit) return;
        burstCount = 0;
        alreadyInvokedReset = false;
    }

    public void FireBullet()
    {
        if (bulletTemplate == null || turretGun == null) return;
        var from = turretGun.position;
        var shot = Pool.Take(bulletTemplate, new Vector3(from.X, from.Y, BulletDepth), Quaternion.Identity);
        var carrier = shot.GetComponent<FoeDamage>();
        if (carrier != null) carrier.damage = damage;
        var bullet = shot.GetComponent<BossTurretBullet>();
        if (bullet == null || !bullet.available) return;
        bullet.available = false;
        bullet.damage = damage;
        var plane = planeTransform != null ? planeTransform.position : from;
        bullet.direction = from - plane;
        bullet.Launch();
    }

    /// <summary>Depth of the turret bullets: in front of every boss.</summary>
    public const float BulletDepth = -32f;

    protected override void StopFiring() => CancelInvoke("Fire");

    protected override void Die() => CommonDeath(StarsDirect);

    /// <summary>The bottom turrets start the star routine directly (the same drop).</summary>
    protected virtual bool StarsDirect => false;
}
