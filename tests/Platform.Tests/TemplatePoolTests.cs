/*
 * Checks the pool that reuses copies of registered templates. A copy is taken, lives for some
 * steps, is destroyed and, after the next step, waits parked until it is taken again. The tests
 * compare reused or warmed copies with plain instances, follow their callbacks, collisions and
 * timers from one life to the next, and check that a copy whose tree changed shape is dropped. The
 * last two classes measure that taking, running and returning copies allocates no managed memory
 * once things are warm.
 */
using System.Numerics;

namespace PandaSky.Platform.Tests;

public class TemplatePoolTests
{
    static readonly Vector3 At = new(1f, 2f, 0f);

    /// <summary>
    /// The log comes back empty and attached to nothing; a test that wants callbacks recorded must
    /// pass it to Log after each take.
    /// </summary>
    static (World w, SceneObject template, List<string> log) Setup(int slots = 3, bool gun = false, SceneObject outside = null)
    {
        var w = TestWorld.New();
        PoolKit.Register(w, slots, outside, gun);
        var template = Resources.Load(PoolKit.Path);
        var log = new List<string>();
        return (w, template, log);
    }

    /// <summary>
    /// The true argument includes inactive objects, so foes that are switched off are given the log
    /// as well.
    /// </summary>
    static void Log(SceneObject root, List<string> log)
    {
        foreach (var f in root.GetComponentsInChildren<PoolFoe>(true)) f.log = log;
    }

    /// <summary>
    /// Works by child index, so it finds the mover even when names have changed, but a reordered
    /// slot changes what it returns.
    /// </summary>
    static Transform Mover(SceneObject root, int slot) => root.transform.GetChild(slot).GetChild(0);

    // Everything a life can change: fields, transforms, renderers, colliders, clips, the active flags, sibling order.
    static void Scribble(SceneObject root)
    {
        root.name = "Renamed";
        root.tag = "Other";
        root.transform.localScale = new Vector3(3f, 3f, 1f);
        var m = Mover(root, 0);
        var foe = m.GetComponent<PoolFoe>();
        foe.health = -7; foe.dead = true; foe.partner = root.transform; foe.marks.Add(root.transform); foe.marks.Add(null);
        // These change the contents of collections, not just the fields, so a reset that only put
        // back the references would be caught. The entry all[1] needs at least two slots.
        foe.rates[1] = 99; foe.hits.Add(5); foe.Own[2] = 4; foe.all[1] = null; foe.enabled = false;
        var r = m.GetComponent<SpriteRenderer>();
        r.color = Color.red; r.flipX = true; r.enabled = false; r.sortingOrder = 50; r.size = new Vector2(4f, 4f); r.material.color = Color.blue;
        var c = m.GetComponent<CircleCollider2D>();
        c.radius = 9f; c.enabled = false; c.offset = Vector2.One;
        var anim = m.GetComponent<Animation>();
        anim.Play("Spin");
        anim["Fly"].speed = 3f;
        anim["Spin"].wrapMode = WrapMode.PingPong;
        m.localPosition = new Vector3(9f, 9f, 9f);
        m.Find("Body").gameObject.SetActive(false);
        // Needs three slots. From here on index 0 means another slot, which is why the mover was
        // fetched earlier.
        root.transform.GetChild(2).SetSiblingIndex(0);
        root.layer = 7;
    }

    [Fact]
    public void AReusedCopyIsIndistinguishableFromAFreshOne()
    {
        var (w, template, log) = Setup();
        var first = Pool.Take(template, At, Quaternion.Identity);
        w.Step(3);
        Scribble(first);
        w.Step();
        EngineObject.Destroy(first);
        // Destroy takes effect during a step, so the copy is parked only after this one.
        w.Step();
        Assert.Equal(1, w.Pool.ParkedCount(template));

        var reused = Pool.Take(template, At, Quaternion.Identity);
        // A plain instance bypasses the pool, so MadeCount stays at 1 and it can serve as the
        // reference.
        var fresh = EngineObject.Instantiate(template, At, Quaternion.Identity);
        Assert.Same(first, reused);
        Assert.Equal(1, w.Pool.MadeCount(template));
        // The reused copy is compared before any step, so a value left over from the first life
        // cannot be hidden by later updates.
        Assert.Equal(new string[0], PoolKit.Differences(fresh, reused));
        // And they live the same: clips, removals at the clip's end, updates.
        for (int f = 0; f < 80; f++)
        {
            // Eighty steps run past the 1 s flight, at about step 60, so the comparison also
            // covers Body switching off and the foe's removal.
            w.Step();
            var d = PoolKit.Differences(fresh, reused);
            Assert.True(d.Count == 0, $"frame {f}: {string.Join("; ", d)}");
        }
    }

