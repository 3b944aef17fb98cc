using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The checksum a replay compares: the plane's position, health and armour, the score, the stars,
/// the stage, the number of the live foes' colliders, the scene and the random source's state, folded into 64
/// bits (FNV-1a). Reading it changes nothing in the game and allocates nothing.
/// </summary>
public static class StateChecksum
{
    const ulong Offset = 0xCBF29CE484222325UL, Prime = 0x100000001B3UL;
    static readonly int FoeLayers = Layers.Mask(Layers.Enemy) | Layers.Mask(Layers.EnemyPlane);

    /// <summary>The checksum of a world's game state now.</summary>
    public static ulong Of(World world)
    {
        ulong h = Offset;
        // Not the plane's cached getter: taking a checksum must not change what the game keeps.
        var plane = Ardvane.Alive;
        if (plane != null)
        {
            var p = plane.transform.position;
            h = Mix(h, 1);
            h = Mix(h, BitConverter.SingleToUInt32Bits(p.X));
            h = Mix(h, BitConverter.SingleToUInt32Bits(p.Y));
        }
        else h = Mix(h, 0);
        h = Mix(h, (uint)Ardvane.health);
        h = Mix(h, (uint)Ardvane.armor);
        h = Mix(h, (uint)Ardvane.score);
        h = Mix(h, (uint)Ardvane.stars);
        h = Mix(h, (uint)LevelGenerator.currentStage);
        h = Mix(h, (uint)world.Physics.CountActiveOnLayers(FoeLayers));
        string scene = world.Scenes.CurrentName;
        if (scene != null) for (int i = 0; i < scene.Length; i++) h = Mix(h, scene[i]);
        ulong r = world.Random.StateHash;
        h = Mix(h, (uint)r);
        h = Mix(h, (uint)(r >> 32));
        return h;
    }

    static ulong Mix(ulong h, uint v)
    {
        for (int i = 0; i < 4; i++) { h ^= (byte)(v >> (8 * i)); h *= Prime; }
        return h;
    }
}
