/*
 * Supplies the ship's part healths, their weights and its sounds to the shared boss code, which
 * scales the healths at start and only then totals them.
 */
namespace PandaSky.Game;

/// <summary>The boss ship: six kinds of parts, its own movement sound, sinks when it dies.</summary>
public class BossShip : BossVehicleCore<MainPlay>
{
    public int bottomGunHealth, turretBottomHealth, turretMiddleHealth, turretTopHealth, middleLaserGunHealth, mainGunHealth;

    protected override BossKind Kind => BossKind.Ship;

    /// <summary>
    /// SetPartHealths fills the fields by position, so reordering these visits would give the
    /// template's numbers to the wrong parts.
    /// </summary>
    protected override void ForEachPartHealth(PartHealthVisitor visit)
    {
        visit(ref bottomGunHealth, false);
        visit(ref turretBottomHealth, false);
        visit(ref turretMiddleHealth, false);
        visit(ref turretTopHealth, false);
        visit(ref middleLaserGunHealth, false);
        visit(ref mainGunHealth, true);
    }

    /// <summary>
    /// The bracketed fields count twice: with every field at 10 the total is 10 + 10 + 2 * 40 =
    /// 100.
    /// </summary>
    protected override int WeightedTotal() => mainGunHealth + bottomGunHealth
        + 2 * (turretBottomHealth + turretMiddleHealth + turretTopHealth + middleLaserGunHealth);

    protected override void PlayMovementSound() => SoundManager.Instance?.Play_BossShipMovement();
    protected override void StopMovementSound() => SoundManager.Instance?.Stop_BossShipMovement();
    protected override void PlayDeath() => Sink();
}
