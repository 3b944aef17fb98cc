/*
 * Drives the slow-time shop, the pause, game-over and resume screens and the restart through
 * direct calls on the pop-up handler. Make builds a plane and a handler for a given mode, so the
 * same steps can run over the main game and the tutorial, and several tests run the main handler
 * first to show where the tutorial departs from it. Charges, stars, health and the pop-up type are
 * static per mode, while the time scale and the lesson state are shared by whatever runs.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The tutorial's pop-ups: the shop of the slow-time screen over both modes, and the tutorial's differences.</summary>
[Collection("Game")]
public class TutorialPopUpTests
{
    /// <summary>
    /// The three type arguments must belong to one mode: the constraints tie the handler and the
    /// plane to the same TMode, and so to the same static values.
    /// </summary>
    static (World w, PopUpHandlerCore<TMode> popups, PlaneManagerCore<TMode> plane) Make<TMode, TPopUps, TPlane>()
        where TMode : PlayMode where TPopUps : PopUpHandlerCore<TMode>, new() where TPlane : PlaneManagerCore<TMode>, new()
    {
        var w = GameWorld.New();
        var o = new SceneObject("ArdvaneGameplayHOLDER");
        // The holder is put under the plane's object before the plane component is added, so it is
        // there when the plane wakes.
        new SceneObject("ArdvaneHolder").transform.SetParent(o.transform);
        var plane = o.AddComponent<TPlane>();
        var popups = new SceneObject("Canvas").AddComponent<TPopUps>();
        // One step lets the plane and the handler wake before a test calls them.
        w.Step();
        return (w, popups, plane);
    }

    // Buying takes the price and adds a charge; using takes the charge, brings normal time back and launches the weapon.
    static void BuyAndUse<TMode, TPopUps, TPlane>()
        where TMode : PlayMode where TPopUps : PopUpHandlerCore<TMode>, new() where TPlane : PlaneManagerCore<TMode>, new()
    {
        var (w, popups, plane) = Make<TMode, TPopUps, TPlane>();
        // A generic class has its own static fields for each TMode, so these stars belong to one
        // mode and leave the other's alone.
        ArdvaneCore<TMode>.stars = 250;
        // The price is fixed here because the modes start with different ones; 250 less 100 then
        // leaves 150 in both.
        ArdvaneCore<TMode>.teslaWeaponPrice = 100;
        ArdvaneCore<TMode>.teslaWeaponNumber = 0;
        popups.BuyTesla();
        Assert.Equal((150, 1), (ArdvaneCore<TMode>.stars, ArdvaneCore<TMode>.teslaWeaponNumber));
        Time.timeScale = PlaneManager.SlowTimeScale;
        // Shooting is switched on first, so that finding it off shows the launch stopped it.
        plane.isShooting = true;
        popups.UseTesla();
        Assert.Equal(0, ArdvaneCore<TMode>.teslaWeaponNumber);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(plane.isShooting);
        // The launch also holds slow time off for the moment.
        Assert.Equal(1, plane.dontSlowTime);
        popups.UseTesla();   // none left: nothing happens
        // The count stays at 0 and does not fall to -1.
        Assert.Equal(0, ArdvaneCore<TMode>.teslaWeaponNumber);
        w.Step();
    }

    [Fact]
    public void TheSlowTimeShopSellsAndLaunchesAChargeInBothModes()
    {
        BuyAndUse<MainPlay, PopUpHandler, Plane>();
        BuyAndUse<TutorialPlay, Tut_PopUpHandler, TutPlane>();
    }

    [Fact]
    public void TheTutorialsSlowTimeScreenOpensWhateverTheHealthAndShowsThePlanesArrow()
    {
        var (_, main, _) = Make<MainPlay, PopUpHandler, Plane>();
        // With no health left, the main game answers the slow-time request with the game-over
        // screen.
        Ardvane.health = 0;
        main.ShowSlowTimeScreen();
        Assert.Equal(PopUpType.GameOver, PopUpHandler.popupType);

        var (w, tut, _) = Make<TutorialPlay, Tut_PopUpHandler, TutPlane>();
        var state = new SceneObject("State").AddComponent<QuietTutArdvane>();
        state.startarrow = new SceneObject("PlaneArrow");
        // The arrow starts hidden, so finding it active shows that the slow-time screen turned it
        // on.
        state.startarrow.SetActive(false);
        w.Step();
        PopUpHandlerCore<TutorialPlay>.popupType = PopUpType.Playing;
        // The same zero health as above, but the tutorial must not turn it into a game over.
        ArdvaneCore<TutorialPlay>.health = 0;
        tut.ShowSlowTimeScreen();
        Assert.Equal(PopUpType.Playing, PopUpHandlerCore<TutorialPlay>.popupType);
        Assert.True(state.startarrow.activeSelf);
    }

    [Fact]
    public void AWeaponUsedFromTheScreenEndsTheLessonOnlyWhileTheLessonWaitsForIt()
    {
        var (w, popups, _) = Make<TutorialPlay, Tut_PopUpHandler, TutPlane>();
        // The handler is given no reference to the panel, so the object has to carry the name it
        // looks for.
        var reminder = new SceneObject(Tut_PopUpHandler.ReminderPanel);
        w.Step();
        foreach (int state in new[] { TutorialEvents.LessonNotStarted, TutorialEvents.LessonAwaitsRelease })
        {
            TutorialEvents.expectingRelease = state;
            // Each use takes the charge, so it is given again on every pass; without one no weapon
            // would be launched and the check would prove nothing.
            ArdvaneCore<TutorialPlay>.bombWeaponNumber = 1;
            popups.UseBomb();
            Assert.Equal(state, TutorialEvents.expectingRelease);
        }
        // Weapons used outside the waiting state leave the reminder on the screen.
        Assert.True(reminder.activeSelf);
        TutorialEvents.expectingRelease = TutorialEvents.LessonAwaitsWeapon;
        ArdvaneCore<TutorialPlay>.laserWeaponNumber = 0;
        popups.UseLaser();   // no charge: no weapon, the lesson waits on
        Assert.Equal(TutorialEvents.LessonAwaitsWeapon, TutorialEvents.expectingRelease);
        ArdvaneCore<TutorialPlay>.laserWeaponNumber = 1;
        popups.UseLaser();
        Assert.Equal(TutorialEvents.LessonDone, TutorialEvents.expectingRelease);
        // The weapon that ends the lesson also takes the reminder away.
        Assert.False(reminder.activeSelf);
    }

    [Fact]
    public void WhileTheLessonWaitsForAWeaponPlayIsNotUncovered()
    {
        var (w, popups, plane) = Make<TutorialPlay, Tut_PopUpHandler, TutPlane>();
        // The plane starts covered, so a resume that works would turn this to false.
        plane.menuIsActive = true;
        TutorialEvents.expectingRelease = TutorialEvents.LessonAwaitsWeapon;
        popups.ResumeGame();
        // The check waits two steps, so that an uncovering that comes a little after the call
        // would be caught too.
        w.Step(2);
        Assert.True(plane.menuIsActive);
        TutorialEvents.expectingRelease = TutorialEvents.LessonDone;
        popups.ResumeGame();
        w.Step(2);
        Assert.False(plane.menuIsActive);
    }

    [Fact]
    public void TheTutorialsPauseLeavesThePlaneUncoveredAndItsGameOverLeavesTheTimeScale()
    {
        // The main game sets the contrast: its pause covers the plane, and its game over brings
        // the scale from 0.1 back to 1.
        var (_, main, mainPlane) = Make<MainPlay, PopUpHandler, Plane>();
        main.ShowPauseScreen();
        Assert.True(mainPlane.menuIsActive);
        Time.timeScale = 0.1f;
        main.ShowGameOverScreen();
        Assert.Equal(1f, Time.timeScale);

        var (_, tut, tutPlane) = Make<TutorialPlay, Tut_PopUpHandler, TutPlane>();
        tut.ShowPauseScreen();
        Assert.False(tutPlane.menuIsActive);
        Assert.Equal(PopUpType.Pause, PopUpHandlerCore<TutorialPlay>.popupType);
        Time.timeScale = 0.1f;
        tut.ShowGameOverScreen();
        Assert.Equal(0.1f, Time.timeScale);
        Assert.Equal(PopUpType.GameOver, PopUpHandlerCore<TutorialPlay>.popupType);
        // The tutorial's screen left 0.1 behind, so the test restores normal speed itself.
        Time.timeScale = 1f;
    }

    [Fact]
    public void RestartPlaysTheTutorialAgainFromTheBeginningOfItsScript()
    {
        var w = GameWorld.New();
        // The builder is registered with the scene because the restart loads it again and needs a
        // fresh plane and handler.
        w.Scenes.Add("TutorialLevel", 0, () =>
        {
            new SceneObject("ArdvaneGameplayHOLDER").AddComponent<TutPlaneStandIn>();   // no doors to close
            new SceneObject("Canvas").AddComponent<Tut_PopUpHandler>();
        });
        w.Scenes.Load("TutorialLevel");
        w.Step();
        // Each value is moved away from its starting one, so that the checks at the end can tell a
        // reset from a value that was never touched.
        TutorialEvents.timeCountStarted = true;
        TutorialEvents.tutorialNo = 6;
        TutorialEvents.expectingRelease = TutorialEvents.LessonDone;
        TutorialEvents.releasedFinger = true;
        LevelGeneratorCore<TutorialPlay>.terrainsPassed = 4;
        Tut_SetEnemyWave.waveCounter = 8;
        Tut_PopUpHandler.Instance.RestartGame();
        // 150 steps are two and a half seconds, time for the restart to go through.
        w.Step(150);
        // The scene's name is the same before and after, so it is the cleared values below that
        // show a new beginning.
        Assert.Equal("TutorialLevel", SceneManager.CurrentSceneName);
        Assert.False(TutorialEvents.timeCountStarted || TutorialEvents.releasedFinger);
        Assert.Equal((0, TutorialEvents.LessonNotStarted), (TutorialEvents.tutorialNo, TutorialEvents.expectingRelease));
        Assert.Equal(0, LevelGeneratorCore<TutorialPlay>.terrainsPassed);
        Assert.Equal(0, Tut_SetEnemyWave.waveCounter);
    }

    /// <summary>The planes with their per-frame work off (their timed calls made on waking).</summary>
    sealed class Plane : PlaneManager
    {
        public override void Start() { }
        public override void Update() { }
        public override void LateUpdate() { }
    }

    sealed class TutPlane : Tut_PlaneManager
    {
        public override void Start() { }
        public override void Update() { }
        public override void LateUpdate() { }
    }

    /// <summary>
    /// Brings a startarrow to the slow-time test; with its start-up off it does not load a health
    /// of its own over the one set there.
    /// </summary>
    sealed class QuietTutArdvane : Tut_Ardvane
    {
        public override void Awake() { }
        public override void Start() { }
        public override void Update() { }
    }
}
