/*
 * Checks that MessageTable calls methods by name with the same results whether their type was
 * bound through Prepare or is first met at the call. One test class sends a single list of calls
 * to two types with equal members and compares their logs, then covers exceptions and a parameter
 * that cannot be boxed. The other loads a scene from within a frame and measures the bytes
 * allocated by first messages, a pooled copy's first frames and look-ups by path. There, set-up
 * has to end before the byte counter is first read, and assertions have to wait until its second
 * reading.
 */
using System.Collections;

namespace PandaSky.Platform.Tests;

/// <summary>Operations called by name on a type bound ahead (<see cref="MessageTable.Prepare"/>) and on one looked up when first called.</summary>
public class CallsByNameTests
{
    class Named : Behaviour
    {
        [NotCopied] public List<string> log = new();
        public void Plain() => log.Add("plain");
        public void Count(int n) => log.Add("count " + n);
        public void Scale(float f) => log.Add("scale " + f.ToString(System.Globalization.CultureInfo.InvariantCulture));
        public void Say(string s) => log.Add("say " + (s ?? "null"));
        /// <summary>
        /// Both overloads fit the name. The call with argument 1 is expected to log "pair()", so
        /// the overload without parameters wins and the argument is dropped.
        /// </summary>
        public void Pair() => log.Add("pair()");
        public void Pair(int n) => log.Add("pair(int)");
        public int Answer() => 42;
        public IEnumerator Steps() { log.Add("step"); yield return null; }
        public virtual void Hidden() => log.Add("base hidden");
        /// <summary>
        /// Private and declared on a base class, so the look-up has to search the base types too:
        /// reflection on the derived type alone does not return it.
        /// </summary>
        void Private() => log.Add("private");
        public void TooMany(int a, int b) => log.Add("too many");
    }

    class NamedChild : Named
    {
        public override void Hidden() => log.Add("child hidden");
        public new void Plain() => log.Add("child plain");
    }

    /// <summary>
    /// Two empty types with the same inherited members. Binding is kept per type, so one can be
    /// prepared while the other stays unbound.
    /// </summary>
    class NamedPrepared : NamedChild { }
    class NamedLooked : NamedChild { }

    // The same calls on a type bound ahead and on one bound name by name give the same results.
    [Fact]
    public void A_type_bound_ahead_answers_every_call_as_a_look_up_by_name_does()
    {
        var w = TestWorld.New();
        MessageTable.Prepare(typeof(NamedPrepared));
        Assert.True(MessageTable.IsPrepared(typeof(NamedPrepared)));
        Assert.False(MessageTable.IsPrepared(typeof(NamedLooked)));
        var prepared = new SceneObject("P").AddComponent<NamedPrepared>();
        var looked = new SceneObject("L").AddComponent<NamedLooked>();
        var calls = new (string name, object arg)[]
        {
            ("Plain", null), ("Count", 3), ("Count", 2.7f), ("Scale", 2), ("Say", "hi"), ("Say", 5), ("Say", null),
            ("Pair", 1), ("Hidden", null), ("Private", null), ("TooMany", null), ("Missing", null), ("Steps", null),
        };
        // catchErrors is false so that a failing call breaks the test at once instead of just
        // leaving a gap in the log.
        foreach (var target in new Named[] { prepared, looked })
            foreach (var (name, arg) in calls) MessageTable.TryCall(target, name, arg, catchErrors: false);
        Assert.Equal(looked.log, prepared.log);
        // Thirteen calls leave ten entries. 2.7f reaches the int parameter as 3, the int 2 reaches
        // the float one, and 5 reaches the string one as "5". TooMany and Missing log nothing, and
        // Steps logs nothing because an iterator's body does not run before its first MoveNext.
        Assert.Equal(new[] { "child plain", "count 3", "count 3", "scale 2", "say hi", "say 5", "say null", "pair()", "child hidden", "private" }, prepared.log);
        Assert.False(MessageTable.Has(prepared, "TooMany"));
        Assert.False(MessageTable.Has(prepared, "Missing"));
        Assert.False(MessageTable.Has(prepared, null));
        Assert.NotNull(MessageTable.CallRoutine(prepared, "Steps", null));
    }

