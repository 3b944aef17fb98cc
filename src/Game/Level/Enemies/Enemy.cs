using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>
/// Every ordinary foe: its health from the player's own weapon levels, damage by the player's
/// projectiles, the hit flash, and on death the explosion, score, stars and power-ups. Foes with
/// a gun fire from the shared "EnemyBulletPool" while they are on screen. Movement comes from clips.
/// The plane, the stage and the boss time are those of the foe's own mode (docs/variants.md).
/// </summary>
public abstract partial class EnemyCore<TMode> : Foe where TMode : PlayMode
{
    /// <summary>Foes this far above the camera cannot be hurt; this far below it they stop firing.</summary>
    public const float ReachAboveCamera = 22f, ReachBelowCamera = 22f;

    public int currentMaxStage;
    public bool canShoot;
    public Transform enemyBulletPool;
    public Transform mainCameraTransform;
    public float fireRate = 0.5f;
    public float fireRateCounter;
    public bool continuousDamage;

    /// <summary>The next slot of the shared enemy bullet pool.</summary>
    public static int bulletIndex;

    /// <summary>How long the hit sprite shows after a hit, in scaled seconds.</summary>
    public const float FlashSeconds = 0.1f;

    SpriteRenderer hitSprite;
    HitFlash hitFlash = new(FlashSeconds, everyHitEnds: false, FlashClock.FromNextTick);
    AudioSource ownAudio;
    bool dead;

    public override void Start()
    {
        thisEnemy = gameObject;
        currentMaxStage = SavedMaxStage();
        enemyBulletPool = SceneObject.Find("EnemyBulletPool")?.transform;
        if (!HasGun)
        {
            var pool = transform.Find("BulletPool");
            if (pool != null) Destroy(pool.gameObject);
        }
        InitializeEnemyHealth();
        fireRate = 1.75f;
        mainCameraTransform = Camera.main?.transform;
        damage = ShotDamageAt(LevelGeneratorCore<TMode>.currentStage);
        hitSprite = transform.Find("EnemyHIT")?.GetComponent<SpriteRenderer>();
        ownAudio = GetComponent<AudioSource>();
    }

    /// <summary>The saved highest stage: it counts only when both shadow keys agree with it (1 otherwise).</summary>
    protected virtual int SavedMaxStage() => SavedProgress.VerifiedMaxStage();

    /// <summary>Damage of one shot of a foe at a stage: 2% of the player's level-1 health, +20 per stage.</summary>
    protected virtual int ShotDamageAt(int stage) => (int)(0.02f * ArdvaneCore<TMode>.healthValues[1] + 20 * (stage - 1));

    /// <summary>Health from the player's weapon levels, the kind bonus (or −150 for ground foes of a new player), and +20 per stage.</summary>
    public void InitializeEnemyHealth()
    {
        health = WeaponHealthSum();
        if (KindBonusApplies())
        {
            health += KindBonus();
            if (IsKamikaza && LaughsOnArrival) Invoke(nameof(GoblinKamikazaLaugh), 0.5f);
        }
        else if (TypeOfEnemy == EnemyType.GroundAndWaterStatic || TypeOfEnemy == EnemyType.GroundAndWaterMobile)
        {
            health -= 150;
        }
        health += StageHealth(LevelGeneratorCore<TMode>.currentStage);
    }

    /// <summary>The kind bonus: always for advanced air foes, for the others once the player has reached stage 2.</summary>
    protected virtual bool KindBonusApplies() => TypeOfEnemy == EnemyType.AirAdvanced || currentMaxStage >= 2;

    /// <summary>The health a foe gains with the stage: 20 per stage after the first.</summary>
    protected virtual int StageHealth(int stage) => 20 * (stage - 1);

    /// <summary>Whether a kamikaze goblin laughs as it comes in.</summary>
    protected virtual bool LaughsOnArrival => true;

    /// <summary>Plays the goblin's laugh if it is still around.</summary>
    public void GoblinKamikazaLaugh()
    {
        if (gameObject.activeInHierarchy) SoundManager.Instance?.Play_GoblinLaugh();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (dead) return;
        if (mainCameraTransform != null && transform.position.Y >= mainCameraTransform.position.Y + ReachAboveCamera) return;
        var hit = PlayerHits.FromTag(other.tag);
        if (hit == PlayerHit.None) return;
        if (PlayerHits.IsBullet(hit)) other.gameObject.SetActive(false);
        else if (hit == PlayerHit.Shield)
        {
            var shield = other.GetComponent<Bomb>();
            if (shield != null) shield.FlashShield();
        }
        if (PlayerHits.IsBeam(hit)) StartBeam(hit);
        else TakeDamage(PlayerHits.Damage<TMode>(hit));
    }

    public override void OnTriggerExit2D(Collider2D other) => continuousDamage = false;

