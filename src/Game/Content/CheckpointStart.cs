using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Starts a run at a stage the way the checkpoint menu does, for the desktop's <c>--stage N</c>:
/// the run values are set (the checkpoint flag, so the plane reloads the saved records; the stage;
/// no terrain passed; the boss levels of a paid checkpoint start: 1 below stage 4, 2 for stages 4 to 6,
/// 3 from stage 7; a fresh score and kill count; no bridge) and a stage scene loads: the one named,
/// else build index 1 for stage 1 and the next scene of the stage shuffle for later stages. No
/// stars are paid and no menu bookkeeping is stored: it is a launcher, not a player's purchase.
/// </summary>
[Content]
public sealed class CheckpointStart : IStageStarter
{
    readonly World world;

    CheckpointStart(World world) { this.world = world; }

    static void Register(World world) => world.Services.Set<IStageStarter>(new CheckpointStart(world));

    /// <inheritdoc/>
    public bool CanStart(string scene, int stage, out string why)
    {
        why = null;
        if (stage < 1) why = "stages count from 1";
        else if (scene != null && !IsStageScene(world.Scenes.IndexOf(scene)) && !IsBossPreview(scene)) why = $"'{scene}' is not a stage scene";
        else if (scene == null && !world.Scenes.Has(1)) why = "the game has no stage scene at build index 1";
        return why == null;
    }

    static bool IsStageScene(int index) => index >= 1 && index <= LevelGenerator.StageSceneCount;

    // The boss previews are stage scenes too: they show the boss of the stage asked for.
    bool IsBossPreview(string scene) => scene.StartsWith(BossPreviewScenes.Prefix, StringComparison.Ordinal) && world.Scenes.Has(scene);

    /// <inheritdoc/>
    public void StartRun(string scene, int stage)
    {
        var (plane, ship, tank) = CheckpointRules.PaidBossLevels(stage);
        CheckpointRules.SetRunValues(stage, plane, ship, tank);
        if (scene != null && IsBossPreview(scene))
        {
            world.Log.Info($"boss preview of stage {stage} in scene {scene}");
            world.Scenes.Load(scene);
            return;
        }
        int index = scene != null ? world.Scenes.IndexOf(scene)
                  : stage == 1 ? 1
                  : LevelGenerator.NextStageScene(world.Scenes.CurrentIndex);
        world.Log.Info($"run started at stage {stage} in scene {world.Scenes.NameOf(index)}");
        world.Scenes.Load(index);
    }
}
