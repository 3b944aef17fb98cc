/*
 * Pins down when the engine calls a behaviour's lifecycle methods. Each test attaches a recorder
 * that writes its calls to a shared list, runs frames with Step and compares the list, often
 * clearing it first to leave out the set-up. Covered are scene builds, copies made during a frame,
 * immediate and delayed destruction, switching objects off and on, and disabling a single
 * behaviour.
 */
namespace PandaSky.Platform.Tests;

public class LifecycleTests
{
    [Fact]
    public void SceneObjectsWakeAfterTheBuildAndStartBeforeTheirFirstUpdate()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        w.Scenes.Add("S", 0, () =>
        {
            var a = new SceneObject("A");
            var r = a.AddComponent<Recorder>();
            // Set after AddComponent, yet Awake is still recorded, because waking is held back
            // until the build has ended.
            r.log = log; r.id = "a";
            log.Add("built");
        });
        w.Scenes.Load("S");
        Assert.Equal(new[] { "built", "a.Awake", "a.OnEnable" }, log);
        w.Step();
        Assert.Equal(new[] { "built", "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, log);
    }

    [Fact]
    public void ObjectsCreatedMidFrameWakeAtOnceAndStartNextFrame()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        w.Templates.Register("B", () =>
        {
            var r = new SceneObject("B").AddComponent<Recorder>();
            r.log = log; r.id = "b";
            return r.gameObject;
        });
        new SceneObject("Spawner").AddComponent<SpawnOnUpdate>();
        w.Step();
        // The copy wakes inside Instantiate but gets neither Start nor Update in the frame that
        // made it.
        Assert.Equal(new[] { "b.Awake", "b.OnEnable" }, log);
        log.Clear();
        w.Step();
        Assert.Equal(new[] { "b.Start", "b.Update", "b.LateUpdate" }, log);
    }

    class SpawnOnUpdate : Behaviour
    {
        bool done;
        public override void Update()
        {
            if (done) return;
            // Set before the copy is made, so only one is ever spawned.
            done = true;
            Instantiate(Resources.Load("B"));
        }
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        var o = new SceneObject("A");
        var r = o.AddComponent<Recorder>(); r.log = log;
        w.Step();
        log.Clear();
        EngineObject.Destroy(o);
        // The variable keeps its reference throughout, so these comparisons rely on the engine's
        // own equality, under which a destroyed object equals null. A plain reference check would
        // not see the change.
        Assert.True(o != null);
        w.Step();
        Assert.True(o == null);
        Assert.Equal(new[] { "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy" }, log);
    }

    [Fact]
    public void DestroyAfterADelayCountsScaledSeconds()
    {
        var w = TestWorld.New();
        var o = new SceneObject("A");
        EngineObject.Destroy(o, 1f);
        // At half speed, one scaled second takes 120 frames of 1/60 s. The object therefore
        // outlives 119 and is gone after one more. The scale is set after Destroy, so the delay
        // follows the scale of the running frames.
        w.Time.timeScale = 0.5f;
        w.Step(119);
        Assert.True(o != null);
        w.Step();
        Assert.True(o == null);
    }

    [Fact]
    public void DeactivatingStopsUpdatesAndRoutinesAndReactivatingEnablesAgain()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        var parent = new SceneObject("P");
        var child = new SceneObject("C");
        child.transform.SetParent(parent.transform);
        var r = child.AddComponent<Recorder>(); r.log = log;
        var rt = r.StartCoroutine(Forever());
        w.Step();
        log.Clear();
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        // Forever never finishes by itself, so only the deactivation can have ended the routine,
        // and it did so before another frame ran.
        Assert.True(rt.IsDone);
        w.Step();
        Assert.Equal(new[] { "r.OnDisable" }, log);
        parent.SetActive(true);
        w.Step();
        // Switching on again repeats OnEnable, but not Awake or Start.
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable", "r.Update", "r.LateUpdate" }, log);
    }

    static System.Collections.IEnumerator Forever() { while (true) yield return null; }

    [Fact]
    public void AnObjectCreatedInactiveWakesOnlyWhenActivated()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        // Outside a build a new object wakes at once. The bracket holds that back, so the object
        // is already inactive when waking is due.
        w.BeginBuild();
        var o = new SceneObject("A");
        o.SetActive(false);
        var r = o.AddComponent<Recorder>(); r.log = log;
        w.EndBuild();
        w.Step();
        Assert.Empty(log);
        o.SetActive(true);
        // Awake and OnEnable run within SetActive, while Start waits for the next frame.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, log);
        w.Step();
        Assert.Equal("r.Start", log[2]);
    }

    [Fact]
    public void DisabledBehaviourGetsNoUpdateButStaysAwake()
    {
        var w = TestWorld.New();
        var log = new List<string>();
        var r = new SceneObject("A").AddComponent<Recorder>(); r.log = log;
        w.Step();
        log.Clear();
        r.enabled = false;
        w.Step();
        Assert.Equal(new[] { "r.OnDisable" }, log);
    }
}
