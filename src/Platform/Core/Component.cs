namespace PandaSky.Platform;

/// <summary>
/// A part attached to a scene object. Engine components (transforms, colliders, renderers, audio
/// sources…) derive from this; game code derives from <see cref="Behaviour"/>.
/// </summary>
public abstract class Component : EngineObject
{
    internal SceneObject owner;
    internal bool awoken;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject gameObject => owner;
    /// <summary>The object's transform.</summary>
    public Transform transform => owner.transform;
    /// <summary>The object's name.</summary>
    public override string name { get => owner.name; set => owner.name = value; }
    /// <summary>The object's tag.</summary>
    public string tag { get => owner.tag; set => owner.tag = value; }
    /// <summary>True when the object's tag is this one.</summary>
    public bool CompareTag(string t) => owner.CompareTag(t);
    /// <summary>The first component of a type on the same object.</summary>
    public T GetComponent<T>() where T : class => owner.GetComponent<T>();
    /// <summary>The first component of a type on this object or its descendants.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentInChildren<T>(includeInactive);
    /// <summary>The first component of a type on this object or its ancestors.</summary>
    public T GetComponentInParent<T>() where T : class => owner.GetComponentInParent<T>();
    /// <summary>All components of a type on this object and its descendants.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentsInChildren<T>(includeInactive);
    /// <summary>Sends a message by operation name to every behaviour of this object.</summary>
    public void SendMessage(string operation, object arg = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
        => owner.SendMessage(operation, arg, options);
    /// <summary>Sends a message by operation name without requiring a receiver.</summary>
    public void SendMessage(string operation, SendMessageOptions options) => owner.SendMessage(operation, null, options);

    /// <summary>Called when the component joins a live world (not a template). Engine systems register here.</summary>
    internal virtual void Attach(World world) { }
    /// <summary>Called when the component leaves the world (destroyed or its scene unloaded).</summary>
    internal virtual void Detach(World world) { }
    /// <summary>Called when its object's active-in-hierarchy state changes.</summary>
    internal virtual void ActiveChanged(bool active) { }
    /// <summary>
    /// Called on a fresh copy after <see cref="SceneObject"/> cloning copied the fields; engine components
    /// with private collections rebuild them here. References into the copied tree are already re-pointed.
    /// </summary>
    protected internal virtual void AfterCopy(Component original, CloneMap map) { }
    /// <summary>
    /// Called on a parked pooled copy being brought back, after its fields were restored from the
    /// template's (fields marked as running state excepted): engine components reset that state in place.
    /// </summary>
    internal virtual void RestoreRunState(Component original, CloneMap map) { }
    /// <summary>
    /// Called on a pooled copy made ahead of play (see <see cref="TemplatePool.Warm"/>), before it is
    /// parked: engine components make now what they would otherwise make when the copy first joins play.
    /// </summary>
    internal virtual void MadeAhead() { }

    internal Component ShallowCopy() => (Component)MemberwiseClone();
}

/// <summary>Whether a message must find a receiver.</summary>
public enum SendMessageOptions
{
    /// <summary>Logs an error when nothing on the object has the operation.</summary>
    RequireReceiver,
    /// <summary>Silently does nothing when nothing has the operation.</summary>
    DontRequireReceiver,
}
