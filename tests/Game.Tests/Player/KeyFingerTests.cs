using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// Playing without a mouse: Space (or the pad's A) is the finger, the arrows or the stick move it,
/// letting go enters slow time, and the number keys fire the super weapons there, all through the
/// same press, drag and release the game sees from a hand.
/// </summary>
[Collection("Game")]
public class KeyFingerTests
{
    [Fact]
    public void Space_starts_the_run_the_arrows_steer_and_letting_go_slows_time()
    {
        var s = new PopUpStage().Load();
        var plane = s.Plane;
        Assert.False(plane.gameActive);

        // Space goes down on the start circle: the run begins.
        int f = s.w.Time.frameCount + 1;
        s.input.FingerKey(f, true);
        s.w.Step(120);
        Assert.True(plane.gameActive);
        Assert.Equal(1f, Time.timeScale);

        // Right for a second, then left for longer: the plane follows, within the play field.
        float x0 = plane.transform.position.X;
        f = s.w.Time.frameCount + 1;
        s.input.Steer(f, 1f, 0f);
        s.w.Step(60);
        float right = plane.transform.position.X;
        Assert.True(right > x0 + 3f, $"moved right from {x0} to {right}");
        s.input.Steer(s.w.Time.frameCount + 1, -1f, 0f);
        s.w.Step(400);
        float left = plane.transform.position.X;
        Assert.True(left < x0 - 3f, $"moved left from {x0} to {left}");
        Assert.True(left >= plane.planeBoundsLeft - 0.01f, "the plane left the play field");

        // Letting go is lifting the finger: slow time.
        f = s.w.Time.frameCount + 1;
        s.input.Steer(f, 0f, 0f).FingerKey(f, false);
        s.w.Step(5);
        Assert.Equal(PlaneManager.SlowTimeScale, Time.timeScale);
    }

    [Theory]
    [InlineData(1, PopUpHandler.Weapon.Laser)]
    [InlineData(2, PopUpHandler.Weapon.Tesla)]
    [InlineData(3, PopUpHandler.Weapon.Blades)]
    [InlineData(4, PopUpHandler.Weapon.Bomb)]
    public void A_number_key_in_slow_time_fires_its_row_s_weapon(int key, PopUpHandler.Weapon weapon)
    {
        // The stage reads the plane's levels from the store as it loads: the weapons are bought after.
        var s = new PopUpStage().Load();
        Ardvane.laserLvl = Ardvane.teslaLvl = Ardvane.bladesLvl = Ardvane.bombLvl = 1;
        int f = s.w.Time.frameCount + 1;
        s.input.FingerKey(f, true);
        s.w.Step(90);
        Ardvane.laserWeaponNumber = Ardvane.teslaWeaponNumber = Ardvane.bladesWeaponNumber = Ardvane.bombWeaponNumber = 2;
        f = s.w.Time.frameCount + 1;
        s.input.FingerKey(f, false);
        s.w.Step(30);
        Assert.Equal(PlaneManager.SlowTimeScale, Time.timeScale);
        var row = s.Named(PandaSky.Game.Content.SlowTimePanel.Rows[key - 1].holder);
        var ub = row.transform.Find(PandaSky.Game.Content.SlowTimePanel.UseButtonPath).gameObject;
        Assert.True(ub.activeInHierarchy, $"the use button is shown: row {row.activeSelf} use {ub.activeSelf} underway {s.Handler.RunUnderway} type {PopUpHandler.popupType} menuopen {s.Named("SlowTimeScreen").activeInHierarchy} active {s.Plane.gameActive}");

        s.input.TapSlot(s.w.Time.frameCount + 1, key);
        s.w.Step(10);
        Assert.Equal(1, ChargesOf(weapon));
        Assert.Equal(1f, Time.timeScale);
        int others = 0;
        for (var w = PopUpHandler.Weapon.Tesla; w <= PopUpHandler.Weapon.Bomb; w++) if (w != weapon) others += ChargesOf(w);
        Assert.Equal(6, others);
    }

    static int ChargesOf(PopUpHandler.Weapon w) => w switch
    {
        PopUpHandler.Weapon.Tesla => Ardvane.teslaWeaponNumber,
        PopUpHandler.Weapon.Laser => Ardvane.laserWeaponNumber,
        PopUpHandler.Weapon.Blades => Ardvane.bladesWeaponNumber,
        _ => Ardvane.bombWeaponNumber,
    };
}
