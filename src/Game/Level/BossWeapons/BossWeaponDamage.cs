namespace PandaSky.Game;

/// <summary>
/// The damage a boss weapon's projectile deals. The main gun's fire event writes it already scaled by
/// the stage (ten per stage plus the weapon's share), so it is not raised again when the copy starts,
/// whatever the projectile is called (a boss rocket's name says "Rocket", as a foe rocket's does).
/// </summary>
public sealed partial class BossWeaponDamage : EnemyDamage
{
    public override void Start() { }
}
