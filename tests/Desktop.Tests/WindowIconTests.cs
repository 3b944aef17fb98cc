using PandaSky.Platform.Raylib;

namespace PandaSky.Desktop.Tests;

/// <summary>The window's icon comes from its cache file when the art is unchanged, and is made again when it is not.</summary>
public class WindowIconTests
{
    static string Art(string file) => Path.Combine(AppContext.BaseDirectory, "Fixtures", "art", file);

    [Fact]
    public void The_icon_is_read_from_its_cache_until_the_art_changes_or_the_file_is_damaged()
    {
        string dir = TempDir.Make(), art = Path.Combine(dir, "icon.svg");
        File.Copy(Art("red_box.svg"), art);
        var sources = new[] { new SpriteSource("icon", art, 16, 8) };
        string cache = Path.Combine(dir, "cache"), file = WindowIcon.PathOf(cache);

        var made = WindowIcon.Load(sources, "icon", cache);
        Assert.NotNull(made);
        Assert.Equal((16, 8), (made.Width, made.Height));
        Assert.True(File.Exists(file));
        Assert.Equal(WindowIcon.Rasterize(sources, "icon").Pixels, made.Pixels);

        // Read back, not rasterized again: a mark put into the file's pixels comes out.
        var bytes = File.ReadAllBytes(file);
        bytes[^1] ^= 0x5A;
        File.WriteAllBytes(file, bytes);
        Assert.Equal(made.Pixels[^1] ^ 0x5A, WindowIcon.Load(sources, "icon", cache).Pixels[^1]);

        // A cut file, or art changed since, is made again and the file replaced.
        File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
        Assert.Equal(made.Pixels, WindowIcon.Load(sources, "icon", cache).Pixels);
        Assert.Equal(new FileInfo(file).Length, bytes.Length);
        File.Copy(Art("split.svg"), art, overwrite: true);
        var changed = WindowIcon.Load(sources, "icon", cache);
        Assert.NotEqual(made.Pixels, changed.Pixels);
        Assert.Equal(changed.Pixels, WindowIcon.Load(sources, "icon", null).Pixels);

        Assert.Null(WindowIcon.Load(sources, "no such sprite", cache));
    }
}
