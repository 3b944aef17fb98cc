namespace PandaSky.Game;

// The tutorial boss's parts: as the stages' plane parts, reporting to Tut_BossPlane and reading
// Tut_Ardvane. A touching beam of the player's hurts while it touches, whatever became of its object.

/// <summary>The tutorial's small wing turret: a fixed 20 a bullet.</summary>
public class Tut_SmallWingTurret : SmallWingTurretCore<TutorialPlay>
{
    public const int BulletDamage = 20;
    protected override int ShotDamage(int stage) => BulletDamage;
    protected override bool BeamNeedsItsSource => false;
}

/// <summary>The tutorial's wing turret: a fixed 30 a bullet.</summary>
public class Tut_WingTurret : WingTurretCore<TutorialPlay>
{
    public const int BulletDamage = 30;
    protected override int ShotDamage(int stage) => BulletDamage;
    protected override bool BeamNeedsItsSource => false;
}

/// <summary>The tutorial's tail gun: its beam holder is not switched off after its death.</summary>
public class Tut_TailGun : TailGunCore<TutorialPlay>
{
    protected override bool DisablesBeamAfterDeath => false;
    protected override bool BeamNeedsItsSource => false;
}

/// <summary>The tutorial's wing laser gun: its beam holder is not switched off after its death.</summary>
public class Tut_WingLaserGun : WingLaserGunCore<TutorialPlay>
{
    protected override bool DisablesBeamAfterDeath => false;
    protected override bool BeamNeedsItsSource => false;
}

/// <summary>The tutorial's turret bullet: aimed at the tutorial's plane, with its own shared speed.</summary>
public class Tut_SmallWingTurretBullet : SmallWingTurretBulletCore<TutorialPlay> { }
