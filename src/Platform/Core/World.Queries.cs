namespace PandaSky.Platform;

// Finding live objects and components, and telling behaviours about the app going away or coming back.
public sealed partial class World
{
    internal SceneObject Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        int slash = nameOrPath.IndexOf('/');
        if (slash < 0)
        {
            foreach (var o in objects)
                if (o != null && o.activeInHierarchy && o.name == nameOrPath) return o;
            return null;
        }
        // Read as spans: a look-up by path in play makes no strings.
        bool rootOnly = slash == 0;
        var path = rootOnly ? nameOrPath.AsSpan(1) : nameOrPath.AsSpan();
        slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? ReadOnlySpan<char>.Empty : path[(slash + 1)..];
        foreach (var o in objects)
        {
            if (o == null || !o.activeInHierarchy || !first.SequenceEqual(o.name)) continue;
            if (rootOnly && o.transform.parentT != null) continue;
            if (slash < 0) return o;
            var t = o.transform.Find(rest);
            if (t != null && t.owner.activeInHierarchy) return t.owner;
        }
        return null;
    }

    internal SceneObject FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (o != null && o.activeInHierarchy && o.tag == tag) return o;
        return null;
    }

    internal SceneObject[] FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in objects)
            if (o != null && o.activeInHierarchy && o.tag == tag) list.Add(o);
        return list.ToArray();
    }

    /// <summary>The one component of a type on an active object in the loaded scenes, or null.</summary>
    public T FindObjectOfType<T>(bool includeInactive = false) where T : Component
    {
        foreach (var o in objects)
        {
            if (o == null || o.destroyed || (!includeInactive && !o.activeInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null && (includeInactive || c is not Behaviour b || b.enabledFlag)) return c;
        }
        return null;
    }

    /// <summary>Every component of a type on live objects.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component
    {
        var list = new List<T>();
        foreach (var o in objects)
        {
            if (o == null || o.destroyed || (!includeInactive && !o.activeInHierarchy)) continue;
            foreach (var c in o.components) if (c is T t && !c.destroyed) list.Add(t);
        }
        return list;
    }

    /// <summary>The live roots, in creation order.</summary>
    public List<SceneObject> Roots()
    {
        var list = new List<SceneObject>();
        foreach (var o in objects) if (o != null && o.transform.parentT == null) list.Add(o);
        return list;
    }

    // ---- app life -----------------------------------------------------------------------

    /// <summary>Tells every active behaviour that the app lost (true) or regained (false) the foreground.</summary>
    public void NotifyPause(bool paused)
    {
        current = this;
        Input.Tap?.Paused(Time.frameCount, paused);
        foreach (var b in ActiveBehavioursWith(h => h.pause))
        {
            try { b.OnApplicationPause(paused); } catch (Exception ex) { ReportException(ex, "OnApplicationPause"); }
        }
    }

    /// <summary>Tells every active behaviour that the app is quitting.</summary>
    public void NotifyQuit()
    {
        current = this;
        foreach (var b in ActiveBehavioursWith(h => h.quit))
        {
            try { b.OnApplicationQuit(); } catch (Exception ex) { ReportException(ex, "OnApplicationQuit"); }
        }
    }

    List<Behaviour> ActiveBehavioursWith(Func<BehaviourHooks, bool> pick)
    {
        var list = new List<Behaviour>();
        foreach (var o in objects)
        {
            if (o == null || !o.activeInHierarchy) continue;
            foreach (var c in o.components)
                if (c is Behaviour b && b.enabledFlag && !b.destroyed && pick(b.hooks ??= BehaviourHooks.For(b.GetType()))) list.Add(b);
        }
        return list;
    }
}
