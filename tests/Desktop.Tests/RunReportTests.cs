/*
 * Checks the JSON report that a run leaves behind. Most tests start the game headless through Run
 * and read figures from the parsed report; the last one builds a GameSession and a RunReport in
 * the test process, to end a run with an exception of its own. To show that a seed repeats a run,
 * two reports are rewritten without the fields that depend on the machine and compared as text. A
 * figure that varies between equal runs must therefore be listed in MachineFields, or that
 * comparison fails.
 */
using System.Text.Json;

namespace PandaSky.Desktop.Tests;

public class RunReportTests
{
    static readonly Dictionary<string, string> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>Fields that measure the machine (time, memory) rather than the run.</summary>
    static readonly HashSet<string> MachineFields = new()
    {
        "wallSeconds", "startupSeconds", "meanFrameMs", "worstFrameMs", "worstPlayFrameMs", "framesOver4Ms", "firstFramesOver4Ms", "firstFrameUtc", "meanFrameIntervalMs", "worstFrameIntervalMs",
        "framesOver4MsByCause", "workMs", "drawMs", "displayWaitMs", "allocatedBytesPerFrame", "update", "allocation", "gcCollections", "peakWorkingSetBytes", "gcHeapBytes", "gcCommittedBytes", "thinkP99Ms", "dataDir",
    };

    /// <summary>
    /// The report and the data directory both lie under the given directory, so each call needs a
    /// fresh one if it is not to start from the saves of an earlier run. An exit code other than 0
    /// fails the test here with the game's error output.
    /// </summary>
    static JsonElement Run(string dir, params string[] args)
    {
        string report = Path.Combine(dir, "r.json");
        var all = args.Concat(new[] { "--headless", "--report", report, "--data-dir", Path.Combine(dir, "data") });
        var (code, _, err) = GameProcess.Run(all, NoDisplay, seconds: 120);
        Assert.True(code == 0, err);
        return GameProcess.ReadReport(report);
    }

    /// <summary>
    /// Keeps the fields in their order, so two reports are equal only when names, values and order
    /// agree.
    /// </summary>
    static string WithoutMachineFields(JsonElement e)
    {
        using var ms = new MemoryStream();
        // The writer buffers its output. This inner using ends it, and so flushes it, before the
        // stream's bytes are taken; otherwise the text could be cut short.
        using (var w = new Utf8JsonWriter(ms)) Copy(e, w);
        return System.Text.Encoding.UTF8.GetString(ms.ToArray());
    }

    /// <summary>
    /// Goes down through nested objects, so a listed name is left out at any depth of them. Arrays
    /// and plain values are copied whole, without a look at names inside an array.
    /// </summary>
    static void Copy(JsonElement e, Utf8JsonWriter w)
    {
        if (e.ValueKind != JsonValueKind.Object) { e.WriteTo(w); return; }
        w.WriteStartObject();
        foreach (var p in e.EnumerateObject())
        {
            // Leaves out the name together with all it holds: for "update" that is the whole
            // object with its percentiles.
            if (MachineFields.Contains(p.Name)) continue;
            w.WritePropertyName(p.Name);
            Copy(p.Value, w);
        }
        w.WriteEndObject();
    }

    [Fact]
    public void An_autoplay_report_holds_every_figure_reaches_boss_time_in_stage_1_and_a_seed_repeats_it()
    {
        var a = Run(TempDir.MakeAfterTutorial(), "--autoplay", "--seed", "21", "--frames", "1500");
        foreach (var field in new[] { "frames", "simulatedSeconds", "wallSeconds", "scenesVisited", "stageReached", "terrainPassed",
                                      "score", "starsCollected", "deaths", "bossTimeReached", "peakWorkingSetBytes" })
            Assert.True(a.TryGetProperty(field, out _), $"no '{field}' in the report");
        Assert.Equal("autoplay", a.GetProperty("player").GetString());
        Assert.True(a.GetProperty("kills").TryGetProperty("AirBasic", out _));
        Assert.Equal(0, a.GetProperty("exceptions").GetProperty("count").GetInt32());
        // Stage 1 played by the bot reaches boss time within these 25 seconds.
        Assert.Equal(1, a.GetProperty("stageReached").GetInt32());
        Assert.True(a.GetProperty("bossTimeReached").GetBoolean(), "boss time was not reached");
        Assert.True(a.GetProperty("kills").GetProperty("total").GetInt32() > 0);
        var update = a.GetProperty("update");
        // Percentiles of one set of times cannot fall as the rank rises, so p50, p99 and the
        // maximum must come in this order whatever the machine's speed.
        Assert.True(update.GetProperty("p99Ms").GetDouble() >= update.GetProperty("p50Ms").GetDouble());
        Assert.True(update.GetProperty("maxMs").GetDouble() >= update.GetProperty("p99Ms").GetDouble());
        // 1200 of the run's 1500 frames are expected in this count, so changing the frame limit
        // above means working out this number anew.
        Assert.Equal(1200, a.GetProperty("allocation").GetProperty("countedFrames").GetInt32());
        Assert.True(a.GetProperty("gcCollections").TryGetProperty("gen2", out _));
        Assert.True(a.GetProperty("bot").TryGetProperty("actions", out _));

        // The second run has the same seed but a directory of its own, so it cannot build on the
        // first one's saves. The differing path does no harm, as "dataDir" is among the fields
        // left out.
        var b = Run(TempDir.MakeAfterTutorial(), "--autoplay", "--seed", "21", "--frames", "1500");
        Assert.Equal(WithoutMachineFields(a), WithoutMachineFields(b));
    }

