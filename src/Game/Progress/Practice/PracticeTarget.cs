namespace PandaSky.Game;

/// <summary>
/// What a practice run plays: a stage from its start, or straight to the boss of a stage. A boss
/// (vehicle × level) is practised at the first stage that brings it (<see cref="BossesMet.FirstStage"/>),
/// so it fights as it did when the player met it first.
/// </summary>
public readonly record struct PracticeTarget(int Stage, bool AtBoss)
{
    /// <summary>A stage from its start.</summary>
    public static PracticeTarget StageFromStart(int stage) => new(Math.Max(1, stage), false);

    /// <summary>A boss, warped to at once.</summary>
    public static PracticeTarget Boss(BossKind kind, int level) => new(BossesMet.FirstStage(kind, level), true);

    /// <summary>The vehicle of the boss the stage brings.</summary>
    public BossKind Kind => BossKinds.ForStage(Stage);

    /// <summary>The boss levels (plane, ship, tank) the run starts with: those a run from stage 1 has when it gets there.</summary>
    public (int plane, int ship, int tank) BossLevels => CheckpointRules.FreeBossLevels(Stage);

    /// <summary>
    /// The stage scene (build index) the practice plays in: the first stage in the first scene, the
    /// others each in a fixed landscape, so a stage practised again looks the same.
    /// </summary>
    public int SceneIndex => (Stage - 1) % LevelGenerator.StageSceneCount + 1;
}
