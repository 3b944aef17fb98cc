/*
 * Checks the numbers an Enemy works out for itself in its first step: health, shot damage, fire
 * rate and the highest stage it believes the player has reached. Spawn sets the family and
 * sub-kind, steps once and returns the foe. The inputs are the static weapon levels,
 * LevelGenerator.currentStage and the world's saved values, so these must be in place before Spawn
 * is called. The last test calls the damage rule for hazards directly and needs no world.
 */
using PandaSky.Platform;
using static PandaSky.Game.Foe;

namespace PandaSky.Game.Tests.Level;

[Collection("Game")]
public class EnemyHealthTests
{
    /// <summary>
    /// The same number goes into all five sub-kind fields, since the family decides which of them
    /// counts. The step at the end is what makes the foe compute its values.
    /// </summary>
    static Enemy Spawn(World w, EnemyType type, int subKind)
    {
        var e = new SceneObject(w, "Enemy").AddComponent<Enemy>();
        e.TypeOfEnemy = type;
        e.AirBasicReference = (AirBasic)subKind;
        e.AirIntermediateReference = (AirIntermediate)subKind;
        e.AirAdvancedReference = (AirAdvanced)subKind;
        e.GroundAndWaterStaticReference = (GroundAndWaterStatic)subKind;
        e.GroundAndWaterMobileReference = (GroundAndWaterMobile)subKind;
        w.Step();
        return e;
    }

    /// <summary>
    /// Writes the highest stage together with two shadow entries, each the stage plus its own
    /// offset. The foe accepts the stage only if both match.
    /// </summary>
    static void TrustedSave(World w, int maxStage)
    {
        w.Store.SetInt("MaxStage", maxStage);
        w.Store.SetInt("ghE67+=as23", maxStage + SavedProgress.MaxStageShadowOffsetA);
        w.Store.SetInt("Fsdfs+=as23", maxStage + SavedProgress.MaxStageShadowOffsetB);
    }

    // family, sub-kind, all weapon levels, saved highest stage (0: none), stage, health
    [Theory]
    [InlineData(EnemyType.AirBasic, 0, 0, 0, 1, 110)]                 // 50 + 6 × 10
    [InlineData(EnemyType.AirBasic, 0, 0, 2, 1, 160)]                 // + kind bonus 50
    [InlineData(EnemyType.AirBasic, 0, 0, 2, 3, 200)]                 // + 20 per stage after the first
    [InlineData(EnemyType.AirBasic, 19, 0, 5, 1, 710)]                // jet pack: bonus 600
    [InlineData(EnemyType.AirIntermediate, 5, 0, 0, 1, 160)]          // 100 + 6 × 10, no bonus for a new player
    [InlineData(EnemyType.AirIntermediate, 5, 3, 2, 2, 1600)]         // 450 + 6 × 55 + 800 + 20
    [InlineData(EnemyType.AirAdvanced, 0, 0, 0, 1, 1270)]             // 150 + 6 × 20 + 1000: always the bonus
    [InlineData(EnemyType.AirAdvanced, 7, 10, 0, 4, 4410)]            // 2000 + 6 × 250 + 850 + 60
    [InlineData(EnemyType.GroundAndWaterStatic, 0, 0, 0, 1, 220)]     // 70 + 6 × 50 − 150
    [InlineData(EnemyType.GroundAndWaterStatic, 3, 0, 2, 1, 510)]     // catapult: 370 + 140
    [InlineData(EnemyType.GroundAndWaterMobile, 1, 0, 0, 2, 260)]     // 90 + 300 − 150 + 20
    [InlineData(EnemyType.GroundAndWaterMobile, 0, 1, 3, 1, 790)]     // 140 + 600 + 50
    public void HealthComesFromThePlayersWeaponsTheKindAndTheStage(EnemyType type, int subKind, int level, int savedMax, int stage, int health)
    {
        var w = LevelWorld.New();
        // One level is given to all seven weapons, so the 6 × terms in the rows stand for weapons
        // that share a rate.
        Ardvane.mainGunLvl = Ardvane.wingGunLvl = Ardvane.sideGunLvl = Ardvane.bombLvl = Ardvane.teslaLvl = Ardvane.laserLvl = Ardvane.bladesLvl = level;
        // With 0 nothing is saved, and the foe falls back to a highest stage of 1, that of a new
        // player.
        if (savedMax > 0) TrustedSave(w, savedMax);
        LevelGenerator.currentStage = stage;
        Assert.Equal(health, Spawn(w, type, subKind).health);
    }

    [Theory]
    [InlineData(false, 0, 0, 1)]
    [InlineData(true, 0, 0, 4)]
    [InlineData(true, 1, 0, 1)]
    [InlineData(true, 0, -1, 1)]
    public void TheSavedHighestStageCountsOnlyWhenBothShadowsAgree(bool saved, int shadowAError, int shadowBError, int expected)
    {
        var w = LevelWorld.New();
        if (saved)
        {
            TrustedSave(w, 4);
            // Shifting either shadow by 1 in either direction is enough to discard the saved 4 and
            // fall back to 1.
            w.Store.SetInt("ghE67+=as23", w.Store.GetInt("ghE67+=as23") + shadowAError);
            w.Store.SetInt("Fsdfs+=as23", w.Store.GetInt("Fsdfs+=as23") + shadowBError);
        }
        Assert.Equal(expected, Spawn(w, EnemyType.AirBasic, 0).currentMaxStage);
    }

    [Fact]
    public void AnUntrustedSaveGivesTheSameFoesAsNoSave()
    {
        var w = LevelWorld.New();
        // The stage is stored without its shadows, so both foes get a new player's health: no kind
        // bonus in the air, and the reduction of 150 on the ground.
        w.Store.SetInt("MaxStage", 6);
        Assert.Equal(110, Spawn(w, EnemyType.AirBasic, 0).health);
        Assert.Equal(220, Spawn(w, EnemyType.GroundAndWaterStatic, 0).health);
    }

    [Theory]
    [InlineData(1, 22)] [InlineData(2, 42)] [InlineData(5, 102)]
    public void EveryFoesShotHitsHarderWithTheStage(int stage, int damage)
    {
        var w = LevelWorld.New();
        LevelGenerator.currentStage = stage;
        // The rows follow 2 + 20 × stage: 22, 42 and 102. The fire rate below stays at 1.75 in all
        // three.
        Assert.Equal(damage, Spawn(w, EnemyType.AirBasic, 0).damage);
        Assert.Equal(1.75f, Spawn(w, EnemyType.GroundAndWaterStatic, 1).fireRate);
    }

    /// <summary>
    /// The object's name selects the rule. LongBulletJepPack begins with LongBullet but must give
    /// 19, not 22, so the longer name has to be told apart. A plain EnemyBullet keeps its authored
    /// 10.
    /// </summary>
    [Theory]
    [InlineData("Rocket_1", 10, 3, 105)]
    [InlineData("LongBulletJepPack", 10, 3, 19)]
    [InlineData("LongBullet", 10, 3, 22)]
    [InlineData("EnemyBullet", 10, 3, 10)]
    public void HazardDamageRisesByItsKind(string name, int authored, int stage, int expected)
        => Assert.Equal(expected, EnemyDamage.RaisedByStage(authored, name, stage));
}
