using System.Text;
using static Raylib_cs.Raylib;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Gives the window (and the task bar) an icon rasterized from a sprite's source, kept in a cache
/// file beside the atlas's (keyed like them by the source's bytes and size), so a start with
/// everything cached never starts the rasterizer. A damaged or stale icon file is rebuilt.
/// </summary>
public static class WindowIcon
{
    /// <summary>An icon's pixels (straight alpha, RGBA).</summary>
    public sealed record Picture(byte[] Pixels, int Width, int Height);

    static readonly byte[] Magic = Encoding.ASCII.GetBytes("PSICON1");
    const int MaxSide = 1024;

    /// <summary>The icon's cache file in a directory.</summary>
    public static string PathOf(string directory) => Path.Combine(directory, "icon.cache");

    /// <summary>
    /// The icon from its cache file in <paramref name="cacheDirectory"/>, else rasterized from the
    /// sprite's source and written there (any thread; null directory: never cached); null when the
    /// sprite is not among the sources or cannot be drawn.
    /// </summary>
    public static Picture Load(IReadOnlyList<SpriteSource> sources, string sprite, string cacheDirectory)
    {
        SpriteSource? found = null;
        foreach (var s in sources) if (s.Name == sprite) { found = s; break; }
        if (found is not { } source) return null;
        string path = cacheDirectory == null ? null : PathOf(cacheDirectory);
        string key = path == null ? null : AtlasCache.KeyOf(new[] { source });
        var icon = path == null ? null : Read(path, key);
        if (icon != null) return icon;
        icon = Rasterize(source);
        if (icon != null && path != null) Write(path, key, icon);
        return icon;
    }

    /// <summary>Rasterizes the icon from the source of a sprite (any thread); null when it is not among the sources or cannot be drawn.</summary>
    public static Picture Rasterize(IReadOnlyList<SpriteSource> sources, string sprite)
    {
        foreach (var s in sources) if (s.Name == sprite) return Rasterize(s);
        return null;
    }

    static Picture Rasterize(SpriteSource s)
    {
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

    // The cached icon for a key, or null (no file, another key, a damaged file).
    static Picture Read(string path, string key)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var fs = File.OpenRead(path);
            using var r = new BinaryReader(fs, Encoding.UTF8);
            if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) || r.ReadString() != key) return null;
            int w = r.ReadInt32(), h = r.ReadInt32();
            if (w < 1 || h < 1 || w > MaxSide || h > MaxSide || fs.Length - fs.Position != (long)w * h * 4) return null;
            var pixels = r.ReadBytes(w * h * 4);
            return pixels.Length == w * h * 4 ? new Picture(pixels, w, h) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or EndOfStreamException) { return null; }
    }

    // Writes the icon atomically; a failure only means it is rasterized again next time.
    static void Write(string path, string key, Picture icon)
    {
        string tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)));
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var w = new BinaryWriter(fs, Encoding.UTF8))
            {
                w.Write(Magic); w.Write(key); w.Write(icon.Width); w.Write(icon.Height); w.Write(icon.Pixels);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(tmp); } catch (Exception) { /* nothing more to do */ }
        }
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
