using System.Runtime.CompilerServices;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The clocks of contacts that hurt at intervals (a beam touching a foe, a foe laser touching the
/// plane): each clock carries what its contact is (<typeparamref name="T"/>) and when it is next
/// due, in scaled time. Allocation-free and a plain value (a copied component gets its own). The
/// owner steps them in its update:
/// <code>
/// for (int i = 0; i &lt; clocks.Count; i++)
/// {
///     if (!clocks.IsDue(i)) continue;
///     if (contactEnded) { clocks.RemoveAt(i--); continue; }
///     clocks.Restart(i, TickSeconds);
///     TakeDamage(DamageOf(clocks.What(i)));
/// }
/// </code>
/// </summary>
public struct ContactClocks<T>
{
    /// <summary>Clocks that can run at once at most; past the limit a new clock takes the first one's place.</summary>
    public const int Capacity = 8;

    struct Clock
    {
        public double due;
        public T what;
    }

    [InlineArray(Capacity)]
    struct Slots { Clock first; }

    Slots slots;
    int count;
    readonly int limit;

    /// <summary>Clocks with a lower limit than <see cref="Capacity"/> (a default value has the full capacity).</summary>
    public ContactClocks(int limit)
    {
        if (limit < 1 || limit > Capacity) throw new ArgumentOutOfRangeException(nameof(limit));
        this.limit = limit;
    }

    readonly int Limit => limit == 0 ? Capacity : limit;

    /// <summary>Clocks running.</summary>
    public readonly int Count => count;

    /// <summary>Starts a clock, first due <paramref name="seconds"/> scaled seconds from now.</summary>
    public void Start(T what, float seconds)
    {
        int i = count < Limit ? count++ : 0;
        slots[i] = new Clock { due = Time.timeAsDouble + seconds, what = what };
    }

    /// <summary>True when clock <paramref name="i"/> is due.</summary>
    public readonly bool IsDue(int i) => Time.Reached(slots[i].due);

    /// <summary>What clock <paramref name="i"/> times.</summary>
    public readonly T What(int i) => slots[i].what;

    /// <summary>Clock <paramref name="i"/> is next due <paramref name="seconds"/> scaled seconds from now.</summary>
    public void Restart(int i, float seconds) => slots[i].due = Time.timeAsDouble + seconds;

    /// <summary>Stops clock <paramref name="i"/>; the later ones keep their order.</summary>
    public void RemoveAt(int i)
    {
        count--;
        for (int k = i; k < count; k++) slots[k] = slots[k + 1];
        slots[count] = default;
    }

    /// <summary>Stops every clock.</summary>
    public void Clear()
    {
        for (int k = 0; k < count; k++) slots[k] = default;
        count = 0;
    }
}
