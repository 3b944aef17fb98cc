using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Scenes that show a boss without playing up to it (`--scene PreviewBoss --stage N`): the first
/// stage's landscape with the stage-N boss (its kind from N, its level as a checkpoint start at N
/// gives) called in at once and fighting; the plane cannot be destroyed. "PreviewBossDeath" kills
/// its parts wave by wave once it is in place, down to the main gun, and shows the boss's death.
/// </summary>
[Content]
public static class BossPreviewScenes
{
    /// <summary>The preview scenes' names start with this.</summary>
    public const string Prefix = "PreviewBoss";

    /// <summary>The modes ("" is the fight itself).</summary>
    public static readonly string[] Modes = { "", "Death" };

    static void Register(World w) => PreviewScenes.Register<BossPreview>(w, Prefix, Modes, static (p, mode) => p.mode = mode);
}

/// <summary>Puts a boss preview scene into its state: play begins, boss time, the boss called in.</summary>
public class BossPreview : Behaviour
{
    public string mode;
    float killAt = -1f;

    public override void Start() => Invoke("Begin", 0.3f);

    public void Begin()
    {
        PreviewScenes.BeginPlay();
        var plane = Ardvane.Instance;
        if (plane != null) plane.invincible = true;
        // Boss time now, and for good: the terrain does not summon it a second time.
        var rig = GameManager.Instance;
        if (rig != null) rig.bossTime = true;
        MoveBg.hasBridge = true;
        // No banner and no dialogue: the waves stop, the bar slides in and the boss comes at once.
        PlaneManager.Instance.Spawnholder?.SetActive(false);
        SceneObject.Find("BossHealthArmorScoreHolder/AnimationHolder")?.GetComponent<Animation>()?.Play();
        LevelGenerator.Instance.CallBoss();
        if (mode == "Death") killAt = Time.time + 6.5f;
    }

    public override void Update()
    {
        if (killAt < 0f || Time.time < killAt) return;
        var boss = LevelGenerator.Instance?.currentBoss;
        if (boss == null) { killAt = -1f; return; }
        // One live, open part a quarter second: the wrecks and the waves show as they would in a fight.
        killAt = Time.time + 0.25f;
        foreach (var part in boss.GetComponentsInChildren<BossPart>())
        {
            var c = part.GetComponent<Collider2D>();
            if (part.IsDead || c == null || !c.enabled) continue;
            part.TakeDamage(part.health + 1);
            return;
        }
    }
}
