using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>
/// The boss's dialogue box: chooses this stage's boss, portrait and line when the scene loads, and
/// types the line letter by letter when its arrival clip calls <see cref="TypeTextBoss"/>; then the
/// box leaves ("DialogDepartingBoss", whose event brings the commander's answer in).
/// </summary>
public partial class DialogBoss : Behaviour
{
    /// <summary>Variant 0–2 of this stage's lines; the commander's answer follows it.</summary>
    public static int versionDialog;
    /// <summary>The boss 1–9 met from stage 10 on.</summary>
    public static int randomNumber;

    /// <summary>Boss names by index (0 has none).</summary>
    public string[] bossName =
    {
        "", T(TextKey.BossName1), T(TextKey.BossName2), T(TextKey.BossName3), T(TextKey.BossName4), T(TextKey.BossName5),
        T(TextKey.BossName6), T(TextKey.BossName7), T(TextKey.BossName8), T(TextKey.BossName9),
    };

    public string[] bossDialogStage1 = { T(TextKey.BossStage1Line0), T(TextKey.BossStage1Line1), T(TextKey.BossStage1Line2) };
    public string[] bossDialogStage2 = { T(TextKey.BossStage2Line0), T(TextKey.BossStage2Line1), T(TextKey.BossStage2Line2) };
    public string[] bossDialogStage3 = { T(TextKey.BossStage3Line0), T(TextKey.BossStage3Line1), T(TextKey.BossStage3Line2) };
    public string[] bossDialogStage4 = { T(TextKey.BossStage4Line0), T(TextKey.BossStage4Line1), T(TextKey.BossStage4Line2) };
    public string[] bossDialogStage5 = { T(TextKey.BossStage5Line0), T(TextKey.BossStage5Line1), T(TextKey.BossStage5Line2) };
    public string bossDialogStage6 = T(TextKey.BossStage6Line);
    public string bossDialogStage7 = T(TextKey.BossStage7Line);
    public string bossDialogStage8 = T(TextKey.BossStage8Line);
    public string bossDialogStage9 = T(TextKey.BossStage9Line);

    /// <summary>Seconds between letters.</summary>
    public float letterPause = 0.05f;
    /// <summary>Where the line is typed ("BossMessageText").</summary>
    public Text BossMessageText;
    /// <summary>The line to type.</summary>
    public string message;

    /// <summary>Scaled seconds the box stays after the last letter.</summary>
    public const float HoldAfterLine = 1f;

    readonly TypedLine typing = new();

    static string T(TextKey key) => Texts.Get(key);

    /// <summary>The boss's taunt from stage 10 on.</summary>
    public static string Taunt(string name) => name + T(TextKey.BossTauntBeforeName) + name + T(TextKey.BossTauntAfterName);

    /// <summary>The boss's line at a stage for a variant 0–2 and a boss 1–9 (the one met from stage 10 on).</summary>
    public string LineFor(int stage, int variant, int laterBoss) => stage switch
    {
        1 => bossDialogStage1[variant],
        2 => bossDialogStage2[variant],
        3 => bossDialogStage3[variant],
        4 => bossDialogStage4[variant],
        5 => bossDialogStage5[variant],
        6 => bossDialogStage6,
        7 => bossDialogStage7,
        8 => bossDialogStage8,
        9 => bossDialogStage9,
        _ => Taunt(bossName[laterBoss]),
    };

    // Before every normal start, so the commander's box finds the variant chosen: the variant, the
    // boss (from stage 10 one of the nine at random, its name, portrait and taunt all the same one),
    // the line; the text starts empty.
    public override void Awake()
    {
        int s = LevelGenerator.currentStage;
        versionDialog = Random.Range(0, 3);
        string name;
        if (s < 10) name = s >= 0 && s < bossName.Length ? bossName[s] : "";
        else
        {
            randomNumber = Random.Range(1, 10);
            name = bossName[randomNumber];
        }
        var nameText = SceneObject.Find("BossNameText")?.GetComponent<Text>();
        if (nameText != null) nameText.text = name;
        message = LineFor(s, versionDialog, randomNumber);
        int portrait = s >= 1 && s <= 9 ? s : randomNumber;
        var reference = SceneObject.Find("BossReference" + portrait)?.GetComponent<Image>();
        var face = SceneObject.Find("BossFace")?.GetComponent<Image>();
        if (face != null && reference != null) face.sprite = reference.sprite;
        BossMessageText = SceneObject.Find("BossMessageText")?.GetComponent<Text>();
        if (BossMessageText != null) BossMessageText.text = "";
        typing.Set(message);
    }

    /// <summary>Types the line (the box's arrival clip calls this), waits a second and sends the box away.</summary>
    public void TypeTextBoss() => typing.Begin(BossMessageText, letterPause, HoldAfterLine);

    /// <summary>True while the line is being typed or held.</summary>
    public bool Typing => typing.Running;

    public override void Update()
    {
        if (typing.Step(BossMessageText, letterPause))
            SceneObject.Find("BossDialogHolder/AnimationHolder")?.GetComponent<Animation>()?.Play("DialogDepartingBoss");
    }

    static void ResetStatics()
    {
        versionDialog = 0;
        randomNumber = 0;
    }
}