    class Thrower : Behaviour
    {
        public void Fail() => throw new InvalidOperationException("failed on purpose");
        /// <summary>
        /// A Span cannot be boxed, so no object argument can ever carry one. Prepare must still get
        /// through the type and keep the name known.
        /// </summary>
        public void Span(Span<int> s) { }
    }

    [Fact]
    public void A_bound_operation_throws_its_own_exception_and_a_span_parameter_does_not_stop_the_binding()
    {
        TestWorld.New();
        MessageTable.Prepare(typeof(Thrower));
        var t = new SceneObject("T").AddComponent<Thrower>();
        // Assert.Throws accepts only the exact type, so an exception wrapped by reflection would
        // fail here.
        var ex = Assert.Throws<InvalidOperationException>(() => MessageTable.TryCall(t, "Fail", null, catchErrors: false));
        Assert.Equal("failed on purpose", ex.Message);
        Assert.True(MessageTable.Has(t, "Span"));
    }
}

[Collection("Allocation")]
public class CallsByNameAllocationTests
{
    class Receiver : Behaviour
    {
        public int hits;
        public void Hit() => hits++;
        public void HitBy(int n) => hits += n;
    }

    class Other : Behaviour { }

    class Mover : Behaviour
    {
        public int steps;
        public override void Update() => steps++;
    }

    class Loader : Behaviour
    {
        public string scene;
        /// <summary>
        /// The field is cleared after the request, so the scene is asked for once and not on every
        /// frame.
        /// </summary>
        public override void Update() { if (scene != null) { SceneManager.LoadScene(scene); scene = null; } }
    }

    // A scene's load binds its types: the first message to one of its objects, a name none of its
    // components has, and the first life of a copy made ahead whose type never lived yet, look
    // nothing up and make nothing.
    [Fact]
    public void The_first_messages_the_first_life_of_a_copy_and_finding_by_path_after_a_scene_load_allocate_nothing()
    {
        var w = TestWorld.New();
        w.Templates.Register("Shot", () => { var o = new SceneObject("Shot"); o.AddComponent<Mover>(); return o; });
        SceneObject target = null;
        w.Scenes.Add("Start", 0, () => new SceneObject("Loader").AddComponent<Loader>().scene = "Play");
        w.Scenes.Add("Play", 1, () =>
        {
            target = new SceneObject("Target");
            target.AddComponent<Receiver>();
            target.AddComponent<Other>();
            new SceneObject("Inner").transform.SetParent(target.transform, false);
            target.SetActive(false);
            Pool.Warm(Resources.Load("Shot"), 1);
        });
        w.Scenes.Load("Start");
        w.Step();   // asks for "Play", which loads at the end of the frame, as the game's loads do
        Assert.True(MessageTable.IsPrepared(typeof(Receiver)));
        Assert.True(MessageTable.IsPrepared(typeof(Other)));
        target.SetActive(true);
        w.Step();
        object two = 2;   // boxed before counting
        // From here to the second reading, anything this thread allocates counts, so no assertion,
        // string building or boxing may be added in between.
        long before = GC.GetAllocatedBytesForCurrentThread();
        target.SendMessage("Hit", SendMessageOptions.DontRequireReceiver);
        target.SendMessage("HitBy", two, SendMessageOptions.DontRequireReceiver);
        target.SendMessage("NobodyHasThis", SendMessageOptions.DontRequireReceiver);
        var shot = Pool.Take(Resources.Load("Shot"), System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        w.Step(2);
        var inner = SceneObject.Find("Target/Inner");   // a look-up by path makes no strings either
        var rooted = SceneObject.Find("/Target/Inner");
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // Checked before the comparison below, which would also pass if both look-ups had returned
        // null.
        Assert.Equal("Inner", inner?.name);
        Assert.Same(inner, rooted);
        Assert.Null(SceneObject.Find("Target/"));
        // One from Hit plus two from HitBy.
        Assert.Equal(3, target.GetComponent<Receiver>().hits);
        Assert.Equal(2, shot.GetComponent<Mover>().steps);
        Assert.Equal(0, made);
    }
}
