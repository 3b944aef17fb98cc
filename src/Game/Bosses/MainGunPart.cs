using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The main guns, the third wave: before it opens the gun peeks out every 7 s from 17 s on (out
/// 2 s, back 2 s) and fires its regular fan while out; once the wave opens it stays out, fires the
/// fan every R s and its special weapon every U s. Its death (only while the player lives) drops
/// 25–35 stars, makes the player invincible, silences its weapons and destroys the boss 0.15 s later.
/// </summary>
public abstract class MainGunPart : BossPart
{
    public float initialFire = 17f;
    public float fireInterval = 7f;
    public MainGunFireEvent fireEvent;
    public bool alwaysVisible;
    public bool fired;
    public int regularDamage;
    public int uniqueDamage;
    public SceneObject bodyNormal, bodyDamaged;
    /// <summary>The gun's animation: its default clip is the emerging one.</summary>
    public Animation gunAnimation;

    public override int Wave => 3;

    /// <summary>Added to 10 × stage for the regular fan's damage.</summary>
    protected abstract int RegularBonus { get; }

    /// <summary>The special weapon's damage (null: the template's own value stays).</summary>
    protected virtual int? UniqueDamageAt(int stage) => stage * 10 + 190;

    /// <summary>The emerging clip's name.</summary>
    protected abstract string EmergingClip { get; }

    /// <summary>Seconds between regular fans once the third wave is open, by boss level.</summary>
    protected abstract float ThirdWaveInterval(int level);

    /// <summary>Regular groups per fan at start.</summary>
    protected virtual int AttacksAtStart(int level) => 1;

    /// <summary>The regular fan's damage: 10 a stage and the kind's bonus.</summary>
    protected virtual int RegularDamageAt(int stage) => stage * 10 + RegularBonus;

    /// <summary>Whether the gun starts peeking at start (otherwise something else starts it).</summary>
    protected virtual bool PeeksFromStart => true;

    /// <summary>The fan's trajectory speed for the boss's level.</summary>
    protected virtual float FanSpeedAt(int level) => FanSpeed(level);

    /// <summary>Playback speed of the fan's trajectories by boss level.</summary>
    public static float FanSpeed(int level) => level switch { 1 => 0.75f, 2 => 1f, 3 => 1.35f, _ => 1f };

    protected override void SetUp()
    {
        if (fireEvent == null) fireEvent = GetComponent<MainGunFireEvent>();
        if (gunAnimation == null) gunAnimation = GetComponent<Animation>();
        int level = BossLevel;
        if (fireEvent != null)
        {
            fireEvent.numberOfAttacks = AttacksAtStart(level);
            fireEvent.speed = FanSpeedAt(level);
        }
        if (PeeksFromStart) InvokeRepeating("MainGunFire", initialFire, fireInterval);
        int stage = Stage;
        regularDamage = RegularDamageAt(stage);
        var unique = UniqueDamageAt(stage);
        if (unique.HasValue) uniqueDamage = unique.Value;
        if (fireEvent != null)
        {
            fireEvent.regularDamage = regularDamage;
            fireEvent.uniqueDamage = uniqueDamage;
        }
    }

    public void MainGunFire()
    {
        if (FansWhenOpen && fireEvent != null && fireEvent.thirdWaveEnabled)
        {
            fireEvent.Fire();
            return;
        }
        fired = true;
        if (gunAnimation != null && !gunAnimation.isPlaying) gunAnimation.Play();
        if (!alwaysVisible) Invoke("MainGunInverse", 2f);
    }

    /// <summary>Whether the gun fires its fan itself once the third wave is open (otherwise only its clip's events fire).</summary>
    protected virtual bool FansWhenOpen => true;

    public void MainGunInverse()
    {
        if (fireEvent != null) fireEvent.dontFire = true;
        var s = gunAnimation?[EmergingClip];
        if (s != null)
        {
            s.normalizedTime = 1f;
            s.speed = -1f;
            gunAnimation.Play();
        }
        Invoke("ResetAnimation", 2f);
        fired = false;
    }

    public void ResetAnimation()
    {
        if (fireEvent != null) fireEvent.dontFire = false;
        var s = gunAnimation?[EmergingClip];
        if (s == null) return;
        s.normalizedTime = 0f;
        s.speed = 1f;
    }

    public void CanFireAgainRegularAttack()
    {
        if (fireEvent != null) fireEvent.dontFire = false;
    }

    /// <summary>The third wave opens: the gun comes out for good and both weapons start.</summary>
    public override void FireAway()
    {
        int level = BossLevel;
        if (fireEvent != null) fireEvent.thirdWaveEnabled = ThirdWaveLiftsRefusal;
        if (!fired)
        {
            var s = gunAnimation?[EmergingClip];
            if (s != null) { s.normalizedTime = 0f; s.speed = EmergingSpeedInThirdWave; }
            if (gunAnimation != null && !gunAnimation.isPlaying) gunAnimation.Play();
        }
        if (fireEvent != null && (!fired || !ThirdWaveLiftsRefusal)) fireEvent.dontFire = true;
        CancelInvoke("MainGunFire");
        if (FansWhenOpen) InvokeRepeating("MainGunFire", 2f, level == 0 ? fireInterval : ThirdWaveInterval(level));
        OnThirdWave();
        CancelInvoke("MainGunInverse");
        alwaysVisible = true;
        InvokeRepeating("FireUniqueWeapon", 0.5f, UniqueInterval(level));
    }

    /// <summary>Whether the open third wave lifts the refusal of a retracting gun (the fan goes on).</summary>
    protected virtual bool ThirdWaveLiftsRefusal => true;

    /// <summary>Speed of the emerging clip when the third wave brings the gun out.</summary>
    protected virtual float EmergingSpeedInThirdWave => 2f;

    /// <summary>What else the kind changes when its wave opens.</summary>
    protected virtual void OnThirdWave() { }

    /// <summary>Seconds between special runs once the wave is open (the waves weapon fires more often from level 2).</summary>
    protected virtual float UniqueInterval(int level)
    {
        if (level == 1) return 2f;
        if (level != 2 && level != 3) return fireInterval;
        if (fireEvent != null) fireEvent.numberOfAttacksUnique = 1;
        bool waves = fireEvent?.uniqueWeapon != null && fireEvent.uniqueWeapon.name.Contains("Waves");
        return waves ? (level == 2 ? 1.5f : 1f) : 7f;
    }

    public void FireUniqueWeapon()
    {
        if (fireEvent == null || vehicle == null) return;
        if (TellsWeaponTheLevel) fireEvent.bossLevel = vehicle.bossLevel;
        fireEvent.UniqueFire();
    }

    /// <summary>Whether each special run first tells the fire event the boss's level.</summary>
    protected virtual bool TellsWeaponTheLevel => true;

    /// <summary>A fatal hit kills the gun only while the player's plane is alive.</summary>
    protected override bool MayDie() => vehicle != null ? vehicle.PlayerAlive : Ardvane.health >= 1;

    protected override void Die()
    {
        var stars = BossStars.Instance;
        if (stars != null)
        {
            stars.spawnPosition = transform.position;
            stars.GenerateCoins(25, 36);
        }
        continuousDamage = false;
        CancelInvoke("FireUniqueWeapon");
        var own = GetComponent<Collider2D>();
        if (own != null) own.enabled = false;
        bodyNormal?.SetActive(false);
        bodyDamaged?.SetActive(true);
        ShowDamagedLooks();
        fireEvent?.TurnOffLasers();
        vehicle?.MakePlayerInvincible();
        if (explosion != null) { explosion.SetActive(true); explosion.GetComponent<Animation>()?.Play(); }
        // Whatever the parts' accounts left, the boss is spent: the bar empties with its main gun.
        health = 0;
        if (vehicle != null) { vehicle.health = 0; vehicle.SetHealthBar(); }
        Invoke("DestroyBoss", 0.15f);
        StopFiring();
    }

    protected override void StopFiring()
    {
        CancelInvoke("MainGunFire");
        CancelInvoke("MainGunInverse");
        if (SilencesSpecialOnDeath) fireEvent?.DisableUniqueWeapon();
    }

    /// <summary>Whether the gun's death silences a special run in flight.</summary>
    protected virtual bool SilencesSpecialOnDeath => true;

    public void DestroyBoss() => vehicle?.DestroyBoss();
}
