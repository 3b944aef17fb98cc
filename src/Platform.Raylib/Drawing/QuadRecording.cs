using System.Numerics;
using Raylib_cs;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// The quads of drawn frames, kept as plain sprites (texture, source rectangle in texels,
/// destination centre, size and turn in window pixels, colour), so that they can be drawn again
/// with raylib's own sprite call. Filled by <see cref="QuadBatch"/> while it is set as its recording.
/// </summary>
public sealed class QuadRecording
{
    /// <summary>One recorded quad.</summary>
    public readonly record struct Sprite(Texture2D texture, Rectangle source, Vector2 centre, Vector2 size, float degrees, Raylib_cs.Color color);

    /// <summary>The quads recorded, in drawing order.</summary>
    public readonly List<Sprite> Sprites = new(4096);

    /// <summary>Records a quad given by three corners (top-left, top-right, bottom-left as drawn) and its texture coordinates.</summary>
    public void Add(Texture2D texture, Vector2 tl, Vector2 tr, Vector2 bl, float u0, float v0, float u1, float v1, Raylib_cs.Color color)
    {
        var across = tr - tl;
        var down = bl - tl;
        var source = new Rectangle(u0 * texture.Width, v0 * texture.Height, (u1 - u0) * texture.Width, (v1 - v0) * texture.Height);
        var centre = tl + (across + down) * 0.5f;
        Sprites.Add(new Sprite(texture, source, centre, new Vector2(across.Length(), down.Length()),
            MathF.Atan2(across.Y, across.X) * 180f / MathF.PI, color));
    }

    /// <summary>Forgets what was recorded.</summary>
    public void Clear() => Sprites.Clear();
}
