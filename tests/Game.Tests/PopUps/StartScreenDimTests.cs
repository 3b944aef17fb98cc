using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class StartScreenDimTests
{
    static float Dim(PopUpStage s) => s.Handler.slowTimeMenu.GetComponent<Image>().drawColor.a;

    // After "Main menu", "Play again" or --stage N the stage opens on the slow-time screen, and its
    // dim once darkened the start screen until the first touch.
    [Fact]
    public void TheStartScreenOfARestartedRunIsClearAndSlowTimeInPlayIsDimmed()
    {
        var s = new PopUpStage();
        LevelGenerator.checkpoint = true;   // a run started (or started again) from a menu
        s.Load();
        Assert.Same(s.Handler.slowTimeMenu, s.Handler.menuMngr.CurrentMenu);
        Assert.Equal(0f, Dim(s));

        s.input.Press(s.w.Time.frameCount + 1, PlaneScene.StartCirclePixel.X, PlaneScene.StartCirclePixel.Y);
        s.w.Step(60);                        // play begins; after half a second slow time is possible
        Assert.Equal(0f, Dim(s));
        s.input.Release(s.w.Time.frameCount + 1);
        s.w.Step(20);
        Assert.True(s.Handler.slowTimeMenu.IsOpen);
        Assert.InRange(Dim(s), SlowTimeDim.DimAlpha - 0.01f, SlowTimeDim.DimAlpha + 0.01f);
    }
}
