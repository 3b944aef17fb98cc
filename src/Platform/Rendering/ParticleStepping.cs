namespace PandaSky.Platform;

/// <summary>The particle systems of the live world, simulated once a frame while their object is active.</summary>
internal sealed class ParticleStepping
{
    readonly List<ParticleSystem> systems = new(32);

    public void Add(ParticleSystem p) { if (!systems.Contains(p)) systems.Add(p); }
    public void Remove(ParticleSystem p) => systems.Remove(p);

    public void Step(float dt, float realDt)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            var p = systems[i];
            if (!p.destroyed && p.owner.activeInHierarchy) p.Simulate(dt, realDt);
        }
    }
}
