using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// What a boss's main gun fires: the regular fan of bullet groups and its special weapon (one of
/// the seven "BossWeapon/…" templates), and the damage both deal to the plane. The main gun decides
/// when; this decides what and how.
/// </summary>
public partial class MainGunFireEvent : Behaviour
{
    /// <summary>The regular bullet group: each child's first child carries an <see cref="EnemyDamage"/>.</summary>
    public SceneObject mainGunWeapon;
    /// <summary>Playback speed of each regular group's trajectory clip.</summary>
    public float speed = 1f;
    /// <summary>The next <see cref="Fire"/> is refused (the gun is retracting).</summary>
    public bool dontFire;
    /// <summary>The latest special-weapon instance.</summary>
    public SceneObject gun;
    /// <summary>The latest regular group instance.</summary>
    public SceneObject gunRegular;
    /// <summary>Regular groups per <see cref="Fire"/>.</summary>
    public int numberOfAttacks = 1;
    /// <summary>Wave groups per special run (the waves weapon only).</summary>
    public int numberOfAttacksUnique = 1;
    /// <summary>The special weapon's template; its name selects the sequence.</summary>
    public SceneObject uniqueWeapon;
    /// <summary>1, 2 or 3: which sequences exist.</summary>
    public int bossLevel;
    /// <summary>0 no beams, 1 beams out, 2 beams already retracted by <see cref="TurnOffLasers"/>.</summary>
    public int lasers;
    /// <summary>Damage of a regular bullet.</summary>
    public int regularDamage;
    /// <summary>Damage of a special-weapon projectile.</summary>
    public int uniqueDamage;
    /// <summary>Ends the beams' rotation.</summary>
    public bool stopRotate;
    /// <summary>Beam rotation rate in degrees per second (the sign is the direction).</summary>
    public int laserRotationAngle = 45;
    /// <summary>The boss's third wave is open.</summary>
    public bool thirdWaveEnabled;

    public override void Start() { }

    /// <summary>Writes the damage of the regular and the special projectiles into their templates.</summary>
    public void SetDamage() { }

    /// <summary>One regular attack, unless refused.</summary>
    public void Fire() { }

    /// <summary>One special run.</summary>
    public void UniqueFire() => FireUnique();

    /// <summary>One special run, chosen by <see cref="bossLevel"/> and the weapon's name.</summary>
    public void FireUnique() { }

    /// <summary>Retracts the beams of a laser run now.</summary>
    public void TurnOffLasers() { }

    /// <summary>Silences the special weapon (the main gun died).</summary>
    public void DisableUniqueWeapon() => DisableUnique();

    /// <summary>Silences the special weapon: rockets blow up one by one, then the instance goes.</summary>
    public void DisableUnique() { }
}
