using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The tutorial's script: a clock of game seconds from the tap on the start circle that fires one
/// scripted event at each of eleven whole-second marks (the instructor's lines, the super-weapon
/// lesson, the boss's arrival, taunt, fight and secret weapon), and the state of the lesson that the
/// tutorial's plane and pop-ups follow. The clock adds scaled time, so it all but stands still in
/// slow time and while the lesson holds the game at <see cref="LessonTimeScale"/>. Leaving the scene,
/// whichever way, gives the shared dialogue flags back to the stages and the script its beginning.
/// </summary>
public class TutorialEvents : Behaviour
{
    /// <summary>The lesson waits for nothing yet.</summary>
    public const int LessonNotStarted = 0;
    /// <summary>The lesson waits for the finger to be lifted.</summary>
    public const int LessonAwaitsRelease = 1;
    /// <summary>The lesson waits for a super weapon to be used.</summary>
    public const int LessonAwaitsWeapon = 2;
    /// <summary>The lesson is over.</summary>
    public const int LessonDone = 3;

    /// <summary>The whole seconds of the clock at which the script's events fire.</summary>
    public static readonly int[] Marks = { 2, 16, 23, 30, 37, 43, 47, 51, 55, 68, 95 };
    /// <summary>Game seconds after an event before the next may fire.</summary>
    public const float EventRearm = 1.5f;
    /// <summary>The time scale while the lesson waits for a weapon.</summary>
    public const float LessonTimeScale = 0.01f;
    /// <summary>The tint of the highlighted use buttons of the lesson.</summary>
    public static readonly Color HighlightColor = new(0.92941f, 0.93333f, 0f, 1f);
    /// <summary>The tutorial boss's scene object.</summary>
    public const string BossName = "BossPlaneHOLDER_Ultimate";
    /// <summary>The boss's health bar, brought in when the fight begins.</summary>
    public const string BossBar = "TutorialBossBar";
    /// <summary>The reminder box and the panel behind it.</summary>
    public const string ReminderBox = "BossDialogHolderForce", ReminderPanel = "BossHealthArmorScoreHolderForce";
    /// <summary>The super-weapon rows of the slow-time screen: holder and charge text.</summary>
    public static readonly (string row, string count)[] WeaponRows =
    {
        ("PowerUpTeslaHolder", "TeslaNumberText"), ("PowerUpLaserHolder", "LaserNumberText"),
        ("PowerUpBladesHolder", "BladesNumberText"), ("PowerUpBombHolder", "BombNumberText"),
    };

    static TutorialEvents instance;
    /// <summary>The clock runs (the start circle was tapped).</summary>
    public static bool timeCountStarted;
    /// <summary>Index of the next instructor message.</summary>
    public static int tutorialNo;
    /// <summary>The super-weapon lesson's state (<see cref="LessonNotStarted"/> … <see cref="LessonDone"/>).</summary>
    public static int expectingRelease;
    /// <summary>The player lifted the finger while the lesson waited for it.</summary>
    public static bool releasedFinger;

    /// <summary>The scene's script.</summary>
    public static TutorialEvents Instance => FindCached(ref instance);

    /// <summary>Game seconds since the clock started.</summary>
    public float timeElapsed;
    /// <summary>An event fired less than <see cref="EventRearm"/> seconds ago.</summary>
    public bool eventTriggered;
    /// <summary>The instructor's box (found when the scene does not set it).</summary>
    public Tut_DialogBossAndSensei dialog;
    /// <summary>The tutorial boss (found when the scene does not set it; a scene that builds it inactive sets it).</summary>
    public SceneObject boss;

    SceneObject reminderBox, reminderPanel;

