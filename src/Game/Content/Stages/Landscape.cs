using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>A stage scene's landscape: its scene name and build index, its look, and whether its chain uses the boss bridges.</summary>
public sealed record Landscape(string scene, int buildIndex, MoveBg.stage stage, string tiles, Color sky, bool bridges)
{
    /// <summary>The seven stage scenes; a new run starts in the first.</summary>
    public static readonly Landscape[] All =
    {
        new("Woods", 1, MoveBg.stage.woods, "woods", new Color(0.33f, 0.52f, 0.30f), bridges: true),
        new("Ice", 2, MoveBg.stage.ice, "ice", new Color(0.78f, 0.86f, 0.92f), bridges: false),
        new("Lava", 3, MoveBg.stage.lava, "lava", new Color(0.30f, 0.18f, 0.16f), bridges: false),
        new("Sea", 4, MoveBg.stage.sea, "sea", new Color(0.20f, 0.45f, 0.62f), bridges: false),
        new("Tropic", 5, MoveBg.stage.tropic, "tropic", new Color(0.55f, 0.70f, 0.38f), bridges: false),
        new("Jungle", 6, MoveBg.stage.jungle, "jungle", new Color(0.20f, 0.38f, 0.22f), bridges: false),
        new("Wasteland", 7, MoveBg.stage.wasteland, "wasteland", new Color(0.48f, 0.42f, 0.32f), bridges: false),
    };

    /// <summary>
    /// Terrain types, one per kind of piece: 0 land, 5 land with a stream, 1 land into water, 2 open
    /// water, 4 open water drawn the other way, 3 water into land. A boss that wants land asks for 0,
    /// one that wants open water for 2. The bridges have a type of their own that nothing lists.
    /// </summary>
    public const int Land = 0, ToWater = 1, Water = 2, ToLand = 3, WaterFlipped = 4, Stream = 5, Bridge = 9;

    /// <summary>Pieces that end in land may be followed by land, a stream or a shore into water; water by water or a shore into land.</summary>
    public static int[] Followers(int type) => type is Land or ToLand or Stream ? new[] { Land, ToWater, Stream } : new[] { Water, ToLand, WaterFlipped };
}