    [Fact]
    public void WarmedCopiesWaitParkedOutOfPlayAndATakenOneIsIndistinguishableFromAFreshOne()
    {
        var (w, template, _) = Setup();
        w.Pool.Warm(template, 3);
        // The number is a total to reach and not an amount to add.
        w.Pool.Warm(template, 2);                       // that many exist: none more
        Assert.Equal((3, 3), (w.Pool.MadeCount(template), w.Pool.ParkedCount(template)));
        Assert.Empty(w.FindObjectsOfType<PoolFoe>());
        w.Step();

        var warmed = Pool.Take(template, At, Quaternion.Identity);
        var fresh = EngineObject.Instantiate(template, At, Quaternion.Identity);
        // Taking a warmed copy lowers only the parked count; the plain instance changes neither.
        Assert.Equal((3, 2), (w.Pool.MadeCount(template), w.Pool.ParkedCount(template)));
        Assert.Equal(new string[0], PoolKit.Differences(fresh, warmed));
        for (int f = 0; f < 80; f++)
        {
            w.Step();
            var d = PoolKit.Differences(fresh, warmed);
            Assert.True(d.Count == 0, $"frame {f}: {string.Join("; ", d)}");
        }
        Assert.Throws<ArgumentException>(() => w.Pool.Warm(fresh, 1));   // not a template
    }

    [Fact]
    public void EachLifeRunsTheWholeLifecycleAndNothingOfTheLastOneCarriesOver()
    {
        var (w, template, log) = Setup(slots: 1);
        var copy = Pool.Take(template, At, Quaternion.Identity);
        // Attached after the take, so callbacks that ran inside it are not recorded, while Start,
        // which runs in a later step, is.
        Log(copy, log);
        w.Step(20);
        var ticker = copy.GetComponent<Ticker>();
        // Kept as the expected count for the second life, which is measured over the same 20
        // steps.
        int firstLife = ticker.ticks;
        Assert.True(firstLife >= 20);
        EngineObject.Destroy(copy);
        w.Step();
        // With one slot there is one foe, so the last two entries are its closing callbacks, in
        // this order.
        Assert.Equal(new[] { "Mover.OnDisable", "Mover.OnDestroy" }, log.GetRange(log.Count - 2, 2));
        Assert.True(copy == null, "a parked copy reads as destroyed");
        Assert.True(ticker == null);
        Assert.Empty(w.FindObjectsOfType<Ticker>());

        log.Clear();
        var again = Pool.Take(template, At, Quaternion.Identity);
        Assert.Same(copy, again);
        Log(again, log);
        // This is the same component object as in the first life, and its count is already back at
        // 0 before any step.
        Assert.Equal(0, ticker.ticks);
        w.Step(20);
        // The old routine and the old delayed call did not come back; the new ones run once each.
        Assert.Equal(firstLife, ticker.ticks);
        w.Step(20);
        // The first life ended at about 0.33 s, before its 0.5 s call was due. After 40 steps of
        // the second life only the new call has fired; a surviving old one would make this 2.
        Assert.Equal(1, ticker.calls);
        Assert.Contains("Mover.Start", log);
    }

    [Fact]
    public void CollidersEnterAgainAndParkedOnesAreOutOfPlay()
    {
        var (w, template, _) = Setup(slots: 1);
        var log = new List<string>();
        var sensor = Shapes.Circle("Sensor", At.X, At.Y, 1f, log: log);
        var copy = Pool.Take(template, At, Quaternion.Identity);
        w.Step(2);
        Assert.Contains("Sensor:Enter(Mover)", log);
        EngineObject.Destroy(copy);
        w.Step(2);
        Assert.Contains("Sensor:Exit(Mover)", log);
        // The sensor overlaps the area too, so one is subtracted and nothing of the parked copy
        // may remain.
        Assert.Equal(0, w.Physics.OverlapCircleAll(new Vector2(At.X, At.Y), 2f).Length - 1);
        log.Clear();
        Pool.Take(template, At, Quaternion.Identity);
        w.Step(2);
        // One contact event per step: the new life enters again and then stays, with nothing left
        // over from the old contact.
        Assert.Equal(new[] { "Sensor:Enter(Mover)", "Sensor:Stay(Mover)" }, log);
    }

