using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>
/// A wave trigger in a terrain piece. When the spawn sensor enters it, it draws a wave by stage
/// and by the terrain reached, creates it here and tints its goblin planes by the player's strength.
/// </summary>
public abstract class SetEnemyWaveCore<TMode> : Behaviour where TMode : PlayMode
{
    public SceneObject EnemyWave;
    public static int randomNumber;
    public static int randomNumberOld;
    public int randomLevelOfEnemy;
    public int currentStage;
    public int currentTerrainInStage;
    public Sprite Blue1, Blue2, Blue3, Yellow1, Yellow2, Yellow3, Orange1, Orange2, Orange3;
    public Sprite Hit1, Hit2, Hit3;

    public override void Start()
    {
        Blue1 = SpriteOf("EnemyBlue1"); Blue2 = SpriteOf("EnemyBlue2"); Blue3 = SpriteOf("EnemyBlue3");
        Yellow1 = SpriteOf("EnemyYelow1"); Yellow2 = SpriteOf("EnemyYelow2"); Yellow3 = SpriteOf("EnemyYelow3");
        Orange1 = SpriteOf("EnemyOrange1"); Orange2 = SpriteOf("EnemyOrange2"); Orange3 = SpriteOf("EnemyOrange3");
        Hit1 = SpriteOf("Enemy1Hit"); Hit2 = SpriteOf("Enemy2Hit"); Hit3 = SpriteOf("Enemy3Hit");
    }

