/*
 * Supplies the weapon part of a foe's starting health, so that a better-armed player meets tougher
 * foes. InitializeEnemyHealth calls WeaponHealthSum, which picks the seven tables of the foe's
 * family and passes them to Sum; Sum reads each one at the plane's level of that weapon and adds
 * the results. The kind and stage amounts are put on top afterwards. Level 0 still adds its first
 * entry, so a weapon not yet raised counts too. Each table needs an entry for every level the
 * plane can reach, because a level outside 0 to 10 throws.
 */
using PandaSky.Platform;

namespace PandaSky.Game;

public partial class EnemyCore<TMode>
{
    // Health that each of the player's weapons adds, by the player's level of that weapon (0 to 10).
    // Seven tables per family, in weapon order: main gun, wing gun, side gun, bomb, tesla, laser, blades.
    // They never change, so copies of an enemy share its tables.
    [NotCopied] public int[] healthValuesMainGunForAirBasic = { 50, 100, 200, 300, 400, 500, 600, 700, 800, 900, 1000 };
    /// <summary>
    /// The six tables besides the main gun start with equal values but are separate arrays, since
    /// Basic() builds a new one per call. One weapon can thus be retuned alone. With all seven
    /// levels at 0 a basic air foe gets 50 + 6 × 10 = 110, and with all at 10 it gets 1000 + 6 ×
    /// 110 = 1660.
    /// </summary>
    [NotCopied] public int[] healthValuesWingGunLvlForAirBasic = Basic();
    [NotCopied] public int[] healthValuesSideGunLvlForAirBasic = Basic();
    [NotCopied] public int[] healthValuesBombLvlForAirBasic = Basic();
    [NotCopied] public int[] healthValuesTeslaLvlForAirBasic = Basic();
    [NotCopied] public int[] healthValuesLaserLvlForAirBasic = Basic();
    [NotCopied] public int[] healthValuesBladesLvlForAirBasic = Basic();

    /// <summary>
    /// From level 1 on, the main gun adds 150 per level; level 0 adds 100 instead of nothing. All
    /// levels at 0 give 100 + 6 × 10 = 160, all at 10 give 1500 + 6 × 160 = 2460.
    /// </summary>
    [NotCopied] public int[] healthValuesMainGunForAirIntermediate = { 100, 150, 300, 450, 600, 750, 900, 1050, 1200, 1350, 1500 };
    [NotCopied] public int[] healthValuesWingGunLvlForAirIntermediate = Intermediate();
    [NotCopied] public int[] healthValuesSideGunLvlForAirIntermediate = Intermediate();
    [NotCopied] public int[] healthValuesBombLvlForAirIntermediate = Intermediate();
    [NotCopied] public int[] healthValuesTeslaLvlForAirIntermediate = Intermediate();
    [NotCopied] public int[] healthValuesLaserLvlForAirIntermediate = Intermediate();
    [NotCopied] public int[] healthValuesBladesLvlForAirIntermediate = Intermediate();

    /// <summary>
    /// From level 1 on, the main gun adds 200 per level, twice the basic family's amount. The sum
    /// runs from 150 + 6 × 20 = 270 to 2000 + 6 × 250 = 3500.
    /// </summary>
    [NotCopied] public int[] healthValuesMainGunForAirAdvanced = { 150, 200, 400, 600, 800, 1000, 1200, 1400, 1600, 1800, 2000 };
    [NotCopied] public int[] healthValuesWingGunLvlForAirAdvanced = Advanced();
    [NotCopied] public int[] healthValuesSideGunLvlForAirAdvanced = Advanced();
    [NotCopied] public int[] healthValuesBombLvlForAirAdvanced = Advanced();
    [NotCopied] public int[] healthValuesTeslaLvlForAirAdvanced = Advanced();
    [NotCopied] public int[] healthValuesLaserLvlForAirAdvanced = Advanced();
    [NotCopied] public int[] healthValuesBladesLvlForAirAdvanced = Advanced();

    /// <summary>
    /// Only levels 0 and 1 differ from Ground(); from level 2 on the main gun adds the same as the
    /// other weapons. All levels at 0 give 70 + 6 × 50 = 370, which the 150 taken off for a new
    /// player brings to 220 at stage 1.
    /// </summary>
    [NotCopied] public int[] healthValuesMainGunForGroundAndWaterStatic = { 70, 130, 150, 200, 250, 300, 350, 400, 450, 500, 550 };
    [NotCopied] public int[] healthValuesWingGunLvlForGroundAndWaterStatic = Ground();
    [NotCopied] public int[] healthValuesSideGunLvlForGroundAndWaterStatic = Ground();
    [NotCopied] public int[] healthValuesBombLvlForGroundAndWaterStatic = Ground();
    [NotCopied] public int[] healthValuesTeslaLvlForGroundAndWaterStatic = Ground();
    [NotCopied] public int[] healthValuesLaserLvlForGroundAndWaterStatic = Ground();
    [NotCopied] public int[] healthValuesBladesLvlForGroundAndWaterStatic = Ground();

