using PandaSky.Platform;

namespace PandaSky.Game;

// pending: the scrolling background (engineer level) replaces these declarations.
public partial class MoveBg : Behaviour
{
    // pending: a boss bridge has been placed in this stage.
    public static bool hasBridge;

    static void ResetStatics() => hasBridge = false;
}
