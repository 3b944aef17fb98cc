using System.Diagnostics;
using PandaSky.Platform;

namespace PandaSky.Autoplay;

/// <summary>
/// Measures the update of each frame (one <c>world.Step()</c>): its wall time into a histogram,
/// the bytes this thread allocated during it (counted after a warm-up), and the garbage
/// collections of each generation since the meter was made. Costs nothing on the managed heap.
/// </summary>
public sealed class StepMeter
{
    /// <summary>Frames whose allocations are not counted (start-up, first scene, first pools).</summary>
    public const int DefaultWarmUpFrames = 300;

    /// <summary>Update time of every measured frame, in milliseconds.</summary>
    public readonly DurationHistogram UpdateMs = new();
    /// <summary>Frames not counted in the allocation figures.</summary>
    public readonly int WarmUpFrames;

    readonly int[] collectionsAtStart = new int[GenerationCount];
    long startTicks, allocBefore;
    long allocSum, allocMax;

    /// <summary>Generations reported (0, 1, 2).</summary>
    public const int GenerationCount = 3;

    /// <summary>Starts counting collections now.</summary>
    public StepMeter(int warmUpFrames = DefaultWarmUpFrames)
    {
        WarmUpFrames = warmUpFrames;
        for (int g = 0; g < GenerationCount; g++) collectionsAtStart[g] = GC.CollectionCount(g);
    }

    /// <summary>Frames measured.</summary>
    public long Frames { get; private set; }
    /// <summary>Frames after the warm-up.</summary>
    public long CountedFrames { get; private set; }
    /// <summary>Frames after the warm-up that allocated anything.</summary>
    public long AllocatingFrames { get; private set; }
    /// <summary>Bytes allocated over all frames after the warm-up.</summary>
    public long AllocatedBytes => allocSum;
    /// <summary>Mean bytes allocated per frame after the warm-up.</summary>
    public double MeanAllocatedPerFrame => CountedFrames == 0 ? 0 : (double)allocSum / CountedFrames;
    /// <summary>Most bytes one frame allocated after the warm-up.</summary>
    public long MaxAllocatedPerFrame => allocMax;

    /// <summary>How many of the slowest updates <see cref="Slowest"/> keeps.</summary>
    public const int SlowestKept = 40;
    readonly (long frame, double ms)[] slowest = new (long, double)[SlowestKept];
    int slowestCount;

    /// <summary>The slowest updates so far (frame number from 1, ms), slowest first.</summary>
    public IEnumerable<(long frame, double ms)> Slowest => slowest.Take(slowestCount).OrderByDescending(s => s.ms);

    /// <summary>Update time of the last measured frame (ms).</summary>
    public double LastMs { get; private set; }

    /// <summary>Bytes the last measured frame allocated (warm-up frames included).</summary>
    public long LastFrameBytes { get; private set; }

    /// <summary>Collections of a generation since the meter was made.</summary>
    public int Collections(int generation) => GC.CollectionCount(generation) - collectionsAtStart[generation];

    /// <summary>The most memory the process has held, in bytes.</summary>
    public static long PeakWorkingSet()
    {
        using var self = Process.GetCurrentProcess();
        return Math.Max(self.PeakWorkingSet64, self.WorkingSet64);
    }

    /// <summary>A frame's update begins.</summary>
    public void Begin()
    {
        allocBefore = GC.GetAllocatedBytesForCurrentThread();
        startTicks = Stopwatch.GetTimestamp();
    }

    /// <summary>The frame's update is done.</summary>
    public void End()
    {
        long ticks = Stopwatch.GetTimestamp() - startTicks;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        LastMs = ticks * 1000.0 / Stopwatch.Frequency;
        UpdateMs.Add(LastMs);
        LastFrameBytes = bytes;
        Frames++;
        KeepIfSlowest(Frames, LastMs);
        if (Frames <= WarmUpFrames) return;
        CountedFrames++;
        allocSum += bytes;
        if (bytes > allocMax) allocMax = bytes;
        if (bytes > 0) AllocatingFrames++;
    }

    // Replaces the fastest of the kept ones (a fixed array: nothing allocated).
    void KeepIfSlowest(long frame, double ms)
    {
        if (slowestCount < SlowestKept) { slowest[slowestCount++] = (frame, ms); return; }
        int least = 0;
        for (int i = 1; i < SlowestKept; i++) if (slowest[i].ms < slowest[least].ms) least = i;
        if (ms > slowest[least].ms) slowest[least] = (frame, ms);
    }

    /// <summary>Runs and measures one frame.</summary>
    public void Step(World world)
    {
        Begin();
        world.Step();
        End();
    }
}
