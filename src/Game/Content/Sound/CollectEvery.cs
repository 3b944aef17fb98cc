namespace PandaSky.Game.Content;

/// <summary>
/// Keeps the garbage of a burst of work from piling up: once a number of bytes has been allocated
/// since the last collection, the next <see cref="Check"/> collects (blocking, not compacting).
/// Made for work whose garbage is big arrays, which the collector otherwise keeps until its large
/// object budget (tens of MB) is spent: the sound bank's rendering leaves ten times the bank's size
/// behind. Safe from any thread; one collection at a time.
/// </summary>
public sealed class CollectEvery
{
    readonly long bytes;
    readonly object gate = new();
    long mark = GC.GetTotalAllocatedBytes(false);

    /// <summary>Collects after every <paramref name="bytes"/> allocated (by any thread).</summary>
    public CollectEvery(long bytes) => this.bytes = bytes;

    /// <summary>Collects if enough has been allocated since the last collection.</summary>
    public void Check()
    {
        if (GC.GetTotalAllocatedBytes(false) - Volatile.Read(ref mark) < bytes) return;
        lock (gate)
        {
            if (GC.GetTotalAllocatedBytes(false) - mark < bytes) return;   // another thread just did
            Collect();
        }
    }

    /// <summary>Collects now (after a piece of work known to leave much behind).</summary>
    public void Now()
    {
        lock (gate) Collect();
    }

    void Collect()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        Volatile.Write(ref mark, GC.GetTotalAllocatedBytes(false));
    }
}
