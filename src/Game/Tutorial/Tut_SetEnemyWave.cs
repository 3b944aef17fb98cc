using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A wave trigger of the tutorial: only the spawn sensor (tagged "Spawn") sets it off, and the
/// triggers send the tutorial's waves in the order of <see cref="row"/>, one each; a trigger past
/// the row's end sends nothing.
/// </summary>
public class Tut_SetEnemyWave : SetEnemyWaveCore<TutorialPlay>
{
    /// <summary>The root of the tutorial's wave templates.</summary>
    public const string Root = "TutorialEnemyWaves/";

    /// <summary>The tutorial's waves, by trigger.</summary>
    public int[] row = { 2, 1, 3, 4, 5, 6, 7, 8 };
    /// <summary>Triggers that have sent a wave in this tutorial.</summary>
    public static int waveCounter;
    /// <summary>The number of the wave sent last.</summary>
    public static int waveNumber;

    /// <summary>The template path of a tutorial wave number: basic below 17, intermediate below 29, else advanced.</summary>
    public static string PathOf(int number)
        => number >= 0 && number < paths.Length ? paths[number] : MakePath(number);

    // Made once, so a trigger names its wave without building a string in play.
    static readonly string[] paths = MakePaths(40);

    static string[] MakePaths(int count)
    {
        var t = new string[count];
        for (int n = 0; n < count; n++) t[n] = MakePath(n);
        return t;
    }

    static string MakePath(int number)
        => Root + (number < 17 ? "Basic/EnemyWave" : number < 29 ? "Intermediate/EnemyWave" : "Advanced/EnemyWave") + number;

    protected override bool TriggeredBy(Collider2D other) => other.CompareTag("Spawn");

    protected override string NextWavePath()
    {
        if (row == null || waveCounter < 0 || waveCounter >= row.Length) return null;
        waveNumber = row[waveCounter];
        waveCounter++;
        currentStage = LevelGeneratorCore<TutorialPlay>.currentStage;
        return PathOf(waveNumber);
    }

    protected override bool WaveRecoloured() => waveNumber <= 16 || (waveNumber >= 22 && waveNumber <= 35);

    /// <summary>A second pass of the tutorial sends its waves from the first again.</summary>
    public static void ResetForRestart() => waveCounter = waveNumber = 0;

    /// <summary>
    /// Puts the tutorial's wave statics back to a fresh start: the row's place and the core's draws
    /// (the core's closed type is reset on its own too; doing both twice changes nothing).
    /// </summary>
    public static new void ResetStatics()
    {
        SetEnemyWaveCore<TutorialPlay>.ResetStatics();
        ResetForRestart();
    }
}
