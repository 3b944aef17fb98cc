/*
 * Holds timed calls in one list, with due times on the world's scaled clock. Adding appends an
 * entry, and cancelling only flags it. Step runs what is due, then drops flagged entries, so
 * indexes stay put while called code adds or cancels.
 */
namespace PandaSky.Platform;

/// <summary>Delayed and repeating calls of operations by name (or of a kept delegate), timed in scaled seconds.</summary>
public sealed class DelayedCalls
{
    struct Entry
    {
        public Behaviour target;
        public string operation;
        public Action call;   // instead of the name: called directly, no lookup
        public double due;
        /// <summary>
        /// Step repeats only for values above 0, so 0 also runs once.
        /// </summary>
        public float repeat;   // < 0: once
        public bool cancelled;
    }

    readonly World world;
    readonly List<Entry> entries = new(32);

    internal DelayedCalls(World world) { this.world = world; }

    internal void Add(Behaviour target, string operation, float delay, float repeat)
    {
        entries.Add(new Entry { target = target, operation = operation, due = world.Time.timeD + Math.Max(0f, delay), repeat = repeat });
    }

    internal void Add(Behaviour target, Action call, float delay)
    {
        if (call == null) throw new ArgumentNullException(nameof(call));
        entries.Add(new Entry { target = target, call = call, due = world.Time.timeD + Math.Max(0f, delay), repeat = -1f });
    }

    internal void CancelCall(Behaviour target, Action call)
    {
        // Entries are structs, so the flag is written through a span; a list read would change a
        // copy. Delegates match by Equals, so a new delegate for the same method and target also
        // cancels.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        for (int i = 0; i < span.Length; i++)
            if (ReferenceEquals(span[i].target, target) && span[i].call != null && span[i].call.Equals(call))
                span[i].cancelled = true;
    }

    internal void Cancel(Behaviour target, string operation)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        // A null operation cancels the target's delegate calls as well as its named ones.
        for (int i = 0; i < span.Length; i++)
            if (ReferenceEquals(span[i].target, target) && (operation == null || (span[i].call == null && span[i].operation == operation)))
                span[i].cancelled = true;
    }

    internal bool IsPending(Behaviour target, string operation)
    {
        foreach (var e in entries)
            if (!e.cancelled && ReferenceEquals(e.target, target) && e.call == null && e.operation == operation) return true;
        return false;
    }

    internal void Step()
    {
        var clock = world.Time;
        // Calls added during this pass lie beyond count and wait for the next Step, even with zero
        // delay.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.cancelled) continue;
            if (e.target.destroyed) { MarkCancelled(i); continue; }
            if (!clock.Reached(e.due)) continue;
            if (e.repeat > 0f)
            {
                var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
                // Counts from the old due time, so lateness doesn't accumulate: due 1.0 with
                // repeat 0.5, run at 1.2, is next due at 1.5. Rescheduling or flagging comes
                // before the call, so the operation can cancel its own repeat or add itself anew.
                span[i].due += e.repeat;
            }
            else MarkCancelled(i);
            try
            {
                if (e.call != null) e.call();
                else if (!MessageTable.TryCall(e.target, e.operation, null, false))
                    world.Log.Error($"Invoke: no operation '{e.operation}' on {e.target.GetType().Name}");
            }
            catch (Exception ex) { world.ReportException(ex, $"delayed call {e.operation ?? e.call.Method.Name}"); }
        }
        // Moves kept entries forward in order: A, cancelled, B becomes A, B, and the last slot is
        // removed.
        int w = 0;
        for (int i = 0; i < entries.Count; i++) if (!entries[i].cancelled) entries[w++] = entries[i];
        if (w < entries.Count) entries.RemoveRange(w, entries.Count - w);
    }

    void MarkCancelled(int i)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        span[i].cancelled = true;
    }

    internal void Clear() => entries.Clear();
}
