using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The first-start values: what a new player owns before anything was saved.</summary>
public partial class MenuManager : Behaviour
{
    public static int defaultStarsNumber = 0;
    public static int defaultHealthLvl = 0;
    public static int defaultArmorLvl = 0;
    public static int defaultMainGunLvl = 0;
    public static int defaultWingGunLvl = 0;
    public static int defaultSideGunLvl = 0;
    public static int defaultMagnetLvl = 0;
    public static int defaultShieldLvl = 0;
    public static int defaultDoubleStarsLvl = 0;
    public static int defaultBombLvl = 0;
    public static int defaultTeslaLvl = 0;
    public static int defaultLaserLvl = 0;
    public static int defaultBladesLvl = 0;
    public static int defaultTeslaWeaponNumber = 0;
    public static int defaultLaserWeaponNumber = 0;
    public static int defaultBladesWeaponNumber = 0;
    public static int defaultBombWeaponNumber = 0;

    /// <summary>The first-start levels in the order of the upgrade-level record.</summary>
    public static int[] DefaultLevels() => new[]
    {
        defaultHealthLvl, defaultArmorLvl, defaultMainGunLvl, defaultWingGunLvl, defaultSideGunLvl,
        defaultMagnetLvl, defaultShieldLvl, defaultDoubleStarsLvl, defaultLaserLvl, defaultTeslaLvl,
        defaultBladesLvl, defaultBombLvl,
    };

    /// <summary>The first-start wallet in the order of the wallet record (the high score starts at 0).</summary>
    public static int[] DefaultWallet() => new[]
    {
        defaultStarsNumber, 0, defaultLaserWeaponNumber, defaultTeslaWeaponNumber, defaultBladesWeaponNumber, defaultBombWeaponNumber,
    };
}
