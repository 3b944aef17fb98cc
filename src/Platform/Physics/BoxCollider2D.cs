using System.Numerics;

namespace PandaSky.Platform;

/// <summary>A rectangle centred on the offset, turned with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 size = Vector2.One;

    internal override void BuildShape(ChainShape s, in Pose2D pose)
    {
        Vector2 h = size * 0.5f;
        s.Begin(4, true, 0f);
        s.points[0] = pose.Apply(offset + new Vector2(-h.X, -h.Y));
        s.points[1] = pose.Apply(offset + new Vector2(h.X, -h.Y));
        s.points[2] = pose.Apply(offset + new Vector2(h.X, h.Y));
        s.points[3] = pose.Apply(offset + new Vector2(-h.X, h.Y));
    }
}
