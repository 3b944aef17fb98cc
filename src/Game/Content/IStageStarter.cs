using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Starts a run at a chosen stage the way the checkpoint menu does (stage statics set, then the
/// stage scene loads). The game registers one in <c>world.Services</c>; the desktop's
/// <c>--stage N</c> uses it.
/// </summary>
public interface IStageStarter
{
    /// <summary>True when a run can start at the stage (in the given scene, or the stage's own when null); else why not.</summary>
    bool CanStart(string scene, int stage, out string why);
    /// <summary>Sets the run values for the stage and loads its scene.</summary>
    void StartRun(string scene, int stage);
}
