using System.Numerics;
using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>
/// A boss vehicle, as its parts and the builders see it: the plane, the ship and the tank share all
/// of it. It has no health of its own to shoot at; it keeps the total the health bar shows, opens
/// its parts in three waves and follows the camera at its height. What reads the run it is in
/// (its start-up, arrival and destruction, and what the parts ask of the player's plane) is in
/// <see cref="BossVehicleCore{TMode}"/>; the kinds state only what differs
/// (<see cref="BossPlane"/>, <see cref="BossShip"/>, <see cref="BossTank"/>, <see cref="Tut_BossPlane"/>).
/// </summary>
public abstract partial class BossVehicle : Behaviour
{
    /// <summary>The six tints used from stage 10 on, the same for every kind.</summary>
    public static readonly Color[] bossColors =
    {
        new(1f, 0.89f, 0f), new(0.86f, 0.85f, 0.78f), new(0.87f, 0.12f, 0f),
        new(0.9f, 0.71f, 0.4f), new(0.1f, 0.56f, 0.56f), new(0.34f, 0.4f, 0.33f),
    };

    /// <summary>Largest change of the scroll speed in one frame while it eases.</summary>
    public const float SpeedStep = 0.2f;

    /// <summary>First stage whose bosses are tinted.</summary>
    public const int TintFromStage = 10;

    public int availableTerrainType = -1;
    public float bgMovingSpeed = 3f;
    public int health = 400;
    public int bossLevel = 1;
    /// <summary>Not read (the templates carry it).</summary>
    public int levelOfDestruction = 1;
    public List<Transform> TurretsLevel1 = new(), TurretsLevel2 = new(), TurretsLevel3 = new();
    public int turretsFirstWave, turretsSecondWave, turretsThirdWave;
    public int currentWave;
    public int leftWingCount, rightWingCount;
    /// <summary>Not read.</summary>
    public int eventCounter;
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

    /// <summary>True once <see cref="DestroyBoss"/> ran.</summary>
    public bool destroyed;

    protected Image healthBarImage;
    int openedWaves;

    /// <summary>Which kind of vehicle: what differs between the three.</summary>
    protected abstract BossKind Kind { get; }

    /// <summary>Walks the kind's part-health fields in declaration order (the flag marks the main gun's).</summary>
    protected abstract void ForEachPartHealth(PartHealthVisitor visit);

    /// <summary>The total at start: the part-health fields with their weights.</summary>
    protected abstract int WeightedTotal();

    public delegate void PartHealthVisitor(ref int health, bool mainGun);

    // What the parts ask of the run the boss is in.

    /// <summary>The stage of the boss's run (its turrets' damage, the bullets' upward bonus).</summary>
    public abstract int Stage { get; }
    /// <summary>The player's plane the parts aim at (null when there is none).</summary>
    public abstract Transform PlayerPlane { get; }
    /// <summary>True while the player's plane has health left: a main gun dies only then.</summary>
    public abstract bool PlayerAlive { get; }
    /// <summary>The main gun died: the player's plane can no longer be destroyed.</summary>
    public abstract void MakePlayerInvincible();
    /// <summary>What a hit of the player's deals now (one tick of a beam).</summary>
    public abstract int PlayerDamage(PlayerHit hit);
    /// <summary>The turret bullets' shared speed in the boss's run; every turret writes it at start.</summary>
    public abstract float TurretBulletSpeed { get; set; }
    /// <summary>The template of its turrets' bullets.</summary>
    public virtual string TurretBulletPath => BurstTurret.BulletPath;

    /// <summary>Called by the main gun 0.15 s after its death: the destruction.</summary>
    public abstract void DestroyBoss();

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

    public override void Update()
    {
        if (!bossCanMove || camera == null) return;
        var p = transform.position;
        transform.position = new Vector3(p.X, camera.position.Y + cameraOffsetY, p.Z);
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
