using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The tutorial's plane: flies and fires as <see cref="PlaneManager"/> does, with a fixed set of
/// guns, the script's clock started by the start circle, and the lift of the finger and the held
/// finger following the super-weapon lesson.
/// </summary>
public class Tut_PlaneManager : PlaneManagerCore<TutorialPlay>
{
    /// <summary>Seconds after the plane starts until the interstitial advertisement.</summary>
    public const float InterstitialAfter = 25f;
    /// <summary>The fixed main and wing fire intervals are this much shorter than the base ones.</summary>
    public const float FireRateCut = 0.25f;

    protected override void PrepareStart() => StartCoroutine(InterstitialLater());

    // The card takes every touch while it shows: over the lesson it would take the finger the
    // instructor asked to lift, so an interstitial due then waits for the lesson to end.
    IEnumerator InterstitialLater()
    {
        yield return new WaitForSeconds(InterstitialAfter);
        while (LessonWaits) yield return null;
        AdsManager.Instance?.ShowInterstitial();
    }

    static bool LessonWaits => TutorialEvents.expectingRelease == TutorialEvents.LessonAwaitsRelease
        || TutorialEvents.expectingRelease == TutorialEvents.LessonAwaitsWeapon;

    protected override void FitGuns()
    {
        UseMainGuns("TutorialBullets/TutorialBulletPool10", "GunsHolder/MainGuns/Level4");
        UseWingGuns("TutorialBullets/TutorialWingBulletPool10", "GunsHolder/WingGuns/Level3");
        UseSideGuns("TutorialBullets/TutorialSideBulletPool10");
        fireRate -= FireRateCut;
        wingFireRate -= FireRateCut;
        SetSprite(planeChild, "PlaneReferences/ArdvaneArmor3Gameplay");
    }

    // No music and no pointer reset: the start circle's tap plays the music.
    protected override void PlayStarts() { }

    protected override void StartCircleTapped()
    {
        PopUpHandlerCore<TutorialPlay>.Instance?.ResumeGame();
        SceneObject.Find("Arrow")?.SetActive(false);
        TutorialEvents.timeCountStarted = true;
        SoundManager.Instance?.Play_GameplayMusic();
    }

    protected override void PressedInPlay()
    {
        if (ArdvaneCore<TutorialPlay>.Instance is Tut_Ardvane plane) plane.startarrow?.SetActive(false);
    }

    protected override bool ReleaseTaken()
    {
        if (TutorialEvents.expectingRelease != TutorialEvents.LessonAwaitsRelease) return false;
        PopUpHandlerCore<TutorialPlay>.Instance?.ShowSlowTimeScreen();
        TutorialEvents.releasedFinger = true;
        SceneObject.Find("Tutorial")?.SendMessage("ForceClickedYES", SendMessageOptions.DontRequireReceiver);
        return true;
    }

    protected override bool CanSteer() => TutorialEvents.expectingRelease != TutorialEvents.LessonAwaitsWeapon;

    protected override void SpeedUpDialog() { }

    protected override void BackToNormalTime()
    {
        var ui = InterfaceCore<TutorialPlay>.Instance;
        if (ui == null) return;
        ui.StopCoroutine("SlowTime");
        ui.StartCoroutine(ui.NormalTime());
    }

    protected override void BackKey()
    {
        var popups = PopUpHandlerCore<TutorialPlay>.Instance;
        switch (PopUpHandlerCore<TutorialPlay>.popupType)
        {
            case PopUpType.Playing:
                Time.timeScale = 0f;
                popups?.ShowPauseScreen();
                break;
            case PopUpType.Pause: popups?.ResumeGameFromPause(); break;
            case PopUpType.KeepPlaying: popups?.ShowGameOverScreen(); break;
            case PopUpType.GameOver: popups?.LoadMainScene(); break;
        }
    }
}
