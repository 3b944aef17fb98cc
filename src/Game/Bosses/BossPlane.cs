namespace PandaSky.Game;

/// <summary>The boss plane in the run of its mode: seven kinds of parts, dies in its "DeathAnimation" and keeps following the camera.</summary>
public abstract class BossPlaneCore<TMode> : BossVehicleCore<TMode> where TMode : PlayMode
{
    public int smallWingTurretHealth, tailGunHealth, wingTurretSmallHealth, wingTurretLargeHealth,
        wingLaserGunSmallHealth, wingLaserGunLargeHealth, mainGunHealth;

    protected override BossKind Kind => BossKind.Plane;

    protected override void ForEachPartHealth(PartHealthVisitor visit)
    {
        visit(ref smallWingTurretHealth, false);
        visit(ref tailGunHealth, false);
        visit(ref wingTurretSmallHealth, false);
        visit(ref wingTurretLargeHealth, false);
        visit(ref wingLaserGunSmallHealth, false);
        visit(ref wingLaserGunLargeHealth, false);
        visit(ref mainGunHealth, true);
    }

    protected override int WeightedTotal() => mainGunHealth + tailGunHealth
        + 2 * (smallWingTurretHealth + wingTurretSmallHealth + wingTurretLargeHealth + wingLaserGunSmallHealth + wingLaserGunLargeHealth);

    protected override void StopMovementSound() => SoundManager.Instance?.Stop_BossPlaneMovement();

    protected override void PlayDeath()
    {
        Animated?.Play("DeathAnimation");
        PopUpHandlerCore<TMode>.popupType = PopUpType.ConfirmationMessage;
        Blasts();
    }
}

/// <summary>The boss plane of the stages (1, 4, 7, …).</summary>
public class BossPlane : BossPlaneCore<MainPlay> { }
