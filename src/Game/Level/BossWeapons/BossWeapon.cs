using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The seven special weapons of the main guns: their template paths by number, the keyword in each
/// template's name, the damage added to ten per stage, and where in each child the damage is carried.
/// </summary>
public static class BossWeapon
{
    /// <summary>Template paths by number 1–7 (index 0 unused).</summary>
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

    /// <summary>Numbers of the weapons.</summary>
    public const int Waves = 1, Rockets = 2, FourLasers = 3, Tesla = 4, Bombs = 5, Blades = 6, FourLasersReversible = 7;

    /// <summary>The keywords that set a weapon's damage, in the order they are tested (both laser kinds take "Lasers").</summary>
    static readonly string[] damageKeywords = { "Waves", "Rockets", "Lasers", "Tesla", "Blades" };
    static readonly int[] damageAddends = { 110, 60, 10, 35, 90 };
    // Where each child carries its damage, by keyword; null: the child's first child; "": the child itself.
    static readonly string[] carrierPaths = { null, "AnimationHolder/Rocket", "LaserHolder/AnimationHolder/LaserOrange", "", "AnimationHolder/BladeHolderRotation/EnemyBlades" };

    /// <summary>The damage row a weapon's name takes (−1 for none: the bombs keep theirs as made).</summary>
    public static int DamageRow(string weaponName)
    {
        if (weaponName == null) return -1;
        for (int i = 0; i < damageKeywords.Length; i++)
            if (weaponName.Contains(damageKeywords[i], StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>What one projectile of a weapon row deals at a stage: ten per stage plus the row's addend.</summary>
    public static int DamageAt(int row, int stage) => stage * 10 + damageAddends[row];

    /// <summary>The damage carrier of one child of a weapon, by row; null when it has none.</summary>
    public static EnemyDamage Carrier(Transform child, int row)
    {
        var path = carrierPaths[row];
        Transform t = path == null ? (child.childCount > 0 ? child.GetChild(0) : null)
                    : path.Length == 0 ? child
                    : child.Find(path);
        return t?.GetComponent<EnemyDamage>();
    }

    /// <summary>The firing sequences a special run can take.</summary>
    public enum Sequence : byte { None, Waves, Rockets, Blades, Tesla, Bombs, Lasers, ReversibleLasers }

    /// <summary>
    /// The sequence a boss of a level runs for a weapon's name: level 1 knows only the waves; level 2
    /// rockets, waves, tesla, bombs and lasers (the reversible template runs the plain lasers);
    /// level 3 all seven. None when the level has no sequence for the weapon.
    /// </summary>
    public static Sequence SequenceFor(int bossLevel, string weaponName)
    {
        if (weaponName == null) return Sequence.None;
        bool Has(string k) => weaponName.Contains(k, StringComparison.Ordinal);
        switch (bossLevel)
        {
            case 1:
                return Has("Waves") ? Sequence.Waves : Sequence.None;
            case 2:
                if (Has("Rockets")) return Sequence.Rockets;
                if (Has("Waves")) return Sequence.Waves;
                if (Has("Tesla")) return Sequence.Tesla;
                if (Has("Bombs")) return Sequence.Bombs;
                if (Has("Lasers")) return Sequence.Lasers;
                return Sequence.None;
            case 3:
                if (Has("LasersReversible")) return Sequence.ReversibleLasers;
                if (Has("Lasers")) return Sequence.Lasers;
                if (Has("Waves")) return Sequence.Waves;
                if (Has("Tesla")) return Sequence.Tesla;
                if (Has("Bombs")) return Sequence.Bombs;
                if (Has("Rockets")) return Sequence.Rockets;
                if (Has("Blades")) return Sequence.Blades;
                return Sequence.None;
            default:
                return Sequence.None;
        }
    }
}
