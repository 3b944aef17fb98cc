using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The commander's dialogue box: chooses Ironpaw's answer to the boss's line when the scene starts
/// and types it when its arrival clip calls <see cref="TypeTextPanda"/>; then the box leaves
/// ("DialogDepartingPanda", whose event calls the boss in). A finger held down types fast.
/// </summary>
public partial class DialogPanda : Behaviour
{
    public string[] pandaDialogStage1 =
    {
        "Ironpaw: One does not simply threathen a panda.",
        "Ironpaw: I sting like a bee. Can you feel it?",
        "Ironpaw: I'm widely known as goblin extreminator. Let me show you why.",
    };
    public string[] pandaDialogStage2 =
    {
        "Ironpaw: This isn't the panda you're looking for.",
        "Ironpaw: Your feet smell bad, I guarantee it!",
        "Ironpaw: You dialed wrong number, there's no panda here.",
    };
    public string[] pandaDialogStage3 =
    {
        "Ironpaw: I will serve you yourself for dinner.",
        "Ironpaw: Holy macaroni, a talking goblin!",
        "Ironpaw: Do you know what roast goblin tastes like?",
    };
    public string[] pandaDialogStage4 =
    {
        "Ironpaw: You cannot scare me cuz you're funny looking.",
        "Ironpaw: I will digitally remove your head from your body.",
        "Ironpaw: Hohoho, Spitspaz...You have a...beautiful name, man.",
    };
    public string[] pandaDialogStage5 =
    {
        "Ironpaw: Ever looked yourself in a mirror or too afraid to buy one?",
        "Ironpaw: I will destroy you. Then I will hurt you.",
        "Ironpaw: Why don't you just return to wherever you came from?",
    };
    public string pandaDialogStage6 = "Ironpaw: I'll deal with you quickly, I have better things to do.";
    public string pandaDialogStage7 = "Ironpaw: This is getting ridiculous.";
    public string pandaDialogStage8 = "Ironpaw: What's with these names? Kerugm, really?";
    public string pandaDialogStage9 = "Ironpaw: You have no power here.";
    /// <summary>The answer to every boss from stage 10 on.</summary>
    public string pandaDialogLater = "Ironpaw: Less talking, more fighting! I'll show you my strength on the battlefield!";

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

    public override void Start() { }

    /// <summary>Types the answer, waits half a second and sends the box away.</summary>
    public void TypeTextPanda() { }

    static void ResetStatics()
    {
        dialogPressed = false;
        pandaCanSpeak = true;
        noTutorial = true;
    }
}
