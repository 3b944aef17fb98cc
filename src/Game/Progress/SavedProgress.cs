using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Field positions of the upgrade-level record "Sarma".</summary>
public static class LevelField
{
    public const int Health = 0, Armor = 1, MainGun = 2, WingGun = 3, SideGun = 4, Magnet = 5,
        Shield = 6, DoubleStars = 7, Laser = 8, Tesla = 9, Blades = 10, Bomb = 11, Count = 12;
}

/// <summary>Field positions of the wallet record "Uzengije".</summary>
public static class WalletField
{
    public const int Stars = 0, HighScore = 1, Laser = 2, Tesla = 3, Blades = 4, Bomb = 5, Count = 6;
}

/// <summary>
/// The player's saved progress in the store: the upgrade-level and wallet records, the plain
/// level copies, the highest stage with its two shadows, and the upgrade explanation states.
/// Writers here only set keys; the caller saves the store after its group of writes.
/// <para>
/// A damaged record (too few fields, a field that is not a number, a level outside 0–10) never
/// stops a reader: what is missing reads as the first-start value, a level out of range is held
/// to 0–10, the damaged text goes to the log, and nothing is written back here. The record is
/// rewritten whole at the next normal save point, from the values then in memory.
/// </para>
/// </summary>
public static class SavedProgress
{
    /// <summary>Offset of the first shadow key of the highest stage.</summary>
    public const int MaxStageShadowOffsetA = 4391;
    /// <summary>Offset of the second shadow key of the highest stage.</summary>
    public const int MaxStageShadowOffsetB = 7723;
    /// <summary>Highest upgrade level.</summary>
    public const int MaxLevel = 10;

    /// <summary>The upgrade-level record: health, armor, main gun, wing gun, side gun, magnet, shield, double stars, laser, tesla, blades, bomb.</summary>
    public static readonly OffsetRecord Levels = new(StoreKeys.Sarma,
        137, 254, 371, 488, 605, 722, 839, 956, 1073, 1190, 1307, 1424);

    /// <summary>The wallet record: stars, high score (negative offset), laser, tesla, blades and bomb charges.</summary>
    public static readonly OffsetRecord Wallet = new(StoreKeys.Uzengije,
        7919, -104729, 311, 433, 577, 613);

    /// <summary>The plain level keys in the order of the upgrade-level record.</summary>
    public static readonly string[] LevelKeys =
    {
        StoreKeys.HealthLvl, StoreKeys.ArmorLvl, StoreKeys.MainGunLvl, StoreKeys.WingGunLvl, StoreKeys.SideGunLvl,
        StoreKeys.MagnetLvl, StoreKeys.ShieldLvl, StoreKeys.DoubleStarsLvl, StoreKeys.LaserLvl, StoreKeys.TeslaLvl,
        StoreKeys.BladesLvl, StoreKeys.BombLvl,
    };

    /// <summary>Order in which the shop writes the plain level keys (as record field positions).</summary>
    static readonly int[] levelCopyOrder =
    {
        LevelField.Health, LevelField.Armor, LevelField.MainGun, LevelField.WingGun, LevelField.SideGun,
        LevelField.Magnet, LevelField.Shield, LevelField.DoubleStars, LevelField.Bomb, LevelField.Tesla,
        LevelField.Laser, LevelField.Blades,
    };

    // ---- upgrade levels ---------------------------------------------------------------------

    /// <summary>The twelve levels from "Sarma" (first-start values when absent or damaged, each held to 0–10).</summary>
    public static int[] ReadLevels()
    {
        var levels = new int[LevelField.Count];
        ReadRecord(Levels, levels, MenuManager.DefaultLevels());
        for (int i = 0; i < levels.Length; i++)
        {
            int held = Math.Clamp(levels[i], 0, MaxLevel);
            if (held != levels[i])
            {
                Debug.LogWarning($"saved record \"{StoreKeys.Sarma}\": level {levels[i]} of field {i} is outside 0-{MaxLevel}, read as {held}");
                levels[i] = held;
            }
        }
        return levels;
    }

    /// <summary>Writes "Sarma" from twelve levels in record order.</summary>
    public static void WriteLevels(ReadOnlySpan<int> levels) => Store.SetString(Levels.key, Levels.Format(levels));

    /// <summary>Writes the twelve plain level keys (the shop's order: health … double stars, bomb, tesla, laser, blades).</summary>
    public static void WriteLevelCopies(ReadOnlySpan<int> levels)
    {
        foreach (int field in levelCopyOrder) Store.SetInt(LevelKeys[field], levels[field]);
    }

    // ---- wallet -----------------------------------------------------------------------------

