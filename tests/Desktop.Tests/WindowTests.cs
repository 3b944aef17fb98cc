/*
 * Runs the built game as a separate process on a private X display and judges it from outside, by
 * its exit code, stderr, log, JSON report and screenshot. Each test starts an Xvfb, gives the game
 * fresh directories, then either lets a frame limit end the run or waits for the first-frame log
 * line before sending input, a signal or a close request. The report and the picture are read only
 * after the process has ended. The helpers at the bottom choose a sprite to look for and compare
 * colours with a tolerance, since scaling shifts them.
 */
using System.Numerics;
using PandaSky.Game;
using PandaSky.Platform;
using PandaSky.Platform.Raylib;
using SkiaSharp;
using PandaSky.Game.Content;

namespace PandaSky.Desktop.Tests;

/// <summary>The real game in a real window under a private X server, checked from its screenshots and reports.</summary>
[Collection("windows")]
public class WindowTests
{
    const int WindowW = 720, WindowH = 960;   // wider than 9:16: bars 90 px left and right
    /// <summary>
    /// A 9:16 picture 960 high is 540 wide, which leaves (720 - 540) / 2 = 90 for each bar.
    /// </summary>
    const int BarW = 90;

    static string ArtDir => Path.Combine(GameProcess.OutputDir, "Art");

    // A home whose ALSA settings make the default sound device a silent sink that still plays (null) or one that cannot open.
    static Dictionary<string, string> WithSound(Dictionary<string, string> env, bool works)
    {
        // HOME points to a new directory, so the settings of whoever runs the tests play no part.
        // The dictionary passed in is changed and returned; Xvfb.Env makes a new one at each read,
        // so no other run sees this.
        string home = TempDir.Make();
        File.WriteAllText(Path.Combine(home, ".asoundrc"), works ? "pcm.!default { type null }\n" : "pcm.!default { type hw card 97 }\n");
        env["HOME"] = home;
        return env;
    }

    [WindowFact]
    public void The_gallery_screenshot_shows_the_sprites_inside_the_letterbox()
    {
        using var x = new Xvfb();
        string dir = TempDir.Make(), shot = Path.Combine(dir, "g.png"), report = Path.Combine(dir, "r.json");
        // The frame limit ends the run by itself, one frame after the one asked for as a
        // screenshot.
        var (code, _, err) = GameProcess.Run(new[]
        {
            "--scene", "Gallery", "--frames", "61", "--screenshot", shot, "--screenshot-frame", "60",
            "--size", $"{WindowW}x{WindowH}", "--report", report, "--data-dir", Path.Combine(dir, "data"),
        }, WithSound(x.Env, works: false));
        Assert.True(code == 0, err);
        // No sound device: the game runs silent and says so once.
        Assert.Single(err.Split('\n'), l => l.Contains("sound"));
        Assert.DoesNotContain("ALSA lib", err);
        using var png = SKBitmap.Decode(shot);
        Assert.NotNull(png);
        Assert.Equal((WindowW, WindowH), (png.Width, png.Height));

        // The bars are black; the picture is not, and holds many colours.
        for (int y = 0; y < WindowH; y += 7)
        {
            // Column 3 and its mirror test the outer edges, and column 89 is the last one before
            // the picture, so a bar that is too narrow fails here.
            Assert.Equal(SKColors.Black, Opaque(png.GetPixel(3, y)));
            Assert.Equal(SKColors.Black, Opaque(png.GetPixel(WindowW - 4, y)));
            Assert.Equal(SKColors.Black, Opaque(png.GetPixel(BarW - 1, y)));
        }
        var colours = new HashSet<SKColor>();
        // Every second pixel of columns 90 to 629 is sampled. A blank or single-coloured picture
        // would stay far below the limit.
        for (int y = 0; y < WindowH; y += 2)
            for (int px = BarW; px < WindowW - BarW; px += 2) colours.Add(png.GetPixel(px, y));
        Assert.True(colours.Count > 300, $"only {colours.Count} colours in the picture");

        // Between the cells: the gallery's background colour, right inside the left bar.
        var bg = GalleryLayout.Background;
        // The background's channels run from 0 to 1 and are scaled to bytes. The pixel read is
        // (92, 957), just inside the picture's bottom left corner.
        AssertNear(new SKColor((byte)(bg.r * 255), (byte)(bg.g * 255), (byte)(bg.b * 255)), png.GetPixel(BarW + 2, WindowH - 3), 6);

        // A known sprite where the layout puts it: the first one whose middle is opaque, in its own colour.
        var (index, expected) = FirstOpaqueSprite();
        var world = GalleryLayout.PictureCenter(index);
        // The window's height shows twice the orthographic size in world units, which gives the
        // pixels per unit. World y grows upwards and screen y downwards, so the distance from the
        // camera is subtracted from the middle.
        float ppu = WindowH / (2 * GalleryLayout.OrthographicSize);
        int sx = (int)MathF.Round(WindowW / 2f + world.X * ppu), sy = (int)MathF.Round(WindowH / 2f - (world.Y - GalleryLayout.CameraStartY) * ppu);
        // The wide tolerance and the averaged block allow for the sprite being scaled and filtered
        // on its way to the screen.
        AssertNear(expected, Average(png, sx, sy), 40);

        var r = GameProcess.ReadReport(report);
        Assert.Equal("window", r.GetProperty("mode").GetString());
        Assert.Equal(0, r.GetProperty("atlas").GetProperty("missing").GetArrayLength());
        Assert.True(r.GetProperty("atlas").GetProperty("sprites").GetInt32() > 0);
        Assert.Equal(shot, r.GetProperty("screenshot").GetString());
        Assert.False(r.GetProperty("audio").GetProperty("device").GetBoolean());
    }

