/*
 * Fires the tutorial's wave triggers by hand and checks which wave each one spawns, where, and
 * what a reset clears. WithTemplates registers every given path with a factory for an empty object
 * named after it, so the name of a spawned wave tells which path was asked for. The row advances
 * through the static waveCounter and not within a single trigger, so the order of the calls
 * decides which wave comes.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The tutorial's wave triggers: waves sent as the main triggers send theirs, from the tutorial's row, one per trigger.</summary>
[Collection("Game")]
public class TutorialWaveTests
{
    sealed class OpenTutTrigger : Tut_SetEnemyWave
    {
        /// <summary>
        /// WaveRecoloured takes no argument and works from the static waveNumber, so the number is
        /// set first; it stays set after the call.
        /// </summary>
        public bool Recoloured(int number) { waveNumber = number; return WaveRecoloured(); }
    }

    static World WithTemplates(IEnumerable<string> paths)
    {
        var w = GameWorld.New();
        foreach (var p in paths)
        {
            // The factory runs later, when a wave is spawned, and names the object after the path
            // captured here.
            string path = p;
            w.Templates.Register(path, () => new SceneObject(path));
        }
        return w;
    }

    static IEnumerable<string> TutorialPaths() { for (int n = 1; n <= 8; n++) yield return Tut_SetEnemyWave.PathOf(n); }

    [Fact]
    public void ATriggerSendsAWaveWhereItStandsInBothModes()
    {
        var main = new List<string>();
        // The main trigger's choice is not fixed by this test, so every tier and number is
        // registered, and below just the start of its path is checked.
        for (int tier = 1; tier <= 3; tier++) for (int n = 0; n <= WavePaths.MaxNumber; n++) main.Add(WavePaths.Full(tier, n));
        var w = WithTemplates(main.Concat(TutorialPaths()));
        var a = new SceneObject("TriggerA").AddComponent<SetEnemyWave>();
        a.transform.position = new System.Numerics.Vector3(3f, 40f, 0f);
        var b = new SceneObject("TriggerB").AddComponent<Tut_SetEnemyWave>();
        b.transform.position = new System.Numerics.Vector3(-3f, 60f, 0f);
        w.Step();
        a.SetEnemyFromPrefab();
        b.SetEnemyFromPrefab();
        Assert.NotNull(a.EnemyWave);
        Assert.Equal(a.transform.position, a.EnemyWave.transform.position);
        Assert.StartsWith("EnemyWaves/", a.EnemyWave.name);
        Assert.NotNull(b.EnemyWave);
        Assert.Equal(b.transform.position, b.EnemyWave.transform.position);
        // The tutorial's first wave is number 2. A prefix is compared because the spawned object's
        // name may end in "(Clone)".
        Assert.StartsWith("TutorialEnemyWaves/Basic/EnemyWave2", b.EnemyWave.name);
    }

    [Fact]
    public void TheTutorialSendsItsRowOfWavesInOrderAndANinthTriggerSendsNothing()
    {
        var w = WithTemplates(TutorialPaths());
        var sent = new List<string>();
        // One trigger more than there are waves, to show what happens when the row has run out.
        for (int i = 0; i < 9; i++)
        {
            var t = new SceneObject("Trigger" + i).AddComponent<Tut_SetEnemyWave>();
            w.Step();
            t.SetEnemyFromPrefab();
            // Cuts the name down to its number: "TutorialEnemyWaves/Basic/EnemyWave2(Clone)"
            // becomes "2".
            sent.Add(t.EnemyWave == null ? "none" : t.EnemyWave.name.Replace("(Clone)", "").Replace("TutorialEnemyWaves/Basic/EnemyWave", ""));
        }
        Assert.Equal(new[] { "2", "1", "3", "4", "5", "6", "7", "8", "none" }, sent);
        // The ninth trigger finds nothing left and does not move the counter past 8.
        Assert.Equal(8, Tut_SetEnemyWave.waveCounter);
        Assert.Equal("TutorialEnemyWaves/Basic/EnemyWave5", Tut_SetEnemyWave.PathOf(5));
        Assert.Equal("TutorialEnemyWaves/Intermediate/EnemyWave17", Tut_SetEnemyWave.PathOf(17));
        Assert.Equal("TutorialEnemyWaves/Advanced/EnemyWave29", Tut_SetEnemyWave.PathOf(29));
    }

    [Fact]
    public void TheStaticsResetPutsTheTutorialsRowAndTheCoresDrawsBackAndLeavesTheStagesAlone()
    {
        // Sets all four statics to values other than 0, so that one missed by a reset shows up in
        // Now.
        void Dirty()
        {
            Tut_SetEnemyWave.waveCounter = 8;
            Tut_SetEnemyWave.waveNumber = 8;
            SetEnemyWaveCore<TutorialPlay>.randomNumber = 5;
            SetEnemyWaveCore<TutorialPlay>.randomNumberOld = 4;
        }
        (int, int, int, int) Now() => (Tut_SetEnemyWave.waveCounter, Tut_SetEnemyWave.waveNumber,
            SetEnemyWaveCore<TutorialPlay>.randomNumber, SetEnemyWaveCore<TutorialPlay>.randomNumberOld);

        Dirty();
        GameStatics.ResetAll();
        Assert.Equal((0, 0, 0, 0), Now());
        // Called by its own name, the tutorial's reset covers the core's draws too.
        Dirty();
        // Each closed generic type has its own statics, so the stages' 7 must survive the
        // tutorial's reset.
        SetEnemyWave.randomNumber = 7;
        Tut_SetEnemyWave.ResetStatics();
        Assert.Equal((0, 0, 0, 0), Now());
        Assert.Equal(7, SetEnemyWave.randomNumber);
        // Clears the 7 again, so that it does not reach later tests.
        SetEnemyWave.ResetStatics();
    }

    [Fact]
    public void OnlyTheSpawnSensorSetsOffATutorialTrigger()
    {
        var w = WithTemplates(TutorialPaths());
        var t = new SceneObject("Trigger").AddComponent<Tut_SetEnemyWave>();
        var other = new SceneObject("Other").AddComponent<BoxCollider2D>();
        // Both colliders are of the same type; the "Spawn" tag is what sets this one apart.
        var sensor = new SceneObject("Sensor") { tag = "Spawn" }.AddComponent<BoxCollider2D>();
        w.Step();
        t.OnTriggerEnter2D(other);
        Assert.Null(t.EnemyWave);
        t.OnTriggerEnter2D(sensor);
        Assert.NotNull(t.EnemyWave);
    }

    [Fact]
    public void EveryTutorialWaveIsRecolouredAndWavesSeventeenToTwentyOneAreNot()
    {
        GameWorld.New();
        var t = new SceneObject("Trigger").AddComponent<OpenTutTrigger>();
        // Expects true for 1 to 16 and for 22 to 35, and false for 17 to 21 and for 36 to 40. For
        // 17, neither range holds, so the expected value is false.
        for (int n = 1; n <= 40; n++) Assert.Equal(n <= 16 || (n >= 22 && n <= 35), t.Recoloured(n));
    }
}
