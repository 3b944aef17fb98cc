using PandaSky.Platform;

namespace PandaSky.Game;

// pending: the in-game interface (engineer plane) replaces these declarations.
public partial class Interface : Behaviour
{
    static Interface instance;
    public bool normalTime;

    // pending: the singleton accessor.
    public static Interface Instance
    {
        get { if (instance == null) instance = FindObjectOfType<Interface>(); return instance; }
    }
}
