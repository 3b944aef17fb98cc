namespace PandaSky.Platform;

/// <summary>
/// Broad phase: sorts the colliders in play by where their boxes start along the axis on which
/// they are most spread out, then sweeps that order so that only boxes overlapping on both axes
/// are tested exactly. The order is kept from frame to frame, so re-sorting it is an insertion sort
/// over a nearly sorted list. Arrays are kept too, sized by the world as colliders join, so a step allocates nothing.
/// </summary>
internal sealed class SweepAndPrune
{
    struct Entry
    {
        public float minX, minY, maxX, maxY;
        public int layerBit, collidesWith, trigger;
    }

    // One collider in sweep order, its box put in terms of the sweep axis and the other one.
    struct Swept
    {
        public float lo, hi, crossLo, crossHi;
        public int layerBit, collidesWith, trigger, index;
    }

    Entry[] entries;
    Swept[] swept;
    float[] keys;
    int[] order;
    Collider2D[] lastOrder;   // last frame's sorted colliders
    int lastCount, stamp;
    bool alongX;

    static SweepAndPrune() => SortWarmth.Warm<float, int>(1f, 2f);

    public SweepAndPrune(int capacity)
    {
        entries = new Entry[capacity];
        swept = new Swept[capacity];
        keys = new float[capacity];
        order = new int[capacity];
        lastOrder = new Collider2D[capacity];
    }

    /// <summary>Finds every overlapping pair among the first n colliders (their shapes are fresh) and hands it to the tracker.</summary>
    public void FindPairs(Collider2D[] live, int n, LayerCollisionMatrix matrix, ContactTracker tracker)
    {
        if (n < 2) return;
        Reserve(n);
        stamp++;
        double sx = 0, sy = 0, sxx = 0, syy = 0;
        for (int i = 0; i < n; i++)
        {
            var c = live[i];
            var s = c.shape;
            int layer = c.owner.layer;
            bool valid = (uint)layer < Layers.Count;
            entries[i] = new Entry
            {
                minX = s.min.X, minY = s.min.Y, maxX = s.max.X, maxY = s.max.Y,
                layerBit = valid ? 1 << layer : 0,
                collidesWith = valid ? matrix.MaskOf(layer) : 0,
                trigger = c.isTrigger ? 1 : 0,
            };
            c.sweepStamp = stamp;
            c.sweepIndex = i;
            double cx = 0.5 * (s.min.X + s.max.X), cy = 0.5 * (s.min.Y + s.max.Y);
            sx += cx; sy += cy; sxx += cx * cx; syy += cy * cy;
        }
        // Sweep along the wider spread; switch only when the other axis is clearly wider.
        double varX = sxx - sx * sx / n, varY = syy - sy * sy / n;
        bool switched = alongX ? varY > varX * 1.25 : varX > varY * 1.25;
        if (switched) alongX = !alongX;
        int newcomers = Order(live, n);
        for (int k = 0; k < n; k++) keys[k] = alongX ? entries[order[k]].minX : entries[order[k]].minY;
        if (switched || newcomers > 16 + n / 8) keys.AsSpan(0, n).Sort(order.AsSpan(0, n));
        else InsertionSort(n);
        Remember(live, n);

        for (int k = 0; k < n; k++)
        {
            ref readonly Entry e = ref entries[order[k]];
            swept[k] = alongX
                ? new Swept { lo = e.minX, hi = e.maxX, crossLo = e.minY, crossHi = e.maxY, layerBit = e.layerBit, collidesWith = e.collidesWith, trigger = e.trigger, index = order[k] }
                : new Swept { lo = e.minY, hi = e.maxY, crossLo = e.minX, crossHi = e.maxX, layerBit = e.layerBit, collidesWith = e.collidesWith, trigger = e.trigger, index = order[k] };
        }
        Sweep(live, n, tracker);
    }

    void Sweep(Collider2D[] live, int n, ContactTracker tracker)
    {
        var s = swept;
        for (int i = 0; i < n; i++)
        {
            ref readonly Swept a = ref s[i];
            for (int j = i + 1; j < n; j++)
            {
                ref readonly Swept b = ref s[j];
                if (b.lo > a.hi) break;
                // One test for the other axis, the layers and the trigger rule (no early branches).
                bool candidate = (a.crossLo <= b.crossHi) & (b.crossLo <= a.crossHi)
                                 & ((a.collidesWith & b.layerBit) != 0) & ((a.trigger | b.trigger) != 0);
                if (!candidate) continue;
                var ca = live[a.index];
                var cb = live[b.index];
                if (ca.shape.Overlaps(cb.shape)) tracker.Add(ca, cb);
            }
        }
    }

    // Last frame's order for the colliders still in play, then the newcomers; returns their number.
    int Order(Collider2D[] live, int n)
    {
        int m = 0;
        for (int k = 0; k < lastCount; k++)
        {
            var c = lastOrder[k];
            if (c.sweepStamp == stamp && c.sweepIndex >= 0) { order[m++] = c.sweepIndex; c.sweepIndex = -1; }
        }
        int kept = m;
        for (int i = 0; i < n; i++)
            if (live[i].sweepIndex >= 0) { order[m++] = i; live[i].sweepIndex = -1; }
        return m - kept;
    }

    void InsertionSort(int n)
    {
        for (int i = 1; i < n; i++)
        {
            float key = keys[i];
            int item = order[i];
            int j = i - 1;
            while (j >= 0 && keys[j] > key) { keys[j + 1] = keys[j]; order[j + 1] = order[j]; j--; }
            keys[j + 1] = key; order[j + 1] = item;
        }
    }

    void Remember(Collider2D[] live, int n)
    {
        for (int k = 0; k < n; k++) lastOrder[k] = live[order[k]];
        if (lastCount > n) Array.Clear(lastOrder, n, lastCount - n);
        lastCount = n;
    }

    /// <summary>Makes room for n colliders in play (doubling, so that colliders joining one by one grow it rarely).</summary>
    public void Reserve(int n)
    {
        if (entries.Length >= n) return;
        int size = Math.Max(n, entries.Length * 2);
        entries = new Entry[size];
        swept = new Swept[size];
        keys = new float[size];
        order = new int[size];
        Array.Resize(ref lastOrder, size);
    }
}
