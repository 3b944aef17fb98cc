using System.Numerics;
using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>
/// A boss vehicle: the plane, the ship and the tank share all of it. It has no health of its own
/// to shoot at; it gives its parts their health at start (by stage and by the player's main-gun
/// level), keeps the total the health bar shows, opens its parts in three waves, follows the
/// camera at its height and plays its destruction when the main gun dies. The three kinds state
/// only what differs (<see cref="BossPlane"/>, <see cref="BossShip"/>, <see cref="BossTank"/>).
/// </summary>
public abstract partial class BossVehicle : Behaviour
{
    /// <summary>The six tints used from stage 10 on, the same for every kind.</summary>
    public static readonly Color[] bossColors =
    {
        new(1f, 0.89f, 0f), new(0.86f, 0.85f, 0.78f), new(0.87f, 0.12f, 0f),
        new(0.9f, 0.71f, 0.4f), new(0.1f, 0.56f, 0.56f), new(0.34f, 0.4f, 0.33f),
    };

    /// <summary>First stage whose bosses are tinted.</summary>
    public const int TintFromStage = 10;

    public int availableTerrainType = -1;
    public float bgMovingSpeed = 3f;
    public int health = 400;
    public int bossLevel = 1;
    public List<Transform> TurretsLevel1 = new(), TurretsLevel2 = new(), TurretsLevel3 = new();
    public int turretsFirstWave, turretsSecondWave, turretsThirdWave;
    public int currentWave;
    public int leftWingCount, rightWingCount;
    public int cameraOffsetY;
    public bool bossCanMove;
    public Transform camera;
    public float healthFillRate;
    public int healthStart;
    public SceneObject healthBar;
    public Text healthText;
    public int factorX = BossHealth.FactorX;
    public int factorY = BossHealth.FactorY;
    /// <summary>Child paths of the sprites a tint colours, normal and damaged alike (laid out by the template).</summary>
    public string[] tintPaths = Array.Empty<string>();
    /// <summary>The tint applied at start (white: none).</summary>
    public Color tint = Color.white;

    Image healthBarImage;
    int openedWaves;

    /// <summary>Which kind of vehicle: what differs between the three.</summary>
    protected abstract BossKind Kind { get; }

    /// <summary>Walks the kind's part-health fields in declaration order (the flag marks the main gun's).</summary>
    protected abstract void ForEachPartHealth(PartHealthVisitor visit);

    /// <summary>The total at start: the part-health fields with their weights.</summary>
    protected abstract int WeightedTotal();

    public delegate void PartHealthVisitor(ref int health, bool mainGun);

    /// <summary>Sets the template's base part healths, in the kind's declaration order (for the builders).</summary>
    public void SetPartHealths(params int[] values)
    {
        int i = 0;
        ForEachPartHealth((ref int h, bool main) => { if (i < values.Length) h = values[i]; i++; });
    }

    /// <summary>The kind's part healths, in declaration order (for tests and the gallery).</summary>
    public int[] PartHealths()
    {
        var list = new List<int>();
        ForEachPartHealth((ref int h, bool main) => list.Add(h));
        return list.ToArray();
    }

    public override void Start()
    {
        int stage = LevelGenerator.currentStage;
        if (stage >= TintFromStage) Tint(bossColors[Random.Range(0, 6)]);
        int level = Ardvane.mainGunLvl, divisor = Ardvane.bigbosshealth;
        int fx = factorX, fy = factorY;
        ForEachPartHealth((ref int h, bool main) => h = BossHealth.Final(h, main, stage, level, divisor, fx, fy));
        health = healthStart = WeightedTotal();
        camera = Camera.main?.transform;
        healthBar = SceneObject.Find("BossHealthBar");
        healthBarImage = healthBar?.GetComponent<Image>();
        healthText = healthBar?.transform.Find("HealthBarText")?.GetComponent<Text>();
        var sizes = BossKinds.WaveSizes(Kind, bossLevel);
        turretsFirstWave = sizes.first;
        turretsSecondWave = sizes.second;
        turretsThirdWave = sizes.third;
        currentWave = sizes.first;
        leftWingCount = rightWingCount = sizes.wing;
        Debug.Log($"boss {gameObject.name} wakes at stage {stage}: health {healthStart}");
        if (Kind == BossKind.Tank) FireAway();
        SetHealthBar();
    }

    public override void Update()
    {
        if (!bossCanMove || camera == null) return;
        var p = transform.position;
        transform.position = new Vector3(p.X, camera.position.Y + cameraOffsetY, p.Z);
    }

    /// <summary>Message from the level generator when the boss is made: the terrain the boss wants under it.</summary>
    public void GetAvailableTerrainType()
    {
        var gen = LevelGenerator.Instance;
        if (gen != null) gen.currentBossAvailableTerrainType = availableTerrainType;
    }

    /// <summary>Message from the level generator once the boss is placed: follow the camera at its height.</summary>
    public void SetCameraOffsetY()
    {
        cameraOffsetY = LevelGenerator.Instance?.currentBossCameraOffsetY ?? cameraOffsetY;
        bossCanMove = true;
    }

    /// <summary>The bar shows what is left of the total; it only ever shrinks.</summary>
    public void SetHealthBar()
    {
        healthFillRate = healthStart > 0 ? (float)health / healthStart : 0f;
        if (healthBarImage != null) healthBarImage.fillAmount = Mathf.Clamp01(healthFillRate);
    }

    /// <summary>Lowers the total by what a part absorbed (never below 0) and redraws the bar.</summary>
    public void Absorb(int amount)
    {
        if (amount > 0) health = Math.Max(0, health - amount);
        SetHealthBar();
    }

    /// <summary>Colours the kind's listed sprites.</summary>
    public void Tint(Color color)
    {
        tint = color;
        foreach (var p in tintPaths)
        {
            var r = transform.Find(p)?.GetComponent<SpriteRenderer>();
            if (r != null) r.color = color;
        }
    }

    public void ColorThePlane(Color color) => Tint(color);
    public void ColorTheShip(Color color) => Tint(color);
    public void ColorTheTank(Color color) => Tint(color);

    /// <summary>The part list of the boss's level (null for a level outside 1–3: nothing opens).</summary>
    protected List<Transform> PartsOfLevel() => bossLevel switch
    {
        1 => TurretsLevel1,
        2 => TurretsLevel2,
        3 => TurretsLevel3,
        _ => null,
    };
}
