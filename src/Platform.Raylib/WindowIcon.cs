using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>Gives the window (and the task bar) an icon cut from a sprite of the atlas.</summary>
public static class WindowIcon
{
    /// <summary>Sets the icon from a sprite; false when the atlas does not have it.</summary>
    public static unsafe bool Set(AtlasImage atlas, string sprite)
    {
        if (!atlas.Regions.TryGetValue(sprite, out var r)) return false;
        var page = atlas.Pages[r.Page];
        // The icon wants straight alpha: undo the atlas's premultiplication.
        var pixels = new byte[r.Width * r.Height * 4];
        for (int y = 0; y < r.Height; y++)
            for (int x = 0; x < r.Width; x++)
            {
                int s = ((r.Y + y) * page.Width + r.X + x) * 4, d = (y * r.Width + x) * 4;
                byte a = page.Pixels[s + 3];
                for (int c = 0; c < 3; c++) pixels[d + c] = a == 0 ? (byte)0 : (byte)Math.Min(255, page.Pixels[s + c] * 255 / a);
                pixels[d + 3] = a;
            }
        fixed (byte* p = pixels)
        {
            SetWindowIcon(new Raylib_cs.Image
            {
                Data = p, Width = r.Width, Height = r.Height, Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            });
        }
        return true;
    }
}
