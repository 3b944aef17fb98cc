/*
 * Checks how touches become flight and time control: starting at the circle, steering in finger
 * and parallel mode, banking, and entering or leaving slow time. Each test builds a PlaneScene,
 * usually calls PlayPastStart to get beyond the opening lock on slow time, then scripts presses,
 * moves and lifts and reads the plane, Time.timeScale and the static control type. Several
 * conditions can keep a lift from slowing time, among them dontSlowTime being above 0 and the
 * plane having no health left. The steering mode comes from the store when the scene is built, so
 * it has to be stored in the before callback.
 */
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class PlaneControlTests
{
    [Fact]
    public void TheSceneStartsWaitingAtTheCircleAndATapStartsPlay()
    {
        var s = new PlaneScene();
        Assert.False(s.plane.gameActive);
        Assert.Equal(1, s.plane.dontSlowTime);
        Assert.False(s.plane.isShooting);
        s.TapStart();
        Assert.True(s.plane.gameActive);
        Assert.True(s.plane.isShooting);
        Assert.True(GameManager.canMove);
        Assert.Equal(PopUpType.Playing, PopUpHandler.popupType);
        // The lock outlives the tap by half a second: still 1 right after the start, 0 once 31
        // more frames have run.
        Assert.Equal(1, s.plane.dontSlowTime);
        s.w.Step(31);
        Assert.Equal(0, s.plane.dontSlowTime);
        s.w.Step(100);
        Assert.Null(SceneObject.Find("StartCircleHolder"));
        Assert.Null(SceneObject.Find("ShopAndClouds"));
    }

    [Fact]
    public void InFingerModeThePlaneEasesToFourAndThreeQuartersAboveTheFingerInsideTheField()
    {
        var s = new PlaneScene();
        s.PlayPastStart();
        GameManager.canMove = false;                          // a still view, so the plane settles on the finger
        // Both limits are saved and then set to the rig's own X, which leaves the camera no room
        // to pan; the side-limit check further down puts them back.
        var (min, max) = (s.plane.cameraMin, s.plane.cameraMax);
        s.plane.cameraMin = s.plane.cameraMax = s.frame.rig.transform.position.X;
        s.Press(s.PixelAt(new Vector2(3f, -2f)));
        // The plane eases towards its target, so the same point is held for 120 frames until the
        // remaining distance drops below the tolerance.
        for (int i = 0; i < 120; i++) s.Move(s.PixelAt(new Vector2(3f, -2f)));
        var p = s.frame.plane.transform.position;
        var finger = s.frame.mainCamera.ScreenToWorldPoint(Input.pointerPosition);
        Assert.Equal(finger.X, p.X, 2);
        Assert.Equal(finger.Y + PlaneManager.FingerLead, p.Y, 2);

        // The very bottom of the screen: the plane still flies 4.75 above the finger.
        for (int i = 0; i < 120; i++) s.Move(new Vector2(270f, 0f));
        // The view's lower edge is 16 below the rig, so the plane settles at −16 + 4.75 = −11.25.
        Assert.Equal(-16f + PlaneManager.FingerLead, s.PlaneOnRig.Y, 2);
        // The top of the screen: the plane stops at the field's upper edge.
        for (int i = 0; i < 120; i++) s.Move(new Vector2(270f, 959f));
        Assert.Equal(s.plane.boundUp, s.frame.plane.transform.position.Y, 2);
        // Far to the side, the camera panning after it: the plane stops at its side limit.
        (s.plane.cameraMin, s.plane.cameraMax) = (min, max);
        // Takes 400 frames rather than 120 because the camera has to pan all the way before the
        // finger's world position reaches past the limit.
        for (int i = 0; i < 400; i++) s.Move(new Vector2(539f, 500f));
        Assert.Equal(s.plane.planeBoundsRight, s.frame.plane.transform.position.X, 2);
    }

    [Fact]
    public void TheFieldLimitsFollowFromTheBoundsAndTheCamera()
    {
        var s = new PlaneScene();
        // The aspect is 0.5625, so the camera stops at −14 + 9 = −5 and 5, and the plane at −14 +
        // 2.25 = −11.75 and 11.75.
        float a = 540f / 960f;
        Assert.Equal(-14f + 16f * a, s.plane.cameraMin, 3);
        Assert.Equal(14f - 16f * a, s.plane.cameraMax, 3);
        Assert.Equal(-14f + 4f * a, s.plane.planeBoundsLeft, 3);
        Assert.Equal(14f - 4f * a, s.plane.planeBoundsRight, 3);
    }

    [Fact]
    public void InParallelModeATenthOfTheScreenHeightMovesThePlaneFourAndAHalfUnits()
    {
        var s = new PlaneScene(before: () => Store.SetInt("ControlType", 2));
        Assert.Equal(ControlType.Parallel, PlaneManager.controlType);
        s.PlayPastStart();
        var start = new Vector2(200f, 300f);
        s.Press(start);
        // A move on the spot settles the reference point, so the step measured next contains
        // nothing but the 96 pixels.
        s.Move(start);
        var before = s.PlaneOnRig;
        s.Move(start + new Vector2(96f, 96f));
        var moved = s.PlaneOnRig - before;
        // 96 of 960 pixels at 45 units per screen height are 4.5 units; sideways a factor of 0.97
        // leaves 4.365.
        Assert.Equal(4.5f * 0.97f, moved.X, 2);
        Assert.Equal(4.5f, moved.Y, 2);
    }

    // A damaged store once left the plane in a mode neither steering branch knows: it never moved.
    [Theory]
    [InlineData(7)]
    [InlineData(0)]
    [InlineData(-2)]
    public void AStoredSteeringModeThatIsNeitherOneNorTwoSteersByTheFinger(int stored)
    {
        // Set to the other mode first, so the test fails if an unknown stored value merely leaves
        // the static as it was.
        PlaneManager.controlType = ControlType.Parallel;
        var s = new PlaneScene(before: () => Store.SetInt("ControlType", stored));
        Assert.Equal(ControlType.Finger, PlaneManager.controlType);
        s.PlayPastStart();
        var before = s.PlaneOnRig;
        s.Press(new Vector2(400f, 500f));
        for (int i = 0; i < 30; i++) s.Move(new Vector2(400f, 500f));
        Assert.True(Vector3.Distance(before, s.PlaneOnRig) > 3f);
        // The settings component starts up while the bad value is still stored, and it must not
        // bring that value back into play.
        new SceneObject("Settings").AddComponent<PlaneControlSettings>();
        s.w.Step();
        Assert.Equal(ControlType.Finger, PlaneManager.controlType);
    }

    /// <summary>
    /// 300 pixels are 300 / 960 × 45 = 14.06 units, far beyond what the limit allows. 325 is 35
    /// degrees the other way, since negative angles read back as 360 minus their size. Note that a
    /// drag right ends at +35 here, while the small one in the next test leans negative, so the
    /// sign cannot be carried over from one case to the other.
    /// </summary>
    [Theory]
    [InlineData(300f, 35f)]
    [InlineData(-300f, 325f)]
    public void TheBankIsCutAtThirtyFiveDegreesEitherWay(float dx, float expected)
    {
        var s = new PlaneScene(before: () => Store.SetInt("ControlType", 2));
        s.PlayPastStart();
        s.Press(new Vector2(270f, 300f));
        s.Move(new Vector2(270f + dx, 300f));
        Assert.Equal(expected, s.plane.planeChild.eulerAngles.Y, 1);
    }

    [Fact]
    public void ABankWithinTheLimitIsTheBlendOfTheOldAndTheNewLean()
    {
        var s = new PlaneScene(before: () => Store.SetInt("ControlType", 2));
        s.PlayPastStart();
        s.Press(new Vector2(270f, 300f));
        s.Move(new Vector2(274f, 300f));      // offsetX = 4/960*45 = 0.1875 → lean −8.4375°, half of it after one blend
        Assert.Equal(360f - 8.4375f / 2f, s.plane.planeChild.eulerAngles.Y, 1);
    }

    [Fact]
    public void LiftingTheFingerInTheFirstHalfSecondDoesNotSlowTimeLaterItDoes()
    {
        var s = new PlaneScene();
        // Uses TapStart, not PlayPastStart, because the first lift has to fall inside the opening
        // lock; the 40 frames below then outlast its half second.
        s.TapStart();
        s.Press(new Vector2(270f, 300f));
        s.Release();
        Assert.Equal(1f, Time.timeScale);
        s.w.Step(40);
        s.Press(new Vector2(270f, 300f));
        s.Release();
        Assert.Equal(0.1f, Time.timeScale);
        Assert.False(s.plane.normalTime);
        // The plane and the interface each keep their own normalTime flag, and the two have to
        // change together.
        Assert.False(Interface.Instance.normalTime);
    }

    [Fact]
    public void AShortTapInSlowTimeDoesNotResumeAHoldOfATenthOfARealSecondDoes()
    {
        var s = new PlaneScene();
        s.PlayPastStart();
        s.Press(new Vector2(270f, 300f));
        s.Release();
        Assert.Equal(0.1f, Time.timeScale);

        s.Press(new Vector2(270f, 300f));     // 0.1 × 1/60 scaled seconds per frame: 0.01 needs 6 frames
        // With the frame of the press this is about half the hold, so the lift cancels it.
        s.w.Step(2);
        s.Release();
        Assert.Equal(0.1f, Time.timeScale);

        s.Press(new Vector2(270f, 300f));
        s.w.Step(8);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(s.plane.normalTime);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void APressInSlowTimeResumesOnTheFrameItsHoldEndsAndALiftJustBeforeCancelsIt(int heldFrames, bool resumes)
    {
        var s = new PlaneScene();
        s.PlayPastStart();
        s.Press(new Vector2(270f, 300f));
        s.Release();
        Assert.Equal(0.1f, Time.timeScale);
        s.Press(new Vector2(270f, 300f));                  // the frame of the press: the hold starts
        // The frame of the press is the first held frame, so one less is stepped here. In both
        // rows time must still be slow at this point.
        s.w.Step(heldFrames - 1);
        Assert.Equal(0.1f, Time.timeScale);
        if (resumes)
        {
            s.w.Step();                                    // 6 frames of 0.1/60 scaled seconds: the 0.01 hold
            Assert.Equal(1f, Time.timeScale);
            Assert.True(s.plane.normalTime);
            Assert.Equal(PopUpType.Playing, PopUpHandler.popupType);
            return;
        }
        s.Release();                                       // lifted on the hold's last frame
        // Ten times the length of the hold: a resume that was still pending despite the lift would
        // have happened by now.
        s.w.Step(60);
        Assert.Equal(0.1f, Time.timeScale);
        Assert.False(s.plane.normalTime);
    }

    [Fact]
    public void LiftingTheFingerWhileTheLaserIsActiveDoesNotSlowTimeUntilItHasEnded()
    {
        var s = new PlaneScene();
        s.PlayPastStart();
        var laser = new SceneObject("WeaponLaser");
        laser.SetActive(false);
        // A bare inactive object serves as the weapon, so its activeSelf shows directly when the
        // plane switches the beam on and off.
        s.plane.weaponLaser = laser;
        s.plane.StartLaser();
        Assert.True(laser.activeSelf);
        Assert.False(s.plane.isShooting);
        s.Press(new Vector2(270f, 300f));
        s.Release();
        Assert.Equal(1f, Time.timeScale);
        // laser time 2.5 s, then 0.6 s for the beam to retract and 0.25 s more
        s.w.Step((int)((Ardvane.laserDuration + 0.6f + 0.25f) * 60f) + 2);
        // 2.5 + 0.6 + 0.25 = 3.35 seconds are about 201 frames, and the two extra absorb rounding.
        Assert.False(laser.activeSelf);
        // The laser must give back its hold on dontSlowTime; if it stayed above 0, lifting the
        // finger could not slow time for the rest of the run.
        Assert.Equal(0, s.plane.dontSlowTime);
        Assert.True(s.plane.isShooting);
        s.Press(new Vector2(270f, 300f));
        s.Release();
        Assert.Equal(0.1f, Time.timeScale);
    }

    [Fact]
    public void WithNoHealthLeftTheFingerLiftShowsNoSlowTimeScreenButTheGunsAreOff()
    {
        var s = new PlaneScene();
        s.PlayPastStart();
        // More than the 4000 that health and armor add up to at level 10, so nothing is left at
        // any level.
        s.state.TakeDamage(5000);
        Assert.False(s.plane.isShooting);
        s.Press(new Vector2(270f, 300f));
        s.Release();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheBackKeyDuringTheBossDialogueDoesNothingAndInPlayItPauses()
    {
        var s = new PlaneScene();
        s.PlayPastStart();
        s.plane.bossTimePart = true;
        // The key is scripted for the coming frame and a single step follows, so the game sees it
        // once.
        s.input.Back(s.Frame + 1);
        s.w.Step();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(s.plane.menuIsActive);
        s.plane.bossTimePart = false;
        s.input.Back(s.Frame + 1);
        s.w.Step();
        Assert.Equal(0f, Time.timeScale);
        Assert.True(s.plane.menuIsActive);
    }

    [Fact]
    public void AModeChosenOnThePauseMenuIsNotStoredTheSettingsChoiceIs()
    {
        var s = new PlaneScene();
        var target = s.frame.guiCamera.WorldToScreenPoint(SceneObject.Find("ControlsType2").transform.position);
        var marker = s.frame.ui.transform.Find("MenuHolder/Menu/ControlsSelection");
        ((Interface)s.frame.ui).PauseGame();
        s.w.Step(30);
        // Worked out again after the menu has had 30 frames to settle, so that the press lands
        // where the button is now.
        target = s.frame.guiCamera.WorldToScreenPoint(SceneObject.Find("ControlsType2").transform.position);
        s.Press(target.XY());
        s.Release();
        Assert.Equal(ControlType.Parallel, PlaneManager.controlType);
        Assert.Equal(new Vector3(0.25f, 0f, -0.1f), marker.localPosition);
        // The pause menu changes just the static control type, so a later load from the store
        // would not see this choice; the settings component below writes both.
        Assert.False(Store.HasKey("ControlType"));

        var settings = new SceneObject("Settings").AddComponent<PlaneControlSettings>();
        settings.ActivateFingerControl();
        Assert.Equal(1, Store.GetInt("ControlType"));
        Assert.Equal(ControlType.Finger, PlaneManager.controlType);
    }
}
