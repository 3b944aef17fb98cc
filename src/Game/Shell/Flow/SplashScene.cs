using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The first scene's logic: counts the launch, chooses the tutorial until it is completed and the
/// main scene after, and fills the loading bar "ProgressBar" in twenty steps of 0.05 while the
/// start-up work (<see cref="ILoadingWork"/>: the sprites, the sounds) runs. A step is taken once the
/// work has reached it, several in one frame when the work is ahead, so the bar shows real progress
/// and the player waits no longer than the work takes (the splash shows for one frame when the work
/// is already done). The scene loads on the pass of the twentieth step, after its frame's wait
/// (single-precision sums of 0.05 reach 1.0000001 there, so there is no 21st).
/// </summary>
public class SplashScene : Behaviour
{
    /// <summary>The loading bar's scene object.</summary>
    public const string ProgressBarName = "ProgressBar";
    /// <summary>Steps of the bar.</summary>
    public const int Steps = 20;
    /// <summary>Fill added per step.</summary>
    public const float Step = 0.05f;

    /// <summary>The launch counter as written on this launch.</summary>
    public int appStartedNumber;
    /// <summary>Fill of the loading bar.</summary>
    public float progress;
    /// <summary>The bar's image, whose fill amount shows <see cref="progress"/>.</summary>
    public Image progressBar;
    /// <summary>"MainScene" or "TutorialLevel".</summary>
    public string sceneToLoad;

    /// <summary>Steps taken so far.</summary>
    public int StepsTaken { get; private set; }

    ILoadingWork work;

    /// <summary>The scene the splash leads to: the tutorial until it has been completed, then the main scene.</summary>
    public static string SceneAfter() => Store.HasKey(StoreKeys.TutorialCompleted) ? SceneFlow.Main : SceneFlow.Tutorial;

    public override void Start()
    {
        sceneToLoad = SceneAfter();
        progressBar = SceneObject.Find(ProgressBarName)?.GetComponent<Image>();
        appStartedNumber = Store.HasKey(StoreKeys.AppStartedNumber) ? Store.GetInt(StoreKeys.AppStartedNumber) + 1 : 1;
        Store.SetInt(StoreKeys.AppStartedNumber, appStartedNumber);
        work = World.Current.Services.Get<ILoadingWork>();
        World.Current.Log.Info($"splash: launch {appStartedNumber}; {sceneToLoad} follows");
        StartCoroutine(LoadScene());
    }

    /// <summary>True when the work has reached step <paramref name="step"/> (1 to 20).</summary>
    bool WorkReached(int step) => work == null || work.Fraction >= step / (float)Steps;

    /// <summary>Fills the bar as the work goes, then loads <see cref="sceneToLoad"/>.</summary>
    public IEnumerator LoadScene()
    {
        // The frame the splash started in is drawn before the next scene loads, so it shows at least once.
        int first = Time.frameCount;
        while (true)
        {
            while (progress < 1f && WorkReached(StepsTaken + 1))
            {
                progress += Step;
                StepsTaken++;
                if (progressBar != null) progressBar.fillAmount = progress;
            }
            if (progress >= 1f && Time.frameCount != first) break;
            yield return null;
        }
        var next = SceneFlow.Resolve(sceneToLoad);
        World.Current.Log.Info($"splash: done after {Time.timeSinceLevelLoad:0.000} s; loading {next}");
        if (next != null) SceneManager.LoadScene(next);
    }
}
