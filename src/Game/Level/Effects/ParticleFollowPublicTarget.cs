using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>A beam whose particles travel to a finish object set in the scene.</summary>
public class ParticleFollowPublicTarget : Behaviour
{
    public Transform FinishObject;
    public float speed = 10f;
    ParticleSystem particles;

    public override void Start()
    {
        particles = GetComponent<ParticleSystem>();
        ParticleBeam.Aim(particles, transform, FinishObject, speed);
    }

    public override void Update() => ParticleBeam.Steer(particles, transform, FinishObject);
}
