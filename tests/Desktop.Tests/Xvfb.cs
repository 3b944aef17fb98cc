/*
 * Starts an X server process for a test, hands out the environment that points programs to it, and
 * runs xdotool against it. The constructor returns only once the server has reported its display
 * number, so Display is set for every caller, and Dispose stops the server. The attribute at the
 * end uses the same tool lookup to skip tests on machines that lack the programs.
 */
using System.Diagnostics;

namespace PandaSky.Desktop.Tests;

/// <summary>A private X server for one test: Xvfb picks a free display itself (-displayfd), never a fixed number.</summary>
sealed class Xvfb : IDisposable
{
    readonly Process server;

    /// <summary>":N" of the server.</summary>
    public readonly string Display;

    public static bool Available => Which("Xvfb") != null;
    public static bool HasXdotool => Which("xdotool") != null;

    /// <summary>
    /// Returns the first match in PATH order, or null when PATH is unset or no directory holds the
    /// tool.
    /// </summary>
    static string Which(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = Path.Combine(dir, tool);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    public Xvfb(int width = 1280, int height = 1024)
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Descriptor 1 is standard output, so the server writes its display number where
        // ReadLineAsync picks it up.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        server = Process.Start(info)!;
        // The server's messages are read and dropped, because a full stderr pipe would block it.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        // A server that exits early closes the stream and gives a null line, which fails like a
        // blank one or a wait of over 20 seconds.
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            // A constructor that throws leaves the caller nothing to dispose, so the process is
            // stopped here.
            Dispose();
            throw new InvalidOperationException("Xvfb did not report a display");
        }
        Display = ":" + line.Result.Trim();
    }

    public Dictionary<string, string> Env => new() { ["DISPLAY"] = Display, ["WAYLAND_DISPLAY"] = null };

    /// <summary>Runs xdotool on this display; returns its output.</summary>
    public string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = Display;
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd();
        string err = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(30_000)) { p.Kill(); throw new TimeoutException($"xdotool {string.Join(' ', args)} hung"); }
        if (p.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({p.ExitCode}): {err}");
        return output.Trim();
    }

    public void Dispose()
    {
        // Process throws InvalidOperationException when it no longer has a process attached;
        // swallowing it lets Dispose be called twice.
        try { if (!server.HasExited) server.Kill(); server.WaitForExit(5000); } catch (InvalidOperationException) { }
        server.Dispose();
    }
}

/// <summary>A test that needs a real window: skipped, with the reason shown, when Xvfb is not installed.</summary>
sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>
    /// Xvfb is checked first, so its absence is the reason shown when both tools are missing.
    /// Leaving Skip unset lets the test run.
    /// </summary>
    public WindowFactAttribute(bool needsXdotool = false)
    {
        if (!Xvfb.Available) Skip = "Xvfb is not installed (apt-get install xvfb); window test skipped";
        else if (needsXdotool && !Xvfb.HasXdotool) Skip = "xdotool is not installed (apt-get install xdotool); input test skipped";
    }
}
