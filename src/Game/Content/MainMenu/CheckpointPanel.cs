using PandaSky.Platform;
using static PandaSky.Game.Content.PanelKit;

namespace PandaSky.Game.Content;

/// <summary>
/// The checkpoint menu (start from stage 1, or from a stage reached, for stars) and the main
/// menu's play button. Until the checkpoint menu is built the panel is empty and play starts
/// stage 1 through the game's stage starter.
/// </summary>
public static class CheckpointPanel
{
    public static void Build(MainSceneParts parts)
    {
        var menu = MainScenePanels.Panel(parts, "CheckpointMenu", TextKey.CheckpointsTitle, out _);
        MainScenePanels.Opens(parts.checkpoints, parts, menu);

        bool started = false;   // one start per main scene
        parts.play.onClick.Add(() =>
        {
            if (started) return;
            var starter = World.Current.Services.Get<IStageStarter>();
            if (starter == null || !starter.CanStart(null, 1, out _)) return;
            started = true;
            SoundManager.Instance?.Play_ButtonClick();
            SoundManager.Instance?.Stop_MenuMusic();
            starter.StartRun(null, 1);
        });
    }
}
