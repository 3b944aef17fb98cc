using System.Diagnostics.Tracing;

namespace PandaSky.Bench;

/// <summary>
/// Which types the measured frames allocate: listens to the runtime's allocation ticks (one about
/// every 100 KB allocated, naming the type that crossed the mark) and sorts them by the kind of
/// frame they fell in (quiet play, or a frame on which a wave arrived or something was destroyed or
/// hit). A profiling aid for <c>--allocations</c>; it changes nothing else.
/// </summary>
sealed class AllocationTypes : EventListener
{
    const int GcKeyword = 0x1;
    readonly List<(DateTime at, string type, long bytes)> ticks = new();
    readonly List<(DateTime from, DateTime to, bool quiet)> frames = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        int ti = e.PayloadNames.IndexOf("TypeName"), ai = e.PayloadNames.IndexOf("AllocationAmount64");
        if (ti < 0) return;
        long amount = ai >= 0 ? Convert.ToInt64(e.Payload[ai]) : 100_000;
        lock (ticks) ticks.Add((e.TimeStamp.ToUniversalTime(), e.Payload[ti] as string ?? "?", amount));
    }

    /// <summary>Marks a measured frame's update (wall-clock times) and whether it was quiet.</summary>
    public void Frame(DateTime from, DateTime to, bool quiet) => frames.Add((from, to, quiet));

    public void Print(TextWriter o)
    {
        Thread.Sleep(500);   // the listener receives the runtime's events a little late
        var quiet = new Dictionary<string, long>();
        var eventful = new Dictionary<string, long>();
        lock (ticks)
        {
            foreach (var (at, type, bytes) in ticks)
            {
                int i = frames.BinarySearch((at, at, false), Comparer<(DateTime from, DateTime to, bool quiet)>.Create((a, b) => a.from.CompareTo(b.from)));
                if (i < 0) i = ~i - 1;
                if (i < 0 || at > frames[i].to) continue;
                var into = frames[i].quiet ? quiet : eventful;
                into[type] = into.GetValueOrDefault(type) + bytes;
            }
        }
        Show(o, "quiet frames", quiet);
        Show(o, "frames with a wave, a kill or a hit", eventful);
    }

    static void Show(TextWriter o, string what, Dictionary<string, long> byType)
    {
        o.WriteLine($"allocation ticks in {what} (one about every 100 KB):");
        foreach (var (type, bytes) in byType.OrderByDescending(p => p.Value).Take(15)) o.WriteLine($"  {bytes,12:N0}  {type}");
    }
}
