using PandaSky.Game.Content;
using PandaSky.Platform;
using Xunit.Abstractions;

namespace PandaSky.Game.Tests.Bosses;

[Collection("Game")]
public class BossThirdWaveAllocationTests
{
    readonly ITestOutputHelper output;
    public BossThirdWaveAllocationTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// The stage-12 tank's main gun alone in its third wave (the first two knocked out, as the preview
    /// does), firing its fan and its special weapon: once two special runs have gone, the next 20 s
    /// allocate nothing, whichever weapon it drew (the seeds draw the four lasers, waves, blades,
    /// rockets, reversible lasers, bombs and tesla).
    /// </summary>
    [Theory]
    [InlineData(34)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    public void TheMainGunAloneInItsThirdWaveAllocatesNothingInSteadyFight(int seed)
    {
        var w = Level.LevelWorld.New(seed);
        GameContent.RegisterAll(w);
        w.Services.Get<IStageStarter>().StartRun("PreviewBossThirdWave", 12);   // as --stage 12 does
        w.Step(60 * 30);
        var fire = World.Current.FindObjectsOfType<MainGunFireEvent>();
        Assert.Single(fire);
        Assert.True(fire[0].thirdWaveEnabled);
        long allocated = 0;
        var log = new List<string>();
        for (int f = 0; f < 60 * 20; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.Step();
            long d = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += d;
            if (d > 0 && log.Count < 20) log.Add($"frame {f}: {d} bytes");
        }
        output.WriteLine(fire[0].uniqueWeapon.name);
        foreach (var l in log) output.WriteLine(l);
        Assert.Empty(w.Exceptions);
        Assert.Equal(0, allocated);
    }
}
