using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Every screen laid over play in a stage scene: the slow-time screen with its small super-weapon
/// shop, pause and its quit confirmation, keep playing and its no-video message, game over, and the
/// ways out of play. <see cref="popupType"/> tells the back key what the screen now shown is (a
/// <see cref="PopUpType"/> value). Sits on "Canvas" beside the <see cref="MenuManager"/>.
/// </summary>
public abstract partial class PopUpHandlerCore<TMode> : Behaviour where TMode : PlayMode
{
    public Menu pauseMenu;
    public Menu slowTimeMenu;
    public Menu gameOverMenu;
    public Menu keepPlayingMenu;
    public Menu resume;
    public Image GreenButton, GrayButton;
    public MenuManager menuMngr;
    public Text teslaWeaponNumberText, laserWeaponNumberText, bladesWeaponNumberText, bombWeaponNumberText;
    public Text StarsNumberTextInSlowScreen;
    public Color buttonUseActiveColor = new(0.929f, 0.933f, 0f, 1f);
    public SceneObject teslaWeapon, laserWeapon, bladesWeapon, bombWeapon;
    public SceneObject starsCounter;
    public bool bossDestroyed;
    public bool videoReady;
    public bool progressQuit;

    static PopUpHandlerCore<TMode> instance;
    /// <summary>The current game scene continues a run into a later stage (set by the menu manager).</summary>
    public static bool gameStarted;
    /// <summary>The screen now shown, as the back key reads it.</summary>
    public static int popupType = PopUpType.ConfirmationMessage;

    static void ResetStatics()
    {
        instance = null;
        gameStarted = false;
        popupType = PopUpType.ConfirmationMessage;
    }

    /// <summary>The scene's pop-up handler.</summary>
    public static PopUpHandlerCore<TMode> Instance => FindCached(ref instance);

    const string KeepPlayingHolder = "KeepPlayingPopUp/AnimationHolder/PopUpHolder/AnimationHolder/";

    public override void Awake()
    {
        instance = this;
        SetText("TeslaWeaponPriceText", ArdvaneCore<TMode>.teslaWeaponPrice.ToString());
        SetText("LaserWeaponPriceText", ArdvaneCore<TMode>.laserWeaponPrice.ToString());
        SetText("BladesWeaponPriceText", ArdvaneCore<TMode>.bladesWeaponPrice.ToString());
        SetText("BombWeaponPriceText", ArdvaneCore<TMode>.bombWeaponPrice.ToString());
        teslaWeapon = Named("PowerUpTeslaHolder");
        laserWeapon = Named("PowerUpLaserHolder");
        bladesWeapon = Named("PowerUpBladesHolder");
        bombWeapon = Named("PowerUpBombHolder");
        teslaWeaponNumberText = NamedText("TeslaNumberText");
        laserWeaponNumberText = NamedText("LaserNumberText");
        bladesWeaponNumberText = NamedText("BladesNumberText");
        bombWeaponNumberText = NamedText("BombNumberText");
        StarsNumberTextInSlowScreen = NamedText("StarsNumberTextInSlowScreen");
    }

    public override void Start()
    {
        var canvas = SceneObject.Find("Canvas");
        menuMngr = canvas != null ? canvas.GetComponent<MenuManager>() : GetComponent<MenuManager>();
        starsCounter = Named("StarsCounterHolder");
        UpdateStateOfUseShopButtons();
        UpdateStateOfWeaponsAndStars();
        // The shop before the run shows which charges the stars can pay, as the screen does later.
        UpdateStateOfBuyShopButtons();
        HideVideoOffer();
    }

    /// <summary>The keep-playing screen starts without its video offer.</summary>
    protected virtual void HideVideoOffer()
    {
        SetActive(KeepPlayingHolder + "Or", false);
        SetActive(KeepPlayingHolder + "WatchVideoButton", false);
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    // ---- lookups under this object (the scene's panels, shown or not) -----------------------

    SceneObject Named(string name) => transform.FindDeep(name)?.gameObject;

    Text NamedText(string name) => Named(name)?.GetComponent<Text>();

    void SetText(string name, string value)
    {
        var t = NamedText(name);
        if (t != null) t.text = value;
    }

    void SetActive(string path, bool active) => transform.Find(path)?.gameObject.SetActive(active);

    static void PlayState(Transform t, string state) => t?.gameObject.GetComponent<Animator>()?.Play(state, 0, 0f);

    static SoundManager Sound => SoundManager.Instance;

    void OpenMenu(Menu menu)
    {
        if (menuMngr != null) menuMngr.ShowMenu(menu);
    }
}

/// <summary>
/// The in-game pop-ups of the stages of a run. In a practice run a restart starts the practice
/// again as it began, and no score is a new best.
/// </summary>
public class PopUpHandler : PopUpHandlerCore<MainPlay>
{
    protected override void ResetForRestart()
    {
        if (PracticeRun.Active) PracticeRun.ResetForRestart();
        else base.ResetForRestart();
    }

    protected override bool CountsForBestScore => !PracticeRun.Active;
}
