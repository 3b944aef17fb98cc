using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The slow-time screen's dim: the world darkens while time crawls in play, so the player sees that
/// the game is waiting for the finger. Before play has begun (the start circle of a stage, after
/// "Play again", "Main menu" or a run started at a chosen stage) the same screen is the stage's
/// start screen, and it stays clear. The dim is there only while the screen is open (the
/// interface reads it to tell whether the screen shows); the screen's fade carries it in.
/// </summary>
public sealed class SlowTimeDim : Behaviour
{
    /// <summary>How dark the world gets while time crawls.</summary>
    public const float DimAlpha = 0.42f;

    /// <summary>The screen's own image, the dim.</summary>
    public Image dim;
    Menu menu;

    public override void Awake() => menu = GetComponent<Menu>();

    public override void LateUpdate()
    {
        if (dim == null) return;
        var handler = PopUpHandler.Instance;
        float alpha = handler != null && handler.RunUnderway && menu != null && menu.IsOpen ? DimAlpha : 0f;
        if (dim.color.a == alpha) return;
        var c = dim.color;
        c.a = alpha;
        dim.color = c;
    }
}
