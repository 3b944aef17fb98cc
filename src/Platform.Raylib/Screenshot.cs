using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>Saves the picture being drawn as a PNG.</summary>
public static class Screenshot
{
    /// <summary>
    /// Writes the whole window (bars included) as it is drawn so far this frame. Call after drawing
    /// and before the frame ends. Returns null on success, else the reason.
    /// </summary>
    public static string Save(string path)
    {
        string full = Path.GetFullPath(path);
        try { Directory.CreateDirectory(Path.GetDirectoryName(full)!); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return ex.Message; }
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
