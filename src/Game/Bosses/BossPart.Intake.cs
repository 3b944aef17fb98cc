using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// What hurts a part, by the projectile's tag. A beam (the laser, the tesla) hurts at once and
/// then every tenth of a scaled second while it touches and its object is in play; leaving the
/// trigger ends every beam at once. The beam clocks are stepped in the update (no routine per contact).
/// </summary>
public abstract partial class BossPart
{
    /// <summary>Scaled seconds between two hurts of a beam.</summary>
    public const float BeamTickSeconds = 0.1f;

    struct BeamClock
    {
        public double due;
        public int damage;
        public SceneObject beam;
    }

    BeamClock[] beamClocks = new BeamClock[4];
    int beamClockCount;

    /// <summary>The damage a projectile with this tag deals in one hit (0: the tag does not hurt a part).</summary>
    public static int DamageOf(string tag) => tag switch
    {
        "PlayerBullet" => Ardvane.mainGunDamage,
        "WingBullet" => Ardvane.wingGunDamage,
        "SideBullet" => Ardvane.sideGunDamage,
        "Laser" => Ardvane.laserDamage,
        "Tesla" => Ardvane.teslaDamage,
        "Blades" => Ardvane.bladesDamage,
        "Bomb" => Ardvane.bombDamage,
        _ => 0,
    };

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (dead) return;
        string tag = other.tag;
        switch (tag)
        {
            case "PlayerBullet":
            case "WingBullet":
            case "SideBullet":
                other.gameObject.SetActive(false);
                TakeDamage(DamageOf(tag));
                break;
            case "Laser":
            case "Tesla":
                continuousDamage = true;
                DoContinuousDamage(DamageOf(tag), other.gameObject);
                break;
            case "Blades":
            case "Bomb":
                TakeDamage(DamageOf(tag));
                break;
        }
    }

    public override void OnTriggerExit2D(Collider2D other) => continuousDamage = false;

    /// <summary>A beam's hurts: the first now, then one every tenth of a second while it lasts.</summary>
    public void DoContinuousDamage(int d, SceneObject beam)
    {
        int i = beamClockCount < beamClocks.Length ? beamClockCount++ : 0;
        beamClocks[i] = new BeamClock { due = Time.timeAsDouble + BeamTickSeconds, damage = d, beam = beam };
        TakeDamage(d);
    }

    void BeamTicks()
    {
        if (beamClockCount == 0) return;
        double now = Time.timeAsDouble;
        for (int i = 0; i < beamClockCount; i++)
        {
            ref var clock = ref beamClocks[i];
            if (!Time.Reached(clock.due)) continue;
            if (!continuousDamage || clock.beam == null || !clock.beam.activeInHierarchy)
            {
                RemoveBeamClock(i--);
                continue;
            }
            clock.due = now + BeamTickSeconds;
            TakeDamage(clock.damage);
            if (dead) return;
        }
        if (!continuousDamage) beamClockCount = 0;
    }

    void RemoveBeamClock(int i)
    {
        beamClockCount--;
        for (int k = i; k < beamClockCount; k++) beamClocks[k] = beamClocks[k + 1];
        beamClocks[beamClockCount] = default;
    }
}
