using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Bosses;

/// <summary>A boss preview of a stage, stepped until the boss is in place and its first wave is open.</summary>
sealed class BossFight
{
    public readonly World w;
    public readonly BossVehicle boss;

    public BossFight(int stage, int mainGunLevel = 0, string scene = "PreviewBoss", int seed = 5)
    {
        w = Level.LevelWorld.New(seed);
        GameContent.RegisterAll(w);
        var (plane, ship, tank) = CheckpointRules.PaidBossLevels(stage);
        CheckpointRules.SetRunValues(stage, plane, ship, tank);
        w.Scenes.Load(scene);
        w.Step();
        Ardvane.mainGunLvl = mainGunLevel;
        Ardvane.bigbosshealth = Ardvane.BigBossHealthFor(stage);
        Level.LevelWorld.StepUntil(w, () => Boss != null && Boss.OpenedWaves >= 1, 60 * 20);
        boss = Boss;
    }

    static BossVehicle Boss => LevelGenerator.Instance?.currentBoss?.GetComponent<BossVehicle>();

    /// <summary>Every part of the boss, in its level's wave order.</summary>
    public List<BossPart> Parts()
    {
        var list = boss.bossLevel switch { 1 => boss.TurretsLevel1, 2 => boss.TurretsLevel2, _ => boss.TurretsLevel3 };
        return list.Select(t => t.GetComponent<BossPart>()).ToList();
    }

    /// <summary>Kills the open parts one by one (a frame apart) until the main gun is open.</summary>
    public void KillUpToMainGun()
    {
        foreach (var p in Parts().Where(p => p is not MainGunPart))
        {
            Level.LevelWorld.StepUntil(w, () => p.GetComponent<Collider2D>().enabled, 60 * 5);
            p.TakeDamage(p.health + 1);
            w.Step();
        }
        var gun = MainGun;
        Level.LevelWorld.StepUntil(w, () => gun.GetComponent<Collider2D>().enabled, 60 * 5);
    }

    public MainGunPart MainGun => (MainGunPart)Parts().Last();
}
