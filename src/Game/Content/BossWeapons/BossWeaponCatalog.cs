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

    /// <summary>The special weapons' template paths, by number 1–7 (index 0 unused).</summary>
    public static readonly string[] Paths =
    {
        null,
        "BossWeapon/PlaneUniqueWeapon1_Waves",
        "BossWeapon/PlaneUniqueWeapon2_Rockets",
        "BossWeapon/PlaneUniqueWeapon3_FourLasers",
        "BossWeapon/PlaneUniqueWeapon4_Tesla",
        "BossWeapon/PlaneUniqueWeapon5_Bombs",
        "BossWeapon/PlaneUniqueWeapon6_Blades",
        "BossWeapon/PlaneUniqueWeapon7_FourLasersReversible",
    };

    /// <summary>Special weapons by number.</summary>
    public const int Waves = 1, Rockets = 2, FourLasers = 3, Tesla = 4, Bombs = 5, Blades = 6, FourLasersReversible = 7;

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
        e.uniqueWeapon = weaponNumber is >= 1 and <= 7 ? Load(Paths[weaponNumber]) : null;
        return e;
    }
}
