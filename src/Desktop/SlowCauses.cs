namespace PandaSky.Desktop;

/// <summary>What made a frame's work take longer than it may.</summary>
public enum SlowCause
{
    /// <summary>A garbage collection paused the game thread for a millisecond or more.</summary>
    Collection,
    /// <summary>The game thread was off its core for over a millisecond and the kernel took it away (other work on the machine).</summary>
    Preempted,
    /// <summary>The game thread was off its core for over a millisecond and gave it up itself (a lock, the GPU driver's threads, the X server).</summary>
    Waited,
    /// <summary>On its core throughout, with a millisecond or more of JIT compiling meanwhile (code run for the first time).</summary>
    Compiling,
    /// <summary>On its core throughout, most of it in the update.</summary>
    Update,
    /// <summary>On its core throughout, most of it drawing (the game's quads and the driver's calls).</summary>
    Drawing,
    /// <summary>On its core throughout, most of it neither (the art's or fonts' upkeep between the two).</summary>
    Other,
    Count,
}

/// <summary>Reads a slow frame's cause from its timings and the thread's usage over it.</summary>
public static class SlowCauses
{
    /// <summary>Time off the core, or of collection or compiling, that counts as the cause (ms).</summary>
    public const double NoticeableMs = 1.0;

    /// <summary>The cause of a frame of <paramref name="ms"/> work; <paramref name="used"/> is the thread's usage over it.</summary>
    public static SlowCause Of(double ms, double updateMs, double drawMs, ThreadUsage used, double pauseMs, double compileMs)
    {
        if (pauseMs >= NoticeableMs) return SlowCause.Collection;
        bool measured = used.CpuMicros > 0 || used.Voluntary > 0 || used.Involuntary > 0;
        if (measured && ms - used.CpuMicros / 1000.0 >= NoticeableMs)
            return used.Involuntary > 0 ? SlowCause.Preempted : SlowCause.Waited;
        if (compileMs >= NoticeableMs) return SlowCause.Compiling;
        double other = ms - Math.Max(0, updateMs) - drawMs;
        if (updateMs >= drawMs && updateMs >= other) return SlowCause.Update;
        return drawMs >= other ? SlowCause.Drawing : SlowCause.Other;
    }

    /// <summary>The cause's name in the run report.</summary>
    public static string Name(SlowCause c) => c switch
    {
        SlowCause.Collection => "collection",
        SlowCause.Preempted => "preempted",
        SlowCause.Waited => "waited",
        SlowCause.Compiling => "compiling",
        SlowCause.Update => "update",
        SlowCause.Drawing => "drawing",
        _ => "other",
    };
}
