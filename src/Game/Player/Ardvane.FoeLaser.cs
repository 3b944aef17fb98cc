using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A foe's laser on the plane: each contact hurts at once, then every tenth of a scaled second
/// while no contact has ended and its beam is still there. The first clock to find either untrue
/// stops, and with it every other (the contacts share one flag). The clocks are stepped in the
/// plane's update, before the frame's animations.
/// </summary>
public partial class ArdvaneCore<TMode>
{
    /// <summary>Scaled seconds between two hurts of a foe laser.</summary>
    public const float LaserTickSeconds = 0.1f;

    readonly record struct FoeLaser(int damage, SceneObject source);

    ContactClocks<FoeLaser> laserClocks;

    void StartLaserClock(int damage, SceneObject source)
    {
        if (!LaserStillOn(source)) { continuousDamage = false; return; }
        TakeDamage(damage);
        laserClocks.Start(new FoeLaser(damage, source), LaserTickSeconds);
    }

    bool LaserStillOn(SceneObject source) => continuousDamage && source != null && source.activeInHierarchy;

    public override void Update()
    {
        for (int i = 0; i < laserClocks.Count; i++)
        {
            if (!laserClocks.IsDue(i)) continue;
            var laser = laserClocks.What(i);
            if (LaserStillOn(laser.source))
            {
                laserClocks.Restart(i, LaserTickSeconds);
                TakeDamage(laser.damage);
                continue;
            }
            continuousDamage = false;
            laserClocks.RemoveAt(i--);
        }
    }

    // The plane leaving play ends the clocks.
    public override void OnDisable() => laserClocks.Clear();
}
