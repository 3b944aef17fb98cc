using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The ways out of play: back to the main menu, or the same stage again.</summary>
public partial class PopUpHandlerCore<TMode>
{
    /// <summary>The scene the main menu lives in.</summary>
    public const string MainSceneName = "MainScene";

    bool leaving;

    /// <summary>Closes the doors and returns to the main menu (to this stage's start circle while there is no main scene).</summary>
    public void LoadMainScene()
    {
        if (leaving) return;
        leaving = true;
        BeforeLeavingForMenu();
        StartCoroutine("LoadMain");
    }

    /// <summary>What leaving for the menu does before the doors close: time runs, the sounds stop, the stars are stored.</summary>
    protected virtual void BeforeLeavingForMenu()
    {
        Time.timeScale = 1f;
        StopPlaySounds();
        Store.SetInt(StoreKeys.Stars, ArdvaneCore<TMode>.stars);
        Store.Save();
    }

    /// <summary>The boss's movement sounds stop once the next scene is on its way.</summary>
    protected virtual void StopBossSoundsOnLeaving() => StopBossMovement();

    /// <summary>What a new attempt starts from (see <see cref="ResetRunForRestart"/>).</summary>
    protected virtual void ResetForRestart() => ResetRunForRestart();

    IEnumerator LoadMain()
    {
        Time.timeScale = 1f;
        var plane = PlaneManagerCore<TMode>.Instance;
        var body = plane != null ? plane.GetComponent<Collider2D>() : null;
        if (body != null) body.enabled = false;
        CloseDoors();
        yield return new WaitForSeconds(2f);
        if (World.Current.Scenes.Has(MainSceneName)) SceneManager.LoadScene(MainSceneName);
        else
        {
            Debug.Log("\"" + MainSceneName + "\" is not built yet: back to the start circle of this stage");
            ResetRunForRestart();
            SceneManager.LoadScene(SceneManager.CurrentSceneName);
        }
        StopBossSoundsOnLeaving();
        popupType = PopUpType.ConfirmationMessage;
    }

    /// <summary>
    /// Closes the doors and plays the current stage again from its start circle. Time runs again
    /// first: from the pause screen (time scale 0) the doors' wait would never end.
    /// </summary>
    public void RestartGame()
    {
        if (leaving) return;
        leaving = true;
        Time.timeScale = 1f;
        StartCoroutine("Restart");
    }

    IEnumerator Restart()
    {
        CloseDoors();
        ResetForRestart();
        Debug.Log("Restart");
        yield return new WaitForSeconds(2f);
        SceneManager.LoadScene(SceneManager.CurrentSceneName);
        StopBossSoundsOnLeaving();
    }

    /// <summary>
    /// What a new attempt at the stage starts from. The wallet is written first: the stage scene
    /// reloads the saved records, and the stars and charges of this attempt must survive the restart.
    /// </summary>
    protected static void ResetRunForRestart()
    {
        WriteWallet();
        LevelGeneratorCore<TMode>.terrainsPassed = 0;
        gameStarted = false;
        ArdvaneCore<TMode>.score = 0;
        MoveBgCore<TMode>.hasBridge = false;
        LevelGeneratorCore<TMode>.checkpoint = true;
        ArdvaneCore<TMode>.numberOfKills = 0;
    }

    /// <summary>The loading doors close over the view, with their sound.</summary>
    public static void CloseDoors()
    {
        var plane = PlaneManagerCore<TMode>.Instance;
        var holder = plane != null ? plane.transform.Find("LoadingHolder 1") : null;
        if (holder != null && holder.childCount > 0) holder.GetChild(0).gameObject.GetComponent<Animation>()?.Play("LoadingArrival2New");
        Sound?.Play_DoorClosing();
    }
}
