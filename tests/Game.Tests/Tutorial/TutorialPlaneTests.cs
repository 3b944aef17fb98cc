/*
 * Calls single steps of the tutorial plane, such as a lifted finger, a tap or the back key, and
 * checks what each does to the lesson, the guns, the arrows and the time scale. OpenTutPlane
 * empties the lifecycle methods and opens those inherited steps, so nothing happens between calls.
 * Plane builds the object tree that the steps search by name. Most of the outcome depends on the
 * static TutorialEvents.expectingRelease, which the tests set just before a call.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The tutorial plane's differences, each through the step of the plane it changes.</summary>
[Collection("Game")]
public class TutorialPlaneTests
{
    /// <summary>The tutorial's plane with its per-frame work off, its steps open to the test.</summary>
    sealed class OpenTutPlane : Tut_PlaneManager
    {
        public override void Awake() { }
        public override void Start() { }
        public override void Update() { }
        public override void LateUpdate() { }
        public bool Release() => ReleaseTaken();
        public bool Steers() => CanSteer();
        public void Back() => BackKey();
        public void Press() => PressedInPlay();
        public void Tapped() => StartCircleTapped();
    }

    /// <summary>
    /// Gives the press a plane state whose startarrow it can hide, with none of the state's waking,
    /// start-up or update work.
    /// </summary>
    sealed class QuietTutArdvane : Tut_Ardvane
    {
        public override void Awake() { }
        public override void Start() { }
        public override void Update() { }
    }

    /// <summary>
    /// Counts calls to ForceClickedYES. It shares no type with the tutorial's script beyond
    /// Behaviour, so the plane has to reach it by the method's name, on the object called Tutorial.
    /// </summary>
    sealed class Listener : Behaviour
    {
        public int heard;
        public void ForceClickedYES() => heard++;
    }

    static (World w, OpenTutPlane plane) Plane()
    {
        var w = GameWorld.New();
        var o = new SceneObject("ArdvaneGameplayHOLDER");
        var holder = new SceneObject("ArdvaneHolder");
        holder.transform.SetParent(o.transform);
        var body = new SceneObject("Ardvane");
        body.transform.SetParent(holder.transform);
        // Paths that begin alike share their nodes: the second one finds GunsHolder and MainGuns
        // already there and adds only Level4.
        foreach (var path in new[] { "GunsHolder/MainGuns/Level1", "GunsHolder/MainGuns/Level4", "GunsHolder/WingGuns/Level3", "GunsHolder/SideGuns" })
        {
            var parent = holder.transform;
            foreach (var part in path.Split('/'))
            {
                var next = parent.Find(part);
                // A new node starts inactive and the next line turns on those above the last part.
                // Of GunsHolder/MainGuns/Level4, the first two end up active and Level4 stays off,
                // so a gun found on later was turned on by the plane.
                if (next == null) { var c = new SceneObject(part); c.transform.SetParent(parent); c.SetActive(false); next = c.transform; }
                if (part != path.Split('/')[^1]) next.gameObject.SetActive(true);
                parent = next;
            }
        }
        // The component is added once the tree stands, and planeChild is set by hand because Awake
        // does nothing here.
        var plane = o.AddComponent<OpenTutPlane>();
        plane.planeChild = body.transform;
        return (w, plane);
    }

    static SceneObject Pool(string name)
    {
        var pool = new SceneObject(name);
        for (int i = 0; i < 2; i++) new SceneObject("Bullet").transform.SetParent(pool.transform);
        return pool;
    }

    [Fact]
    public void TheTutorialPlaneFliesTheFixedGunsFromTheTutorialPoolsWhateverTheLevels()
    {
        var (w, plane) = Plane();
        // The pools are registered under the exact paths the plane is expected to load; another
        // choice of pool would not give these names.
        w.Templates.Register("TutorialBullets/TutorialBulletPool10", () => Pool("Main"));
        w.Templates.Register("TutorialBullets/TutorialWingBulletPool10", () => Pool("Wing"));
        w.Templates.Register("TutorialBullets/TutorialSideBulletPool10", () => new SceneObject("Side"));
        // Both levels are 0, yet the main guns must come out at Level4 and the wing guns at
        // Level3.
        ArdvaneCore<TutorialPlay>.mainGunLvl = 0;
        ArdvaneCore<TutorialPlay>.wingGunLvl = 0;
        plane.DetermineGunsAndArmorLevel();
        var guns = plane.transform.GetChild(0).Find("GunsHolder");
        Assert.True(guns.Find("MainGuns/Level4").gameObject.activeSelf);
        Assert.False(guns.Find("MainGuns/Level1").gameObject.activeSelf);
        Assert.True(guns.Find("WingGuns/Level3").gameObject.activeSelf);
        Assert.True(guns.Find("SideGuns").gameObject.activeSelf);
        // Only the start of the name is compared, which leaves room for a suffix on the loaded
        // copy.
        Assert.StartsWith("Main", plane.bulletPool.name);
        Assert.StartsWith("Wing", plane.wingBulletPool.name);
        Assert.StartsWith("Side", plane.sideBulletPool.name);
        // The main and wing guns fire every 0.175, the side guns at the full 0.425. Four decimals
        // absorb the float rounding.
        Assert.Equal(0.425f - 0.25f, plane.fireRate, 4);
        Assert.Equal(0.425f - 0.25f, plane.wingFireRate, 4);
        Assert.Equal(0.425f, plane.sideFireRate, 4);
    }

    [Fact]
    public void WhileTheLessonWaitsForTheFingerItsLiftStartsTheLessonAndDoesNothingElse()
    {
        var (w, plane) = Plane();
        var tutorial = new SceneObject("Tutorial").AddComponent<Listener>();
        w.Step();
        // In these three states the lift is not taken, so the plane's usual handling of a release
        // can go on.
        foreach (int state in new[] { TutorialEvents.LessonNotStarted, TutorialEvents.LessonAwaitsWeapon, TutorialEvents.LessonDone })
        {
            TutorialEvents.expectingRelease = state;
            Assert.False(plane.Release());
        }
        Assert.False(TutorialEvents.releasedFinger);
        TutorialEvents.expectingRelease = TutorialEvents.LessonAwaitsRelease;
        Assert.True(plane.Release());
        Assert.True(TutorialEvents.releasedFinger);
        // Exactly one call: the three lifts refused above sent nothing.
        Assert.Equal(1, tutorial.heard);
        // Without the script's object the lift is still taken.
        EngineObject.Destroy(tutorial.gameObject);
        // The step lets the destruction go through before the finger is lifted again.
        w.Step();
        Assert.True(plane.Release());
    }

    [Fact]
    public void AHeldFingerSteersExceptWhileTheLessonWaitsForAWeapon()
    {
        var (_, plane) = Plane();
        foreach (int state in new[] { 0, 1, 2, 3 })
        {
            TutorialEvents.expectingRelease = state;
            // Waiting for the finger's lift does not stop the steering; waiting for a weapon does.
            Assert.Equal(state != TutorialEvents.LessonAwaitsWeapon, plane.Steers());
        }
    }

    [Fact]
    public void TheStartCircleStartsTheScriptsClockAndHidesTheArrowAndAPressHidesThePlanesArrow()
    {
        var (w, plane) = Plane();
        // Two different arrows are in play: the tap hides the object named Arrow, which the plane
        // is never handed, and the press hides the startarrow held by the plane state.
        var arrow = new SceneObject("Arrow");
        var state = new SceneObject("State").AddComponent<QuietTutArdvane>();
        state.startarrow = new SceneObject("PlaneArrow");
        w.Step();
        plane.Tapped();
        Assert.True(TutorialEvents.timeCountStarted);
        Assert.False(arrow.activeSelf);
        plane.Press();
        Assert.False(state.startarrow.activeSelf);
    }

    [Fact]
    public void TheBackKeyInPlayPausesEvenWhileSlowTimeIsNotYetPossible()
    {
        var (w, plane) = Plane();
        w.Step();
        // A value of 1 marks slow time as not yet possible; the back key must pause all the same.
        plane.dontSlowTime = 1;
        PopUpHandlerCore<TutorialPlay>.popupType = PopUpType.Playing;
        Time.timeScale = 1f;
        plane.Back();
        Assert.Equal(0f, Time.timeScale);
        // The pause leaves the plane uncovered, so menuIsActive stays false.
        Assert.False(plane.menuIsActive);
        // The pause left the scale at 0. It goes back to 1 so that a pause from any of the next
        // three pop-ups would show.
        Time.timeScale = 1f;
        foreach (int kind in new[] { PopUpType.SlowTimeAfterPause, PopUpType.ConfirmationMessage, PopUpType.NoVideo })
        {
            PopUpHandlerCore<TutorialPlay>.popupType = kind;
            plane.Back();
            Assert.Equal(1f, Time.timeScale);
        }
    }
}
