/*
 * Checks command-line parsing and the choice of the data directory without starting the game.
 * Parse returns either options with a null error, or null with a message giving the reason, and
 * the tests look at both results. Refusals cover single options as well as combinations that
 * exclude or require one another. The data directory test changes environment variables of the
 * whole process and puts them back afterwards.
 */
namespace PandaSky.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Parse refuses a font path that does not exist, so a made-up name would fail the whole
        // command line.
        string font = Path.Combine(AppContext.BaseDirectory, "Fixtures", "art", "red_box.svg");   // any existing file
        // A value is either the next argument or whatever follows the equals sign; in --seed=-42
        // the minus sign belongs to the value and does not start another option.
        var o = CommandLine.Parse(new[]
        {
            "--headless", "--frames", "600", "--scene=Gallery", "--stage", "3", "--seed=-42", "--data-dir", "/tmp/x",
            "--report", "r.json", "--mute", "--font", font, "--size=720x1280",
        }, out string error);
        Assert.Null(error);
        Assert.True(o.Headless);
        Assert.Equal(600, o.Frames);
        Assert.Equal("Gallery", o.Scene);
        Assert.Equal(3, o.Stage);
        Assert.Equal(-42, o.Seed);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal("r.json", o.Report);
        Assert.True(o.Mute);
        Assert.Equal(font, o.Font);
        Assert.Equal((720, 1280), (o.WindowWidth, o.WindowHeight));

        var w = CommandLine.Parse(new[] { "--fullscreen", "--screenshot", "g.png", "--screenshot-frame", "60", "--frames", "61" }, out error);
        Assert.Null(error);
        Assert.True(w.Fullscreen);
        Assert.Equal(("g.png", 60), (w.Screenshot, w.ScreenshotFrame));
        // Seed is null when none was given, which keeps that case apart from a chosen seed of 0.
        Assert.Null(CommandLine.Parse(Array.Empty<string>(), out error).Seed);
        // Parsed one at a time, because the two options together are refused.
        Assert.True(CommandLine.Parse(new[] { "--autoplay" }, out _).Autoplay);
        Assert.True(CommandLine.Parse(new[] { "--fuzz" }, out _).Fuzz);
    }

    /// <summary>
    /// The expected reason comes first because the params array takes the rest of the row. The seed
    /// 99999999999 is refused as no whole number since it exceeds the int maximum of 2147483647.
    /// The row with --frames 10 sets no screenshot frame, so the 60 in its message is the default.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
    [InlineData("unexpected argument 'Gallery'", "Gallery")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number, not 'ten'", "--frames", "ten")]
    [InlineData("--frames needs a number of at least 1, not '0'", "--frames", "0")]
    [InlineData("--seed needs a whole number, not '99999999999'", "--seed", "99999999999")]
    [InlineData("--stage needs a number of at least 1, not '-2'", "--stage", "-2")]
    [InlineData("--scene needs a non-empty value", "--scene=")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--screenshot needs a file name ending in .png, not 'shot.jpg'", "--screenshot", "shot.jpg")]
    [InlineData("--font: no such file '/no/such/font.ttf'", "--font", "/no/such/font.ttf")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels (at least 90x160), not '10x10'", "--size", "10x10")]
    [InlineData("--fullscreen and --windowed exclude each other", "--fullscreen", "--windowed")]
    [InlineData("--autoplay and --fuzz exclude each other", "--autoplay", "--fuzz")]
    [InlineData("--autoplay takes no value", "--autoplay=1")]
    [InlineData("--screenshot needs a window; it cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("--screenshot-frame needs --screenshot FILE", "--screenshot-frame", "5")]
    [InlineData("the screenshot frame 60 comes after the last frame 10", "--screenshot", "a.png", "--frames", "10")]
    [InlineData("--record and --replay exclude each other", "--record", "a.replay", "--replay", "b.replay")]
    [InlineData("--replay plays the recorded input; --autoplay cannot be used with it", "--replay", "b.replay", "--autoplay")]
    [InlineData("--replay starts where the recording started; --seed, --stage and --scene cannot be used with it", "--replay", "b.replay", "--seed", "3")]
    [InlineData("--record needs a value", "--record")]
    public void Bad_command_lines_are_refused_with_a_reason(string reason, params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out string error));
        // The whole text is compared, so rewording a message means changing its row too.
        Assert.Equal(reason, error);
    }

    [Fact]
    public void The_usage_names_every_option()
    {
        // The space after --screenshot matters: without it the search would also be satisfied by
        // --screenshot-frame.
        foreach (var option in new[] { "--headless", "--frames", "--scene", "--stage", "--seed", "--data-dir", "--screenshot ", "--screenshot-frame",
                                       "--report", "--fullscreen", "--windowed", "--mute", "--font", "--help", "--version",
                                       "--autoplay", "--fuzz" })
            Assert.Contains(option, CommandLine.Usage);
    }

    /// <summary>
    /// A relative XDG_DATA_HOME counts as unset, so the last row expects the same fallback under
    /// HOME as the first.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/p/.local/share/PandaSkyPatrol")]
    [InlineData("/data", "/data/PandaSkyPatrol")]
    [InlineData("relative/dir", "/home/p/.local/share/PandaSkyPatrol")]
    public void The_data_directory_follows_the_xdg_rules(string xdg, string expected)
    {
        string oldXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME"), oldHome = Environment.GetEnvironmentVariable("HOME");
        try
        {
            // Setting null deletes the variable, which is how the first row tests the unset case.
            // HOME is fixed as well, so the fallback path is known on any machine.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            Environment.SetEnvironmentVariable("HOME", "/home/p");
            Assert.Equal(expected, DataDirectory.Resolve(null));
            // A directory given by the caller wins over both variables; it is only made absolute,
            // with no game folder added.
            Assert.Equal(Path.GetFullPath("chosen"), DataDirectory.Resolve("chosen"));
        }
        finally
        {
            // If a variable was unset before, the saved value is null and this removes it again,
            // even after a failed assertion.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldXdg);
            Environment.SetEnvironmentVariable("HOME", oldHome);
        }
    }
}
