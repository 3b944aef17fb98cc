using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The laser guns: every <see cref="laserInterval"/> s (from <see cref="laserInitialTime"/>) the
/// shot animation plays and its event sends the beam out through <see cref="FireLaserEvent"/>.
/// A beam hurts 100 at every level.
/// </summary>
public abstract class LaserGun : BossPart
{
    /// <summary>What a boss beam deals per hurt, at every stage and level.</summary>
    public const int BeamDamage = 100;

    public FireLaserEvent laserEvent;
    public float laserInitialTime = 2f;
    public float laserInterval = 7f;
    public Animation shotAnimation;
    /// <summary>The hatch clip of the guns that open a door first (the ship's bottom gun, the tank's cannon).</summary>
    public Animation doorAnimation;

    /// <summary>The shot clip to play (the default one unless named).</summary>
    protected virtual string ShotClip => null;

    protected override void SetUp()
    {
        damage = BeamDamage;
        var beam = laserEvent?.Laser;
        if (beam != null && beam.childCount > 0)
        {
            var carrier = beam.GetChild(0).GetComponent<FoeDamage>();
            if (carrier != null) carrier.damage = BeamDamage;
        }
    }

    public override void FireAway() => InvokeRepeating("FireLaser", laserInitialTime, laserInterval);

    public void FireLaser()
    {
        if (shotAnimation == null) { laserEvent?.FireLaser(); return; }
        if (ShotClip != null) shotAnimation.Play(ShotClip);
        else shotAnimation.Play();
    }

    /// <summary>The door opens and the beams start (the guns that have a door).</summary>
    public void LaserArrival()
    {
        doorAnimation?.Play();
        InvokeRepeating("FireLaser", laserInitialTime, laserInterval);
        var own = GetComponent<Collider2D>();
        if (own != null && OpensColliderOnArrival) own.enabled = true;
    }

    /// <summary>True when the door's opening also makes the gun hittable.</summary>
    protected virtual bool OpensColliderOnArrival => false;

    protected override void StopFiring()
    {
        CancelInvoke("FireLaser");
        CancelInvoke("LaserArrival");
        if (shotAnimation != null && shotAnimation.isPlaying) shotAnimation.Stop();
        laserEvent?.Retract();
        if (DisablesBeamAfterDeath) Invoke("DisableLaser_JustInCase", 0.75f);
    }

    /// <summary>Whether the beam holder is switched off 0.75 s after the gun's death, in case the beam did not retract.</summary>
    protected virtual bool DisablesBeamAfterDeath => true;

    public void DisableLaser_JustInCase() => laserEvent?.Laser?.gameObject.SetActive(false);

    protected override void Die() => CommonDeath(StarsDirect);

    protected virtual bool StarsDirect => false;
}
