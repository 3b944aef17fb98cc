using PandaSky.Platform;

namespace PandaSky.Game;

// pending: the plane's state class (engineer plane) replaces these declarations.
public partial class Ardvane : Behaviour
{
    // pending: upgrade levels and derived values of the plane.
    public static int healthLvl, armorLvl, mainGunLvl, wingGunLvl, sideGunLvl, bombLvl, teslaLvl, laserLvl, bladesLvl;
    public static int health, armor;
    public static int mainGunDamage, wingGunDamage, sideGunDamage, bombDamage, teslaDamage, laserDamage, bladesDamage;
    public static int enemyLevelIndex;
    public static int stars, score, highScore;
    public static int laserWeaponNumber, teslaWeaponNumber, bladesWeaponNumber, bombWeaponNumber;
    public static int numberOfKills;
    public static int collectableNumber, enemiesKilledFromLastCollectable, lastGeneratedCollectable, generatedCollectable;
    public static List<int> collectables = new() { 1, 2, 3, 4 };
    public static int[] healthValues = { 1000, 1100, 1200, 1300, 1400, 1500, 1600, 1700, 1800, 1900, 2000 };
    public static int[] armorValues = { 0, 250, 500, 750, 1000, 1250, 1500, 1750, 1850, 1950, 2000 };

    // pending: the plane adds the score and refreshes its text.
    public static void AddScore(int amount) { score += amount; }

    // pending: writes the wallet record "Uzengije" from these statics.
    public static void SaveWallet() { }

    static void ResetStatics()
    {
        healthLvl = armorLvl = mainGunLvl = wingGunLvl = sideGunLvl = bombLvl = teslaLvl = laserLvl = bladesLvl = 0;
        health = armor = 0;
        mainGunDamage = wingGunDamage = sideGunDamage = bombDamage = teslaDamage = laserDamage = bladesDamage = 0;
        enemyLevelIndex = 0; stars = score = highScore = 0;
        laserWeaponNumber = teslaWeaponNumber = bladesWeaponNumber = bombWeaponNumber = 0;
        numberOfKills = 0;
        collectableNumber = enemiesKilledFromLastCollectable = lastGeneratedCollectable = generatedCollectable = 0;
        collectables = new List<int> { 1, 2, 3, 4 };
    }
}
