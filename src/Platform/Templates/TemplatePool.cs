using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// Copies of templates kept for reuse. <see cref="Take"/> gives a copy that behaves as a fresh
/// <see cref="EngineObject.Instantiate(SceneObject)"/> of the template (same fields, transforms,
/// renderers, colliders, clips; Awake, OnEnable and Start run again; no routine or delayed call
/// carried over), made anew only when no parked copy is left.
/// <para>
/// Destroying a taken copy's root gives it back at the end of the frame: it leaves play as a
/// destroyed object would (OnDisable, OnDestroy, contacts end) and compares equal to null until it is
/// taken again. Destroying an object inside the copy retires it in place: it too leaves play and
/// reads as destroyed, but stays in the tree so the copy keeps the template's shape. A copy whose
/// shape changed anyway (a component removed or added, a child moved out or in) is destroyed for
/// good when given back. Game code uses the pool where it owns the copy's whole life.
/// </para>
/// </summary>
public sealed class TemplatePool
{
    internal sealed class Shelf
    {
        public readonly SceneObject template;
        public readonly List<SceneObject> originals = new();
        public readonly Stack<PooledCopy> parked = new(4);
        public int made;
        public bool restoresRun;
        public Shelf(SceneObject template) { this.template = template; }
    }

    readonly World world;
    readonly Dictionary<SceneObject, Shelf> shelves = new(ReferenceEqualityComparer.Instance);

    internal TemplatePool(World world) { this.world = world; }

    /// <summary>A copy of a template at a world position and turn: a parked one brought back, else a new one.</summary>
    public SceneObject Take(SceneObject template, Vector3 position, Quaternion rotation)
    {
        if (template is null || template.destroyed) throw new ArgumentNullException(nameof(template), "cannot copy a missing object");
        if (!template.isTemplate) return world.Instantiate(template, null, position, rotation);
        var shelf = ShelfOf(template);
        PooledCopy copy;
        if (shelf.parked.Count > 0)
        {
            copy = shelf.parked.Pop();
            world.Restore(copy);
        }
        else copy = MakeCopy(shelf);
        world.BringToLife(copy, position, rotation);
        return copy.root;
    }

    /// <summary>
    /// Makes copies of a template ahead of play, parked, until <paramref name="count"/> have been made
    /// (fewer when that many exist already): later takes up to that many make none, so a template that
    /// play takes often costs nothing when its first copies are needed. Its shelf is sized for them, and
    /// the restore of its component types built, too.
    /// </summary>
    public void Warm(SceneObject template, int count)
    {
        if (template is null || template.destroyed) throw new ArgumentNullException(nameof(template), "cannot copy a missing object");
        if (!template.isTemplate) throw new ArgumentException($"'{template.name}' is not a template", nameof(template));
        var shelf = ShelfOf(template);
        shelf.parked.EnsureCapacity(count);
        // Restoring the copies later uses a per-type method, built on first use: build it now too, and
        // find the per-frame hooks of each behaviour type (found when a copy first joins play otherwise).
        foreach (var o in shelf.originals)
            for (int i = 0; i < o.components.Count; i++)
            {
                var c = o.components[i];
                if (c is not Transform) FieldRestorer.Prepare(c.GetType());
                if (c is Behaviour) BehaviourHooks.For(c.GetType());
            }
        while (shelf.made < count) world.ParkUnused(MakeCopy(shelf));
        // The restores are compiled code, made ready by the JIT on their first call (about a
        // millisecond and tens of KB each): make that call now, on a parked copy, not at the first take.
        if (!shelf.restoresRun && shelf.parked.Count > 0)
        {
            world.RestoreFieldsOf(shelf.parked.Peek());
            shelf.restoresRun = true;
        }
    }

    PooledCopy MakeCopy(Shelf shelf)
    {
        shelf.made++;
        var map = new CloneMap();
        var objects = new List<SceneObject>();
        var root = ObjectCloner.Clone(world, shelf.template, map, objects);
        return new PooledCopy(shelf, root, map, objects);
    }

    /// <summary>Parked copies of a template.</summary>
    public int ParkedCount(SceneObject template) => template != null && shelves.TryGetValue(template, out var s) ? s.parked.Count : 0;

    /// <summary>Copies of a template made so far (taken ones that were brought back are not counted again).</summary>
    public int MadeCount(SceneObject template) => template != null && shelves.TryGetValue(template, out var s) ? s.made : 0;

    /// <summary>True when the object belongs to a copy taken from the pool (and not given up on).</summary>
    public bool IsPooled(SceneObject o) => o is not null && o.pooled != null && !o.pooled.discarded;

    Shelf ShelfOf(SceneObject template)
    {
        if (shelves.TryGetValue(template, out var s)) return s;
        s = new Shelf(template);
        ObjectCloner.Collect(template, s.originals);
        shelves[template] = s;
        return s;
    }

    // A scene has gone: the parked copies let go of what they held from it (see World.ForgetLastLife).
    internal void ForgetLastLives()
    {
        foreach (var shelf in shelves.Values)
            foreach (var copy in shelf.parked) world.ForgetLastLife(copy);
    }

    internal void Park(PooledCopy copy)
    {
        copy.parked = true;
        copy.shelf.parked.Push(copy);
    }
}

/// <summary>Static view of the world's template pool, for game code.</summary>
public static class Pool
{
    /// <summary>A copy of a template at a position and turn, reused when one was given back (see <see cref="TemplatePool"/>).</summary>
    public static SceneObject Take(SceneObject template, Vector3 position, Quaternion rotation) => World.Current.Pool.Take(template, position, rotation);

    /// <summary>Makes copies of a template ahead of play until that many exist (see <see cref="TemplatePool.Warm"/>).</summary>
    public static void Warm(SceneObject template, int count) => World.Current.Pool.Warm(template, count);
}
