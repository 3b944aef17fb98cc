namespace PandaSky.Game;

// The eight burst turrets: which health field, damage bonus, first shot and wave each has.
// Their destroyed looks, wings and wheels are laid out by the boss templates.

/// <summary>The plane's small wing turret (first wave), in the run of its mode.</summary>
public abstract class SmallWingTurretCore<TMode> : BurstTurret where TMode : PlayMode
{
    public override int Wave => 1;
    protected override int HealthFrom(BossVehicle v) => ((BossPlaneCore<TMode>)v).smallWingTurretHealth;
    protected override int DamageBonus => 10;
    protected override void ShowDamagedLooks()
    {
        health = 0;
        base.ShowDamagedLooks();
    }
}

/// <summary>The stages' small wing turret.</summary>
public class SmallWingTurret : SmallWingTurretCore<MainPlay> { }

/// <summary>The plane's wing turret: large when its holder's name holds "1" (second wave, counts on its wing), in the run of its mode.</summary>
public abstract class WingTurretCore<TMode> : BurstTurret where TMode : PlayMode
{
    public override int Wave => 2;
    protected override int HealthFrom(BossVehicle v)
    {
        var plane = (BossPlaneCore<TMode>)v;
        return wholeParent != null && wholeParent.name.Contains('1') ? plane.wingTurretLargeHealth : plane.wingTurretSmallHealth;
    }
    protected override int DamageBonus => 20;
    protected override bool IsWingPart => true;
}

/// <summary>The stages' wing turret.</summary>
public class WingTurret : WingTurretCore<MainPlay> { }

/// <summary>The ship's bottom turret (first wave).</summary>
public class BottomTurret : BurstTurret
{
    public override int Wave => 1;
    protected override int HealthFrom(BossVehicle v) => ((BossShip)v).turretBottomHealth;
    protected override int DamageBonus => 10;
    protected override bool StarsDirect => true;
}

/// <summary>The ship's middle turret (second wave, counts on its wing).</summary>
public class MiddleTurret : BurstTurret
{
    public override int Wave => 2;
    protected override int HealthFrom(BossVehicle v) => ((BossShip)v).turretMiddleHealth;
    protected override int DamageBonus => 20;
    protected override bool IsWingPart => true;
}

/// <summary>The ship's top turret: opens its hatch, fires from 2 s (second wave).</summary>
public class TopTurret : BurstTurret
{
    public override int Wave => 2;
    protected override int HealthFrom(BossVehicle v) => ((BossShip)v).turretTopHealth;
    protected override int DamageBonus => 30;
    protected override float FirstShot => 2f;
}

/// <summary>The tank's bottom turret: fires from 2 s; its death shows the damaged wheels too (first wave).</summary>
public class BottomTurretTank : BurstTurret
{
    public override int Wave => 1;
    protected override int HealthFrom(BossVehicle v) => ((BossTank)v).turretBottomHealth;
    protected override int DamageBonus => 10;
    protected override float FirstShot => 2f;
    protected override bool StarsDirect => true;
}

/// <summary>The tank's middle turret (second wave, counts on its wing).</summary>
public class MiddleTurretTank : BurstTurret
{
    public override int Wave => 2;
    protected override int HealthFrom(BossVehicle v) => ((BossTank)v).turretMiddleHealth;
    protected override int DamageBonus => 20;
    protected override float FirstShot => 2f;
    protected override bool IsWingPart => true;
}

/// <summary>The tank's top turret: its death swaps the bumper to damaged (second wave).</summary>
public class TopTurretTank : BurstTurret
{
    public override int Wave => 2;
    protected override int HealthFrom(BossVehicle v) => ((BossTank)v).turretTopHealth;
    protected override int DamageBonus => 30;
    protected override float FirstShot => 2f;
}
