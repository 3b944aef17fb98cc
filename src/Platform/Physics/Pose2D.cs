using System.Numerics;

namespace PandaSky.Platform;

/// <summary>Where a collider's object stands in the plane: world position, turn about z and scale.</summary>
internal readonly struct Pose2D
{
    public readonly Vector2 position;
    public readonly float cos, sin;
    public readonly Vector2 scale;
    public readonly float z;

    public Pose2D(Vector2 position, float cos, float sin, Vector2 scale, float z)
    {
        this.position = position; this.cos = cos; this.sin = sin; this.scale = scale; this.z = z;
    }

    /// <summary>The pose of a transform in world space (x-y plane; the turn is read from the rotated x axis).</summary>
    public static Pose2D Of(Transform t)
    {
        Vector3 p = t.position;
        Vector3 s = t.lossyScale;
        Vector3 right = Vector3.Transform(Vector3.UnitX, t.rotation);
        float len = MathF.Sqrt(right.X * right.X + right.Y * right.Y);
        float c = 1f, sn = 0f;
        if (len > 1e-6f) { c = right.X / len; sn = right.Y / len; }
        return new Pose2D(new Vector2(p.X, p.Y), c, sn, new Vector2(s.X, s.Y), p.Z);
    }

    /// <summary>A local point of the object in world space (scaled, then turned, then moved).</summary>
    public Vector2 Apply(Vector2 local)
    {
        float x = local.X * scale.X, y = local.Y * scale.Y;
        return new Vector2(position.X + cos * x - sin * y, position.Y + sin * x + cos * y);
    }

    /// <summary>The factor a radius grows by: the larger absolute scale.</summary>
    public float RadiusScale => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
}
