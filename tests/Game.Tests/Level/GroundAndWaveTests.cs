/*
 * Checks how many members a ground group switches on and how an air wave lives from spawn to
 * removal. The ground tests call the sensor's trigger handler directly, with no physics step, and
 * compare the active children with the number it drew. The wave test registers a small template,
 * instantiates it and steps through its course while the camera moves.
 */
using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Level;

[Collection("Game")]
public class GroundAndWaveTests
{
    /// <summary>
    /// Each row gives the terrains passed, the children including the sensor, and the lowest and
    /// highest count that may be drawn.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 2, 4)]
    [InlineData(4, 10, 3, 4)]
    [InlineData(8, 10, 2, 9)]
    [InlineData(0, 6, 2, 2)]
    [InlineData(5, 8, 3, 3)]
    public void GroundGroupsSwitchOnAStageDependentShare(int t, int children, int lo, int hi)
    {
        // A fixed seed per row keeps the 300 draws the same on every run, for example 1 × 31 + 10
        // = 41.
        var w = LevelWorld.New(seed: t * 31 + children);
        LevelGenerator.terrainsPassed = t;
        var seen = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            var group = new SceneObject(w, "GroundGroup");
            var sensor = new SceneObject(w, "Activator");
            sensor.transform.SetParent(group.transform, false);
            var activation = sensor.AddComponent<GroundEnemiesActivation>();
            // The sensor is child 0, so the foes are numbered from 1 and start inactive.
            for (int c = 1; c < children; c++)
            {
                var foe = new SceneObject(w, "Foe" + c);
                foe.transform.SetParent(group.transform, false);
                foe.SetActive(false);
            }
            var spawn = new SceneObject(w, "SpawnSensor") { tag = "Spawn" }.AddComponent<BoxCollider2D>();
            activation.OnTriggerEnter2D(spawn);
            int on = 0;
            // The loop covers child 0 too, so a sensor that is still active counts towards the
            // number drawn.
            for (int c = 0; c < children; c++) if (group.transform.GetChild(c).gameObject.activeSelf) on++;
            Assert.Equal(activation.randomNumber, on);
            seen.Add(on);
            var kill = new SceneObject(w, "KillSensor") { tag = "EnemyKill" }.AddComponent<BoxCollider2D>();
            activation.OnTriggerEnter2D(kill);
            Assert.False(group.activeSelf);
        }
        var expected = new HashSet<int>();
        for (int n = lo; n <= hi; n++) expected.Add(n);
        // Equal sets mean that each count in the range came up and none outside it: 4 terrains and
        // 10 children give exactly 3 and 4.
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void BeyondTheEighthTerrainAGroupRepeatsItsLastCount()
        => Assert.Equal(6, GroundEnemiesActivation.CountFor(9, 10, 6));

    [Fact]
    public void AWaveMovesWithTheCameraAndIsRemovedAfterItsLastPath()
    {
        var w = LevelWorld.New();
        var rig = LevelWorld.CameraRig(w);
        rig.AddComponent<GameManager>();
        w.Templates.Register("EnemyWaves/Basic/EnemyWaveBasic1", () =>
        {
            var root = new SceneObject("Wave");
            root.AddComponent<EnemySpawn>();
            for (int i = 0; i < 4; i++)
            {
                var slot = new SceneObject("Slot" + i);
                slot.transform.SetParent(root.transform, false);
                var mover = new SceneObject("Mover");
                mover.transform.SetParent(slot.transform, false);
                var anim = mover.AddComponent<Animation>();
                // The movers must not start by themselves, because EnemySpawn starts them one
                // after another.
                anim.playAutomatically = false;
                anim.clip = new AnimationClip("Path") { length = 3f };
                anim.AddClip(anim.clip);
            }
            return root;
        });
        w.Step();
        GameManager.canMove = true;
        var wave = EngineObject.Instantiate(Resources.Load("EnemyWaves/Basic/EnemyWaveBasic1"), new Vector3(0, 17, 0), Quaternion.Identity);
        w.Step(60);
        Assert.Equal(17f + 4f, wave.transform.position.Y, 1);
        var movers = wave.GetComponentsInChildren<Animation>();
        // One second in, three of the four paths are running and the last still waits.
        Assert.Equal(new[] { true, true, true, false }, Array.ConvertAll(movers, m => m.isPlaying));
        Assert.Equal(rig.transform.position.Y + 17f, wave.transform.position.Y, 3);
        // The wave is still there after 292 frames and gone after 296, so it is removed about 4.9
        // seconds in.
        w.Step((int)(3.9f * 60) - 2);
        Assert.True(wave != null);
        w.Step(4);
        // The variable still holds a reference, but a destroyed object compares equal to null.
        Assert.True(wave == null);
    }
}
