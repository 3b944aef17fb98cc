namespace PandaSky.Platform;

// Destroying objects and components (at once, at the end of the frame or after a delay) and unloading a scene.
public sealed partial class World
{
    internal void Destroy(EngineObject o, float delay)
    {
        if (o is null || o.destroyed) return;
        var so = o as SceneObject ?? (o as Component)?.owner;
        if (so != null && so.isTemplate) { Log.Warn($"ignored: destroying template object '{so.name}'"); return; }
        if (delay > 0f) { delayedDestroy.Add((o, Time.timeD + delay)); return; }
        QueueDestroy(o);
    }

    void QueueDestroy(EngineObject o)
    {
        if (o.destroyQueued || o.destroyed) return;
        o.destroyQueued = true;
        destroyQueue.Add(o);
    }

    /// <summary>Destroys an object or component at once (scene unloads and tests use this).</summary>
    public void DestroyImmediate(EngineObject o) => DestroyNow(o);

    void DestroyNow(EngineObject o)
    {
        if (o is null || o.destroyed) return;
        if (o is SceneObject so)
        {
            if (so.pooled != null && DestroyPooled(so)) return;
            TearDown(so, keepInTree: false);
        }
        else if (o is Component c)
        {
            if (c is Transform) { Log.Warn("a transform cannot be destroyed; destroy its object"); return; }
            var owner = c.owner;
            if (c is Behaviour b && owner.live && owner.activeInHierarchy && b.enabledFlag && b.awoken) DisableBehaviour(b);
            if (c is Behaviour b2 && b2.awoken && owner.live) { try { b2.OnDestroy(); } catch (Exception ex) { ReportException(ex, "OnDestroy"); } }
            if (owner.live) c.ActiveChanged(false);
            RemoveComponentRecords(c);
            owner.components.Remove(c);
            needsCompact = true;
        }
    }

    // Takes an object and everything below it out of play for good: OnDisable while the tree is
    // intact, OnDestroy, then every record. An object retired inside a pooled copy stays in its parent's children.
    void TearDown(SceneObject so, bool keepInTree)
    {
        if (so.activeInHierarchyFlag)
        {
            // Leave the active hierarchy first so OnDisable runs while the tree is intact.
            so.activeSelfFlag = false;
            PropagateActive(so, true);
        }
        var all = RentList();
        CollectTree(so, all);
        foreach (var x in all)
        {
            for (int i = 0; i < x.components.Count; i++)
            {
                var c = x.components[i];
                if (c.destroyed) continue;
                if (c is Behaviour b && b.awoken && x.live)
                {
                    try { b.OnDestroy(); } catch (Exception ex) { ReportException(ex, $"{b.GetType().Name}.OnDestroy"); }
                }
            }
        }
        foreach (var x in all)
        {
            for (int i = 0; i < x.components.Count; i++) RemoveComponentRecords(x.components[i]);
            x.destroyed = true;
            Routines.StopAllOf(x);
            objects.Remove(x);
            x.live = false;
        }
        ReturnList(all);
        if (!keepInTree)
        {
            so.transform.parentT?.children.Remove(so.transform);
            so.transform.parentT = null;
        }
        needsCompact = true;
    }

    void RemoveComponentRecords(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            updaters.Drop(b);
            lateUpdaters.Drop(b);
            Routines.StopAll(b);
            Delayed.Cancel(b, null);
        }
        if (c.owner.live) c.Detach(this);
        c.destroyed = true;
    }

    internal void MarkPersistent(SceneObject o)
    {
        if (o == null) return;
        o.transform.root.owner.persistent = true;
    }

    /// <summary>Destroys every live root not marked persistent, at once (used by scene loads).</summary>
    internal void UnloadScene()
    {
        var roots = new List<SceneObject>();
        foreach (var o in objects)
            if (o != null && !o.destroyed && o.transform.parentT == null && !o.persistent) roots.Add(o);
        foreach (var r in roots) DestroyNow(r);
        for (int i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            var d = delayedDestroy[i].obj;
            if (d.destroyed) delayedDestroy.RemoveAt(i);
        }
        Compact();
        Pool.ForgetLastLives();
        Time.levelD = 0;
    }
}
