using PandaSky.Game;

namespace PandaSky.Soak.Tests;

/// <summary>
/// Until the bosses exist, boss time has no foe in it and a run would fly on for ever. The stand-in
/// lands one heavy hit on the plane, through the plane's own damage, when boss time has lasted a
/// while without a boss, as the boss's guns would; the run then goes on through keeping playing,
/// game over and the restart. With a boss in the stage it does nothing.
/// </summary>
sealed class BossStandIn
{
    readonly int afterFrames;
    int waited;

    public BossStandIn(int afterFrames) { this.afterFrames = afterFrames; }

    /// <summary>Hits landed.</summary>
    public int Hits { get; private set; }

    public void Frame(Run run)
    {
        var rig = GameManager.Instance;
        var stage = LevelGenerator.Instance;
        var plane = Ardvane.Instance;
        bool bossless = rig != null && rig.bossTime && stage != null && stage.currentBoss == null;
        if (!bossless || plane == null || Ardvane.health <= 0) { if (!bossless) waited = 0; return; }
        if (++waited < afterFrames) return;
        waited = 0;
        plane.TakeDamage(Ardvane.health + Ardvane.armor + 1);
        Hits++;
    }
}
