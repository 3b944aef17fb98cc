using System.Text;
using System.Text.Json;
using PandaSky.Autoplay;
using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>The figures of a run, written as JSON at exit when <c>--report FILE</c> asks for it.</summary>
public sealed partial class RunReport
{
    /// <summary>"window" or "headless".</summary>
    public string Mode;
    /// <summary>Why the run ended: "frames", "closed", "signal", "crash" (shown in the window) or "exception".</summary>
    public string Exit;
    /// <summary>Update time, allocation and collections of every frame.</summary>
    public StepMeter Meter = new();
    /// <summary>The game thread's CPU time in each frame's update: the update's own work, without the time the thread was off its core (ms).</summary>
    public readonly DurationHistogram UpdateCpuMs = new();
    /// <summary>What the game reached (stage, kills, score…); null until a session exists.</summary>
    public RunFigures Play;
    /// <summary>The exception that ended the run, if one did.</summary>
    public Exception Fatal;
    /// <summary>What handling a crash did (its file, whether progress was saved), if the run crashed.</summary>
    public Crash.Outcome? Crashed;
    /// <summary>Frame timing.</summary>
    public FrameStats Frames;
    /// <summary>What the game saw of the pointer.</summary>
    public PointerStats Pointer;
    /// <summary>The screenshot written, if any.</summary>
    public string Screenshot;
    /// <summary>Extra sections written by the window side (atlas, font, audio, window).</summary>
    public readonly List<(string name, Action<Utf8JsonWriter> write)> Sections = new();

