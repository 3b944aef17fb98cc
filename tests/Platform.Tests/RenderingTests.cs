/*
 * Checks cameras, draw order, visibility calls and touch picking by placing objects at known spots
 * and comparing with hand-worked results. The screen is 540 by 960, so a camera sees
 * orthographicSize up and down from its centre and 0.5625 times that to each side. Draw order and
 * visibility are read after a world step, which brings them up to date; point conversion and
 * picking are asked directly. Where two cameras are used for visibility they stand 100 apart, so
 * their views do not overlap.
 */
using System.Numerics;

namespace PandaSky.Platform.Tests;

public class CameraTests
{
    /// <summary>
    /// The tag matters: Camera.main finds a camera by "MainCamera", so a test passes another tag to
    /// make one it must not find.
    /// </summary>
    static Camera MakeCamera(Vector3 position, float size = 16f, string tag = "MainCamera")
    {
        var o = new SceneObject("Main Camera") { tag = tag };
        o.transform.position = position;
        var c = o.AddComponent<Camera>();
        c.orthographicSize = size;
        return c;
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3.5f, -12f, 10f)]
    [InlineData(-9f, 15.9f, 25f)]
    public void WorldAndScreenPointsRoundTrip(float x, float y, float z)
    {
        TestWorld.New();
        var cam = MakeCamera(new Vector3(2, 40, -10));
        // The point is shifted by the camera's own height of 40, which keeps it near the view and
        // shows that the camera's position enters the conversion both ways.
        var p = new Vector3(x, y + 40, z);
        var screen = cam.WorldToScreenPoint(p);
        var back = cam.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(p, back) < 1e-3f, $"{p} -> {screen} -> {back}");
        // The screen point's Z is the distance in front of the camera, which stands at z -10: a
        // point at z 25 gives 35. The way back needs this depth to restore z.
        Assert.Equal(z + 10, screen.Z, 3);
    }

    [Fact]
    public void ScreenPixelsHaveTheirOriginAtTheBottomLeftAndTheViewFollowsTheScreenAspect()
    {
        TestWorld.New();
        var cam = MakeCamera(new Vector3(0, 0, -10), size: 16);
        Assert.Equal(540f / 960f, cam.aspect, 5);
        Assert.Same(cam, Camera.main);
        var bottomLeft = cam.ScreenToWorldPoint(Vector2.Zero);
        var topRight = cam.ScreenToWorldPoint(new Vector2(540, 960));
        Assert.Equal(-9f, bottomLeft.X, 4);     // 16 × 0.5625
        Assert.Equal(-16f, bottomLeft.Y, 4);
        Assert.Equal(9f, topRight.X, 4);
        Assert.Equal(16f, topRight.Y, 4);
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 0));
        Assert.Equal(new Vector3(270, 480, 10), centre);
    }

    [Fact]
    public void MainCameraIsTheEnabledCameraOnTheObjectTaggedMainCamera()
    {
        var w = TestWorld.New();
        var gui = MakeCamera(new Vector3(100, 0, -10), tag: "Untagged");
        gui.gameObject.name = "GUICamera";
        // The only camera so far is enabled but untagged, so there is no main camera rather than a
        // fallback to it.
        Assert.Null(Camera.main);
        var main = MakeCamera(Vector3.Zero);
        Assert.Same(main, Camera.main);
        Assert.Same(gui, w.Rendering.CameraOn("GUICamera"));
        main.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        // The camera on the deactivated object is not counted; only the GUI camera is left.
        Assert.Equal(1, Camera.allCamerasCount);
    }
}

public class DrawOrderTests
{
    /// <summary>
    /// No picture is assigned and no camera is made in these tests: a renderer takes its place in
    /// the list by depth and order alone.
    /// </summary>
    static SpriteRenderer Sprite(string name, float z, int order = 0)
    {
        var o = new SceneObject(name);
        o.transform.position = new Vector3(0, 0, z);
        var r = o.AddComponent<SpriteRenderer>();
        r.sortingOrder = order;
        return r;
    }

    [Fact]
    public void FartherDepthDrawsFirstThenSortingOrderThenCreationOrder()
    {
        var w = TestWorld.New();
        Sprite("front", -1f);
        Sprite("backLow", 5f, 0);
        Sprite("backHigh", 5f, 3);
        Sprite("middleB", 0f);
        Sprite("middleA", 0f);
        var moved = Sprite("moved", 10f);
        w.Step();
        // By z the list runs 10, 5, 5, 0, 0, -1. The sorting order puts backLow before backHigh,
        // and middleB comes before middleA because it was made first, which an order by name would
        // get wrong.
        Assert.Equal(new[] { "moved", "backLow", "backHigh", "middleB", "middleA", "front" }, Names(w));

        moved.transform.position = new Vector3(0, 0, -5);   // now nearest: draws last
        w.Step();
        Assert.Equal("moved", Names(w)[^1]);
    }

