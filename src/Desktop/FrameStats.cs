using System.Diagnostics;
using PandaSky.Autoplay;

namespace PandaSky.Desktop;

/// <summary>Wall-clock figures of a run: start-up time, and per-frame work time (simulation + drawing).</summary>
public sealed class FrameStats
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    long frameStart;
    double sumMs, worstMs, sumIntervalMs, worstIntervalMs;
    long lastFrameEnd = -1;

    /// <summary>Frames measured.</summary>
    public int Frames { get; private set; }
    /// <summary>Seconds from process start-up work to the first finished frame (-1 until then).</summary>
    public double FirstFrameSeconds { get; private set; } = -1;
    /// <summary>Seconds since the stats began.</summary>
    public double WallSeconds => clock.Elapsed.TotalSeconds;
    /// <summary>Mean work time of a frame in milliseconds.</summary>
    public double MeanMs => Frames == 0 ? 0 : sumMs / Frames;
    /// <summary>Worst work time of a frame in milliseconds.</summary>
    public double WorstMs => worstMs;
    /// <summary>Mean time between the ends of two frames in milliseconds (includes waiting for the display).</summary>
    public double MeanIntervalMs => Frames <= 1 ? 0 : sumIntervalMs / (Frames - 1);
    /// <summary>Worst time between the ends of two frames in milliseconds.</summary>
    public double WorstIntervalMs => worstIntervalMs;

    /// <summary>Work a frame of play may take at most on a desktop (ms).</summary>
    public const double SmoothMs = 4.0;
    bool loadFrame;

    /// <summary>Frames that loaded a scene (left out of the smoothness figures: they build the scene and load its art).</summary>
    public int LoadFrames { get; private set; }
    /// <summary>Frames after the first, loads left out, whose work took more than <see cref="SmoothMs"/>.</summary>
    public int SlowFrames { get; private set; }
    /// <summary>Worst work of a frame after the first, loads left out (ms).</summary>
    public double WorstPlayMs { get; private set; }
    /// <summary>Wall-clock time the first frame was shown (UTC; for measuring start-up from outside the process).</summary>
    public DateTime FirstFrameUtc { get; private set; }

    /// <summary>What a slow frame held: its number, its work, update and drawing time (ms), the methods the JIT
    /// compiled meanwhile (every thread) and their compile time (ms), the collections and their pause (ms), the
    /// game thread's bytes, its CPU time (ms), the times it gave up its core or had it taken, its minor page
    /// faults, and the cause read from them (see <see cref="SlowCause"/>).</summary>
    public readonly record struct Slow(int Frame, double Ms, double UpdateMs, double DrawMs, long Compiled, double CompileMs,
        int Collections, double PauseMs, long Bytes, double CpuMs, long Voluntary, long Involuntary, long MinorFaults, SlowCause Cause);

    /// <summary>The first slow frames, to see where they fall and what they spent.</summary>
    public readonly List<Slow> FirstSlow = new();
    long compiledAtBegin, compileTicksAtBegin, bytesAtBegin, drawStart = -1, workEnd;
    int collectionsAtBegin;
    TimeSpan pauseAtBegin;
    ThreadUsage usageAtBegin;

    /// <summary>Slow frames by cause.</summary>
    public readonly int[] SlowByCause = new int[(int)SlowCause.Count];
    /// <summary>Work, drawing, and the wait for the display after the work (the buffer swap and the frame pacing), of the frames after the first, loads left out (ms).</summary>
    public readonly DurationHistogram WorkMs = new(), DrawMs = new(), DisplayWaitMs = new();
    bool countSwap;

    /// <summary>The frame being worked on loads a scene.</summary>
    public void MarkLoad() => loadFrame = true;

    /// <summary>Frames after which allocation is counted (start-up and the first scene's warm-up are left out).</summary>
    public const int SteadyAfter = 120;
    long allocatedAtSteady = -1, allocatedAtEnd = -1;
    int framesAtSteady;

    /// <summary>Bytes allocated on the game thread per frame after <see cref="SteadyAfter"/> frames (-1: the run was too short).</summary>
    public double AllocatedBytesPerFrame
    {
        get
        {
            if (allocatedAtSteady < 0 || Frames <= framesAtSteady) return -1;
            long end = allocatedAtEnd >= 0 ? allocatedAtEnd : GC.GetAllocatedBytesForCurrentThread();
            return (end - allocatedAtSteady) / (double)(Frames - framesAtSteady);
        }
    }

    /// <summary>The frame loop is over: what follows (saving, the report) is not counted as frame work.</summary>
    public void LoopEnded() => allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>A frame's work begins.</summary>
    public void BeginFrame()
    {
        if (Frames == SteadyAfter) { allocatedAtSteady = GC.GetAllocatedBytesForCurrentThread(); framesAtSteady = Frames; }
        compiledAtBegin = System.Runtime.JitInfo.GetCompiledMethodCount();
        compileTicksAtBegin = System.Runtime.JitInfo.GetCompilationTime().Ticks;
        collectionsAtBegin = GC.CollectionCount(0);
        pauseAtBegin = GC.GetTotalPauseDuration();
        bytesAtBegin = GC.GetAllocatedBytesForCurrentThread();
        usageAtBegin = ThreadUsage.Now();
        drawStart = -1;
        frameStart = clock.ElapsedTicks;
    }

    /// <summary>The frame's drawing begins (its update and the art's and fonts' upkeep are done).</summary>
    public void DrawBegins() => drawStart = clock.ElapsedTicks;

    /// <summary>A frame's work is done (before any wait for the display).</summary>
    public void EndWork(double updateMs = -1)
    {
        long now = clock.ElapsedTicks;
        workEnd = now;
        double ms = (now - frameStart) * 1000.0 / Stopwatch.Frequency;
        double drawMs = drawStart < 0 ? 0 : (now - drawStart) * 1000.0 / Stopwatch.Frequency;
        sumMs += ms;
        if (ms > worstMs) worstMs = ms;
        countSwap = false;
        if (loadFrame) LoadFrames++;
        else if (Frames > 0)
        {
            if (ms > WorstPlayMs) WorstPlayMs = ms;
            WorkMs.Add(ms);
            if (drawStart >= 0) { DrawMs.Add(drawMs); countSwap = true; }
            if (ms > SmoothMs) NoteSlow(ms, updateMs, drawMs);
        }
        loadFrame = false;
        Frames++;
        if (FirstFrameSeconds < 0) FirstFrameSeconds = WallSeconds;
    }

    void NoteSlow(double ms, double updateMs, double drawMs)
    {
        var used = ThreadUsage.Now().Since(usageAtBegin);
        double pauseMs = (GC.GetTotalPauseDuration() - pauseAtBegin).TotalMilliseconds;
        double compileMs = (System.Runtime.JitInfo.GetCompilationTime().Ticks - compileTicksAtBegin) / (double)TimeSpan.TicksPerMillisecond;
        var cause = SlowCauses.Of(ms, updateMs, drawMs, used, pauseMs, compileMs);
        SlowByCause[(int)cause]++;
        if (SlowFrames++ >= 20) return;
        FirstSlow.Add(new Slow(Frames, Math.Round(ms, 2), Math.Round(updateMs, 2), Math.Round(drawMs, 2),
            System.Runtime.JitInfo.GetCompiledMethodCount() - compiledAtBegin, Math.Round(compileMs, 2),
            GC.CollectionCount(0) - collectionsAtBegin, Math.Round(pauseMs, 2), GC.GetAllocatedBytesForCurrentThread() - bytesAtBegin,
            Math.Round(used.CpuMicros / 1000.0, 2), used.Voluntary, used.Involuntary, used.MinorFaults, cause));
    }

    /// <summary>The frame has been shown (after the display wait).</summary>
    public void FrameShown()
    {
        long now = clock.ElapsedTicks;
        if (countSwap) DisplayWaitMs.Add((now - workEnd) * 1000.0 / Stopwatch.Frequency);
        if (lastFrameEnd >= 0)
        {
            double ms = (now - lastFrameEnd) * 1000.0 / Stopwatch.Frequency;
            sumIntervalMs += ms;
            if (ms > worstIntervalMs) worstIntervalMs = ms;
        }
        else FirstFrameUtc = DateTime.UtcNow;
        lastFrameEnd = now;
    }
}
