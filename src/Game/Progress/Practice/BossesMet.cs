using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Which bosses the player has met: each vehicle at each of its three levels, one bit each
/// (bit 3 × kind + level − 1), kept in the store as the int "BossesMet". A boss counts as met once
/// it has been called in during a run. The highest stage implies more: the bosses of every stage
/// cleared on the way there, in the order a run from stage 1 meets them (stage s brings the boss
/// of its kind at level ⌈s / 3⌉ up to 3). A save from before the record has only that.
/// </summary>
public static class BossesMet
{
    /// <summary>Levels of each vehicle.</summary>
    public const int Levels = 3;
    /// <summary>Every bit: all nine bosses met.</summary>
    public const int All = (1 << (3 * Levels)) - 1;

    /// <summary>The bit of a vehicle at a level (1 to 3).</summary>
    public static int Bit(BossKind kind, int level) => 1 << ((int)kind * Levels + Math.Clamp(level, 1, Levels) - 1);

    /// <summary>True when <paramref name="met"/> holds the vehicle at the level.</summary>
    public static bool Has(int met, BossKind kind, int level) => (met & Bit(kind, level)) != 0;

    /// <summary>The first stage of a run from stage 1 that brings the vehicle at the level (1 to 9).</summary>
    public static int FirstStage(BossKind kind, int level) => Levels * (Math.Clamp(level, 1, Levels) - 1) + kind switch
    {
        BossKind.Plane => 1,
        BossKind.Ship => 2,
        _ => 3,
    };

    /// <summary>The level of the boss that stage <paramref name="stage"/> brings in a run from stage 1.</summary>
    public static int LevelAt(int stage) => Math.Clamp((stage + Levels - 1) / Levels, 1, Levels);

    /// <summary>The bosses a highest stage implies: those of stages 1 to <paramref name="maxStage"/> − 1.</summary>
    public static int Implied(int maxStage)
    {
        int met = 0;
        for (int s = 1; s < maxStage && met != All; s++) met |= Bit(BossKinds.ForStage(s), LevelAt(s));
        return met;
    }

    /// <summary>The highest stage reached as saved (1 when there is none, held to the checkpoint list's range).</summary>
    public static int SavedMaxStage() => Store.HasKey(StoreKeys.MaxStage) ? CheckpointRules.ListedMaxStage(Store.GetInt(StoreKeys.MaxStage)) : 1;

    /// <summary>The bosses met as saved progress tells: the record and what the highest stage implies.</summary>
    public static int Read() => (Store.GetInt(StoreKeys.BossesMet) & All) | Implied(SavedMaxStage());

    /// <summary>Records a boss met; the next save of the run writes it.</summary>
    public static void Record(BossKind kind, int level)
    {
        int stored = Store.GetInt(StoreKeys.BossesMet) & All, met = stored | Bit(kind, level);
        if (met != stored || !Store.HasKey(StoreKeys.BossesMet)) Store.SetInt(StoreKeys.BossesMet, met);
    }
}
