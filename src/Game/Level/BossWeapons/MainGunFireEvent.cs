using System.Numerics;
using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>
/// What a boss's main gun fires: the regular fan of bullet groups and its special weapon (one of
/// the seven "BossWeapon/…" templates), and the damage both deal to the plane. The main gun decides
/// when; this decides what and how.
/// </summary>
public partial class MainGunFireEvent : Behaviour
{
    /// <summary>The regular bullet group: each child's first child carries an <see cref="EnemyDamage"/>.</summary>
    public SceneObject mainGunWeapon;
    /// <summary>Playback speed of each regular group's trajectory clip.</summary>
    public float speed = 1f;
    /// <summary>The next <see cref="Fire"/> is refused (the gun is retracting).</summary>
    public bool dontFire;
    /// <summary>The latest special-weapon instance.</summary>
    public SceneObject gun;
    /// <summary>The latest regular group instance.</summary>
    public SceneObject gunRegular;
    /// <summary>Regular groups per <see cref="Fire"/>.</summary>
    public int numberOfAttacks = 1;
    /// <summary>Wave groups per special run (the waves weapon only).</summary>
    public int numberOfAttacksUnique = 1;
    /// <summary>The special weapon's template; its name selects the sequence.</summary>
    public SceneObject uniqueWeapon;
    /// <summary>1, 2 or 3: which sequences exist.</summary>
    public int bossLevel;
    /// <summary>0 no beams, 1 beams out, 2 beams already retracted by <see cref="TurnOffLasers"/>.</summary>
    public int lasers;
    /// <summary>Damage of a regular bullet.</summary>
    public int regularDamage;
    /// <summary>Damage of a special-weapon projectile.</summary>
    public int uniqueDamage;
    /// <summary>Ends the beams' rotation.</summary>
    public bool stopRotate;
    /// <summary>Beam rotation rate in degrees per second (the sign is the direction).</summary>
    public int laserRotationAngle = 45;
    /// <summary>The boss's third wave is open.</summary>
    public bool thirdWaveEnabled;

    /// <summary>Seconds after start-up at which the damage is written into the templates.</summary>
    public const float SetDamageDelay = 1f;
    /// <summary>Scaled seconds between two regular groups of one attack, and the turn between them.</summary>
    public const float RegularGroupPause = 0.5f;
    public const int RegularGroupTurn = 15;
    /// <summary>Trajectory speed every <see cref="Fire"/> sets.</summary>
    public const float RegularSpeed = 0.75f;
    /// <summary>Name of the regular group's trajectory clip.</summary>
    public const string TrajectoryClip = "MainGunBulletTrajectory_Animation";
    /// <summary>Where the regular groups and the waves leave, from the gun.</summary>
    public static readonly Vector3 RegularOffset = new(0f, 2f, -2f);

    Action setDamage;

    // From stage 10 on, a fresh special weapon for every boss; the damage follows a second later.
    public override void Start()
    {
        if (LevelGenerator.currentStage >= 10)
        {
            int r = Random.Range(1, 8);
            var path = BossWeapon.Paths[r];
            uniqueWeapon = World.Current.Templates.Has(path) ? Resources.Load(path) : null;
            Debug.Log($"the main gun draws special weapon {r} ({uniqueWeapon?.name ?? "missing"})");
        }
        setDamage ??= SetDamage;
        Invoke(setDamage, SetDamageDelay);
        WarmCopies();
    }

    /// <summary>Copies made ahead of the fight: as many as can be out at once, so firing makes none.</summary>
    public const int RegularCopies = 10, WaveCopies = 6, SpecialCopies = 3;

    // What the gun fires is made before its fight (see WarmAhead); this makes up anything still missing.
    void WarmCopies()
    {
        if (mainGunWeapon != null && mainGunWeapon.IsTemplate) Pool.Warm(mainGunWeapon, RegularCopies);
        WarmSpecial(uniqueWeapon);
    }

    static void WarmSpecial(SceneObject weapon)
    {
        if (weapon != null && weapon.IsTemplate)
            Pool.Warm(weapon, weapon.name.Contains("Waves", StringComparison.Ordinal) ? WaveCopies : SpecialCopies);
    }

    /// <summary>
    /// Makes the copies a boss's main guns fire while the stage is built (the boss waits inactive
    /// until boss time), so its waking and its fight make none: the regular groups and the special
    /// weapon it carries, or from stage 10, where the gun draws its weapon when it wakes, each of the
    /// seven it can draw.
    /// </summary>
    public static void WarmAhead(SceneObject boss)
    {
        if (boss == null) return;
        foreach (var gun in boss.GetComponentsInChildren<MainGunFireEvent>(includeInactive: true))
        {
            if (gun.mainGunWeapon != null && gun.mainGunWeapon.IsTemplate) Pool.Warm(gun.mainGunWeapon, RegularCopies);
            if (LevelGenerator.currentStage < 10) { WarmSpecial(gun.uniqueWeapon); continue; }
            for (int r = 1; r < BossWeapon.Paths.Length; r++)
                if (World.Current.Templates.Has(BossWeapon.Paths[r])) WarmSpecial(Resources.Load(BossWeapon.Paths[r]));
        }
    }

