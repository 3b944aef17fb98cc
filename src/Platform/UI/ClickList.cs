namespace PandaSky.Platform;

/// <summary>
/// What a button calls when clicked, in the order added: operations by name on behaviours
/// (looked up once per type and name when added, see <see cref="MessageTable"/>), with an optional argument,
/// and plain actions. A missing operation or a failing call is logged and the rest still run.
/// Copying a button re-points targets inside the copied tree to their copies.
/// </summary>
public sealed class ClickList
{
    struct Entry
    {
        public Behaviour target;
        public string operation;
        public object arg;
        public Action action;
    }

    readonly List<Entry> entries = new(2);

    /// <summary>Number of targets.</summary>
    public int Count => entries.Count;

    /// <summary>Adds an operation by name on a behaviour, with an optional argument.</summary>
    public void Add(Behaviour target, string operation, object arg = null)
    {
        if (target is null) throw new ArgumentNullException(nameof(target));
        if (string.IsNullOrEmpty(operation)) throw new ArgumentException("an operation name is needed", nameof(operation));
        // Looked up now, with the button, rather than on its first click (whose look-up builds the call: garbage in play).
        MessageTable.Has(target, operation);
        entries.Add(new Entry { target = target, operation = operation, arg = arg });
    }

    /// <summary>Adds a plain action.</summary>
    public void Add(Action action)
    {
        if (action == null) throw new ArgumentNullException(nameof(action));
        entries.Add(new Entry { action = action });
    }

    /// <summary>Removes an action added earlier.</summary>
    public void Remove(Action action)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
            if (entries[i].action == action) { entries.RemoveAt(i); return; }
    }

    /// <summary>Removes every target.</summary>
    public void RemoveAll() => entries.Clear();

    /// <summary>Calls every target (destroyed behaviours are skipped).</summary>
    public void Invoke(string buttonName = null)
    {
        int n = entries.Count;
        for (int i = 0; i < n && i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.action != null)
            {
                try { e.action(); }
                catch (Exception ex) { Report(ex, $"click action of button '{buttonName}'"); }
                continue;
            }
            if (e.target is null || e.target.destroyed) continue;
            if (!MessageTable.TryCall(e.target, e.operation, e.arg, true) && World.HasCurrent)
                World.Current.Log.Error($"button '{buttonName}': no operation '{e.operation}' on {e.target.GetType().Name}");
        }
    }

    static void Report(Exception ex, string where)
    {
        if (World.HasCurrent) World.Current.ReportException(ex, where);
        else throw ex;
    }

    internal ClickList CopyFor(CloneMap map)
    {
        var c = new ClickList();
        foreach (var e in entries)
        {
            var copy = e;
            copy.target = map.Remap(e.target);
            c.entries.Add(copy);
        }
        return c;
    }
}
