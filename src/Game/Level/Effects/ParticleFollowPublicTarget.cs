using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>A beam whose particles travel to a finish object set in the scene.</summary>
public partial class ParticleFollowPublicTarget : Behaviour
{
    public Transform FinishObject;
    public float speed = 10f;

    public override void Start()
    {
        var particles = GetComponent<ParticleSystem>();
        if (particles != null && FinishObject != null)
            particles.lifetime = ParticleBeam.Lifetime(transform.position, FinishObject.position, speed);
    }
}
