using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Autoplay;

/// <summary>
/// What a run achieved, read from the game's run-wide state after every frame: the highest stage
/// reached, terrain pieces passed (summed over stages and restarts), foes destroyed by family,
/// score, stars collected, deaths of the plane, whether boss time came, hangar levels bought and
/// checkpoint starts. The plane, its score and stars and the terrain are those of the mode the
/// play scene is in (the tutorial's plane in the tutorial: <see cref="ModePlane"/>); a menu keeps
/// the figures of the last play scene. Stages reached and boss times are the stages' own. Reading is all it does:
/// nothing here changes the game, and nothing is allocated per frame.
/// </summary>
public sealed class RunFigures
{
    /// <summary>Frames after a scene load in which a rise of the stars is the saved wallet being read, not a pickup.</summary>
    public const int WalletLoadFrames = 5;

    /// <summary>Names of the foe families, in the order of <see cref="Enemy.EnemyType"/>.</summary>
    public static readonly string[] FamilyNames = Enum.GetNames<Enemy.EnemyType>();

    readonly long[] killsAtStart = new long[RunTally.killsByFamily.Length];
    readonly long bossesAtStart = RunTally.bossesDefeated, clearsAtStart = RunTally.stagesCleared;
    readonly long upgradesAtStart, checkpointsAtStart, practicesAtStart;
    int lastTerrains, lastStars, lastHealth;
    int framesSinceLoad;
    bool sceneChanged = true;
    bool inPlay;   // a play scene of either mode
    GameManager rig;
    ModePlane mode = ModePlane.Main;
    bool bossTimeInScene;

    /// <summary>Highest stage a stage scene was played at (0: none).</summary>
    public int StageReached { get; private set; }
    /// <summary>Terrain pieces that scrolled past, over the whole run.</summary>
    public int TerrainPassed { get; private set; }
    /// <summary>The score at the last frame.</summary>
    public int Score { get; private set; }
    /// <summary>The highest score seen during the run.</summary>
    public int BestScore { get; private set; }
    /// <summary>Stars picked up during play.</summary>
    public int StarsCollected { get; private set; }
    /// <summary>Times the plane was destroyed.</summary>
    public int Deaths { get; private set; }
    /// <summary>Times boss time began (once per stage scene at most).</summary>
    public int BossTimes { get; private set; }
    /// <summary>True once boss time began in some stage.</summary>
    public bool BossTimeReached => BossTimes > 0;
    /// <summary>Frame on which boss time first began (0: never).</summary>
    public int FirstBossTimeFrame { get; private set; }
    /// <summary>Bosses destroyed since the figures began.</summary>
    public long BossesDefeated => RunTally.bossesDefeated - bossesAtStart;
    /// <summary>Stages cleared (the stage-clear step after a boss) since the figures began.</summary>
    public long StagesCleared => RunTally.stagesCleared - clearsAtStart;
    /// <summary>Stage scenes loaded (a restart loads one again).</summary>
    public int StageScenesLoaded { get; private set; }

    /// <summary>Starts counting for a world (its scene loads tell the figures to look again).</summary>
    public RunFigures(World world)
    {
        Array.Copy(RunTally.killsByFamily, killsAtStart, killsAtStart.Length);
        upgradesAtStart = RunTally.upgradesBought;
        checkpointsAtStart = RunTally.checkpointStarts;
        practicesAtStart = RunTally.practiceStarts;
        world.Scenes.Loaded += _ => sceneChanged = true;
        lastStars = mode.Stars;
        lastHealth = mode.Health;
    }

    /// <summary>Foes of a family destroyed since the figures began.</summary>
    public long Kills(Enemy.EnemyType family) => RunTally.killsByFamily[(int)family] - killsAtStart[(int)family];

    /// <summary>Foes destroyed since the figures began.</summary>
    public long TotalKills
    {
        get { long n = 0; for (int i = 0; i < killsAtStart.Length; i++) n += RunTally.killsByFamily[i] - killsAtStart[i]; return n; }
    }

    /// <summary>Hangar levels bought since the figures began.</summary>
    public long UpgradesBought => RunTally.upgradesBought - upgradesAtStart;

    /// <summary>Runs started from a checkpoint since the figures began.</summary>
    public long CheckpointStarts => RunTally.checkpointStarts - checkpointsAtStart;

    /// <summary>Practice runs started since the figures began.</summary>
    public long PracticeStarts => RunTally.practiceStarts - practicesAtStart;

    /// <summary>Reads the game's state after a frame.</summary>
    public void Observe(World world)
    {
        if (sceneChanged) FindSceneParts(world);
        framesSinceLoad++;

        int terrains = mode.TerrainsPassed;
        if (terrains > lastTerrains) TerrainPassed += terrains - lastTerrains;
        lastTerrains = terrains;

        int stars = mode.Stars;
        if (inPlay && stars > lastStars && framesSinceLoad > WalletLoadFrames) StarsCollected += stars - lastStars;
        lastStars = stars;

        int health = mode.Health;
        if (inPlay && lastHealth > 0 && health <= 0) Deaths++;
        lastHealth = health;

        Score = mode.Score;
        if (Score > BestScore) BestScore = Score;
        if (!inPlay || mode != ModePlane.Main) return;
        if (LevelGenerator.currentStage > StageReached) StageReached = LevelGenerator.currentStage;
        if (!bossTimeInScene && rig != null && rig.bossTime)
        {
            bossTimeInScene = true;
            BossTimes++;
            if (FirstBossTimeFrame == 0) FirstBossTimeFrame = world.Time.frameCount;
        }
    }

    void FindSceneParts(World world)
    {
        sceneChanged = false;
        framesSinceLoad = 0;
        bossTimeInScene = false;
        var found = ModePlane.InScene(world);
        inPlay = found != null;
        // Another mode's plane: its own figures from here on, counted from what they are now.
        if (inPlay && found != mode) { mode = found; TakeBaseline(); }
        rig = world.FindObjectOfType<GameManager>();
        if (inPlay && mode == ModePlane.Main) StageScenesLoaded++;
    }

    void TakeBaseline()
    {
        lastTerrains = mode.TerrainsPassed;
        lastStars = mode.Stars;
        lastHealth = mode.Health;
    }
}
