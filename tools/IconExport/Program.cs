using PandaSky.Platform.Raylib;
using SkiaSharp;

// Draws the application icon from the game's own art (the panda's plane on a round patch of sky)
// in the sizes desktops look for, laid out as an icon theme folder:
//   dotnet run --project tools/IconExport -- DIR [NAME]
// writes DIR/hicolor/<N>x<N>/apps/NAME.png for every size N.
int[] sizes = { 16, 24, 32, 48, 64, 128, 256, 512 };
if (args.Length is < 1 or > 2 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: IconExport DIR [NAME]   (writes DIR/hicolor/NxN/apps/NAME.png)");
    return 2;
}
string dir = args[0];
string name = args.Length > 1 ? args[1] : "pandasky-patrol";
string plane = Path.Combine(AppContext.BaseDirectory, "Art", "player", "plane_armor1.svg");
if (!File.Exists(plane))
{
    Console.Error.WriteLine($"IconExport: the plane's picture is missing: {plane}");
    return 1;
}

foreach (int size in sizes)
{
    using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
    using (var canvas = new SKCanvas(bitmap))
    {
        canvas.Clear(SKColors.Transparent);
        DrawSky(canvas, size);
        if (!DrawPlane(canvas, plane, size, out string error))
        {
            Console.Error.WriteLine($"IconExport: could not draw the icon at {size}: {error}");
            return 1;
        }
    }
    string folder = Path.Combine(dir, "hicolor", $"{size}x{size}", "apps");
    Directory.CreateDirectory(folder);
    using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
    using var file = File.Create(Path.Combine(folder, name + ".png"));
    data.SaveTo(file);
}
Console.WriteLine($"IconExport: {sizes.Length} sizes of {name}.png under {Path.Combine(dir, "hicolor")}");
return 0;

// A round patch of sky with the dark outline of the game's sprites and a soft highlight.
static void DrawSky(SKCanvas canvas, int size)
{
    float c = size / 2f, outline = Math.Max(1f, size * 0.035f), r = c - outline / 2f;
    using var fill = new SKPaint { IsAntialias = true };
    fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size),
        new[] { new SKColor(0x8f, 0xd3, 0xf4), new SKColor(0x3f, 0x8e, 0xcf) }, SKShaderTileMode.Clamp);
    canvas.DrawCircle(c, c, r, fill);
    using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 60) };
    canvas.DrawOval(c, c - r * 0.45f, r * 0.7f, r * 0.35f, shine);
    using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = outline, Color = new SKColor(0x23, 0x26, 0x33) };
    canvas.DrawCircle(c, c, r, rim);
}

// The plane, kept to its own proportions, centred and a little smaller than the patch.
static bool DrawPlane(SKCanvas canvas, string path, int size, out string error)
{
    const float aspect = 156f / 144f;   // the sprite's own width over height
    int w = Math.Max(1, (int)(size * 0.78f)), h = Math.Max(1, (int)(w / aspect));
    var pixels = SvgRasterizer.Rasterize(path, w, h, out error);
    if (pixels == null) return false;
    using var picture = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
    System.Runtime.InteropServices.Marshal.Copy(pixels, 0, picture.GetPixels(), pixels.Length);
    using var image = SKImage.FromBitmap(picture);
    canvas.DrawImage(image, (size - w) / 2f, (size - h) / 2f, SKSamplingOptions.Default);   // drawn at its own size: no resampling
    return true;
}
