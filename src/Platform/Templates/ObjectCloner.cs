/*
 * Copies a scene-object tree in passes that depend on each other. Clone gathers the live objects
 * with Collect, then Copy walks that list three times: it creates the copies and fills the map
 * from original to copy, links parents and children through the map, and finally has FixFields
 * re-point the fields. Reflection over a component type happens in Build, and its plan is cached
 * per type for later copies. The scratch list, and the map when the caller gives none, belong to
 * the thread and are emptied when the copy ends.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace PandaSky.Platform;

/// <summary>
/// Deep-copies a scene-object tree with its components. Field values are copied; references to
/// objects or components inside the copied tree (also inside arrays and lists) are re-pointed to
/// the copies; references outside stay as they are. Arrays and lists are copied, other reference
/// values (clips, sprites, strings, delegates) are shared.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// A field that fits none of these kinds gets no plan, so the copy keeps whatever ShallowCopy
    /// put there.
    /// </summary>
    enum FieldKind { EngineRef, EngineArray, EngineList, ValueArray, ValueList }

    sealed class FieldPlan { public FieldInfo field; public FieldKind kind; public Type element; }

    static readonly ConcurrentDictionary<Type, FieldPlan[]> plans = new();

    // Reused between copies (copying runs no game code, so it never nests).
    [ThreadStatic] static CloneMap spareMap;
    /// <summary>
    /// Thread-static fields start as null on each thread, so Clone creates them on demand rather
    /// than in an initializer.
    /// </summary>
    [ThreadStatic] static List<SceneObject> spareOriginals;

    /// <summary>
    /// Copies a tree. The map is filled and kept when one is given (a pooled copy keeps it), and
    /// <paramref name="copies"/> receives the copied objects in tree order (parents first).
    /// </summary>
    public static SceneObject Clone(World world, SceneObject original, CloneMap keep = null, List<SceneObject> copies = null)
    {
        var map = keep ?? (spareMap ??= new CloneMap());
        var originals = spareOriginals ??= new List<SceneObject>(16);
        originals.Clear();
        Collect(original, originals);
        try { return Copy(world, original, originals, map, copies); }
        finally
        {
            originals.Clear();
            // Runs on failure too, so entries of one copy can't leak into the next. A caller's map
            // stays filled because restoring a pooled copy looks references up in it.
            if (keep == null) map.map.Clear();
        }
    }

    static SceneObject Copy(World world, SceneObject original, List<SceneObject> originals, CloneMap map, List<SceneObject> copies)
    {
        // 1. New objects and shallow component copies.
        foreach (var o in originals)
        {
            int live = 0;
            for (int i = 0; i < o.components.Count; i++) if (!o.components[i].destroyed) live++;
            // Only the root is renamed: "Ship" with a child "Gun" becomes "Ship(Clone)" with a
            // child "Gun".
            var copy = world.CreateDetachedObject(o == original ? o.name + "(Clone)" : o.name, live);
            copy.tag = o.tag;
            copy.layer = o.layer;
            copy.activeSelfFlag = o.activeSelfFlag;
            map.map[o] = copy;
            map.map[o.transform] = copy.transform;
            // Same order as originals; PooledCopy.MatchesTemplate relies on it when it compares
            // the two lists index by index.
            copies?.Add(copy);
            copy.transform.localPosition = o.transform.localPosition;
            copy.transform.localRotation = o.transform.localRotation;
            copy.transform.localScale = o.transform.localScale;
            // Starts at 1 because the transform was mapped and filled in by hand above.
            for (int i = 1; i < o.components.Count; i++)
            {
                var c = o.components[i];
                if (c.destroyed) continue;
                // Until the third pass, the reference fields of this shallow copy still point at
                // the original's objects, arrays and lists.
                var cc = c.ShallowCopy();
                cc.owner = copy;
                cc.awoken = false;
                cc.destroyed = false;
                cc.destroyQueued = false;
                // The shallow copy also brought over the original's run progress; clearing it lets
                // the copy start as a behaviour that has not yet run.
                if (cc is Behaviour b) { b.started = false; b.startQueued = false; b.updateNumber = -1; b.lateNumber = -1; b.hooks = null; }
                copy.components.Add(cc);
                map.map[c] = cc;
            }
        }

        // 2. Tree links, in the original child order.
        foreach (var o in originals)
        {
            var copyT = map.Remap(o.transform);
            // Reserves room once instead of growing during the adds. Destroyed children are
            // counted too, so it may reserve slightly more than needed.
            if (o.transform.children.Count > copyT.children.Capacity) copyT.children.Capacity = o.transform.children.Count;
            foreach (var ch in o.transform.children)
            {
                // Collect left destroyed children out, so the map has no copy for them.
                if (ch.owner.destroyed) continue;
                var cch = map.Remap(ch);
                cch.parentT = copyT;
                copyT.children.Add(cch);
            }
        }

        // 3. Re-point references and copy collections, then let engine components fix their state.
        foreach (var o in originals)
        {
            for (int i = 1; i < o.components.Count; i++)
            {
                var c = o.components[i];
                if (c.destroyed) continue;
                var cc = map.Remap(c);
                FixFields(cc, map);
                // Called right after this component's own fields are fixed, so components later in
                // the walk may still hold references into the original tree.
                cc.AfterCopy(c, map);
            }
        }
        return (SceneObject)map.map[original];
    }

    /// <summary>The tree's live objects in order, parents first.</summary>
    internal static void Collect(SceneObject o, List<SceneObject> into)
    {
        // Adds the object before descending, so a root A with children B and C, where B holds D,
        // gives A, B, D, C.
        into.Add(o);
        foreach (var ch in o.transform.children)
            if (!ch.owner.destroyed) Collect(ch.owner, into);
    }

    /// <summary>
    /// Expects a fresh shallow copy: the values read from it are still the original's, and each is
    /// replaced by its counterpart in the copied tree or by a new collection.
    /// </summary>
    static void FixFields(Component c, CloneMap map)
    {
        foreach (var p in PlanFor(c.GetType()))
        {
            var v = p.field.GetValue(c);
            if (v == null) continue;
            switch (p.kind)
            {
                case FieldKind.EngineRef:
                    // A target outside the tree is not in the map, so the field is left alone.
                    if (map.Contains((EngineObject)v)) p.field.SetValue(c, map.map[(EngineObject)v]);
                    break;
                case FieldKind.EngineArray:
                {
                    var src = (Array)v;
                    // Uses the field's declared element type, not the runtime type of the array it
                    // holds.
                    var dst = Array.CreateInstance(p.element, src.Length);
                    for (int i = 0; i < src.Length; i++) dst.SetValue(map.Remap((EngineObject)src.GetValue(i)), i);
                    p.field.SetValue(c, dst);
                    break;
                }
                case FieldKind.EngineList:
                {
                    var src = (IList)v;
                    // The count goes to the List constructor as capacity; the new list is still
                    // empty, so Add fills it from index 0.
                    var dst = (IList)Activator.CreateInstance(p.field.FieldType, src.Count);
                    foreach (var item in src) dst.Add(map.Remap((EngineObject)item));
                    p.field.SetValue(c, dst);
                    break;
                }
                case FieldKind.ValueArray:
                    // Array.Clone is shallow: references held inside struct elements stay shared.
                    p.field.SetValue(c, ((Array)v).Clone());
                    break;
                case FieldKind.ValueList:
                {
                    var src = (IList)v;
                    var dst = (IList)Activator.CreateInstance(p.field.FieldType, src.Count);
                    foreach (var item in src) dst.Add(item);
                    p.field.SetValue(c, dst);
                    break;
                }
            }
        }
    }

    static FieldPlan[] PlanFor(Type t) => plans.GetOrAdd(t, Build);

    static FieldPlan[] Build(Type type)
    {
        var list = new List<FieldPlan>();
        // Reflection on a derived type does not return private fields of its bases, so each level
        // is read separately. The walk stops before Component, whose own state Copy sets itself.
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (f.IsDefined(typeof(NotCopiedAttribute))) continue;
                if (typeof(EngineObject).IsAssignableFrom(ft)) list.Add(new FieldPlan { field = f, kind = FieldKind.EngineRef });
                else if (ft.IsArray && ft.GetArrayRank() == 1)
                {
                    var e = ft.GetElementType()!;
                    if (typeof(EngineObject).IsAssignableFrom(e)) list.Add(new FieldPlan { field = f, kind = FieldKind.EngineArray, element = e });
                    else if (e.IsValueType || e == typeof(string)) list.Add(new FieldPlan { field = f, kind = FieldKind.ValueArray, element = e });
                }
                else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>))
                {
                    // A List<int> or List<string> is copied by value, while a list of some other
                    // class gets no plan and stays shared.
                    var e = ft.GetGenericArguments()[0];
                    if (typeof(EngineObject).IsAssignableFrom(e)) list.Add(new FieldPlan { field = f, kind = FieldKind.EngineList, element = e });
                    else if (e.IsValueType || e == typeof(string)) list.Add(new FieldPlan { field = f, kind = FieldKind.ValueList, element = e });
                }
            }
        }
        return list.ToArray();
    }
}

/// <summary>Marks a component field that copying leaves shared (the copy starts with the same reference).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute { }
