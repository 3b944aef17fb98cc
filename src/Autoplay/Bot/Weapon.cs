using PandaSky.Game;

namespace PandaSky.Autoplay;

/// <summary>The four super weapons, in the order of the slow-time shop's rows.</summary>
public enum Weapon { Laser = 0, Tesla = 1, Blades = 2, Bomb = 3 }

/// <summary>
/// What the slow-time shop shows of the super weapons: owned (upgrade level above 0), charges,
/// price of one charge, and the stars the player has.
/// </summary>
public static class Armoury
{
    /// <summary>Number of super weapons.</summary>
    public const int Count = 4;

    /// <summary>Stars owned.</summary>
    public static int Stars => Ardvane.stars;

    /// <summary>The plane's health.</summary>
    public static int Health => Ardvane.health;

    /// <summary>True when the weapon can be used in play at all (its upgrade level is above 0).</summary>
    public static bool Owned(Weapon w) => w switch
    {
        Weapon.Laser => Ardvane.laserLvl > 0,
        Weapon.Tesla => Ardvane.teslaLvl > 0,
        Weapon.Blades => Ardvane.bladesLvl > 0,
        _ => Ardvane.bombLvl > 0,
    };

    /// <summary>Charges left.</summary>
    public static int Charges(Weapon w) => w switch
    {
        Weapon.Laser => Ardvane.laserWeaponNumber,
        Weapon.Tesla => Ardvane.teslaWeaponNumber,
        Weapon.Blades => Ardvane.bladesWeaponNumber,
        _ => Ardvane.bombWeaponNumber,
    };

    /// <summary>Stars one charge costs.</summary>
    public static int Price(Weapon w) => w switch
    {
        Weapon.Laser => Ardvane.laserWeaponPrice,
        Weapon.Tesla => Ardvane.teslaWeaponPrice,
        Weapon.Blades => Ardvane.bladesWeaponPrice,
        _ => Ardvane.bombWeaponPrice,
    };
}
