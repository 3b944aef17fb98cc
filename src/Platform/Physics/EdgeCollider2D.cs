using System.Numerics;

namespace PandaSky.Platform;

/// <summary>An open chain of segments through local points, optionally grown by a radius (no inside).</summary>
public sealed class EdgeCollider2D : Collider2D
{
    /// <summary>The chain's points in the object's local units (at least two for a segment).</summary>
    public Vector2[] points = { new(-0.5f, 0f), new(0.5f, 0f) };
    /// <summary>How far around the chain counts as touching it; grows with the object's scale like a circle's radius.</summary>
    public float edgeRadius;

    /// <summary>Replaces the points with a copy of the list.</summary>
    public void SetPoints(List<Vector2> list) => points = list.ToArray();

    /// <summary>Number of points.</summary>
    public int pointCount => points?.Length ?? 0;

    internal override void BuildShape(ChainShape s, in Pose2D pose)
    {
        var pts = points ?? Array.Empty<Vector2>();
        s.Begin(pts.Length, false, MathF.Abs(edgeRadius) * pose.RadiusScale);
        for (int i = 0; i < pts.Length; i++) s.points[i] = pose.Apply(offset + pts[i]);
    }
}
