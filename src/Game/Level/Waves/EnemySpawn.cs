using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The release pace of a wave's members, whatever the mode (its template sets it).</summary>
public abstract class WaveRelease : Behaviour
{
    public float timeBetweenSpawn = 0.35f;
}

/// <summary>
/// The root of a wave: starts the members' flight paths one after another, keeps the wave moving
/// with the camera so the paths stay fixed to the screen, and removes the wave when the last path is over.
/// Timed in the per-frame call on scaled time, as a timed wait would be (a routine per wave would
/// be garbage each time one comes).
/// </summary>
public abstract class EnemySpawnCore<TMode> : WaveRelease where TMode : PlayMode
{
    double nextAt;           // scaled time the next step is due
    int released;            // slots whose flight has started
    bool allReleased;        // every slot started: the next step removes the wave

    public override void Start()
    {
        released = 0;
        allReleased = false;
        Step();
    }

    // One step per due time: start the next slot's flight and wait a gap; after the last gap,
    // wait out the first mover's path and half a second more, then remove the wave.
    void Step()
    {
        double now = Time.timeAsDouble;
        if (allReleased) { Destroy(gameObject); return; }
        if (released < transform.childCount)
        {
            MoverOf(released)?.Play();
            released++;
            nextAt = now + timeBetweenSpawn;
            return;
        }
        allReleased = true;
        var first = MoverOf(0);
        nextAt = now + (first?.clip != null ? first.clip.length : 0f) + 0.5f;
    }

    Animation MoverOf(int slot)
    {
        if (slot >= transform.childCount) return null;
        var s = transform.GetChild(slot);
        return s.childCount > 0 ? s.GetChild(0).GetComponent<Animation>() : null;
    }

    public override void Update()
    {
        if (GameManagerCore<TMode>.canMove) transform.position += new Vector3(0f, GameManagerCore<TMode>.Instance.speed * Time.deltaTime, 0f);
        if (Time.Reached(nextAt)) Step();
    }
}

/// <summary>A wave root of the stages of a run.</summary>
public class EnemySpawn : EnemySpawnCore<MainPlay> { }
