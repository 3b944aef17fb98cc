using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Draws one frame of a world into the window: black bars around the letterboxed picture, then
/// the picture itself, clipped to its rectangle.
/// </summary>
public sealed class FrameDrawer
{
    readonly AtlasTexture atlas;
    readonly Logger log;

    /// <summary>A drawer using an uploaded atlas.</summary>
    public FrameDrawer(AtlasTexture atlas, Logger log)
    {
        this.atlas = atlas;
        this.log = log;
    }

    /// <summary>Draws the world; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(World world, in Letterbox box)
    {
        ClearBackground(Raylib_cs.Color.Black);
        BeginScissorMode((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
        DrawRectangle((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height), new Raylib_cs.Color(20, 24, 40, 255));
        EndScissorMode();
    }
}
