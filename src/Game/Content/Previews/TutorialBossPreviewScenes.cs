using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Scenes that show the tutorial boss without flying the tutorial up to it (`--scene
/// PreviewTutorialBoss`): the tutorial's frame over the woods with Wizmaz's plane, given the
/// script's orders at a quicker pace (placed, halted, resumed, firing); the plane cannot be
/// destroyed. "PreviewTutorialBossStrike" adds the secret weapon, which destroys the plane as it
/// does in the tutorial (the comic follows).
/// </summary>
[Content]
public static class TutorialBossPreviewScenes
{
    public const string Prefix = "PreviewTutorialBoss";

    /// <summary>The modes ("" is the fight itself).</summary>
    public static readonly string[] Modes = { "", "Strike" };

    static void Register(World w)
    {
        var ground = Landscape.All[0];
        foreach (var m in Modes)
        {
            var mode = m;
            w.Scenes.Add(Prefix + mode, -1, () => Build(ground, mode));
            w.Scenes.ShowsArt(Prefix + mode, ArtGroups.Terrain(ground), TutorialBoss.ArtGroup, BossScenery.ArtGroup);
        }
    }

    static void Build(Landscape l, string mode)
    {
        var frame = GameSceneFrame.Build<TutorialPlay>();
        frame.mainCamera.backgroundColor = l.sky;
        // The ground: the landscape's tiles one after the other, nothing on them.
        var ground = new SceneObject("Ground");
        var pieces = TerrainPieces.For(l);
        for (int i = 0; i < 10; i++)
        {
            var tile = ObjectKit.Decor(ground, "Tile" + i, $"terrain_{l.tiles}_{pieces[i % pieces.Count].layout.tile}", 0f,
                (i - 0.5f) * TerrainPieces.Height, 0f, -10);
            tile.size = new Vector2(TerrainPieces.Width, TerrainPieces.Height);
        }
        var generator = new SceneObject("LevelGenerator");
        var piece = ObjectKit.Child(generator, "TerrainPreset3");
        ObjectKit.Child(piece, "SnapObject", 0f, TerrainPieces.Height);
        piece.AddComponent<Tut_MoveBg>();
        var script = new SceneObject(nameof(TutorialBossPreview)).AddComponent<TutorialBossPreview>();
        script.mode = mode;
        TutorialBoss.Build(frame.mainCamera, generator.AddComponent<Tut_LevelGenerator>());
    }
}

/// <summary>Gives the tutorial boss the script's orders, a little quicker than the tutorial's clock does.</summary>
public class TutorialBossPreview : Behaviour
{
    public string mode;
    SceneObject boss;

    public override void Start()
    {
        boss = SceneObject.Find(TutorialBoss.Name);
        boss?.SetActive(false);
        Invoke("Begin", 0.3f);
        Invoke("CallIn", 1f);
        Invoke("Resume", 3.5f);
        Invoke("Fire", 6.5f);
        if (mode == "Strike") Invoke("Strike", 8f);
    }

    public void Begin()
    {
        PreviewScenes.BeginPlay<TutorialPlay>();
        var plane = ArdvaneCore<TutorialPlay>.Instance;
        if (plane != null) plane.invincible = mode != "Strike";
    }

    public void CallIn()
    {
        boss?.SetActive(true);
        boss?.SendMessage("FirstPositionBoss");
    }

    public void Resume()
    {
        var arrival = Clips?[Tut_BossReady.ArrivalClip];
        if (arrival != null) arrival.speed = 1f;
    }

    public void Fire()
    {
        Clips?.Play("BossPlaneMovement1");
        boss?.SendMessage("FireAway");
        SoundManager.Instance?.Play_BossMusic();
    }

    public void Strike() => boss?.SendMessage("LaunchSecretWeapon");

    Animation Clips => boss != null && boss.transform.childCount > 0 ? boss.transform.GetChild(0).GetComponent<Animation>() : null;
}
