using System.Numerics;

namespace PandaSky.Platform;

// Objects coming to life: building, copying, waking, enabling, and the active state down a tree.
public sealed partial class World
{
    // ---- creation and building ------------------------------------------------------------

    internal void OnObjectCreated(SceneObject o)
    {
        if (suppressLive) return;
        if (builds.Count > 0) { builds.Peek().Add(o); return; }
        GoLiveSingle(o);
    }

    bool suppressLive;

    internal SceneObject CreateDetachedObject(string name, int componentCapacity = 4)
    {
        bool prev = suppressLive;
        suppressLive = true;
        var o = new SceneObject(this, name, componentCapacity);
        suppressLive = prev;
        return o;
    }

    /// <summary>
    /// Starts a build: objects created until <see cref="EndBuild"/> stay dormant (no calls), so a
    /// builder can lay out a whole tree and set fields before anything wakes.
    /// </summary>
    public void BeginBuild() => builds.Push(new List<SceneObject>());

    /// <summary>Ends a build and brings its objects to life (wake, enable; start on the next frame).</summary>
    public void EndBuild()
    {
        var created = builds.Pop();
        var roots = new List<SceneObject>();
        foreach (var o in created) if (!o.destroyed && o.transform.parentT == null) roots.Add(o);
        if (builds.Count > 0)
        {
            // Nested build: the outer build takes the objects over.
            builds.Peek().AddRange(created);
            return;
        }
        // Every object of the build is live before the first one wakes, so an Awake can find any of them.
        var all = new List<SceneObject>();
        foreach (var r in roots) CollectTree(r, all);
        GoLive(all);
    }

    /// <summary>Ends a build and marks its objects as a template's (never run). Returns them.</summary>
    internal List<SceneObject> EndTemplateBuild()
    {
        var created = builds.Pop();
        foreach (var o in created) o.isTemplate = true;
        return created;
    }

    /// <summary>True while a frame is running.</summary>
    public bool IsInFrame => inFrame;

    /// <summary>True while a scene or template is being built.</summary>
    public bool IsBuilding => builds.Count > 0;

    void GoLiveSingle(SceneObject o)
    {
        o.live = true;
        objects.Add(o);
        o.activeInHierarchyFlag = o.activeSelfFlag && ParentActive(o);
    }

    /// <summary>Brings a dormant tree to life: registers every object and component, then wakes the active ones.</summary>
    internal void GoLive(SceneObject root)
    {
        var all = new List<SceneObject>();
        CollectTree(root, all);
        GoLive(all);
    }

    /// <summary>Brings dormant trees to life (roots before their children, in order): all are registered before any wakes.</summary>
    void GoLive(List<SceneObject> all)
    {
        foreach (var o in all)
        {
            if (o.live || o.destroyed) continue;
            o.isTemplate = false;
            GoLiveSingle(o);
        }
        foreach (var o in all)
        {
            for (int i = 0; i < o.components.Count; i++) AttachComponent(o.components[i]);
        }
        foreach (var o in all)
        {
            if (o.destroyed || !o.activeInHierarchy) continue;
            WakeObject(o);
        }
    }

    static void CollectTree(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        var ch = o.transform.children;
        for (int i = 0; i < ch.Count; i++) CollectTree(ch[i].owner, into);
    }

    void AttachComponent(Component c)
    {
        if (c is Behaviour b)
        {
            b.hooks ??= BehaviourHooks.For(b.GetType());
            if (b.hooks.update) updaters.Number(b);
            if (b.hooks.lateUpdate) lateUpdaters.Number(b);
            SyncWalks(b);
        }
        c.Attach(this);
    }

    void WakeObject(SceneObject o)
    {
        for (int i = 0; i < o.components.Count; i++)
        {
            if (!o.activeInHierarchy) return;
            var c = o.components[i];
            if (!c.destroyed) WakeComponent(o, c);
        }
    }

    // A component of an active object: awake once, told it is active, enabled when it is a behaviour switched on.
    void WakeComponent(SceneObject o, Component c)
    {
        Awaken(c);
        c.ActiveChanged(true);
        if (c is Behaviour b && b.enabledFlag && !c.destroyed && o.activeInHierarchy) EnableBehaviour(b);
    }

