/*
 * Gives the shared boss code the tank's part healths, sounds and death; its Kind also makes Start
 * call FireAway, so the first wave opens before the arrival.
 */
namespace PandaSky.Game;

/// <summary>The boss tank: six kinds of parts, opens its first wave at start, sinks when it dies.</summary>
public class BossTank : BossVehicleCore<MainPlay>
{
    public int cannonHealth, turretBottomHealth, turretMiddleHealth, turretTopHealth, laserGunHealth, mainGunHealth;

    protected override BossKind Kind => BossKind.Tank;

    protected override void ForEachPartHealth(PartHealthVisitor visit)
    {
        visit(ref cannonHealth, false);
        visit(ref turretBottomHealth, false);
        visit(ref turretMiddleHealth, false);
        visit(ref turretTopHealth, false);
        visit(ref laserGunHealth, false);
        // The flag is handed through StartingHealth to BossHealth.Final, so it must stay on the
        // main gun.
        visit(ref mainGunHealth, true);
    }

    protected override int WeightedTotal() => mainGunHealth + cannonHealth
        + 2 * (turretBottomHealth + turretMiddleHealth + turretTopHealth + laserGunHealth);

    protected override void PlayMovementSound() => SoundManager.Instance?.Play_BossTankMovement();
    protected override void StopMovementSound() => SoundManager.Instance?.Stop_BossTankMovement();
    /// <summary>
    /// Sink clears bossCanMove, so Update stops moving the tank with the camera while the scroll
    /// eases to 4.5.
    /// </summary>
    protected override void PlayDeath() => Sink();
}
