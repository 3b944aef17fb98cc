using PandaSky.Platform;

namespace PandaSky.Game;

// pending: the boss dialogues fill this class.
public partial class DialogPanda : Behaviour
{
    // pending: a finger is held down: the dialogue types fast.
    public static bool dialogPressed;

    static void ResetStatics() => dialogPressed = false;
}
