using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The player's plane state: upgrade levels and what they give, health and armor, stars, score and
/// super-weapon charges. The run-wide part lives in statics so it survives from stage to stage.
/// </summary>
public abstract partial class ArdvaneCore<TMode> : Behaviour where TMode : PlayMode
{
    public static int enemyLevelIndex;
    public static int stars;
    public static int score;
    public static int highScore;
    /// <summary>Kills until the next power-up drops (drawn by <see cref="KillsToNextDrop"/>).</summary>
    public static int collectableNumber;
    public static int enemiesKilledFromLastCollectable;
    public static int health, healthStart;
    public static int armor, armorStart;
    public static int healthLvl, armorLvl, mainGunLvl, wingGunLvl, sideGunLvl;
    public static int mainGunDamage, wingGunDamage, sideGunDamage;
    public static int magnetLvl, shieldLvl, doubleStarsLvl, bombLvl, teslaLvl, laserLvl, bladesLvl;
    public static float magnetDuration, shieldDuration, doubleStarsDuration;
    public static int bombDamage, teslaDamage, laserDamage, bladesDamage;

    // Per-level tables (index = upgrade level 0–10); set in ResetStatics.
    public static int[] healthValues, armorValues, mainGunDamageValues, wingGunDamageValues, sideGunDamageValues;
    public static float[] magnetDurationValues, shieldDurationValues, doubleStarsDurationValues;
    public static int[] bombDamageValues, laserDamageValues, teslaDamageValues, bladesDamageValues;


    /// <summary>Power-up kinds that can drop (<see cref="PowerUpKind"/> codes).</summary>
    public static List<int> collectables;
    public static int lastGeneratedCollectable, generatedCollectable;
    public static float teslaDuration;
    public static float laserDuration;
    public static float bladesDuration;
    public static int teslaWeaponPrice, laserWeaponPrice, bladesWeaponPrice, bombWeaponPrice;
    public static int teslaWeaponNumber, laserWeaponNumber, bladesWeaponNumber, bombWeaponNumber;
    public static int numberOfKills;
    public static int allowedKeepPlayingNumber;
    public static int bigbosshealth;
    static ArdvaneCore<TMode> instance;

    static ArdvaneCore() => ResetStatics();

    /// <summary>The scene's plane state.</summary>
    public static ArdvaneCore<TMode> Instance => FindCached(ref instance);

    /// <summary>The plane that woke last while it lives, else null; nothing is looked up or kept (a replay's checksum reads it).</summary>
    public static ArdvaneCore<TMode> Alive => (EngineObject)instance != null ? instance : null;

    /// <summary>Damage and durations are a table entry times a multiplier that differs between a loaded record and a first run.</summary>
    public readonly record struct Multipliers(int guns, int sideAndWing, float durations, int bombAndBlades, int teslaAndLaser);

    /// <summary>The multipliers used after loading the saved records.</summary>
    public static readonly Multipliers LoadedMultipliers = new(2, 2, 6f, 3, 3);
    /// <summary>The multipliers of a first run (no saved record yet).</summary>
    public static readonly Multipliers FirstRunMultipliers = new(50, 25, 3f, 500, 100);

    /// <summary>Health, armor, damage and durations from the levels.</summary>
    public static void DeriveValues(Multipliers m)
    {
        health = healthStart = healthValues[healthLvl];
        armor = armorStart = armorValues[armorLvl];
        mainGunDamage = mainGunDamageValues[mainGunLvl] * m.guns;
        wingGunDamage = wingGunDamageValues[wingGunLvl] * m.sideAndWing;
        sideGunDamage = sideGunDamageValues[sideGunLvl] * m.sideAndWing;
        magnetDuration = magnetDurationValues[magnetLvl] * m.durations;
        shieldDuration = shieldDurationValues[shieldLvl] * m.durations;
        doubleStarsDuration = doubleStarsDurationValues[doubleStarsLvl] * m.durations;
        bombDamage = bombDamageValues[bombLvl] * m.bombAndBlades;
        teslaDamage = teslaDamageValues[teslaLvl] * m.teslaAndLaser;
        laserDamage = laserDamageValues[laserLvl] * m.teslaAndLaser;
        bladesDamage = bladesDamageValues[bladesLvl] * m.bombAndBlades;
    }

    /// <summary>The difficulty index: per level 1 below 4, 2 for 4–6, 3 for 7 and above (12 to 36).</summary>
    public static int CalculateEnemyIndex()
    {
        return Band(healthLvl) + Band(armorLvl) + Band(mainGunLvl) + Band(sideGunLvl) + Band(wingGunLvl)
             + Band(doubleStarsLvl) + Band(magnetLvl) + Band(shieldLvl) + Band(bombLvl) + Band(teslaLvl)
             + Band(laserLvl) + Band(bladesLvl);
    }

    static int Band(int level) => level < 4 ? 1 : level < 7 ? 2 : 3;

