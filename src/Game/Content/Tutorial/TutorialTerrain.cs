using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// The tutorial's ground: the one piece "TerrainPreset3" under <see cref="Tut_LevelGenerator"/>, long
/// enough for the whole flight (the rig climbs the script's hundred-odd seconds over it, nothing is
/// chained), with its "SnapObject" at the top and the eight wave triggers along it.
/// </summary>
public static class TutorialTerrain
{
    public const string PieceName = "TerrainPreset3";
    /// <summary>Tiles in the piece: the rig climbs 4 units a second, so about two minutes of flight.</summary>
    public const int Tiles = 16;
    /// <summary>Seconds of the script's clock (from the tap on the start circle) at which each trigger sends its wave.</summary>
    public static readonly float[] WaveSeconds = { 5f, 10f, 15f, 19f, 33f, 38f, 48f, 58f };

    static readonly string[] tileCycle = { "a", "b", "a", "c" };

    /// <summary>Builds the piece under the generator, its bottom half a view below the rig's start.</summary>
    public static SceneObject Build(SceneObject generator, Landscape l)
    {
        var piece = TerrainPieces.Build<TutorialPlay>(generator, l, PieceName, new TerrainPieces.PieceLayout("a", Landscape.Land, triggers: false), 0);
        piece.transform.localPosition = new Vector3(0f, -TerrainPieces.Height / 2f, 0f);
        for (int i = 1; i < Tiles; i++)
        {
            var tile = ObjectKit.Decor(piece, "Tile" + (i + 1), $"terrain_{l.tiles}_{tileCycle[i % tileCycle.Length]}",
                0f, TerrainPieces.Height * (i + 0.5f), 0f, -10);
            tile.size = new Vector2(TerrainPieces.Width, TerrainPieces.Height);
            tile.flipX = i % 3 == 1;
        }
        float top = TerrainPieces.Height * Tiles;
        piece.transform.Find("SnapObject").localPosition = new Vector3(0f, top, 0f);
        piece.transform.Find("EndPos").localPosition = new Vector3(0f, top, 0f);
        for (int i = 0; i < WaveSeconds.Length; i++)
            TerrainPieces.WaveTrigger(piece, PlayTypes.Tutorial, "EnemyWaveTrigger" + (i + 1), TriggerHeight(WaveSeconds[i]));
        return piece;
    }

    /// <summary>
    /// Height on the piece of a trigger that the spawn sensor reaches <paramref name="seconds"/> after
    /// the rig starts climbing (the rig starts at 0, the piece's bottom is half a tile below it).
    /// </summary>
    public static float TriggerHeight(float seconds)
        => GameManager.ClimbSpeed * seconds + FlightPath.SpawnHeight - 1f + TerrainPieces.Height / 2f;
}
