namespace PandaSky.Platform;

/// <summary>
/// A float keyed over time: linear between keys, or stepped (each key holds until the next; the
/// flags use this). Before the first key it reads the first value, after the last the last value.
/// Two keys at the same time make a jump.
/// </summary>
public sealed class KeyedCurve
{
    readonly float[] times;
    readonly float[] values;

    /// <summary>True when each key holds its value until the next one.</summary>
    public readonly bool stepped;

    /// <summary>Makes a curve from keys (sorted by time here; keys at equal times keep their order).</summary>
    public KeyedCurve(ReadOnlySpan<(float time, float value)> keys, bool stepped = false)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        times = new float[keys.Length];
        values = new float[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].time) || keys[i].time < 0f)
                throw new ArgumentOutOfRangeException(nameof(keys), $"key time {keys[i].time} must be a finite time ≥ 0");
            // Insertion keeps equal times in the order given (content writes jumps that way).
            int j = i;
            while (j > 0 && times[j - 1] > keys[i].time) { times[j] = times[j - 1]; values[j] = values[j - 1]; j--; }
            times[j] = keys[i].time;
            values[j] = keys[i].value;
        }
        this.stepped = stepped;
    }

    /// <summary>Number of keys.</summary>
    public int Count => times.Length;
    /// <summary>Time of the last key.</summary>
    public float LastTime => times[^1];
    /// <summary>Time of key i.</summary>
    public float TimeAt(int i) => times[i];
    /// <summary>Value of key i.</summary>
    public float ValueAt(int i) => values[i];

    /// <summary>The value at a time.</summary>
    public float Evaluate(float t)
    {
        int n = times.Length;
        if (t < times[0]) return values[0];
        if (t >= times[n - 1]) return values[n - 1];
        // Last key with time <= t.
        int lo = 0, hi = times.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (times[mid] <= t) lo = mid; else hi = mid - 1;
        }
        if (stepped || lo == times.Length - 1) return values[lo];
        float t0 = times[lo], t1 = times[lo + 1];
        float f = t1 > t0 ? (t - t0) / (t1 - t0) : 1f;
        return values[lo] + (values[lo + 1] - values[lo]) * f;
    }
}
