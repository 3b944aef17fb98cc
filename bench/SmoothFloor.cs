using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using PandaSky.Autoplay;
using PandaSky.Desktop;
using PandaSky.Platform.Raylib;
using static Raylib_cs.Raylib;

namespace PandaSky.Bench;

/// <summary>
/// What this machine allows for smoothness, beside what the game does: a plain raylib loop in a
/// window of the game's size and pace (60 frames a second) draws the quads the game drew in a busy
/// moment of stage 1, frame after frame, with a busy wait of the game's update time standing in for
/// the update, and counts its frames whose work (not the wait for the display) took over 4 ms, by
/// cause, as the game's run report does. Alternated with window runs of the published game (3000
/// frames of the bot, seed 7, the tutorial marked played: splash, main menu, a stage), two rounds,
/// so both meet the same machine.
/// </summary>
public static class SmoothFloor
{
    const int Frames = 3000, RecordedFrames = 600;
    /// <summary>The update's stand-in: about the game's update p50 in a window (ms).</summary>
    const double UpdateStandInMs = 0.3;

    public static int Run(string publishDir, int seed, TextWriter o)
    {
        publishDir ??= StartupBench.Publish(o);
        if (publishDir == null) return 1;
        string exe = Path.Combine(publishDir, "PandaSky");
        if (!File.Exists(exe)) { Console.Error.WriteLine($"bench: no PandaSky in {publishDir}"); return 2; }
        var rows = new List<string[]>();
        for (int round = 1; round <= 2; round++)
        {
            var run = new BenchRun(Scenarios.All().First(), seed);
            try { rows.Add(Row($"plain loop, round {round}", Floor(run))); }
            finally { run.Dispose(); }
            rows.Add(Row($"game, round {round}", Game(exe)));
        }
        o.WriteLine($"smoothness floor: a plain raylib loop drawing the recorded quads of \"{Scenarios.All().First().Name}\" with a {UpdateStandInMs} ms stand-in update, and window runs of {publishDir}, {Frames} frames each");
        o.WriteLine();
        var head = new List<string> { "loop", "work p50 / p99 ms", "worst ms", "frames over 4 ms" };
        for (int c = 0; c < (int)SlowCause.Count; c++) head.Add(SlowCauses.Name((SlowCause)c));
        ResultTable.Write(o, head.ToArray(), rows);
        return 0;
    }

    record Counts(double P50, double P99, double Worst, int Slow, int[] ByCause);

    static string[] Row(string name, Counts c)
    {
        var row = new List<string> { name, $"{F(c.P50)} / {F(c.P99)}", F(c.Worst, "0.0"), c.Slow.ToString(CultureInfo.InvariantCulture) };
        foreach (int n in c.ByCause) row.Add(n.ToString(CultureInfo.InvariantCulture));
        return row.ToArray();
    }

    static string F(double v, string format = "0.000") => v.ToString(format, CultureInfo.InvariantCulture);

    // The game's quads of a busy moment, recorded, then drawn again by the plain loop at the game's pace.
    static Counts Floor(BenchRun run)
    {
        var world = run.Session.World;
        using var window = DesktopWindow.Open("Panda Sky Patrol floor", world.Input.screenWidth, world.Input.screenHeight, 0, 0, false);
        using var art = new SceneAtlas(ArtSources.Read(run.Session.ArtDir, null), Path.Combine(run.Session.DataDir, "cache"), null);
        art.Update(world.Scenes.Art);
        using var fonts = FontSet.Open(FontLocator.Find(), null);
        var drawer = new FrameDrawer(art.Texture, fonts);
        var recording = new QuadRecording();
        var frames = new List<QuadRecording.Sprite[]>();
        run.CountSky = false;
        run.AfterStep = measured =>
        {
            recording.Clear();
            QuadBatch.Recording = measured ? recording : null;
            BeginDrawing();
            drawer.Draw(world, window.Letterbox);
            EndDrawing();
            QuadBatch.Recording = null;
            if (measured) frames.Add(recording.Sprites.ToArray());
        };
        run.Run(RecordedFrames);
        run.AfterStep = null;

        var work = new DurationHistogram();
        var byCause = new int[(int)SlowCause.Count];
        int slow = 0;
        double spinTicks = UpdateStandInMs * Stopwatch.Frequency / 1000.0;
        for (int i = 0; i < Frames; i++)
        {
            var before = ThreadUsage.Now();
            long start = Stopwatch.GetTimestamp();
            while (Stopwatch.GetTimestamp() - start < spinTicks) { }
            long drawStart = Stopwatch.GetTimestamp();
            RenderBench.DrawPlainQuads(frames[i % frames.Count]);
            long end = Stopwatch.GetTimestamp();
            var used = ThreadUsage.Now().Since(before);
            EndDrawing();
            double ms = (end - start) * 1000.0 / Stopwatch.Frequency;
            if (i == 0) continue;   // as the game's count: after the first frame
            work.Add(ms);
            if (ms <= FrameStats.SmoothMs) continue;
            slow++;
            double updateMs = (drawStart - start) * 1000.0 / Stopwatch.Frequency;
            byCause[(int)SlowCauses.Of(ms, updateMs, ms - updateMs, used, 0, 0)]++;
        }
        return new Counts(work.Percentile(0.5), work.Percentile(0.99), work.Max, slow, byCause);
    }

    // The store's flag that the first launch's tutorial was played (the splash then leads to the main menu).
    static void MarkTutorialPlayed(string dataDir)
    {
        string path = Path.Combine(dataDir, "store.json");
        var store = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        if (store["ints"] is not JsonObject ints) store["ints"] = ints = new JsonObject();
        ints[PandaSky.Game.StoreKeys.TutorialCompleted] = 1;
        File.WriteAllText(path, store.ToJsonString());
    }

    static Counts Game(string exe)
    {
        string dir = Directory.CreateTempSubdirectory("pandasky-smooth-").FullName;
        try
        {
            StartupBench.ToFirstFrame(exe, dir);   // the cache is there, as for a player's second start
            MarkTutorialPlayed(dir);                 // and the run goes to the main menu and a stage, as the floor's quads are a stage's
            var r = StartupBench.Launch(exe, dir, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--autoplay", "--seed", "7", "--mute");
            var workMs = r.GetProperty("workMs");
            var causes = r.GetProperty("framesOver4MsByCause");
            var byCause = new int[(int)SlowCause.Count];
            for (int c = 0; c < byCause.Length; c++) byCause[c] = causes.GetProperty(SlowCauses.Name((SlowCause)c)).GetInt32();
            return new Counts(workMs.GetProperty("p50").GetDouble(), workMs.GetProperty("p99").GetDouble(), r.GetProperty("worstPlayFrameMs").GetDouble(),
                r.GetProperty("framesOver4Ms").GetInt32(), byCause);
        }
        finally { Directory.Delete(dir, true); }
    }
}
