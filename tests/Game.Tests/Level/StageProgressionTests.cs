/*
 * Pins how LevelGenerator carries the game from one stage to the next: how many pieces come before
 * the boss, which boss is summoned, which scene follows, and what a cleared stage stores and
 * resets. Much of that progress sits in static members such as currentStage, terrainsPassed and
 * levels, so the tests that walk through it build a new world first and only then set the statics
 * they need. Time passes only through World.Step, so delayed effects are checked by counting
 * frames.
 */
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Level;

[Collection("Game")]
public class StageProgressionTests
{
    /// <summary>
    /// The rows sit on the edges of the bands: stage 5 still gives 3 pieces and stage 6 gives 4,
    /// stage 25 gives 7 and stage 26 gives 8. Stage 90 shows that the count stops growing at 8.
    /// </summary>
    [Theory]
    [InlineData(1, 3)] [InlineData(5, 3)] [InlineData(6, 4)] [InlineData(10, 4)] [InlineData(11, 5)]
    [InlineData(16, 6)] [InlineData(21, 7)] [InlineData(25, 7)] [InlineData(26, 8)] [InlineData(90, 8)]
    public void PiecesBeforeBossGrowWithTheStage(int stage, int pieces) => Assert.Equal(pieces, LevelGenerator.PiecesBeforeBoss(stage));

    /// <summary>A boss template that reports the terrain it wants, as the real holders will.</summary>
    class FakeBoss : Behaviour
    {
        public int wants;
        /// <summary>
        /// Nothing in the test calls this method. The value 2 checked for ship bosses appears only
        /// if summoning a boss reaches it.
        /// </summary>
        public void GetAvailableTerrainType() => LevelGenerator.Instance.currentBossAvailableTerrainType = wants;
    }

    [Fact]
    public void BossKindFollowsTheStageAndEachKindClimbsToLevelThree()
    {
        var w = LevelWorld.New();
        foreach (var kind in new[] { "Plane", "Ship", "Tank" })
            for (int level = 1; level <= 3; level++)
            {
                string path = $"Boss/Boss{kind}HOLDER{level}";
                // Only ships ask for terrain 2, so the terrain check also tells whether the right
                // template answered.
                w.Templates.Register(path, () => { var o = new SceneObject(path); o.AddComponent<FakeBoss>().wants = kind == "Ship" ? 2 : 0; return o; });
            }
        var gen = new SceneObject(w, "LevelGenerator").AddComponent<LevelGenerator>();
        var seen = new List<string>();
        // The kind goes round with the stage, plane, ship, tank, and a kind gains a level each
        // time it returns: stage 4 gives plane 2 and stage 7 plane 3. Stage 10 would be the fourth
        // plane and stays at level 3, which is why the loop runs to ten.
        for (int stage = 1; stage <= 10; stage++)
        {
            LevelGenerator.currentStage = stage;
            gen.SummoningBoss();
            seen.Add(gen.currentBoss.name.Replace("(Clone)", ""));
            // A summoned boss waits switched off at a parking spot below the play field until it
            // is called.
            Assert.False(gen.currentBoss.activeSelf);
            Assert.Equal(new Vector3(0, -50, -30), gen.currentBoss.transform.position);
            Assert.Equal(stage % 3 == 2 ? 2 : 0, gen.currentBossAvailableTerrainType);
        }
        Assert.Equal(new[]
        {
            "Boss/BossPlaneHOLDER1", "Boss/BossShipHOLDER1", "Boss/BossTankHOLDER1", "Boss/BossPlaneHOLDER2", "Boss/BossShipHOLDER2",
            "Boss/BossTankHOLDER2", "Boss/BossPlaneHOLDER3", "Boss/BossShipHOLDER3", "Boss/BossTankHOLDER3", "Boss/BossPlaneHOLDER3",
        }, seen);
    }

    [Fact]
    public void AMissingBossTemplateIsLoggedOnceAndLeavesNoBoss()
    {
        var log = new Logger(null) { ToConsole = false };
        GameStatics.ResetAll();
        // With RethrowExceptions on, a null boss that made any of the three calls below throw
        // would fail the test. The logger is handed in so that its lines can be counted
        // afterwards.
        var w = new World(new WorldOptions { RethrowExceptions = true, Log = log });
        var gen = new SceneObject(w, "LevelGenerator").AddComponent<LevelGenerator>();
        gen.SummoningBoss();
        gen.CallBoss();
        gen.PositionBoss();
        Assert.Null(gen.currentBoss);
        int lines = 0;
        foreach (var l in log.Recent) if (l.Contains("Boss/BossPlaneHOLDER1")) lines++;
        Assert.Equal(1, lines);
        // The plane's level still moves on to 2, although no boss could be made from the level 1
        // template.
        Assert.Equal(2, LevelGenerator.currentBossPlaneLevel);
    }

