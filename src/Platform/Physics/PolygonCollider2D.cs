using System.Numerics;

namespace PandaSky.Platform;

/// <summary>A closed polygon (convex or not, edges must not cross) through local points.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>The corners in the object's local units, in order around the polygon.</summary>
    public Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    internal override void BuildShape(ChainShape s, in Pose2D pose)
    {
        var pts = points ?? Array.Empty<Vector2>();
        s.Begin(pts.Length, true, 0f);
        for (int i = 0; i < pts.Length; i++) s.points[i] = pose.Apply(offset + pts[i]);
    }
}
