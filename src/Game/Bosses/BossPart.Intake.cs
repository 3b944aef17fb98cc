using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// What hurts a part, by the projectile's tag (<see cref="PlayerHits"/>; the shield does not). A beam (the laser, the tesla) hurts at once and
/// then every tenth of a scaled second while it touches and its object is in play; leaving the
/// trigger ends every beam at once. The beam clocks are stepped in the update (no routine per contact).
/// </summary>
public abstract partial class BossPart
{
    /// <summary>Scaled seconds between two hurts of a beam.</summary>
    public const float BeamTickSeconds = 0.1f;

    /// <summary>A beam on the part: its damage per tick and its object, which must stay in play.</summary>
    readonly record struct Beam(int damage, SceneObject beam);

    // Four beams at once at most; a fifth takes the first one's place.
    ContactClocks<Beam> beamClocks = new(4);

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (dead) return;
        var hit = PlayerHits.FromTag(other.tag);
        if (hit == PlayerHit.None || hit == PlayerHit.Shield) return;
        if (PlayerHits.IsBullet(hit)) other.gameObject.SetActive(false);
        if (PlayerHits.IsBeam(hit))
        {
            continuousDamage = true;
            DoContinuousDamage(DamageOf(hit), other.gameObject);
        }
        else TakeDamage(DamageOf(hit));
    }

    public override void OnTriggerExit2D(Collider2D other) => continuousDamage = false;

    /// <summary>Whether a beam's hurts also end when its object is gone or out of play (not only when it leaves).</summary>
    protected virtual bool BeamNeedsItsSource => true;

    /// <summary>A beam's hurts: the first now, then one every tenth of a second while it lasts.</summary>
    public void DoContinuousDamage(int d, SceneObject beam)
    {
        beamClocks.Start(new Beam(d, beam), BeamTickSeconds);
        TakeDamage(d);
    }

    void BeamTicks()
    {
        for (int i = 0; i < beamClocks.Count; i++)
        {
            if (!beamClocks.IsDue(i)) continue;
            var clock = beamClocks.What(i);
            if (!continuousDamage || (BeamNeedsItsSource && (clock.beam == null || !clock.beam.activeInHierarchy)))
            {
                beamClocks.RemoveAt(i--);
                continue;
            }
            beamClocks.Restart(i, BeamTickSeconds);
            TakeDamage(clock.damage);
            if (dead) return;
        }
        if (!continuousDamage) beamClocks.Clear();
    }
}
