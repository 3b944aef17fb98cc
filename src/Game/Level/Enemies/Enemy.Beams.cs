using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Beam contacts (the laser, the tesla): each hurts at once, then every tenth of a scaled second
/// while no contact of the foe has ended. Every contact keeps its own clock, so an overlapping beam,
/// or a beam that leaves and comes back between two ticks, hurts on a second clock beside the first.
/// The clocks are stepped in the foe's update, not by a routine per contact (garbage mid-play).
/// </summary>
public partial class Enemy
{
    /// <summary>Scaled seconds between two hurts of a beam contact.</summary>
    public const float BeamTickSeconds = 0.1f;
    const int BeamClockCapacity = 8;

    struct BeamClock
    {
        public double due;
        public bool laser;
    }

    // Made with the foe (copied with it, restored in place when a pooled copy is taken again).
    BeamClock[] beamClocks = new BeamClock[BeamClockCapacity];
    int beamClockCount;

    /// <summary>A new clock, first tick a tenth of a second from now (past the capacity the oldest is reused).</summary>
    void StartBeamClock(bool laser)
    {
        int i = beamClockCount < beamClocks.Length ? beamClockCount++ : 0;
        beamClocks[i] = new BeamClock { due = Time.timeAsDouble + BeamTickSeconds, laser = laser };
    }

    void BeamTicks()
    {
        if (beamClockCount == 0) return;
        double now = Time.timeAsDouble;
        for (int i = 0; i < beamClockCount; i++)
        {
            ref var clock = ref beamClocks[i];
            if (!Time.Reached(clock.due)) continue;
            if (!continuousDamage) { RemoveBeamClock(i--); continue; }
            clock.due = now + BeamTickSeconds;
            TakeDamage(clock.laser ? Ardvane.laserDamage : Ardvane.teslaDamage);
        }
    }

    void RemoveBeamClock(int i)
    {
        beamClockCount--;
        for (int k = i; k < beamClockCount; k++) beamClocks[k] = beamClocks[k + 1];
    }

    // Leaving play ends the clocks, as it ended the routines that kept them.
    public override void OnDisable() => beamClockCount = 0;
}