    /// <summary>The script's objects are found, the boss waits out of play, and the commander keeps silent.</summary>
    public override void Start()
    {
        if (dialog == null) dialog = SceneObject.Find(Tut_DialogBossAndSensei.BoxPath)?.GetComponent<Tut_DialogBossAndSensei>();
        if (boss == null) boss = SceneObject.Find(BossName);
        boss?.SetActive(false);
        reminderBox = SceneObject.Find(ReminderBox);
        // The reminder's panel waits hidden beside its box.
        reminderPanel = reminderBox?.transform.parent?.Find(ReminderPanel)?.gameObject ?? SceneObject.Find(ReminderPanel);
        DialogPanda.pandaCanSpeak = false;
    }

    public override void Update()
    {
        if (!timeCountStarted) return;
        timeElapsed += Time.deltaTime;
        if (eventTriggered) return;
        int t = (int)timeElapsed;
        if (Fire(t))
        {
            Debug.Log("tutorial: the " + t + " s mark at frame " + Time.frameCount);
            eventTriggered = true;
            Invoke("ResetEventTrigger", EventRearm);
        }
    }

    /// <summary>The next event may fire.</summary>
    public void ResetEventTrigger() => eventTriggered = false;

    // The event of a whole second; false when the second has none (or its condition fails).
    bool Fire(int t)
    {
        var plane = PlaneManagerCore<TutorialPlay>.Instance;
        var sound = SoundManager.Instance;
        switch (t)
        {
            // The panel's arrival brings the box in with its own sound (StartBossDialogAnimEvent).
            case 2:
                ShowNextLine(Panel, sound: false);
                return true;
            case 16:
                ShowNextLine(Box);
                return true;
            case 23:
                expectingRelease = LessonAwaitsRelease;
                ShowNextLine(Box);
                return true;
            case 30:
                if (releasedFinger) return false;
                PopUpHandlerCore<TutorialPlay>.Instance?.ShowSlowTimeScreen();
                ForceClickedYES();
                return true;
            case 37:
                dialog?.gameObject.SetActive(true);
                ShowNextLine(Box);
                return true;
            case 43:
                boss?.SetActive(true);
                boss?.SendMessage("FirstPositionBoss", SendMessageOptions.DontRequireReceiver);
                if (plane != null) plane.dontSlowTime = 2;
                return true;
            case 47:
                ShowNextLine(Box);
                return true;
            case 51:
                var arrival = BossClips?["Tut_BossPlaneArrival"];
                if (arrival != null) arrival.speed = 1f;
                Panel?.Play(Tut_DialogBossAndSensei.PanelDeparting);
                return true;
            case 55:
                ShowNextLine(Panel, sound: false);
                DialogPanda.pandaCanSpeak = true;
                DialogPanda.noTutorial = false;
                sound?.Stop_GameplayMusic();
                return true;
            case 68:
                DialogPanda.noTutorial = true;
                BossClips?.Play("BossPlaneMovement1");
                boss?.SendMessage("FireAway", SendMessageOptions.DontRequireReceiver);
                if (plane != null) plane.dontSlowTime = 0;
                sound?.Play_BossMusic();
                SceneObject.Find(BossBar + "/AnimationHolder")?.GetComponent<Animation>()?.Play();
                return true;
            case 95:
                if (ArdvaneCore<TutorialPlay>.health <= 0) return false;
                ShowNextLine(Box);
                DialogPanda.pandaCanSpeak = false;
                boss?.SendMessage("LaunchSecretWeapon", SendMessageOptions.DontRequireReceiver);
                if (plane != null) plane.dontSlowTime = 2;
                return true;
        }
        return false;
    }

    Animation Box => dialog != null ? dialog.GetComponent<Animation>() : null;
    static Animation Panel => SceneObject.Find(Tut_DialogBossAndSensei.PanelPath)?.GetComponent<Animation>();
    Animation BossClips => boss != null && boss.transform.childCount > 0 ? boss.transform.GetChild(0).gameObject.GetComponent<Animation>() : null;

    // The next line arrives with the default clip of a box or of the panel that holds it.
    void ShowNextLine(Animation clip, bool sound = true)
    {
        dialog?.DetermineDialogProperties(tutorialNo);
        clip?.Play();
        if (sound) SoundManager.Instance?.Play_DialogPopupArrival();
        tutorialNo++;
    }

