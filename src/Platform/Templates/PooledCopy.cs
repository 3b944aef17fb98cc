namespace PandaSky.Platform;

/// <summary>
/// One copy of a template that the pool keeps: its objects in the template's order, the map from
/// the template's objects and components to the copy's (kept, so a restore re-points references
/// the way copying did), and whether it is parked. Every object of the tree points here.
/// </summary>
internal sealed class PooledCopy
{
    public readonly TemplatePool.Shelf shelf;
    public readonly SceneObject root;
    public readonly string rootName;
    public readonly CloneMap map;
    public readonly List<SceneObject> objects;
    /// <summary>Given up on (its tree changed shape, or it was destroyed for good): destroys are real again.</summary>
    public bool discarded;
    public bool parked;

    public PooledCopy(TemplatePool.Shelf shelf, SceneObject root, CloneMap map, List<SceneObject> objects)
    {
        this.shelf = shelf;
        this.root = root;
        rootName = root.name;
        this.map = map;
        this.objects = objects;
        foreach (var o in objects) o.pooled = this;
    }

    /// <summary>
    /// True when the copy still has the template's shape: the same objects under the same parents
    /// (in any order), and on each the same components. Members retired in place count as present.
    /// </summary>
    public bool MatchesTemplate()
    {
        var originals = shelf.originals;
        if (originals.Count != objects.Count) return false;
        for (int k = 0; k < originals.Count; k++)
        {
            var o = originals[k];
            var c = objects[k];
            if (!ReferenceEquals(c.pooled, this) || !ReferenceEquals(map.Remap(o), c)) return false;
            int n = 0;
            for (int i = 0; i < o.components.Count; i++)
            {
                var oc = o.components[i];
                if (oc.destroyed) continue;
                if (n >= c.components.Count || !ReferenceEquals(c.components[n], map.Remap(oc))) return false;
                n++;
            }
            if (n != c.components.Count) return false;
            var ch = o.transform.children;
            int live = 0;
            for (int i = 0; i < ch.Count; i++)
            {
                if (ch[i].owner.destroyed) continue;
                live++;
                if (!ReferenceEquals(map.Remap(ch[i]).parentT, c.transform)) return false;
            }
            if (live != c.transform.children.Count) return false;
        }
        return true;
    }
}
