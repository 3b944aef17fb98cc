using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// `--scene PreviewBossThirdWave --stage N`: the stage-N boss called in at once, its first two waves
/// knocked out as soon as they open, so its main gun fights alone with its special weapon (from stage
/// 10 the one drawn; `--seed` changes it). The plane cannot be destroyed, nor can the main gun.
/// </summary>
[Content]
public static class BossThirdWavePreviewScenes
{
    /// <summary>The scenes' names: this and the mode.</summary>
    public const string Prefix = "PreviewBossThirdWave";

    static void Register(World w) => PreviewScenes.Register<BossThirdWavePreview>(w, Prefix, new[] { "" }, static (_, _) => { });
}

/// <summary>Calls the stage's boss in and knocks out every open part but the main gun.</summary>
public partial class BossThirdWavePreview : Behaviour
{
    float nextKill = -1f;

    public override void Start() => Invoke(nameof(Begin), 0.3f);

    public void Begin()
    {
        PreviewScenes.BeginPlay();
        if (Ardvane.Instance != null) Ardvane.Instance.invincible = true;
        if (GameManager.Instance != null) GameManager.Instance.bossTime = true;
        MoveBg.hasBridge = true;
        var gen = LevelGenerator.Instance;
        gen.SummonBoss();
        gen.CallBoss();
        nextKill = Time.time + 6.5f;
    }

    /// <summary>Health the main gun is kept at: the plane's guns never get through.</summary>
    public const int KeptHealth = 100000;
    MainGunPart gun;

    public override void Update()
    {
        var boss = LevelGenerator.Instance?.currentBoss;
        if (boss == null || !boss.activeInHierarchy) return;
        gun ??= boss.GetComponentInChildren<MainGunPart>(true);
        if (gun != null && gun.health > 0) gun.health = KeptHealth;
        if (nextKill < 0f || Time.time < nextKill) return;
        nextKill = Time.time + 0.2f;
        foreach (var part in boss.GetComponentsInChildren<BossPart>())
        {
            var c = part.GetComponent<Collider2D>();
            if (part is MainGunPart || part.IsDead || c == null || !c.enabled) continue;
            part.TakeDamage(part.health + 1);
            return;
        }
        // Only the main gun is left and it is out: nothing more to do but keep it alive.
        if (gun != null && gun.fireEvent != null && gun.fireEvent.thirdWaveEnabled) nextKill = -1f;
    }
}
