/*
 * Checks that behaviours derived from a generic base work with the engine's calls by name,
 * searches and copying, and that broadcasts report a missing receiver only when asked to. Two
 * gates close the same core over different marker types, and one scenario sends them messages,
 * runs frames and copies an object tree. A second scenario broadcasts from a parent whose child
 * alone can answer.
 */
namespace PandaSky.Platform.Tests;

/// <summary>
/// Game classes with their own statics per variant are built on a generic core
/// (<c>class Gate : GateCore&lt;MainPlay&gt;</c>): the engine treats the closed core like any base.
/// </summary>
public class GenericBehaviourTests
{
    public sealed class ModeA { }
    public sealed class ModeB { }

    public abstract class GateCore<TMode> : Behaviour
    {
        /// <summary>
        /// Each closed type has its own copy of this static, so GateCore&lt;ModeA&gt; and
        /// GateCore&lt;ModeB&gt; count separately.
        /// </summary>
        public static int opened;
        public int hits;
        public SceneObject door;
        int ticks;
        public int Ticks => ticks;
        void Open() { opened++; Opened(); }               // private, called by name
        protected virtual void Opened() { }
        public override void Update() => ticks++;
    }
    public class Gate : GateCore<ModeA> { }
    public class TutorialGate : GateCore<ModeB>
    {
        public string said = "";
        protected override void Opened() => said += "opened";
    }

    [Fact]
    public void AVariantOnAGenericCoreTakesMessagesRunsCopiesAndKeepsItsOwnStatics()
    {
        var w = TestWorld.New();
        // Statics outlive the test world, so counts from an earlier run have to be cleared.
        GateCore<ModeA>.opened = GateCore<ModeB>.opened = 0;
        var root = new SceneObject("Root");
        var door = new SceneObject("Door");
        door.transform.SetParent(root.transform, false);
        var gate = root.AddComponent<Gate>();
        gate.door = door;
        gate.hits = 2;
        var tut = new SceneObject("Tut").AddComponent<TutorialGate>();
        root.SendMessage("Open");
        tut.SendMessage("Open");
        tut.Invoke("Open", 0f);
        w.Step(2);
        Assert.Equal(1, Gate.opened);
        // One opening comes from SendMessage and one from the Invoke without delay, which has run
        // by the end of the two frames. The other gate's count stays at 1.
        Assert.Equal(2, TutorialGate.opened);
        Assert.Equal("openedopened", tut.said);
        Assert.True(gate.Ticks > 0);
        Assert.Same(gate, EngineObject.FindObjectOfType<Gate>());
        Assert.Same(tut, EngineObject.FindObjectOfType<GateCore<ModeB>>());

        var copy = EngineObject.Instantiate(root).GetComponent<Gate>();
        Assert.Equal(2, copy.hits);                             // fields of the core are copied
        Assert.Equal("Door", copy.door.name);
        // The door is a child of the copied root, so the copy must refer to its own child and not
        // to the source's.
        Assert.NotSame(door, copy.door);                        // and re-pointed into the copy
    }

    class Bell : Behaviour
    {
        public int rung;
        void Ring() => rung++;
    }

    [Fact]
    public void ABroadcastThatRequiresAReceiverSaysSoWhenNobodyInTheTreeTakesIt()
    {
        var w = TestWorld.New();
        var root = new SceneObject("Root");
        var child = new SceneObject("Child");
        child.transform.SetParent(root.transform, false);
        var bell = child.AddComponent<Bell>();
        // The root has no component that answers. One receiver further down the tree is enough to
        // satisfy the requirement.
        root.BroadcastMessage("Ring", null, SendMessageOptions.RequireReceiver);
        Assert.Equal(1, bell.rung);
        Assert.False(w.Log.Saw("has no receiver"));
        root.BroadcastMessage("Nobody");                        // by default no receiver is needed
        Assert.False(w.Log.Saw("has no receiver"));
        root.BroadcastMessage("Nobody", null, SendMessageOptions.RequireReceiver);
        Assert.True(w.Log.Saw("BroadcastMessage Nobody has no receiver under 'Root'"));
    }
}
