using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Autoplay;

/// <summary>
/// One thing seen in the play field: where it is, how big (its larger half-size, and both half-sizes
/// of its bounds for long shapes such as beams), how fast it moves, what it is.
/// </summary>
public readonly record struct Sighting(Collider2D collider, Vector2 position, Vector2 velocity, float radius, int layer, Vector2 extents = default)
{
    /// <summary>Where it will be after <paramref name="seconds"/> if it keeps its course.</summary>
    public Vector2 At(float seconds) => position + velocity * seconds;

    /// <summary>A shape more than twice as long as it is wide (a beam): its bounds count, not a circle round it.</summary>
    public bool IsLong => extents.X > 2f * extents.Y || extents.Y > 2f * extents.X;

    /// <summary>How far a point is from the thing's edge after <paramref name="seconds"/> (negative inside).</summary>
    public float Gap(Vector2 point, float seconds)
    {
        var d = point - At(seconds);
        if (!IsLong) return d.Length() - radius;
        float dx = MathF.Abs(d.X) - extents.X, dy = MathF.Abs(d.Y) - extents.Y;
        if (dx <= 0f && dy <= 0f) return MathF.Max(dx, dy);
        return new Vector2(MathF.Max(dx, 0f), MathF.Max(dy, 0f)).Length();
    }
}

/// <summary>
/// The things of some layers in the view, with their speeds estimated from the last look (the same
/// collider seen one frame apart). Lists and the speed memory are kept between frames.
/// </summary>
public sealed class SightingList
{
    /// <summary>Fastest speed believed, in world units per second (a pooled bullet that jumps back is not a speed).</summary>
    public const float MaxSpeed = 60f;

    readonly int layerMask;
    readonly List<Collider2D> hits = new(256);
    readonly List<Sighting> seen = new(256);
    Dictionary<Collider2D, Vector2> last = new(256), now = new(256);

    /// <summary>Watches the layers of a mask.</summary>
    public SightingList(int layerMask) { this.layerMask = layerMask; }

    /// <summary>What the last look found, in the order the physics answered.</summary>
    public IReadOnlyList<Sighting> Seen => seen;
    /// <summary>Number of things seen.</summary>
    public int Count => seen.Count;
    /// <summary>One thing seen.</summary>
    public Sighting this[int i] => seen[i];

    /// <summary>The layers watched.</summary>
    public int LayerMask => layerMask;

    /// <summary>Looks inside a circle (scaled seconds <paramref name="dt"/> since the last look; 0 keeps speeds at 0).</summary>
    public void Look(PhysicsWorld2D physics, Vector2 centre, float radius, float dt)
    {
        physics.OverlapCircleNonAlloc(centre, radius, hits, layerMask);
        Sort(dt);
    }

    /// <summary>
    /// Takes, from what one look found for several lists (the physics' answer for all their layers),
    /// the things on this list's layers, in the same order: what <see cref="Look"/> would have found.
    /// </summary>
    public void Take(List<Collider2D> found, float dt)
    {
        hits.Clear();
        for (int i = 0; i < found.Count; i++)
        {
            int layer = found[i].gameObject.layer;
            if ((uint)layer < Layers.Count && (layerMask & (1 << layer)) != 0) hits.Add(found[i]);
        }
        Sort(dt);
    }

    void Sort(float dt)
    {
        seen.Clear();
        now.Clear();
        for (int i = 0; i < hits.Count; i++)
        {
            var c = hits[i];
            var b = c.bounds;
            var p = new Vector2(b.center.X, b.center.Y);
            var v = Vector2.Zero;
            if (dt > 0f && last.TryGetValue(c, out var before))
            {
                v = (p - before) / dt;
                if (v.LengthSquared() > MaxSpeed * MaxSpeed) v = Vector2.Zero;
            }
            now[c] = p;
            seen.Add(new Sighting(c, p, v, MathF.Max(b.extents.X, b.extents.Y), c.gameObject.layer, new Vector2(b.extents.X, b.extents.Y)));
        }
        (last, now) = (now, last);
    }

    /// <summary>Forgets everything (a new scene).</summary>
    public void Clear()
    {
        seen.Clear();
        last.Clear();
        now.Clear();
        hits.Clear();
    }
}