    [Fact]
    public void DestroyedRenderersLeaveTheListWithoutDisturbingTheOrder()
    {
        var w = TestWorld.New();
        var a = Sprite("a", 3); Sprite("b", 2); Sprite("c", 1);
        w.Step();
        // The object is destroyed between steps and the list is read only after the next one, by
        // which time the renderer has to be gone.
        EngineObject.Destroy(a.gameObject);
        w.Step();
        Assert.Equal(new[] { "b", "c" }, Names(w));
    }

    static string[] Names(World w) => w.Rendering.Renderers.Select(r => r.name).ToArray();
}

public class VisibilityTests
{
    class Watcher : Behaviour
    {
        /// <summary>
        /// Must be set before the first step, since the visibility calls below use it without a
        /// null check.
        /// </summary>
        [NotCopied] public List<string> log;
        public override void OnBecameVisible() => log.Add($"{name} visible");
        public override void OnBecameInvisible() => log.Add($"{name} invisible");
    }

    /// <summary>
    /// Makes two cameras with half height 5, so each sees about 2.8 to either side: one around x 0,
    /// the other around x 100. Anything at x 50 is in neither view.
    /// </summary>
    static (World w, List<string> log) Setup(out Camera main, out Camera gui)
    {
        var w = TestWorld.New();
        SpriteCatalog.Register("vis-test-box", 2, 2);
        var log = new List<string>();
        var m = new SceneObject("Main Camera") { tag = "MainCamera" };
        m.transform.position = new Vector3(0, 0, -10);
        main = m.AddComponent<Camera>(); main.orthographicSize = 5;
        var g = new SceneObject("GUICamera");
        g.transform.position = new Vector3(100, 0, -10);
        gui = g.AddComponent<Camera>(); gui.orthographicSize = 5;
        return (w, log);
    }

    static SpriteRenderer Box(List<string> log, Vector3 at)
    {
        var o = new SceneObject("Box");
        o.transform.position = at;
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Get("vis-test-box");
        o.AddComponent<Watcher>().log = log;
        return r;
    }

    [Fact]
    public void EnteringAnyViewCallsVisibleAndLeavingAllCallsInvisibleOnce()
    {
        var (w, log) = Setup(out _, out _);
        var box = Box(log, new Vector3(0, 20, 0));   // above the main view (top edge at y 5)
        w.Step();
        Assert.Empty(log);
        Assert.False(box.isVisible);

        box.transform.position = new Vector3(0, 5.5f, 0);   // half height 1: its lower edge is inside
        // Three frames in view and one entry: the call marks the change, not each visible frame.
        w.Step(3);
        Assert.Equal(new[] { "Box visible" }, log);
        Assert.True(box.isVisible);

        // The box leaves one view and enters the other between two steps. Some camera sees it at
        // both, so neither call is made.
        box.transform.position = new Vector3(100, 0, 0);   // jumps straight into the other camera's view
        w.Step();
        Assert.Equal(new[] { "Box visible" }, log);

        box.transform.position = new Vector3(50, 0, 0);    // between the views
        w.Step(2);
        Assert.Equal(new[] { "Box visible", "Box invisible" }, log);
    }

    [Theory]
    [InlineData("disable renderer")]
    [InlineData("disable camera")]
    [InlineData("behind camera")]
    public void ARendererLeavesTheViewWhenItOrTheCameraStopsSeeingIt(string how)
    {
        var (w, log) = Setup(out var main, out _);
        var box = Box(log, Vector3.Zero);
        w.Step();
        Assert.Equal(new[] { "Box visible" }, log);
        switch (how)
        {
            case "disable renderer": box.enabled = false; break;
            case "disable camera": main.enabled = false; break;
            // The camera is at z -10 and looks towards greater z, so z -20 is behind it although x
            // and y are still in view.
            case "behind camera": box.transform.position = new Vector3(0, 0, -20); break;
        }
        w.Step();
        Assert.Equal(new[] { "Box visible", "Box invisible" }, log);
    }

    [Fact]
    public void EachCameraIsToldOnlyOfTheRenderersInItsOwnView()
    {
        // The drawer goes through every camera: a renderer another camera saw must not be drawn again
        // off to the side of this one (the interface camera sits far from the play field).
        var (w, log) = Setup(out var main, out var gui);
        var play = Box(log, Vector3.Zero);
        var menu = Box(log, new Vector3(100, 0, 0));
        var between = Box(log, new Vector3(50, 0, 0));
        w.Step();
        Assert.True(play.IsSeenBy(main));
        Assert.False(play.IsSeenBy(gui));
        Assert.True(menu.IsSeenBy(gui));
        Assert.False(menu.IsSeenBy(main));
        Assert.False(between.IsSeenBy(main) || between.IsSeenBy(gui));

        play.transform.position = new Vector3(100, 0, 0);   // moves over: the next pass says so
        w.Step();
        Assert.True(play.IsSeenBy(gui));
        Assert.False(play.IsSeenBy(main));

        // With the first camera off the other one is numbered first: the bits follow the cameras, not their slots.
        main.enabled = false;
        w.Step();
        // Both boxes at x 100 must still be seen by the GUI camera, now the only one enabled, and
        // the box at x 50 must not inherit a mark from the camera that went off.
        Assert.True(play.IsSeenBy(gui) && menu.IsSeenBy(gui));
        Assert.False(between.IsSeenBy(gui));
    }

