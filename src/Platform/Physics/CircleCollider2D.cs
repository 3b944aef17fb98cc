namespace PandaSky.Platform;

/// <summary>A disc around the offset; its radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in the object's local units.</summary>
    public float radius = 0.5f;

    internal override void BuildShape(ChainShape s, in Pose2D pose)
    {
        s.Begin(1, false, MathF.Abs(radius) * pose.RadiusScale);
        s.points[0] = pose.Apply(offset);
    }
}
