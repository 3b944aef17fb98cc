using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// A collider's shape in world space, in one form for every kind: a chain of points grown by a
/// radius, closed with an inside (box, polygon) or open (edge; a circle is one point with a radius).
/// Two shapes overlap when their chains come within the sum of their radii, or when a point of one
/// lies inside the other. Touching counts as overlapping.
/// </summary>
internal sealed class ChainShape
{
    public Vector2[] points = new Vector2[4];
    public int count;
    public bool closed;
    public float radius;
    public Vector2 min, max;   // axis-aligned box around the grown chain

    /// <summary>Makes room for n points (grows only when a shape gets more points than before).</summary>
    public void Begin(int n, bool isClosed, float r)
    {
        if (points.Length < n) points = new Vector2[Math.Max(n, points.Length * 2)];
        count = n; closed = isClosed; radius = r;
    }

    /// <summary>Computes the box once the points are written.</summary>
    public void End()
    {
        if (count == 0) { min = max = default; return; }
        Vector2 lo = points[0], hi = points[0];
        for (int i = 1; i < count; i++) { lo = Vector2.Min(lo, points[i]); hi = Vector2.Max(hi, points[i]); }
        var grow = new Vector2(radius, radius);
        min = lo - grow; max = hi + grow;
    }

    public bool HasInside => closed && count >= 3;

    /// <summary>Number of segments: a closed chain also joins its last point to its first; one point is one degenerate segment.</summary>
    int SegmentCount => count <= 1 ? count : (closed && count >= 3 ? count : count - 1);

    void Segment(int i, out Vector2 a, out Vector2 b)
    {
        a = points[i];
        b = count == 1 ? a : points[i + 1 == count ? 0 : i + 1];
    }

    public bool BoxesOverlap(ChainShape o) => min.X <= o.max.X && o.min.X <= max.X && min.Y <= o.max.Y && o.min.Y <= max.Y;

    /// <summary>True when the two shapes overlap or touch.</summary>
    public bool Overlaps(ChainShape o)
    {
        if (count == 0 || o.count == 0) return false;
        float reach = radius + o.radius;
        float reach2 = reach * reach;
        if (count == 1 && o.count == 1) return Vector2.DistanceSquared(points[0], o.points[0]) <= reach2;
        if (count == 1) return o.Near(points[0], reach2);
        if (o.count == 1) return Near(o.points[0], reach2);
        int na = SegmentCount, nb = o.SegmentCount;
        bool bare = reach == 0f;   // two chains without radius only need to cross or touch
        for (int i = 0; i < na; i++)
        {
            Segment(i, out var a0, out var a1);
            for (int j = 0; j < nb; j++)
            {
                o.Segment(j, out var b0, out var b1);
                if (bare ? ShapeMath.SegmentsMeet(a0, a1, b0, b1) : ShapeMath.SegmentSegmentDistSq(a0, a1, b0, b1) <= reach2) return true;
            }
        }
        // No boundaries meet: one shape may still lie wholly inside the other.
        if (HasInside && ShapeMath.PointInPolygon(o.points[0], points, count)) return true;
        if (o.HasInside && ShapeMath.PointInPolygon(points[0], o.points, o.count)) return true;
        return false;
    }

    /// <summary>True when the point lies inside the shape or on its edge.</summary>
    public bool Contains(Vector2 p)
    {
        if (count == 0) return false;
        if (p.X < min.X || p.X > max.X || p.Y < min.Y || p.Y > max.Y) return false;
        return Near(p, radius * radius);
    }

    // The point lies inside the chain, or within √r2 of it (callers fold the radii into r2).
    bool Near(Vector2 p, float r2)
    {
        int n = SegmentCount;
        for (int i = 0; i < n; i++)
        {
            Segment(i, out var a, out var b);
            if (ShapeMath.PointNearSegment(p, a, b, r2)) return true;
        }
        return HasInside && ShapeMath.PointInPolygon(p, points, count);
    }

    /// <summary>
    /// First point along the ray o + t·d (d of unit length) that lies in the shape, up to maxT.
    /// The caller handles rays that start inside.
    /// </summary>
    public bool Raycast(Vector2 o, Vector2 d, float maxT, out float t, out Vector2 normal)
    {
        t = float.PositiveInfinity; normal = default;
        if (count == 0 || !ShapeMath.RayBox(o, d, maxT, min, max)) return false;
        int n = SegmentCount;
        for (int i = 0; i < n; i++)
        {
            Segment(i, out var a, out var b);
            if (ShapeMath.RayCapsule(o, d, a, b, radius, out float ti, out var ni) && ti < t) { t = ti; normal = ni; }
        }
        return t <= maxT;
    }
}