    [Fact]
    public void DeactivatedObjectsAreNotToldAndBecomeVisibleAgainWhenReactivated()
    {
        var (w, log) = Setup(out _, out _);
        var box = Box(log, Vector3.Zero);
        w.Step();
        // Unlike disabling the renderer, this also silences the Watcher on the same object:
        // isVisible turns false but no invisible call is logged. Two visible entries in a row are
        // therefore expected after reactivation.
        box.gameObject.SetActive(false);
        w.Step();
        Assert.False(box.isVisible);
        Assert.Equal(new[] { "Box visible" }, log);
        box.gameObject.SetActive(true);
        w.Step();
        Assert.Equal(new[] { "Box visible", "Box visible" }, log);
    }
}

public class TouchTargetTests
{
    static TouchTarget Target(string name, Vector3 at, Vector2 size)
    {
        var o = new SceneObject(name);
        o.transform.position = at;
        var t = o.AddComponent<TouchTarget>();
        t.size = size;
        return t;
    }

    /// <summary>
    /// Sees x from 91 to 109 and y from -16 to 16, and measures depth from z -10.
    /// </summary>
    static Camera GuiCamera()
    {
        var o = new SceneObject("GUICamera");
        o.transform.position = new Vector3(100, 0, -10);
        var c = o.AddComponent<Camera>();
        c.orthographicSize = 16;
        return c;
    }

    [Fact]
    public void PickAnswersTheNearestActiveTargetUnderThePoint()
    {
        TestWorld.New();
        var cam = GuiCamera();
        var far = Target("StartCircleHolder", new Vector3(100, 0, 5), new Vector2(10, 10));
        var near = Target("WeaponLaser", new Vector3(102, 2, 1), new Vector2(2, 2));
        // Larger than the others and centred on the view, but behind the camera at z -10, so it
        // may never be picked.
        Target("Behind", new Vector3(100, 0, -20), new Vector2(50, 50));
        Target("Backdrop", new Vector3(100, 0, 8), new Vector2(50, 50));   // made later but farther
        var centre = new Vector2(270, 480);
        // The point's z does not matter here: in an orthographic view it changes only the depth,
        // which XY drops.
        var overLaser = cam.WorldToScreenPoint(new Vector3(102, 2, 0)).XY();

        // WeaponLaser is nearer but covers only x 101 to 103 and y 1 to 3, so it misses the
        // centre, and StartCircleHolder wins over Backdrop with depth 15 against 18.
        Assert.Equal("StartCircleHolder", cam.PickTouchTarget(centre));
        Assert.Equal("WeaponLaser", cam.PickTouchTarget(overLaser));
        Assert.Equal("Backdrop", cam.PickTouchTarget(new Vector2(5, 5)));
        // Only Backdrop lies under this corner, and its depth of 18 is past the limit. No hit
        // gives an empty string, not null.
        Assert.Equal("", cam.PickTouchTarget(new Vector2(5, 5), maxDistance: 15));

        // A target can be switched off by its object or by its own enabled flag; both must let the
        // pick fall through to the next one behind.
        near.gameObject.SetActive(false);
        Assert.Equal("StartCircleHolder", cam.PickTouchTarget(overLaser));
        near.gameObject.SetActive(true);
        near.enabled = false;
        Assert.Equal("StartCircleHolder", cam.PickTouchTarget(overLaser));
        far.enabled = false;
        Assert.Equal("Backdrop", cam.PickTouchTarget(overLaser));
    }

    [Fact]
    public void TargetsFollowScaleAndRotationAndRespectTheDistanceLimit()
    {
        TestWorld.New();
        var cam = GuiCamera();
        var t = Target("ControlsType1", new Vector3(100, 0, 30), new Vector2(4, 1));
        t.transform.localScale = new Vector3(2, 2, 1);      // 8 × 2 in the world
        Vector2 At(float x, float y) => cam.WorldToScreenPoint(new Vector3(x, y, 0)).XY();
        // At scale 2 the target covers x 96 to 104 and y -1 to 1, so x 103.5 hits, while y 1.5
        // misses though it would be within an unturned 4 × 4 area.
        Assert.Equal("ControlsType1", cam.PickTouchTarget(At(103.5f, 0)));
        Assert.Equal("", cam.PickTouchTarget(At(100, 1.5f)));
        Assert.Equal("", cam.PickTouchTarget(At(103.5f, 0), maxDistance: 35));   // 40 in front of the camera
        t.transform.position = new Vector3(100, 0, 20);
        // At z 20 the depth is 30, now within the limit of 35.
        Assert.Equal("ControlsType1", cam.PickTouchTarget(At(103.5f, 0), maxDistance: 35));
        t.transform.localEulerAngles = new Vector3(0, 0, 90);  // now 2 wide and 8 tall
        // Turned by 90° it covers x 99 to 101 and y -4 to 4, so the two probe points swap their
        // answers.
        Assert.Equal("", cam.PickTouchTarget(At(103.5f, 0)));
        Assert.Equal("ControlsType1", cam.PickTouchTarget(At(100, 3.5f)));
    }
}
