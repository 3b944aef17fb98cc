/*
 * Checks scene building and loading, pause and quit notices, seeded random draws and the art
 * groups tied to scenes. A scene is registered with a name, an index and a build delegate, and
 * loading it runs that delegate to create the objects. Load on the world's Scenes takes effect at
 * once, while SceneManager.LoadScene, called from an Update, waits for the end of the frame. Small
 * nested behaviours record what happened to them or trigger the load.
 */
using System.Collections;

namespace PandaSky.Platform.Tests;

public class SceneTests
{
    class Ticker : Behaviour
    {
        public int ticks;
        public IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        public bool paused, quit;
        public override void OnApplicationPause(bool p) => paused = p;
        public override void OnApplicationQuit() => quit = true;
    }

    class FindsOnWake : Behaviour
    {
        public string target;
        public SceneObject found;
        /// <summary>
        /// The test assigns target only after AddComponent has returned, so this finds something
        /// only when Awake is held back until the scene's build is over.
        /// </summary>
        public override void Awake() => found = SceneObject.Find(target);
    }

    [Fact]
    public void AnAwakeFindsObjectsOfTheSameSceneBuiltAfterIt()
    {
        var w = TestWorld.New();
        FindsOnWake first = null;
        w.Scenes.Add("S", 0, () =>
        {
            first = new SceneObject("First").AddComponent<FindsOnWake>();
            first.target = "Later/Child";
            var later = new SceneObject("Later");
            new SceneObject("Child").transform.SetParent(later.transform, false);
        });
        w.Scenes.Load("S");
        Assert.NotNull(first.found);
    }

    [Fact]
    public void ALoadHappensAtTheEndOfTheFrameAndKeepsPersistentObjectsWithTheirRoutines()
    {
        var w = TestWorld.New();
        Ticker keeper = null;
        w.Scenes.Add("Menu", 0, () => new SceneObject("MenuThing"));
        w.Scenes.Add("Woods", 1, () => new SceneObject("Tree"));
        w.Scenes.Load("Menu");
        keeper = new SceneObject("Sound").AddComponent<Ticker>();
        // Has to come before the load, which destroys what is not marked: MenuThing and the loader
        // go, the keeper and its routine stay.
        EngineObject.DontDestroyOnLoad(keeper.gameObject);
        keeper.StartCoroutine(keeper.Tick());
        w.Step(5);
        Assert.Equal("Menu", w.Scenes.CurrentName);
        var loader = new SceneObject("Loader").AddComponent<LoadOnUpdate>();
        w.Step();
        Assert.Equal("Woods", w.Scenes.CurrentName);
        Assert.Equal(1, w.Scenes.CurrentIndex);
        Assert.Null(SceneObject.Find("MenuThing"));
        // The variable still holds a reference; the comparison is true because == on engine
        // objects counts a destroyed one as null, which Assert.Null would not see.
        Assert.True(loader == null);
        Assert.NotNull(SceneObject.Find("Tree"));
        int before = keeper.ticks;
        w.Step(3);
        Assert.Equal(before + 3, keeper.ticks);
        // The load came at the end of its frame, so only the three steps since then count: 3/60 =
        // 0.05 second.
        Assert.Equal(3f / 60f, w.Time.timeSinceLevelLoad, 4);
    }

    class LoadOnUpdate : Behaviour
    {
        public override void Update()
        {
            SceneManager.LoadScene(1);
            Assert.Equal("Menu", SceneManager.CurrentSceneName);
        }
    }

    [Fact]
    public void AppPauseAndQuitReachActiveBehaviours()
    {
        var w = TestWorld.New();
        var t = new SceneObject("T").AddComponent<Ticker>();
        w.NotifyPause(true);
        Assert.True(t.paused);
        w.NotifyPause(false);
        Assert.False(t.paused);
        w.NotifyQuit();
        Assert.True(t.quit);
    }

    [Fact]
    public void TheSameSeedGivesTheSameDraws()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        for (int i = 0; i < 100; i++) Assert.Equal(a.Range(0, 10), b.Range(0, 10));
        var r = new RandomSource(3);
        bool sawTop = false;
        for (int i = 0; i < 10000; i++)
        {
            int v = r.Range(1, 4);
            // For whole numbers the upper bound is left out, so Range(1, 4) gives 1 to 3; sawTop
            // proves that 3 does come up.
            Assert.InRange(v, 1, 3);
            float f = r.Range(2f, 3f);
            Assert.InRange(f, 2f, 3f);
            if (v == 3) sawTop = true;
        }
        Assert.True(sawTop);
    }

    [Fact]
    public void ASceneShowsTheSharedArtItsDeclaredGroupsAndThoseItsBuildAdds()
    {
        var w = TestWorld.New();
        w.Scenes.Art.SetShared("foes", "ui");
        w.Scenes.Add("Plain", -1, () => { });
        w.Scenes.Add("Stage", -1, () => w.Scenes.ShowArt("terrain/woods/"));
        // The list comes out as shared, declared, then added by the build. The second "ui" and the
        // empty name are dropped, and "terrain/woods/" loses its closing slash.
        w.Scenes.ShowsArt("Stage", "bosses", "ui", "");
        w.Scenes.Add("Menu", -1, () => { });
        w.Scenes.ShowsArt("Menu", "menu");

        w.Scenes.Load("Stage");
        Assert.Equal(new[] { "foes", "ui", "bosses", "terrain/woods" }, w.Scenes.Art.Current);
        int version = w.Scenes.Art.Version;
        w.Scenes.Load("Menu");
        Assert.Equal(new[] { "foes", "ui", "menu" }, w.Scenes.Art.Current);
        Assert.True(w.Scenes.Art.Version > version);
        w.Scenes.Load("Plain");
        Assert.Equal(new[] { "foes", "ui" }, w.Scenes.Art.Current);
        // Of leaves out what the build added, even though Stage has been loaded before.
        Assert.Equal(new[] { "foes", "ui", "bosses" }, w.Scenes.Art.Of("Stage"));
    }
}
