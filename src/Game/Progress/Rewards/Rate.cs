using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The rating prompt of the main scene: after 666 launches since the last prompt, and only until
/// the player has rated or declined once, it asks for one to five stars; four or five open the
/// app's store page (its address is a setting). The prompt is the component's first child.
/// </summary>
public partial class Rate : Behaviour
{
    /// <summary>Launches after which the prompt shows (the counter must be above this).</summary>
    public const int LaunchesBeforePrompt = 665;

    public int appStartedNumber;
    public int alreadyRated;
    /// <summary>A rating was chosen on this screen; later choices are ignored.</summary>
    public bool rateClicked;
    /// <summary>True while the prompt is shown.</summary>
    public bool promptShown;
    /// <summary>Whether the last rating sent the player to the store page (for the log and the tests).</summary>
    public bool storePageOpened;

    /// <summary>The panel the prompt shows on.</summary>
    public Menu panel;

    bool openPanel;
    const float StarsSeconds = 0.5f;

    public override void Start()
    {
        if (Store.HasKey(StoreKeys.AlreadyRated)) return;
        appStartedNumber = Store.GetInt(StoreKeys.AppStartedNumber);
        if (appStartedNumber > LaunchesBeforePrompt)
        {
            Store.SetInt(StoreKeys.AppStartedNumber, 0);
            Store.Save();
            ShowRateMenu();
        }
    }

    public override void Update()
    {
        // A day's reward shown at the same start goes first; the prompt follows once it is taken.
        if (openPanel && !DailyRewards.dayPanelPending && MainScenePanelSwitch.MainMenuIsCurrent())
        {
            openPanel = false;
            Prompt?.Play("DailyRewardArrival");
            MainScenePanelSwitch.Open(panel);
        }
    }

    Animation Prompt => transform.childCount > 0 ? transform.GetChild(0).GetComponent<Animation>() : null;

    /// <summary>Brings the prompt in.</summary>
    public void ShowRateMenu()
    {
        promptShown = true;
        openPanel = true;
    }

    /// <summary>Takes the prompt out and goes back to the main menu (whose switch plays the click).</summary>
    public void HideRateMenu()
    {
        promptShown = false;
        Prompt?.Play("DailyRewardDeparting");
        MainScenePanelSwitch.BackToMainMenu(panel);
    }

    /// <summary>A star button: the first choice counts; it is remembered so the prompt never comes back.</summary>
    public void RateClicked(int number)
    {
        if (rateClicked) return;
        MarkRated();
        rateClicked = true;
        StartCoroutine(ActivateStars(number));
    }

    /// <summary>The decline button: the prompt never comes back either.</summary>
    public void NoThanks()
    {
        if (rateClicked) return;
        rateClicked = true;
        MarkRated();
        HideRateMenu();
    }

    void MarkRated()
    {
        alreadyRated = 1;
        Store.SetInt(StoreKeys.AlreadyRated, 1);
        Store.Save();
    }

    /// <summary>Lights the chosen stars, takes the prompt out, and for four or five stars opens the store page.</summary>
    public IEnumerator ActivateStars(int number)
    {
        var holder = transform.childCount > 0 ? transform.GetChild(0).Find("RateStarsHolder/StarsHolder") : null;
        for (int i = 1; i <= Math.Min(number, 5); i++)
        {
            var star = holder?.Find("Star" + i)?.GetComponent<Image>();
            if (star != null) star.enabled = true;
        }
        yield return new WaitForSecondsRealtime(StarsSeconds);
        HideRateMenu();
        if (number >= 4 && number <= 5)
        {
            yield return new WaitForSecondsRealtime(StarsSeconds);
            storePageOpened = Links.Open(Links.Settings.StorePageUrl);
        }
        yield return null;
        MarkRated();
    }
}