    void StartBeam(PlayerHit beam)
    {
        continuousDamage = true;
        beamClocks.Start(beam, BeamTickSeconds);
        TakeDamage(PlayerHits.Damage<TMode>(beam));
    }

    /// <summary>
    /// Takes a hit. An enemy survives while its health stays at 0 or above; the hit that takes it
    /// below 0 kills it. A dead enemy takes no more hits (it would otherwise score and drop again).
    /// </summary>
    public override void TakeDamage(int damage)
    {
        if (dead) return;
        if (health - damage >= 0)
        {
            SoundManager.Instance?.Play_EnemyHit();
            Flash();
            health -= damage;
            return;
        }
        Die();
    }

    /// <summary>Shows the hit sprite for 0.1 s (scaled), timed from the foe's next update. A hit while it shows does not make it last longer.</summary>
    void Flash()
    {
        if (hitSprite != null && hitFlash.Hit()) hitSprite.enabled = true;
    }

    void FlashTick()
    {
        if (hitFlash.Tick() && hitSprite != null) hitSprite.enabled = false;
    }

    void Die()
    {
        dead = true;
        if (name.Contains("Helicopter") && ownAudio != null && ownAudio.isPlaying && SoundManager.soundOn == 1) ownAudio.Stop();
        PlayExplosionSound();
        continuousDamage = false;
        health = 0;
        canShoot = false;
        transform.parent?.GetComponent<Animation>()?.Play("Death");
        ArdvaneCore<TMode>.AddScore(25 * LevelGeneratorCore<TMode>.currentStage);
        RunTally.Killed(TypeOfEnemy);
        CoinsOnDeath();
        CountTowardPowerUp();
    }

    /// <summary>Every so many kills (the plane's own count) a power-up drops.</summary>
    protected virtual void CountTowardPowerUp()
    {
        ArdvaneCore<TMode>.enemiesKilledFromLastCollectable++;
        if (ArdvaneCore<TMode>.enemiesKilledFromLastCollectable < ArdvaneCore<TMode>.collectableNumber) return;
        ArdvaneCore<TMode>.enemiesKilledFromLastCollectable = 0;
        ArdvaneCore<TMode>.collectableNumber = ArdvaneCore<TMode>.KillsToNextDrop();
        CollectableOnDeath();
    }

    void PlayExplosionSound()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        switch (TypeOfEnemy)
        {
            case EnemyType.GroundAndWaterStatic:
                if (GroundAndWaterStaticReference == GroundAndWaterStatic.Turret1 || GroundAndWaterStaticReference == GroundAndWaterStatic.Turret2) sound.Play_TurretExplode();
                else if (GroundAndWaterStaticReference == GroundAndWaterStatic.TankStatic) sound.Play_TankExplode();
                break;
            case EnemyType.GroundAndWaterMobile:
                if (GroundAndWaterMobileReference == GroundAndWaterMobile.TankMobile) sound.Play_TankExplode();
                else sound.Play_ShipExplode();
                break;
            default: sound.Play_EnemyPlaneExplode(); break;
        }
    }

    public override void Update()
    {
        FlashTick();
        BeamTicks();
        if (!HasGun || !canShoot) return;
        fireRateCounter += Time.deltaTime;
        if (fireRateCounter < fireRate) return;
        FireBullet();
        fireRateCounter = 0f;
    }

    /// <summary>Launches the next bullet of the shared pool from here, unless it is still in flight.</summary>
    public void FireBullet()
    {
        if (mainCameraTransform != null && transform.position.Y <= mainCameraTransform.position.Y - ReachBelowCamera) return;
        if (enemyBulletPool == null || enemyBulletPool.childCount == 0) return;
        if (bulletIndex >= enemyBulletPool.childCount) bulletIndex = 0;
        var slot = enemyBulletPool.GetChild(bulletIndex);
        var carrier = slot.GetComponent<FoeDamage>();
        if (carrier != null) carrier.damage = damage;
        var bullet = slot.GetComponent<FoeBullet>();
        if (bullet != null && bullet.available)
        {
            bullet.enemyPosition = transform.position;
            bullet.initialized = true;
            SoundManager.Instance?.Play_EnemyFire();
        }
        bulletIndex++;
    }

    public override void OnBecameVisible()
    {
        if (health <= 0) return;
        canShoot = true;
        if (name.Contains("Helicopter") && ownAudio != null && !ownAudio.isPlaying && SoundManager.soundOn == 1) ownAudio.Play();
    }

    public override void OnBecameInvisible()
    {
        if (mainCameraTransform != null && transform.position.Y < mainCameraTransform.position.Y - ReachBelowCamera) canShoot = false;
        if (name.Contains("Helicopter") && ownAudio != null && ownAudio.isPlaying && SoundManager.soundOn == 1) ownAudio.Stop();
    }

    public static void ResetStatics() => bulletIndex = 0;
}

/// <summary>An ordinary foe of the stages of a run.</summary>
public class Enemy : EnemyCore<MainPlay> { }
