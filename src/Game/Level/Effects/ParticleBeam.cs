using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Makes an emitter's particles travel from the emitter to a finish point over their lifetime.</summary>
public static class ParticleBeam
{
    /// <summary>Particle lifetime for a beam to <paramref name="finish"/> at <paramref name="speed"/>.</summary>
    public static float Lifetime(Vector3 from, Vector3 finish, float speed)
        => speed == 0f ? 0f : Vector2.Distance(from.XY(), finish.XY()) / speed;
}
