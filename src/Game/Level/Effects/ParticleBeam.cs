using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Makes an emitter's particles travel from the emitter to a finish point over their lifetime.</summary>
public static class ParticleBeam
{
    /// <summary>Particle lifetime for a beam to <paramref name="finish"/> at <paramref name="speed"/> (planar distance / speed).</summary>
    public static float Lifetime(Vector3 from, Vector3 finish, float speed)
        => speed == 0f ? 0f : Vector2.Distance(from.XY(), finish.XY()) / speed;

    /// <summary>Starts the beam: the emitter's lifetime is set from the distance.</summary>
    public static void Aim(ParticleSystem particles, Transform emitter, Transform finish, float speed)
    {
        if (particles == null || finish == null) return;
        particles.lifetime = Lifetime(emitter.position, finish.position, speed);
    }

    /// <summary>Every particle that has aged gets the velocity that carries it to the finish over its lifetime.</summary>
    public static void Steer(ParticleSystem particles, Transform emitter, Transform finish)
    {
        if (particles == null || finish == null) return;
        var span = particles.LiveParticles;
        var toFinish = finish.position - emitter.position;
        for (int i = 0; i < span.Length; i++)
        {
            ref var p = ref span[i];
            if (p.age <= 0f || p.startLifetime <= 0f) continue;
            p.velocity = toFinish / p.startLifetime;
        }
    }
}
