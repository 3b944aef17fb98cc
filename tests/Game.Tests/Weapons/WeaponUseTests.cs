/*
 * Follows a weapon charge from the tap that spends it to the moment the plane is back to normal.
 * InSlowTime starts a scene, grants charges and lifts the finger until time runs at a tenth.
 * TapUse then presses the use button of one row, and the tests step frames while watching the
 * plane's weapon fields. InSlowTime must come first, since TapUse looks for the button on the
 * screen it opens.
 */
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>Super weapons used the way a player does: lift the finger, then tap a use button on the slow-time screen.</summary>
[Collection("Game")]
public class WeaponUseTests
{
    static PlaneScene InSlowTime(Action charges)
    {
        var s = new PlaneScene(PlaneScene.All(2));
        s.PlayPastStart();
        // Charges are granted after the scene has started but before the finger is lifted, so they
        // are there when the slow-time screen opens.
        charges();
        s.Press(new Vector2(270f, 300f));
        s.Release();
        s.w.Step(5);
        Assert.Equal(0.1f, Time.timeScale);
        return s;
    }

    static void TapUse(PlaneScene s, string row)
    {
        var canvas = SceneObject.Find("Canvas").transform;
        var use = canvas.FindDeep(row).Find("AnimationHolder/ButtonUse");
        var rect = use.gameObject.GetComponent<UiRect>();
        // The tap lands where the button really is on the screen, so the layout and the hit test
        // take part as well.
        var p = rect.canvas.WorldToScreen(use.position);
        // The tap is booked for the coming frame, so the world has to be stepped before it can
        // act.
        s.input.Tap(s.Frame + 1, p.X, p.Y, 1);
        s.w.Step(2);
    }

    [Theory]
    [InlineData("PowerUpLaserHolder", 2.5f + 0.6f + 0.25f, false)]
    [InlineData("PowerUpTeslaHolder", 2.3f + 0.25f, false)]
    [InlineData("PowerUpBladesHolder", 3.7f + 1.5f + 0.25f, true)]
    [InlineData("PowerUpBombHolder", 1.0f + 0.25f, false)]
    public void AChargeUsedFromTheSlowTimeScreenRunsTheWeaponForItsTime(string row, float seconds, bool gunsFire)
    {
        var s = InSlowTime(() => Ardvane.laserWeaponNumber = Ardvane.teslaWeaponNumber = Ardvane.bladesWeaponNumber = Ardvane.bombWeaponNumber = 1);
        TapUse(s, row);
        Assert.Equal(1f, Time.timeScale);                     // back to normal time at once
        Assert.Equal(PopUpType.Playing, PopUpHandler.popupType);
        // Four charges were granted and one is spent, so the sum less 3 is zero.
        Assert.Equal(0, Ardvane.laserWeaponNumber + Ardvane.teslaWeaponNumber + Ardvane.bladesWeaponNumber + Ardvane.bombWeaponNumber - 3);
        var weapon = s.plane.activeWeapon;
        Assert.NotNull(weapon);
        Assert.True(weapon.activeSelf);
        Assert.Equal(gunsFire, s.plane.isShooting);
        Assert.Equal(1, s.plane.dontSlowTime);

        // For the bomb, 1.25 s is 75 frames: it must still run 67 frames after the tap's own two,
        // and be over 12 frames later.
        s.w.Step((int)(seconds * 60f) - 8);
        Assert.True(weapon.activeSelf);
        Assert.Equal(1, s.plane.dontSlowTime);
        s.w.Step(12);
        Assert.False(weapon.activeSelf);
        Assert.Null(s.plane.activeWeapon);
        Assert.Equal(0, s.plane.dontSlowTime);
        Assert.True(s.plane.isShooting);
    }

    [Fact]
    public void TheLaserBeamRetractsAfterItsTimeAndIsWholeAgainNextLaunch()
    {
        var s = InSlowTime(() => Ardvane.laserWeaponNumber = 2);
        TapUse(s, "PowerUpLaserHolder");
        var beam = s.plane.weaponLaser.transform.GetChild(0);
        s.w.Step(60);
        Assert.Equal(1f, beam.localScale.Y, 3);
        // One second has already been stepped, hence the subtraction. A duration of 2.5 s would
        // give 90 more frames, plus 10 to get into the retraction.
        s.w.Step((int)((Ardvane.laserDuration - 1f) * 60f) + 10);   // the retraction has begun
        Assert.True(beam.localScale.Y < 1f);
        s.w.Step(60);
        Assert.False(s.plane.weaponLaser.activeSelf);
        // The last run left the beam retracted, so full length after 30 frames shows that a launch
        // does not carry on from there.
        s.plane.StartLaser();
        s.w.Step(30);
        Assert.Equal(1f, beam.localScale.Y, 3);
    }

    [Fact]
    public void TheBombGoesOffAtThePlaneAndShakesTheCamera()
    {
        var s = InSlowTime(() => Ardvane.bombWeaponNumber = 1);
        TapUse(s, "PowerUpBombHolder");
        var bomb = s.plane.weaponBomb.transform;
        Assert.Equal(s.frame.plane.transform.position.X, bomb.position.X, 3);
        Assert.Equal(s.frame.plane.transform.position.Y, bomb.position.Y, 3);
        Assert.True(s.frame.mainCamera.gameObject.GetComponent<Animation>().isPlaying);
    }
}
