using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The checksums a replay compares. <see cref="Of"/>, taken every 60 frames: the plane's position,
/// health and armour, the score, the stars and the stage of every play mode (the stages' and the
/// tutorial's, <see cref="ModePlane"/>), the number of the live foes' colliders, the
/// scene and the random source's state, folded into 64 bits (FNV-1a). <see cref="OfFrame"/>, taken
/// after every frame for its digest: the same without the foes (counting them walks every collider,
/// which every frame would cost more than recording may). Reading either changes nothing in the
/// game and allocates nothing.
/// </summary>
public static class StateChecksum
{
    const ulong Offset = 0xCBF29CE484222325UL, Prime = 0x100000001B3UL;
    static readonly int FoeLayers = Layers.Mask(Layers.Enemy) | Layers.Mask(Layers.EnemyPlane);

    /// <summary>The checksum of a world's game state now.</summary>
    public static ulong Of(World world) => Rest(world, Plane(), world.Physics.CountActiveOnLayers(FoeLayers));

    /// <summary>The checksum of what changes from frame to frame and costs little to read (everything but the foes).</summary>
    public static ulong OfFrame(World world) => Rest(world, Plane(), -1);

    // Every mode's plane: the tutorial's as the stages' (a mode not in play keeps still values).
    static ulong Plane()
    {
        ulong h = Offset;
        var modes = ModePlane.Modes;
        for (int m = 0; m < modes.Length; m++)
        {
            var mode = modes[m];
            // Not the plane's cached getter: taking a checksum must not change what the game keeps.
            var plane = mode.Alive;
            if (plane != null)
            {
                var p = plane.position;
                h = Mix(h, 1);
                h = Mix(h, BitConverter.SingleToUInt32Bits(p.X));
                h = Mix(h, BitConverter.SingleToUInt32Bits(p.Y));
            }
            else h = Mix(h, 0);
            h = Mix(h, (uint)mode.Health);
            h = Mix(h, (uint)mode.Armor);
            h = Mix(h, (uint)mode.Score);
            h = Mix(h, (uint)mode.Stars);
            h = Mix(h, (uint)mode.Stage);
        }
        return h;
    }

    // The foes' count (left out when negative), the scene and the random source.
    static ulong Rest(World world, ulong h, int foes)
    {
        if (foes >= 0) h = Mix(h, (uint)foes);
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
