namespace PandaSky.Game;

// The three main guns: their damage, emerging clip and the regular fan's interval once the third wave opens.

/// <summary>The plane's main gun, in the run of its mode: its special damage is the template's own.</summary>
public abstract class MainGunCore<TMode> : MainGunPart where TMode : PlayMode
{
    protected override int HealthFrom(BossVehicle v) => ((BossPlaneCore<TMode>)v).mainGunHealth;
    protected override int RegularBonus => 40;
    protected override int? UniqueDamageAt(int stage) => null;
    protected override string EmergingClip => "MainGunArrivingAnimation";
    protected override float ThirdWaveInterval(int level) => level switch { 1 => 5f, 2 => 3.5f, _ => 2f };
}

/// <summary>The stages' plane main gun.</summary>
public class MainGun : MainGunCore<MainPlay> { }

/// <summary>The ship's main gun: one, two or three groups a fan before its wave opens, one after.</summary>
public class ShipMainGun : MainGunPart
{
    protected override int HealthFrom(BossVehicle v) => ((BossShip)v).mainGunHealth;
    protected override int RegularBonus => 70;
    protected override string EmergingClip => "MainGunArrivingAnimationShip";
    protected override float ThirdWaveInterval(int level) => level switch { 1 => 4f, 2 => 3.5f, _ => 3f };
    protected override int AttacksAtStart(int level) => level is >= 1 and <= 3 ? level : 1;
    protected override void OnThirdWave()
    {
        if (fireEvent != null) fireEvent.numberOfAttacks = 1;
    }
}

/// <summary>The tank's main gun.</summary>
public class TankMainGun : MainGunPart
{
    protected override int HealthFrom(BossVehicle v) => ((BossTank)v).mainGunHealth;
    protected override int RegularBonus => 70;
    protected override string EmergingClip => "MainGunArrivingAnimationTank";
    protected override float ThirdWaveInterval(int level) => level switch { 1 => 5f, 2 => 2f, _ => 3.5f };
}
