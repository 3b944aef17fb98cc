using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A beam link in a chain of siblings numbered 1, 2, 3… after a common prefix: its particles
/// travel to the next sibling in the chain.
/// </summary>
public class ParticleFollow : Behaviour
{
    public Transform FinishObject;
    public float speed = 10f;
    ParticleSystem particles;

    public override void Start()
    {
        FinishObject = NextInChain(transform);
        particles = GetComponent<ParticleSystem>();
        ParticleBeam.Aim(particles, transform, FinishObject, speed);
    }

    public override void Update() => ParticleBeam.Steer(particles, transform, FinishObject);

    /// <summary>The sibling named with the same prefix and the next number ("Beam3" → "Beam4"), or null.</summary>
    public static Transform NextInChain(Transform link)
    {
        string n = link.name;
        if (n.Length == 0 || !char.IsDigit(n[^1]) || link.parent == null) return null;
        int next = n[^1] - '0' + 1;
        return link.parent.Find(n[..^1] + next);
    }
}
