using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>
/// In a group of ground foes (its siblings): the spawn sensor switches on a stage-dependent
/// number of them, the kill sensor switches the whole group off.
/// </summary>
public class GroundEnemiesActivation : Behaviour
{
    public int currentStage;
    public int currentTerrainInStage;
    public int randomNumber;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Spawn")) Activate();
        else if (other.CompareTag("EnemyKill")) transform.parent.gameObject.SetActive(false);
    }

    /// <summary>Switches on the first <see cref="randomNumber"/> children of the group.</summary>
    void Activate()
    {
        currentStage = LevelGenerator.currentStage;
        currentTerrainInStage = LevelGenerator.terrainsPassed;
        var group = transform.parent;
        randomNumber = CountFor(currentTerrainInStage, group.childCount, randomNumber);
        for (int i = 0; i < randomNumber && i < group.childCount; i++) group.GetChild(i).gameObject.SetActive(true);
    }

    /// <summary>
    /// How many of a group of <paramref name="c"/> children switch on with <paramref name="t"/> terrains
    /// passed; beyond the eighth terrain the previous count is kept.
    /// </summary>
    public static int CountFor(int t, int c, int previous)
    {
        int h = c / 2;
        if (t >= 0 && t <= 2) return Random.Range(2, h);
        if (t >= 3 && t <= 6) return Random.Range(3, h);
        if (t == 7 || t == 8) return Random.Range(2, c);
        return previous;
    }
}
