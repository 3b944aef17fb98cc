namespace PandaSky.Game;

/// <summary>
/// The values of <see cref="PopUpHandler.popupType"/>: the screen now shown in a stage scene, as
/// the back key reads it. The numbers are the design's and stay as they are.
/// </summary>
public static class PopUpType
{
    /// <summary>Plain play, or the slow-time screen as first shown. Back key: pause (when slowing is allowed).</summary>
    public const int Playing = 0;
    /// <summary>The slow-time screen after leaving the pause. Back key: pause.</summary>
    public const int SlowTimeAfterPause = 1;
    /// <summary>The pause screen. Back key: back to slow time.</summary>
    public const int Pause = 2;
    /// <summary>The keep-playing screen. Back key: game over.</summary>
    public const int KeepPlaying = 3;
    /// <summary>The game-over screen. Back key: an interstitial, then the main scene.</summary>
    public const int GameOver = 4;
    /// <summary>The quit confirmation (also the value at start and after the main scene loads). Back key: close it.</summary>
    public const int ConfirmationMessage = 5;
    /// <summary>The no-video message over keep playing. Back key: close it.</summary>
    public const int NoVideo = 6;
    /// <summary>The settings screen over the pause. Back key: close it, back to the pause.</summary>
    public const int Settings = 7;
}
