using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Level;

[Collection("Game")]
public class WaveWarmUpTests
{
    /// <summary>
    /// The stage scene makes a copy of every wave its triggers can draw before boss time, so a wave
    /// met for the first time in play is taken from the pool, not copied then; and naming the wave
    /// drawn builds no string.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(13)]
    [InlineData(30)]
    public void EveryWaveAStageCanDrawIsMadeWithItsSceneAndNamedWithoutAllocating(int stage)
    {
        GameStatics.ResetAll();
        var w = new World(new WorldOptions { Seed = stage, RethrowExceptions = true, Log = new Logger(null) { ToConsole = false } });
        GameContent.RegisterAll(w);
        LevelGenerator.currentStage = stage;
        w.Scenes.Load("Woods");
        w.Step();
        var trigger = new SceneObject(w, "Trigger").AddComponent<SetEnemyWave>();
        int last = Math.Min(8, LevelGenerator.PiecesBeforeBoss(stage));
        for (int t = 0; t <= last; t++)
        {
            LevelGenerator.currentStage = stage;
            LevelGenerator.terrainsPassed = t;
            for (int i = 0; i < 300; i++)
            {
                string name = trigger.SetNameOfEnemy();
                var template = Resources.Load(WaveCatalog.Root + name);
                Assert.NotNull(template);
                Assert.True(w.Pool.MadeCount(template) >= 1, $"stage {stage}, {t} pieces passed: {name} was not made ahead");
            }
        }
        LevelGenerator.terrainsPassed = last;
        trigger.SetNameOfEnemy();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) WavePaths.Full(trigger.randomLevelOfEnemy, SetEnemyWave.randomNumber).Equals(trigger.SetNameOfEnemy());
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void WavePathsNameTheTemplatesAsTheTriggerAlwaysHas()
    {
        Assert.Equal("Basic/EnemyWaveBasic7", WavePaths.Name(1, 7));
        Assert.Equal("Intermediate/EnemyWaveIntermediate22", WavePaths.Name(2, 22));
        Assert.Equal("Advanced/EnemyWaveAdvanced3", WavePaths.Name(3, 3));
        Assert.Equal("Advanced/EnemyWaveAdvanced3", WavePaths.Name(0, 3));   // no tier drawn yet reads as advanced
        Assert.Equal("EnemyWaves/Basic/EnemyWaveBasic24", WavePaths.Full(1, 24));
        Assert.Equal("Basic/EnemyWaveBasic31", WavePaths.Name(1, 31));        // outside the table: built, not refused
    }
}
