using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The tutorial's dialogue box: Rikuto-Sensei's lines and, from the taunt on, Wizmaz's name,
/// portrait and line, typed letter by letter when the box's arrival clip calls
/// <see cref="TypeTextBoss"/>. While the lesson waits for a super weapon the game all but stands
/// still, so the reminder box types its reminder in real time. In the main menu the same box types
/// the instructor's one-time explanation of the hangar (<see cref="TypeTextSenseiShop"/>).
/// </summary>
public class Tut_DialogBossAndSensei : Behaviour
{
    /// <summary>Where the instructor's box lives.</summary>
    public const string BoxPath = "BossDialogHolder/AnimationHolder";
    /// <summary>The panel that holds the box.</summary>
    public const string PanelPath = "BossHealthArmorScoreHolder/AnimationHolder";
    /// <summary>The reminder box of the super-weapon lesson (its animator plays the arrival and departure states).</summary>
    public const string ReminderBoxPath = "BossDialogHolderForce/AnimationHolder";
    /// <summary>The reminder box's text.</summary>
    public const string ReminderTextName = "BossMessageTextForce";
    /// <summary>Clip and state names of the boxes.</summary>
    public const string Departing = "DialogDepartingBoss", DepartingSenseiShop = "DialogDepartingSenseiShop",
        ArrivalSenseiShop = "DialogArrivalSenseiShop", PanelDeparting = "BossInterfaceDeparting";
    /// <summary>From this line on the boss speaks.</summary>
    public const int FirstBossLine = 7;
    /// <summary>Game seconds the box stays after a line; real seconds the reminder stays.</summary>
    public const float HoldAfterLine = 1f, HoldAfterReminder = 2f;
    /// <summary>Seconds from the hangar explanation's end to the box leaving, to the panel leaving, to the panel's end.</summary>
    public const float ShopLineHold = 1f, ShopPanelAfterBox = 0.5f, ShopPanelGone = 1f;

    /// <summary>The instructor's name.</summary>
    public string senseiName = Texts.Get(TextKey.SenseiName);
    /// <summary>The boss's name.</summary>
    public string bossName = Texts.Get(TextKey.BossNameWizmaz);
    /// <summary>The name shown in "BossNameText".</summary>
    public string currentName;
    /// <summary>The script's lines by index (3 and 4 are the reminders, typed by the reminder box).</summary>
    public string[] messages =
    {
        Texts.Get(TextKey.TutorialSteer), Texts.Get(TextKey.TutorialCollectStars), Texts.Get(TextKey.TutorialRelease),
        Texts.Get(TextKey.TutorialReminderStern), Texts.Get(TextKey.TutorialReminder), Texts.Get(TextKey.TutorialHangar),
        Texts.Get(TextKey.TutorialBeware), Texts.Get(TextKey.TutorialWizmazTaunt), Texts.Get(TextKey.TutorialEndsNow),
    };
    /// <summary>Seconds between letters.</summary>
    public float letterPause = 0.035f;
    /// <summary>Where the line is typed ("BossMessageText").</summary>
    public Text BossMessageText;
    /// <summary>The line being typed.</summary>
    public string message;

    enum After { Nothing, LeaveIfLessonAllows, LeaveReminder, LeaveShop }

    // Each line's letters are made once, when the box wakes (or the first time a line comes), so
    // neither a line's arrival nor its typing makes garbage.
    readonly Dictionary<string, TypedLine> prepared = new();
    TypedLine typing = new();
    Text typingInto;
    After after;

    public Tut_DialogBossAndSensei() => currentName = senseiName;

    /// <summary>The reminder of the lesson: milder when the player did lift the finger.</summary>
    public string ReminderText => TutorialEvents.releasedFinger ? messages[4] : messages[3];

    // The box takes its text, shows its name and starts empty.
    public override void Awake()
    {
        foreach (var line in messages) Prepared(line);
        Prepared(Texts.Get(TextKey.SenseiHangarLine));
        BossMessageText = OwnText("BossMessageText");
        SetName(currentName);
        if (BossMessageText != null) BossMessageText.text = "";
    }

