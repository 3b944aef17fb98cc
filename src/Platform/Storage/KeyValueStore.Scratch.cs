namespace PandaSky.Platform;

/// <summary>
/// A scratch session: a stretch of play whose changes to the store are thrown away (a practice
/// run). From <see cref="BeginScratch"/> to <see cref="EndScratch"/> the values may change in memory
/// as always, but a save writes the values as they were at the start, and the end puts them back in
/// memory too. A few keys stay outside the session (settings a player may change meanwhile, such as
/// the sound switch): their changes are kept and saved as usual.
/// </summary>
public sealed partial class KeyValueStore
{
    Dictionary<string, Value> held;
    HashSet<string> keptKeys;

    /// <summary>True between <see cref="BeginScratch"/> and <see cref="EndScratch"/>.</summary>
    public bool InScratch => held != null;

    /// <summary>
    /// Starts a scratch session: the values now in memory are what the disk keeps and what the end
    /// restores; changes of <paramref name="kept"/> keys are kept. A session already running goes on
    /// as it is.
    /// </summary>
    public void BeginScratch(IEnumerable<string> kept)
    {
        if (InScratch) return;
        held = new Dictionary<string, Value>(values, StringComparer.Ordinal);
        keptKeys = new HashSet<string>(kept ?? Array.Empty<string>(), StringComparer.Ordinal);
    }

    /// <summary>Puts every value back as it was at the start of the session (the kept keys keep theirs); the session goes on.</summary>
    public void RevertScratch()
    {
        if (!InScratch) return;
        var restored = HeldWithKeptKeys();
        values.Clear();
        foreach (var (key, v) in restored) values[key] = v;
    }

    /// <summary>Ends the session: every value is back as it was at its start, apart from the kept keys.</summary>
    public void EndScratch()
    {
        if (!InScratch) return;
        RevertScratch();
        held = null;
        keptKeys = null;
    }

    // The start values with the kept keys as they are now; the kept keys' values become the start values.
    Dictionary<string, Value> HeldWithKeptKeys()
    {
        foreach (var key in keptKeys)
        {
            if (values.TryGetValue(key, out var v)) held[key] = v;
            else held.Remove(key);
        }
        return held;
    }

    bool KeptKeysChanged()
    {
        foreach (var key in keptKeys)
        {
            bool now = values.TryGetValue(key, out var v), before = held.TryGetValue(key, out var h);
            if (now != before || (now && !Same(v, h))) return true;
        }
        return false;
    }

    static bool Same(Value a, Value b) => a.isString == b.isString && a.i == b.i && a.s == b.s;
}
