/*
 * Sorts foes into five families with their sub-kinds and gives each sub-kind a health bonus.
 * KindBonus uses TypeOfEnemy to choose the family, then uses that family's own reference as an
 * index into its bonus table; the references of the other families are ignored. EnemyCore adds the
 * result to the weapon health when its KindBonusApplies allows it, and in that same branch asks
 * IsKamikaza whether to schedule the laugh.
 */
namespace PandaSky.Game;

public abstract partial class Foe
{
    /// <summary>The five families of foes.</summary>
    public enum EnemyType { AirBasic = 0, AirIntermediate = 1, AirAdvanced = 2, GroundAndWaterStatic = 3, GroundAndWaterMobile = 4 }

    /// <summary>Basic air foes, named after their flight.</summary>
    public enum AirBasic
    {
        /// <summary>
        /// Values count from 0 while the names count from 1, so AirBasic20JetPackOne is 19 and
        /// reads the twentieth bonus, 600. A name added or moved here needs the same change in
        /// airBasicBonus.
        /// </summary>
        AirBasic1StraighForward, AirBasic2UpperLeftLowerRight, AirBasic3UpperRightLowerLeft, AirBasic4Upper180RightToLeft,
        AirBasic5LeftMiddleRightMiddlePlusOffset, AirBasic6RightMiddleLeftMiddlePlusOffset, AirBasic7MiddleLeftToRightWithJump,
        AirBasic8LeftToRightMiddleDown, AirBasic9TwoEnemiesMiddleThenLeftRight, AirBasic10FromRightAndLeftToMiddle,
        AirBasic11UpperLeftMiddleRightTwoWaves, AirBasic12MiddleToRightTurnAndBackStraightLine, AirBasic13CikCak,
        AirBasic14TwoWavesStraightForwardAndLeftToRight, AirBasic15TwoWavesStraightForwardLeftAndRight, AirBasic16Loop,
        AirBasic17Fireballs, AirBasic18AirMines, AirBasic19Rockets, AirBasic20JetPackOne, AirBasic21JetPackTwo,
        AirBasic22Tesla, AirBasic23JetPackRockets,
    }

    /// <summary>Intermediate air foes.</summary>
    public enum AirIntermediate
    {
        /// <summary>
        /// Order must match airIntermediateBonus: AirIntermediate17Kamikaza is 16 and reads 350.
        /// </summary>
        AirIntermediate1Fireballs, AirIntermediate2AirMines, AirIntermediate3AirLavirint, AirIntermediate4GroundThunder,
        AirIntermediate5DumbSentinels, AirIntermediate6OneAndFire, AirIntermediate7TwoAndFire,
        AirIntermediate8BottomLeftThenBottomRight, AirIntermediate9AirplaneBombKamikaza, AirIntermediate10CikCakWithPauseAndFire,
        AirIntermediate11Rockets, AirIntermediate12UpperRightToMiddleWithFire, AirIntermediate13Helicopter,
        AirIntermediate14RightUpToCenterPauseFireToLeftDown, AirIntermediate15JetPackOne, AirIntermediate16JetPackTwo,
        AirIntermediate17Kamikaza, AirIntermediate18CountdownMine, AirIntermediate19Tesla, AirIntermediate20MaceGoblin,
    }

    /// <summary>Advanced air foes.</summary>
    public enum AirAdvanced
    {
        /// <summary>
        /// Order must match airAdvancedBonus: AirAdvanced10Kamikaza is 9 and reads 600.
        /// </summary>
        AirAdvanced1Tesla, AirAdvanced2OneToMany, AirAdvanced3WithDestructableObjectShield, AirAdvanced4WithBlades,
        AirAdvanced5FireWithRotation, AirAdvanced6FireForwardAllDirections, AirAdvanced7AirplaneWithLaser,
        AirAdvanced8MaceGoblin, AirAdvanced9AirMines, AirAdvanced10Kamikaza, AirAdvanced11CountdownMine,
    }

    /// <summary>Ground and water foes that stay in place.</summary>
    public enum GroundAndWaterStatic { TankStatic = 0, Turret1 = 1, Turret2 = 2, Catapult = 3 }

    /// <summary>Ground and water foes that move.</summary>
    public enum GroundAndWaterMobile { TankMobile = 0, ShipMobile = 1 }

    /// <summary>
    /// One entry for each of the 23 AirBasic names, in order. A name without an entry would make
    /// KindBonus throw while the foe starts.
    /// </summary>
    static readonly int[] airBasicBonus = { 50, 50, 50, 50, 50, 40, 40, 40, 50, 50, 50, 40, 60, 40, 45, 45, 45, 150, 150, 600, 300, 400, 400 };
    /// <summary>
    /// One entry for each of the 20 AirIntermediate names. The bonus follows the kind, not its
    /// number: the sixth gets 800, the fourteenth 60.
    /// </summary>
    static readonly int[] airIntermediateBonus = { 15, 250, 20, 20, 25, 800, 400, 200, 200, 400, 200, 150, 60, 60, 800, 400, 350, 400, 800, 800 };
    /// <summary>
    /// One entry for each of the 11 AirAdvanced names. This family gets its bonus even before the
    /// player has reached stage 2, unless a subclass overrides that rule.
    /// </summary>
    static readonly int[] airAdvancedBonus = { 1000, 600, 100, 100, 100, 100, 100, 850, 300, 600, 600 };
    /// <summary>
    /// In enum order: TankStatic 40, Turret1 60, Turret2 50, Catapult 140.
    /// </summary>
    static readonly int[] groundStaticBonus = { 40, 60, 50, 140 };
    /// <summary>
    /// TankMobile 50, ShipMobile 40; also the table KindBonus falls back to for a type outside its
    /// named cases.
    /// </summary>
    static readonly int[] groundMobileBonus = { 50, 40 };

    /// <summary>The health bonus of this enemy's sub-kind.</summary>
    public int KindBonus() => TypeOfEnemy switch
    {
        EnemyType.AirBasic => airBasicBonus[(int)AirBasicReference],
        EnemyType.AirIntermediate => airIntermediateBonus[(int)AirIntermediateReference],
        EnemyType.AirAdvanced => airAdvancedBonus[(int)AirAdvancedReference],
        EnemyType.GroundAndWaterStatic => groundStaticBonus[(int)GroundAndWaterStaticReference],
        _ => groundMobileBonus[(int)GroundAndWaterMobileReference],
    };

    /// <summary>The two goblin kamikazes laugh when they appear.</summary>
    protected bool IsKamikaza =>
        (TypeOfEnemy == EnemyType.AirIntermediate && AirIntermediateReference == AirIntermediate.AirIntermediate17Kamikaza)
        || (TypeOfEnemy == EnemyType.AirAdvanced && AirAdvancedReference == AirAdvanced.AirAdvanced10Kamikaza);
}
