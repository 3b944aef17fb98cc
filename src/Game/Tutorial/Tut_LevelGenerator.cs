using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The tutorial's stage: one fixed terrain piece and no chain or boss of its own (the script brings
/// the tutorial boss); a boss destroyed there clears the stage as <see cref="LevelGenerator"/> does,
/// recording the highest stage with its shadows and without refilling the plane, and the next
/// stage follows without an interstitial.
/// </summary>
public class Tut_LevelGenerator : LevelGeneratorCore<TutorialPlay>
{
    /// <summary>Stages with a checkpoint: its holder stays while the stage is at least the highest reached.</summary>
    static bool HasCheckpoint(int stage) => stage % 3 == 0 && stage <= 15;

    protected override void BuildChain() { }

    protected override void RecordClearedStage()
    {
        int s = currentStage, m = SavedProgress.VerifiedMaxStage();
        if (!(HasCheckpoint(s) && s >= m)) SceneObject.Find("CheckpointHolder")?.SetActive(false);
        if (m < s) SavedProgress.WriteMaxStageWithShadows(s);
    }

    protected override void RefillAfterClear() { }

    protected override void BetweenStages() { }

    protected override void AdvanceStage() => currentStage++;
}
