using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>
/// The draw of the next stage scene: build indices are drawn without repeating until every one has
/// been used. The first cycle holds scenes 2–7 (the first stage is scene 1); each later cycle holds
/// every stage scene except the one now loaded, so no scene follows itself.
/// </summary>
public static class StageShuffle
{
    /// <summary>
    /// Draws a build index from <paramref name="levels"/> (made on first use, refilled when empty)
    /// and removes it. <paramref name="minimalLevel"/> becomes 2 in the first cycle and 1 after.
    /// </summary>
    public static int Draw(ref List<int> levels, ref int minimalLevel, int currentSceneIndex)
    {
        int count = LevelGenerator.StageSceneCount;
        if (levels == null)
        {
            minimalLevel = 2;
            levels = new List<int>(count);
            for (int i = 2; i <= count; i++) levels.Add(i);
        }
        else if (levels.Count == 0)
        {
            minimalLevel = 1;
            for (int i = 1; i <= count; i++) if (i != currentSceneIndex) levels.Add(i);
        }
        int k = Random.Range(0, levels.Count);
        int picked = levels[k];
        levels.RemoveAt(k);
        return picked;
    }
}
