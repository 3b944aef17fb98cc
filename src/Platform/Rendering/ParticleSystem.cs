using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// A simple CPU particle emitter. Particles live in a preallocated buffer of
/// <see cref="maxParticles"/> and are simulated once per frame in scaled time (no allocation per
/// frame). Emission spreads around <see cref="direction"/> (emitter-local) by
/// <see cref="spreadAngle"/>; colour blends from <see cref="startColor"/> to <see cref="endColor"/>
/// and size from <see cref="startSize"/> to <see cref="startSize"/> × <see cref="endSizeFactor"/>
/// over each particle's life. Plays by itself when its object becomes active if
/// <see cref="playOnAwake"/>; deactivating the object clears it.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>Start emitting when the object becomes active.</summary>
    public bool playOnAwake = true;
    /// <summary>Restart the emission cycle after <see cref="duration"/>.</summary>
    public bool loop = true;
    /// <summary>Length of one emission cycle, seconds.</summary>
    public float duration = 5f;
    /// <summary>Particles emitted per second while playing.</summary>
    public float emissionRate = 10f;
    /// <summary>Lifetime of each new particle, seconds.</summary>
    public float lifetime = 1f;
    /// <summary>Speed of each new particle, units per second.</summary>
    public float startSpeed = 5f;
    /// <summary>Size of each new particle, world units.</summary>
    public float startSize = 1f;
    /// <summary>Size at the end of life as a fraction of the start size.</summary>
    public float endSizeFactor = 1f;
    /// <summary>Colour at birth.</summary>
    public Color startColor = Color.white;
    /// <summary>Colour at the end of life.</summary>
    public Color endColor = Color.white;
    /// <summary>Acceleration in units per second squared, in the simulation space.</summary>
    public Vector3 gravity;
    /// <summary>Emission direction in the emitter's local space.</summary>
    public Vector3 direction = Vector3.UnitY;
    /// <summary>Full angle of the emission cone about the z axis, degrees (360: all around).</summary>
    public float spreadAngle = 25f;
    /// <summary>Particles start at a random point within this radius of the emitter.</summary>
    public float shapeRadius;
    /// <summary>Where particles live once emitted.</summary>
    public ParticleSpace simulationSpace = ParticleSpace.Local;
    /// <summary>Simulate in real time instead of scaled time.</summary>
    public bool useUnscaledTime;
    /// <summary>Picture of each particle (null: a round dot).</summary>
    public Sprite sprite;
    /// <summary>Capacity of the particle buffer; emission beyond it is dropped.</summary>
    public int maxParticles = 100;

    [RunState] Particle[] buffer;
    int count;
    bool playing;
    float cycleTime;
    float emitDebt;
    uint rng;

    /// <summary>True while emitting (until <see cref="Stop"/> or the end of a non-looping cycle).</summary>
    public bool isPlaying => playing;
    /// <summary>True while emitting.</summary>
    public bool isEmitting => playing;
    /// <summary>Number of live particles.</summary>
    public int particleCount => count;
    /// <summary>Seconds into the current emission cycle.</summary>
    public float time => cycleTime;
    /// <summary>True while emitting or while particles remain.</summary>
    public bool IsAlive() => playing || count > 0;

    /// <summary>The live particles, editable in place (valid until the next simulation step).</summary>
    public Span<Particle> LiveParticles => buffer == null ? Span<Particle>.Empty : buffer.AsSpan(0, count);

    /// <summary>Starts (or keeps) emitting; a stopped system starts a new cycle.</summary>
    public void Play()
    {
        if (playing) return;
        playing = true;
        cycleTime = 0;
        emitDebt = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => playing = false;

    /// <summary>Stops emitting and removes every particle.</summary>
    public void Clear() { playing = false; count = 0; }

    /// <summary>Emits a number of particles at once (whether or not the system is playing).</summary>
    public void Emit(int n)
    {
        EnsureBuffer();
        for (int i = 0; i < n && count < buffer.Length; i++) Spawn();
    }

    /// <summary>Copies the live particles into an array; returns how many were copied.</summary>
    public int GetParticles(Particle[] into)
    {
        int n = Math.Min(count, into.Length);
        if (n > 0) Array.Copy(buffer, into, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="n"/> of an array (capped by the capacity).</summary>
    public void SetParticles(Particle[] from, int n)
    {
        EnsureBuffer();
        n = Math.Clamp(n, 0, Math.Min(from.Length, buffer.Length));
        Array.Copy(from, buffer, n);
        count = n;
    }

    /// <summary>Colour of a particle now.</summary>
    public Color ColorOf(in Particle p) => Color.Lerp(p.startColor, endColor, p.lifeFraction);

    /// <summary>Size of a particle now, world units.</summary>
    public float SizeOf(in Particle p) => p.startSize * (1f + (endSizeFactor - 1f) * p.lifeFraction);

    /// <summary>A particle's position in world space.</summary>
    public Vector3 WorldPositionOf(in Particle p) => simulationSpace == ParticleSpace.World ? p.position : transform.TransformPoint(p.position);

    internal override void Attach(World world)
    {
        base.Attach(world);
        rng = (uint)(world.Options.Seed * 31 + 17) ^ (uint)(sequence * 2654435761L) | 1u;
        world.Rendering.AddParticleSystem(this);
    }

    internal override void Detach(World world)
    {
        base.Detach(world);
        world.Rendering.RemoveParticleSystem(this);
    }

    internal override void ActiveChanged(bool active)
    {
        base.ActiveChanged(active);
        if (active) { if (playOnAwake) Play(); }
        else Clear();
    }

    /// <inheritdoc/>
    protected internal override void AfterCopy(Component original, CloneMap map)
    {
        base.AfterCopy(original, map);
        buffer = null;
        count = 0;
        playing = false;
    }

    void EnsureBuffer()
    {
        int cap = Math.Max(1, maxParticles);
        if (buffer == null || buffer.Length != cap)
        {
            var old = buffer;
            buffer = new Particle[cap];
            if (old != null) { count = Math.Min(count, cap); Array.Copy(old, buffer, count); }
            else count = 0;
        }
    }

    /// <summary>Advances the emitter and its particles by one frame.</summary>
    internal void Simulate(float scaledDt, float realDt)
    {
        float dt = useUnscaledTime ? realDt : scaledDt;
        if (dt <= 0) return;
        EnsureBuffer();
        if (playing)
        {
            float step = dt;
            if (!loop && cycleTime + step >= duration) { step = MathF.Max(0, duration - cycleTime); playing = false; }
            cycleTime += step;
            if (loop && duration > 0 && cycleTime >= duration) cycleTime %= duration;
            emitDebt += MathF.Max(0, emissionRate) * step;
            while (emitDebt >= 1f)
            {
                emitDebt -= 1f;
                if (count < buffer.Length) Spawn();
            }
        }
        var g = gravity * dt;
        for (int i = 0; i < count; )
        {
            ref var p = ref buffer[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0)
            {
                buffer[i] = buffer[--count];
                continue;
            }
            p.velocity += g;
            p.position += p.velocity * dt;
            i++;
        }
    }

    void Spawn()
    {
        float half = spreadAngle * 0.5f * Mathf.Deg2Rad;
        float a = (NextFloat() * 2f - 1f) * half;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        var d = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.UnitY;
        var local = new Vector3(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos, d.Z);
        var offset = Vector3.Zero;
        if (shapeRadius > 0)
        {
            float r = shapeRadius * MathF.Sqrt(NextFloat()), t = NextFloat() * MathF.Tau;
            offset = new Vector3(r * MathF.Cos(t), r * MathF.Sin(t), 0);
        }
        Vector3 pos, vel;
        if (simulationSpace == ParticleSpace.World)
        {
            var rot = transform.rotation;
            pos = transform.position + Vector3.Transform(offset, rot);
            vel = Vector3.Transform(local, rot) * startSpeed;
        }
        else { pos = offset; vel = local * startSpeed; }
        buffer[count++] = new Particle
        {
            position = pos, velocity = vel, startLifetime = lifetime, remainingLifetime = lifetime,
            startSize = startSize, startColor = startColor,
        };
    }

    float NextFloat()
    {
        rng ^= rng << 13; rng ^= rng >> 17; rng ^= rng << 5;
        return (rng >> 8) * (1f / 16777216f);
    }

    internal override Bounds ComputeBounds()
    {
        if (count == 0) return new Bounds(transform.position, Vector3.Zero);
        var lo = WorldPositionOf(buffer[0]);
        var hi = lo;
        float pad = 0;
        for (int i = 0; i < count; i++)
        {
            var p = WorldPositionOf(buffer[i]);
            lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p);
            pad = MathF.Max(pad, SizeOf(buffer[i]));
        }
        var e = new Vector3(pad * 0.5f, pad * 0.5f, 0);
        return Bounds.FromMinMax(lo - e, hi + e);
    }
}
