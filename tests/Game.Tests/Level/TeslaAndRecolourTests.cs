/*
 * Checks two kinds of special wave in the Woods content: the linked Tesla foes, whose line or wall
 * reacts when one side falls, and the plane waves that SetEnemyWave recolours by strength. Content
 * builds the scene with its spawner switched off, and Wave places a chosen wave above the camera,
 * so the tests control which foes appear. Frames are stepped before each check, because flights,
 * deaths and clips play out over time.
 */
using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Level;

[Collection("Game")]
public class TeslaAndRecolourTests
{
    static World Content()
    {
        var w = LevelWorld.New();
        GameContent.RegisterAll(w);
        w.Scenes.Load("Woods");
        w.Step();
        // Without this the scene would send waves of its own among the ones under test.
        SceneObject.FindWithTag("SpawnHolder").SetActive(false);
        return w;
    }

    /// <summary>
    /// Enters the wave at the spawn height above the camera's current position, so it flies in from
    /// there wherever the camera has climbed to.
    /// </summary>
    static SceneObject Wave(string path)
    {
        var cam = Camera.main.transform.position;
        return EngineObject.Instantiate(Resources.Load("EnemyWaves/" + path), new Vector3(0f, cam.Y + FlightPath.SpawnHeight, ObjectKit.AirDepth), Quaternion.Identity);
    }

    [Fact]
    public void AFallenTeslaGlidesToItsPartnerAndTheLinesStillJoinThem()
    {
        var w = Content();
        var pair = Wave("Basic/EnemyWaveBasic22").GetComponentInChildren<TeslaEnemy1>();
        w.Step(60 * 3);
        // While both live, their clips keep them in the pair's flight, not at the parking spot.
        Assert.True(pair.FirstPlane.position.Z < 0f && pair.SecondPlane.position.Z < 0f);
        Assert.Equal(8f, pair.SecondPlane.position.X - pair.FirstPlane.position.X, 1);
        var first = pair.FirstPlane.GetComponent<Enemy>();
        first.TakeDamage(1_000_000);
        float before = Vector3.Distance(pair.FirstPlane.position, pair.SecondPlane.position);
        w.Step(30);
        float after = Vector3.Distance(pair.FirstPlane.position, pair.SecondPlane.position);
        // The fallen plane must close at least 30 percent of the gap in 30 frames: a distance of 8
        // has to drop below 5.6.
        Assert.True(after < before * 0.7f, $"{before} → {after}");
        var line = pair.SecondPlane.GetComponent<LineRenderer>();
        // Point 0 follows the living plane and point 1 the fallen one, so the line must be redrawn
        // as the gap closes.
        Assert.Equal(pair.SecondPlane.position, line.GetPosition(0));
        Assert.Equal(pair.FirstPlane.position, line.GetPosition(1));
        Assert.Empty(w.Exceptions);
    }

    /// <summary>
    /// In the second row both sides die before the next frame, and the left clip still plays.
    /// </summary>
    [Theory]
    [InlineData(true, false, "TeslaDeathLeft")]
    [InlineData(true, true, "TeslaDeathLeft")]
    [InlineData(false, true, "TeslaDeathRight")]
    public void TheTeslaWallGoesWithTheSideThatFellFirst(bool leftDies, bool rightDies, string clip)
    {
        var w = Content();
        var pair = Wave("Advanced/EnemyWaveAdvanced1").GetComponentInChildren<TeslaEnemy>();
        w.Step(60 * 3);
        // Shows that the wall's clip waits for a death and does not start merely because the wave
        // has flown in.
        Assert.False(pair.animPlayed);
        // The heads come in hierarchy order, so the wave must keep its left head before the right
        // one.
        var heads = pair.GetComponentsInChildren<Enemy>();
        if (leftDies) heads[0].TakeDamage(1_000_000);
        if (rightDies) heads[1].TakeDamage(1_000_000);
        w.Step(60);
        Assert.True(pair.animPlayed);
        var anim = pair.GetComponent<Animation>();
        Assert.Equal(0f, anim[clip].time);     // played through to its end once, and rewound
        Assert.False(pair.transform.Find("LightningHolder/Lightning").gameObject.activeSelf);
    }

    [Fact]
    public void ATriggerRecoloursPlaneWavesByStrengthAndLeavesOthersAlone()
    {
        var w = Content();
        // Index 36 at a stage from 7 on always draws orange of the third level, as WaveChoiceTests
        // shows, so one sprite name can be expected for every recoloured wave.
        Ardvane.enemyLevelIndex = 36;
        LevelGenerator.currentStage = 13;
        var trigger = new SceneObject(w, "Trigger").AddComponent<SetEnemyWave>();
        w.Step();
        SetEnemyWave.randomNumberOld = 1;
        int planes = 0, others = 0;
        for (int i = 0; i < 60; i++)
        {
            // Keeps to the early terrains, where basic waves come. Their numbers run over both
            // sides of the recolour rule, 16 being a plane wave and 17 not, so both branches below
            // get used.
            LevelGenerator.terrainsPassed = i % 3;
            trigger.SetEnemyFromPrefab();
            bool plane = SetEnemyWave.IsRecoloured(trigger.randomLevelOfEnemy, SetEnemyWave.randomNumber);
            // Walks down first children to the wave's first enemy, so it depends on how the wave
            // objects are nested.
            var enemy = trigger.EnemyWave.transform.GetChild(0).GetChild(0).GetChild(0);
            // An enemy without a sprite gives null here, which counts as not recoloured.
            string sprite = enemy.GetComponent<SpriteRenderer>()?.sprite?.name;
            if (plane) planes++; else others++;
            if (plane)
            {
                Assert.Equal("goblin_plane_orange_t3", sprite);
                Assert.Equal("goblin_plane_t3_hit", enemy.GetChild(1).GetComponent<SpriteRenderer>().sprite.name);
            }
            else Assert.NotEqual("goblin_plane_orange_t3", sprite);
            Assert.Equal(trigger.transform.position, trigger.EnemyWave.transform.position);
            EngineObject.Destroy(trigger.EnemyWave);
            w.Step();
        }
        // Guards against a run in which one branch was hardly ever taken.
        Assert.True(planes > 10 && others > 5, $"{planes} plane waves, {others} others");
        Assert.Empty(w.Exceptions);
    }
}
