using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// The checkpoint menu ("CheckpointMenu": stage 1 for free, or a stage reached for stars, built by
/// <see cref="CheckpointList"/>), the main menu's buttons that lead to it (checkpoints) and past it
/// (play: stage 1 at once), and the hangar doors ("LoadingHolder/AnimationHolder") that close
/// before the stage scene loads. Every start goes through the menu's one latch.
/// </summary>
public static class CheckpointPanel
{
    public static void Build(MainSceneParts parts)
    {
        var menu = MainScenePanels.Panel(parts, "CheckpointMenu", TextKey.CheckpointsTitle, out var card);
        var play = CheckpointList.Build(card);
        play.panel = menu;
        parts.checkpoints?.onClick.Add(play, nameof(PlayButton.PlayButtonPressed));
        parts.play?.onClick.Add(play, nameof(PlayButton.StartLoadingScreenAnimation));
        card.Find("ButtonBack")?.gameObject.GetComponent<Button>()?.onClick.Add(play, nameof(PlayButton.CloseCheckpointMenu));
        LoadingDoors.Build(null, "LoadingHolder", "AnimationHolder");
    }
}
