using System.Numerics;
using PandaSky.Platform;
using Random = PandaSky.Platform.Random;

namespace PandaSky.Game;

/// <summary>
/// A boss vehicle in the run of its mode (docs/variants.md): it gives its parts their health at
/// start (by stage and by the player's main-gun level), tints itself from stage 10, arrives,
/// answers its parts from that run's plane and stage, and is destroyed when its main gun dies.
/// </summary>
public abstract partial class BossVehicleCore<TMode> : BossVehicle where TMode : PlayMode
{
    public override void Start()
    {
        int stage = LevelGeneratorCore<TMode>.currentStage;
        if (TintsAt(stage)) Tint(bossColors[Random.Range(0, 6)]);
        ForEachPartHealth((ref int h, bool main) => h = StartingHealth(h, main));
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

    /// <summary>Whether the boss is tinted at start: from stage 10 on.</summary>
    protected virtual bool TintsAt(int stage) => stage >= TintFromStage;

    /// <summary>A part's health at start from its template base: by stage and main-gun level, divided by the boss factor.</summary>
    protected virtual int StartingHealth(int baseHealth, bool mainGun)
        => BossHealth.Final(baseHealth, mainGun, LevelGeneratorCore<TMode>.currentStage, ArdvaneCore<TMode>.mainGunLvl,
            ArdvaneCore<TMode>.bigbosshealth, factorX, factorY);

    /// <summary>Message from the level generator when the boss is made: the terrain the boss wants under it.</summary>
    public void GetAvailableTerrainType()
    {
        var gen = LevelGeneratorCore<TMode>.Instance;
        if (gen != null) gen.currentBossAvailableTerrainType = availableTerrainType;
    }

    /// <summary>Message from the level generator once the boss is placed: follow the camera at its height.</summary>
    public void SetCameraOffsetY()
    {
        cameraOffsetY = LevelGeneratorCore<TMode>.Instance?.currentBossCameraOffsetY ?? cameraOffsetY;
        bossCanMove = true;
    }

    public override int Stage => LevelGeneratorCore<TMode>.currentStage;

    public override Transform PlayerPlane => PlaneManagerCore<TMode>.Instance?.transform;

    public override bool PlayerAlive => ArdvaneCore<TMode>.health >= 1;

    public override void MakePlayerInvincible()
    {
        var plane = ArdvaneCore<TMode>.Instance;
        if (plane != null) plane.invincible = true;
    }

    public override int PlayerDamage(PlayerHit hit) => PlayerHits.Damage<TMode>(hit);

    public override float TurretBulletSpeed
    {
        get => SmallWingTurretBulletCore<TMode>.speed;
        set => SmallWingTurretBulletCore<TMode>.speed = value;
    }
}
