using PandaSky.Platform;
using PandaSky.Game.Content;

namespace PandaSky.Game;

/// <summary>
/// Scenes that show one in-game screen or super weapon over the first stage, for looking at them
/// (`--scene PreviewPause` …) without playing up to them.
/// </summary>
[Content]
public static class PopUpPreviewScenes
{
    /// <summary>The screens and weapons that have a preview scene.</summary>
    public static readonly string[] Modes = { "SlowTime", "Pause", "KeepPlaying", "GameOver", "Laser", "Tesla", "Blades", "Bomb", "HouseAd" };

    static void Register(World w)
    {
        foreach (var m in Modes)
        {
            var mode = m;
            w.Scenes.Add("Preview" + mode, -1, () => Build(w, mode));
        }
    }

    static void Build(World w, string mode)
    {
        StageScenes.Build(w, Landscape.All[0]);
        new SceneObject("PopUpPreview").AddComponent<PopUpPreview>().mode = mode;
    }
}
