/*
 * Gathers the benchmark's figures scenario by scenario and prints them as pipe-bordered text
 * tables with notes below. The caller adds each finished run, headless first and then, when
 * drawing, its drawn figures and picture check, and calls Print last. Figures are turned into text
 * as they are added, so the lists hold finished cells and printing only measures and pads them.
 * Cells are matched to headings by position alone: a column added, moved or dropped in a row needs
 * the same change in its heading list in Print.
 */
using System.Globalization;
using PandaSky.Autoplay;

namespace PandaSky.Bench;

/// <summary>The benchmark's one table, and the facts of the machine it ran on.</summary>
public sealed class ResultTable
{
    /// <summary>A 60 Hz frame, in milliseconds.</summary>
    public const double FrameBudgetMs = 1000.0 / 60.0;

    /// <summary>
    /// Used only for the text printed: the frames column shows this requested number, not a count
    /// taken from the run.
    /// </summary>
    readonly int frames, seed;
    readonly List<string[]> rows = new();
    readonly List<string[]> drawRows = new();
    readonly List<string[]> pictureRows = new();
    readonly List<string> notes = new();
    /// <summary>
    /// Set again by each drawn scenario, so the last one's description is printed; null until one
    /// has been drawn.
    /// </summary>
    string renderer;

    public ResultTable(int frames, int seed) { this.frames = frames; this.seed = seed; }

    /// <summary>
    /// The invariant culture keeps the decimal point a point whatever the machine's locale.
    /// </summary>
    static string F(double v, string format = "0.000") => v.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>Adds a scenario's headless figures.</summary>
    public void Add(BenchRun run)
    {
        // The run creates its meter only after the lead-in frames, so this needs a run that has
        // already been played.
        var m = run.Meter;
        var u = m.UpdateMs;
        var sky = run.Sky;
        // The sky cells show a dash when no frame was counted, so that it is not read as an empty
        // sky. The budget cell is a share of one 60 Hz frame: a p99 of 2.5 ms gives 100 * 2.5 /
        // 16.667, printed as 15.0 %.
        rows.Add(new[]
        {
            run.Scenario.Name,
            frames.ToString(CultureInfo.InvariantCulture),
            sky.Frames == 0 ? "-" : $"{F(sky.MeanFoes, "0")}/{sky.PeakFoes}",
            sky.Frames == 0 ? "-" : $"{F(sky.MeanFoeShots, "0")}/{sky.PeakFoeShots}",
            sky.Frames == 0 ? "-" : $"{F(sky.MeanPlayerShots, "0")}/{sky.PeakPlayerShots}",
            F(u.Percentile(0.5)), F(u.Percentile(0.99)), F(u.Max),
            F(run.Session.Bot.ThinkMs.Percentile(0.99)),
            F(m.MeanAllocatedPerFrame, "0.0"), m.MaxAllocatedPerFrame.ToString(CultureInfo.InvariantCulture),
            m.AllocatingFrames.ToString(CultureInfo.InvariantCulture),
            $"{F(run.QuietFrames == 0 ? 0 : (double)run.QuietBytes / run.QuietFrames, "0.0")} ({run.QuietFrames})",
            $"{F(run.EventFrames == 0 ? 0 : (double)run.EventBytes / run.EventFrames, "0")} ({run.EventFrames})",
            $"{m.Collections(0)}/{m.Collections(1)}/{m.Collections(2)}",
            F(100 * u.Percentile(0.99) / FrameBudgetMs, "0.0") + " %",
            run.Exceptions.ToString(CultureInfo.InvariantCulture),
        });
        // A scripted scene is tested first, so it wins over the boss flag. Wave templates are cut
        // to what follows their last slash: "a/b/Trio" becomes "Trio", and a name without a slash
        // stays whole, since -1 + 1 starts at 0.
        if (run.Scenario.Scripted != null) notes.Add($"{run.Scenario.Name}: the scene \"{run.Scenario.Scripted}\" left to play itself");
        else if (run.Scenario.Boss) notes.Add($"{run.Scenario.Name}: {run.Scenario.FightNote}");
        else notes.Add($"{run.Scenario.Name}: waves sent in turn {string.Join(", ", run.Scenario.WaveTemplates.Select(p => p[(p.LastIndexOf('/') + 1)..]))}");
    }

