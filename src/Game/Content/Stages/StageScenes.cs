using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>The seven stage scenes ("Woods" at build index 1, where a run starts, then the other landscapes).</summary>
[Content]
public static class StageScenes
{
    static void Register(World w)
    {
        foreach (var l in Landscape.All)
        {
            var landscape = l;
            w.Scenes.Add(l.scene, l.buildIndex, () => Build(w, landscape));
            w.Scenes.ShowsArt(l.scene, ArtAhead(landscape));
        }
    }

    /// <summary>The groups a stage shows besides the shared ones: its terrain and the boss scenery ("bosses" takes in the boss weapons and dialogue).</summary>
    public static string[] ArtAhead(Landscape l) => new[] { ArtGroups.Terrain(l), BossScenery.ArtGroup };

    /// <summary>One stage scene on the common frame: the rig's scrolling, sensors, terrain, foes' pool and colours, banners.</summary>
    public static GameSceneFrame Build(World w, Landscape l)
    {
        w.Scenes.ShowArt(ArtGroups.Terrain(l));
        w.Scenes.ShowArt(BossWeaponTemplates.ArtGroup);
        var frame = GameSceneFrame.Build();
        frame.mainCamera.backgroundColor = l.sky;
        StageSensors.Build(w, frame);

        var generator = new SceneObject("LevelGenerator");
        generator.AddComponent<LevelGenerator>();
        var pieces = TerrainPieces.For(l);
        for (int i = 0; i < pieces.Count; i++) TerrainPieces.Build(generator, l, pieces[i].name, pieces[i].layout, i);
        generator.transform.Find("TerrainPreset3").localPosition = new Vector3(0f, -TerrainPieces.Height / 2f, 0f);

        var pool = EngineObject.Instantiate(Resources.Load(EnemyBulletPoolTemplate.Path));
        pool.name = EnemyBulletPoolTemplate.Path;
        WaveColours();
        Enemy.WarmDrops();
        SetEnemyWave.WarmStageWaves(LevelGenerator.currentStage);
        StageOverlay.Build(frame);
        PracticeOverlay.Build(frame);
        BossScenery.Build(frame, generator.GetComponent<LevelGenerator>());
        return frame;
    }

    /// <summary>The twelve objects the wave triggers read the goblin colours from, parked out of sight.</summary>
    public static void WaveColours()
    {
        var holder = new SceneObject("EnemyColours");
        holder.transform.localPosition = new Vector3(-500f, -500f, 0f);
        string[] colours = { "Blue", "Yelow", "Orange" };
        string[] art = { "blue", "yellow", "orange" };
        for (int c = 0; c < 3; c++)
            for (int tier = 1; tier <= 3; tier++)
                ObjectKit.Decor(holder, $"Enemy{colours[c]}{tier}", $"goblin_plane_{art[c]}_t{tier}");
        for (int tier = 1; tier <= 3; tier++) ObjectKit.Decor(holder, $"Enemy{tier}Hit", $"goblin_plane_t{tier}_hit");
    }
}
