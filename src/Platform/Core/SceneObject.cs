using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// A named node of the scene tree: active flag, tag, layer, a <see cref="Transform"/> and the
/// components attached to it. Created with <c>new SceneObject("Name")</c> into the current world;
/// while a scene or template is being built the object stays dormant until the build ends.
/// </summary>
public sealed class SceneObject : EngineObject
{
    string objectName;
    internal readonly List<Component> components;
    internal World world;
    internal bool live;            // part of the running world (not a template, not under construction)
    internal bool isTemplate;      // belongs to a template: never runs
    internal bool persistent;      // survives scene loads (set on roots)
    internal bool activeSelfFlag = true;
    internal bool activeInHierarchyFlag = true;
    internal int liveIndex = -1;   // slot in the world's object list
    internal PooledCopy pooled;    // the pooled copy this object belongs to, if any

    /// <summary>The transform (always the first component).</summary>
    public readonly Transform transform;
    /// <summary>The tag ("Untagged" unless set).</summary>
    public string tag = "Untagged";
    /// <summary>The collision layer (0 to 31, see <see cref="Layers"/>).</summary>
    public int layer;

    /// <summary>Creates an object in the current world (dormant while a build is running).</summary>
    public SceneObject(string name = "New Object") : this(World.Current, name) { }

    /// <summary>Creates an object in the given world.</summary>
    public SceneObject(World world, string name) : this(world, name, 4) { }

    // With room for a known number of components (copies are sized exactly).
    internal SceneObject(World world, string name, int componentCapacity)
    {
        components = new List<Component>(componentCapacity);
        objectName = name;
        this.world = world;
        transform = new Transform();
        transform.owner = this;
        components.Add(transform);
        world.OnObjectCreated(this);
    }

    /// <inheritdoc/>
    public override string name { get => objectName; set => objectName = value; }
    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => activeSelfFlag;
    /// <summary>Active itself and every ancestor active (templates are never active in the hierarchy).</summary>
    public bool activeInHierarchy => activeInHierarchyFlag && live;
    /// <summary>True for objects that belong to a template.</summary>
    public bool IsTemplate => isTemplate;
    /// <summary>The world the object belongs to.</summary>
    public World World => world;
    /// <summary>Read-only view of the components.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>True when the tag is the given one.</summary>
    public bool CompareTag(string t) => string.Equals(tag, t, StringComparison.Ordinal);

    /// <summary>Sets the object's own active flag; children follow in the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        activeSelfFlag = value;
        world.RefreshActive(this);
    }

    /// <summary>Attaches a new component of type T.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponentInstance(c);
        return c;
    }

    /// <summary>Attaches a new component of a runtime type.</summary>
    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type);
        AddComponentInstance(c);
        return c;
    }

    internal void AddComponentInstance(Component c)
    {
        c.owner = this;
        components.Add(c);
        world.OnComponentAdded(this, c);
    }

    /// <summary>The first component of a type, or null.</summary>
    public T GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].destroyed) return t;
        return null;
    }

    /// <summary>The first component of a runtime type, or null.</summary>
    public Component GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) return components[i];
        return null;
    }

    /// <summary>True and the component when one of type T is attached.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    /// <summary>All components of a type on this object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) result.Add(t);
        return result.ToArray();
    }

    /// <summary>The first component of a type on this object or a descendant (depth first).</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && live) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var ch = transform.children;
        for (int i = 0; i < ch.Count; i++)
        {
            var found = ch[i].owner.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>All components of a type on this object and its descendants (depth first).</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result.ToArray();
    }

    /// <summary>Fills a caller-owned list with the components of a type here and below (no allocation).</summary>
    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && live && !activeInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) into.Add(t);
        var ch = transform.children;
        for (int i = 0; i < ch.Count; i++) ch[i].owner.CollectInChildren(into, includeInactive);
    }

    /// <summary>The first component of a type on this object or an ancestor.</summary>
    public T GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.owner.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Calls the named operation on every behaviour of this object that has it, with an optional
    /// argument. Inactive objects receive nothing. With <see cref="SendMessageOptions.RequireReceiver"/>
    /// (the default) a message nobody takes is logged as an error.
    /// </summary>
    public void SendMessage(string operation, object arg = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        if (!Deliver(operation, arg) && options == SendMessageOptions.RequireReceiver && !destroyed && (!live || activeInHierarchy))
            world.Log.Error($"SendMessage {operation} has no receiver on '{name}'");
    }

    /// <summary>Sends a message without requiring a receiver.</summary>
    public void SendMessage(string operation, SendMessageOptions options) => SendMessage(operation, null, options);

    /// <summary>
    /// Sends the message to this object and every descendant. With
    /// <see cref="SendMessageOptions.RequireReceiver"/> a message nobody in the tree takes is logged as an error.
    /// </summary>
    public void BroadcastMessage(string operation, object arg = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver)
    {
        if (!DeliverToTree(operation, arg) && options == SendMessageOptions.RequireReceiver && !destroyed)
            world.Log.Error($"BroadcastMessage {operation} has no receiver under '{name}'");
    }

    /// <summary>Calls the operation on this object's behaviours; true when one took it.</summary>
    bool Deliver(string operation, object arg)
    {
        if (destroyed || (live && !activeInHierarchy)) return false;
        bool any = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && !b.destroyed && MessageTable.TryCall(b, operation, arg, true))
                any = true;
        }
        return any;
    }

    bool DeliverToTree(string operation, object arg)
    {
        bool any = Deliver(operation, arg);
        var ch = transform.children;
        for (int i = 0; i < ch.Count; i++) any |= ch[i].owner.DeliverToTree(operation, arg);
        return any;
    }

    // ---- lookups in the current world -------------------------------------------------

    /// <summary>
    /// The first active object with this name, or with this path when the text holds '/'
    /// ("Root/Child/Grandchild", a leading '/' anchors at a root). Null when none.
    /// </summary>
    public static SceneObject Find(string nameOrPath) => World.Current.Find(nameOrPath);
    /// <summary>The first active object with the tag, or null.</summary>
    public static SceneObject FindWithTag(string tag) => World.Current.FindWithTag(tag);
    /// <summary>Every active object with the tag.</summary>
    public static SceneObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);
    /// <summary>Alias of <see cref="FindWithTag"/>.</summary>
    public static SceneObject FindGameObjectWithTag(string tag) => World.Current.FindWithTag(tag);
}
