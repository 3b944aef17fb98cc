using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// A tappable box picked through a camera (<see cref="Camera.PickTouchTarget"/>): a rectangle of
/// <see cref="size"/> centred at <see cref="center"/> in its object's local space (the object's
/// scale and rotation about z apply). The camera that sees it looks along +z, so a target's depth
/// is its centre's distance in front of that camera; the nearest one under the point wins.
/// </summary>
public sealed class TouchTarget : Component
{
    /// <summary>Whether it can be picked.</summary>
    public bool enabled = true;
    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 size = Vector2.One;
    /// <summary>Centre in the object's local space (z moves the target nearer or farther).</summary>
    public Vector3 center;

    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => enabled && !destroyed && owner != null && owner.activeInHierarchy;

    /// <summary>True when the world point (x, y) lies on the target's rectangle (depth ignored).</summary>
    public bool ContainsWorldXY(Vector3 worldPoint)
    {
        var t = transform;
        var centre = t.TransformPoint(center);
        // Project onto the target's plane, then test in its local axes.
        var local = t.InverseTransformPoint(new Vector3(worldPoint.X, worldPoint.Y, centre.Z)) - center;
        return MathF.Abs(local.X) <= size.X * 0.5f && MathF.Abs(local.Y) <= size.Y * 0.5f;
    }

    /// <summary>World position of the centre.</summary>
    public Vector3 worldCenter => transform.TransformPoint(center);

    internal override void Attach(World world) => world.Rendering.AddTouchTarget(this);
    internal override void Detach(World world) => world.Rendering.RemoveTouchTarget(this);
}
