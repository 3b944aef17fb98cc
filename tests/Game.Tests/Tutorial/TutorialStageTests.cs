/*
 * Checks the tutorial's level generator on hand-built terrain pieces, then its stage clear and its
 * step to the next stage. Piece makes a terrain child with its two markers, and OpenTutStage gives
 * the tests a direct way to call AdvanceStage. The tutorial and the main stages keep separate
 * statics, so the tests read both sets to show that one moves while the other stays.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The tutorial's stage: one fixed piece, and a stage clear that scores as the main one and records the highest stage with its shadows.</summary>
[Collection("Game")]
public class TutorialStageTests
{
    sealed class OpenTutStage : Tut_LevelGenerator
    {
        public void Advance() => AdvanceStage();
    }

    static SceneObject Piece(SceneObject parent, string name)
    {
        var piece = new SceneObject(name);
        piece.transform.SetParent(parent.transform);
        new SceneObject("SnapObject").transform.SetParent(piece.transform);
        new SceneObject("EndPos").transform.SetParent(piece.transform);
        // The component is added last, when both markers already hang under the piece.
        piece.AddComponent<Tut_MoveBg>();
        return piece;
    }

    [Fact]
    public void TheTutorialStageIsItsOnePieceWithNoChainAndNoBoss()
    {
        var w = GameWorld.New();
        var o = new SceneObject("LevelGenerator");
        var first = Piece(o, "TerrainPreset3");
        var other = Piece(o, "TerrainPreset5");
        // The second piece is parked far below, so that any chaining would show as a changed
        // height.
        other.transform.localPosition = new System.Numerics.Vector3(0f, -500f, 0f);
        var stage = o.AddComponent<Tut_LevelGenerator>();
        w.Step(2);
        Assert.Same(first.transform, stage.activeTerrain);
        Assert.Same(first.transform.Find("SnapObject"), stage.snapObject);
        Assert.Null(stage.currentBoss);
        Assert.Equal(-500f, other.transform.localPosition.Y);   // nothing was chained
    }

    // A stage clear at stage s with the highest stage m stored (0: none): score, the checkpoint holder, the stored highest stage.
    [Theory]
    [InlineData(1, 0, false, 1)]
    [InlineData(2, 0, false, 2)]
    [InlineData(3, 0, true, 3)]
    [InlineData(3, 5, false, 5)]
    [InlineData(6, 6, true, 6)]
    public void AStageClearInTheTutorialScoresAndRecordsTheHighestStageWithoutRefillingThePlane(int s, int m, bool holderStays, int maxAfter)
    {
        var w = GameWorld.New();
        // When m is 0 nothing is written, so that case runs without a stored highest stage.
        if (m > 0) SavedProgress.WriteMaxStageWithShadows(m);
        var holder = new SceneObject("CheckpointHolder");
        var stage = new SceneObject("LevelGenerator").AddComponent<OpenTutStage>();
        // Disabled, so that frame updates do not run the generator while the test calls it
        // directly.
        stage.enabled = false;
        LevelGeneratorCore<TutorialPlay>.currentStage = s;
        Tut_Ardvane.health = 7;
        stage.StageClear();
        Assert.Equal(200 * s, Tut_Ardvane.score);
        // Seven is neither empty nor the full 2000, so a refill could not go unnoticed.
        Assert.Equal(7, Tut_Ardvane.health);
        Assert.Equal(holderStays, holder.activeSelf);
        // The larger of the two is kept: clearing stage 3 with 5 stored leaves 5, and with nothing
        // stored gives 3.
        Assert.Equal(maxAfter, SavedProgress.VerifiedMaxStage());
        Assert.Equal(0, Ardvane.score);
        w.Step();
    }

    [Fact]
    public void AfterATutorialStageTheNextStageFollowsWhateverTheHighestStage()
    {
        GameWorld.New();
        var stage = new SceneObject("LevelGenerator").AddComponent<OpenTutStage>();
        stage.enabled = false;
        stage.Advance();
        // The tutorial's counter goes from 1 to 2, while the stages' own static stays at 1.
        Assert.Equal(2, LevelGeneratorCore<TutorialPlay>.currentStage);
        Assert.Equal(1, LevelGenerator.currentStage);
    }
}
