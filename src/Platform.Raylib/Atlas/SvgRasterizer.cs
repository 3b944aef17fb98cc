using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Turns one SVG file into premultiplied RGBA pixels at a given size (the picture is stretched to
/// the size, so the SVG's own width/height decide the aspect), either into a new array or straight
/// into a rectangle of a larger picture such as an atlas page. DTDs are refused and nothing
/// external is ever fetched. Safe to call from several threads at once.
/// </summary>
public static class SvgRasterizer
{
    static readonly XmlReaderSettings xml = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>Rasterizes a file; null with a reason when the file cannot be read or drawn.</summary>
    public static unsafe byte[] Rasterize(string path, int width, int height, out string error)
    {
        if (width <= 0 || height <= 0) { error = $"bad size {width}x{height}"; return null; }
        var pixels = new byte[width * height * 4];
        fixed (byte* p = pixels)
            return RasterizeInto(path, width, height, p, width * 4, out error) ? pixels : null;
    }

    /// <summary>
    /// Rasterizes a file into <paramref name="width"/> × <paramref name="height"/> pixels starting at
    /// <paramref name="target"/>, rows <paramref name="rowBytes"/> apart (the rectangle is cleared
    /// first). False with a reason when the file cannot be read or drawn.
    /// </summary>
    public static unsafe bool RasterizeInto(string path, int width, int height, byte* target, int rowBytes, out string error)
    {
        error = null;
        if (width <= 0 || height <= 0) { error = $"bad size {width}x{height}"; return false; }
        try
        {
            using var svg = new SKSvg();
            using (var stream = File.OpenRead(path))
            using (var reader = XmlReader.Create(stream, xml))
                svg.Load(reader);
            var picture = svg.Picture;
            if (picture == null) { error = "no picture in the file"; return false; }
            var cull = picture.CullRect;
            if (!(cull.Width > 0) || !(cull.Height > 0)) { error = "the picture has no size"; return false; }

            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info, (IntPtr)target, rowBytes);
            if (surface == null) { error = "could not make a drawing surface"; return false; }
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / cull.Width, height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
            return true;
        }
        // A broken art file must not stop the game: whatever the parser throws becomes a reason.
        catch (Exception ex)
        {
            error = ex.Message;
            return false;
        }
    }
}
