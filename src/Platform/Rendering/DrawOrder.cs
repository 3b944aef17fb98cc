namespace PandaSky.Platform;

/// <summary>
/// The world renderers of active objects in draw order: larger world z first, then ascending
/// sorting order, then creation order. Renderers of inactive objects (parked shots, pieces of
/// terrain not laid yet, hidden screens) sleep out of the order until their object is active
/// again. <see cref="Refresh"/> recomputes bounds and depths and sorts once a frame.
/// </summary>
internal sealed class DrawOrder
{
    readonly SlotList<Renderer, RendererSlot> renderers = new(1024);
    readonly List<Renderer> sleeping = new(1024);
    OrderKey[] keys = new OrderKey[1024];
    long nextSequence;

    // The full sort's comparison is made with the first order, not on the first frame that needs it.
    static DrawOrder() { }

    struct RendererSlot : ISlotOf<Renderer> { public static ref int Slot(Renderer r) => ref r.slot; }

    /// <summary>Places in the order (emptied ones, null, until the next refresh or compaction).</summary>
    public int Count => renderers.Count;

    /// <summary>The renderer at a place, or null.</summary>
    public Renderer this[int i] => renderers[i];

    /// <summary>The renderers in order, with no emptied places.</summary>
    public IReadOnlyList<Renderer> Compacted()
    {
        if (renderers.HasHoles) renderers.Compact();
        return renderers.AsReadOnly();
    }

    /// <summary>A sequence number for ties of draw order (cameras and canvases take theirs here too).</summary>
    public long NextSequence() => nextSequence++;

    public void Add(Renderer r)
    {
        if (r.slot >= 0 || r.sleepSlot >= 0) return;
        r.sequence = NextSequence();
        renderers.Add(r);
        r.SetVisible(false);
    }

    public void Remove(Renderer r)
    {
        if (r.sleepSlot >= 0) TakeFromSleeping(r);
        if (r.slot < 0) return;
        renderers.Remove(r);
        r.SetVisible(false);
    }

    /// <summary>Its object has become active: the renderer goes back into the order (at the end; the next sort places it).</summary>
    public void Wake(Renderer r)
    {
        if (r.sleepSlot < 0) return;
        TakeFromSleeping(r);
        renderers.Add(r);
    }

    void Sleep(Renderer r)
    {
        r.slot = -1;
        r.sleepSlot = sleeping.Count;
        sleeping.Add(r);
        r.seenBy = 0;
        r.SetVisible(false);   // quietly: the object is inactive, so its behaviours are not told
    }

    void TakeFromSleeping(Renderer r)
    {
        int i = r.sleepSlot, last = sleeping.Count - 1;
        if (i <= last && ReferenceEquals(sleeping[i], r))
        {
            var moved = sleeping[last];
            sleeping[i] = moved;
            moved.sleepSlot = i;
            sleeping.RemoveAt(last);
        }
        r.sleepSlot = -1;
    }

    /// <summary>
    /// Recomputes bounds and depths and sorts the renderers into draw order. Renderers whose object
    /// is inactive leave the order here and come back when it is active again.
    /// </summary>
    public void Refresh()
    {
        int n = renderers.Count, w = 0;
        if (keys.Length < n) Array.Resize(ref keys, Math.Max(n, keys.Length * 2));
        for (int i = 0; i < n; i++)
        {
            var r = renderers[i];
            if (r is null) continue;
            if (!r.owner.activeInHierarchy) { Sleep(r); continue; }
            // One walk up the tree gives both the depth and the box (the drawer maps the sprite by the same matrix).
            var m = r.transform.localToWorldMatrix;
            r.frameBounds = r.ComputeBounds(m);
            float z = m.M43;
            r.sortZ = float.IsNaN(z) ? 0f : z;
            renderers[w] = r;
            keys[w++] = new OrderKey(r.sortZ, r.sortingOrder, r.sequence);
        }
        renderers.Truncate(w);
        Sort(w);
    }

    /// <summary>What the draw order compares, side by side in one array so that the sort reads no renderer.</summary>
    readonly struct OrderKey
    {
        public readonly float z;
        public readonly int order;
        public readonly long sequence;
        public OrderKey(float z, int order, long sequence) { this.z = z; this.order = order; this.sequence = sequence; }
    }

    /// <summary>Farther (larger z) first, then ascending sorting order, then creation order (depths are never NaN here).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    static int Compare(in OrderKey a, in OrderKey b)
    {
        if (a.z != b.z) return a.z > b.z ? -1 : 1;
        if (a.order != b.order) return a.order < b.order ? -1 : 1;
        return a.sequence.CompareTo(b.sequence);
    }

    /// <summary>
    /// Puts the renderers into draw order. From one frame to the next the order barely changes (new
    /// renderers at the end, a few that changed depth), so an insertion sort on the keys finishes in
    /// about one pass, touching only the renderers it moves; when it would have to move many, a full
    /// sort takes over. The order is total (creation order breaks ties), so both give the same result.
    /// </summary>
    void Sort(int n)
    {
        int budget = 4 * n + 64;
        for (int i = 1; i < n; i++)
        {
            if (Compare(keys[i - 1], keys[i]) <= 0) continue;
            var key = keys[i];
            var r = renderers[i];
            int j = i - 1;
            do
            {
                keys[j + 1] = keys[j];
                renderers[j + 1] = renderers[j];
                j--;
                if (--budget < 0)
                {
                    renderers[j + 1] = r;
                    renderers.Sort(ByDrawOrder);
                    return;
                }
            }
            while (j >= 0 && Compare(keys[j], key) > 0);
            keys[j + 1] = key;
            renderers[j + 1] = r;
        }
    }

    // A cached delegate: sorting with an IComparer would wrap it in a new delegate on every call.
    static readonly Comparison<Renderer> ByDrawOrder = (a, b) => Compare(new OrderKey(a.sortZ, a.sortingOrder, a.sequence), new OrderKey(b.sortZ, b.sortingOrder, b.sequence));
}
