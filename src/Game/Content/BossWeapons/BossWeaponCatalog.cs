using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// The main guns' arsenal: the regular bullet group, the seven special weapons by number, which one
/// each boss carries below stage 10, and the fire event a boss template puts on its main gun.
/// </summary>
public static class BossWeaponCatalog
{
    /// <summary>The regular bullet group every main gun fires.</summary>
    public const string RegularPath = "BossWeapon/MainGunBullets";

    /// <summary>Special weapons by number (see <see cref="BossWeapon"/>).</summary>
    public const int Waves = BossWeapon.Waves, Rockets = BossWeapon.Rockets, FourLasers = BossWeapon.FourLasers, Tesla = BossWeapon.Tesla,
        Bombs = BossWeapon.Bombs, Blades = BossWeapon.Blades, FourLasersReversible = BossWeapon.FourLasersReversible;

    /// <summary>Boss kinds, as the stage number modulo 3 picks them.</summary>
    public enum Vehicle { Plane, Ship, Tank }

    /// <summary>
    /// The special weapon a boss carries below stage 10: level 1 has only the waves; levels 2 and 3
    /// give each kind its own, so the seven all appear within the first nine stages.
    /// </summary>
    public static int AuthoredWeapon(Vehicle vehicle, int bossLevel) => bossLevel switch
    {
        <= 1 => Waves,
        2 => vehicle switch { Vehicle.Plane => Rockets, Vehicle.Ship => FourLasers, _ => Tesla },
        _ => vehicle switch { Vehicle.Plane => Blades, Vehicle.Ship => FourLasersReversible, _ => Bombs },
    };

    /// <summary>A template of the arsenal, or null when it is not registered.</summary>
    public static SceneObject Load(string path) => path != null && World.Current.Templates.Has(path) ? Resources.Load(path) : null;

    /// <summary>
    /// Puts the fire event on a main gun being built: the regular group, the boss level and the
    /// special weapon by number (stages from 10 on draw another at start).
    /// </summary>
    public static MainGunFireEvent AttachFireEvent(SceneObject mainGun, int bossLevel, int weaponNumber)
    {
        var e = mainGun.AddComponent<MainGunFireEvent>();
        e.mainGunWeapon = Load(RegularPath);
        e.bossLevel = bossLevel;
        e.uniqueWeapon = weaponNumber is >= 1 and <= 7 ? Load(BossWeapon.Paths[weaponNumber]) : null;
        return e;
    }
}
