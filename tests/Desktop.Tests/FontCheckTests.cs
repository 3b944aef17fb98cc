using PandaSky.Platform.Raylib;

namespace PandaSky.Desktop.Tests;

/// <summary>A damaged font is found out before the native loader sees it (that loader ends the process on one).</summary>
[Collection("windows")]
public class FontCheckTests
{
    static string Write(byte[] bytes, string name = "font.ttf")
    {
        string path = Path.Combine(TempDir.Make(), name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    static byte[] Random(int n, int seed) { var b = new byte[n]; new System.Random(seed).NextBytes(b); return b; }

    public static TheoryData<string, byte[]> DamagedFonts()
    {
        var good = TinyFont.Bytes();
        var data = new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "random bytes", Random(64 * 1024, 1) },
            { "random bytes behind a TrueType tag", new byte[] { 0, 1, 0, 0 }.Concat(Random(64 * 1024, 2)).ToArray() },
            { "cut in half", good[..(good.Length / 2)] },
            { "glyph index past the glyphs", TinyFont.Bytes(locaPastGlyphs: true) },
            { "a glyph made of itself", TinyFont.Bytes(selfComposite: true) },
        };
        // Random damage to the table directory: offsets and lengths that point anywhere.
        var spoiled = (byte[])good.Clone();
        for (int i = 12 + 8; i < 12 + 7 * 16; i += 16) spoiled[i] = 0x7F;
        data.Add("table offsets far outside the file", spoiled);
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFonts))]
    public void A_damaged_font_is_refused_with_a_reason(string what, byte[] bytes)
    {
        string problem = TrueTypeCheck.Problem(Write(bytes));
        Assert.False(problem == null, $"{what}: taken as a sound font");
    }

    [Fact]
    public void Sound_fonts_pass_the_check()
    {
        Assert.Null(TrueTypeCheck.Problem(TinyFont.Bytes()));
        // Every font installed here passes too (the check must not push real fonts aside).
        if (!Directory.Exists("/usr/share/fonts")) return;
        foreach (var f in Directory.GetFiles("/usr/share/fonts", "*.ttf", SearchOption.AllDirectories))
            Assert.True(TrueTypeCheck.Problem(f) == null, $"{f}: {TrueTypeCheck.Problem(f)}");
    }

    [Fact]
    public void The_locator_passes_over_a_damaged_font_on_the_system()
    {
        string root = TempDir.Make();
        File.WriteAllBytes(Path.Combine(root, "DejaVuSans-Bold.ttf"), Random(40000, 3));
        File.WriteAllBytes(Path.Combine(root, "Zebra.ttf"), TinyFont.Bytes());
        Assert.Equal(Path.Combine(root, "Zebra.ttf"), FontLocator.Find(new[] { root }));
    }

    // Before the check, a random-bytes font given with --font ended the process with a segfault
    // (no log line, no report). Now the game warns, draws with its built-in font and ends normally.
    [WindowFact]
    public void A_corrupt_font_given_on_the_command_line_falls_back_and_the_run_ends_normally()
    {
        using var x = new Xvfb();
        string dir = TempDir.Make(), report = Path.Combine(dir, "r.json");
        string font = Write(new byte[] { 0, 1, 0, 0, 0, 9 }.Concat(Random(200 * 1024, 4)).ToArray(), "corrupt.ttf");
        var (code, _, err) = GameProcess.Run(new[]
        {
            "--scene", "Gallery", "--frames", "20", "--mute", "--font", font, "--report", report, "--data-dir", Path.Combine(dir, "data"),
        }, x.Env);
        Assert.True(code == 0, err);
        Assert.Contains("could not be loaded", err);
        Assert.True(File.Exists(report));
    }
}
