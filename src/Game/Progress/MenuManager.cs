using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Switches the full-screen panels under "Canvas": one is current, opening another closes it through
/// the panels' animators. In a game scene it opens the scene's starting panel, or the empty in-play
/// panel at once when the scene continues a running run into its next stage.
/// The main scene's own extras (best score, shop and free-stars headers, back key) hook in through the
/// partial methods below.
/// </summary>
public partial class MenuManager : Behaviour
{
    public Menu CurrentMenu;
    public Menu EmptyMenu;
    public Animator openObject;
    public SceneObject[] disabledObjects;
    public Text startext;
    public Animator menuAnimator;

    /// <summary>The main scene's back-key state: 1 main menu, 2 another menu, 3 the shop's explanation pop-up.</summary>
    public static int popupType = MenuPopUpType.MainMenu;

    static void ResetStatics() => popupType = MenuPopUpType.MainMenu;

    partial void StartMainMenu();
    partial void ShowMainScenePanel(Menu menu);
    partial void MainSceneBackKey();

    public override void Start()
    {
        if (disabledObjects != null)
        {
            for (int i = 0; i < disabledObjects.Length; i++)
            {
                if (disabledObjects[i] == null) break;
                disabledObjects[i].SetActive(false);
            }
        }
        if (SceneManager.CurrentSceneName != "MapScene" && CurrentMenu != null) ShowMenu(CurrentMenu);
        if (CurrentMenu != null && CurrentMenu.name != "MainMenu" && !LevelGenerator.checkpoint)
        {
            // The scene was loaded for the next stage of a running run.
            PopUpHandler.gameStarted = true;
            ShowMenu(EmptyMenu);
        }
        if (CurrentMenu != null && CurrentMenu.name == "MainMenu") StartMainMenu();
    }

    public override void Update()
    {
        if (Input.GetBackKeyUp() && SceneManager.CurrentSceneName == "MainScene") MainSceneBackKey();
    }

    /// <summary>Closes the current panel and opens the given one.</summary>
    public void ShowMenu(Menu menu)
    {
        if (menu == null) return;
        if (CurrentMenu != null) CurrentMenu.IsOpen = false;
        string name = menu.name;
        if (name != "MainMenu" && name != "EmptyMenu" && name != "SlowTimeScreen") SoundManager.Instance?.Play_ButtonClick();
        CurrentMenu = menu;
        menu.gameObject.SetActive(true);
        menu.IsOpen = true;
        if (name == "SlowTimeScreen") { Invoke("SecurityCheckSlowTimeScreen", 0.08f); return; }
        if (name == "MainMenu") { ShowMainScenePanel(menu); return; }
        popupType = MenuPopUpType.OtherMenu;
        ShowMainScenePanel(menu);
    }

    /// <summary>Closes a panel.</summary>
    public void CloseMenu(Menu menu)
    {
        if (menu != null) menu.IsOpen = false;
        popupType = MenuPopUpType.MainMenu;
    }

    /// <summary>Makes sure the slow-time screen really shows (it may have been left half faded).</summary>
    public void SecurityCheckSlowTimeScreen()
    {
        var screen = transform.Find("SlowTimeScreen");
        if (screen == null) return;
        var menu = screen.gameObject.GetComponent<Menu>();
        if (!screen.gameObject.activeSelf)
        {
            screen.gameObject.SetActive(true);
            if (menu != null) menu.IsOpen = true;
        }
        var group = screen.gameObject.GetComponent<CanvasGroup>();
        if (group != null && group.alpha < 1f) screen.gameObject.GetComponent<Animator>()?.Play("Open", 0, 0f);
    }

    /// <summary>The map panel (entry 9 of the hidden objects) becomes the current one.</summary>
    public void ShowMenuMapBottom()
    {
        var menu = DisabledMenu(9);
        if (menu == null) return;
        if (CurrentMenu != null) CurrentMenu.gameObject.SetActive(false);
        CurrentMenu = menu;
        menu.gameObject.SetActive(true);
        menu.IsOpen = true;
    }

    /// <summary>The story panel (entry 10 of the hidden objects) becomes the current one.</summary>
    public void ShowMenuStory()
    {
        var menu = DisabledMenu(10);
        if (menu == null) return;
        if (CurrentMenu != null) CurrentMenu.IsOpen = false;
        CurrentMenu = menu;
        menu.gameObject.SetActive(true);
    }

    Menu DisabledMenu(int index)
        => disabledObjects != null && index < disabledObjects.Length && disabledObjects[index] != null ? disabledObjects[index].GetComponent<Menu>() : null;

    /// <summary>Opens a secondary panel, or closes it when it is the one open.</summary>
    public void PlayOpenAnimation(Animator a)
    {
        if (a == null) return;
        if (!a.gameObject.activeSelf) a.gameObject.SetActive(true);
        if (a != openObject)
        {
            if (openObject != null) openObject.SetBool("IsOpen", false);
            a.SetBool("IsOpen", true);
            openObject = a;
        }
        else
        {
            a.SetBool("IsOpen", false);
            openObject = null;
        }
    }

    /// <summary>Closes a secondary panel.</summary>
    public void PlayStopAnimation(Animator a)
    {
        openObject = null;
        a?.SetBool("IsOpen", false);
    }

    /// <summary>Sets a trigger on the menu animator.</summary>
    public void PlayAnimation(string state) => menuAnimator?.SetTrigger(state);

    /// <summary>Activates an inactive object.</summary>
    public void EnableObject(SceneObject obj) { if (obj != null && !obj.activeSelf) obj.SetActive(true); }

    /// <summary>Deactivates an active object.</summary>
    public void DisableObject(SceneObject obj) { if (obj != null && obj.activeSelf) obj.SetActive(false); }

    /// <summary>Loads a scene by name.</summary>
    public void LoadScene(string name)
    {
        if (string.IsNullOrEmpty(name)) { Debug.Log("Can't load scene: Level name to set"); return; }
        if (!World.Current.Scenes.Has(name)) { Debug.Log("Can't load scene: no scene named '" + name + "' is built"); return; }
        SceneManager.LoadScene(name);
    }

    /// <summary>Starts loading a scene by name (loads complete at the end of the frame).</summary>
    public void LoadSceneAsync(string name) => LoadScene(name);

    /// <summary>Writes a text to the log.</summary>
    public void ShowMessage(string message) => Debug.Log(message);
}
