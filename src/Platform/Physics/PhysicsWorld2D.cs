using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// The 2D triggers and rays of one world (<c>world.Physics</c>; game code uses <see cref="Physics2D"/>).
/// <para>
/// Each frame, before the per-frame calls, <see cref="Step"/> finds every pair of colliders in play
/// whose shapes overlap (touching counts), whose layers collide in the matrix and of which at least one
/// is a trigger, and compares them with the pairs of the last step. It then delivers, in this order:
/// <list type="number">
/// <item>exits: pairs that no longer overlap, or in which a collider left play since the last step
/// (disabled, its object deactivated or destroyed; such a pair that overlaps again also re-enters);</item>
/// <item>enters: pairs that began to overlap;</item>
/// <item>stays: pairs that still overlap.</item>
/// </list>
/// Within each group pairs go in the order their colliders joined the world (by the older collider,
/// then the newer). For one pair the older collider's object hears first, then the newer's; on an object
/// every enabled behaviour that overrides the handler is called in component order, with the other
/// collider as argument. Objects that are inactive or destroyed hear nothing, so a collider that left
/// play sends its exit to the other side only.
/// </para>
/// <para>
/// Handlers run while the step is being delivered: an enter or stay is withheld when one of its colliders
/// was taken out of play by an earlier handler of the same step (so one bullet disabled by its first
/// target does not hit a second one in the same frame); a destroy asked for in a handler takes effect at
/// the end of the frame as usual, so that object still hears this step's remaining contacts, and its
/// exits arrive on the next step. Two colliders of the same object, or of a parent and its child, are a
/// pair like any other: they report when their layers collide.
/// </para>
/// Queries (rays, overlaps) see the transforms as they are at the moment of the call, and answer in
/// the order colliders joined the world when several fit equally.
/// </summary>
public sealed class PhysicsWorld2D
{
    readonly World world;
    // Room for a busy field from the start; all three grow together, as colliders join.
    const int StartCapacity = 512;
    readonly SlotList<Collider2D, ColliderSlot> colliders = new(StartCapacity);
    readonly SweepAndPrune broadPhase = new(StartCapacity);
    readonly ContactTracker contacts = new();
    readonly ChainShape probe = new();
    Collider2D[] live = new Collider2D[StartCapacity];
    int nextSerial;

    /// <summary>Which layers meet.</summary>
    public readonly LayerCollisionMatrix Matrix = new();

    /// <summary>Whether a ray that starts inside a collider hits it at its origin (otherwise that collider is skipped).</summary>
    public bool queriesStartInColliders = true;

    internal PhysicsWorld2D(World world) { this.world = world; }

    /// <summary>Active colliders on any of the layers of a mask (nothing is allocated; a replay's checksum counts the foes so).</summary>
    public int CountActiveOnLayers(int layerMask)
    {
        int n = 0;
        foreach (var c in colliders)
            if (c is not null && (layerMask & LayerBit(c.owner.layer)) != 0 && c.InPlay) n++;
        return n;
    }

    /// <summary>Number of colliders attached to live objects (in play or not).</summary>
    public int ColliderCount { get { int n = 0; foreach (var c in colliders) if (c is not null) n++; return n; } }

    /// <summary>Number of pairs overlapping at the last step.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>True when the two colliders overlapped at the last step.</summary>
    public bool IsTouching(Collider2D a, Collider2D b) => a is not null && b is not null && contacts.Touching(a, b);

    // ---- layers -------------------------------------------------------------------------

    /// <summary>Sets whether layers a and b produce contacts (both orders).</summary>
    public void SetLayerCollision(int a, int b, bool collide) => Matrix.Set(a, b, collide);
    /// <summary>True when layers a and b produce contacts.</summary>
    public bool GetLayerCollision(int a, int b) => Matrix.Collides(a, b);
    /// <summary>Stops (or, with false, restores) contacts between layers a and b.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => Matrix.Set(a, b, !ignore);
    /// <summary>True when layers a and b produce no contacts.</summary>
    public bool GetIgnoreLayerCollision(int a, int b) => !Matrix.Collides(a, b);

    // ---- registration -------------------------------------------------------------------

