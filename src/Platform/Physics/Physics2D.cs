using System.Numerics;

namespace PandaSky.Platform;

/// <summary>Static view of the current world's 2D triggers and rays, for game code (see <see cref="PhysicsWorld2D"/>).</summary>
public static class Physics2D
{
    static PhysicsWorld2D P => World.Current.Physics;

    /// <summary>The first collider met by a ray within a distance, among the layers of the mask (collider null when none).</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0)
        => P.Raycast(origin, direction, distance, layerMask);

    /// <summary>The first collider holding the point, or null.</summary>
    public static Collider2D OverlapPoint(Vector2 point, int layerMask = ~0) => P.OverlapPoint(point, layerMask);

    /// <summary>The first collider overlapping the circle, or null.</summary>
    public static Collider2D OverlapCircle(Vector2 center, float radius, int layerMask = ~0) => P.OverlapCircle(center, radius, layerMask);

    /// <summary>Every collider overlapping the circle, in the order they joined the world.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = ~0) => P.OverlapCircleAll(center, radius, layerMask);

    /// <summary>Fills a list with the colliders overlapping the circle; returns their number.</summary>
    public static int OverlapCircleNonAlloc(Vector2 center, float radius, List<Collider2D> results, int layerMask = ~0)
        => P.OverlapCircleNonAlloc(center, radius, results, layerMask);

    /// <summary>Stops (or, with false, restores) contacts between layers a and b.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => P.IgnoreLayerCollision(a, b, ignore);

    /// <summary>True when layers a and b produce no contacts.</summary>
    public static bool GetIgnoreLayerCollision(int a, int b) => P.GetIgnoreLayerCollision(a, b);

    /// <summary>Whether a ray starting inside a collider hits it at its origin.</summary>
    public static bool queriesStartInColliders { get => P.queriesStartInColliders; set => P.queriesStartInColliders = value; }
}
