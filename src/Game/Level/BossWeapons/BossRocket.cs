using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A boss rocket: flies down its own axis, turning towards the plane for its first
/// <see cref="homingSeconds"/>, then straight on. Its "Death" clip (a hit on the plane, or the main
/// gun's death) stops it; the plane also switches it off as it does a foe's homing rocket.
/// </summary>
public sealed partial class BossRocket : Homming
{
    /// <summary>Scaled seconds of turning towards the plane after launch.</summary>
    public float homingSeconds = 1.2f;
    float flown;

    public override void Start()
    {
        base.Start();
        flown = 0f;
    }

    public override void Update()
    {
        flown += Time.deltaTime;
        if (Target != null && flown <= homingSeconds)
        {
            var wanted = Turning.DownAxisTowards(transform.position, Target.transform.position);
            transform.localRotation = Turning.RotateTowards(transform.localRotation, wanted, speedOfRotation * Time.deltaTime);
        }
        transform.position += -transform.up * (speed * Time.deltaTime);
    }

    /// <summary>The rocket stops where it blew up (its "Death" clip calls this).</summary>
    public void StopFlying() => enabled = false;
}