    internal void Register(Collider2D c)
    {
        c.physics = this;
        c.serial = ++nextSerial;
        colliders.Add(c);
        // Room for every collider of the world in play at once, made as they join (when objects are
        // made anyway), so that a step never grows an array when more of them come into play.
        if (live.Length < colliders.Count) live = new Collider2D[Math.Max(colliders.Count, live.Length * 2)];
        broadPhase.Reserve(colliders.Count);
    }

    internal void Unregister(Collider2D c)
    {
        colliders.Remove(c);
        c.physics = null;
    }

    struct ColliderSlot : ISlotOf<Collider2D> { public static ref int Slot(Collider2D c) => ref c.slot; }

    // ---- the step -----------------------------------------------------------------------

    /// <summary>Finds this frame's overlapping pairs and delivers exits, enters and stays.</summary>
    internal void Step()
    {
        if (colliders.HasHoles) colliders.Compact();
        int n = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c is null || !c.InPlay) continue;
            if (c.RefreshShape(out _).count == 0) continue;
            live[n++] = c;
        }
        broadPhase.FindPairs(live, n, Matrix, contacts);
        Array.Clear(live, 0, n);
        contacts.Resolve();
        contacts.Deliver(world);
    }

    // ---- queries ------------------------------------------------------------------------

    static int LayerBit(int layer) => (uint)layer < Layers.Count ? 1 << layer : 0;

    bool Eligible(Collider2D c, int layerMask) => c is not null && c.InPlay && (layerMask & LayerBit(c.owner.layer)) != 0;

    /// <summary>
    /// The first collider met by a ray from <paramref name="origin"/> along <paramref name="direction"/>
    /// within <paramref name="distance"/>, among the layers in <paramref name="layerMask"/>.
    /// The answer's collider is null when nothing is met.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0)
    {
        float len = direction.Length();
        if (!(len > 1e-12f) || !(distance >= 0f)) return default;
        Vector2 d = direction / len;
        Collider2D best = null;
        float bestT = float.PositiveInfinity;
        Vector2 bestNormal = default;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Eligible(c, layerMask)) continue;
            var s = c.RefreshShape(out _);
            float t; Vector2 normal;
            if (s.Contains(origin))
            {
                if (!queriesStartInColliders) continue;
                t = 0f; normal = -d;
            }
            else if (!s.Raycast(origin, d, distance, out t, out normal)) continue;
            if (t < bestT) { bestT = t; best = c; bestNormal = normal; }
        }
        if (best is null) return default;
        return new RaycastHit2D
        {
            collider = best,
            point = origin + d * bestT,
            normal = bestNormal,
            distance = bestT,
            fraction = float.IsPositiveInfinity(distance) || distance == 0f ? 0f : bestT / distance,
        };
    }

    /// <summary>The first collider (in joining order) whose shape holds the point, or null.</summary>
    public Collider2D OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Eligible(c, layerMask) && c.RefreshShape(out _).Contains(point)) return c;
        }
        return null;
    }

    /// <summary>The first collider (in joining order) that overlaps the circle, or null.</summary>
    public Collider2D OverlapCircle(Vector2 center, float radius, int layerMask = ~0)
    {
        SetProbe(center, radius);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Eligible(c, layerMask) && OverlapsProbe(c)) return c;
        }
        return null;
    }

    /// <summary>Every collider that overlaps the circle, in joining order (a new array; see <see cref="OverlapCircleNonAlloc"/>).</summary>
    public Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = ~0)
    {
        var list = new List<Collider2D>();
        OverlapCircleNonAlloc(center, radius, list, layerMask);
        return list.ToArray();
    }

    /// <summary>Fills a caller-owned list (cleared first) with the colliders overlapping the circle; returns their number.</summary>
    public int OverlapCircleNonAlloc(Vector2 center, float radius, List<Collider2D> results, int layerMask = ~0)
    {
        results.Clear();
        SetProbe(center, radius);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Eligible(c, layerMask) && OverlapsProbe(c)) results.Add(c);
        }
        return results.Count;
    }

    void SetProbe(Vector2 center, float radius)
    {
        probe.Begin(1, false, MathF.Abs(radius));
        probe.points[0] = center;
        probe.End();
    }

    bool OverlapsProbe(Collider2D c)
    {
        var s = c.RefreshShape(out _);
        return s.BoxesOverlap(probe) && s.Overlaps(probe);
    }
}
