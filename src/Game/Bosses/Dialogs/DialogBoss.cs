using PandaSky.Platform;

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
    public string[] bossName = { "", "Brazut", "Zerunx", "Gezbek", "Spitspaz", "Nazgel", "Mornuk", "Trugon", "Kerugm", "Gixemuek" };

    public string[] bossDialogStage1 =
    {
        "Brazut: How dare you come to Brazut?! Squash panda! Waaargh!",
        "Brazut: You wanna beat Brazut with that little toy? Tee hee har har hur ur!!!",
        "Brazut: Wanna fight Brazut?! Who you think you arrrrr?!",
    };
    public string[] bossDialogStage2 =
    {
        "Zerunx: Hoy, you funny panda! You can't beat the mighty Zerunx!",
        "Zerunx: This is war! Ghee'Haaw! Zerunx smash you!",
        "Zerunx: Grrrrr!!! Boring panda! Feel the anger of Zerunx!",
    };
    public string[] bossDialogStage3 =
    {
        "Gezbek: G'Roat!!! Gezbek crunch pandas!!! Dinner time!",
        "Gezbek: Gezbek hungry! Gezbek eat panda! Nom nom nom!!!",
        "Gezbek: Gezbek crush your funny plane! Goblins, we eat panda for dinner!",
    };
    public string[] bossDialogStage4 =
    {
        "Spitspaz: Ironpaw, we finally meet! Spitspaz make panda burgers! Yum yum!",
        "Spitspaz: Grrrrr, you really have the guts! Too bad Spitspaz must smash your toy plane!",
        "Spitspaz: Spitspaz hurt panda! Prepare for pain! Waaargh!",
    };
    public string[] bossDialogStage5 =
    {
        "Nazgel: Ironpaw, I was waiting for you! Now you feel my rage! Aarghh!",
        "Nazgel: Nobody mess with Nazgel! Now you gonna pay!",
        "Nazgel: Nazgel destroy pandas for fun! You be next! Grrrrr!!!",
    };
    public string bossDialogStage6 = "Mornuk: Panda beat Mornuk in that toy?! Tee hee har har hur ur!";
    public string bossDialogStage7 = "Trugon: Do you know who is I? Trugon smash you in pieces!!! Waaargh!";
    public string bossDialogStage8 = "Kerugm: Mighty Kerugm crunch you in no time! Foolish little panda!";
    public string bossDialogStage9 = "Gixemuek: RAWR!!!! This is your end! Gixemux smash panda!!!";

    /// <summary>Seconds between letters.</summary>
    public float letterPause = 0.05f;
    /// <summary>Where the line is typed ("BossMessageText").</summary>
    public Text BossMessageText;
    /// <summary>The line to type.</summary>
    public string message;

    /// <summary>The boss's taunt from stage 10 on.</summary>
    public static string Taunt(string name) => name + ": Do you know who is I? " + name + " smash you in pieces!!! Waaargh!";

    // Before every normal start, so the commander's box finds the variant chosen.
    public override void Awake() { }

    /// <summary>Types the line, waits a second and sends the box away.</summary>
    public void TypeTextBoss() { }

    static void ResetStatics()
    {
        versionDialog = 0;
        randomNumber = 0;
    }
}