    [WindowFact(needsXdotool: true)]
    public void Real_mouse_keys_and_focus_changes_reach_the_game()
    {
        using var x = new Xvfb(1280, 1024);
        string dir = TempDir.Make(), report = Path.Combine(dir, "r.json"), shot = Path.Combine(dir, "full.png"), data = Path.Combine(dir, "data");
        // The screenshot is taken at the last frame, so the whole input script below has to be
        // done within 420 frames.
        using var game = new GameProcess(new[]
        {
            "--scene", "Gallery", "--frames", "420", "--screenshot", shot, "--screenshot-frame", "420",
            "--report", report, "--data-dir", data,
        }, WithSound(x.Env, works: true));
        // Input sent before the window is up would be lost, so the script waits for the first
        // frame.
        Assert.True(game.WaitForLog(data, WindowRunner.FirstFrameLine), "the game never showed a frame\n" + game.Stderr);
        // The search may print several window ids, one to a line; the first is used.
        string window = x.Xdotool("search", "--sync", "--onlyvisible", "--name", "Panda Sky Patrol").Split('\n')[0];
        x.Xdotool("windowfocus", "--sync", window);
        x.Xdotool("mousemove", "--window", window, "270", "700");
        x.Xdotool("mousedown", "1");
        // The pauses let frames go by with the button down; the report must show at least five
        // held frames.
        Thread.Sleep(250);
        x.Xdotool("mousemove", "--window", window, "270", "600");
        Thread.Sleep(100);
        // The drag goes on in a second move, so the pointer travels 700 - 400 = 300 pixels in all
        // with one press.
        x.Xdotool("mousemove", "--window", window, "270", "400");
        Thread.Sleep(250);
        x.Xdotool("mouseup", "1");
        Thread.Sleep(150);
        x.Xdotool("key", "Escape");           // a quick tap: down and up between two frames
        Thread.Sleep(150);
        // This key is held across frames, unlike the tap before it, yet each counts once: backKeys
        // must be 2.
        x.Xdotool("keydown", "BackSpace");
        Thread.Sleep(150);
        x.Xdotool("keyup", "BackSpace");
        Thread.Sleep(150);
        // A search depth of 0 matches only the root window, which serves as the other window to
        // take the focus.
        string root = x.Xdotool("search", "--maxdepth", "0", "--name", "").Split('\n')[0];
        x.Xdotool("windowfocus", root);      // another window takes the focus: the app pauses
        Thread.Sleep(300);
        x.Xdotool("windowfocus", "--sync", window);
        Thread.Sleep(300);
        // Sent last, so that the pointer positions above belong to the window's first size and the
        // final screenshot shows fullscreen.
        x.Xdotool("key", "F11");
        int code = game.WaitForExit(60);
        Assert.True(code == 0, game.Stderr);

        var r = GameProcess.ReadReport(report);
        var p = r.GetProperty("pointer");
        Assert.Equal(1, p.GetProperty("presses").GetInt32());
        Assert.Equal(1, p.GetProperty("releases").GetInt32());
        Assert.True(p.GetProperty("heldFrames").GetInt32() >= 5);
        // Window (270, 700) is logical (270, 260): the origin is bottom-left and y goes up.
        Assert.Equal(270, p.GetProperty("firstPress")[0].GetDouble(), 1.0);
        Assert.Equal(260, p.GetProperty("firstPress")[1].GetDouble(), 1.0);
        // The release at window y 400 is logical 960 - 400 = 560, and 560 - 260 = 300 is the drag
        // length checked next.
        Assert.Equal(560, p.GetProperty("lastRelease")[1].GetDouble(), 1.0);
        Assert.InRange(p.GetProperty("longestDrag").GetDouble(), 295, 305);
        Assert.Equal(2, p.GetProperty("backKeys").GetInt32());

        // The press played the gallery's click through the sound device.
        var a = r.GetProperty("audio");
        Assert.True(a.GetProperty("device").GetBoolean());
        Assert.True(a.GetProperty("clips").GetInt32() >= 1);
        // These two figures show that sound was really mixed and was not silence, which an opened
        // device alone would not prove.
        Assert.True(a.GetProperty("mixedSeconds").GetDouble() > 1.0);
        Assert.True(a.GetProperty("peak").GetDouble() > 0.1);

        var w = r.GetProperty("window");
        Assert.Equal(1, w.GetProperty("pauses").GetInt32());
        Assert.Equal(1, w.GetProperty("resumes").GetInt32());
        Assert.True(w.GetProperty("fullscreen").GetBoolean());
        Assert.Equal((1280, 1024), (w.GetProperty("width").GetInt32(), w.GetProperty("height").GetInt32()));
        // The log names the size in force after the switch (it once gave the window's old size).
        Assert.Contains("fullscreen on: 1280x1024", File.ReadAllText(Path.Combine(data, "game.log")));

        // Fullscreen on a 5:4 screen: a 576-pixel-wide picture in the middle, bars either side.
        using var png = SKBitmap.Decode(shot);
        Assert.Equal((1280, 1024), (png.Width, png.Height));
        // The picture is 1024 × 9 / 16 = 576 wide and starts at (1280 - 576) / 2 = 352, so it
        // covers columns 352 to 927. Columns 351 and 928 are the bar pixels that touch it.
        foreach (int y in new[] { 10, 500, 1010 })
        {
            Assert.Equal(SKColors.Black, Opaque(png.GetPixel(351, y)));
            Assert.Equal(SKColors.Black, Opaque(png.GetPixel(928, y)));
        }
        Assert.NotEqual(SKColors.Black, Opaque(png.GetPixel(640, 1010)));
    }