    /// <summary>Writes the report for a session; null on success, else the reason.</summary>
    public string Write(string path, GameSession session)
    {
        var world = session.World;
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("game", "Panda Sky Patrol");
            w.WriteString("version", Program.Version);
            w.WriteString("mode", Mode);
            w.WriteString("exit", Exit);
            w.WriteNumber("seed", session.Seed);
            w.WriteNumber("frames", world.Time.frameCount);
            w.WriteNumber("simulatedSeconds", Math.Round(world.Time.unscaledTime, 4));
            w.WriteNumber("gameSeconds", Math.Round(world.Time.time, 4));
            w.WriteNumber("wallSeconds", Math.Round(Frames.WallSeconds, 4));
            w.WriteNumber("startupSeconds", Math.Round(Frames.FirstFrameSeconds, 4));
            w.WriteNumber("meanFrameMs", Math.Round(Frames.MeanMs, 4));
            w.WriteNumber("worstFrameMs", Math.Round(Frames.WorstMs, 4));
            w.WriteNumber("worstPlayFrameMs", Math.Round(Frames.WorstPlayMs, 4));
            w.WriteNumber("framesOver4Ms", Frames.SlowFrames);
            w.WriteStartArray("firstFramesOver4Ms");
            foreach (var slow in Frames.FirstSlow)
            {
                w.WriteStartObject();
                w.WriteNumber("frame", slow.Frame);
                w.WriteNumber("ms", slow.Ms);
                w.WriteNumber("updateMs", slow.UpdateMs);
                w.WriteNumber("drawMs", slow.DrawMs);
                w.WriteNumber("cpuMs", slow.CpuMs);
                w.WriteNumber("gaveUpCore", slow.Voluntary);
                w.WriteNumber("preemptions", slow.Involuntary);
                w.WriteNumber("minorFaults", slow.MinorFaults);
                w.WriteNumber("methodsCompiled", slow.Compiled);
                w.WriteNumber("compileMs", slow.CompileMs);
                w.WriteNumber("collections", slow.Collections);
                w.WriteNumber("collectionPauseMs", slow.PauseMs);
                w.WriteNumber("bytes", slow.Bytes);
                w.WriteString("cause", SlowCauses.Name(slow.Cause));
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartObject("framesOver4MsByCause");
            for (int c = 0; c < (int)SlowCause.Count; c++) w.WriteNumber(SlowCauses.Name((SlowCause)c), Frames.SlowByCause[c]);
            w.WriteEndObject();
            WriteSpread(w, "workMs", Frames.WorkMs);
            WriteSpread(w, "drawMs", Frames.DrawMs);
            WriteSpread(w, "displayWaitMs", Frames.DisplayWaitMs);
            w.WriteNumber("sceneLoadFrames", Frames.LoadFrames);
            if (Frames.FirstFrameUtc != default) w.WriteString("firstFrameUtc", Frames.FirstFrameUtc.ToString("O"));
            w.WriteNumber("meanFrameIntervalMs", Math.Round(Frames.MeanIntervalMs, 4));
            w.WriteNumber("worstFrameIntervalMs", Math.Round(Frames.WorstIntervalMs, 4));
            w.WriteNumber("allocatedBytesPerFrame", Math.Round(Frames.AllocatedBytesPerFrame, 1));
            w.WriteStartArray("scenesVisited");
            foreach (var s in world.Scenes.Visited) w.WriteStringValue(s);
            w.WriteEndArray();
            w.WriteString("finalScene", world.Scenes.CurrentName);
            w.WriteNumber("objects", world.ObjectCount);
            WriteExceptions(w, world);
            w.WriteString("player", session.Player);
            WritePlay(w);
            WriteMeter(w);
            WriteBot(w, session);
            w.WriteStartObject("pointer");
            w.WriteNumber("presses", Pointer.Presses);
            w.WriteNumber("releases", Pointer.Releases);
            w.WriteNumber("heldFrames", Pointer.HeldFrames);
            w.WriteNumber("backKeys", Pointer.BackKeys);
            WritePoint(w, "firstPress", Pointer.FirstPress);
            WritePoint(w, "lastRelease", Pointer.LastRelease);
            w.WriteNumber("longestDrag", Math.Round(Pointer.LongestDrag, 2));
            w.WriteEndObject();
            if (Screenshot != null) w.WriteString("screenshot", Screenshot); else w.WriteNull("screenshot");
            w.WriteString("dataDir", session.DataDir);
            if (Crashed is { } crash)
            {
                w.WriteStartObject("crash");
                if (crash.File != null) w.WriteString("file", crash.File); else w.WriteNull("file");
                w.WriteBoolean("progressSaved", crash.Saved);
                w.WriteEndObject();
            }
            foreach (var (name, write) in Sections)
            {
                w.WritePropertyName(name);
                write(w);
            }
            w.WriteEndObject();
        }
        // Checked again at the end: the path may have changed while the game ran.
        string refused = OutputFile.Check("--report", path);
        if (refused != null) return refused;
        string full = OutputFile.Target(path);
        string tmp = full + ".tmp";
        try
        {
            File.WriteAllBytes(tmp, ms.ToArray());
            File.Move(tmp, full, overwrite: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            try { File.Delete(tmp); } catch (Exception) { /* nothing was left, or it cannot be removed either */ }
            return $"'{full}' could not be written: {IoWords.Explain(ex)}";
        }
    }

    // Frames after the first, loads left out.
    static void WriteSpread(Utf8JsonWriter w, string name, DurationHistogram h)
    {
        w.WriteStartObject(name);
        w.WriteNumber("frames", h.Count);
        w.WriteNumber("p50", Math.Round(h.Percentile(0.5), 4));
        w.WriteNumber("p99", Math.Round(h.Percentile(0.99), 4));
        w.WriteNumber("max", Math.Round(h.Max, 4));
        w.WriteEndObject();
    }

    static void WritePoint(Utf8JsonWriter w, string name, System.Numerics.Vector2? p)
    {
        if (p is not { } v) { w.WriteNull(name); return; }
        w.WriteStartArray(name);
        w.WriteNumberValue(Math.Round(v.X, 2));
        w.WriteNumberValue(Math.Round(v.Y, 2));
        w.WriteEndArray();
    }
}
