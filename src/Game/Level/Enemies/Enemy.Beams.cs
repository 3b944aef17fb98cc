using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Beam contacts (the laser, the tesla): each hurts at once, then every tenth of a scaled second
/// while no contact of the foe has ended. Every contact keeps its own clock, so an overlapping beam,
/// or a beam that leaves and comes back between two ticks, hurts on a second clock beside the first.
/// The clocks are stepped in the foe's update.
/// </summary>
public partial class EnemyCore<TMode>
{
    /// <summary>Scaled seconds between two hurts of a beam contact.</summary>
    public const float BeamTickSeconds = 0.1f;

    ContactClocks<PlayerHit> beamClocks;

    void BeamTicks()
    {
        for (int i = 0; i < beamClocks.Count; i++)
        {
            if (!beamClocks.IsDue(i)) continue;
            if (!continuousDamage) { beamClocks.RemoveAt(i--); continue; }
            beamClocks.Restart(i, BeamTickSeconds);
            TakeDamage(PlayerHits.Damage<TMode>(beamClocks.What(i)));
        }
    }

    // Leaving play ends the clocks.
    public override void OnDisable() => beamClocks.Clear();
}
