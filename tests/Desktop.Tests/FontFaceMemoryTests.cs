using PandaSky.Platform.Raylib;
using static Raylib_cs.Raylib;

namespace PandaSky.Desktop.Tests;

/// <summary>
/// What the font faces cost on the card: the glyphs of a face share one picture without overlapping
/// (filtering never reaches a neighbour's ink) and without the empty half of a power-of-two square,
/// and a scene keeps only the faces its texts use.
/// </summary>
[Collection("windows")]
public class FontFaceMemoryTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(24)]
    [InlineData(80)]
    [InlineData(160)]
    public unsafe void Glyphs_sit_apart_inside_a_picture_they_mostly_fill(int size)
    {
        string path = FontLocator.Find();
        Assert.True(path != null, "no TTF font on this machine (install fonts-dejavu-core)");
        var raster = FontFace.Rasterize(File.ReadAllBytes(path), size);
        Assert.NotNull(raster);
        try
        {
            int w = raster.Image.Width, h = raster.Image.Height;
            long ink = 0;
            var boxes = new List<(float x0, float y0, float x1, float y1)>();
            foreach (var g in raster.Glyphs)
            {
                // The glyph's rectangle with its clear border lies inside the picture…
                Assert.InRange(g.SrcX, 0, w - g.SrcW);
                Assert.InRange(g.SrcY, 0, h - g.SrcH);
                boxes.Add((g.SrcX, g.SrcY, g.SrcX + g.SrcW, g.SrcY + g.SrcH));
                ink += (long)g.SrcW * (long)g.SrcH;
            }
            // …and shares none of it with another glyph's.
            boxes.Sort((a, b) => a.x0.CompareTo(b.x0));
            for (int i = 0; i < boxes.Count; i++)
                for (int j = i + 1; j < boxes.Count && boxes[j].x0 < boxes[i].x1; j++)
                    Assert.False(boxes[j].y0 < boxes[i].y1 && boxes[i].y0 < boxes[j].y1, $"two glyphs overlap at {size} px: {boxes[i]} and {boxes[j]}");
            Assert.True(ink >= 0.7 * w * h, $"at {size} px the glyphs fill {ink * 100.0 / (w * h):0} % of a {w}x{h} picture");

            // The border is clear: grey (= alpha) is zero on every pixel of it.
            var px = (byte*)raster.Image.Data;
            foreach (var g in raster.Glyphs)
                for (int y = (int)g.SrcY; y < g.SrcY + g.SrcH; y++)
                    for (int x = (int)g.SrcX; x < g.SrcX + g.SrcW; x++)
                    {
                        bool border = x < g.SrcX + FontFace.GlyphPadding || x >= g.SrcX + g.SrcW - FontFace.GlyphPadding
                                   || y < g.SrcY + FontFace.GlyphPadding || y >= g.SrcY + g.SrcH - FontFace.GlyphPadding;
                        if (border) Assert.Equal(0, px[(y * w + x) * 2 + 1]);
                    }
        }
        finally { UnloadImage(raster.Image); }
    }

    [WindowFact]
    public void A_scene_keeps_only_the_faces_its_texts_use()
    {
        using var x = new Xvfb();
        string before = Environment.GetEnvironmentVariable("DISPLAY");
        DrawingTests.SetEnv("DISPLAY", x.Display);
        try
        {
            using var window = DesktopWindow.Open("font test", 540, 960, 540, 960, false);
            using var fonts = FontSet.Open(FontLocator.Find(), null);
            fonts.Prepare(new[] { 20f, 40f, 80f });
            var kept = fonts.Face(40);
            long three = fonts.PixelCount;

            // The next scene writes at 40 and 14 px: 20 and 80 go, 40 stays as it was, 14 is made.
            fonts.Prepare(new[] { 39.6f, 14f });
            Assert.Same(kept, fonts.Face(40));
            Assert.Equal(14, fonts.Face(14).PixelSize);
            long twoWithoutBig = fonts.PixelCount;
            Assert.True(twoWithoutBig < three, $"the faces held {three} px before and {twoWithoutBig} px after");
            Assert.Equal(0, fonts.MadeWhileDrawing);

            // A size it no longer has is drawn with a larger face it kept (within twice the size), not made on the spot.
            Assert.Same(kept, fonts.Face(24));
            Assert.Equal(0, fonts.MadeWhileDrawing);
        }
        finally { DrawingTests.SetEnv("DISPLAY", before); }
    }
}