    void Awaken(Component c)
    {
        if (c.awoken) return;
        c.awoken = true;
        if (c is Behaviour b)
        {
            try { b.Awake(); } catch (Exception ex) { ReportException(ex, $"{c.GetType().Name}.Awake on '{c.owner.name}'"); }
        }
    }

    void EnableBehaviour(Behaviour b)
    {
        try { b.OnEnable(); } catch (Exception ex) { ReportException(ex, $"{b.GetType().Name}.OnEnable on '{b.owner.name}'"); }
        if (!b.started && !b.startQueued) { b.startQueued = true; startQueue.Add(b); }
    }

    void DisableBehaviour(Behaviour b)
    {
        try { b.OnDisable(); } catch (Exception ex) { ReportException(ex, $"{b.GetType().Name}.OnDisable on '{b.owner.name}'"); }
    }

    internal void OnComponentAdded(SceneObject o, Component c)
    {
        if (!o.live) return;
        AttachComponent(c);
        if (o.activeInHierarchy) WakeComponent(o, c);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        SyncWalks(b);
        if (b.owner == null || !b.owner.activeInHierarchy || b.destroyed) return;
        if (b.enabledFlag)
        {
            Awaken(b);
            EnableBehaviour(b);
        }
        else DisableBehaviour(b);
    }

    // ---- active state -------------------------------------------------------------------

    internal void RefreshActive(SceneObject o) => PropagateActive(o, ParentActive(o));

    // A root counts as under an active parent.
    static bool ParentActive(SceneObject o) => o.transform.parentT == null || o.transform.parentT.owner.activeInHierarchyFlag;

    internal void OnReparented(SceneObject o) => RefreshActive(o);

    void PropagateActive(SceneObject o, bool parentActive)
    {
        bool now = o.activeSelfFlag && parentActive;
        bool was = o.activeInHierarchyFlag;
        o.activeInHierarchyFlag = now;
        if (o.live && !o.destroyed && was != now)
        {
            for (int i = 0; i < o.components.Count; i++)
                if (o.components[i] is Behaviour wb && !wb.destroyed) SyncWalks(wb);
            if (now) WakeObject(o);
            else
            {
                for (int i = 0; i < o.components.Count; i++)
                {
                    var c = o.components[i];
                    if (c.destroyed) continue;
                    if (c is Behaviour b && b.enabledFlag && b.awoken) DisableBehaviour(b);
                    c.ActiveChanged(false);
                }
                Routines.StopAllOf(o);
            }
        }
        var ch = o.transform.children;
        for (int i = 0; i < ch.Count; i++) PropagateActive(ch[i].owner, now);
    }

    // ---- copying ------------------------------------------------------------------------

    internal SceneObject Instantiate(SceneObject original, Transform parent, Vector3? position, Quaternion? rotation)
    {
        if (original is null || original.destroyed) throw new ArgumentNullException(nameof(original), "cannot copy a missing object");
        Vector3 wp = original.transform.position;
        Quaternion wr = original.transform.rotation;
        var tree = RentList();
        var copy = ObjectCloner.Clone(this, original, null, tree);
        if (parent != null)
        {
            copy.transform.parentT = parent;
            parent.children.Add(copy.transform);
            if (position.HasValue) copy.transform.position = position.Value;
            if (rotation.HasValue) copy.transform.rotation = rotation.Value;
        }
        else
        {
            copy.transform.localPosition = position ?? (original.isTemplate ? original.transform.localPosition : wp);
            copy.transform.localRotation = rotation ?? (original.isTemplate ? original.transform.localRotation : wr);
            if (!original.isTemplate) copy.transform.localScale = original.transform.lossyScale;
        }
        if (builds.Count > 0) builds.Peek().AddRange(tree);
        else
        {
            foreach (var o in tree) o.activeInHierarchyFlag = o.activeSelfFlag && ParentActive(o);
            GoLive(tree);
        }
        ReturnList(tree);
        return copy;
    }
}
