/*
 * Runs the game as its own process on an Xvfb display, opened straight on a preview scene, and
 * judges the picture by the colour of single pixels. Both tests go through Shot, which hands back
 * the decoded screenshot together with the JSON report of the same run. The pixel positions hold
 * for the 540x960 window that Shot asks for, so a change of that size moves them all.
 */
using SkiaSharp;

namespace PandaSky.Desktop.Tests;

/// <summary>The main scene's checkpoint menu and daily reward, drawn in a real window.</summary>
[Collection("windows")]
public class MenuPanelWindowTests
{
    /// <summary>
    /// The limit of 121 frames lets the run get to frame 120, whose picture is taken. The exit code
    /// is checked before the files are read, so a failed start shows the game's error output. The
    /// caller disposes the bitmap.
    /// </summary>
    static SKBitmap Shot(Xvfb x, string scene, out System.Text.Json.JsonElement report)
    {
        string dir = TempDir.Make(), shot = Path.Combine(dir, "p.png"), r = Path.Combine(dir, "r.json");
        var (code, _, err) = GameProcess.Run(new[]
        {
            "--scene", scene, "--frames", "121", "--screenshot", shot, "--screenshot-frame", "120", "--mute",
            "--size", "540x960", "--report", r, "--data-dir", Path.Combine(dir, "data"),
        }, x.Env);
        Assert.True(code == 0, err);
        report = GameProcess.ReadReport(r);
        return SKBitmap.Decode(shot);
    }

    /// <summary>
    /// Compares each colour channel on its own, limits included, and ignores alpha: with a
    /// tolerance of 30 an expected red of 113 accepts 83 to 143.
    /// </summary>
    static void Near(SKColor expected, SKColor actual, int tolerance = 30)
        => Assert.True(Math.Abs(expected.Red - actual.Red) <= tolerance && Math.Abs(expected.Green - actual.Green) <= tolerance
            && Math.Abs(expected.Blue - actual.Blue) <= tolerance, $"expected about {expected}, got {actual}");

    [WindowFact]
    public void TheCheckpointMenuShowsTheFreeStartReachedAndLockedStages()
    {
        using var x = new Xvfb();
        using var png = Shot(x, "PreviewMenuCheckpoints", out var report);
        Assert.Equal(0, report.GetProperty("atlas").GetProperty("missing").GetArrayLength());
        Near(new SKColor(113, 202, 101), png.GetPixel(80, 320));     // stage 1: the green tile
        Near(new SKColor(101, 160, 229), png.GetPixel(218, 320));    // stage 2, reached: blue
        Near(new SKColor(145, 156, 169), png.GetPixel(355, 545));    // stage 9, locked: grey
    }

    [WindowFact]
    public void TheDailyRewardShowsDaySixAndItsCollectButton()
    {
        using var x = new Xvfb();
        using var png = Shot(x, "PreviewMenuDailyReward", out var report);
        Assert.Equal(0, report.GetProperty("atlas").GetProperty("missing").GetArrayLength());
        Near(new SKColor(81, 172, 70), png.GetPixel(160, 700));      // collect, armed: green
        Near(new SKColor(255, 200, 58), png.GetPixel(415, 560));     // day 6 lit
    }
}
