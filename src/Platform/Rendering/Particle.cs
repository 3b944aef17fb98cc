using System.Numerics;

namespace PandaSky.Platform;

/// <summary>One live particle of a <see cref="ParticleSystem"/>.</summary>
public struct Particle
{
    /// <summary>Position (world or emitter-local, per the system's simulation space).</summary>
    public Vector3 position;
    /// <summary>Velocity in units per second.</summary>
    public Vector3 velocity;
    /// <summary>Lifetime it was born with, seconds.</summary>
    public float startLifetime;
    /// <summary>Seconds left to live.</summary>
    public float remainingLifetime;
    /// <summary>Size at birth, world units.</summary>
    public float startSize;
    /// <summary>Colour at birth.</summary>
    public Color startColor;

    /// <summary>Seconds lived so far.</summary>
    public readonly float age => startLifetime - remainingLifetime;
    /// <summary>Fraction of its life lived, 0..1.</summary>
    public readonly float lifeFraction => startLifetime > 0 ? Mathf.Clamp01(1f - remainingLifetime / startLifetime) : 1f;
}

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSpace
{
    /// <summary>Particles move with the emitter.</summary>
    Local,
    /// <summary>Particles stay where they were emitted when the emitter moves.</summary>
    World,
}
