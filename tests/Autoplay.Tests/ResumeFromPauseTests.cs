using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Autoplay.Tests;

public class ResumeFromPauseTests
{
    [Fact]
    public void After_an_app_pause_in_the_middle_of_play_a_touch_brings_normal_time_back()
    {
        var world = PanelReachTests.RealWoods();
        var finger = new LiveInput();
        finger.state = new InputFrame { pointerDown = true, pointer = world.Input.PointerPosition };
        world.Input.Source = finger;
        var plane = PlaneManager.Instance;
        plane.dontSlowTime = 1;                   // as while a super weapon is out: lifting the finger does not slow time

        world.NotifyPause(true);                  // the app goes to the background: the pause screen
        world.Step(5);
        Assert.Equal(0f, world.Time.timeScale);
        world.NotifyPause(false);
        PopUpHandler.Instance.ResumeGameFromPause();
        world.Step(5);
        Assert.Equal(0.1f, world.Time.timeScale);

        finger.state.pointerDown = false;          // the finger comes up…
        world.Step(10);
        plane.dontSlowTime = 0;                   // …the weapon is over…
        finger.state.pointerDown = true;           // …and the player touches to fly on
        world.Step(30);
        Assert.Equal(1f, world.Time.timeScale);
    }
}
