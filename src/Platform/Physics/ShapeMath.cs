using System.Numerics;

namespace PandaSky.Platform;

/// <summary>Plane geometry used by the colliders: distances between segments, point in polygon, rays.</summary>
internal static class ShapeMath
{
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Squared distance from p to the segment a–b (a point when a equals b).</summary>
    public static float PointSegmentDistSq(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    /// <summary>True when p lies within √r2 of the segment a–b (no division: cheaper than <see cref="PointSegmentDistSq"/>).</summary>
    public static bool PointNearSegment(Vector2 p, Vector2 a, Vector2 b, float r2)
    {
        Vector2 ab = b - a, ap = p - a;
        float t = Vector2.Dot(ap, ab);
        if (t <= 0f) return ap.LengthSquared() <= r2;
        float len2 = ab.LengthSquared();
        if (t >= len2) return Vector2.DistanceSquared(p, b) <= r2;
        float c = Cross(ab, ap);
        return c * c <= r2 * len2;
    }

    /// <summary>Squared distance between segments p1–q1 and p2–q2 (0 when they cross or touch).</summary>
    public static float SegmentSegmentDistSq(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        Vector2 e1 = q1 - p1, e2 = q2 - p2;
        float d1 = Cross(e2, p1 - p2), d2 = Cross(e2, q1 - p2);
        float d3 = Cross(e1, p2 - p1), d4 = Cross(e1, q2 - p1);
        if (((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f))) return 0f;
        // Not crossing properly: the closest pair involves an end point (touching gives 0 here).
        float best = PointSegmentDistSq(p1, p2, q2);
        float d = PointSegmentDistSq(q1, p2, q2); if (d < best) best = d;
        d = PointSegmentDistSq(p2, p1, q1); if (d < best) best = d;
        d = PointSegmentDistSq(q2, p1, q1); if (d < best) best = d;
        return best;
    }

    /// <summary>True when segments p1–q1 and p2–q2 cross or touch (no distances: cheaper than <see cref="SegmentSegmentDistSq"/>).</summary>
    public static bool SegmentsMeet(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        Vector2 e1 = q1 - p1, e2 = q2 - p2;
        float d1 = Cross(e2, p1 - p2), d2 = Cross(e2, q1 - p2);
        if ((d1 > 0f && d2 > 0f) || (d1 < 0f && d2 < 0f)) return false;
        float d3 = Cross(e1, p2 - p1), d4 = Cross(e1, q2 - p1);
        if ((d3 > 0f && d4 > 0f) || (d3 < 0f && d4 < 0f)) return false;
        if (d1 != 0f || d2 != 0f || d3 != 0f || d4 != 0f) return true;
        // All four points on one line: they meet when the spans overlap.
        return SpanOverlap(p1.X, q1.X, p2.X, q2.X) && SpanOverlap(p1.Y, q1.Y, p2.Y, q2.Y);
    }

    static bool SpanOverlap(float a0, float a1, float b0, float b1)
        => MathF.Min(a0, a1) <= MathF.Max(b0, b1) && MathF.Min(b0, b1) <= MathF.Max(a0, a1);

    /// <summary>Even-odd test of a point against a closed polygon (convex or not).</summary>
    public static bool PointInPolygon(Vector2 p, Vector2[] pts, int count)
    {
        bool inside = false;
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            Vector2 a = pts[i], b = pts[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>
    /// First distance t ≥ 0 at which the ray o + t·d (d of unit length) meets the disc of radius r
    /// around c; false when it never does. A ray starting inside meets it at 0.
    /// </summary>
    public static bool RayCircle(Vector2 o, Vector2 d, Vector2 c, float r, out float t)
    {
        t = 0f;
        Vector2 m = o - c;
        float b = Vector2.Dot(m, d);
        float cc = m.LengthSquared() - r * r;
        if (cc > 0f && b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }

    /// <summary>Distance t ≥ 0 at which the ray o + t·d crosses the segment a–b; false when parallel or missed.</summary>
    public static bool RaySegment(Vector2 o, Vector2 d, Vector2 a, Vector2 b, out float t)
    {
        t = 0f;
        Vector2 e = b - a;
        float denom = Cross(d, e);
        if (MathF.Abs(denom) < 1e-12f) return false;
        Vector2 ao = a - o;
        t = Cross(ao, e) / denom;
        float u = Cross(ao, d) / denom;
        return t >= 0f && u >= -1e-6f && u <= 1f + 1e-6f;
    }

    /// <summary>
    /// First hit of the ray with the segment a–b grown by radius r (a capsule; the bare segment when r is 0).
    /// Gives the distance and the outward normal at the hit.
    /// </summary>
    public static bool RayCapsule(Vector2 o, Vector2 d, Vector2 a, Vector2 b, float r, out float t, out Vector2 normal)
    {
        t = float.PositiveInfinity; normal = default;
        Vector2 e = b - a;
        float len = e.Length();
        Vector2 n = len > 0f ? new Vector2(-e.Y, e.X) / len : default;
        bool hit = false;
        if (r <= 0f)
        {
            if (len > 0f && RaySegment(o, d, a, b, out float ts)) { t = ts; normal = Vector2.Dot(n, d) > 0f ? -n : n; hit = true; }
            return hit;
        }
        if (RayCircle(o, d, a, r, out float ta)) { t = ta; normal = Normalized(o + d * ta - a, -d); hit = true; }
        if (len > 0f)
        {
            if (RayCircle(o, d, b, r, out float tb) && tb < t) { t = tb; normal = Normalized(o + d * tb - b, -d); hit = true; }
            Vector2 off = n * r;
            if (RaySegment(o, d, a + off, b + off, out float t1) && t1 < t) { t = t1; normal = n; hit = true; }
            if (RaySegment(o, d, a - off, b - off, out float t2) && t2 < t) { t = t2; normal = -n; hit = true; }
        }
        return hit;
    }

    static Vector2 Normalized(Vector2 v, Vector2 fallback)
    {
        float l = v.Length();
        return l > 1e-9f ? v / l : fallback;
    }

    /// <summary>Slab test: whether the ray from o along d, up to length maxT, can touch the box.</summary>
    public static bool RayBox(Vector2 o, Vector2 d, float maxT, Vector2 min, Vector2 max)
    {
        float t0 = 0f, t1 = maxT;
        if (!Slab(o.X, d.X, min.X, max.X, ref t0, ref t1)) return false;
        return Slab(o.Y, d.Y, min.Y, max.Y, ref t0, ref t1);
    }

    static bool Slab(float o, float d, float lo, float hi, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= lo && o <= hi;
        float inv = 1f / d;
        float a = (lo - o) * inv, b = (hi - o) * inv;
        if (a > b) (a, b) = (b, a);
        if (a > t0) t0 = a;
        if (b < t1) t1 = b;
        return t0 <= t1;
    }
}