    static Sprite SpriteOf(string objectName) => SceneObject.Find(objectName)?.GetComponent<SpriteRenderer>()?.sprite;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (TriggeredBy(other)) SetEnemyFromPrefab();
    }

    /// <summary>Whether a sensor entering the trigger sends its wave: any does.</summary>
    protected virtual bool TriggeredBy(Collider2D other) => true;

    /// <summary>Draws the next wave and gives its template path, or null when this trigger sends none.</summary>
    protected virtual string NextWavePath()
    {
        SetNameOfEnemy();
        return WavePaths.Full(randomLevelOfEnemy, randomNumber);
    }

    /// <summary>Whether the wave just drawn takes the strength colour.</summary>
    protected virtual bool WaveRecoloured() => IsRecoloured(randomLevelOfEnemy, randomNumber);

    /// <summary>The whole spawn step: draw, create, place and recolour one wave.</summary>
    public void SetEnemyFromPrefab()
    {
        var path = NextWavePath();
        var template = path != null ? Resources.Load(path) : null;
        if (template == null) return;
        // Waves come from the pool: the wave's end gives it back, its dead foes are retired inside it.
        EnemyWave = Pool.Take(template, transform.position, System.Numerics.Quaternion.Identity);
        string colour = SetTypeAndColor();
        if (!WaveRecoloured()) return;
        var (body, hit) = SpritesFor(colour);
        Recolour(EnemyWave.transform, body, hit);
    }

    /// <summary>Plane waves take the strength colour: basic 1–16 and 24, intermediate 6, 7, 8 and 10, advanced 2.</summary>
    public static bool IsRecoloured(int tier, int number) => tier switch
    {
        1 => (number >= 1 && number <= 16) || number == 24,
        2 => number == 6 || number == 7 || number == 8 || number == 10,
        _ => number == 2,
    };

    (Sprite body, Sprite hit) SpritesFor(string colour) => colour switch
    {
        "EnemyBlue1" => (Blue1, Hit1),
        "EnemyBlue2" => (Blue2, Hit2),
        "EnemyBlue3" => (Blue3, Hit3),
        "EnemyYelow1" => (Yellow1, Hit1),
        "EnemyYelow2" => (Yellow2, Hit2),
        "EnemyYelow3" => (Yellow3, Hit3),
        "EnemyOrange1" => (Orange1, Hit1),
        "EnemyOrange2" => (Orange2, Hit2),
        _ => (Orange3, Hit3),
    };

    /// <summary>Every slot's enemy gets the body sprite and its second child the hit sprite; stops at a slot without that layout.</summary>
    static void Recolour(Transform wave, Sprite body, Sprite hit)
    {
        for (int i = 0; i < wave.childCount; i++)
        {
            var slot = wave.GetChild(i);
            if (slot.childCount == 0 || slot.GetChild(0).childCount == 0) return;
            var enemy = slot.GetChild(0).GetChild(0);
            var bodyRenderer = enemy.GetComponent<SpriteRenderer>();
            if (bodyRenderer == null || enemy.childCount < 2) return;
            var hitRenderer = enemy.GetChild(1).GetComponent<SpriteRenderer>();
            if (hitRenderer == null) return;
            bodyRenderer.sprite = body;
            hitRenderer.sprite = hit;
        }
    }

    /// <summary>The wave's template path below "EnemyWaves/", drawn by stage and terrain pieces passed.</summary>
    public string SetNameOfEnemy()
    {
        currentStage = LevelGeneratorCore<TMode>.currentStage;
        currentTerrainInStage = LevelGeneratorCore<TMode>.terrainsPassed;
        int t = currentTerrainInStage;
        if (t >= 0 && t <= 8)
        {
            var band = WaveBands.For(currentStage, t);
            randomLevelOfEnemy = band.tierMax == 1 ? 1 : DrawInclusive(1, band.tierMax);
            var (lo, hi) = band.Range(randomLevelOfEnemy);
            DrawWaveNumber(lo, hi);
        }
        return WavePaths.Name(randomLevelOfEnemy, randomNumber);
    }

    /// <summary>
    /// Makes one copy of every wave a stage's triggers can draw before its boss time (parked), when
    /// the stage scene is built: a wave's first appearance then costs play no copying. About 1 MB.
    /// </summary>
    public static void WarmStageWaves(int stage)
    {
        int last = System.Math.Min(8, LevelGeneratorCore<TMode>.PiecesBeforeBoss(stage));
        for (int t = 0; t <= last; t++)
        {
            var band = WaveBands.For(stage, t);
            for (int tier = 1; tier <= band.tierMax; tier++)
            {
                var (lo, hi) = band.Range(tier);
                for (int n = System.Math.Max(1, lo); n <= hi; n++)
                {
                    var template = Resources.Load(WavePaths.Full(tier, n));
                    if (template != null && template.IsTemplate) Pool.Warm(template, 1);
                }
            }
        }
    }

    /// <summary>Draws a wave number in [lo, hi], again while it equals the previous wave's number.</summary>
    static void DrawWaveNumber(int lo, int hi)
    {
        int n;
        do n = DrawInclusive(lo, hi); while (n == randomNumberOld && hi > lo);
        randomNumber = n;
        randomNumberOld = n;
    }

    static int DrawInclusive(int lo, int hi) => Random.Range(lo, hi + 1);

    /// <summary>The colour name by the player's strength index and the stage of the last draw.</summary>
    public string SetTypeAndColor()
    {
        int e = ArdvaneCore<TMode>.enemyLevelIndex;
        int v = e == 0 ? 0 : Random.Range(e, 2 * e);
        return ColourFor(currentStage, v);
    }

    /// <summary>The colour for a strength draw <paramref name="v"/> at stage <paramref name="s"/>.</summary>
    public static string ColourFor(int s, int v)
    {
        if (s <= 2) return v < 20 ? "EnemyBlue1" : v < 30 ? "EnemyYelow1" : "EnemyOrange1";
        if (s <= 4) return v < 17 ? "EnemyBlue2" : v < 28 ? "EnemyYelow2" : "EnemyOrange2";
        if (s <= 6) return v < 16 ? "EnemyBlue3" : v < 28 ? "EnemyYelow3" : "EnemyOrange3";
        return v < 15 ? "EnemyBlue3" : v < 27 ? "EnemyYelow3" : "EnemyOrange3";
    }

    public static void ResetStatics() { randomNumber = 0; randomNumberOld = 0; }
}

/// <summary>A wave trigger of the stages of a run.</summary>
public class SetEnemyWave : SetEnemyWaveCore<MainPlay> { }
