using System.Runtime.InteropServices;

namespace PandaSky.Desktop;

/// <summary>
/// What the calling thread has used so far, from the kernel: its CPU time, how often it gave the
/// core up (voluntary: it waited, for a lock, the GPU driver's threads or the X server) or had it
/// taken away (involuntary: preempted), and its minor page faults (first touches of memory). The
/// difference between two readings around a frame says whether a slow frame was our work, a wait
/// or the machine's. All zeros where the kernel cannot say.
/// </summary>
public readonly record struct ThreadUsage(long CpuMicros, long Voluntary, long Involuntary, long MinorFaults)
{
    // struct rusage on 64-bit Linux: two timevals, then fourteen longs.
    [StructLayout(LayoutKind.Sequential)]
    struct Rusage
    {
        public long userSec, userMicros, systemSec, systemMicros;
        public long maxrss, ixrss, idrss, isrss, minflt, majflt, nswap, inblock, oublock, msgsnd, msgrcv, nsignals, nvcsw, nivcsw;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Timespec { public long seconds, nanoseconds; }

    const int RusageThread = 1, ThreadCpuClock = 3;
    static bool unavailable = !OperatingSystem.IsLinux() || IntPtr.Size != 8;

    [DllImport("libc", EntryPoint = "getrusage")]
    static extern int GetRusage(int who, out Rusage usage);

    // The thread's CPU clock is exact; getrusage's times only advance at the scheduler's ticks.
    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out Timespec time);

    /// <summary>The calling thread's usage now.</summary>
    public static ThreadUsage Now()
    {
        if (unavailable) return default;
        try
        {
            if (GetRusage(RusageThread, out var u) != 0) return default;
            long cpu = ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.seconds * 1_000_000 + t.nanoseconds / 1000
                : (u.userSec + u.systemSec) * 1_000_000 + u.userMicros + u.systemMicros;
            return new ThreadUsage(cpu, u.nvcsw, u.nivcsw, u.minflt);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; return default; }
    }

    /// <summary>What was used between an earlier reading and this one.</summary>
    public ThreadUsage Since(ThreadUsage earlier) => new(CpuMicros - earlier.CpuMicros, Voluntary - earlier.Voluntary, Involuntary - earlier.Involuntary, MinorFaults - earlier.MinorFaults);
}
