using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Builds a wave template from its data (with the classes of a mode): a root with <see cref="EnemySpawn"/>, then per member a
/// slot, a mover whose default clip is the flight path (and whose "Death" clip removes it), and
/// the foe's body under the mover.
/// </summary>
public static class WaveBuilder
{
    public static SceneObject Build(string name, WaveLayout wave, PlayTypes types = null)
    {
        types ??= PlayTypes.Main;
        var root = new SceneObject(name);
        PlayTypes.Add<WaveRelease>(root, types.enemySpawn).timeBetweenSpawn = wave.timeBetweenSpawn;
        for (int i = 0; i < wave.members.Count; i++)
        {
            var m = wave.members[i];
            var slot = ObjectKit.Child(root, "Slot" + i, 0f, 0f, -0.01f * i);
            Mover(slot, m.foe, m.path.Shifted(m.dx, m.dy, m.mirror), m.gun, types: types);
        }
        wave.root?.Invoke(root);
        return root;
    }

    /// <summary>A mover flying <paramref name="path"/> with the foe's body under it.</summary>
    public static SceneObject Mover(SceneObject parent, FoeKind foe, FlightPath path, bool gun, string name = "Mover", PlayTypes types = null)
    {
        var mover = ObjectKit.Child(parent, name);
        var start = path.keys[0].p;
        mover.transform.localPosition = new Vector3(start.X, start.Y - FlightPath.SpawnHeight, 0f);
        foe.Build(mover, gun, types: types);
        ObjectKit.Explosion(mover, foe.deathSize);
        mover.AddComponent<EnemyDeleteEvent>();
        var flight = path.Clip(foe.objectName, foe.shadow);
        if (foe.arrivalEvent != null)
        {
            flight.Event(0.05f, foe.arrivalEvent);
            mover.AddComponent<LogoGlow>();
        }
        ObjectKit.Clips(mover, false, flight, ObjectKit.DeathClip(foe.objectName, foe.deathSize, foe.shadow));
        return mover;
    }
}
