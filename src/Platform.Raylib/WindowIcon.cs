using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>Gives the window (and the task bar) an icon rasterized from a sprite's source.</summary>
public static class WindowIcon
{
    /// <summary>An icon's pixels (straight alpha, RGBA).</summary>
    public sealed record Picture(byte[] Pixels, int Width, int Height);

    /// <summary>Rasterizes the icon from the source of a sprite (any thread); null when it is not among the sources or cannot be drawn.</summary>
    public static Picture Rasterize(IReadOnlyList<SpriteSource> sources, string sprite)
    {
        foreach (var s in sources)
        {
            if (s.Name != sprite) continue;
            var pixels = SvgRasterizer.Rasterize(s.Path, s.PixelWidth, s.PixelHeight, out _);
            if (pixels == null) return null;
            // The icon wants straight alpha: undo the rasterizer's premultiplication.
            for (int i = 0; i < pixels.Length; i += 4)
            {
                byte a = pixels[i + 3];
                for (int c = 0; c < 3; c++) pixels[i + c] = a == 0 ? (byte)0 : (byte)Math.Min(255, pixels[i + c] * 255 / a);
            }
            return new Picture(pixels, s.PixelWidth, s.PixelHeight);
        }
        return null;
    }

    /// <summary>Sets the window's icon (the window's thread); false without a picture.</summary>
    public static unsafe bool Set(Picture icon)
    {
        if (icon == null) return false;
        fixed (byte* p = icon.Pixels)
        {
            SetWindowIcon(new Raylib_cs.Image
            {
                Data = p, Width = icon.Width, Height = icon.Height, Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            });
        }
        return true;
    }
}
