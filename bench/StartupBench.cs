using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace PandaSky.Bench;

/// <summary>
/// Start-up and memory of the published game, as a player meets them, each in its own process:
/// cold starts (a new data directory: no atlas cache, the art rasterized) and warm ones (the same
/// directory again), timed from the launch to the first frame on screen; then two window runs of
/// the bot (3000 frames, seed 7) for the peak working set (the first meets its scenes for the first
/// time and rasterizes their art, the second finds every picture cached), the update's p99 from the
/// first frame on and how smooth the frames were; and the floor under those peaks (see
/// <see cref="Floor"/>). Needs a display, like <c>--render</c>.
/// </summary>
public static class StartupBench
{
    const int PlayFrames = 3000;

    /// <summary>Publishes the game (unless a folder holding a publish is given) and prints the table.</summary>
    public static int Run(string publishDir, int starts, TextWriter o)
    {
        publishDir ??= Publish(o);
        if (publishDir == null) return 1;
        string exe = Path.Combine(publishDir, "PandaSky");
        if (!File.Exists(exe)) { Console.Error.WriteLine($"bench: no PandaSky in {publishDir}"); return 2; }

        var cold = new List<double>();
        var warm = new List<double>();
        for (int i = 0; i < starts; i++)
        {
            string dir = Directory.CreateTempSubdirectory("pandasky-start-").FullName;
            try
            {
                cold.Add(ToFirstFrame(exe, dir));
                warm.Add(ToFirstFrame(exe, dir));
                warm.Add(ToFirstFrame(exe, dir));
            }
            finally { Directory.Delete(dir, true); }
        }
        string playDir = Directory.CreateTempSubdirectory("pandasky-play-").FullName;
        JsonElement play, again;
        try
        {
            ToFirstFrame(exe, playDir);   // the cache is there, as for a player's second start
            // The first run meets its scenes for the first time (what they show beyond the splash's art is rasterized); the second has every picture cached.
            play = Launch(exe, playDir, "--frames", PlayFrames.ToString(CultureInfo.InvariantCulture), "--autoplay", "--seed", "7", "--mute");
            again = Launch(exe, playDir, "--frames", PlayFrames.ToString(CultureInfo.InvariantCulture), "--autoplay", "--seed", "7", "--mute");
        }
        finally { Directory.Delete(playDir, true); }
        long runtimeFloor = Floor.Measure("runtime"), windowFloor = Floor.Measure("window");

        o.WriteLine($"start-up and memory of {publishDir} — {starts} cold and {2 * starts} warm starts to the first frame, then {PlayFrames} frames of the bot in a window");
        o.WriteLine();
        var update = play.GetProperty("update");
        ResultTable.Write(o, new[] { "cold start s (median, all)", "warm start s (median, all)", "peak working set MiB (first run · second run)", "update p50 / p99 ms (frames 1-3000)",
                                     "worst frame of play ms", "frames over 4 ms", "scene loads" }, new List<string[]>
        {
            new[]
            {
                $"{F(Median(cold))} ({string.Join(" ", cold.Select(v => F(v))) })",
                $"{F(Median(warm))} ({string.Join(" ", warm.Select(v => F(v))) })",
                $"{MiB(play.GetProperty("peakWorkingSetBytes").GetInt64())} · {MiB(again.GetProperty("peakWorkingSetBytes").GetInt64())}",
                $"{F(update.GetProperty("p50Ms").GetDouble())} / {F(update.GetProperty("p99Ms").GetDouble())}",
                F(play.GetProperty("worstPlayFrameMs").GetDouble(), "0.0"),
                play.GetProperty("framesOver4Ms").GetInt32().ToString(CultureInfo.InvariantCulture),
                play.GetProperty("sceneLoadFrames").GetInt32().ToString(CultureInfo.InvariantCulture),
            },
        });
        o.WriteLine();
        o.WriteLine($"the floor on this machine: the .NET runtime alone peaks at {MiB(runtimeFloor)} MiB, a bare raylib window of 540x960 at {MiB(windowFloor)} MiB;");
        o.WriteLine($"the game's own share of the peaks: {MiB(play.GetProperty("peakWorkingSetBytes").GetInt64() - windowFloor)} · {MiB(again.GetProperty("peakWorkingSetBytes").GetInt64() - windowFloor)} MiB");
        return 0;
    }

    static string MiB(long bytes) => F(bytes / 1048576.0, "0");

    static string F(double v, string format = "0.000") => v.ToString(format, CultureInfo.InvariantCulture);

    static double Median(List<double> v)
    {
        var s = v.OrderBy(x => x).ToList();
        return s.Count == 0 ? 0 : s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }

    // Seconds from the launch to the first frame on screen (the game stops after two frames).
    internal static double ToFirstFrame(string exe, string dataDir)
    {
        var launched = DateTime.UtcNow;
        var r = Launch(exe, dataDir, "--frames", "2", "--mute");
        return (DateTime.Parse(r.GetProperty("firstFrameUtc").GetString(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind) - launched).TotalSeconds;
    }

    internal static JsonElement Launch(string exe, string dataDir, params string[] args)
    {
        string report = Path.Combine(dataDir, "bench-report.json");
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = Path.GetDirectoryName(exe) };
        foreach (var a in new[] { "--data-dir", dataDir, "--report", report }.Concat(args)) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi);
        p.StandardOutput.ReadToEnd();
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"PandaSky exited with {p.ExitCode}: {err}");
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        return doc.RootElement.Clone();
    }

    // A Release publish of the game (ReadyToRun, as a player gets it) into the bench's own folder.
    internal static string Publish(TextWriter o)
    {
        string root = FindRoot();
        string output = Path.Combine(root, "bench", "obj", "startup-publish");
        o.WriteLine($"publishing the game (Release) into {output} …");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = root };
        foreach (var a in new[] { "publish", Path.Combine("src", "Desktop"), "-c", "Release", "-r", "linux-x64", "-o", output, "-nologo", "-v", "q" }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi);
        string log = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode == 0) return output;
        Console.Error.WriteLine($"bench: the publish failed:\n{log}");
        return null;
    }

    static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "PandaSky.slnx"))) return d.FullName;
        return Directory.GetCurrentDirectory();
    }
}
