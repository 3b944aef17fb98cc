using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A boss laser gun's beam: its shot animation calls <see cref="FireLaser"/> as the beam leaves;
/// the beam stays out <see cref="LaserDuration"/> s, retracts, and is reset a second after that.
/// </summary>
public class FireLaserEvent : Behaviour
{
    /// <summary>Name of the beam holder's clip that extends the beam.</summary>
    public const string LaunchClip = "LaserLaunch";

    /// <summary>The beam holder: its first child is the beam (with its damage); its animation extends it.</summary>
    public Transform Laser;
    public float LaserDuration = 2f;
    public bool dontInvertLaser = true;
    public bool laserShooting;

    Animation Beam => Laser?.GetComponent<Animation>();

    public void FireLaser()
    {
        if (Laser == null) return;
        laserShooting = true;
        if (Laser.childCount > 0 && !Laser.GetChild(0).gameObject.activeSelf) Laser.GetChild(0).gameObject.SetActive(true);
        var anim = Beam;
        if (anim != null)
        {
            var s = anim[LaunchClip];
            if (s != null) { s.normalizedTime = 0f; s.speed = 1f; }
            anim.Play();
        }
        SoundManager.Instance?.Play_EnemyLaser();
        Invoke("LaserInverse", LaserDuration);
    }

    public void LaserInverse()
    {
        var anim = Beam;
        var s = anim?[LaunchClip];
        if (s != null)
        {
            s.normalizedTime = 1f;
            s.speed = -1f;
            if (dontInvertLaser) anim.Play();
        }
        Invoke("ResetAnimation", LaserDuration + 1f);
        laserShooting = false;
    }

    public void ResetAnimation()
    {
        var s = Beam?[LaunchClip];
        if (s == null) return;
        s.normalizedTime = 0f;
        s.speed = 1f;
    }

    /// <summary>The gun died: a beam in flight retracts, and none comes out again.</summary>
    public void Retract()
    {
        CancelInvoke("LaserInverse");
        dontInvertLaser = false;
        var anim = Beam;
        var s = anim?[LaunchClip];
        if (s == null) return;
        s.normalizedTime = 1f;
        s.speed = -1f;
        if (laserShooting) anim.Play();
        laserShooting = false;
    }
}
