using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// One destructible weapon of a boss: its health from the vehicle, the damage the player's
/// projectiles deal to it, the hit flash and a death that runs once. The three families
/// (<see cref="BurstTurret"/>, <see cref="LaserGun"/>, <see cref="MainGunPart"/>) add how they
/// fire and what their death changes; the seventeen members state only their numbers and sprites.
/// </summary>
public abstract partial class BossPart : Behaviour
{
    /// <summary>Seconds a hit overlay shows.</summary>
    public const float FlashSeconds = 0.1f;

    /// <summary>The owning vehicle (found above the part when the template leaves it empty).</summary>
    public BossVehicle vehicle;
    /// <summary>The part's whole holder (<see cref="HideTurret"/>, <see cref="ShowTurret"/>).</summary>
    public SceneObject wholeParent;
    public SceneObject explosion;
    /// <summary>The hit overlays: shown for a tenth of a second on each hit, hidden on death.</summary>
    public List<SpriteRenderer> hitOverlays = new();
    /// <summary>Renderers shown on death (the destroyed look).</summary>
    public List<SpriteRenderer> damagedSprites = new();
    /// <summary>Renderers hidden on death.</summary>
    public List<SpriteRenderer> normalSprites = new();
    /// <summary>Objects switched on at death (a wreck, damaged wheels).</summary>
    public List<SceneObject> activatedOnDeath = new();
    /// <summary>Objects on the wing that swap with it (engines): each active one goes off and its counterpart on.</summary>
    public List<SceneObject> wingExtrasNormal = new(), wingExtrasDamaged = new();
    public int health = 10;
    public int damage;
    public bool continuousDamage;
    /// <summary>For wing parts: the side whose count it lowers.</summary>
    public bool leftWing;
    /// <summary>For wing parts: the side's wing looks, swapped when the side's last part dies.</summary>
    public SceneObject normalWing, damagedWing;

    HitFlash flash = new(FlashSeconds, everyHitEnds: false, FlashClock.FromNextTick);
    bool dead;

    /// <summary>True once the part has died (later hits change nothing).</summary>
    public bool IsDead => dead;

    /// <summary>The wave whose end this part's death can bring (1 or 2; the main guns 3).</summary>
    public abstract int Wave { get; }

    /// <summary>The part's health field on its vehicle.</summary>
    protected abstract int HealthFrom(BossVehicle v);

    /// <summary>True for the parts that count on a wing side.</summary>
    protected virtual bool IsWingPart => false;

    /// <summary>The stage of the boss's run.</summary>
    protected int Stage => vehicle != null ? vehicle.Stage : LevelGenerator.currentStage;

    /// <summary>The player's plane of the boss's run.</summary>
    protected Transform PlayerPlane => vehicle != null ? vehicle.PlayerPlane : PlaneManager.Instance?.transform;

    /// <summary>What a hit of the player's deals now in the boss's run.</summary>
    protected int DamageOf(PlayerHit hit) => vehicle != null ? vehicle.PlayerDamage(hit) : PlayerHits.Damage(hit);

    /// <summary>Scene-level boss level (1–3), or 0 outside the range.</summary>
    protected int BossLevel => vehicle != null && vehicle.bossLevel >= 1 && vehicle.bossLevel <= 3 ? vehicle.bossLevel : 0;

    public override void Awake()
    {
        if (vehicle == null) vehicle = GetComponentInParent<BossVehicle>();
    }

    public override void Start()
    {
        if (vehicle != null) health = HealthFrom(vehicle);
        SetUp();
    }

    /// <summary>The family's own start-up (firing settings, damage).</summary>
    protected virtual void SetUp() { }

    public override void Update()
    {
        FlashTick();
        BeamTicks();
        Tick();
    }

    /// <summary>The family's per-frame work (aiming).</summary>
    protected virtual void Tick() { }

    /// <summary>Message from the vehicle when the part's wave opens.</summary>
    public abstract void FireAway();

