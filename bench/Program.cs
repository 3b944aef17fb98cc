using System.Globalization;
using PandaSky.Platform.Raylib;

namespace PandaSky.Bench;

/// <summary>
/// The frame-time benchmark: fixed, seeded scenarios played by the bot headless, one table of the
/// update's cost per frame. With <c>--render</c> (needs a display, e.g. under Xvfb) each scenario is
/// also drawn in a window and compared with a plain raylib loop drawing the same sprites.
/// </summary>
public static class Program
{
    const string Usage = "usage: dotnet run -c Release --project bench -- [--render] [--frames N] [--seed N] [--only TEXT] [--allocations]\n" +
                         "       dotnet run -c Release --project bench -- --startup [--published DIR] [--starts N]   (start-up and memory of the published game; needs a display)\n" +
                         "       dotnet run -c Release --project bench -- --smooth-floor [--published DIR]   (slow frames of a plain raylib loop beside the game's; needs a display)\n" +
                         "       dotnet run -c Release --project bench -- --wake-cost [--only TEXT] [--frames N]   (the update after its thread slept between frames, against kept awake)";

    public static int Main(string[] args)
    {
        bool render = false, allocations = false, startup = false, floor = false, wake = false;
        string only = null, published = null;
        int starts = 5;
        int frames = 1200, seed = 7;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--render": render = true; break;
                case "--startup": startup = true; break;
                case "--floor" when i + 1 < args.Length: return Floor.Child(args[i + 1], Console.Out);
                case "--smooth-floor": floor = true; break;
                case "--wake-cost": wake = true; break;
                case "--published" when i + 1 < args.Length: published = Path.GetFullPath(args[++i]); break;
                case "--starts" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out starts) && starts > 0: i++; break;
                case "--allocations": allocations = true; break;
                case "--only" when i + 1 < args.Length: only = args[++i]; break;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames > 0: i++; break;
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed): i++; break;
                case "--help": Console.WriteLine(Usage); return 0;
                default: Console.Error.WriteLine($"bench: unknown or malformed argument '{args[i]}'\n{Usage}"); return 2;
            }
        }
        if ((render || startup || floor) && DisplayProbe.WhyNoDisplay() is { } why) { Console.Error.WriteLine($"bench: {(startup ? "--startup" : floor ? "--smooth-floor" : "--render")} needs a display ({why}); try xvfb-run -a"); return 3; }
        if (startup) return StartupBench.Run(published, starts, Console.Out);
        if (floor) return SmoothFloor.Run(published, seed, Console.Out);

        // One unmeasured pass first, so that the measured runs see compiled, optimised code.
        var scenarios = Scenarios.All().Where(s => only == null || s.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        if (scenarios.Count == 0) { Console.Error.WriteLine($"bench: no scenario matches '{only}'"); return 2; }
        foreach (var scenario in scenarios)
        {
            var jit = new BenchRun(scenario, seed);
            try { jit.Run(600); } finally { jit.Dispose(); }
        }
        Thread.Sleep(1000);   // the runtime compiles the hot code again, optimised, in the background
        if (wake) return WakeCost.Run(scenarios, frames, seed, Console.Out);

        using var types = allocations ? new AllocationTypes() : null;
        var table = new ResultTable(frames, seed);
        foreach (var scenario in scenarios)
        {
            var run = new BenchRun(scenario, seed) { Allocations = types };
            try { run.Run(frames); table.Add(run); }
            finally { run.Dispose(); }
            if (!render) continue;
            // The same run again, drawn.
            var drawnRun = new BenchRun(scenario, seed);
            try { table.AddDrawn(drawnRun, RenderBench.Run(drawnRun, frames)); }
            finally { drawnRun.Dispose(); }
            // And once more, each 50th moment drawn both ways and compared.
            var checkedRun = new BenchRun(scenario, seed);
            try { table.AddPictureCheck(checkedRun, PictureCheck.Run(checkedRun, frames)); }
            finally { checkedRun.Dispose(); }
        }
        table.Print(Console.Out, render);
        types?.Print(Console.Out);
        return 0;
    }
}

/// <summary>The scenarios the benchmark plays: the busiest wave moments, and a level-3 fight with each boss.</summary>
public static class Scenarios
{
    public static IEnumerable<StagePeak> All()
    {
        yield return new StagePeak { Stage = 1, Scene = "Woods", Waves = 2 };
        yield return new StagePeak { Stage = 9, Scene = "Woods", Waves = 4 };
        yield return new StagePeak { Stage = 9, Scene = "Woods", Waves = 8, WaveGapFrames = 15 };
        yield return new StagePeak { Stage = 10, Boss = true, WarmUpFrames = 480 };
        yield return new StagePeak { Stage = 11, Boss = true, WarmUpFrames = 480 };
        yield return new StagePeak { Stage = 12, Boss = true, WarmUpFrames = 480 };
        // The secret weapon falls from 11 s and bursts at 12.6 s; the tutorial plane is destroyed in the burst.
        yield return new StagePeak { Scripted = PandaSky.Game.Content.TutorialBossPreviewScenes.Prefix + "Strike", ScriptedName = "tutorial boss, secret weapon", WarmUpFrames = 560 };
        // The tutorial itself, the bot flying it: "This ends now!" at 95 s, the secret weapon from 98 s.
        yield return new StagePeak { Scripted = "TutorialLevel", ScriptedName = "tutorial, its secret weapon", WarmUpFrames = 6160 };
        yield return new StagePeak { Scripted = "TutorialLevel", ScriptedName = "tutorial, boss wakes", WarmUpFrames = 2880 };
        yield return new StagePeak { Scripted = "TutorialLevel", ScriptedName = "tutorial, the fight", WarmUpFrames = 4500 };
    }
}
