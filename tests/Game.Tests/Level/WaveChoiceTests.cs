/*
 * Checks how SetEnemyWave chooses a wave and its colour. The wave is a tier and a number drawn
 * from a band set by stage and terrains passed; the colour comes from a strength draw and the
 * stage. The tier belongs to each trigger, while the last number is static and shared by all
 * triggers, so the order of calls matters between them. Random choices are tested by drawing
 * thousands of times from a seeded world and comparing ranges and shares, and the pure rules are
 * tested by table.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Level;

[Collection("Game")]
public class WaveChoiceTests
{
    /// <summary>Draws many waves at a stage and terrain; returns the (tier, number) pairs seen, with their counts.</summary>
    static Dictionary<(int tier, int number), int> Draw(int stage, int terrains, int draws = 6000)
    {
        // Each row gets its own fixed seed, such as 1301 for stage 13 and terrain 1, so a failure
        // can be repeated.
        var w = LevelWorld.New(seed: stage * 100 + terrains);
        LevelGenerator.currentStage = stage;
        LevelGenerator.terrainsPassed = terrains;
        var trigger = new SceneObject(w, "Trigger").AddComponent<SetEnemyWave>();
        var seen = new Dictionary<(int, int), int>();
        // Starts from the stored old number, so the very first draw is held to the rule as well.
        int previous = SetEnemyWave.randomNumberOld;
        for (int i = 0; i < draws; i++)
        {
            trigger.SetNameOfEnemy();
            // The same number may not come twice running, even when the tier differs.
            Assert.NotEqual(previous, SetEnemyWave.randomNumber);
            previous = SetEnemyWave.randomNumber;
            var key = (trigger.randomLevelOfEnemy, SetEnemyWave.randomNumber);
            seen[key] = seen.TryGetValue(key, out int n) ? n + 1 : 1;
        }
        return seen;
    }

    /// <summary>
    /// Checks both directions: every number of the band turns up, and none of that tier lies
    /// outside it. With three tiers and 18 numbers, 6000 draws give each about 111 hits, so a
    /// missing number is hardly chance.
    /// </summary>
    static void AssertRange(Dictionary<(int tier, int number), int> seen, int tier, int lo, int hi)
    {
        for (int n = lo; n <= hi; n++) Assert.True(seen.ContainsKey((tier, n)), $"tier {tier} wave {n} never came");
        foreach (var k in seen.Keys) if (k.tier == tier) Assert.InRange(k.number, lo, hi);
    }

    static double Share(Dictionary<(int tier, int number), int> seen, int tier)
    {
        int all = 0, of = 0;
        foreach (var (k, n) in seen) { all += n; if (k.tier == tier) of += n; }
        return of / (double)all;
    }

    // stage, terrains passed, highest tier, basic range, intermediate range, advanced range (0 0: none)
    [Theory]
    [InlineData(1, 0, 1, 1, 5, 0, 0, 0, 0)]
    [InlineData(4, 2, 1, 1, 8, 0, 0, 0, 0)]
    [InlineData(13, 1, 1, 1, 24, 0, 0, 0, 0)]
    [InlineData(1, 3, 2, 6, 15, 1, 5, 0, 0)]
    [InlineData(5, 6, 2, 12, 19, 1, 7, 0, 0)]
    [InlineData(9, 4, 3, 8, 21, 1, 13, 1, 2)]
    [InlineData(12, 5, 3, 10, 22, 1, 8, 1, 4)]
    [InlineData(2, 8, 2, 5, 24, 1, 5, 0, 0)]
    [InlineData(6, 7, 3, 17, 24, 1, 11, 1, 5)]
    [InlineData(11, 7, 3, 18, 24, 4, 19, 5, 8)]
    [InlineData(20, 8, 3, 19, 24, 5, 22, 6, 10)]
    public void WavesComeFromTheBandOfTheStageAndTerrain(int stage, int t, int tiers, int bLo, int bHi, int iLo, int iHi, int aLo, int aHi)
    {
        var seen = Draw(stage, t);
        AssertRange(seen, 1, bLo, bHi);
        // Bands above the highest tier are written as zeros and are not read.
        if (tiers >= 2) AssertRange(seen, 2, iLo, iHi);
        if (tiers >= 3) AssertRange(seen, 3, aLo, aHi);
        foreach (var k in seen.Keys) Assert.InRange(k.tier, 1, tiers);
        // The tiers should be equally likely: with three, each share must lie between about 0.293
        // and 0.373.
        for (int tier = 1; tier <= tiers; tier++) Assert.InRange(Share(seen, tier), 1.0 / tiers - 0.04, 1.0 / tiers + 0.04);
    }

    [Fact]
    public void PastTheEighthTerrainTheTriggerRepeatsTheLastWave()
    {
        var w = LevelWorld.New();
        LevelGenerator.currentStage = 3;
        LevelGenerator.terrainsPassed = 2;
        var drew = new SceneObject(w, "A").AddComponent<SetEnemyWave>();
        var never = new SceneObject(w, "B").AddComponent<SetEnemyWave>();
        // This must run before the other trigger draws. The path shows number 0 only because
        // nothing has set the shared number yet.
        Assert.Equal("Advanced/EnemyWaveAdvanced0", PathAfterBand(never, 9));
        LevelGenerator.terrainsPassed = 2;
        string first = drew.SetNameOfEnemy();
        LevelGenerator.terrainsPassed = 9;
        // Past the last band nothing is drawn, so the trigger builds the same path again from its
        // own tier and the shared number.
        Assert.Equal(first, drew.SetNameOfEnemy());
        // This trigger still has no tier of its own and so falls to Advanced, but it now picks up
        // the number that the other one drew.
        Assert.Equal("Advanced/EnemyWaveAdvanced" + SetEnemyWave.randomNumber, never.SetNameOfEnemy());
    }

    static string PathAfterBand(SetEnemyWave trigger, int t)
    {
        LevelGenerator.terrainsPassed = t;
        return trigger.SetNameOfEnemy();
    }

    /// <summary>
    /// The rows mark where the colour changes. At stage 1 or 2 yellow starts at 20 and orange at
    /// 30; from stage 7 on they start at 15 and 27, so a later stage needs less strength. The digit
    /// at the end rises with the stage as well, and stays at 3 from stage 5.
    /// </summary>
    [Theory]
    [InlineData(1, 19, "EnemyBlue1")] [InlineData(2, 20, "EnemyYelow1")] [InlineData(1, 29, "EnemyYelow1")] [InlineData(1, 30, "EnemyOrange1")]
    [InlineData(3, 16, "EnemyBlue2")] [InlineData(4, 17, "EnemyYelow2")] [InlineData(3, 27, "EnemyYelow2")] [InlineData(4, 28, "EnemyOrange2")]
    [InlineData(5, 15, "EnemyBlue3")] [InlineData(6, 16, "EnemyYelow3")] [InlineData(5, 27, "EnemyYelow3")] [InlineData(6, 28, "EnemyOrange3")]
    [InlineData(7, 14, "EnemyBlue3")] [InlineData(30, 15, "EnemyYelow3")] [InlineData(7, 26, "EnemyYelow3")] [InlineData(9, 27, "EnemyOrange3")]
    public void TheColourFollowsTheStrengthDrawAndTheStage(int stage, int v, string colour)
        => Assert.Equal(colour, SetEnemyWave.ColourFor(stage, v));

    /// <summary>
    /// The two shares of each row add up to 1, so the third colour should hardly appear, if at all.
    /// </summary>
    [Theory]
    [InlineData(12, 1, "EnemyBlue1", 2.0 / 3, "EnemyYelow1", 1.0 / 3)]
    [InlineData(36, 7, "EnemyOrange3", 1.0, "EnemyBlue3", 0.0)]
    [InlineData(0, 4, "EnemyBlue2", 1.0, "EnemyYelow2", 0.0)]
    public void TheStrengthIndexSetsTheOddsOfEachColour(int index, int stage, string a, double shareA, string b, double shareB)
    {
        var w = LevelWorld.New(seed: index);
        Ardvane.enemyLevelIndex = index;
        LevelGenerator.currentStage = stage;
        var trigger = new SceneObject(w, "Trigger").AddComponent<SetEnemyWave>();
        trigger.SetNameOfEnemy();
        var counts = new Dictionary<string, int>();
        const int draws = 6000;
        for (int i = 0; i < draws; i++) { var c = trigger.SetTypeAndColor(); counts[c] = counts.TryGetValue(c, out int n) ? n + 1 : 1; }
        // A colour that never came counts as 0. Chance moves a share of 2/3 by about 0.006 over
        // 6000 draws, so the margin of 0.03 is wide.
        Assert.InRange(counts.GetValueOrDefault(a) / (double)draws, shareA - 0.03, shareA + 0.03);
        Assert.InRange(counts.GetValueOrDefault(b) / (double)draws, shareB - 0.03, shareB + 0.03);
    }

    /// <summary>
    /// In tier 1 the waves from 17 to 23 are left alone, while 24 is recoloured again; in tier 2
    /// wave 9 is a gap between 8 and 10. Tier 0 is treated like tier 3 for wave 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)] [InlineData(1, 16, true)] [InlineData(1, 17, false)] [InlineData(1, 23, false)] [InlineData(1, 24, true)]
    [InlineData(2, 5, false)] [InlineData(2, 6, true)] [InlineData(2, 8, true)] [InlineData(2, 9, false)] [InlineData(2, 10, true)] [InlineData(2, 11, false)]
    [InlineData(3, 1, false)] [InlineData(3, 2, true)] [InlineData(0, 2, true)] [InlineData(3, 3, false)]
    public void OnlyPlaneWavesAreRecoloured(int tier, int number, bool recoloured)
        => Assert.Equal(recoloured, SetEnemyWave.IsRecoloured(tier, number));
}
