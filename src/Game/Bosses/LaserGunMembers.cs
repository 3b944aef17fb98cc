using PandaSky.Platform;

namespace PandaSky.Game;

// The six laser guns: which health field and wave each has, and how the ship's bottom gun and
// the tank's cannon open their doors. Their destroyed looks are laid out by the boss templates.

/// <summary>The plane's tail gun (first wave), in the run of its mode.</summary>
public abstract class TailGunCore<TMode> : LaserGun where TMode : PlayMode
{
    public override int Wave => 1;
    protected override int HealthFrom(BossVehicle v) => ((BossPlaneCore<TMode>)v).tailGunHealth;
    protected override void ShowDamagedLooks()
    {
        health = 0;
        base.ShowDamagedLooks();
    }
}

/// <summary>The stages' tail gun.</summary>
public class TailGun : TailGunCore<MainPlay> { }

/// <summary>The plane's wing laser gun: small when its holder's name holds "Small" (second wave, counts on its wing), in the run of its mode.</summary>
public abstract class WingLaserGunCore<TMode> : LaserGun where TMode : PlayMode
{
    public override int Wave => 2;
    protected override int HealthFrom(BossVehicle v)
    {
        var plane = (BossPlaneCore<TMode>)v;
        return wholeParent != null && wholeParent.name.Contains("Small") ? plane.wingLaserGunSmallHealth : plane.wingLaserGunLargeHealth;
    }
    protected override bool IsWingPart => true;
}

/// <summary>The stages' wing laser gun.</summary>
public class WingLaserGun : WingLaserGunCore<MainPlay> { }

/// <summary>The ship's bottom gun: its door opens 2 s after its wave, and only then can it be hit (first wave).</summary>
public class BottomLaserGun : LaserGun
{
    public override int Wave => 1;
    protected override int HealthFrom(BossVehicle v) => ((BossShip)v).bottomGunHealth;
    protected override bool StarsDirect => true;
    protected override bool OpensColliderOnArrival => true;

    public override void FireAway()
    {
        var own = GetComponent<Collider2D>();
        if (own != null) own.enabled = false;
        Invoke("LaserArrival", 2f);
    }
}

/// <summary>The ship's middle laser gun (second wave, counts on its wing).</summary>
public class MiddleLaserGun : LaserGun
{
    public override int Wave => 2;
    protected override int HealthFrom(BossVehicle v) => ((BossShip)v).middleLaserGunHealth;
    protected override bool IsWingPart => true;
}

/// <summary>The tank's laser gun (second wave, counts on its wing).</summary>
public class LaserGunTank : LaserGun
{
    public override int Wave => 2;
    protected override int HealthFrom(BossVehicle v) => ((BossTank)v).laserGunHealth;
    protected override bool IsWingPart => true;
}

/// <summary>
/// The tank's main cannon: fires from 11.5 s after the tank wakes, before its wave opens; it turns
/// slowly towards the plane within 60 degrees each side. Its wave opens its pipes' colliders (second wave).
/// </summary>
public class CannonTank : LaserGun
{
    /// <summary>Seconds from the tank's start to the cannon's first door opening.</summary>
    public const float ArrivalAfter = 11.5f;

    public Transform pipe1Hit, pipe2Hit, pipe3Hit;
    Transform plane;

    public override int Wave => 2;
    protected override int HealthFrom(BossVehicle v) => ((BossTank)v).cannonHealth;
    protected override string ShotClip => "MainCanonFire";
    protected override bool StarsDirect => true;

    protected override void SetUp()
    {
        base.SetUp();
        plane = PlaneManager.Instance?.transform;
        Invoke("LaserArrival", ArrivalAfter);
    }

    public override void FireAway()
    {
        EnablePipe(pipe1Hit);
        EnablePipe(pipe2Hit);
        EnablePipe(pipe3Hit);
    }

    static void EnablePipe(Transform pipe)
    {
        var c = pipe?.parent?.GetComponent<Collider2D>();
        if (c != null) c.enabled = true;
    }

    protected override void Tick()
    {
        if (plane == null || IsDead) return;
        var d = plane.position - transform.position;
        float target = Mathf.Clamp(Normalized(BurstTurret.AimAngle(d.X, d.Y)), -60f, 60f);
        float now = Normalized(transform.localEulerAngles.Z);
        float step = Time.deltaTime * 200f * 0.12f;
        float next = now + Mathf.Clamp(target - now, -step, step);
        transform.localRotation = Rotation.Euler(0f, 0f, next);
    }

    /// <summary>An angle in −180…180.</summary>
    static float Normalized(float a)
    {
        a %= 360f;
        if (a > 180f) a -= 360f;
        if (a < -180f) a += 360f;
        return a;
    }
}
