namespace PandaSky.Platform.Tests;

/// <summary>
/// The per-frame calls walk only the behaviours that are awake, and yet reach them exactly as a
/// walk over every behaviour in attach order would, skipping the asleep ones at their turn: while
/// behaviours switch each other (and themselves, their objects and their parents) on and off, are
/// added and destroyed in the middle of the walk.
/// </summary>
public class UpdateWalkTests
{
    sealed class Shuffler : Behaviour
    {
        [NotCopied] public Chaos chaos;
        public override void Update() => chaos.Called(this, late: false);
        public override void LateUpdate() => chaos.Called(this, late: true);
    }

    // Updates only: a behaviour that sits in one walk and not the other.
    sealed class UpdateOnly : Behaviour
    {
        [NotCopied] public Chaos chaos;
        public override void Update() => chaos.Called(this, late: false);
    }

    /// <summary>Checks every call against attach order and acts at random on the others.</summary>
    sealed class Chaos
    {
        readonly World world;
        readonly System.Random rng;
        readonly List<SceneObject> objects = new();
        public readonly List<Behaviour> attached = new();   // every behaviour in attach order, destroyed ones included
        int lastUpdate = -1, lastLate = -1;
        public int calls, wokenAheadAndCalled, changes;
        readonly HashSet<Behaviour> asleepAtWalkStart = new();

        public Chaos(World world, int seed)
        {
            this.world = world;
            rng = new System.Random(seed);
            for (int i = 0; i < 6; i++)
            {
                var root = new SceneObject($"root{i}");
                objects.Add(root);
                Add(root);
                for (int k = 0; k < 3; k++)
                {
                    var child = new SceneObject($"child{i}.{k}");
                    child.transform.SetParent(root.transform, false);
                    objects.Add(child);
                    Add(child);
                    if (k == 1) AddUpdateOnly(child);
                }
            }
        }

        void Add(SceneObject o) { var b = o.AddComponent<Shuffler>(); b.chaos = this; attached.Add(b); }
        void AddUpdateOnly(SceneObject o) { var b = o.AddComponent<UpdateOnly>(); b.chaos = this; attached.Add(b); }

        static bool Due(Behaviour b, bool late) => b.started && b.isActiveAndEnabled && (!late || b is Shuffler);

        public void BeginFrame()
        {
            lastUpdate = lastLate = -1;
            asleepAtWalkStart.Clear();
            foreach (var b in attached) if (!Due(b, false)) asleepAtWalkStart.Add(b);
        }

        public void Called(Behaviour b, bool late)
        {
            int at = attached.IndexOf(b);
            int last = late ? lastLate : lastUpdate;
            Assert.True(at > last, $"{(late ? "late " : "")}call of #{at} after #{last}");
            // Nothing ran since the last call: everything between the two places was asleep at its turn.
            for (int j = last + 1; j < at; j++) Assert.False(Due(attached[j], late), $"#{j} was skipped while awake");
            if (late) lastLate = at; else lastUpdate = at;
            calls++;
            if (!late && asleepAtWalkStart.Contains(b)) wokenAheadAndCalled++;
            Act(b);
        }

        /// <summary>The late walk reached its end: nothing after its last call was due.</summary>
        public void EndOfUpdates(bool late)
        {
            int last = late ? lastLate : lastUpdate;
            for (int j = last + 1; j < attached.Count; j++) Assert.False(Due(attached[j], late), $"#{j} was missed at the end of the walk");
        }

        public void Act(Behaviour self)
        {
            switch (rng.Next(10))
            {
                case 0: case 1: case 2:
                    var o = objects[rng.Next(objects.Count)];
                    if (!o.IsDestroyed) { o.SetActive(!o.activeSelf); changes++; }
                    break;
                case 3: case 4: case 5:
                    var b = attached[rng.Next(attached.Count)];
                    if (!b.IsDestroyed) { b.enabled = !b.enabled; changes++; }
                    break;
                case 6:
                    var host = objects[rng.Next(objects.Count)];
                    if (!host.IsDestroyed && attached.Count < 80) { if (rng.Next(2) == 0) Add(host); else AddUpdateOnly(host); changes++; }
                    break;
                case 7:
                    var gone = attached[rng.Next(attached.Count)];
                    if (!gone.IsDestroyed && rng.Next(3) == 0) { world.DestroyImmediate(gone); changes++; }
                    break;
                case 8:
                    // Off and on again within one call, the caller itself or its object as often as not.
                    var blink = rng.Next(2) == 0 ? self : attached[rng.Next(attached.Count)];
                    if (blink is null || blink.IsDestroyed) break;
                    if (rng.Next(2) == 0 && blink.enabled) { blink.enabled = false; blink.enabled = true; }
                    else if (blink.gameObject.activeSelf) { blink.gameObject.SetActive(false); blink.gameObject.SetActive(true); }
                    changes++;
                    break;
            }
        }

