namespace PandaSky.Game;

// pending: the saved-progress code (engineer plane) owns the shadow offsets of "MaxStage".
public static partial class SavedProgress
{
    // pending: offset of the first shadow key "ghE67+=as23".
    public const int MaxStageShadowOffsetA = 0;
    // pending: offset of the second shadow key "Fsdfs+=as23".
    public const int MaxStageShadowOffsetB = 0;
}
