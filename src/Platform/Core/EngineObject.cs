namespace PandaSky.Platform;

/// <summary>
/// Base of everything that lives in a world (scene objects and components). A destroyed object
/// compares equal to null, so game code can keep references and test them the plain way.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyQueued;

    /// <summary>The object's name.</summary>
    public abstract string name { get; set; }

    /// <summary>True once the object has been destroyed (at the end of the frame it was asked for).</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Null-or-destroyed test.</summary>
    public static bool IsAlive(EngineObject o) => o is not null && !o.destroyed;

    /// <summary>Equality that treats destroyed objects as null.</summary>
    public static bool operator ==(EngineObject a, EngineObject b)
    {
        bool aNull = a is null || a.destroyed;
        bool bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    /// <summary>Inequality that treats destroyed objects as null.</summary>
    public static bool operator !=(EngineObject a, EngineObject b) => !(a == b);

    /// <summary>True when alive (not null and not destroyed).</summary>
    public static implicit operator bool(EngineObject o) => IsAlive(o);

    /// <inheritdoc/>
    public override bool Equals(object obj) => ReferenceEquals(this, obj);
    /// <inheritdoc/>
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    /// <inheritdoc/>
    public override string ToString() => name;

    // Unity-style conveniences on the base type, so game code can write Instantiate/Destroy anywhere.

    /// <summary>Destroys an object or component at the end of this frame.</summary>
    public static void Destroy(EngineObject o) => World.Current.Destroy(o, 0f);
    /// <summary>Destroys an object or component after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject o, float delay) => World.Current.Destroy(o, delay);
    /// <summary>Copies a template or a live object (with its children and components) into the scene.</summary>
    public static SceneObject Instantiate(SceneObject original) => World.Current.Instantiate(original, null, null, null);
    /// <summary>Copies an object under a parent (world position kept as authored, local to the parent).</summary>
    public static SceneObject Instantiate(SceneObject original, Transform parent) => World.Current.Instantiate(original, parent, null, null);
    /// <summary>Copies an object at a world position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
        => World.Current.Instantiate(original, null, position, rotation);
    /// <summary>Copies an object at a world position and rotation under a parent.</summary>
    public static SceneObject Instantiate(SceneObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform parent)
        => World.Current.Instantiate(original, parent, position, rotation);
    /// <summary>Marks an object (a root) to survive scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject o) => World.Current.MarkPersistent(o);
    /// <summary>The one active component of a type in the loaded scenes, or null.</summary>
    public static T FindObjectOfType<T>() where T : Component => World.Current.FindObjectOfType<T>();

    /// <summary>
    /// A singleton's getter: the component kept in <paramref name="cached"/> while it lives, else the
    /// one active component of its type in the loaded scenes (kept for the next call), or null. A
    /// destroyed component compares equal to null, so it is looked up afresh (<c>??=</c> would keep
    /// the dead one). <c>public static Shop Instance => FindCached(ref instance);</c>
    /// </summary>
    public static T FindCached<T>(ref T cached) where T : Component
    {
        if ((EngineObject)cached == null) cached = World.Current.FindObjectOfType<T>();
        return cached;
    }
}
