using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// The art groups every scene shows: the art of play and its interface (the plane, foes, shots,
/// pickups, effects, super weapons, HUD and panels). A scene's own art (a landscape's terrain, the
/// menu, the comic, the bosses) is a folder of its own, declared by the scenes that show it; see
/// src/Game/Art/SPRITES.md.
/// </summary>
[Content]
public static class ArtGroups
{
    /// <summary>Folders of the shared art.</summary>
    public static readonly string[] Shared = { "player", "foes", "pickups", "fx", "weapons", "ui" };

    /// <summary>The group of a landscape's terrain tiles.</summary>
    public static string Terrain(Landscape l) => "terrain/" + l.tiles;

    /// <summary>
    /// The group of a landscape's land tiles alone (a, b and c, in a folder below its terrain): a
    /// scene flying over land only (the tutorial) leaves the shores, the water and the bridges off
    /// the card. <see cref="Terrain"/> takes them in too.
    /// </summary>
    public static string LandTiles(Landscape l) => Terrain(l) + "/land";

    static void Register(World w) => w.Scenes.Art.SetShared(Shared);
}
