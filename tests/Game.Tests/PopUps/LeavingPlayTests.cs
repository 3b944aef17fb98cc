/*
 * Checks what happens between asking to leave or restart a run and the next scene being loaded.
 * Playing prepares a stage without ads, with or without a registered "MainScene", and the tests
 * count frames and entries in Scenes.Visited to see when the load comes. The load follows about
 * two seconds after the request, while the doors close, so state is checked both during that wait
 * and after it.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class LeavingPlayTests
{
    static PopUpStage Playing(bool withMainScene)
    {
        var s = new PopUpStage(withAds: false);
        if (withMainScene) s.w.Scenes.Add("MainScene", 0, () => new SceneObject("MainMenuRoot"));
        // The PopUpStage constructor resets the statics, so these values are set after it and
        // before Load builds the scene.
        Ardvane.health = Ardvane.healthStart = 1000;
        LevelGenerator.checkpoint = false;
        LevelGenerator.currentStage = 3;
        s.Load();
        return s;
    }

    [Fact]
    public void RestartPlaysTheSameStageAgainFromItsStartCircleKeepingStarsAndCharges()
    {
        var s = Playing(false);
        Ardvane.score = 1234; Ardvane.numberOfKills = 1; Ardvane.stars = 77; Ardvane.bombWeaponNumber = 2;
        LevelGenerator.terrainsPassed = 9; MoveBg.hasBridge = true;
        s.Handler.ShowPauseScreen();
        s.w.Step(10);
        s.Tap(s.Named("ButtonRestart"));
        // Counted after Tap, which has itself run 15 frames; the load is still ahead, so the count
        // is the one before the restart.
        int loads = s.w.Scenes.Visited.Count;
        s.Handler.RestartGame();                       // a second press starts nothing more
        s.w.Step(10);
        Assert.Equal(loads, s.w.Scenes.Visited.Count);   // the doors are still closing
        var doors = s.Plane.transform.Find("LoadingHolder 1").GetChild(0).gameObject;
        Assert.True(doors.GetComponent<Animation>().IsPlaying("LoadingArrival2New"));
        s.w.Step(130);
        Assert.Equal(loads + 1, s.w.Scenes.Visited.Count);
        Assert.Equal(1f, s.w.Time.timeScale);
        Assert.Equal(0, Ardvane.score);
        Assert.Equal(0, Ardvane.numberOfKills);
        Assert.Equal(0, LevelGenerator.terrainsPassed);
        Assert.False(MoveBg.hasBridge);
        Assert.True(LevelGenerator.checkpoint);
        Assert.False(PopUpHandler.gameStarted);
        Assert.Equal(3, LevelGenerator.currentStage);
        // Stars come first and bombs last. The second place, the best score, stays 0: the 1234
        // points of the abandoned run are dropped, not recorded.
        Assert.Equal(new[] { 77, 0, 0, 0, 0, 2 }, SavedProgress.ReadWallet());
    }

    [Fact]
    public void RestartReloadsTheLoadedStageScene()
    {
        var s = Playing(false);
        s.Handler.ShowGameOverScreen();
        var before = s.w.Scenes.Visited.Count;
        s.Handler.RestartGame();
        // No load after 115 frames and one after 125 put it close to two seconds, or 120 frames.
        s.w.Step(115);
        Assert.Equal(before, s.w.Scenes.Visited.Count);
        s.w.Step(10);
        Assert.Equal(before + 1, s.w.Scenes.Visited.Count);
        Assert.Equal("Woods", s.w.Scenes.CurrentName);
    }

    [Fact]
    public void WithoutTheMainSceneLeavingReturnsToTheStartCircle()
    {
        var s = Playing(false);
        Ardvane.stars = 31;
        s.Handler.LoadMainScene();
        s.w.Step(125);
        // With no "MainScene" registered, the stage is loaded again and checkpoint, set to false
        // in Playing, turns true.
        Assert.Equal("Woods", s.w.Scenes.CurrentName);
        Assert.True(LevelGenerator.checkpoint);
        Assert.Equal(PopUpType.ConfirmationMessage, PopUpHandler.popupType);
        Assert.Equal(31, Store.GetInt("Stars"));
    }

    [Fact]
    public void WithTheMainSceneLeavingLoadsIt()
    {
        var s = Playing(true);
        Ardvane.stars = 31;
        s.Handler.LoadMainScene();
        // Frame 60 falls within the wait, before the load that the next 65 frames reach.
        s.w.Step(60);
        Assert.False(s.Plane.GetComponent<Collider2D>().enabled);   // nothing can hit the plane while the doors close
        s.w.Step(65);
        Assert.Equal("MainScene", s.w.Scenes.CurrentName);
        Assert.Equal(PopUpType.ConfirmationMessage, PopUpHandler.popupType);
        Assert.Equal(1f, s.w.Time.timeScale);
    }
}
