using System.Runtime.InteropServices;

namespace PandaSky.Platform;

/// <summary>
/// Remembers which collider pairs overlapped at the last step and turns this step's pairs into
/// exits, enters and stays, then delivers them (see <see cref="PhysicsWorld2D"/> for the order).
/// </summary>
internal sealed class ContactTracker
{
    internal struct Pair : IComparable<Pair>
    {
        public ulong key;          // older collider's serial in the high half, newer's in the low half
        public Collider2D a, b;    // a joined the world before b
        public int genA, genB;     // their off-counts when the pair was made
        public bool dead;          // its enter was withheld: the pair never began

        public readonly int CompareTo(Pair other) => key.CompareTo(other.key);
    }

    enum Kind { Enter, Stay, Exit }

    static ContactTracker() => SortWarmth.Warm<ulong, int>(1, 2);

    // Room for a busy field from the start, so that play does not grow these lists frame after frame.
    List<Pair> contacts = new(1024), merged = new(1024);
    readonly List<Pair> found = new(1024);
    ulong[] foundKeys = new ulong[1024];
    int[] foundOrder = new int[1024];
    readonly List<Pair> exits = new(256);
    readonly List<int> enters = new(1024), stays = new(1024);   // each as many as the pairs found

    /// <summary>Pairs overlapping since the last step.</summary>
    public int Count => contacts.Count;

    static ulong KeyOf(Collider2D older, Collider2D newer) => ((ulong)(uint)older.serial << 32) | (uint)newer.serial;

    /// <summary>Records an overlapping pair found this step (in any order).</summary>
    public void Add(Collider2D x, Collider2D y)
    {
        if (x.serial > y.serial) (x, y) = (y, x);
        found.Add(new Pair { key = KeyOf(x, y), a = x, b = y, genA = x.offGen, genB = y.offGen });
    }

    /// <summary>True when the two colliders overlapped at the last step.</summary>
    public bool Touching(Collider2D x, Collider2D y)
    {
        if (x.serial > y.serial) (x, y) = (y, x);
        var probe = new Pair { key = KeyOf(x, y) };
        int i = CollectionsMarshal.AsSpan(contacts).BinarySearch(probe);
        return i >= 0 && !contacts[i].dead;
    }

    /// <summary>Compares this step's pairs with the last step's and lists the changes.</summary>
    public void Resolve()
    {
        exits.Clear(); enters.Clear(); stays.Clear(); merged.Clear();
        int n = found.Count;
        if (foundKeys.Length < n) { foundKeys = new ulong[n * 2]; foundOrder = new int[n * 2]; }
        for (int k = 0; k < n; k++) { foundKeys[k] = found[k].key; foundOrder[k] = k; }
        var keys = foundKeys.AsSpan(0, n);
        keys.Sort(foundOrder.AsSpan(0, n));

        var now = CollectionsMarshal.AsSpan(found);
        var before = CollectionsMarshal.AsSpan(contacts);
        int i = 0, j = 0;
        while (i < before.Length || j < n)
        {
            if (i < before.Length && before[i].dead) { i++; continue; }
            if (j >= n || (i < before.Length && before[i].key < keys[j])) { exits.Add(before[i++]); continue; }
            ref readonly Pair fresh = ref now[foundOrder[j++]];
            if (i >= before.Length || before[i].key > fresh.key) { enters.Add(merged.Count); merged.Add(fresh); continue; }
            // In both: a collider that left play since then ends the old contact and starts a new one.
            ref readonly Pair old = ref before[i++];
            if (old.genA != old.a.offGen || old.genB != old.b.offGen) { exits.Add(old); enters.Add(merged.Count); }
            else stays.Add(merged.Count);
            merged.Add(fresh);
        }
        (contacts, merged) = (merged, contacts);
        merged.Clear();
        found.Clear();
    }

    /// <summary>Delivers the changes found by <see cref="Resolve"/>: exits, then enters, then stays.</summary>
    public void Deliver(World world)
    {
        for (int k = 0; k < exits.Count; k++) Send(world, exits[k], Kind.Exit);
        var span = CollectionsMarshal.AsSpan(contacts);
        for (int k = 0; k < enters.Count; k++)
        {
            ref Pair p = ref span[enters[k]];
            // A collider taken out of play by an earlier handler this step gets no new contact.
            if (!p.a.InPlay || !p.b.InPlay) { p.dead = true; continue; }
            Send(world, p, Kind.Enter);
        }
        for (int k = 0; k < stays.Count; k++)
        {
            ref Pair p = ref span[stays[k]];
            if (!p.a.InPlay || !p.b.InPlay) continue;   // its exit follows on the next step
            Send(world, p, Kind.Stay);
        }
        exits.Clear();
    }

    static void Send(World world, in Pair p, Kind kind)
    {
        SendTo(world, p.a.owner, p.b, kind);
        SendTo(world, p.b.owner, p.a, kind);
    }

    static void SendTo(World world, SceneObject obj, Collider2D other, Kind kind)
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b) continue;
            var h = b.hooks ??= BehaviourHooks.For(b.GetType());
            bool wants = kind switch { Kind.Enter => h.triggerEnter, Kind.Stay => h.triggerStay, _ => h.triggerExit };
            if (!wants || !b.isActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter: b.OnTriggerEnter2D(other); break;
                    case Kind.Stay: b.OnTriggerStay2D(other); break;
                    default: b.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex) { world.ReportException(ex, $"{b.GetType().Name}.OnTrigger{kind}2D on '{obj.name}'"); }
        }
    }
}
