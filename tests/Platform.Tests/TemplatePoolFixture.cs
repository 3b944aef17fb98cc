/*
 * Supplies the pool tests with a template tree to copy and a way to tell two copies apart.
 * Registering it gives a world a factory that builds slots, each holding a moving foe with
 * sprites, a collider, clips and references within the tree. The comparison first maps each object
 * to its place in its own tree, then walks both trees together and returns a line of text for each
 * difference, so an empty list means the copies match.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace PandaSky.Platform.Tests;

/// <summary>A foe of the wave-like test template: references in and out of its tree, collections, and a lifecycle log.</summary>
class PoolFoe : Behaviour
{
    public int health = 3;
    public bool dead;
    public bool hasGun;
    public Transform partner;
    public SceneObject outside;
    public PoolFoe[] all;
    public List<Transform> marks = new();
    public float[] rates = { 1, 2 };
    public List<int> hits = new();
    public int updates;
    /// <summary>
    /// Tests attach this after taking a copy. While it is null nothing is logged, and the attribute
    /// also keeps it out of the comparison.
    /// </summary>
    [NotCopied] public List<string> log;
    /// <summary>
    /// A private readonly array, so the tests also cover state that cannot be reset by assigning
    /// the field in ordinary code.
    /// </summary>
    readonly int[] own = new int[3];

    public int[] Own => own;
    void Add(string what) => log?.Add($"{name}.{what}");
    public override void Awake() => Add("Awake");
    public override void OnEnable() => Add("OnEnable");
    public override void Start()
    {
        Add("Start");
        // An ungunned foe destroys its own child in its first Start, so a normal life already
        // changes the tree.
        if (!hasGun)
        {
            var gun = transform.Find("Gun");
            if (gun != null) Destroy(gun.gameObject);
        }
    }
    public override void Update() => updates++;
    public override void OnDisable() => Add("OnDisable");
    public override void OnDestroy() => Add("OnDestroy");
    /// <summary>The "Fly" clip's last event: the foe is done.</summary>
    public void Remove() => Destroy(gameObject);
}

/// <summary>Counts its own routine's and delayed call's steps (neither may outlive a copy's life).</summary>
class Ticker : Behaviour
{
    public int ticks, calls;
    public override void Start()
    {
        StartCoroutine(Tick());
        Invoke(nameof(Call), 0.5f);
    }
    /// <summary>
    /// It never ends by itself, so ticks goes on rising for as long as something runs the routine.
    /// </summary>
    IEnumerator Tick() { while (true) { ticks++; yield return null; } }
    public void Call() => calls++;
}

/// <summary>The wave-like template of the pool tests and a way to compare two copies field by field.</summary>
static class PoolKit
{
    public const string Path = "Test/Wave";

    /// <summary>Root → Slot0..n-1 → Mover (sprite, trigger, foe, "Fly" clip ending in its removal) → Body, Gun.</summary>
    public static void Register(World w, int slots = 3, SceneObject outside = null, bool gun = false, bool ticker = true)
    {
        SpriteCatalog.Register("pool-test-foe", 1f, 1f);
        w.Templates.Register(Path, () =>
        {
            var root = new SceneObject("Wave");
            if (ticker) root.AddComponent<Ticker>();
            var foes = new List<PoolFoe>();
            for (int i = 0; i < slots; i++)
            {
                // Slots stand 2 units apart, and only the mover beneath is animated, so the flight
                // is relative to its slot.
                var slot = Child(root, "Slot" + i, i * 2f, 0f);
                var mover = Child(slot, "Mover", 0f, 0f);
                mover.layer = 3;
                var r = mover.AddComponent<SpriteRenderer>();
                r.sprite = Sprite.Get("pool-test-foe");
                r.sortingOrder = i;
                mover.AddComponent<CircleCollider2D>().radius = 0.5f;
                var foe = mover.AddComponent<PoolFoe>();
                foe.hasGun = gun;
                foe.outside = outside;
                var body = Child(mover, "Body", 0f, 0.5f);
                body.AddComponent<SpriteRenderer>().sprite = Sprite.Get("pool-test-foe");
                Child(mover, "Gun", 0f, -0.5f);
                foe.partner = body.transform;
                foe.marks.Add(body.transform);
                var anim = mover.AddComponent<Animation>();
                // The foe rises 5 units in 1 s, loses its Body from view at 0.5 s and at 1 s calls
                // Remove, which destroys the mover. The empty path means the mover itself.
                var fly = new AnimationClip("Fly").PositionY("", (0f, 0f), (1f, 5f)).Active("Body", (0f, true), (0.5f, false)).Event(1f, "Remove");
                anim.AddClip(fly);
                anim.AddClip(new AnimationClip("Spin", WrapMode.Loop).Scale("Body", (0f, 1f), (0.5f, 2f)));
                anim.clip = fly;
                foes.Add(foe);
            }
            // This waits until all the foes exist. Each foe gets its own array, so changing an
            // entry in one leaves the others' arrays alone.
            foreach (var f in foes) f.all = foes.ToArray();
            return root;
        });
    }

    static SceneObject Child(SceneObject parent, string name, float x, float y)
    {
        var o = new SceneObject(name);
        // The parent is set first, so the position given next is relative to it.
        o.transform.SetParent(parent.transform, false);
        o.transform.localPosition = new Vector3(x, y, 0f);
        return o;
    }

    // Registration numbers differ between any two live copies; they say nothing about the state.
    static readonly HashSet<string> registration = new() { "slot", "sleepSlot", "serial", "sequence", "updateNumber", "lateNumber", "updateWalk", "lateWalk", "sweepStamp", "sweepIndex", "voice", "rng", "offGen", "attachedWorld", "physics", "system" };

    /// <summary>
    /// Every difference between two copies of a tree: names, flags, transforms, the components' types
    /// and every field value (references by their place in the tree, collections by their items).
    /// </summary>
    public static List<string> Differences(SceneObject a, SceneObject b)
    {
        var diffs = new List<string>();
        var pathsA = Paths(a); var pathsB = Paths(b);
        Compare(a, b, pathsA, pathsB, "", diffs);
        return diffs;
    }

    static Dictionary<object, string> Paths(SceneObject root)
    {
        // Keys are matched by identity, so no equality that the engine objects define can merge
        // two entries.
        var d = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        void Walk(SceneObject o, string p)
        {
            d[o] = p;
            // The root has an empty path. The Body of the second slot is "/1/0/0", and a component
            // adds its index, as in "/1/0#1".
            for (int i = 0; i < o.Components.Count; i++) d[o.Components[i]] = $"{p}#{i}";
            var kids = Kids(o);
            for (int i = 0; i < kids.Count; i++) Walk(kids[i], $"{p}/{i}");
        }
        Walk(root, "");
        return d;
    }

    static void Compare(SceneObject a, SceneObject b, Dictionary<object, string> pa, Dictionary<object, string> pb, string at, List<string> diffs)
    {
        // Values are compared with Equals, so floats and vectors must match exactly, with no
        // tolerance.
        void Diff(string what, object x, object y) { if (!Equals(x, y)) diffs.Add($"{at} {what}: {x} vs {y}"); }
        Diff("name", a.name, b.name); Diff("tag", a.tag, b.tag); Diff("layer", a.layer, b.layer);
        Diff("activeSelf", a.activeSelf, b.activeSelf); Diff("activeInHierarchy", a.activeInHierarchy, b.activeInHierarchy);
        Diff("alive", (bool)a, (bool)b);
        // The root's position and rotation are chosen by whoever takes the copy, so they are
        // skipped; its scale is still compared.
        if (at != "")
        {
            Diff("localPosition", a.transform.localPosition, b.transform.localPosition);
            Diff("localRotation", a.transform.localRotation, b.transform.localRotation);
        }
        Diff("localScale", a.transform.localScale, b.transform.localScale);
        Diff("components", a.Components.Count, b.Components.Count);
        // An object destroyed inside a pooled copy stays in its tree (retired); a plain copy loses it.
        var kidsA = Kids(a); var kidsB = Kids(b);
        Diff("children", kidsA.Count, kidsB.Count);
        // Index 0 is skipped; the transform's values are compared above by name.
        for (int i = 1; i < Math.Min(a.Components.Count, b.Components.Count); i++)
        {
            var ca = a.Components[i]; var cb = b.Components[i];
            Diff($"#{i} type", ca.GetType(), cb.GetType());
            if (ca.GetType() != cb.GetType()) continue;
            // Reflection does not return private fields inherited from a base type, so each level
            // up to Component, itself left out, is asked for the fields it declares.
            for (var t = ca.GetType(); t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Skips fields that hold bookkeeping or are marked as not copied or as run
                    // state, since these may differ between equal copies.
                    if (registration.Contains(f.Name) || f.IsDefined(typeof(NotCopiedAttribute)) || f.IsDefined(typeof(RunStateAttribute))) continue;
                    Diff($"#{i} {t.Name}.{f.Name}", Show(f.GetValue(ca), pa), Show(f.GetValue(cb), pb));
                }
            // Show gives only the type name for clip and state objects, so their time, speed and
            // mode are compared separately here.
            if (ca is Animation aa && cb is Animation ab) Diff($"#{i} clips", Clips(aa), Clips(ab));
            if (ca is Behaviour ba && cb is Behaviour bb)
            {
                Diff($"#{i} awoken", ba.awoken, bb.awoken); Diff($"#{i} started", ba.started, bb.started);
                Diff($"#{i} startQueued", ba.startQueued, bb.startQueued); Diff($"#{i} destroyed", ba.IsDestroyed, bb.IsDestroyed);
            }
        }
        // A difference in count is already reported above; the smaller count keeps the walk within
        // both lists.
        for (int i = 0; i < Math.Min(kidsA.Count, kidsB.Count); i++)
            Compare(kidsA[i], kidsB[i], pa, pb, $"{at}/{kidsA[i].name}", diffs);
    }

    static List<SceneObject> Kids(SceneObject o)
    {
        var list = new List<SceneObject>();
        // The engine object converts to false once destroyed, so a member retired in a pooled tree
        // and one removed from a plain tree both drop out.
        for (int i = 0; i < o.transform.childCount; i++) if (o.transform.GetChild(i).gameObject) list.Add(o.transform.GetChild(i).gameObject);
        return list;
    }

    static string Clips(Animation a)
    {
        var parts = new List<string>();
        foreach (var name in new[] { "Fly", "Spin" })
        {
            var s = a[name];
            // An absent state gives "none", so a clip lost from one copy shows as a difference.
            parts.Add(s == null ? $"{name}:none" : $"{name}:{s.enabled}@{s.time}x{s.speed}/{s.wrapMode}");
        }
        return string.Join(" ", parts) + $" playing:{a.isPlaying} count:{a.GetClipCount()}";
    }

    // A value as text: engine objects by their place in the tree (or their name outside it), collections item by item.
    static object Show(object v, Dictionary<object, string> paths)
    {
        switch (v)
        {
            case null: return "null";
            // Using the path makes a reference to one copy's own Body equal to the other copy's
            // reference to its Body. An object not in the map, including a destroyed one, is shown
            // by name.
            case EngineObject e: return paths.TryGetValue(e, out var p) ? "tree:" + p : "outside:" + e.name;
            case string s: return s;
            case Material m: return $"material {m.name} {m.color} {m.mainTextureOffset} {m.mainTextureScale}";
            // Text is enumerable too, so the string case must come before this one.
            case IEnumerable list when v is not string:
                var items = new List<string>();
                foreach (var x in list) items.Add(Show(x, paths)?.ToString());
                return "[" + string.Join(",", items) + "]";
            default:
                var t = v.GetType();
                // Structs, numbers and enums are returned as they are, so the caller compares
                // their values and not their type names.
                if (t.IsValueType || t.IsEnum) return v;
                return t.Name;   // other shared objects (clips, sprites, worlds): by kind
        }
    }
}
