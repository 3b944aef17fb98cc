/*
 * Checks when boss time starts, when the boss arrives and which terrain leads up to it, counted in
 * terrain pieces passed. Climb builds a small stage with a camera, plane, generator and pieces,
 * then lets it move; the tests step until a condition first holds and read the counters at that
 * moment. Progress lives in statics of LevelGenerator, GameManager and MoveBg, so only one such
 * stage can run at a time.
 */
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Level;

[Collection("Game")]
public class BossTimeTests
{
    /// <summary>
    /// A minimal ship boss that reports terrain type 2, the type given to the sea pieces. The
    /// bridge test confirms that this value reached the generator.
    /// </summary>
    class ShipBoss : Behaviour
    {
        public void GetAvailableTerrainType() => LevelGenerator.Instance.currentBossAvailableTerrainType = 2;
    }

    /// <summary>A climbing stage of land pieces (and sea pieces for a ship boss), with the plane's spawn root.</summary>
    static (World w, LevelGenerator gen, PlaneManager plane) Climb(int stage, bool shipBoss)
    {
        var w = LevelWorld.New();
        // Registered before the generator exists, so the boss can already be loaded when the
        // generator starts.
        if (shipBoss) w.Templates.Register("Boss/BossShipHOLDER1", () => { var o = new SceneObject("Boss/BossShipHOLDER1"); o.AddComponent<ShipBoss>(); return o; });
        LevelGenerator.currentStage = stage;
        var rig = LevelWorld.CameraRig(w);
        rig.AddComponent<GameManager>();
        var planeObj = new SceneObject(w, "Plane");
        var plane = planeObj.AddComponent<PlaneStandIn>();
        plane.Spawnholder = new SceneObject(w, "SpawnHolder");
        var genObj = new SceneObject(w, "LevelGenerator");
        var gen = genObj.AddComponent<LevelGenerator>();
        var g = genObj.transform;
        LevelWorld.Piece(w, g, "TerrainPreset3", 0, new[] { 0 }, available: false).transform.localPosition = new Vector3(0, -16, 0);
        // The names matter: the tests recognise the sea and bridge pieces by the name of
        // gen.activeTerrain.
        for (int i = 0; i < 4; i++) LevelWorld.Piece(w, g, "Land" + i, 0, new[] { 0 });
        for (int i = 0; i < 4; i++) LevelWorld.Piece(w, g, "Sea" + i, 2, new[] { 2 }, bossOnly: true);
        LevelWorld.Piece(w, g, "TerrainBossBridge", 9, new[] { 2 }, bossOnly: true);
        LevelWorld.Piece(w, g, "TerrainBossBridge2", 9, new[] { 0 }, bossOnly: true);
        // One step lets the components start while movement is still off; canMove is set only once
        // the whole stage is in place.
        w.Step();
        GameManager.canMove = true;
        return (w, gen, plane);
    }

    [Fact]
    public void WithoutABridgeBossTimeBeginsAfterTheFirstPieceAndTheBossComesAfterTheThird()
    {
        var (w, gen, plane) = Climb(stage: 1, shipBoss: false);
        LevelWorld.StepUntil(w, () => GameManager.Instance.bossTime);
        Assert.Equal(1, LevelGenerator.terrainsPassed);
        Assert.False(plane.bossTimePart);
        LevelWorld.StepUntil(w, () => plane.bossTimePart);
        Assert.Equal(3, LevelGenerator.terrainsPassed);
        // hasBridge is true here although this climb has no bridge, so the flag alone does not
        // show that a bridge piece was laid.
        Assert.True(MoveBg.hasBridge);
        Assert.False(plane.Spawnholder.activeSelf);
        Assert.Equal(1, plane.dontSlowTime);
        // Boss time keeps the chain growing: one piece for every piece that passes.
        w.Step(60 * 8 * 3);
        // The 24 seconds just stepped take the count from 3 to 6, or 8 seconds a piece. The snap
        // point staying more than 16 above the camera shows that new pieces kept being added.
        Assert.True(gen.snapObject.position.Y > Camera.main.transform.position.Y + 16f);
        Assert.Equal(6, LevelGenerator.terrainsPassed);
    }

    [Fact]
    public void WithABridgeTheBossComesWhenTheBridgePassesAndOnlyThen()
    {
        var (w, gen, plane) = Climb(stage: 2, shipBoss: true);
        Assert.Equal(2, gen.currentBossAvailableTerrainType);
        LevelWorld.StepUntil(w, () => GameManager.Instance.bossTime);
        Assert.Equal("TerrainBossBridge", gen.activeTerrain.name);
        Assert.True(MoveBg.hasBridge);
        LevelWorld.StepUntil(w, () => LevelGenerator.terrainsPassed == 3);
        // Three pieces would bring the boss without a bridge. The extra step gives that rule its
        // chance to act, and the boss must still wait for the fourth.
        w.Step();
        Assert.False(plane.bossTimePart);
        LevelWorld.StepUntil(w, () => plane.bossTimePart);
        Assert.Equal(4, LevelGenerator.terrainsPassed);
        // After the bridge only the boss's terrain is appended.
        w.Step(60 * 8 * 2);
        Assert.StartsWith("Sea", gen.activeTerrain.name);
    }

    /// <summary>
    /// Columns are the landscape, the type of the last piece, the boss's type and the bridge, with
    /// null for none. In the woods, 0, 3 and 5 lead to 2 by one bridge and 1 and 4 lead to 0 by the
    /// other; equal types or a boss type of -1 need none. Of the dark woods rows only 3 to 2 has a
    /// bridge.
    /// </summary>
    [Theory]
    [InlineData(MoveBg.stage.woods, 0, 2, "TerrainBossBridge")]
    [InlineData(MoveBg.stage.woods, 3, 2, "TerrainBossBridge")]
    [InlineData(MoveBg.stage.woods, 5, 2, "TerrainBossBridge")]
    [InlineData(MoveBg.stage.woods, 1, 0, "TerrainBossBridge2")]
    [InlineData(MoveBg.stage.woods, 4, 0, "TerrainBossBridge2")]
    [InlineData(MoveBg.stage.woods, 0, 0, null)]
    [InlineData(MoveBg.stage.woods, 2, -1, null)]
    [InlineData(MoveBg.stage.darkWoods, 3, 2, "TerrainBossBridge")]
    [InlineData(MoveBg.stage.darkWoods, 5, 2, null)]
    [InlineData(MoveBg.stage.darkWoods, 1, 0, null)]
    [InlineData(MoveBg.stage.ice, 0, 2, null)]
    public void BridgesBelongToTheWoods(MoveBg.stage landscape, int lastType, int bossType, string bridge)
        => Assert.Equal(bridge, LevelGenerator.BridgeFor(landscape, lastType, bossType));
}
