namespace PandaSky.Platform;

/// <summary>
/// Sorting keys with items the first time for a pair of types makes the runtime's sorter for that
/// pair (a small one-time allocation, and only once two or more keys are sorted). The per-frame sorts
/// of the engine make theirs here, when their owner is made, so a frame of play never pays it.
/// </summary>
internal static class SortWarmth
{
    public static void Warm<TKey, TItem>(TKey low, TKey high)
    {
        var keys = new[] { high, low };
        var items = new TItem[2];
        keys.AsSpan().Sort(items.AsSpan());
    }
}
