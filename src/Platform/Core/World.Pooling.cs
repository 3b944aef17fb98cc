using System.Numerics;

namespace PandaSky.Platform;

// Pooled copies of templates: giving a copy back, retiring an object inside one, and bringing a
// parked copy back to its template's state.
public sealed partial class World
{
    /// <summary>Copies of templates kept for reuse (see <see cref="TemplatePool"/>).</summary>
    public readonly TemplatePool Pool;

    readonly Stack<List<SceneObject>> spareLists = new();

    // Lists for walking a tree, reused: destroying and copying would otherwise make one each time.
    // Sized for the largest trees (a big wave has over a hundred objects), so they do not grow in play.
    internal List<SceneObject> RentList() => spareLists.Count > 0 ? spareLists.Pop() : new List<SceneObject>(256);

    internal void ReturnList(List<SceneObject> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    /// <summary>
    /// The end-of-frame destroy of an object of a pooled copy: a member retires in place, the root
    /// leaves play and parks when the tree still has its template's shape. False when the copy was
    /// given up on (a plain destroy follows).
    /// </summary>
    bool DestroyPooled(SceneObject so)
    {
        var copy = so.pooled;
        if (copy == null || copy.discarded) return false;
        if (!ReferenceEquals(copy.root, so))
        {
            TearDown(so, keepInTree: true);
            return true;
        }
        TearDown(so, keepInTree: false);
        if (!copy.MatchesTemplate())
        {
            // The tree changed shape: it has been destroyed like any other, and is not kept.
            copy.discarded = true;
            foreach (var o in copy.objects) if (ReferenceEquals(o.pooled, copy)) o.pooled = null;
            return true;
        }
        DropDelayedDestroys(copy);
        Pool.Park(copy);
        return true;
    }

    // A destroy asked for with a delay must not reach the copy's next life.
    void DropDelayedDestroys(PooledCopy copy)
    {
        for (int i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            var o = delayedDestroy[i].obj;
            var owner = o as SceneObject ?? (o as Component)?.owner;
            if (owner is not null && ReferenceEquals(owner.pooled, copy)) delayedDestroy.RemoveAt(i);
        }
    }

    /// <summary>Parks a copy that never lived: it reads as destroyed, as a given-back copy does, until taken.</summary>
    internal void ParkUnused(PooledCopy copy)
    {
        foreach (var o in copy.objects)
            for (int i = 0; i < o.components.Count; i++) o.components[i].MadeAhead();
        foreach (var o in copy.objects)
        {
            o.destroyed = true;
            for (int i = 0; i < o.components.Count; i++) o.components[i].destroyed = true;
        }
        Pool.Park(copy);
    }

    /// <summary>Writes the template's field values into a parked copy's components, leaving it parked (what a take restores).</summary>
    internal void RestoreFieldsOf(PooledCopy copy)
    {
        var originals = copy.shelf.originals;
        for (int k = 0; k < originals.Count; k++) RestoreComponents(originals[k], copy.objects[k], copy.map, fieldsOnly: true);
    }

    // The copy's components from the original's (the live ones, in order): their fields, and unless
    // only those, their life flags and run state.
    static void RestoreComponents(SceneObject o, SceneObject c, CloneMap map, bool fieldsOnly)
    {
        int n = 0;
        for (int i = 0; i < o.components.Count; i++)
        {
            var oc = o.components[i];
            if (oc.destroyed) continue;
            var cc = c.components[n++];
            if (!fieldsOnly) { cc.destroyed = cc.destroyQueued = false; cc.awoken = false; }
            if (cc is Transform) continue;
            FieldRestorer.RestoreFields(cc, oc, map);
            if (fieldsOnly) continue;
            if (cc is Behaviour b) { b.started = false; b.startQueued = false; b.updateNumber = -1; b.lateNumber = -1; }
            cc.RestoreRunState(oc, map);
        }
    }

    /// <summary>Puts a parked copy back into its template's state (dormant; <see cref="BringToLife"/> wakes it).</summary>
    internal void Restore(PooledCopy copy)
    {
        var originals = copy.shelf.originals;
        var map = copy.map;
        for (int k = 0; k < originals.Count; k++)
        {
            var o = originals[k];
            var c = copy.objects[k];
            c.destroyed = c.destroyQueued = false;
            c.persistent = false;
            c.name = k == 0 ? copy.rootName : o.name;
            c.tag = o.tag;
            c.layer = o.layer;
            c.activeSelfFlag = o.activeSelfFlag;
            var t = c.transform;
            var ot = o.transform;
            t.localPosition = ot.localPosition;
            t.localRotation = ot.localRotation;
            t.localScale = ot.localScale;
            // Children in the template's order (the set is the same: the shape was checked when parked).
            int j = 0;
            for (int i = 0; i < ot.children.Count; i++)
                if (!ot.children[i].owner.destroyed) t.children[j++] = map.Remap(ot.children[i]);
            RestoreComponents(o, c, map, fieldsOnly: false);
        }
        copy.root.transform.parentT = null;
        copy.parked = false;
    }

    /// <summary>
    /// Puts the fields of a parked copy back to its template's: what it picked up in its last life
    /// (the plane it aimed at, objects of the scene it flew in) goes with that scene, instead of
    /// keeping the whole scene alive while the copy waits.
    /// </summary>
    internal void ForgetLastLife(PooledCopy copy)
    {
        var originals = copy.shelf.originals;
        for (int k = 0; k < originals.Count; k++)
        {
            var o = originals[k];
            var c = copy.objects[k];
            int n = 0;
            for (int i = 0; i < o.components.Count; i++)
            {
                var oc = o.components[i];
                if (oc.destroyed) continue;
                var cc = c.components[n++];
                if (cc is not Transform) FieldRestorer.RestoreFields(cc, oc, copy.map);
            }
        }
    }

    /// <summary>Places a copy's root at the scene root and brings the dormant tree to life.</summary>
    internal void BringToLife(PooledCopy copy, Vector3 position, Quaternion rotation)
    {
        var t = copy.root.transform;
        t.localPosition = position;
        t.localRotation = rotation;
        if (builds.Count > 0)
        {
            builds.Peek().AddRange(copy.objects);
            return;
        }
        foreach (var o in copy.objects) o.activeInHierarchyFlag = o.activeSelfFlag && ParentActive(o);
        GoLive(copy.objects);
    }
}