    /// <summary>
    /// Takes a hit: the vehicle's total falls by what the part really absorbs (never more than the
    /// health it had left, never a rise), the bar is redrawn, then the part flashes or dies.
    /// </summary>
    public void TakeDamage(int d)
    {
        if (dead || d <= 0) return;
        int absorbed = health - d <= 0 ? Math.Max(0, health) : d;
        health -= d;
        if (vehicle != null) vehicle.Absorb(absorbed);
        if (health >= 1 || !MayDie())
        {
            SoundManager.Instance?.Play_BossTurretHit();
            Flash();
            return;
        }
        dead = true;
        continuousDamage = false;
        beamClocks.Clear();
        HideOverlays();
        Die();
    }

    /// <summary>Whether a fatal hit kills now (the main guns only die while the player lives).</summary>
    protected virtual bool MayDie() => true;

    /// <summary>The family's death.</summary>
    protected abstract void Die();

    /// <summary>Shows the hit overlays for a tenth of a second; a hit while they show does not lengthen it.</summary>
    void Flash()
    {
        if (flash.Hit()) SetOverlays(true);
    }

    void FlashTick()
    {
        if (flash.Tick()) SetOverlays(false);
    }

    /// <summary>The routine a hit starts by name: the same flash.</summary>
    public void Hit() => Flash();

    protected void HideOverlays()
    {
        flash.Clear();
        SetOverlays(false);
    }

    void SetOverlays(bool on)
    {
        for (int i = 0; i < hitOverlays.Count; i++) if (hitOverlays[i] != null) hitOverlays[i].enabled = on;
    }

    /// <summary>The common death of turrets and laser guns, in order; the family's firing stop comes between.</summary>
    protected void CommonDeath(bool starsDirect)
    {
        SoundManager.Instance?.Play_BossTurretExplosion();
        var stars = BossStars.Instance;
        if (stars != null)
        {
            stars.spawnPosition = transform.position;
            if (starsDirect) stars.GenerateCoins(10, 21);
            else stars.GenerateCoins(10, 21);
        }
        StopFiring();
        var own = GetComponent<Collider2D>();
        if (own != null) own.enabled = false;
        transform.parent?.gameObject.SetActive(false);
        ShowDamagedLooks();
        explosion?.SetActive(true);
        explosion?.GetComponent<Animation>()?.Play();
        if (IsWingPart && vehicle != null) LowerWingCount();
        if (vehicle == null) return;
        vehicle.currentWave--;
        if (vehicle.currentWave > 0) return;
        if (Wave == 1) vehicle.EnableSecondWave();
        else vehicle.EnableThirdWave();
    }

    /// <summary>Stops the family's firing.</summary>
    protected abstract void StopFiring();

    /// <summary>The destroyed look: damaged sprites on, normal ones off.</summary>
    protected virtual void ShowDamagedLooks()
    {
        for (int i = 0; i < normalSprites.Count; i++) if (normalSprites[i] != null) normalSprites[i].enabled = false;
        for (int i = 0; i < damagedSprites.Count; i++) if (damagedSprites[i] != null) damagedSprites[i].enabled = true;
        for (int i = 0; i < activatedOnDeath.Count; i++) activatedOnDeath[i]?.SetActive(true);
    }

    void LowerWingCount()
    {
        int left = leftWing ? --vehicle.leftWingCount : vehicle.leftWingCount;
        int right = leftWing ? vehicle.rightWingCount : --vehicle.rightWingCount;
        if ((leftWing ? left : right) == 0 && normalWing != null && normalWing.activeSelf) SwapWing();
    }

    /// <summary>A side lost its last wing part: the wing turns to its damaged look.</summary>
    protected virtual void SwapWing()
    {
        normalWing.SetActive(false);
        damagedWing?.SetActive(true);
        for (int i = 0; i < wingExtrasNormal.Count && i < wingExtrasDamaged.Count; i++)
        {
            if (wingExtrasNormal[i] == null || !wingExtrasNormal[i].activeSelf) continue;
            wingExtrasNormal[i].SetActive(false);
            wingExtrasDamaged[i]?.SetActive(true);
        }
    }

    public void HideTurret() => wholeParent?.SetActive(false);
    public void ShowTurret() => wholeParent?.SetActive(true);
}
