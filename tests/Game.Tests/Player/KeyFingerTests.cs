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
}
