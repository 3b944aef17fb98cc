using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class SplashTests
{
    sealed class Work : ILoadingWork
    {
        public float Done;
        public float Fraction => Done;
    }

    [Fact]
    public void EachLaunchCountsOnceAndTheSplashLeadsToTheTutorialUntilTheMainSceneHasBeenReached()
    {
        string dir = Directory.CreateTempSubdirectory("splash").FullName;
        try
        {
            for (int launch = 1; launch <= 3; launch++)
            {
                var s = new ShellWorld(dir);
                s.Load(SceneFlow.Splash);
                Assert.True(s.UntilSceneChanges() > 0);
                // The first launch flies the tutorial; a player who quits it there flies it again.
                // The main scene's shop marks it done, so from then on the splash goes to the main scene.
                Assert.Equal(launch <= 2 ? SceneFlow.Tutorial : SceneFlow.Main, s.Scene);
                Assert.Equal(launch, s.W.Store.GetInt(StoreKeys.AppStartedNumber));
                if (launch == 2)
                {
                    s.Load(SceneFlow.Main);
                    s.W.Step();
                }
                s.W.NotifyQuit();
                s.W.Store.Save();
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void AfterTheTutorialTheSplashChoosesTheMainSceneItself()
    {
        var s = new ShellWorld(before: w => w.Store.SetInt(StoreKeys.TutorialCompleted, 1));
        s.Load(SceneFlow.Splash);
        s.UntilSceneChanges();
        Assert.Equal(SceneFlow.Main, s.Scene);
        Assert.False(s.W.Log.Saw("there is no TutorialLevel"));
    }

    static SplashScene Splash(ShellWorld s) => s.W.FindObjectOfType<SplashScene>();

    [Fact]
    public void TheBarFollowsTheWorkInTwentyStepsAndTheSceneLoadsOnThePassAfterTheTwentieth()
    {
        var work = new Work();
        var s = new ShellWorld(before: w => w.Services.Set<ILoadingWork>(work));
        s.Load(SceneFlow.Splash);
        s.Steps(5);
        var splash = Splash(s);
        var bar = SceneObject.Find(SplashScene.ProgressBarName).GetComponent<Image>();
        Assert.Equal(0, splash.StepsTaken);
        Assert.Equal(0f, bar.fillAmount);

        work.Done = 0.5f;             // the work is half done: the bar catches up at once
        s.W.Step();
        Assert.Equal(10, splash.StepsTaken);
        Assert.Equal(splash.progress, bar.fillAmount);

        work.Done = 0.95f;
        s.W.Step();
        Assert.Equal(19, splash.StepsTaken);
        Assert.Equal(SceneFlow.Splash, s.Scene);
        work.Done = 1f;
        s.W.Step();                                 // the twentieth step, and the load at the end of its pass
        Assert.Equal(SplashScene.Steps, splash.StepsTaken);
        float sum = 0f;
        for (int i = 0; i < 20; i++) sum += 0.05f;
        Assert.Equal(sum, splash.progress);       // 1.0000001: no 21st step is due
        Assert.True(splash.progress > 1f);
        Assert.Equal(SceneFlow.Tutorial, s.Scene);
    }

    [Fact]
    public void WithTheWorkDoneTheSplashShowsOneFrameAndLeavesInTheNext()
    {
        var s = new ShellWorld();
        s.Load(SceneFlow.Splash);
        Assert.Equal(2, s.UntilSceneChanges());
    }
}
