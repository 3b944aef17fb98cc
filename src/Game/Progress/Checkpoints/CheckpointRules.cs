using System.Numerics;

namespace PandaSky.Game;

/// <summary>
/// What the checkpoint list is made of: the price of a head start, which entries are fixed in the
/// list and where the created ones go, and the boss levels each kind of start gives.
/// </summary>
public static class CheckpointRules
{
    /// <summary>Stars per stage skipped.</summary>
    public const int StartPrice = 200;
    /// <summary>The last stage with a fixed entry in the list (entries 1–24 are stages 2–25).</summary>
    public const int LastFixedStage = 25;
    /// <summary>The first stage whose entry is created from the "CheckpointX" template.</summary>
    public const int FirstCreatedStage = LastFixedStage + 1;
    /// <summary>
    /// The highest stage the list offers. A stage count beyond any run a player can fly (a damaged
    /// or hand-edited "MaxStage") would otherwise build an endless list.
    /// </summary>
    public const int MaxListedStage = 999;
    /// <summary>Entries whose price text is hidden at menu start.</summary>
    public const int EntriesWithoutPriceAtStart = 5;
    /// <summary>Column of the created entries in the list.</summary>
    public const float CreatedEntryX = 284f;

    /// <summary>Stars a start at <paramref name="stage"/> costs: (stage − 1) × 200; nothing for stage 1 or below.</summary>
    public static int Price(int stage) => stage <= 1 ? 0 : (int)Math.Min((long)(stage - 1) * StartPrice, int.MaxValue);

    /// <summary>
    /// Local position of the created entry of <paramref name="stage"/> when the highest stage is
    /// <paramref name="maxStage"/>: a single created entry (highest stage 26) sits at y −2550,
    /// otherwise entry q sits at y −100·q − 50. The list's grid lays the entries out after that.
    /// </summary>
    public static Vector3 CreatedEntryPosition(int stage, int maxStage)
        => maxStage == FirstCreatedStage ? new Vector3(CreatedEntryX, -2550f, 0f) : new Vector3(CreatedEntryX, -100f * stage - 50f, 0f);

    /// <summary>The highest stage the list offers for a stored highest stage (1 to <see cref="MaxListedStage"/>).</summary>
    public static int ListedMaxStage(int stored) => Math.Clamp(stored, 1, MaxListedStage);

    /// <summary>The boss levels (plane, ship, tank) of a paid checkpoint start: 1 below stage 4, 2 for stages 4 to 6, 3 from stage 7.</summary>
    public static (int plane, int ship, int tank) PaidBossLevels(int stage)
    {
        int level = stage < 4 ? 1 : stage < 7 ? 2 : 3;
        return (level, level, level);
    }

    /// <summary>
    /// Sets what a run start sets for the stage scene: the checkpoint flag (the plane reloads the
    /// saved records), the stage, no terrain passed, the three boss levels, a run not yet started,
    /// a fresh score and kill count, no bridge.
    /// </summary>
    public static void SetRunValues(int stage, int planeBoss, int shipBoss, int tankBoss)
    {
        LevelGenerator.checkpoint = true;
        LevelGenerator.currentStage = stage;
        LevelGenerator.terrainsPassed = 0;
        LevelGenerator.currentBossPlaneLevel = planeBoss;
        LevelGenerator.currentBossShipLevel = shipBoss;
        LevelGenerator.currentBossTankLevel = tankBoss;
        PopUpHandler.gameStarted = false;
        Ardvane.score = 0;
        Ardvane.numberOfKills = 0;
        MoveBg.hasBridge = false;
    }

    /// <summary>The boss levels (plane, ship, tank) of a start without paying: they rise one vehicle at a time.</summary>
    public static (int plane, int ship, int tank) FreeBossLevels(int stage) => stage switch
    {
        <= 1 => (1, 1, 1),
        2 => (2, 1, 1),
        3 => (2, 2, 1),
        4 => (2, 2, 2),
        5 => (3, 2, 2),
        6 => (3, 3, 2),
        _ => (3, 3, 3),
    };
}
