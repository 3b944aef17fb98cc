using PandaSky.Platform;
using Xunit.Abstractions;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class TutorialBossAllocationTests
{
    readonly ITestOutputHelper output;
    public TutorialBossAllocationTests(ITestOutputHelper output) => this.output = output;

    long Measure(World w, int frames, string what)
    {
        long allocated = 0;
        int logged = 0;
        for (int f = 0; f < frames; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.Step();
            long d = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += d;
            if (d > 0 && logged++ < 10) output.WriteLine($"{what} frame {f}: {d} bytes");
        }
        return allocated;
    }

    /// <summary>
    /// Wizmaz's plane firing its first wave and peeking its main gun, then its secret weapon falling
    /// and bursting over the plane: once the first bursts and peeks have gone, the fight and the
    /// strike allocate nothing.
    /// </summary>
    [Fact]
    public void TheTutorialBossFightAndTheSecretWeaponsStrikeAllocateNothing()
    {
        var fight = new TutorialBossFight();
        fight.Open();
        var w = fight.w;
        w.Step(60 * 25);                                     // two peeks of the main gun, many bursts
        long fightBytes = Measure(w, 60 * 10, "fight");
        fight.boss.gameObject.SendMessage("LaunchSecretWeapon");
        long strikeBytes = Measure(w, 60 * 6, "strike");
        Assert.True(fight.boss.bossSecretWeapon.transform.Find("BombCloud").gameObject.activeSelf);
        Assert.Empty(w.Exceptions);
        Assert.Equal((0L, 0L), (fightBytes, strikeBytes));
    }
}