    /// <summary>Fills the drop list: health, double stars, magnet, shield, and armor only for planes that have armor.</summary>
    public static void GenerateCollectableList()
    {
        collectables.Add(PowerUpKind.Health);
        collectables.Add(PowerUpKind.DoubleStars);
        collectables.Add(PowerUpKind.Magnet);
        collectables.Add(PowerUpKind.Shield);
        if (armorLvl > 0) collectables.Add(PowerUpKind.Armor);
    }

    /// <summary>The boss vehicles' stage factor: 9 up to stage 5, then one less every five stages, 3 from stage 26.</summary>
    public static int BigBossHealthFor(int stage) => stage switch
    {
        <= 5 => 9,
        <= 10 => 7,
        <= 15 => 6,
        <= 20 => 5,
        <= 25 => 4,
        _ => 3,
    };

    /// <summary>Damage of a goblin mace hit: 15% of level-1 health per stage.</summary>
    public static int MaceDamageFor(int stage) => (int)(stage * healthValues[1] * 0.15f);

    /// <summary>
    /// Draws how many kills the next power-up takes: 15 to 25 for a player who has cleared a stage
    /// before (the store has a highest stage), 8 to 15 for a new one.
    /// </summary>
    public static int KillsToNextDrop() => Store.HasKey(StoreKeys.MaxStage) ? PandaSky.Platform.Random.Range(15, 26) : PandaSky.Platform.Random.Range(8, 16);

    /// <summary>
    /// Adds to the run's score and shows it. Once the game-over screen is up the run is over and its
    /// score stands: shots still in flight that bring down a foe after that add nothing, so the
    /// screen, the HUD and the saved best all show the same score.
    /// </summary>
    public static void AddScore(int n)
    {
        if (PopUpHandlerCore<TMode>.popupType == PopUpType.GameOver) return;
        score = Counter.Add(score, n);
        if (instance != null) instance.ShowScore();
    }

    /// <summary>Stars owned go down by n, never below 0.</summary>
    public static void TakeAwayStars(int n) => stars = Counter.Subtract(stars, n);

    /// <summary>Stars owned go up by n, stopping at the 32-bit limit.</summary>
    public static void AddStars(int n) => stars = Counter.Add(stars, n);

    /// <summary>Every static back to its value at the start of the app.</summary>
    static void ResetStatics()
    {
        enemyLevelIndex = stars = score = highScore = 0;
        collectableNumber = enemiesKilledFromLastCollectable = 0;
        health = healthStart = armor = armorStart = 0;
        healthLvl = armorLvl = mainGunLvl = wingGunLvl = sideGunLvl = 0;
        mainGunDamage = wingGunDamage = sideGunDamage = 0;
        magnetLvl = shieldLvl = doubleStarsLvl = bombLvl = teslaLvl = laserLvl = bladesLvl = 0;
        magnetDuration = shieldDuration = doubleStarsDuration = 0;
        bombDamage = teslaDamage = laserDamage = bladesDamage = 0;
        healthValues = new[] { 1000, 1100, 1200, 1300, 1400, 1500, 1600, 1700, 1800, 1900, 2000 };
        armorValues = new[] { 0, 250, 500, 750, 1000, 1250, 1500, 1750, 1850, 1950, 2000 };
        mainGunDamageValues = new[] { 50, 75, 100, 125, 150, 175, 200, 225, 250, 275, 300 };
        wingGunDamageValues = new[] { 0, 25, 35, 45, 55, 65, 75, 85, 95, 105, 115 };
        sideGunDamageValues = (int[])wingGunDamageValues.Clone();
        magnetDurationValues = new[] { 4f, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 };
        shieldDurationValues = (float[])magnetDurationValues.Clone();
        doubleStarsDurationValues = (float[])magnetDurationValues.Clone();
        bombDamageValues = new[] { 0, 350, 500, 750, 1000, 1100, 1200, 1300, 1400, 1500, 1750 };
        laserDamageValues = new[] { 0, 200, 275, 350, 425, 500, 575, 650, 725, 800, 875 };
        teslaDamageValues = new[] { 0, 175, 225, 275, 325, 375, 425, 475, 525, 575, 625 };
        bladesDamageValues = new[] { 0, 150, 200, 250, 300, 350, 400, 450, 500, 550, 600 };
        collectables = new List<int>();
        lastGeneratedCollectable = generatedCollectable = 0;
        teslaDuration = 2.3f; laserDuration = 2.5f; bladesDuration = 3.7f;
        teslaWeaponPrice = 400; laserWeaponPrice = 400; bladesWeaponPrice = 200; bombWeaponPrice = 600;
        teslaWeaponNumber = laserWeaponNumber = bladesWeaponNumber = bombWeaponNumber = 0;
        numberOfKills = 0;
        allowedKeepPlayingNumber = 1;
        bigbosshealth = 0;
        instance = null;
    }
}

/// <summary>The plane state of the stages of a run.</summary>
public class Ardvane : ArdvaneCore<MainPlay> { }
