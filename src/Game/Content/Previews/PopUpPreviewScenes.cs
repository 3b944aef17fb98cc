using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Scenes that show one in-game screen or super weapon over the first stage, for looking at them
/// (`--scene PreviewPause` …) without playing up to them.
/// </summary>
[Content]
public static class PopUpPreviewScenes
{
    /// <summary>The scenes' names: this and the mode.</summary>
    public const string Prefix = "Preview";

    /// <summary>The screens and weapons that have a preview scene.</summary>
    public static readonly string[] Modes = { "SlowTime", "Pause", "LeaveRun", "KeepPlaying", "GameOver", "Laser", "Tesla", "Blades", "Bomb", "HouseAd" };

    static void Register(World w) => PreviewScenes.Register<PopUpPreview>(w, Prefix, Modes, static (p, mode) => p.mode = mode);
}
