/*
 * Exercises the Linux packaging with the real tools: the validators read the files under
 * packaging/linux, and tools/install.sh installs into a temporary home, where the installed
 * command is run before being uninstalled. Run starts every outside program and returns its exit
 * code with its output, which becomes the failure message. The install test depends on its order,
 * since the last check expects the home to be empty after everything before it. Validator tests
 * are skipped when a tool is not on the PATH.
 */
using System.Diagnostics;

namespace PandaSky.Desktop.Tests;

/// <summary>A test that needs an outside program: skipped, with the reason shown, when it is missing.</summary>
sealed class NeedsToolsFactAttribute : FactAttribute
{
    public NeedsToolsFactAttribute(params string[] tools)
    {
        // Setting Skip makes xUnit report the test as skipped; the first missing tool gives the
        // reason and ends the search.
        foreach (var t in tools)
            if (!InstallTests.OnPath(t)) { Skip = $"{t} is not installed; test skipped (.ci/run installs it)"; return; }
    }
}

/// <summary>
/// The desktop install: the menu entry and the software-centre description pass the standard
/// validators, tools/install.sh puts a working program under a home's ~/.local, and --uninstall
/// leaves that home as it found it.
/// </summary>
public class InstallTests
{
    const string Id = "io.pandasky.PandaSkyPatrol";

    static string RepoRoot
    {
        get
        {
            // Climbs from the test's output folder until a folder holds the solution file, so the
            // depth of the build output does not matter.
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "PandaSky.slnx"))) return d.FullName;
            throw new InvalidOperationException("the repository root was not found above " + AppContext.BaseDirectory);
        }
    }

    internal static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Any(p => p.Length > 0 && File.Exists(Path.Combine(p, tool)));

    /// <summary>
    /// The given variables are laid over the inherited environment, so PATH and the rest still
    /// reach the program. The long default leaves time for an install that builds the game.
    /// </summary>
    static (int code, string output) Run(string file, IEnumerable<string> args, IDictionary<string, string> env = null, int seconds = 600)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (env != null) foreach (var (k, v) in env) info.Environment[k] = v;
        using var p = Process.Start(info);
        // Both streams are read while the program runs; reading only after the exit could hang,
        // because a program blocks once a pipe nobody empties is full.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(seconds * 1000)) { p.Kill(true); throw new TimeoutException($"{file} took over {seconds} s"); }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    [NeedsToolsFact("desktop-file-validate", "appstreamcli")]
    public void Desktop_entry_and_metainfo_pass_the_validators()
    {
        string dir = Path.Combine(RepoRoot, "packaging", "linux");
        var entry = Run("desktop-file-validate", new[] { Path.Combine(dir, Id + ".desktop") });
        // The desktop entry must draw no output at all, so even a hint that leaves the exit code
        // at 0 fails; the metainfo check below goes by the exit code alone.
        Assert.True(entry.code == 0 && entry.output.Trim() == "", entry.output);
        var meta = Run("appstreamcli", new[] { "validate", "--no-net", "--explain", Path.Combine(dir, Id + ".metainfo.xml") });
        Assert.True(meta.code == 0, meta.output);
    }

    [Fact]
    public void Install_runs_headless_and_uninstall_leaves_nothing_behind()
    {
        string home = TempDir.Make();
        string elsewhere = TempDir.Make();
        // Taken before HOME is replaced for the child. Without a HOME the caches go to the second
        // temporary folder, never into the home that must end up empty.
        string realHome = Environment.GetEnvironmentVariable("HOME") ?? elsewhere;
        // The SDK's own caches stay where they always are; the home under test holds only the install.
        var env = new Dictionary<string, string>
        {
            ["HOME"] = home,
            ["DOTNET_CLI_HOME"] = realHome,
            ["NUGET_PACKAGES"] = Environment.GetEnvironmentVariable("NUGET_PACKAGES") ?? Path.Combine(realHome, ".nuget", "packages"),
            ["NUGET_HTTP_CACHE_PATH"] = Path.Combine(elsewhere, "http-cache"),
            ["XDG_DATA_HOME"] = Path.Combine(elsewhere, "xdg-data"),
            ["DOTNET_NOLOGO"] = "1",
        };
        string script = Path.Combine(RepoRoot, "tools", "install.sh");

        var install = Run(script, Array.Empty<string>(), env);
        Assert.True(install.code == 0, install.output);

        string local = Path.Combine(home, ".local");
        string command = Path.Combine(local, "bin", "pandasky-patrol");
        Assert.True(File.Exists(command), "no command at " + command + "\n" + install.output);
        string entry = File.ReadAllText(Path.Combine(local, "share", "applications", Id + ".desktop"));
        // The menu entry must carry the full path of the installed command, because a desktop
        // session may not have ~/.local/bin on its PATH.
        Assert.Contains("Exec=" + command, entry);
        Assert.True(File.Exists(Path.Combine(local, "share", "metainfo", Id + ".metainfo.xml")));
        foreach (int size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
            Assert.True(File.Exists(Path.Combine(local, "share", "icons", "hicolor", $"{size}x{size}", "apps", Id + ".png")), $"icon {size} missing");

        // The installed program runs on its own (no SDK project around it).
        string data = TempDir.Make();
        // The data directory lies outside the home, so the game's log and saves do not show up in
        // the final listing. HOME still points to the test home, so anything the run itself drops
        // there would be caught.
        var play = Run(command, new[] { "--headless", "--frames", "120", "--data-dir", data }, new Dictionary<string, string> { ["HOME"] = home }, 120);
        Assert.True(play.code == 0, play.output);

        var uninstall = Run(script, new[] { "--uninstall" }, env);
        Assert.True(uninstall.code == 0, uninstall.output);
        // The listing includes folders as well as files, so even an empty .local left by the
        // uninstall fails the test, and the message names every leftover.
        var left = Directory.GetFileSystemEntries(home, "*", SearchOption.AllDirectories);
        Assert.True(left.Length == 0, "left behind:\n" + string.Join("\n", left));
    }
}