    /// <summary>Chooses line <paramref name="number"/>; from the boss's first line on, the box shows the boss's name and portrait.</summary>
    public void DetermineDialogProperties(int number)
    {
        if (BossMessageText != null) BossMessageText.text = "";
        if (number > FirstBossLine - 1)
        {
            currentName = bossName;
            var face = OwnObject("BossFace")?.GetComponent<Image>();
            var reference = SceneObject.Find("BossReference1")?.GetComponent<Image>();
            if (face != null && reference != null) face.sprite = reference.sprite;
            SetName(currentName);
        }
        // A script that runs on past its lines keeps the last one rather than reading past the table.
        if (number < 0 || number >= messages.Length)
        {
            Debug.LogWarning("tutorial dialogue: there is no line " + number);
            return;
        }
        message = messages[number];
    }

    /// <summary>
    /// Types the chosen line (the box's arrival clip calls this). While the lesson waits for a
    /// weapon it types the reminder into the reminder box instead, in real time.
    /// </summary>
    public void TypeTextBoss()
    {
        if (TutorialEvents.expectingRelease == TutorialEvents.LessonAwaitsWeapon)
        {
            var own = transform.FindDeep(ReminderTextName);
            if (own == null)
            {
                // A line due while the lesson waits (the clock creeps on at a low time scale): the
                // reminder box comes back and says it again, and this box makes way.
                SceneObject.Find(ReminderBoxPath)?.GetComponent<Animator>()?.Play("DialogArrivalBoss");
                GetComponent<Animation>()?.Play(Departing);
                return;
            }
            typingInto = own.gameObject.GetComponent<Text>();
            message = ReminderText;
            Begin(After.LeaveReminder, realTime: true, HoldAfterReminder);
            return;
        }
        typingInto = BossMessageText ??= OwnText("BossMessageText");
        Begin(After.LeaveIfLessonAllows, realTime: false, HoldAfterLine);
    }

    /// <summary>Types the instructor's explanation of the hangar (the arrival clip "DialogArrivalSenseiShop" calls this), then the box and its panel leave.</summary>
    public void TypeTextSenseiShop()
    {
        message = Texts.Get(TextKey.SenseiHangarLine);
        typingInto = BossMessageText ??= OwnText("BossMessageText");
        Begin(After.LeaveShop, realTime: false, ShopLineHold);
    }

    /// <summary>True while a line is being typed or held.</summary>
    public bool Typing => typing.Running;

    void Begin(After then, bool realTime, float hold)
    {
        after = then;
        typing = Prepared(message);
        typing.realTime = realTime;
        typing.Begin(typingInto, letterPause, hold);
    }

    TypedLine Prepared(string line)
    {
        line ??= "";
        if (prepared.TryGetValue(line, out var ready)) return ready;
        ready = new TypedLine { heldFingerSpeedsUp = false };
        ready.Set(line);
        prepared[line] = ready;
        return ready;
    }

    public override void Update()
    {
        if (!typing.Step(typingInto, letterPause)) return;
        switch (after)
        {
            case After.LeaveIfLessonAllows:
                int lesson = TutorialEvents.expectingRelease;
                if (lesson == TutorialEvents.LessonNotStarted || lesson == TutorialEvents.LessonDone)
                    SceneObject.Find(BoxPath)?.GetComponent<Animation>()?.Play(Departing);
                break;
            case After.LeaveReminder:
                SceneObject.Find(ReminderBoxPath)?.GetComponent<Animator>()?.Play(Departing);
                break;
            case After.LeaveShop:
                StartCoroutine(LeaveShop());
                break;
        }
        after = After.Nothing;
    }

    IEnumerator LeaveShop()
    {
        SceneObject.Find(BoxPath)?.GetComponent<Animation>()?.Play(DepartingSenseiShop);
        yield return new WaitForSeconds(ShopPanelAfterBox);
        var panel = SceneObject.Find(PanelPath);
        panel?.GetComponent<Animation>()?.Play(PanelDeparting);
        yield return new WaitForSeconds(ShopPanelGone);
        panel?.SetActive(false);
    }

    void SetName(string name)
    {
        var plate = OwnObject("BossNameText")?.GetComponent<Text>();
        if (plate != null) plate.text = name;
    }

    // The box's own parts first (the reminder box has a box of its own), else the scene's.
    SceneObject OwnObject(string name) => transform.FindDeep(name)?.gameObject ?? SceneObject.Find(name);

    Text OwnText(string name) => OwnObject(name)?.GetComponent<Text>();
}
