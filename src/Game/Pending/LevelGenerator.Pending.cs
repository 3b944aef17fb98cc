using PandaSky.Platform;

namespace PandaSky.Game;

// pending: the stage statics of the level generator (engineer level) replace these declarations.
public partial class LevelGenerator : Behaviour
{
    // pending: the current stage, counted from 1.
    public static int currentStage = 1;
    // pending: set when a run was started from the checkpoint menu.
    public static bool checkpoint;

    static void ResetStatics() { currentStage = 1; checkpoint = false; }
}