    /// <summary>
    /// Differs from the static family at levels 0 and 1 only, so all levels at 0 give 390 rather
    /// than 370, and both families reach 3850 with all at 10. WeaponHealthSum also uses this family
    /// for any type its other cases do not name.
    /// </summary>
    [NotCopied] public int[] healthValuesMainGunForGroundAndWaterMobile = { 90, 140, 150, 200, 250, 300, 350, 400, 450, 500, 550 };
    [NotCopied] public int[] healthValuesWingGunLvlForGroundAndWaterMobile = Ground();
    [NotCopied] public int[] healthValuesSideGunLvlForGroundAndWaterMobile = Ground();
    [NotCopied] public int[] healthValuesBombLvlForGroundAndWaterMobile = Ground();
    [NotCopied] public int[] healthValuesTeslaLvlForGroundAndWaterMobile = Ground();
    [NotCopied] public int[] healthValuesLaserLvlForGroundAndWaterMobile = Ground();
    [NotCopied] public int[] healthValuesBladesLvlForGroundAndWaterMobile = Ground();

    /// <summary>
    /// Entry at level n is 10 + 10n. The position in the array is the weapon level, so inserting a
    /// value shifts every later level.
    /// </summary>
    static int[] Basic() => new[] { 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110 };
    /// <summary>
    /// Entry at level n is 10 + 15n, for example 85 at level 5.
    /// </summary>
    static int[] Intermediate() => new[] { 10, 25, 40, 55, 70, 85, 100, 115, 130, 145, 160 };
    /// <summary>
    /// Not one straight line: 30 per level from level 1 to 5 (30 to 150), then 20 per level up to
    /// 250.
    /// </summary>
    static int[] Advanced() => new[] { 20, 30, 60, 90, 120, 150, 170, 190, 210, 230, 250 };
    /// <summary>
    /// Entry at level n is 50 + 50n. Both ground families use it, so a change here moves twelve
    /// tables at once.
    /// </summary>
    static int[] Ground() => new[] { 50, 100, 150, 200, 250, 300, 350, 400, 450, 500, 550 };

    /// <summary>The sum of the family's seven tables at the player's current weapon levels.</summary>
    int WeaponHealthSum() => TypeOfEnemy switch
    {
        EnemyType.AirBasic => Sum(healthValuesMainGunForAirBasic, healthValuesWingGunLvlForAirBasic, healthValuesSideGunLvlForAirBasic,
            healthValuesBombLvlForAirBasic, healthValuesTeslaLvlForAirBasic, healthValuesLaserLvlForAirBasic, healthValuesBladesLvlForAirBasic),
        EnemyType.AirIntermediate => Sum(healthValuesMainGunForAirIntermediate, healthValuesWingGunLvlForAirIntermediate, healthValuesSideGunLvlForAirIntermediate,
            healthValuesBombLvlForAirIntermediate, healthValuesTeslaLvlForAirIntermediate, healthValuesLaserLvlForAirIntermediate, healthValuesBladesLvlForAirIntermediate),
        EnemyType.AirAdvanced => Sum(healthValuesMainGunForAirAdvanced, healthValuesWingGunLvlForAirAdvanced, healthValuesSideGunLvlForAirAdvanced,
            healthValuesBombLvlForAirAdvanced, healthValuesTeslaLvlForAirAdvanced, healthValuesLaserLvlForAirAdvanced, healthValuesBladesLvlForAirAdvanced),
        EnemyType.GroundAndWaterStatic => Sum(healthValuesMainGunForGroundAndWaterStatic, healthValuesWingGunLvlForGroundAndWaterStatic, healthValuesSideGunLvlForGroundAndWaterStatic,
            healthValuesBombLvlForGroundAndWaterStatic, healthValuesTeslaLvlForGroundAndWaterStatic, healthValuesLaserLvlForGroundAndWaterStatic, healthValuesBladesLvlForGroundAndWaterStatic),
        _ => Sum(healthValuesMainGunForGroundAndWaterMobile, healthValuesWingGunLvlForGroundAndWaterMobile, healthValuesSideGunLvlForGroundAndWaterMobile,
            healthValuesBombLvlForGroundAndWaterMobile, healthValuesTeslaLvlForGroundAndWaterMobile, healthValuesLaserLvlForGroundAndWaterMobile, healthValuesBladesLvlForGroundAndWaterMobile),
    };

    // At the levels of the mode's plane.
    static int Sum(int[] main, int[] wing, int[] side, int[] bomb, int[] tesla, int[] laser, int[] blades)
        => main[ArdvaneCore<TMode>.mainGunLvl] + wing[ArdvaneCore<TMode>.wingGunLvl] + side[ArdvaneCore<TMode>.sideGunLvl]
           + bomb[ArdvaneCore<TMode>.bombLvl] + tesla[ArdvaneCore<TMode>.teslaLvl] + laser[ArdvaneCore<TMode>.laserLvl]
           + blades[ArdvaneCore<TMode>.bladesLvl];
}
