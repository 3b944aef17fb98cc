using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Turns one SVG file into premultiplied RGBA pixels at a given size (the picture is stretched to
/// the size, so the SVG's own width/height decide the aspect). DTDs are refused and nothing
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
    public static byte[] Rasterize(string path, int width, int height, out string error)
    {
        error = null;
        if (width <= 0 || height <= 0) { error = $"bad size {width}x{height}"; return null; }
        try
        {
            using var svg = new SKSvg();
            using (var stream = File.OpenRead(path))
            using (var reader = XmlReader.Create(stream, xml))
                svg.Load(reader);
            var picture = svg.Picture;
            if (picture == null) { error = "no picture in the file"; return null; }
            var cull = picture.CullRect;
            if (!(cull.Width > 0) || !(cull.Height > 0)) { error = "the picture has no size"; return null; }

            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var pixels = new byte[width * height * 4];
            unsafe
            {
                fixed (byte* p = pixels)
                {
                    using var surface = SKSurface.Create(info, (IntPtr)p, width * 4);
                    if (surface == null) { error = "could not make a drawing surface"; return null; }
                    var canvas = surface.Canvas;
                    canvas.Clear(SKColors.Transparent);
                    canvas.Scale(width / cull.Width, height / cull.Height);
                    canvas.Translate(-cull.Left, -cull.Top);
                    canvas.DrawPicture(picture);
                    canvas.Flush();
                }
            }
            return pixels;
        }
        // A broken art file must not stop the game: whatever the parser throws becomes a reason.
        catch (Exception ex)
        {
            error = ex.Message;
            return null;
        }
    }
}
