/*
 * Builds small font trees in temporary folders and checks which file FontLocator picks from them.
 * The same valid font bytes are used under each name, so only name and place can decide the
 * result.
 */
using PandaSky.Platform.Raylib;

namespace PandaSky.Desktop.Tests;

public class FontLocatorTests
{
    [Fact]
    public void A_preferred_bold_sans_wins_over_other_fonts_and_none_gives_null()
    {
        string root = TempDir.Make();
        Directory.CreateDirectory(Path.Combine(root, "a"));
        Directory.CreateDirectory(Path.Combine(root, "z", "dejavu"));
        File.WriteAllBytes(Path.Combine(root, "a", "Aardvark.ttf"), TinyFont.Bytes());
        File.WriteAllBytes(Path.Combine(root, "z", "dejavu", "DejaVuSans.ttf"), TinyFont.Bytes());
        File.WriteAllBytes(Path.Combine(root, "z", "dejavu", "DejaVuSans-Bold.ttf"), TinyFont.Bytes());
        Assert.Equal(Path.Combine(root, "z", "dejavu", "DejaVuSans-Bold.ttf"), FontLocator.Find(new[] { root }));

        // With both DejaVu files gone only the plain fallback is left, and the root that does not
        // exist must be passed over without an exception.
        File.Delete(Path.Combine(root, "z", "dejavu", "DejaVuSans-Bold.ttf"));
        File.Delete(Path.Combine(root, "z", "dejavu", "DejaVuSans.ttf"));
        Assert.Equal(Path.Combine(root, "a", "Aardvark.ttf"), FontLocator.Find(new[] { root, "/no/such/dir" }));
        Assert.Null(FontLocator.Find(new[] { TempDir.Make() }));
    }
}