    [Fact]
    public void TheSceneShuffleVisitsEveryStageSceneOncePerCycle()
    {
        LevelWorld.New(seed: 3);
        var first = new List<int>();
        // Each draw is told the scene being left. The first cycle leaves scene 1, so the six draws
        // give 2 to 7, each once.
        for (int i = 0; i < 6; i++) first.Add(LevelGenerator.NextStageScene(i == 0 ? 1 : first[^1]));
        first.Sort();
        Assert.Equal(new[] { 2, 3, 4, 5, 6, 7 }, first);
        Assert.Equal(2, LevelGenerator.minimalLevel);

        for (int cycle = 0; cycle < 20; cycle++)
        {
            // Runs over all seven scenes as the one being left when the list is refilled. Leaving
            // scene 3, for example, the cycle must give 1, 2, 4, 5, 6 and 7.
            int current = 1 + cycle % 7;
            var next = new List<int> { LevelGenerator.NextStageScene(current) };
            Assert.NotEqual(current, next[0]);
            Assert.Equal(1, LevelGenerator.minimalLevel);
            for (int i = 0; i < 5; i++) next.Add(LevelGenerator.NextStageScene(next[^1]));
            // One draw above and five here use up the six scenes, so the next pass starts with a
            // refill.
            Assert.Empty(LevelGenerator.levels);
            var expected = new List<int> { 1, 2, 3, 4, 5, 6, 7 };
            expected.Remove(current);
            next.Sort();
            Assert.Equal(expected, next);
        }
    }

    [Theory]
    [InlineData(3, 3, 4, 4)]       // cleared the highest stage: it rises, and so does the stage
    [InlineData(2, 5, 5, 3)]       // replaying an earlier stage: nothing stored, the stage still moves on
    [InlineData(4, -1, -1, 4)]     // no highest stage stored: nothing stored, the stage does not advance
    public void StageClearRaisesTheHighestStageAndTheNextStepFollowsIt(int stage, int storedMax, int expectedMax, int nextStage)
    {
        var w = LevelWorld.New();
        for (int i = 1; i <= 7; i++) w.Scenes.Add("Stage" + i, i, () => { });
        w.Scenes.Load("Stage1");
        // A negative storedMax leaves the key out of the store, which is a different case from a
        // stored 0.
        if (storedMax >= 0) w.Store.SetInt("MaxStage", storedMax);
        w.Store.SetInt("HealthLvl", 2);
        w.Store.SetInt("ArmorLvl", 1);
        LevelGenerator.currentStage = stage;
        // This and hasBridge start away from their reset values, so the checks at the end prove
        // that the change of scene cleared them.
        LevelGenerator.terrainsPassed = 5;
        MoveBg.hasBridge = true;
        var genObj = new SceneObject(w, "Generator");
        var gen = genObj.AddComponent<LevelGenerator>();
        LevelWorld.Piece(w, genObj.transform, "TerrainPreset3", 0, new[] { 0 }, available: false);
        LevelWorld.Piece(w, genObj.transform, "Land", 0, new[] { 0 });
        gen.StageClear();
        Assert.True(gen.stageCleared);
        Assert.Equal(expectedMax >= 0, w.Store.HasKey("MaxStage"));
        if (expectedMax >= 0) Assert.Equal(expectedMax, w.Store.GetInt("MaxStage"));
        Assert.Equal(200 * stage, Ardvane.score);
        Assert.Equal(1200, Ardvane.health);
        Assert.Equal(250, Ardvane.armor);

        gen.DestroyTerrains();
        // The scene changes around frame 240: after 235 frames Stage1 must still be loaded, and
        // after 245 it must be gone. Which scene follows is left open, because the shuffle picks
        // it.
        w.Step(60 * 4 - 5);
        Assert.Equal("Stage1", w.Scenes.CurrentName);
        w.Step(10);
        Assert.NotEqual("Stage1", w.Scenes.CurrentName);
        Assert.Equal(nextStage, LevelGenerator.currentStage);
        Assert.Equal(0, LevelGenerator.terrainsPassed);
        Assert.False(MoveBg.hasBridge);
    }
}