    [Fact]
    public void A_tutorial_run_reports_the_score_and_the_stars_of_the_tutorials_plane()
    {
        // A fresh data directory starts in the tutorial; 6700 frames end it (the bot flies to its secret weapon).
        var r = Run(TempDir.Make(), "--autoplay", "--seed", "7", "--frames", "6700");
        Assert.Contains("TutorialLevel", r.GetProperty("scenesVisited").EnumerateArray().Select(e => e.GetString()));
        Assert.True(r.GetProperty("score").GetInt32() > 0, "the tutorial's score is not reported");
        Assert.True(r.GetProperty("starsCollected").GetInt32() > 0, "the tutorial's stars are not reported");
        Assert.Equal(0, r.GetProperty("stageReached").GetInt32());   // no stage was played
    }

    [Fact]
    public void A_fuzz_run_reports_what_it_threw()
    {
        var r = Run(TempDir.Make(), "--fuzz", "--seed", "5", "--frames", "3000");
        var fuzz = r.GetProperty("fuzz");
        Assert.True(fuzz.GetProperty("presses").GetInt32() > 0);
        // The presses the fuzzer says it made and those the pointer statistics counted are
        // separate figures; equal numbers show that none was lost or added between them.
        Assert.Equal(fuzz.GetProperty("presses").GetInt32(), r.GetProperty("pointer").GetProperty("presses").GetInt32());
        Assert.Equal(0, r.GetProperty("exceptions").GetProperty("count").GetInt32());
    }

    [Fact]
    public void A_run_that_ends_by_an_exception_still_writes_its_report_with_the_error()
    {
        string dir = TempDir.Make(), report = Path.Combine(dir, "r.json");
        var options = CommandLine.Parse(new[] { "--headless", "--seed", "2" }, out _);
        var session = new GameSession(options, Path.Combine(dir, "data"));
        // The statistics objects are set up by hand and the first scene is loaded before the first
        // Step, which receives this report for each of the ten frames.
        var r = new RunReport { Frames = new FrameStats(), Pointer = new PointerStats(), Play = new PandaSky.Autoplay.RunFigures(session.World) };
        session.World.Scenes.Load(session.FirstScene(null, out _));
        for (int i = 0; i < 10; i++) session.Step(r);
        // The exception is really thrown, because one that is only constructed has no stack trace,
        // and the last check looks for this class's name in it.
        try { throw new InvalidOperationException("the renderer fell over"); }
        catch (Exception crash) { r.Exit = "exception"; r.Fatal = crash; }
        Assert.Null(r.Write(report, session));

        var json = GameProcess.ReadReport(report);
        Assert.Equal("exception", json.GetProperty("exit").GetString());
        Assert.Equal(10, json.GetProperty("frames").GetInt32());
        var ex = json.GetProperty("exceptions");
        // The ten steps are expected to add no exceptions, so the count of 1 is the fatal one,
        // which must also appear as the first.
        Assert.Equal(1, ex.GetProperty("count").GetInt32());
        Assert.Equal("the renderer fell over", ex.GetProperty("first").GetProperty("message").GetString());
        Assert.Contains("RunReportTests", ex.GetProperty("fatal").GetProperty("stack").GetString());
    }
}
