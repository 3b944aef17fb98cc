namespace PandaSky.Game;

/// <summary>What of the player's side touched a foe, told by the collider's tag.</summary>
public enum PlayerHit
{
    /// <summary>Not the player's: no damage.</summary>
    None,
    /// <summary>"PlayerBullet": a main-gun bullet, <see cref="Ardvane.mainGunDamage"/>.</summary>
    MainBullet,
    /// <summary>"WingBullet": <see cref="Ardvane.wingGunDamage"/>.</summary>
    WingBullet,
    /// <summary>"SideBullet": <see cref="Ardvane.sideGunDamage"/>.</summary>
    SideBullet,
    /// <summary>"Shield": the plane's shield, <see cref="PlayerHits.ShieldDamage"/> to foes that take it.</summary>
    Shield,
    /// <summary>"Bomb": the bomb's blast, <see cref="Ardvane.bombDamage"/>.</summary>
    Bomb,
    /// <summary>"Laser": a beam, <see cref="Ardvane.laserDamage"/> at once and at every tick.</summary>
    Laser,
    /// <summary>"Tesla": a beam, <see cref="Ardvane.teslaDamage"/> at once and at every tick.</summary>
    Tesla,
    /// <summary>"Blades": <see cref="Ardvane.bladesDamage"/>.</summary>
    Blades,
}

/// <summary>
/// The one lookup of damage by tag for everything the player's side hurts foes with. A foe reads
/// the hit from the tag, then its damage (the current <see cref="Ardvane"/> value, read when it
/// lands), and whether the bullet goes or a beam clock starts:
/// <code>
/// var hit = PlayerHits.FromTag(other.tag);
/// if (PlayerHits.IsBullet(hit)) other.gameObject.SetActive(false);
/// if (PlayerHits.IsBeam(hit)) StartBeam(hit); else if (hit != PlayerHit.None) TakeDamage(PlayerHits.Damage(hit));
/// </code>
/// Foes that ignore some of them (boss parts ignore the shield) test for it first.
/// </summary>
public static class PlayerHits
{
    /// <summary>What the plane's shield does to an ordinary foe it rams.</summary>
    public const int ShieldDamage = 5000;

    /// <summary>The hit a collider tag stands for (<see cref="PlayerHit.None"/> for any other tag).</summary>
    public static PlayerHit FromTag(string tag) => tag switch
    {
        "PlayerBullet" => PlayerHit.MainBullet,
        "WingBullet" => PlayerHit.WingBullet,
        "SideBullet" => PlayerHit.SideBullet,
        "Shield" => PlayerHit.Shield,
        "Bomb" => PlayerHit.Bomb,
        "Laser" => PlayerHit.Laser,
        "Tesla" => PlayerHit.Tesla,
        "Blades" => PlayerHit.Blades,
        _ => PlayerHit.None,
    };

    /// <summary>The damage of a hit of the stages' plane now (of one tick, for a beam).</summary>
    public static int Damage(PlayerHit hit) => Damage<MainPlay>(hit);

    /// <summary>The damage of a hit of a mode's plane now (the tutorial's plane hurts with its own values).</summary>
    public static int Damage<TMode>(PlayerHit hit) where TMode : PlayMode => hit switch
    {
        PlayerHit.MainBullet => ArdvaneCore<TMode>.mainGunDamage,
        PlayerHit.WingBullet => ArdvaneCore<TMode>.wingGunDamage,
        PlayerHit.SideBullet => ArdvaneCore<TMode>.sideGunDamage,
        PlayerHit.Shield => ShieldDamage,
        PlayerHit.Bomb => ArdvaneCore<TMode>.bombDamage,
        PlayerHit.Laser => ArdvaneCore<TMode>.laserDamage,
        PlayerHit.Tesla => ArdvaneCore<TMode>.teslaDamage,
        PlayerHit.Blades => ArdvaneCore<TMode>.bladesDamage,
        _ => 0,
    };

    /// <summary>True for the guns' bullets, which are switched off by the foe they hit.</summary>
    public static bool IsBullet(PlayerHit hit) => hit is PlayerHit.MainBullet or PlayerHit.WingBullet or PlayerHit.SideBullet;

    /// <summary>True for the beams, which hurt at once and then on a contact clock while they touch.</summary>
    public static bool IsBeam(PlayerHit hit) => hit is PlayerHit.Laser or PlayerHit.Tesla;
}
