namespace PandaSky.Game;

/// <summary>
/// What each level of the twelve upgrades costs: entry i of a table is the price of going from
/// level i to level i + 1. A level that comes from a damaged record is held to 0–10 before it
/// indexes a table; at 10 there is no next price ("FULL").
/// </summary>
public partial class Shop
{
    /// <summary>Highest level of an upgrade.</summary>
    public const int MaxLevel = SavedProgress.MaxLevel;

    public static int[] healthPrice = { 200, 350, 700, 1100, 1600, 2200, 3000, 3900, 5200, 7000 };
    public static int[] armorPrice = { 200, 300, 600, 1000, 1500, 2000, 2700, 3500, 5000, 6500 };
    public static int[] mainGunPrice = { 200, 400, 800, 1400, 2100, 2900, 4000, 5100, 6300, 8000 };
    public static int[] wingGunPrice = { 200, 400, 700, 1300, 2000, 2800, 3800, 4900, 6100, 7700 };
    public static int[] sideGunPrice = { 200, 350, 600, 900, 1200, 1600, 2000, 2500, 3200, 4000 };
    public static int[] magnetPrice = { 150, 300, 450, 700, 1000, 1300, 1600, 1900, 2200, 2500 };
    public static int[] shieldPrice = { 150, 300, 450, 700, 1000, 1300, 1600, 1900, 2200, 2500 };
    public static int[] doubleStarsPrice = { 150, 300, 450, 700, 1000, 1300, 1600, 1900, 2200, 2500 };
    public static int[] bombPrice = { 600, 800, 1000, 1300, 1700, 2200, 2700, 3400, 4500, 6000 };
    public static int[] teslaPrice = { 500, 750, 900, 1200, 1500, 2000, 2500, 3100, 3800, 5000 };
    public static int[] laserPrice = { 500, 750, 900, 1200, 1500, 2000, 2500, 3100, 3800, 5000 };
    public static int[] bladesPrice = { 400, 600, 800, 1100, 1400, 1800, 2300, 2800, 3300, 4000 };

    /// <summary>The price table of upgrade <paramref name="k"/> (shop order).</summary>
    public static int[] PriceTable(int k) => k switch
    {
        UpgradeKind.Health => healthPrice,
        UpgradeKind.Armor => armorPrice,
        UpgradeKind.MainGun => mainGunPrice,
        UpgradeKind.WingGun => wingGunPrice,
        UpgradeKind.SideGun => sideGunPrice,
        UpgradeKind.Magnet => magnetPrice,
        UpgradeKind.Shield => shieldPrice,
        UpgradeKind.DoubleStars => doubleStarsPrice,
        UpgradeKind.Bomb => bombPrice,
        UpgradeKind.Tesla => teslaPrice,
        UpgradeKind.Laser => laserPrice,
        UpgradeKind.Blades => bladesPrice,
        _ => throw new ArgumentOutOfRangeException(nameof(k)),
    };

    /// <summary>
    /// The price of the level after <paramref name="level"/> of upgrade <paramref name="k"/>, or -1
    /// when there is none (the level is 10, or above it). A level below 0 prices as level 0.
    /// </summary>
    public static int PriceOfNext(int k, int level)
    {
        if (level >= MaxLevel) return -1;
        return PriceTable(k)[Math.Max(0, level)];
    }

    /// <summary>Whether a player with <paramref name="stars"/> can buy the next level.</summary>
    public static bool Affordable(int k, int level, int stars)
    {
        int price = PriceOfNext(k, level);
        return price >= 0 && stars >= price;
    }

    /// <summary>
    /// The number of upgrades whose level is below 10 and whose next price is at most
    /// <see cref="stars"/>; stored in <see cref="availablePurchases"/> (the main menu's badge shows it).
    /// </summary>
    public int ShopNotification()
    {
        int n = 0;
        for (int k = 0; k < UpgradeKind.Count; k++) if (Affordable(k, Level(k), stars)) n++;
        availablePurchases = n;
        return n;
    }
}