    /// <summary>Adds a scenario's drawn figures.</summary>
    public void AddDrawn(BenchRun run, RenderBench.Figures drawn)
    {
        renderer = drawn.renderer;
        // The ratios divide frame rates, so above 1 means the game is faster: 4 ms against 2 ms is
        // 250 / 500 = 0.50. The bot's time in brackets is part of the update, not added to it.
        drawRows.Add(new[]
        {
            run.Scenario.Name,
            F(drawn.meanSprites, "0"), drawn.mostSprites.ToString(CultureInfo.InvariantCulture), F(drawn.hiddenPerFrame, "0.0"), F(drawn.drawCallsPerFrame, "0.0"),
            F(drawn.gameMs.Percentile(0.5)), F(drawn.gameMs.Percentile(0.99)), F(drawn.GameFps, "0"),
            F(drawn.plainMs.Percentile(0.5)), F(drawn.plainMs.Percentile(0.99)), F(drawn.PlainFps, "0"),
            F(drawn.GameFps / drawn.PlainFps, "0.00"), F(drawn.GameWithoutBotFps / drawn.PlainFps, "0.00"),
            $"{F(drawn.updateMs.Mean)} ({F(run.Session.Bot.ThinkMs.Mean)}) / {F(drawn.drawMs.Mean)} / {F(drawn.swapMs.Mean)}",
            $"{F(drawn.plainDrawMs.Mean)} / {F(drawn.plainSwapMs.Mean)}",
        });
    }

    /// <summary>Adds a scenario's picture check.</summary>
    public void AddPictureCheck(BenchRun run, PictureCheck.Figures f)
    {
        // The off count is of colour channels, not pixels, so one pixel can add three; alpha is
        // left out of it but does count towards the largest difference.
        pictureRows.Add(new[]
        {
            run.Scenario.Name, f.framesCompared.ToString(CultureInfo.InvariantCulture), F(f.hiddenPerFrame, "0.0"),
            f.pixelsOff.ToString(CultureInfo.InvariantCulture), f.worstChannel.ToString(CultureInfo.InvariantCulture),
        });
    }

    public void Print(TextWriter o, bool render)
    {
        o.WriteLine($"Panda Sky Patrol frame benchmark — {frames} measured frames per scenario, seed {seed}, " +
                    $"{Environment.ProcessorCount} cores, .NET {Environment.Version}, {(System.Diagnostics.Debugger.IsAttached ? "debugger" : "no debugger")}");
        o.WriteLine();
        Write(o, new[] { "scenario", "frames", "foes mean/peak", "foe shots", "player shots", "update p50 ms", "p99 ms", "max ms",
                         "bot p99 ms", "B/frame mean", "B/frame max", "frames allocating", "B/quiet frame (n)", "B/event frame (n)", "GC 0/1/2", "p99 of 16.7 ms", "exceptions" }, rows);
        if (render)
        {
            o.WriteLine();
            o.WriteLine($"renderer: {renderer}");
            Write(o, new[] { "scenario", "sprites mean", "sprites most", "hidden, not sent", "game draw calls", "game frame p50 ms", "p99 ms", "game fps",
                             "plain p50 ms", "p99 ms", "plain fps", "game/plain", "without the bot", "game update (bot)/draw/swap ms", "plain draw/swap ms" }, drawRows);
            o.WriteLine();
            o.WriteLine("picture check: the same moment drawn as given and as the game draws it (hidden sprites left out, the clear for the fill)");
            Write(o, new[] { "scenario", "moments compared", "sprites hidden per moment", "channel values off by more than 1", "largest difference" }, pictureRows);
        }
        o.WriteLine();
        foreach (var n in notes) o.WriteLine(n);
    }

    /// <summary>
    /// Every row needs exactly as many cells as the head, or an index runs out of range.
    /// </summary>
    internal static void Write(TextWriter o, string[] head, List<string[]> body)
    {
        var width = new int[head.Length];
        for (int c = 0; c < head.Length; c++)
        {
            // Starting from the heading's length keeps the table well formed when there are no
            // rows.
            width[c] = head[c].Length;
            foreach (var r in body) width[c] = Math.Max(width[c], r[c].Length);
        }
        o.WriteLine("| " + string.Join(" | ", head.Select((h, c) => h.PadRight(width[c]))) + " |");
        // The two extra dashes cover the spaces around each cell.
        o.WriteLine("|" + string.Join("|", width.Select(w => new string('-', w + 2))) + "|");
        foreach (var r in body) o.WriteLine("| " + string.Join(" | ", r.Select((v, c) => c == 0 ? v.PadRight(width[c]) : v.PadLeft(width[c]))) + " |");
    }
}
