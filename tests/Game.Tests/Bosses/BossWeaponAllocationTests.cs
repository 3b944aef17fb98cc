using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;
using Xunit.Abstractions;

namespace PandaSky.Game.Tests.Bosses;

[Collection("Game")]
public class BossWeaponAllocationTests
{
    readonly ITestOutputHelper output;
    public BossWeaponAllocationTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Seven level-3 main guns at stage 12 above the real plane, one for each special weapon, each
    /// firing its weapon as in the third wave (waves every second, the others every 7 s) and its
    /// regular fan every 2 s, the shots hitting the plane (kept alive): after a first round of
    /// 14 s, a second round allocates nothing.
    /// </summary>
    [Fact]
    public void ALevel3FightWithEverySpecialWeaponOutAllocatesNothingAfterTheFirstRound()
    {
        var s = new PandaSky.Game.Tests.PlaneScene();
        s.PlayPastStart();
        LevelGenerator.currentStage = 12;
        var rig = s.frame.rig;
        var guns = new List<MainGunFireEvent>();
        for (int n = 1; n <= 7; n++)
        {
            var boss = ObjectKit.Child(rig, "Boss" + n, -9f + 3f * n, 9f, -19.5f);
            var body = ObjectKit.Child(boss, "Body");
            var gun = ObjectKit.Child(body, "MainGun", 0f, -1f);
            var fire = BossWeaponCatalog.AttachFireEvent(gun, 3, n);
            fire.thirdWaveEnabled = true;
            fire.numberOfAttacks = 3;
            fire.numberOfAttacksUnique = 1;
            fire.regularDamage = 160;
            guns.Add(fire);
        }
        s.w.Step();
        foreach (var g in guns) g.uniqueWeapon = MainGunRig.Template(guns.IndexOf(g) + 1);   // the draw at stage 12 undone
        s.w.Step();
        const int Round = 14 * 60;
        long allocated = 0;
        int hits = 0;
        var log = new List<string>();
        int start = s.Frame;
        for (int f = 0; f < 2 * Round; f++)
        {
            for (int i = 0; i < guns.Count; i++)
            {
                int every = i + 1 == BossWeapon.Waves ? 60 : 420;
                if ((f + i * 17) % every == 0) guns[i].FireUnique();
                if ((f + i * 11) % 120 == 0) guns[i].Fire();
            }
            int health = Ardvane.health;
            long before = GC.GetAllocatedBytesForCurrentThread();
            s.w.Step();
            long d = GC.GetAllocatedBytesForCurrentThread() - before;
            if (Ardvane.health < health) hits++;
            Ardvane.health = Ardvane.healthStart;
            if (f < Round) continue;
            allocated += d;
            if (d > 0 && log.Count < 40) log.Add($"frame {f - Round}: {d} bytes");
        }
        foreach (var l in log) output.WriteLine(l);
        output.WriteLine($"hits on the plane: {hits}");
        Assert.Empty(s.w.Exceptions);
        Assert.True(hits > 50, $"the plane was hit {hits} times");
        Assert.Equal(0, allocated);
    }
}
