using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The tutorial's pop-ups: as <see cref="PopUpHandler"/>, with the slow-time screen opened by the
/// lesson whatever the plane's health, the lesson ended by a weapon used from it, quiet purchases,
/// and the ways out that leave the sounds and the time scale to the next scene.
/// </summary>
public class Tut_PopUpHandler : PopUpHandlerCore<TutorialPlay>
{
    /// <summary>The reminder's panel, hidden when the lesson ends.</summary>
    public const string ReminderPanel = "BossHealthArmorScoreHolderForce";

    protected override bool SlowTimeScreenAllowed() => true;

    /// <summary>The slow-time screen's "Touch to fly on" hint.</summary>
    public const string FlyOnHint = "TouchToFly";

    protected override void SlowTimeScreenShown()
    {
        if (ArdvaneCore<TutorialPlay>.Instance is Tut_Ardvane plane) plane.startarrow?.SetActive(true);
        ShowFlyOnHint(TutorialEvents.expectingRelease != TutorialEvents.LessonAwaitsWeapon);
    }

    /// <summary>
    /// Shows or hides the hint to touch and fly on: while the lesson waits for a weapon a touch does
    /// not fly on, so the screen must not say it does.
    /// </summary>
    public void ShowFlyOnHint(bool shown)
    {
        var hint = slowTimeMenu != null ? slowTimeMenu.transform.FindDeep(FlyOnHint) : null;
        hint?.gameObject.SetActive(shown);
    }

    protected override bool CanResumeNow() => TutorialEvents.expectingRelease != TutorialEvents.LessonAwaitsWeapon;

    protected override void PlayUpgradeSound() { }

    protected override void WeaponUsed()
    {
        if (TutorialEvents.expectingRelease != TutorialEvents.LessonAwaitsWeapon) return;
        SceneObject.Find(ReminderPanel)?.SetActive(false);
        TutorialEvents.expectingRelease = TutorialEvents.LessonDone;
    }

    protected override bool PauseCoversPlane => false;

    protected override bool GameOverEndsPlay => false;

    protected override bool IconFollowsCharges => false;

    protected override void BeforeLeavingForMenu() { }

    protected override void StopBossSoundsOnLeaving() { }

    // The tutorial starts again from its own beginning: the run's reset, and the script's and the waves' counters.
    protected override void ResetForRestart()
    {
        ResetRunForRestart();
        TutorialEvents.ResetForRestart();
        Tut_SetEnemyWave.ResetForRestart();
    }

    protected override void HideVideoOffer() { }
}
