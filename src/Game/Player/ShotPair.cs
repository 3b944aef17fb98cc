using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A pooled pair of the plane's shots (<see cref="Bullet"/>, <see cref="SideBullet"/>): parked in
/// its pool until the plane sets <see cref="initialized"/> on an <see cref="available"/> one; then
/// it jumps to its launch point and plays both halves' launch flash, flies, and parks itself again
/// with both hit parts switched back on once it has left the field. The two kinds state where they
/// start, how they fly and when they have left.
/// </summary>
public abstract class ShotPair : Behaviour
{
    /// <summary>Idle, parked in the pool.</summary>
    public bool available = true;
    /// <summary>Set by the plane to launch the pair on its next frame.</summary>
    public bool initialized;

    /// <summary>Where a parked pair waits, relative to its pool.</summary>
    public static readonly Vector3 ParkedPosition = new(-35f, 0f, 0f);
}

/// <summary>The flight of a pair, fired by the plane of its mode (docs/variants.md).</summary>
public abstract class ShotPair<TMode> : ShotPair where TMode : PlayMode
{
    /// <summary>The two halves (the object's first two children), each with its launch clip and its hit part as first child.</summary>
    protected abstract Transform HalfA { get; }
    protected abstract Transform HalfB { get; }

    /// <summary>Where the pair starts, in world space.</summary>
    protected abstract Vector3 LaunchPoint(PlaneManagerCore<TMode> plane);

    /// <summary>True once the pair has left the field.</summary>
    protected abstract bool HasLeft(PlaneManagerCore<TMode> plane);

    /// <summary>The kind's own part of parking (before the hit parts come back on).</summary>
    protected virtual void Park() { }

    /// <summary>One frame of flight.</summary>
    protected abstract void Fly();

    public override void Update()
    {
        if (available && !initialized) return;
        var plane = PlaneManagerCore<TMode>.Instance;
        if (available)
        {
            available = false;
            initialized = false;
            transform.position = LaunchPoint(plane);
            HalfA.GetComponent<Animation>()?.Play();
            HalfB.GetComponent<Animation>()?.Play();
        }
        if (HasLeft(plane))
        {
            available = true;
            transform.localPosition = ParkedPosition;
            Park();
            HalfA.GetChild(0).gameObject.SetActive(true);
            HalfB.GetChild(0).gameObject.SetActive(true);
            return;
        }
        Fly();
    }
}
