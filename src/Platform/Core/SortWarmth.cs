namespace PandaSky.Platform;

/// <summary>
/// Sorting keys with items the first time for a pair of types makes the runtime's sorter for that
/// pair (a small one-time allocation, and only once two or more keys are sorted), and its code for
/// more than a handful of keys (partitioning) is compiled the first time that many are sorted. The
/// per-frame sorts of the engine make theirs here, when their owner is made, so a frame of play
/// never pays it.
/// </summary>
internal static class SortWarmth
{
    // Enough keys, out of order, that the sorter partitions them rather than only inserting.
    const int Keys = 64;

    public static void Warm<TKey, TItem>(TKey low, TKey high)
    {
        var keys = new TKey[Keys];
        for (int i = 0; i < Keys; i++) keys[i] = (i * 37) % 3 == 0 ? high : low;
        var items = new TItem[Keys];
        keys.AsSpan().Sort(items.AsSpan());
    }
}
