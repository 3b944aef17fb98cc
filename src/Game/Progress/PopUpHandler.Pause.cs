using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Pause, its quit confirmation, the way back to play, and the boss dialogue's fast typing.</summary>
public partial class PopUpHandlerCore<TMode>
{
    const string ConfirmationHolder = "PausePopUp/AnimationHolder/PopUpHolderConfirmationMessage/AnimationHolder";

    /// <summary>Covers the game with the pause screen and stops time.</summary>
    public void ShowPauseScreen()
    {
        var plane = PlaneManagerCore<TMode>.Instance;
        if (plane != null && PauseCoversPlane) plane.menuIsActive = true;
        OpenMenu(pauseMenu);
        popupType = PopUpType.Pause;
        Time.timeScale = 0f;
    }

    /// <summary>Whether the pause screen tells the plane a menu covers it.</summary>
    protected virtual bool PauseCoversPlane => true;

    public void OpenConfirmationMessagePopup()
    {
        popupType = PopUpType.ConfirmationMessage;
        Sound?.Play_ButtonClick();
        PlayState(PausePart(ConfirmationHolder), "ConfirmationMessageShow");
    }

    public void CloseConfirmationMessagePopup()
    {
        popupType = PopUpType.Pause;
        Sound?.Play_ButtonClick();
        PlayState(PausePart(ConfirmationHolder), "ConfirmationMessageClose");
    }

    Transform PausePart(string path) => pauseMenu != null ? pauseMenu.transform.Find(path) ?? transform.Find(path) : transform.Find(path);

    /// <summary>
    /// Leaves the pause for the slow-time screen; the next touch of the finger resumes play. The
    /// cover flag is lowered here too: left up, no touch could ever bring normal time back.
    /// </summary>
    public void ResumeGameFromPause()
    {
        StartCoroutine("ResumeFromPause");
        Time.timeScale = PlaneManagerCore<TMode>.SlowTimeScale;
        popupType = PopUpType.SlowTimeAfterPause;
        var plane = PlaneManagerCore<TMode>.Instance;
        if (plane != null)
        {
            plane.menuIsActive = false;
            // The game is now in slow time whatever it was in before the pause (the app may have gone
            // to the background in the middle of play): the plane must know it, or a touch would not
            // bring normal time back.
            plane.normalTime = false;
        }
        if (InterfaceCore<TMode>.Instance != null) InterfaceCore<TMode>.Instance.normalTime = false;
    }

    IEnumerator ResumeFromPause()
    {
        OpenMenu(slowTimeMenu);
        yield return null;
    }

    /// <summary>Sending the app to the background pauses a running stage.</summary>
    public override void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus) return;
        var level = LevelGeneratorCore<TMode>.Instance;
        if ((level != null && level.stageCleared) || ArdvaneCore<TMode>.health < 1) return;
        if (!progressQuit) ShowPauseScreen();
    }

    public void ProgresQuitChange(bool value) => progressQuit = value;

    /// <summary>Back to plain play: the empty in-play panel.</summary>
    public void ShowMenu()
    {
        OpenMenu(resume);
        popupType = PopUpType.Playing;
    }

    public void ResumeGame()
    {
        if (CanResumeNow()) StartCoroutine("Resume");
    }

    /// <summary>Whether play may be uncovered now.</summary>
    protected virtual bool CanResumeNow() => true;

    /// <summary>Uncovers the game; at the start of a run also shows the use buttons and the stage heading.</summary>
    public IEnumerator Resume()
    {
        var plane = PlaneManagerCore<TMode>.Instance;
        if (plane != null) plane.menuIsActive = false;
        if (gameStarted) yield break;
        OpenMenu(resume);
        yield return new WaitForSeconds(0.5f);
        playBegun = true;
        for (var w = Weapon.Tesla; w <= Weapon.Bomb; w++) RowPart(Row(w), "ButtonUse")?.gameObject.SetActive(true);
        SetFirstTwoHeadingChildren(true);
        // A pause (or any panel) that came up during the wait keeps its back-key state: setting
        // "playing" under it would leave the game paused with the back key doing nothing.
        if (resume == null || resume.IsOpen) popupType = PopUpType.Playing;
        UpdateStateOfUseShopButtons();
    }

    public void SpeedUpDialog()
    {
        DialogPanda.dialogPressed = true;
        var plane = PlaneManagerCore<TMode>.Instance;
        if (plane != null) plane.gameActive = false;
    }

    public void NormalDialog()
    {
        DialogPanda.dialogPressed = false;
        var plane = PlaneManagerCore<TMode>.Instance;
        if (plane != null) plane.gameActive = true;
    }
}