    [Fact]
    public void ADestroyedMemberIsRetiredInPlaceAndComesBackWithTheNextLife()
    {
        var (w, template, log) = Setup(slots: 2);
        var copy = Pool.Take(template, At, Quaternion.Identity);
        w.Step();
        // Start removed each gunless foe's "Gun": retired, not taken out of the tree.
        var mover = Mover(copy, 0);
        // Body and the retired Gun both still count as children, although the Gun reads as null
        // and Find passes over it.
        Assert.Equal(2, mover.childCount);
        Assert.True(mover.GetChild(1).gameObject == null);
        Assert.Null(mover.Find("Gun"));
        var foe = mover.GetComponent<PoolFoe>();
        EngineObject.Destroy(mover.gameObject);
        w.Step();
        Assert.True(foe == null);
        Assert.False(mover.gameObject.activeInHierarchy);
        // The destroyed mover keeps its place under its slot, inactive, so the tree can be brought
        // back whole for the next life.
        Assert.Equal(1, copy.transform.GetChild(0).childCount);
        Assert.Single(w.FindObjectsOfType<PoolFoe>());
        EngineObject.Destroy(copy);
        w.Step();
        var again = Pool.Take(template, At, Quaternion.Identity);
        Assert.Same(copy, again);
        Assert.True(Mover(again, 0).gameObject.activeInHierarchy);
        // Reuse revives even the Gun that the last life's Start removed; it is there because the
        // new life has not reached its own Start.
        Assert.NotNull(Mover(again, 0).Find("Gun"));
        Assert.Equal(2, w.FindObjectsOfType<PoolFoe>().Count);
    }

