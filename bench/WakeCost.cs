using System.Diagnostics;
using System.Globalization;

namespace PandaSky.Bench;

/// <summary>
/// What the update costs after its thread has given up its core, against the same update after the
/// thread kept it: each scenario is played three times headless, and between two frames the game
/// thread either spins for the gap, spins while yielding, or sleeps for it (as a window's thread
/// does while the renderer finishes the picture and until the next frame is due). Nothing is drawn;
/// only the gap between the updates differs.
/// </summary>
public static class WakeCost
{
    const double GapMs = 3;

    public static int Run(IEnumerable<StagePeak> scenarios, int frames, int seed, TextWriter o)
    {
        var rows = new List<string[]>();
        foreach (var scenario in scenarios)
        {
            var row = new List<string> { scenario.Name };
            foreach (var gap in new[] { "spin", "yield", "sleep" })
            {
                var run = new BenchRun(scenario, seed);
                try
                {
                    run.CountSky = false;
                    run.AfterStep = _ => Wait(gap);
                    run.Run(frames);
                    var u = run.Meter.UpdateMs;
                    row.Add($"{F(u.Percentile(0.5))} / {F(u.Percentile(0.99))} ({F(run.Session.Bot.ThinkMs.Mean)})");
                }
                finally { run.Dispose(); }
            }
            rows.Add(row.ToArray());
        }
        o.WriteLine($"the update after a {GapMs} ms gap between frames, {frames} measured frames per scenario: p50 / p99 ms (the bot's mean decision)");
        o.WriteLine();
        ResultTable.Write(o, new[] { "scenario", "thread spins", "thread spins, yielding", "thread sleeps" }, rows);
        return 0;
    }

    static void Wait(string gap)
    {
        long from = Stopwatch.GetTimestamp();
        if (gap == "sleep") { Thread.Sleep(TimeSpan.FromMilliseconds(GapMs)); return; }
        while ((Stopwatch.GetTimestamp() - from) * 1000.0 / Stopwatch.Frequency < GapMs)
            if (gap == "yield") Thread.Yield();
    }

    static string F(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);
}
