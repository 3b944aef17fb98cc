/*
 * Runs one scenario against the boss plane of either mode, with false for the stage 7 fight and
 * true for the tutorial's. Fight hides the different set-ups and returns the world, the boss and
 * its parts in wave order, with the first wave already hittable. The test then kills waves in that
 * order, since indices 0 to 2, 3 to 10 and 11 are the three waves.
 */
using PandaSky.Game.Tests.Bosses;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>The boss plane's behaviour that both modes share, on the stages' level-3 plane (stage 7) and on Wizmaz's.</summary>
[Collection("Game")]
public class BossPlaneVariantTests
{
    public static TheoryData<bool> Modes => new() { false, true };

    static (World w, BossVehicle boss, List<BossPart> parts) Fight(bool tutorial)
    {
        if (!tutorial)
        {
            var stage = new BossFight(stage: 7);
            return (stage.w, stage.boss, stage.Parts());
        }
        var fight = new TutorialBossFight();
        fight.Open();
        return (fight.w, fight.boss, fight.Parts());
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void APartAbsorbsWhatItHadLeftDiesOnceAndASidesLastWingPartWrecksTheWing(bool tutorial)
    {
        var (w, boss, parts) = Fight(tutorial);
        Assert.Equal(tutorial ? typeof(Tut_BossPlane) : typeof(BossPlane), boss.GetType());
        Assert.Equal((3, 8, 1), (boss.turretsFirstWave, boss.turretsSecondWave, boss.turretsThirdWave));
        // The part has 3 left, so the first hit of 10 takes just 3 from the boss's total. The
        // second hit finds it dead and must change neither the total nor the wave count, which
        // goes from 3 to 2 once.
        var first = parts[0];
        first.health = 3;
        int total = boss.health;
        first.TakeDamage(10);
        first.TakeDamage(10);
        Assert.Equal(total - 3, boss.health);
        Assert.Equal(2, boss.currentWave);
        parts[1].TakeDamage(100000);
        parts[2].TakeDamage(100000);
        // The stages' boss may open its next wave after a delay, so the test waits for the
        // collider instead of assuming the same frame.
        Level.LevelWorld.StepUntil(w, () => parts[3].GetComponent<Collider2D>().enabled, 60);
        // The second wave: the left side's four parts, its wing turns to its wreck with the last.
        var left = parts.Skip(3).Take(8).Where(p => p.leftWing).ToList();
        Assert.Equal(4, left.Count);
        // Three of the four left parts die first, to show that the wing stays whole until the last
        // one.
        foreach (var p in left.Take(3)) p.TakeDamage(100000);
        Assert.True(left[0].normalWing.activeSelf);
        left[3].TakeDamage(100000);
        Assert.False(left[0].normalWing.activeSelf);
        Assert.True(left[0].damagedWing.activeSelf);
        Assert.Equal((0, 4), (boss.leftWingCount, boss.rightWingCount));
        Assert.Empty(w.Exceptions);
    }
}