    public static TheoryData<string> Changes => new() { "component removed", "component added", "child moved out", "child moved in" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ACopyWhoseShapeChangedIsNotKept(string change)
    {
        var (w, template, _) = Setup();
        var copy = Pool.Take(template, At, Quaternion.Identity);
        w.Step();
        var mover = Mover(copy, 1);
        // Created in every case but placed in the tree in only one, so it also shows that a
        // discarded copy takes down only what it holds.
        var stranger = new SceneObject("Stranger");
        switch (change)
        {
            case "component removed": EngineObject.Destroy(mover.GetComponent<SpriteRenderer>()); break;
            case "component added": mover.gameObject.AddComponent<BoxCollider2D>(); break;
            case "child moved out": mover.SetParent(null); break;
            case "child moved in": stranger.transform.SetParent(copy.transform); break;
        }
        // Lets the change take effect, a deferred component removal included, before the copy
        // itself is destroyed.
        w.Step();
        EngineObject.Destroy(copy);
        w.Step();
        // A copy whose objects or components no longer match its template is really destroyed and
        // not parked.
        Assert.Equal(0, w.Pool.ParkedCount(template));
        Assert.True(copy == null);
        // The stranger dies with the copy only when it was moved into it; otherwise it must live
        // on.
        Assert.Equal(change == "child moved in", stranger == null);
        if (change == "child moved out")
        {
            // The object that left the tree lives on as an ordinary one: destroying it destroys it.
            Assert.True(mover.gameObject.activeInHierarchy);
            EngineObject.Destroy(mover.gameObject);
            w.Step();
            Assert.True(mover == null);
            Assert.False(w.Pool.IsPooled(mover.gameObject));
        }
        var next = Pool.Take(template, At, Quaternion.Identity);
        Assert.NotSame(copy, next);
        // The discarded copy still counts as made, so its replacement brings the total to 2.
        Assert.Equal(2, w.Pool.MadeCount(template));
        Assert.Equal(new string[0], PoolKit.Differences(EngineObject.Instantiate(template, At, Quaternion.Identity), next));
    }

    [Fact]
    public void ADelayedDestroyOfOneLifeDoesNotReachTheNext()
    {
        var (w, template, _) = Setup(slots: 1);
        var copy = Pool.Take(template, At, Quaternion.Identity);
        // Both timers, one on the root and one on a member, are still pending when the copy is
        // destroyed early and reused.
        EngineObject.Destroy(copy, 1f);
        EngineObject.Destroy(Mover(copy, 0).gameObject, 1f);
        w.Step();
        EngineObject.Destroy(copy);
        w.Step();
        var again = Pool.Take(template, At, Quaternion.Identity);
        Assert.Same(copy, again);
        Mover(again, 0).GetComponent<Animation>().Stop();   // its flight would end it at 1 s
        // Ninety steps last about 1.5 s, well past the 1 s at which the old timers would have
        // fired.
        for (int f = 0; f < 90; f++) { w.Step(); Assert.True(again.activeInHierarchy, $"frame {f}: alive {(bool)again}, parked {w.Pool.ParkedCount(template)}"); }
        Assert.True(Mover(again, 0).gameObject.activeSelf);
    }

    [Fact]
    public void ReferencesOutsideTheTreeStayAndObjectsThatAreNotTemplatesAreCopiedPlainly()
    {
        var outside = new SceneObject("Outside");
        var (w, template, _) = Setup(slots: 2, outside: outside);
        var copy = Pool.Take(template, At, Quaternion.Identity);
        EngineObject.Destroy(copy);
        w.Step();
        // The checks below are made on the second life, so they cover references as they stand
        // after a reuse.
        copy = Pool.Take(template, At, Quaternion.Identity);
        var foe = Mover(copy, 1).GetComponent<PoolFoe>();
        Assert.Same(outside, foe.outside);
        // References within the tree must lead to this copy's own objects, not to the template's.
        Assert.Same(Mover(copy, 1).Find("Body"), foe.partner);
        Assert.Same(Mover(copy, 0).GetComponent<PoolFoe>(), foe.all[0]);
        // A live copy is not a template, so taking it gives an ordinary instance that the pool
        // does not track.
        var live = Pool.Take(copy, Vector3.Zero, Quaternion.Identity);
        Assert.False(w.Pool.IsPooled(live));
        Assert.True(w.Pool.IsPooled(copy));
    }
    /// <summary>Aims at something of the scene it flies in.</summary>
    class Aimer : Behaviour { public Transform target; }

    [Fact]
    public void AParkedCopyLetsGoOfTheSceneItLastFlewIn()
    {
        // A foe given back still pointed at the plane; once the scene is gone, the plane (and the
        // scene with it) must not stay alive for as long as the copy waits on its shelf.
        var w = TestWorld.New();
        w.Templates.Register("Test/Aimer", () => { var o = new SceneObject("Aimer"); o.AddComponent<Aimer>(); return o; });
        w.Scenes.Add("Stage", -1, () => new SceneObject("Plane"));
        w.Scenes.Add("Menu", -1, () => { });
        w.Scenes.Load("Stage");
        var template = Resources.Load("Test/Aimer");
        // Only a weak reference comes back, so nothing in this method keeps the plane alive.
        var plane = FlyAndGiveBack(w, template);
        w.Scenes.Load("Menu");
        // The second collection frees objects that were waiting for their finalizers during the
        // first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(plane.IsAlive, "the plane of the scene left is still held");
        // The template's own target is null, so a reused copy must start with null and not the old
        // plane.
        Assert.Null(Pool.Take(template, Vector3.Zero, Quaternion.Identity).GetComponent<Aimer>().target);
        Assert.Equal(1, w.Pool.MadeCount(template));
    }

    /// <summary>
    /// Kept out of line so that its locals, the plane and the copy aiming at it, are gone with its
    /// stack frame when the collector runs. Inlined, they could stay reachable from the caller and
    /// make the test fail.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference FlyAndGiveBack(World w, SceneObject template)
    {
        var plane = SceneObject.Find("Plane");
        var copy = Pool.Take(template, Vector3.Zero, Quaternion.Identity);
        copy.GetComponent<Aimer>().target = plane.transform;
        w.Step();
        EngineObject.Destroy(copy);
        w.Step();
        Assert.Equal(1, w.Pool.ParkedCount(template));
        return new WeakReference(plane);
    }
}

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which keeps the
/// allocation tests apart.
/// </summary>
[Collection("Allocation")]
public class TemplatePoolAllocationTests
{
    [Fact]
    public void TakingAndGivingBackWaveLikeCopiesAllocatesNothingAfterWarmUp()
    {
        var w = TestWorld.New();
        // No routine in this one: a C# routine is an object per start, whatever the pool does.
        PoolKit.Register(w, slots: 6, ticker: false);
        var template = Resources.Load(PoolKit.Path);
        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 16;
        var sensor = Shapes.Circle("Sensor", 4f, 1f, 3f);
        var live = new List<SceneObject>();
        int frame = 0;
        // A wave comes every 20 frames, lives 70 (its foes end their own flights after 60) and is given back.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++, frame++)
            {
                // The waves taken at frames 0, 20, 40 and 60 make four alive at once, at three
                // alternating positions.
                if (frame % 20 == 0) live.Add(Pool.Take(template, new Vector3(frame % 3, 0f, 0f), Quaternion.Identity));
                // The fourth wave arrives at frame 60, so the first is destroyed at frame 70 and
                // one more goes every 20 frames after that.
                if (live.Count > 0 && frame % 20 == 10 && live.Count > 3) { EngineObject.Destroy(live[0]); live.RemoveAt(0); }
                // One mover in each live wave is destroyed early, which makes the pool restore
                // retired members too. The slot index runs 5, 1, 3 and repeats; a mover already
                // retired keeps its place, so the lookup still works.
                if (frame % 20 == 5) foreach (var wave in live) EngineObject.Destroy(wave.transform.GetChild(frame % 6).GetChild(0).gameObject);
                w.Step();
            }
        }
        // The first 600 frames bring 30 waves and let the pool and its collections reach their
        // working size before anything is measured.
        Frames(600);
        long least = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(600);
            // The smallest of three rounds is kept, so a one-off allocation in one of them does
            // not fail the test, while a cost in every round still does.
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // At most four waves are alive together; the limit leaves one copy to spare.
        Assert.True(w.Pool.MadeCount(template) <= 5, $"{w.Pool.MadeCount(template)} copies made");
        Assert.NotNull(sensor);
    }

