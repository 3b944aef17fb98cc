namespace PandaSky.Platform;

/// <summary>Where an item of a <see cref="SlotList{T, TSlot}"/> keeps its index (its slot), -1 when it is in none.</summary>
internal interface ISlotOf<T>
{
    /// <summary>The item's slot field.</summary>
    static abstract ref int Slot(T item);
}

/// <summary>
/// An ordered list whose items know their index, for the engine's per-frame lists (behaviours to
/// update, colliders, animation players, renderers). Removing an item is O(1): its place is
/// emptied, and <see cref="Compact"/> closes the list up later in one pass, keeping the order and
/// renumbering the slots. Nothing allocates once the list has grown. An item whose object was
/// destroyed counts as an empty place. <typeparamref name="TSlot"/> names the slot field, so one
/// item can sit in two lists (a behaviour's update and late-update slots).
/// </summary>
internal sealed class SlotList<T, TSlot> where T : EngineObject where TSlot : ISlotOf<T>
{
    readonly List<T> items;

    public SlotList(int capacity) { items = new List<T>(capacity); }

    /// <summary>Places, the emptied ones included.</summary>
    public int Count => items.Count;

    /// <summary>True when places have been emptied since the last compaction.</summary>
    public bool HasHoles { get; private set; }

    /// <summary>The item at a place (null for an emptied one). Setting one moves the item's slot there.</summary>
    public T this[int i]
    {
        get => items[i];
        set
        {
            items[i] = value;
            if (value is not null) TSlot.Slot(value) = i;
        }
    }

    /// <summary>Adds an item at the end.</summary>
    public void Add(T item)
    {
        TSlot.Slot(item) = items.Count;
        items.Add(item);
    }

    /// <summary>True when the item is in the list.</summary>
    public bool Contains(T item)
    {
        int s = TSlot.Slot(item);
        return s >= 0 && s < items.Count && ReferenceEquals(items[s], item);
    }

    /// <summary>Empties the item's place (when it has one here) and clears its slot.</summary>
    public void Remove(T item)
    {
        ref int s = ref TSlot.Slot(item);
        if (s >= 0 && s < items.Count && ReferenceEquals(items[s], item))
        {
            items[s] = null;
            HasHoles = true;
        }
        s = -1;
    }

    /// <summary>Closes up the emptied places, keeping the order.</summary>
    public void Compact()
    {
        HasHoles = false;
        int w = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if ((EngineObject)item == null) continue;
            TSlot.Slot(item) = w;
            items[w++] = item;
        }
        items.RemoveRange(w, items.Count - w);
    }

    /// <summary>Keeps the first <paramref name="count"/> places (after the owner closed the list up itself).</summary>
    public void Truncate(int count)
    {
        if (count < items.Count) items.RemoveRange(count, items.Count - count);
        HasHoles = false;
    }

    /// <summary>Sorts the items (no emptied places) and renumbers their slots.</summary>
    public void Sort(Comparison<T> order)
    {
        items.Sort(order);
        for (int i = 0; i < items.Count; i++) TSlot.Slot(items[i]) = i;
    }

    /// <summary>Walks the places in order (emptied ones as null).</summary>
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    /// <summary>The items as a read-only list.</summary>
    public IReadOnlyList<T> AsReadOnly() => items;
}