    [WindowFact]
    public void A_stop_signal_ends_a_window_run_cleanly_with_the_store_saved()
    {
        using var x = new Xvfb();
        string dir = TempDir.Make(), report = Path.Combine(dir, "r.json"), data = Path.Combine(dir, "data");
        // No frame limit is given, so only the signal ends this run.
        using var game = new GameProcess(new[] { "--scene", "Gallery", "--report", report, "--data-dir", data, "--mute" }, x.Env);
        Assert.True(game.WaitForLog(data, WindowRunner.FirstFrameLine), "the game never showed a frame\n" + game.Stderr);
        // This waits for the kill command alone; the game's own exit is awaited on the next line.
        using (var kill = System.Diagnostics.Process.Start("kill", new[] { "-TERM", game.Id.ToString() })) kill!.WaitForExit();
        Assert.True(game.WaitForExit(30) == 0, game.Stderr);
        // The recorded reason tells a handled signal from any other ending with code 0.
        Assert.Equal("signal", GameProcess.ReadReport(report).GetProperty("exit").GetString());
        Assert.True(File.Exists(Path.Combine(data, KeyValueStore.FileName)));
    }

    [WindowFact(needsXdotool: true)]
    public void Closing_the_window_quits_saves_and_exits_0()
    {
        using var x = new Xvfb();
        string dir = TempDir.Make(), report = Path.Combine(dir, "r.json"), data = Path.Combine(dir, "data");
        using var game = new GameProcess(new[] { "--scene", "Gallery", "--report", report, "--data-dir", data, "--mute" }, x.Env);
        Assert.True(game.WaitForLog(data, WindowRunner.FirstFrameLine), "the game never showed a frame\n" + game.Stderr);
        string window = x.Xdotool("search", "--sync", "--onlyvisible", "--name", "Panda Sky Patrol").Split('\n')[0];
        // The id goes on as text and is parsed as a decimal number, the form in which xdotool
        // prints it.
        WindowCloser.RequestClose(x.Display, window);
        Assert.True(game.WaitForExit(30) == 0, game.Stderr);
        Assert.Equal("closed", GameProcess.ReadReport(report).GetProperty("exit").GetString());
        Assert.True(File.Exists(Path.Combine(data, KeyValueStore.FileName)));
        Assert.True(game.WaitForLog(data, "quit after"));
    }