    /// <summary>
    /// Writes the damage into the templates themselves, so every copy made afterwards carries it:
    /// <see cref="regularDamage"/> into each regular bullet, and into every special projectile ten per
    /// stage plus its weapon's addend (which becomes <see cref="uniqueDamage"/>). The bombs keep
    /// theirs and <see cref="uniqueDamage"/> stays as the main gun set it.
    /// </summary>
    public void SetDamage()
    {
        if (mainGunWeapon != null)
        {
            var t = mainGunWeapon.transform;
            for (int i = 0; i < t.childCount; i++)
            {
                var child = t.GetChild(i);
                var d = child.childCount > 0 ? child.GetChild(0).GetComponent<EnemyDamage>() : null;
                if (d != null) d.damage = regularDamage;
            }
        }
        if (uniqueWeapon == null) return;
        int row = BossWeapon.DamageRow(uniqueWeapon.name);
        if (row < 0) return;
        uniqueDamage = BossWeapon.DamageAt(row, LevelGenerator.currentStage);
        var w = uniqueWeapon.transform;
        for (int i = 0; i < w.childCount; i++)
        {
            var d = BossWeapon.Carrier(w.GetChild(i), row);
            if (d != null) d.damage = uniqueDamage;
        }
    }

    /// <summary>
    /// One regular attack at trajectory speed 0.75. A gun that is retracting refuses it; once the third
    /// wave is open the refusal also lifts the flag, so the next attack goes.
    /// </summary>
    public void Fire()
    {
        speed = RegularSpeed;
        if (dontFire)
        {
            if (thirdWaveEnabled) dontFire = false;
            return;
        }
        FireAll();
    }

    /// <summary>
    /// The regular attack: <see cref="numberOfAttacks"/> groups half a second apart, the first turned by
    /// a random 0–19 degrees and each next by 15 more.
    /// </summary>
    public void FireAll()
    {
        if (volleyCount == volleys.Length) Array.Resize(ref volleys, volleys.Length * 2);
        volleys[volleyCount] = new Volley { remaining = numberOfAttacks, angle = Random.Range(0, 20) };
        if (StepVolley(ref volleys[volleyCount])) return;
        volleyCount++;
    }

    struct Volley
    {
        public int remaining, angle;
        public double due;
    }

    Volley[] volleys = new Volley[4];
    int volleyCount;

    // One group of a volley; true when the volley is over.
    bool StepVolley(ref Volley v)
    {
        if (v.remaining <= 0) return true;
        v.remaining--;
        if (mainGunWeapon != null)
        {
            gunRegular = Pool.Take(mainGunWeapon, transform.position + RegularOffset, Rotation.AboutZ(v.angle));
            var anim = gunRegular.GetComponent<Animation>();
            if (anim != null)
            {
                var state = anim[TrajectoryClip];
                if (state != null) state.speed = speed;
                anim.Play();
            }
        }
        SoundManager.Instance?.Play_BossMainGunFire();
        v.angle += RegularGroupTurn;
        v.due = Time.timeAsDouble + RegularGroupPause;
        return false;
    }

    void StepVolleys()
    {
        for (int i = 0; i < volleyCount; i++)
        {
            ref var v = ref volleys[i];
            if (!Time.Reached(v.due)) continue;
            if (!StepVolley(ref v)) continue;
            RemoveInOrder(volleys, ref volleyCount, i--);
        }
    }

    // Takes one entry out of a list kept in an array, the others keeping their order.
    static void RemoveInOrder<T>(T[] items, ref int count, int index)
    {
        count--;
        for (int k = index; k < count; k++) items[k] = items[k + 1];
        items[count] = default;
    }

    public override void Update()
    {
        StepVolleys();
        StepRuns();
        StepRotation();
        StepSilence();
    }

    // Leaving play ends every sequence, as it ends the routines of an object.
    public override void OnDisable()
    {
        volleyCount = 0;
        runCount = 0;
        Array.Clear(runs);
        rotating = false;
        silence = default;
    }

    /// <summary>One special run.</summary>
    public void UniqueFire() => FireUnique();

    /// <summary>Silences the special weapon (the main gun died).</summary>
    public void DisableUniqueWeapon() => DisableUnique();
}