    [Fact]
    public void TheFirstLifeOfAWarmedCopyAllocatesNothing()
    {
        var w = TestWorld.New();
        PoolKit.Register(w, slots: 6, ticker: false);
        var template = Resources.Load(PoolKit.Path);
        // One copy lives and goes first, for what is made once per type rather than per copy.
        EngineObject.Destroy(Pool.Take(template, Vector3.Zero, Quaternion.Identity));
        w.Step(2);
        // One copy is parked already, so this adds three to reach a total of four.
        w.Pool.Warm(template, 4);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The reused one and three that never lived (their colliders' shapes were made when warmed).
        for (int i = 0; i < 4; i++) Pool.Take(template, new Vector3(i, 0f, 0f), Quaternion.Identity);
        // These steps bring each copy's Start and first updates into the measurement.
        w.Step(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // All four takes were served from the parked copies; a fifth made copy would mean that one
        // was missed.
        Assert.Equal(4, w.Pool.MadeCount(template));
    }
}

[Collection("Allocation")]
public class WarmedTemplateAllocationTests
{
    /// <summary>
    /// Declared for this one test, so no other test can have run the type first and hidden a
    /// first-use cost.
    /// </summary>
    class FreshPart : Behaviour
    {
        public int hits = 3;
        public float speed = 2.5f;
        public List<int> marks = new() { 1, 2 };
        public Transform inner;
        public int steps;
        public override void Update() => steps++;
    }

    // A template whose types never lived in the process: its restores are compiled and run, and its
    // hooks found, when it is warmed, so the first take of a copy makes nothing.
    [Fact]
    public void The_first_take_of_a_copy_warmed_before_any_lived_allocates_nothing()
    {
        var w = TestWorld.New();
        w.Templates.Register("Fresh", () =>
        {
            var root = new SceneObject("Fresh");
            var part = root.AddComponent<FreshPart>();
            part.inner = new SceneObject("Inner").transform;
            part.inner.SetParent(root.transform, false);
            return root;
        });
        var template = Resources.Load("Fresh");
        w.Pool.Warm(template, 2);
        w.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var copy = Pool.Take(template, Vector3.Zero, Quaternion.Identity);
        w.Step(2);
        // Read before the assertions, which may allocate memory of their own.
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        var p = copy.GetComponent<FreshPart>();
        // Update ran in both steps, the first one included, so the copy was fully in play while it
        // was measured.
        Assert.Equal(2, p.steps);
        Assert.Equal(new[] { 1, 2 }, p.marks);
        // The warmed copy must point at its own inner object and not at the template's.
        Assert.Same(copy.transform.Find("Inner"), p.inner);
        Assert.Equal(0, made);
    }
}
