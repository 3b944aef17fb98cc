namespace PandaSky.Platform;

/// <summary>
/// Broad phase: sorts the colliders in play by where their boxes start along the axis on which
/// they are most spread out, then sweeps that order so that only boxes overlapping on both axes
/// are tested exactly. Arrays are kept between frames; nothing is allocated once they are big enough.
/// </summary>
internal sealed class SweepAndPrune
{
    struct Entry
    {
        public float minX, minY, maxX, maxY;
        public int layerBit, collidesWith;
        public bool trigger;
    }

    Entry[] entries = new Entry[256];
    float[] keys = new float[256];
    int[] order = new int[256];

    /// <summary>Finds every overlapping pair among the first n colliders (their shapes are fresh) and hands it to the tracker.</summary>
    public void FindPairs(Collider2D[] live, int n, LayerCollisionMatrix matrix, ContactTracker tracker)
    {
        if (n < 2) return;
        Grow(n);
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
                trigger = c.isTrigger,
            };
            double cx = 0.5 * (s.min.X + s.max.X), cy = 0.5 * (s.min.Y + s.max.Y);
            sx += cx; sy += cy; sxx += cx * cx; syy += cy * cy;
        }
        bool alongX = sxx - sx * sx / n >= syy - sy * sy / n;
        for (int i = 0; i < n; i++) { keys[i] = alongX ? entries[i].minX : entries[i].minY; order[i] = i; }
        keys.AsSpan(0, n).Sort(order.AsSpan(0, n));

        for (int i = 0; i < n; i++)
        {
            int ia = order[i];
            ref readonly Entry a = ref entries[ia];
            float end = alongX ? a.maxX : a.maxY;
            for (int j = i + 1; j < n && keys[j] <= end; j++)
            {
                int ib = order[j];
                ref readonly Entry b = ref entries[ib];
                bool cross = alongX ? a.minY <= b.maxY && b.minY <= a.maxY : a.minX <= b.maxX && b.minX <= a.maxX;
                if (!cross) continue;
                if ((a.collidesWith & b.layerBit) == 0) continue;
                if (!a.trigger && !b.trigger) continue;
                if (live[ia].shape.Overlaps(live[ib].shape)) tracker.Add(live[ia], live[ib]);
            }
        }
    }

    void Grow(int n)
    {
        if (entries.Length >= n) return;
        int size = Math.Max(n, entries.Length * 2);
        entries = new Entry[size];
        keys = new float[size];
        order = new int[size];
    }
}
