using PandaSky.Game;

namespace PandaSky.Autoplay;

/// <summary>The four super weapons, in the order of the slow-time shop's rows.</summary>
public enum Weapon { Laser = 0, Tesla = 1, Blades = 2, Bomb = 3 }

/// <summary>
/// What the slow-time shop shows of the super weapons: owned (upgrade level above 0), charges,
/// price of one charge, and the stars the player has; in the tutorial, those of the tutorial's plane.
/// </summary>
public static class Armoury
{
    /// <summary>Number of super weapons.</summary>
    public const int Count = 4;

    static bool InTutorial => PandaSky.Platform.World.Current?.Scenes.CurrentName == SceneFlow.Tutorial;

    /// <summary>Stars owned.</summary>
    public static int Stars => InTutorial ? ArdvaneCore<TutorialPlay>.stars : Ardvane.stars;

    /// <summary>The plane's health.</summary>
    public static int Health => InTutorial ? ArdvaneCore<TutorialPlay>.health : Ardvane.health;

    /// <summary>True when the weapon can be used in play at all (its upgrade level is above 0).</summary>
    public static bool Owned(Weapon w) => InTutorial ? Owned<TutorialPlay>(w) : Owned<MainPlay>(w);

    /// <summary>Charges left.</summary>
    public static int Charges(Weapon w) => InTutorial ? Charges<TutorialPlay>(w) : Charges<MainPlay>(w);

    /// <summary>Stars one charge costs.</summary>
    public static int Price(Weapon w) => InTutorial ? Price<TutorialPlay>(w) : Price<MainPlay>(w);

    static bool Owned<TMode>(Weapon w) where TMode : PlayMode => w switch
    {
        Weapon.Laser => ArdvaneCore<TMode>.laserLvl > 0,
        Weapon.Tesla => ArdvaneCore<TMode>.teslaLvl > 0,
        Weapon.Blades => ArdvaneCore<TMode>.bladesLvl > 0,
        _ => ArdvaneCore<TMode>.bombLvl > 0,
    };

    static int Charges<TMode>(Weapon w) where TMode : PlayMode => w switch
    {
        Weapon.Laser => ArdvaneCore<TMode>.laserWeaponNumber,
        Weapon.Tesla => ArdvaneCore<TMode>.teslaWeaponNumber,
        Weapon.Blades => ArdvaneCore<TMode>.bladesWeaponNumber,
        _ => ArdvaneCore<TMode>.bombWeaponNumber,
    };

    static int Price<TMode>(Weapon w) where TMode : PlayMode => w switch
    {
        Weapon.Laser => ArdvaneCore<TMode>.laserWeaponPrice,
        Weapon.Tesla => ArdvaneCore<TMode>.teslaWeaponPrice,
        Weapon.Blades => ArdvaneCore<TMode>.bladesWeaponPrice,
        _ => ArdvaneCore<TMode>.bombWeaponPrice,
    };
}
