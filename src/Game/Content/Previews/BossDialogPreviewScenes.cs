using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// `--scene PreviewBossDialog` (with `--stage N` for another stage's boss): the boss-time exchange
/// over the first stage, started at once instead of after the climb and the banner.
/// </summary>
[Content]
public static class BossDialogPreviewScenes
{
    /// <summary>The scenes' names: this and the mode.</summary>
    public const string Prefix = "PreviewBossDialog";

    static void Register(World w) => PreviewScenes.Register<BossDialogPreview>(w, Prefix, new[] { "" }, static (_, _) => { });
}

/// <summary>Brings the boss's box in shortly after the scene starts.</summary>
public partial class BossDialogPreview : Behaviour
{
    public override void Awake()
    {
        if (LevelGenerator.currentStage < 1) LevelGenerator.currentStage = 1;
    }

    public override void Start() => Invoke(nameof(Begin), 0.5f);

    public void Begin()
    {
        SceneObject.Find("StartCircleHolder")?.SetActive(false);
        gameObject.AddComponent<StartBossDialogAnimEvent>().StartConversationBetweenBossAndPanda();
    }
}
