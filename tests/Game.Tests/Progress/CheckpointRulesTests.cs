/*
 * Pins the stage-start rules through fixed examples of price, entry position, boss levels and the
 * listed highest stage. The calls are static and take plain numbers, so no game world is set up.
 */
using System.Numerics;

namespace PandaSky.Game.Tests;

public class CheckpointRulesTests
{
    /// <summary>
    /// Price is (stage - 1) * 200: stage 1 is free and stage 26 costs 25 * 200 = 5000.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 200)]
    [InlineData(5, 800)]
    [InlineData(7, 1200)]
    [InlineData(25, 4800)]
    [InlineData(26, 5000)]
    [InlineData(999, 199600)]
    public void AHeadStartCostsTwoHundredStarsPerStageSkipped(int stage, int price)
        => Assert.Equal(price, CheckpointRules.Price(stage));

    /// <summary>
    /// With more than one created entry, y is -(100 * stage + 50), so stage 27 sits at -2750. The
    /// single entry at 26 sits 100 higher than that, at -2550.
    /// </summary>
    [Theory]
    [InlineData(26, 26, -2550f)]    // the single created entry
    [InlineData(26, 27, -2650f)]
    [InlineData(27, 27, -2750f)]
    [InlineData(40, 40, -4050f)]
    public void CreatedEntriesSitBelowTheFixedOnes(int stage, int maxStage, float y)
        => Assert.Equal(new Vector3(284f, y, 0f), CheckpointRules.CreatedEntryPosition(stage, maxStage));

    /// <summary>
    /// A paid start raises all three levels together at stages 4 and 7. A free start raises them
    /// one stage at a time, so stage 5 gives 2, 2, 2 paid but 3, 2, 2 free. Both stop at 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, 1, 1, 1)]
    [InlineData(2, 1, 1, 1, 2, 1, 1)]
    [InlineData(3, 1, 1, 1, 2, 2, 1)]
    [InlineData(4, 2, 2, 2, 2, 2, 2)]
    [InlineData(5, 2, 2, 2, 3, 2, 2)]
    [InlineData(6, 2, 2, 2, 3, 3, 2)]
    [InlineData(7, 3, 3, 3, 3, 3, 3)]
    [InlineData(30, 3, 3, 3, 3, 3, 3)]
    public void BossLevelsOfAPaidAndAFreeStart(int stage, int pp, int ps, int pt, int fp, int fs, int ft)
    {
        Assert.Equal((pp, ps, pt), CheckpointRules.PaidBossLevels(stage));
        Assert.Equal((fp, fs, ft), CheckpointRules.FreeBossLevels(stage));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-40, 1)]
    [InlineData(30, 30)]
    [InlineData(2000000000, CheckpointRules.MaxListedStage)]
    public void AStoredHighestStageOutsideReasonIsHeld(int stored, int listed)
        => Assert.Equal(listed, CheckpointRules.ListedMaxStage(stored));
}
