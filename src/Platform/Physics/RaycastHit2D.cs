using System.Numerics;

namespace PandaSky.Platform;

/// <summary>What a ray met first. <see cref="collider"/> is null when it met nothing (the hit then reads false).</summary>
public struct RaycastHit2D
{
    /// <summary>The collider hit, or null.</summary>
    public Collider2D collider;
    /// <summary>Where the ray met the collider, in world space.</summary>
    public Vector2 point;
    /// <summary>The surface normal at the hit (against the ray when it started inside).</summary>
    public Vector2 normal;
    /// <summary>Distance from the ray's origin to the hit.</summary>
    public float distance;
    /// <summary>The hit distance as a fraction of the ray's length (0 for an unbounded ray's hit at its origin).</summary>
    public float fraction;

    /// <summary>The transform of the collider hit, or null.</summary>
    public readonly Transform transform => collider is null ? null : collider.transform;
    /// <summary>True when the ray hit something.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
