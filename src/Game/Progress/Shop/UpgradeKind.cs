namespace PandaSky.Game;

/// <summary>
/// The hangar's twelve upgrades in the shop's order: the order of the scroll list, of the
/// explanation pop-up and of "UpgradesStatesInfo". (The upgrade-level record keeps its own field
/// order, <see cref="LevelField"/>; <see cref="RecordField"/> maps between them.)
/// </summary>
public static class UpgradeKind
{
    public const int Health = 0, Armor = 1, MainGun = 2, WingGun = 3, SideGun = 4, Magnet = 5,
        Shield = 6, DoubleStars = 7, Bomb = 8, Tesla = 9, Laser = 10, Blades = 11, Count = 12;

    /// <summary>The names the scene objects carry ("Upgrade" + name + "Holder" / "Button").</summary>
    public static readonly string[] Names =
    {
        "Health", "Armor", "MainGun", "WingGun", "SideGun", "Magnet", "Shield", "DoubleStars",
        "Bomb", "Tesla", "Laser", "Blades",
    };

    static readonly int[] recordFields =
    {
        LevelField.Health, LevelField.Armor, LevelField.MainGun, LevelField.WingGun, LevelField.SideGun,
        LevelField.Magnet, LevelField.Shield, LevelField.DoubleStars, LevelField.Bomb, LevelField.Tesla,
        LevelField.Laser, LevelField.Blades,
    };

    /// <summary>The field of the upgrade-level record that holds upgrade <paramref name="k"/>.</summary>
    public static int RecordField(int k) => recordFields[k];

    /// <summary>"Upgrade" + name + "Holder": the upgrade's row in the scroll list.</summary>
    public static string HolderName(int k) => "Upgrade" + Names[k] + "Holder";

    /// <summary>"Upgrade" + name + "Button": the row's buy button.</summary>
    public static string ButtonName(int k) => "Upgrade" + Names[k] + "Button";

    /// <summary>The buy operation of the row ("Upgrade" + name).</summary>
    public static string BuyOperation(int k) => "Upgrade" + Names[k];
}
