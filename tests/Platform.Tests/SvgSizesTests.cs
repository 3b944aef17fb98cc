/*
 * Checks that reading an SVG yields its width, height and detail factor, both from a single stream
 * and for a whole folder. The stream case varies one attribute on the root element and expects 1
 * whenever its value is unusable.
 */
using System.Text;

namespace PandaSky.Platform.Tests;

public class SvgSizesTests
{
    // The root element's data-raster-scale: the detail the picture needs, read in the same pass as its size.
    [Theory]
    [InlineData("", 1f)]
    [InlineData(" data-raster-scale=\"0.5\"", 0.5f)]
    [InlineData(" data-raster-scale=\"0.05\"", 0.05f)]
    [InlineData(" data-raster-scale=\"1\"", 1f)]
    [InlineData(" data-raster-scale=\"0.01\"", 1f)]
    [InlineData(" data-raster-scale=\"2\"", 1f)]
    [InlineData(" data-raster-scale=\"half\"", 1f)]
    [InlineData(" data-raster-scale=\"\"", 1f)]
    public void The_detail_comes_from_the_root_element_and_falls_back_to_full(string attribute, float detail)
    {
        // The inner group carries 0.25, so a reader that took the attribute from any element but
        // the root would fail.
        var svg = $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"120\" height=\"60\"{attribute}><g data-raster-scale=\"0.25\"/></svg>";
        using var stream = new MemoryStream(Encoding.UTF8.GetBytes(svg));
        Assert.True(SvgSizes.TryRead(stream, out float w, out float h, out _, out float read, out string error), error);
        // Values out of range are not clamped: 0.05 is accepted, while 0.01 and 2 both give 1, as
        // do "half" and an empty value.
        Assert.Equal((120f, 60f, detail), (w, h, read));
    }

    [Fact]
    public void A_folder_read_gives_every_file_its_detail()
    {
        var dir = Directory.CreateTempSubdirectory("svg-detail").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "calm.svg"), "<svg width=\"400\" height=\"200\" data-raster-scale=\"0.5\"/>");
            File.WriteAllText(Path.Combine(dir, "sharp.svg"), "<svg width=\"40\" height=\"20\"/>");
            var entries = SvgSizes.ReadDirectory(dir);
            // This compares order as well as content, and the names come without their extension.
            Assert.Equal(new[] { ("calm", 0.5f), ("sharp", 1f) }, entries.Select(e => (e.name, e.detail)));
        }
        finally { Directory.Delete(dir, true); }
    }
}