        /// <summary>What the walks hold between frames: the awake behaviours with the call, in attach order.</summary>
        public void CheckWalks(Behaviour sentinel)
        {
            var awake = attached.Where(b => !b.IsDestroyed && b.isActiveAndEnabled).ToArray();
            Assert.Equal(awake, world.WalkedByUpdate());
            Assert.Equal(awake.Where(b => b is Shuffler).Prepend(sentinel).ToArray(), world.WalkedByLateUpdate());
        }
    }

    // The first late call of a frame checks the end of the update walk (nothing else runs between the two walks here).
    sealed class LateSentinel : Behaviour
    {
        [NotCopied] public Chaos chaos;
        public override void LateUpdate()
        {
            chaos.EndOfUpdates(late: false);
            // Acts too, so that the world never settles with everything asleep.
            chaos.Act(null);
            chaos.Act(null);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AwakeBehavioursAreCalledInAttachOrderAsTheyWakeAndSleepDuringTheWalk(int seed)
    {
        var w = TestWorld.New(seed: seed);
        var sentinel = new SceneObject("sentinel").AddComponent<LateSentinel>();
        var chaos = new Chaos(w, seed);
        sentinel.chaos = chaos;
        for (int frame = 0; frame < 400; frame++)
        {
            chaos.BeginFrame();
            w.Step();
            chaos.EndOfUpdates(late: true);
            chaos.CheckWalks(sentinel);
        }
        Assert.True(chaos.calls > 1000, $"{chaos.calls} calls");
        Assert.True(chaos.wokenAheadAndCalled > 50, $"{chaos.wokenAheadAndCalled} woken ahead of the walk and called in the same frame");
        Assert.True(chaos.changes > 1000, $"{chaos.changes} changes");
    }

    [Fact]
    public void APooledCopyParkedAndTakenAgainRejoinsTheWalkAtTheEnd()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        w.Templates.Register("R", () =>
        {
            var r = new SceneObject("R").AddComponent<Recorder>();
            r.id = "copy";
            return r.gameObject;
        });
        var first = new SceneObject("First").AddComponent<Recorder>();
        first.id = "first"; first.log = log;
        var copy = w.Pool.Take(Resources.Load("R"), default, System.Numerics.Quaternion.Identity).GetComponent<Recorder>();
        copy.log = log;
        var last = new SceneObject("Last").AddComponent<Recorder>();
        last.id = "last"; last.log = log;
        w.Step();
        log.Clear();
        w.Step();
        Assert.Equal(new[] { "first.Update", "copy.Update", "last.Update", "first.LateUpdate", "copy.LateUpdate", "last.LateUpdate" }, log);
        EngineObject.Destroy(copy.gameObject);
        w.Step();
        var again = w.Pool.Take(Resources.Load("R"), default, System.Numerics.Quaternion.Identity).GetComponent<Recorder>();
        Assert.Same(copy, again);
        again.log = log;
        w.Step();
        log.Clear();
        w.Step();
        Assert.Equal(new[] { "first.Update", "last.Update", "copy.Update", "first.LateUpdate", "last.LateUpdate", "copy.LateUpdate" }, log);
    }

    [Fact]
    public void ABehaviourLeftOverFromAnEarlierWorldIsNotWalkedByTheNextAndLeavesItQuietly()
    {
        var log = new List<string>();
        TestWorld.New();
        var stray = new SceneObject("Stray").AddComponent<Recorder>();
        stray.id = "stray"; stray.log = log;
        var w = TestWorld.New();
        var holder = new SceneObject("Holder");
        var own = holder.AddComponent<Recorder>();
        own.id = "own"; own.log = log;
        stray.transform.SetParent(holder.transform, false);
        w.Step();
        holder.SetActive(false);
        holder.SetActive(true);
        log.Clear();
        w.Step();
        Assert.Equal(new[] { "own.Update", "own.LateUpdate" }, log);
        EngineObject.Destroy(holder);
        w.Step();
        w.Step();
        Assert.Empty(w.WalkedByUpdate());
    }
}
