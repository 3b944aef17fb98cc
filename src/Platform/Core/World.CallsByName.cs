using System.Diagnostics;

namespace PandaSky.Platform;

// Calls by name bound, and the per-frame hooks of each type found, when a scene loads, so that play
// never looks either up for the first time.
public sealed partial class World
{
    readonly HashSet<Type> callTypesSeen = new();

    /// <summary>
    /// Binds the operations of every component type in the world (live objects, active or not, and
    /// the templates built so far) that has not been bound before; returns how many types were new.
    /// A scene's load does it once its objects have started, in the frame that loads anyway.
    /// </summary>
    public int PrepareCallsByName()
    {
        long from = Stopwatch.GetTimestamp();
        int fresh = 0;
        foreach (var o in objects)
            if (o != null) fresh += PrepareCallsOf(o);
        foreach (var t in Templates.Built)
        {
            var tree = new List<SceneObject>();
            ObjectCloner.Collect(t, tree);
            foreach (var o in tree) fresh += PrepareCallsOf(o);
        }
        if (fresh > 0) Log.Debug($"calls by name: {fresh} new component type(s) bound in {Stopwatch.GetElapsedTime(from).TotalMilliseconds:0.0} ms");
        return fresh;
    }

    int PrepareCallsOf(SceneObject o)
    {
        int fresh = 0;
        var list = o.components;
        for (int i = 0; i < list.Count; i++)
        {
            var type = list[i].GetType();
            if (!callTypesSeen.Add(type)) continue;
            MessageTable.Prepare(type);
            // Which per-frame and contact calls it has: found when a copy first joins play, unless now.
            if (list[i] is Behaviour) BehaviourHooks.For(type);
            fresh++;
        }
        return fresh;
    }
}
