using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A foe's laser on the plane: each contact hurts at once, then every tenth of a scaled second
/// while no contact has ended and its beam is still there. The first clock to find either untrue
/// stops, and with it every other (the contacts share one flag). The clocks are stepped in the
/// plane's update, before the frame's animations, rather than by a routine per contact.
/// </summary>
public partial class Ardvane
{
    /// <summary>Scaled seconds between two hurts of a foe laser.</summary>
    public const float LaserTickSeconds = 0.1f;

    struct LaserClock
    {
        public double due;
        public int damage;
        public SceneObject source;
    }

    LaserClock[] laserClocks = new LaserClock[8];
    int laserClockCount;

    void StartLaserClock(int damage, SceneObject source)
    {
        if (!LaserStillOn(source)) { continuousDamage = false; return; }
        TakeDamage(damage);
        if (laserClockCount == laserClocks.Length) System.Array.Resize(ref laserClocks, laserClocks.Length * 2);
        laserClocks[laserClockCount++] = new LaserClock { due = Time.timeAsDouble + LaserTickSeconds, damage = damage, source = source };
    }

    bool LaserStillOn(SceneObject source) => continuousDamage && source != null && source.activeInHierarchy;

    public override void Update()
    {
        if (laserClockCount == 0) return;
        double now = Time.timeAsDouble;
        for (int i = 0; i < laserClockCount; i++)
        {
            ref var clock = ref laserClocks[i];
            if (!Time.Reached(clock.due)) continue;
            if (LaserStillOn(clock.source))
            {
                clock.due = now + LaserTickSeconds;
                TakeDamage(clock.damage);
                continue;
            }
            continuousDamage = false;
            // Removed in place: the clocks keep their order, as the routines kept theirs.
            laserClockCount--;
            for (int k = i; k < laserClockCount; k++) laserClocks[k] = laserClocks[k + 1];
            laserClocks[laserClockCount] = default;
            i--;
        }
    }

    // The plane leaving play ends the clocks, as it ended the routines that kept them.
    public override void OnDisable()
    {
        System.Array.Clear(laserClocks, 0, laserClockCount);
        laserClockCount = 0;
    }
}
