using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The slow-time screen's dim: the world darkens while time crawls in play, so the player sees that
/// the game is waiting for the finger. Before play has begun (the start circle of a stage, after
/// "Play again", "Main menu" or a run started at a chosen stage) the same screen is the stage's
/// start screen, and it stays clear. The screen's fade carries the dim in and out with it.
/// </summary>
public sealed class SlowTimeDim : Behaviour
{
    /// <summary>How dark the world gets while time crawls.</summary>
    public const float DimAlpha = 0.42f;

    /// <summary>The screen's own image, the dim.</summary>
    public Image dim;

    public override void LateUpdate()
    {
        if (dim == null) return;
        var handler = PopUpHandler.Instance;
        float alpha = handler != null && handler.RunUnderway ? DimAlpha : 0f;
        if (dim.color.a == alpha) return;
        var c = dim.color;
        c.a = alpha;
        dim.color = c;
    }
}