    /// <summary>
    /// Finds a sprite whose colour can be predicted on screen: it rasterizes the art in gallery
    /// order and returns the position and middle colour of the first with an even, opaque centre.
    /// The position counts within the filtered name list and is what the caller hands to
    /// PictureCenter.
    /// </summary>
    static (int index, SKColor colour) FirstOpaqueSprite()
    {
        var sizes = ArtSources.Read(ArtDir, null).ToDictionary(s => s.Name);
        SpriteCatalog.LoadSvgDirectory(ArtDir);
        var names = GalleryLayout.SpriteNames().Where(sizes.ContainsKey).ToList();
        for (int i = 0; i < names.Count; i++)
        {
            var src = sizes[names[i]];
            var px = SvgRasterizer.Rasterize(src.Path, src.PixelWidth, src.PixelHeight, out _);
            // Art that cannot be rasterized is passed over, but i still counts it, so later
            // positions stay right.
            if (px == null) continue;
            int cx = src.PixelWidth / 2, cy = src.PixelHeight / 2;
            // Opaque and flat around the middle, so scaling and filtering cannot change it much.
            bool flat = true;
            var c0 = At(px, src.PixelWidth, cx, cy);
            for (int dy = -2; dy <= 2 && flat; dy++)
                for (int dx = -2; dx <= 2 && flat; dx++)
                {
                    var c = At(px, src.PixelWidth, cx + dx, cy + dy);
                    // Every pixel of the 5 × 5 block must be fully opaque and differ from the
                    // middle by less than 30, summed over the three channels. The first failure
                    // ends both loops.
                    flat = c.Alpha == 255 && Math.Abs(c.Red - c0.Red) + Math.Abs(c.Green - c0.Green) + Math.Abs(c.Blue - c0.Blue) < 30;
                }
            if (flat) return (i, c0);
        }
        throw new InvalidOperationException("no sprite with an opaque middle");
    }

    /// <summary>
    /// Pixels are four bytes each, in rows without padding: with w = 10, the pixel (3, 2) starts at
    /// (2 × 10 + 3) × 4 = 92.
    /// </summary>
    static SKColor At(byte[] px, int w, int x, int y) { int i = (y * w + x) * 4; return new SKColor(px[i], px[i + 1], px[i + 2], px[i + 3]); }

    /// <summary>
    /// Drops the screenshot's alpha from the comparison, so that only the colour has to match.
    /// </summary>
    static SKColor Opaque(SKColor c) => c.WithAlpha(255);

    /// <summary>
    /// Mean of the 3 × 3 block around the point, rounded down; the point must lie at least one
    /// pixel inside the bitmap.
    /// </summary>
    static SKColor Average(SKBitmap b, int x, int y)
    {
        int r = 0, g = 0, bl = 0, n = 0;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++) { var c = b.GetPixel(x + dx, y + dy); r += c.Red; g += c.Green; bl += c.Blue; n++; }
        return new SKColor((byte)(r / n), (byte)(g / n), (byte)(bl / n));
    }

    /// <summary>
    /// The largest single channel difference counts, not the sum: (10, 20, 30) against (14, 20, 21)
    /// is 9 apart. Alpha is not compared.
    /// </summary>
    static void AssertNear(SKColor expected, SKColor actual, int tolerance)
    {
        int d = Math.Max(Math.Abs(expected.Red - actual.Red), Math.Max(Math.Abs(expected.Green - actual.Green), Math.Abs(expected.Blue - actual.Blue)));
        Assert.True(d <= tolerance, $"expected about {expected}, got {actual}");
    }
}
