using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// The two sensors that ride with the camera: the spawn sensor just above the view opens wave
/// triggers and wakes ground groups; the kill sensor below the view puts ground groups to sleep.
/// The collision matrix lets nothing else reach a wave trigger or a ground group, and keeps foes
/// and their shots from touching each other.
/// </summary>
public static class StageSensors
{
    /// <summary>Layer of the ground groups' activators.</summary>
    public static int GroundActivation => Layers.Register("GroundActivation");

    public static void Build(World w, GameSceneFrame frame)
    {
        var spawn = ObjectKit.Child(frame.spawnHolder, "SpawnSensor", 0f, FlightPath.SpawnHeight - 1f);
        spawn.tag = "Spawn";
        spawn.layer = Layers.SpawnSensor;
        ObjectKit.Box(spawn, 80f, 2f);
        var kill = ObjectKit.Child(frame.rig, "KillSensor", 0f, -20f);
        kill.tag = "EnemyKill";
        kill.layer = Layers.KillSensor;
        ObjectKit.Box(kill, 80f, 2f);

        var m = w.Physics;
        int ground = GroundActivation;
        for (int l = 0; l < Layers.Count; l++)
        {
            m.SetLayerCollision(Layers.WaveTrigger, l, l == Layers.SpawnSensor);
            m.SetLayerCollision(ground, l, l == Layers.SpawnSensor || l == Layers.KillSensor);
        }
        for (int l = 0; l < Layers.Count; l++)
        {
            m.SetLayerCollision(Layers.SpawnSensor, l, l == Layers.WaveTrigger || l == ground);
            m.SetLayerCollision(Layers.KillSensor, l, l == ground);
        }
        // Foes and their shots never touch each other.
        int[] foeSide = { Layers.Enemy, Layers.EnemyPlane, Layers.EnemyBullet };
        foreach (int a in foeSide)
            foreach (int b in foeSide)
                m.SetLayerCollision(a, b, false);
    }
}
