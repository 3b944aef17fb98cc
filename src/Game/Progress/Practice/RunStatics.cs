/*
 * Copies run-wide static fields into an immutable value and writes them back on request.
 * PracticeRun.Begin takes the copy before setting its own run values, only when no practice is
 * active, so a repeated Begin keeps the earlier copy; End restores it.
 */
namespace PandaSky.Game;

/// <summary>The run-wide statics a run start sets, taken before a practice run and put back after it.</summary>
public readonly record struct RunStatics(int Stage, int PlaneBoss, int ShipBoss, int TankBoss, int TerrainsPassed,
    bool Checkpoint, bool GameStarted, int Score, int Kills, int KeepPlayingAllowed, bool Bridge)
{
    /// <summary>The values now.</summary>
    public static RunStatics Take() => new(LevelGenerator.currentStage, LevelGenerator.currentBossPlaneLevel,
        LevelGenerator.currentBossShipLevel, LevelGenerator.currentBossTankLevel, LevelGenerator.terrainsPassed,
        LevelGenerator.checkpoint, PopUpHandler.gameStarted, Ardvane.score, Ardvane.numberOfKills,
        Ardvane.allowedKeepPlayingNumber, MoveBg.hasBridge);

    /// <summary>Puts the values back.</summary>
    public void Restore()
    {
        LevelGenerator.currentStage = Stage;
        // Take passes these levels by position as plain ints, so swapping two there would still
        // compile but restore the wrong boss.
        LevelGenerator.currentBossPlaneLevel = PlaneBoss;
        LevelGenerator.currentBossShipLevel = ShipBoss;
        LevelGenerator.currentBossTankLevel = TankBoss;
        LevelGenerator.terrainsPassed = TerrainsPassed;
        LevelGenerator.checkpoint = Checkpoint;
        PopUpHandler.gameStarted = GameStarted;
        Ardvane.score = Score;
        Ardvane.numberOfKills = Kills;
        // Practice sets this to 0; the earlier count replaces it here.
        Ardvane.allowedKeepPlayingNumber = KeepPlayingAllowed;
        MoveBg.hasBridge = Bridge;
    }
}
