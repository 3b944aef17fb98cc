using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>Saves the picture being drawn as a PNG.</summary>
public static class Screenshot
{
    /// <summary>
    /// Writes the whole window (bars included) as it is drawn so far this frame. Call after drawing
    /// and before the frame ends. Returns null on success, else the reason. No folder is made.
    /// </summary>
    public static string Save(string path)
    {
        // The caller has checked the place: an ordinary file or a new one in a folder that exists.
        string full = Path.GetFullPath(path);
        // Pending quads are still in the batch; without this the picture shows only the clear colour.
        QuadBatch.Flush();
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            return ExportImage(image, full) ? null : $"could not write {full}";
        }
        finally { UnloadImage(image); }
    }
}