    /// <summary>The six wallet fields from "Uzengije" (first-start values when absent or damaged).</summary>
    public static int[] ReadWallet()
    {
        var wallet = new int[WalletField.Count];
        ReadRecord(Wallet, wallet, MenuManager.DefaultWallet());
        return wallet;
    }

    /// <summary>One wallet field (readers that need only the best score, for example); the first-start value when absent or damaged.</summary>
    public static int ReadWalletField(int field)
    {
        int fallback = MenuManager.DefaultWallet()[field];
        if (!Store.HasKey(Wallet.key)) return fallback;
        string text = Store.GetString(Wallet.key);
        if (!Wallet.TryReadField(text, field, fallback, out int value))
            Debug.LogWarning($"saved record \"{Wallet.key}\" is damaged (field {field} unreadable), read as {fallback}: \"{text}\"");
        return value;
    }

    /// <summary>Writes "Uzengije" from the six wallet values.</summary>
    public static void WriteWallet(int stars, int highScore, int laser, int tesla, int blades, int bomb)
    {
        Span<int> v = stackalloc int[] { stars, highScore, laser, tesla, blades, bomb };
        Store.SetString(Wallet.key, Wallet.Format(v));
    }

    static void ReadRecord(OffsetRecord record, Span<int> into, ReadOnlySpan<int> defaults)
    {
        if (!Store.HasKey(record.key)) { defaults.CopyTo(into); return; }
        string text = Store.GetString(record.key);
        string damage = record.Read(text, into, defaults);
        if (damage != null)
            Debug.LogWarning($"saved record \"{record.key}\" is damaged ({damage}); missing fields read as first-start values: \"{text}\"");
    }

    // ---- highest stage ----------------------------------------------------------------------

    /// <summary>Writes "MaxStage" and both shadow keys for a stage (the caller saves).</summary>
    public static void WriteMaxStageWithShadows(int stage)
    {
        Store.SetInt(StoreKeys.MaxStage, stage);
        Store.SetInt(StoreKeys.MaxStageShadowA, stage + MaxStageShadowOffsetA);
        Store.SetInt(StoreKeys.MaxStageShadowB, stage + MaxStageShadowOffsetB);
    }

    /// <summary>The highest stage as the shadows confirm it: 1 when "MaxStage" is absent or either shadow disagrees.</summary>
    public static int VerifiedMaxStage()
    {
        if (!Store.HasKey(StoreKeys.MaxStage)) return 1;
        int max = Store.GetInt(StoreKeys.MaxStage);
        bool agrees = (long)Store.GetInt(StoreKeys.MaxStageShadowA) - MaxStageShadowOffsetA == max
                   && (long)Store.GetInt(StoreKeys.MaxStageShadowB) - MaxStageShadowOffsetB == max;
        return agrees ? max : 1;
    }

    // ---- upgrade explanation states ---------------------------------------------------------

    /// <summary>Number of entries of "UpgradesStatesInfo" (the shop's twelve upgrades).</summary>
    public const int UpgradeStateCount = 12;

    /// <summary>Creates "UpgradesStatesInfo" with every entry "0" when absent (no save of its own).</summary>
    public static void EnsureUpgradeStates()
    {
        if (!Store.HasKey(StoreKeys.UpgradesStatesInfo)) WriteUpgradeStates(new bool[UpgradeStateCount]);
    }

    /// <summary>The twelve entries of "UpgradesStatesInfo" (true = "1"); a missing or unreadable entry reads as "0".</summary>
    public static bool[] ReadUpgradeStates()
    {
        var states = new bool[UpgradeStateCount];
        string text = Store.GetString(StoreKeys.UpgradesStatesInfo);
        var pieces = text.Split('#');
        bool damaged = false;
        for (int i = 0; i < UpgradeStateCount; i++)
        {
            string p = i < pieces.Length ? pieces[i] : null;
            states[i] = p == "1";
            if (p != "0" && p != "1") damaged = true;
        }
        if (damaged && Store.HasKey(StoreKeys.UpgradesStatesInfo))
            Debug.LogWarning($"saved \"{StoreKeys.UpgradesStatesInfo}\" is damaged; unreadable entries read as \"0\": \"{text}\"");
        return states;
    }

    /// <summary>Writes "UpgradesStatesInfo": one "0" or "1" per upgrade, each followed by '#'.</summary>
    public static void WriteUpgradeStates(ReadOnlySpan<bool> states)
    {
        var sb = new System.Text.StringBuilder(states.Length * 2);
        foreach (bool s in states) sb.Append(s ? '1' : '0').Append('#');
        Store.SetString(StoreKeys.UpgradesStatesInfo, sb.ToString());
    }
}
