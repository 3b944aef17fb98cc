using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The commander's dialogue box: chooses Ironpaw's answer to the boss's line when the scene starts
/// and types it when its arrival clip calls <see cref="TypeTextPanda"/>; then the box leaves
/// ("DialogDepartingPanda", whose event calls the boss in). A finger held down types fast.
/// </summary>
public partial class DialogPanda : Behaviour
{
    public string[] pandaDialogStage1 = { T(TextKey.PandaStage1Line0), T(TextKey.PandaStage1Line1), T(TextKey.PandaStage1Line2) };
    public string[] pandaDialogStage2 = { T(TextKey.PandaStage2Line0), T(TextKey.PandaStage2Line1), T(TextKey.PandaStage2Line2) };
    public string[] pandaDialogStage3 = { T(TextKey.PandaStage3Line0), T(TextKey.PandaStage3Line1), T(TextKey.PandaStage3Line2) };
    public string[] pandaDialogStage4 = { T(TextKey.PandaStage4Line0), T(TextKey.PandaStage4Line1), T(TextKey.PandaStage4Line2) };
    public string[] pandaDialogStage5 = { T(TextKey.PandaStage5Line0), T(TextKey.PandaStage5Line1), T(TextKey.PandaStage5Line2) };
    public string pandaDialogStage6 = T(TextKey.PandaStage6Line);
    public string pandaDialogStage7 = T(TextKey.PandaStage7Line);
    public string pandaDialogStage8 = T(TextKey.PandaStage8Line);
    public string pandaDialogStage9 = T(TextKey.PandaStage9Line);
    /// <summary>The answer to every boss from stage 10 on.</summary>
    public string pandaDialogLater = T(TextKey.PandaLaterLine);

    /// <summary>A finger is held down: the dialogue types fast.</summary>
    public static bool dialogPressed;
    /// <summary>The commander answers (the tutorial silences him).</summary>
    public static bool pandaCanSpeak = true;
    /// <summary>The dialogue's end calls the boss in (false while the tutorial leads).</summary>
    public static bool noTutorial = true;

    /// <summary>Seconds between letters.</summary>
    public float letterPause = 0.05f;
    /// <summary>Where the answer is typed ("PandaMessageText").</summary>
    public Text PandaMessageText;
    /// <summary>The answer to type.</summary>
    public string message;

    /// <summary>Scaled seconds the box stays after the last letter.</summary>
    public const float HoldAfterLine = 0.5f;

    readonly TypedLine typing = new();

    static string T(TextKey key) => Texts.Get(key);

    /// <summary>The answer at a stage to the boss's variant 0–2.</summary>
    public string LineFor(int stage, int variant) => stage switch
    {
        1 => pandaDialogStage1[variant],
        2 => pandaDialogStage2[variant],
        3 => pandaDialogStage3[variant],
        4 => pandaDialogStage4[variant],
        5 => pandaDialogStage5[variant],
        6 => pandaDialogStage6,
        7 => pandaDialogStage7,
        8 => pandaDialogStage8,
        9 => pandaDialogStage9,
        _ => pandaDialogLater,
    };

    // After the boss's box has chosen its variant (that happens when the scene wakes).
    public override void Start()
    {
        message = LineFor(LevelGenerator.currentStage, DialogBoss.versionDialog);
        PandaMessageText = SceneObject.Find("PandaMessageText")?.GetComponent<Text>();
        if (PandaMessageText != null) PandaMessageText.text = "";
        typing.Set(message);
    }

    /// <summary>Types the answer (the box's arrival clip calls this), waits half a second and sends the box away.</summary>
    public void TypeTextPanda() => typing.Begin(PandaMessageText, letterPause, HoldAfterLine);

    /// <summary>True while the answer is being typed or held.</summary>
    public bool Typing => typing.Running;

    public override void Update()
    {
        if (typing.Step(PandaMessageText, letterPause))
            SceneObject.Find("PandaDialogHolder/AnimationHolder")?.GetComponent<Animation>()?.Play("DialogDepartingPanda");
    }

    static void ResetStatics()
    {
        dialogPressed = false;
        pandaCanSpeak = true;
        noTutorial = true;
    }
}
