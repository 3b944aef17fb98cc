namespace PandaSky.Game;

/// <summary>
/// Counts of a run that the game itself never reads: foes destroyed by family, hangar levels
/// bought, runs started from a paid or free checkpoint. The run report
/// of the desktop build and the machine player's tests read them.
/// </summary>
public static class RunTally
{
    /// <summary>Foes destroyed, indexed by <see cref="Enemy.EnemyType"/>.</summary>
    public static readonly long[] killsByFamily = new long[5];

    /// <summary>Counts one destroyed foe.</summary>
    public static void Killed(Enemy.EnemyType family)
    {
        int i = (int)family;
        if ((uint)i < (uint)killsByFamily.Length) killsByFamily[i]++;
    }

    /// <summary>Upgrade levels bought in the hangar.</summary>
    public static long upgradesBought;

    /// <summary>Runs started from the checkpoint menu at a stage above 1.</summary>
    public static long checkpointStarts;

    /// <summary>Practice runs started (restarts not counted).</summary>
    public static long practiceStarts;

    /// <summary>Bosses destroyed and stages cleared since the app started.</summary>
    public static long bossesDefeated, stagesCleared;

    /// <summary>Counts one destroyed boss.</summary>
    public static void BossDefeated() => bossesDefeated++;

    /// <summary>Counts one cleared stage.</summary>
    public static void StageCleared() => stagesCleared++;

    static void ResetStatics()
    {
        Array.Clear(killsByFamily);
        upgradesBought = checkpointStarts = practiceStarts = 0;
        bossesDefeated = stagesCleared = 0;
    }
}