    /// <summary>The lesson begins when it waits for the finger (the lifted finger's message, or the clock at 30 s).</summary>
    public void ForceClickedYES()
    {
        if (expectingRelease != LessonAwaitsRelease) return;
        tutorialNo += 2;
        var plane = PlaneManagerCore<TutorialPlay>.Instance;
        if (plane != null) plane.menuIsActive = true;
        expectingRelease = LessonAwaitsWeapon;
        StartLesson();
    }

    /// <summary>The lesson begins whatever it waited for (a button of the scene may call this).</summary>
    public void ForceClickedNO()
    {
        PopUpHandlerCore<TutorialPlay>.Instance?.ShowSlowTimeScreen();
        expectingRelease = LessonAwaitsWeapon;
        StartLesson();
    }

    // One charge of each weapon, the rows lit with nothing to buy, time all but stopped, the
    // instructor's box put away and the reminder brought in.
    void StartLesson()
    {
        ArdvaneCore<TutorialPlay>.teslaWeaponNumber = 1;
        ArdvaneCore<TutorialPlay>.laserWeaponNumber = 1;
        ArdvaneCore<TutorialPlay>.bladesWeaponNumber = 1;
        ArdvaneCore<TutorialPlay>.bombWeaponNumber = 1;
        var rows = WeaponRowsRoot();
        if (rows != null)
            foreach (var (name, count) in WeaponRows)
            {
                var row = rows.FindDeep(name);
                if (row == null) continue;
                row.gameObject.SetActive(true);
                var use = row.Find("AnimationHolder/ButtonUse")?.gameObject;
                use?.SetActive(true);   // the lesson's one way on
                var look = use?.GetComponent<Image>();
                if (look != null) look.color = HighlightColor;
                row.Find("AnimationHolder/ButtonBuy")?.gameObject.SetActive(false);
                row.Find("AnimationHolder/PriceHolder")?.gameObject.SetActive(false);
                var text = row.FindDeep(count)?.gameObject.GetComponent<Text>();
                if (text != null) text.text = "1";
            }
        Time.timeScale = LessonTimeScale;
        (PopUpHandlerCore<TutorialPlay>.Instance as Tut_PopUpHandler)?.ShowFlyOnHint(false);
        if (dialog != null)
        {
            dialog.transform.localScale = new System.Numerics.Vector3(0.001f, 0.001f, 0.001f);
            dialog.gameObject.SetActive(false);
        }
        reminderPanel?.SetActive(true);
        if (reminderBox != null && reminderBox.transform.childCount > 0)
            reminderBox.transform.GetChild(0).gameObject.GetComponent<Animator>()?.Play("DialogArrivalBoss");
        SoundManager.Instance?.Play_DialogPopupArrival();
    }

    // "PowerUpsHolder" when the scene has one, else the slow-time screen that holds the rows.
    static Transform WeaponRowsRoot()
    {
        var holder = SceneObject.Find("PowerUpsHolder");
        if (holder != null) return holder.transform;
        var screen = PopUpHandlerCore<TutorialPlay>.Instance?.slowTimeMenu;
        return screen != null ? screen.transform : null;
    }

    // Whichever way the scene is left (the comic, the pause screen's way to the menu, a restart),
    // the stages' boss dialogue works again and a later tutorial starts from its beginning.
    public override void OnDestroy()
    {
        DialogPanda.pandaCanSpeak = true;
        DialogPanda.noTutorial = true;
        ResetForRestart();
    }

    /// <summary>A second pass of the tutorial (its restart) starts the script from its beginning.</summary>
    public static void ResetForRestart()
    {
        timeCountStarted = false;
        tutorialNo = 0;
        expectingRelease = LessonNotStarted;
        releasedFinger = false;
    }

    static void ResetStatics()
    {
        instance = null;
        ResetForRestart();
    }
}
