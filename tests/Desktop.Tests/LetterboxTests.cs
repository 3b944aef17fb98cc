using System.Numerics;
using PandaSky.Platform.Raylib;

namespace PandaSky.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]        // the logical size: no bars
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(720, 960, 90, 0, 540, 960)]       // wider: bars left and right
    [InlineData(1920, 1080, 656, 0, 607.5f, 1080)] // landscape monitor in fullscreen
    [InlineData(540, 1200, 0, 120, 540, 960)]     // taller: bars top and bottom
    public void The_picture_keeps_9_by_16_and_is_centred(int w, int h, float x, float y, float pw, float ph)
    {
        var box = new Letterbox(w, h, 540, 960);
        Assert.Equal(x, box.X, 3);
        Assert.Equal(y, box.Y, 3);
        Assert.Equal(pw, box.Width, 3);
        Assert.Equal(ph, box.Height, 3);
    }

    [Fact]
    public void Window_points_map_to_logical_pixels_with_the_origin_bottom_left()
    {
        var box = new Letterbox(720, 1920, 540, 960);     // picture 720x1280 at y 320, scale 4/3
        Assert.Equal(new Vector2(0, 960), box.WindowToLogical(new Vector2(0, 320)));
        Assert.Equal(new Vector2(540, 0), box.WindowToLogical(new Vector2(720, 1600)));
        Assert.Equal(new Vector2(270, 480), box.WindowToLogical(new Vector2(360, 960)));
        var p = new Vector2(123, 456);
        var back = box.WindowToLogical(box.LogicalToWindow(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
        // A point in a bar is kept on the picture's edge.
        Assert.Equal(new Vector2(270, 960), RaylibInput.ToLogical(box, new Vector2(360, 10)));
        Assert.False(box.Contains(new Vector2(360, 10)));
    }
}
