namespace PandaSky.Game;

// pending: the level generator (engineer level) replaces these declarations.
public partial class LevelGenerator
{
    static LevelGenerator instance;
    // pending: terrain pieces passed in this stage.
    public static int terrainsPassed;
    // pending: the stage's boss has been beaten.
    public bool stageCleared;

    // pending: the singleton accessor.
    public static LevelGenerator Instance
    {
        get { if (instance == null) instance = FindObjectOfType<LevelGenerator>(); return instance; }
    }
}
