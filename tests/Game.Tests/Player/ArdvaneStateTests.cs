/*
 * Checks how the plane's static state gets its values: from a first run, from the stored level and
 * wallet records, or carried over inside a run, and then the figures computed from that state.
 * Ardvane and LevelGenerator hold their values in static members, so each test calls
 * GameWorld.New() before setting anything, runs one initialiser or calculation, and reads the
 * statics back. Sharing the "Game" collection keeps xUnit from running these tests in parallel
 * with others that touch the same statics.
 */
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

[Collection("Game")]
public class ArdvaneStateTests
{
    [Fact]
    public void AFirstRunUsesTheFirstRunMultipliersAndWritesBothRecords()
    {
        GameWorld.New();
        Ardvane.InitialiseFirstRun();
        Assert.Equal((1000, 0, 2500, 12f, 0), (Ardvane.health, Ardvane.armor, Ardvane.mainGunDamage, Ardvane.shieldDuration, Ardvane.bombDamage));
        Assert.True(Store.HasKey("Sarma"));
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0 }, SavedProgress.ReadWallet());
        Assert.Equal(new int[12], SavedProgress.ReadLevels());
    }

    [Fact]
    public void TheSameLevelsLoadedFromTheRecordUseTheLoadedMultipliers()
    {
        GameWorld.New();
        Ardvane.InitialiseFirstRun();
        // The first run has just stored twelve zero levels, so both initialisers work from equal
        // levels. Main gun damage still goes from 2500 to 100 and the shield from 12 to 24, purely
        // because of which initialiser ran last.
        Ardvane.InitialisePlaneState();
        Assert.Equal((1000, 0, 100, 0, 0), (Ardvane.health, Ardvane.armor, Ardvane.mainGunDamage, Ardvane.wingGunDamage, Ardvane.sideGunDamage));
        Assert.Equal((24f, 24f, 24f, 0), (Ardvane.magnetDuration, Ardvane.shieldDuration, Ardvane.doubleStarsDuration, Ardvane.laserDamage));
    }

    [Fact]
    public void TopLevelsAndTheWalletComeBackFromTheRecords()
    {
        GameWorld.New();
        var ten = Enumerable.Repeat(10, 12).ToArray();
        SavedProgress.WriteLevels(ten);
        // The order is stars, high score, laser, tesla, blades, bomb; the distinct counts 1 to 4
        // would expose two swapped slots.
        SavedProgress.WriteWallet(321, 0, 1, 2, 3, 4);
        Ardvane.InitialisePlaneState();
        Assert.Equal((2000, 2000), (Ardvane.health, Ardvane.armor));
        Assert.Equal((600, 230, 230), (Ardvane.mainGunDamage, Ardvane.wingGunDamage, Ardvane.sideGunDamage));
        Assert.Equal((5250, 1875, 2625, 1800), (Ardvane.bombDamage, Ardvane.teslaDamage, Ardvane.laserDamage, Ardvane.bladesDamage));
        Assert.Equal((321, 0), (Ardvane.stars, Ardvane.highScore));
        Assert.Equal((1, 2, 3, 4), (Ardvane.laserWeaponNumber, Ardvane.teslaWeaponNumber, Ardvane.bladesWeaponNumber, Ardvane.bombWeaponNumber));
        Assert.Equal(36, Ardvane.CalculateEnemyIndex());
    }

    [Fact]
    public void LaterStagesOfARunKeepTheCarriedOverState()
    {
        GameWorld.New();
        SavedProgress.WriteLevels(Enumerable.Repeat(10, 12).ToArray());
        // Stage 3 without a checkpoint skips the load: health stays 640 and healthLvl stays 0
        // although the record says 10. With checkpoint set, the same call does load it, giving
        // 2000.
        LevelGenerator.currentStage = 3;
        Ardvane.health = 640;
        Ardvane.InitialisePlaneState();
        Assert.Equal(640, Ardvane.health);
        Assert.Equal(0, Ardvane.healthLvl);
        LevelGenerator.checkpoint = true;
        Ardvane.InitialisePlaneState();
        Assert.Equal(2000, Ardvane.health);
    }

    /// <summary>
    /// Twelve levels count 1 each up to level 3, 2 each from 4 to 6 and 3 each from 7, so all at 4
    /// gives 12 × 2 = 24.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(3, 12)]
    [InlineData(4, 24)]
    [InlineData(6, 24)]
    [InlineData(7, 36)]
    public void TheEnemyIndexCountsEachLevelByItsBand(int allLevels, int expected)
    {
        GameWorld.New();
        Ardvane.SetLevels(Enumerable.Repeat(allLevels, 12).ToArray());
        Assert.Equal(expected, Ardvane.CalculateEnemyIndex());
    }

    /// <summary>
    /// Mace damage is 165 per stage, for example 165 × 11 = 1815, while the boss factor falls in
    /// steps.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 165)]
    [InlineData(5, 9, 825)]
    [InlineData(6, 7, 990)]
    [InlineData(10, 7, 1650)]
    [InlineData(11, 6, 1815)]
    [InlineData(20, 5, 3300)]
    [InlineData(25, 4, 4125)]
    [InlineData(26, 3, 4290)]
    public void StageFactorsForTheBossAndTheMace(int stage, int bigBoss, int mace)
    {
        GameWorld.New();
        Assert.Equal(bigBoss, Ardvane.BigBossHealthFor(stage));
        Assert.Equal(mace, Ardvane.MaceDamageFor(stage));
    }

    [Fact]
    public void StarsNeverGoBelowZeroAndArmorDropsOnlyForArmoredPlanes()
    {
        GameWorld.New();
        Ardvane.stars = 100;
        Ardvane.TakeAwayStars(400);
        Assert.Equal(0, Ardvane.stars);
        Ardvane.GenerateCollectableList();
        Assert.Equal(new[] { PowerUpKind.Health, PowerUpKind.DoubleStars, PowerUpKind.Magnet, PowerUpKind.Shield }, Ardvane.collectables);
        // Emptied by hand so that the second comparison sees just what the second call adds.
        Ardvane.collectables.Clear();
        Ardvane.armorLvl = 1;
        Ardvane.GenerateCollectableList();
        Assert.Equal(new[] { PowerUpKind.Health, PowerUpKind.DoubleStars, PowerUpKind.Magnet, PowerUpKind.Shield, PowerUpKind.Armor }, Ardvane.collectables);
    }
}
