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
        Stream stream;
        try { stream = File.OpenRead(path); }
        catch (Exception ex) { error = ex.Message; return false; }
        using (stream) return RasterizeInto(stream, width, height, target, rowBytes, out error);
    }

    // A picture of every kind of element the art uses, for the warm-up.
    const string Sampler = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"32\" height=\"32\" viewBox=\"0 0 32 32\"><defs>"
        + "<linearGradient id=\"l\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#ffe48a\"/><stop offset=\"1\" stop-color=\"#d9601a\"/></linearGradient>"
        + "<radialGradient id=\"r\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\"><stop offset=\"0\" stop-color=\"#fff\" stop-opacity=\"0.8\"/><stop offset=\"1\" stop-color=\"#48f\"/></radialGradient></defs>"
        + "<rect x=\"1\" y=\"1\" width=\"30\" height=\"12\" rx=\"4\" fill=\"url(#l)\"/>"
        + "<g transform=\"translate(16 20) rotate(15)\" opacity=\"0.9\"><circle r=\"8\" fill=\"url(#r)\" stroke=\"#223\" stroke-width=\"1.5\"/>"
        + "<ellipse rx=\"4\" ry=\"2\" fill=\"#fff\"/><line x1=\"-6\" y1=\"0\" x2=\"6\" y2=\"0\" stroke=\"#000\" stroke-linecap=\"round\"/></g>"
        + "<polygon points=\"2,30 8,22 14,30\" fill=\"#3a3\"/><path d=\"M18 30 C20 24 26 24 30 30 Z\" fill=\"#a53\" stroke=\"#000\" stroke-opacity=\"0.5\"/></svg>";

    /// <summary>
    /// Rasterizes a small picture and throws it away: the first picture of a process costs far more
    /// than the rest (the vector libraries load and their code runs for the first time: 0.1-0.2 s),
    /// so a start that will rasterize its art runs this on a worker before it knows which art.
    /// </summary>
    public static unsafe bool WarmUp()
    {
        var pixels = new byte[32 * 32 * 4];
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(Sampler));
        fixed (byte* p = pixels) return RasterizeInto(stream, 32, 32, p, 32 * 4, out _);
    }

    static unsafe bool RasterizeInto(Stream stream, int width, int height, byte* target, int rowBytes, out string error)
    {
        error = null;
        try
        {
            using var svg = new SKSvg();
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
