/*
 * Checks how LevelGenerator builds its starting column of terrain pieces. Stage lays out a start
 * piece and a set of candidates and runs one frame, in which the generator links pieces upward,
 * and Chain reads the result back from the positions in the scene. The tests then compare
 * neighbours: type, availability, and the snap point where one piece ends and the next begins.
 */
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Level;

[Collection("Game")]
public class TerrainChainTests
{
    /// <summary>The start piece and a set of pieces under a generator; the generator starts on the first frame.</summary>
    static (World w, LevelGenerator gen) Stage(int stage, Action<World, Transform> pieces)
    {
        var w = LevelWorld.New(seed: stage * 13 + 1);
        // The stage must be set and all pieces added before the step below, because the generator
        // picks its chain in that first frame.
        LevelGenerator.currentStage = stage;
        LevelWorld.CameraRig(w);
        var genObj = new SceneObject(w, "LevelGenerator");
        var gen = genObj.AddComponent<LevelGenerator>();
        // Marked as not available, so the generator cannot pick the start piece again as a later
        // link.
        var start = LevelWorld.Piece(w, genObj.transform, "TerrainPreset3", 0, new[] { 0 }, available: false);
        start.transform.localPosition = new Vector3(0, -16, 0);
        pieces(w, genObj.transform);
        w.Step();
        return (w, gen);
    }

    /// <summary>
    /// Returns the placed pieces from bottom to top. Pieces left unused are told apart only by
    /// standing off the column, so the candidates must not start at x = 0.
    /// </summary>
    static List<Transform> Chain(LevelGenerator gen)
    {
        // Placed pieces sit on the x = 0 column, one every 32 units from the start piece up.
        var chain = new List<Transform>();
        foreach (var bg in World.Current.FindObjectsOfType<MoveBg>())
            if (Math.Abs(bg.transform.position.X) < 0.01f) chain.Add(bg.transform);
        chain.Sort((a, b) => a.position.Y.CompareTo(b.position.Y));
        return chain;
    }

    [Fact]
    public void OnlyFreePiecesOfAnAllowedTypeFromTheirStageOnJoinTheChain()
    {
        for (int seed = 0; seed < 25; seed++)
        {
            var (w, gen) = Stage(6, (w, g) =>
            {
                // The number after the name is the piece's own type and the array holds the types
                // allowed next. The start piece allows only 0, so a land comes first, and a river
                // can follow only a land.
                LevelWorld.Piece(w, g, "Land", 0, new[] { 0, 1 });
                LevelWorld.Piece(w, g, "River", 1, new[] { 0 });
                LevelWorld.Piece(w, g, "Land2", 0, new[] { 0, 1 });
                LevelWorld.Piece(w, g, "Sea", 2, new[] { 2 });                       // never allowed after land or river
                LevelWorld.Piece(w, g, "LateLand", 0, new[] { 0 }, minimumStage: 7);  // not yet at stage 6
                LevelWorld.Piece(w, g, "BossLand", 0, new[] { 0 }, bossOnly: true);   // boss time only
            });
            var chain = Chain(gen);
            Assert.Equal(4, gen.terenaUPocetku);
            // The four include the start piece, so three pieces were drawn: just as many as there
            // are usable candidates.
            Assert.Equal(4, chain.Count);
            Assert.Equal("TerrainPreset3", chain[0].name);
            for (int i = 1; i < chain.Count; i++)
            {
                Assert.DoesNotContain(chain[i].name, new[] { "Sea", "LateLand", "BossLand" });
                Assert.True(chain[i - 1].GetComponent<MoveBg>().Allows(chain[i].GetComponent<MoveBg>().TerrainType));
                // Each piece must sit exactly on the snap point of the one below, or the ground
                // would show a gap or an overlap.
                Assert.Equal(chain[i - 1].Find("SnapObject").position, chain[i].position);
                Assert.False(chain[i].GetComponent<MoveBg>().isAvailable);
            }
            // The generator has to remember the top piece and its snap point, since the next piece
            // is joined there.
            Assert.Equal(chain[^1], gen.activeTerrain);
            Assert.Equal(chain[^1].Find("SnapObject"), gen.snapObject);
        }
    }

    [Fact]
    public void WhenEveryAllowedPieceIsInUseACopyIsMadeOutsideTheGenerator()
    {
        // Stage 26 wants eight pieces but offers one free candidate, so the chain is the start
        // piece, OnlyLand and six copies.
        var (w, gen) = Stage(26, (w, g) => LevelWorld.Piece(w, g, "OnlyLand", 0, new[] { 0 }));
        var chain = Chain(gen);
        Assert.Equal(8, chain.Count);
        Assert.Equal("OnlyLand", chain[1].name);
        Assert.Equal(gen.transform, chain[1].parent);
        for (int i = 2; i < 8; i++)
        {
            // Copies come from any piece the type allows, the start piece included, and live outside the generator.
            Assert.EndsWith("(Clone)", chain[i].name);
            Assert.Null(chain[i].parent);
            Assert.Equal(0, chain[i].GetComponent<MoveBg>().TerrainType);
        }
        // Only the start piece and OnlyLand remain as children; a copy parented here would raise
        // the count.
        Assert.Equal(2, gen.transform.childCount);
    }
}
