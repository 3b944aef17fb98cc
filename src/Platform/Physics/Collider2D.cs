using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// Base of the 2D colliders. A collider takes part in contacts and rays while it is enabled and its
/// object is active in the hierarchy. Its shape follows the object's world position, turn about z
/// and scale, and is moved by <see cref="offset"/> in the object's own (scaled, turned) axes.
/// Contacts are reported to the behaviours of both objects (see <see cref="PhysicsWorld2D"/>).
/// </summary>
public abstract class Collider2D : Component
{
    bool enabledFlag = true;
    /// <summary>Trigger colliders report overlaps. A pair is reported when at least one of the two is a trigger.</summary>
    public bool isTrigger = true;
    /// <summary>Where the shape sits relative to the object's origin, in its local units.</summary>
    public Vector2 offset;

    // Registration in a live world (reset on copies).
    internal PhysicsWorld2D physics;
    internal int serial;          // order of joining the world: orders pairs and query answers
    internal int slot = -1;       // index in the world's collider list
    [RunState] internal int offGen;   // bumped each time the collider leaves play (disabled, inactive, removed)
    internal Rigidbody2D body;
    [RunState] internal ChainShape shape;
    internal int sweepStamp, sweepIndex = -1;   // the broad phase's marks for the current step

    /// <summary>Whether the collider takes part in contacts and rays. Turning it off ends its contacts (exit on the next step).</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (!value) offGen++;
        }
    }

    /// <summary>The body this collider belongs to (on its object or an ancestor, resolved when either joins the world), or null.</summary>
    public Rigidbody2D attachedRigidbody => body is not null && !body.destroyed ? body : null;

    /// <summary>The shape's axis-aligned box in world space (z is the object's world z).</summary>
    public Bounds bounds
    {
        get
        {
            var s = RefreshShape(out float z);
            var b = new Bounds();
            b.SetMinMax(new Vector3(s.min, z), new Vector3(s.max, z));
            return b;
        }
    }

    /// <summary>True when the world point lies inside the shape or on its edge (whatever the enabled state).</summary>
    public bool OverlapPoint(Vector2 point) => owner != null && RefreshShape(out _).Contains(point);

    /// <summary>True when the collider counts in contacts and queries now.</summary>
    internal bool InPlay => enabledFlag && !destroyed && physics != null && owner.activeInHierarchy
                            && (body is null || body.destroyed || body.simulated);

    /// <summary>Recomputes the world shape from the object's current transform.</summary>
    internal ChainShape RefreshShape(out float z)
    {
        shape ??= new ChainShape();
        var pose = Pose2D.Of(owner.transform);
        z = pose.z;
        BuildShape(shape, pose);
        shape.End();
        return shape;
    }

    /// <summary>Writes the kind's points, closed flag and radius in world space into the shape.</summary>
    internal abstract void BuildShape(ChainShape s, in Pose2D pose);

    internal override void Attach(World world)
    {
        if (physics != null) return;
        body = owner.GetComponentInParent<Rigidbody2D>();
        world.Physics.Register(this);
        // The shape is made now, with the object, rather than on its first step in play (which
        // would put the allocation into some later frame of steady play).
        RefreshShape(out _);
    }

    internal override void MadeAhead() => RefreshShape(out _);

    internal override void Detach(World world)
    {
        offGen++;
        physics?.Unregister(this);
    }

    internal override void ActiveChanged(bool active)
    {
        if (!active) offGen++;
    }

    /// <inheritdoc/>
    protected internal override void AfterCopy(Component original, CloneMap map)
    {
        physics = null; serial = 0; slot = -1; offGen = 0; body = null; shape = null; sweepStamp = 0; sweepIndex = -1;
    }
}
