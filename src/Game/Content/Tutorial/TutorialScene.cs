using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// "TutorialLevel": the first flight, on the common frame built from the tutorial's classes. Over
/// the woods' one long piece the eight wave triggers send the tutorial's waves; the foes fire from
/// the tutorial's "EnemyBulletPool"; "Arrow" points at the start circle and the plane's own arrow
/// at the plane; the stage-clear banner, "CheckpointHolder" and the loading doors are there for the
/// boss's defeat. The script ("Tutorial" with its dialogue boxes) and the boss
/// ("BossPlaneHOLDER_Ultimate") are laid out by their own builders, called from <see cref="ScriptAndBoss"/>.
/// </summary>
[Content]
public static class TutorialScene
{
    public const string Name = SceneFlow.Tutorial;
    /// <summary>The landscape the tutorial flies over.</summary>
    public static Landscape Ground => Landscape.All[0];

    static void Register(World w)
    {
        w.Scenes.Add(Name, -1, () => Build(w));
        w.Scenes.ShowsArt(Name, ArtAhead);
    }

    /// <summary>
    /// Every group the tutorial shows besides the shared ones, declared ahead so the splash reads or
    /// rasterizes them before the tutorial loads: the woods' land tiles (its one piece has no water),
    /// the hints, the dialogue boxes (its own and boss time's), the tutorial boss and the boss scenery
    /// ("bosses" takes in its dialog and weapons).
    /// </summary>
    public static readonly string[] ArtAhead =
    {
        ArtGroups.LandTiles(Ground), TutorialHints.ArtGroup, TutorialDialogBoxes.ArtGroup, TutorialBoss.ArtGroup, BossScenery.ArtGroup,
    };

    /// <summary>Builds the tutorial scene into the scene being built.</summary>
    public static GameSceneFrame Build(World w)
    {
        var frame = GameSceneFrame.Build<TutorialPlay>();
        frame.mainCamera.backgroundColor = Ground.sky;
        StageSensors.Build(w, frame);

        var generator = new SceneObject("LevelGenerator");
        generator.AddComponent<Tut_LevelGenerator>();
        TutorialTerrain.Build(generator, Ground);

        var pool = EngineObject.Instantiate(Resources.Load(EnemyBulletPoolTemplate.TutorialPath));
        pool.name = EnemyBulletPoolTemplate.Path;   // where the foes look for it
        StageScenes.WaveColours();
        Tut_Enemy.WarmStars(Tut_Enemy.StarTemplatePath);
        TutorialWaves.Warm();

        StageOverlay.StageClear();
        LoadingDoors.Build(frame.guiCamera.gameObject);
        TutorialHints.Build(frame);
        CheckpointHolder(frame);
        ScriptAndBoss(frame, generator.GetComponent<Tut_LevelGenerator>());
        return frame;
    }

    /// <summary>"CheckpointHolder": what a cleared checkpoint stage leaves up (the stage clear hides it on other stages).</summary>
    static void CheckpointHolder(GameSceneFrame frame) => ObjectKit.Child(frame.canvas, "CheckpointHolder");

    /// <summary>
    /// The script and the boss: "Tutorial" (the clock) and its dialogue boxes, and the tutorial boss
    /// "BossPlaneHOLDER_Ultimate" (inactive until the clock brings it). Their builders lay them out here.
    /// </summary>
    static void ScriptAndBoss(GameSceneFrame frame, Tut_LevelGenerator generator)
    {
        var script = TutorialScript.Build(null);
        // After the script: the clock puts the boss away when the scene starts and calls it in at 43 s.
        script.boss = TutorialBoss.Build(frame.mainCamera, generator).gameObject;
    }
}
