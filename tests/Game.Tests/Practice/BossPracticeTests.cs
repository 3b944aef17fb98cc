using PandaSky.Platform;

namespace PandaSky.Game.Tests.Practice;

[Collection("Game")]
public class BossPracticeTests
{
    // Each of the nine bosses, practised: its stage's scene, the warp to boss time within seconds
    // with no wave on the way, then the boss of that vehicle and level called in over its terrain.
    [Theory]
    [InlineData(BossKind.Plane, 1, "Boss/BossPlaneHOLDER1")]
    [InlineData(BossKind.Ship, 1, "Boss/BossShipHOLDER1")]
    [InlineData(BossKind.Tank, 1, "Boss/BossTankHOLDER1")]
    [InlineData(BossKind.Plane, 2, "Boss/BossPlaneHOLDER2")]
    [InlineData(BossKind.Ship, 2, "Boss/BossShipHOLDER2")]
    [InlineData(BossKind.Tank, 2, "Boss/BossTankHOLDER2")]
    [InlineData(BossKind.Plane, 3, "Boss/BossPlaneHOLDER3")]
    [InlineData(BossKind.Ship, 3, "Boss/BossShipHOLDER3")]
    [InlineData(BossKind.Tank, 3, "Boss/BossTankHOLDER3")]
    public void EachBossIsWarpedToAndCalledIn(BossKind kind, int level, string template)
    {
        using var p = new PracticeWorld().Player(stars: 0, maxStage: 10);
        var target = PracticeTarget.Boss(kind, level);
        p.w.Scenes.Load(PracticeRun.Begin(target));
        p.w.Step(20);
        Assert.Equal(target.Stage, LevelGenerator.currentStage);
        Assert.Equal(template + "(Clone)", LevelGenerator.Instance.currentBoss.name);
        p.TapStartCircle();
        int start = p.Frame;
        p.Until(() => PlaneManager.Instance.bossTimePart, 60 * 10);
        Assert.InRange(p.Frame - start, 1, 60 * 4);
        Assert.False(PlaneManager.Instance.Spawnholder.activeSelf);   // no wave flies on the way
        var boss = LevelGenerator.Instance.currentBoss;
        p.Until(() => boss.activeSelf, 60 * 30);
        Assert.Equal(level, boss.GetComponent<BossVehicle>().bossLevel);
        Assert.True(GameManager.Instance.speed < PracticeRunView.WarpSpeed);   // the warp is over
        Assert.True(Ardvane.health > 0);
        Assert.Empty(p.w.Exceptions);
    }
}
