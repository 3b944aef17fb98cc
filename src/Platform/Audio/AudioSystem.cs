namespace PandaSky.Platform;

/// <summary>
/// The audio sources of the live world. Once per frame it advances every playing source by the
/// frame's real time (times its pitch), ends the clips that have played out and passes volume,
/// pitch and loop changes to the <see cref="Backend"/>. With no backend the state is only tracked,
/// which is what headless runs and tests see. Nothing is allocated per frame.
/// </summary>
public sealed class AudioSystem
{
    internal readonly World world;
    readonly List<AudioSource> sources = new(128);
    int nextVoice;
    float master = 1f;
    readonly float[] busLevels = { 1f, 1f };
    internal IAudioBackend backend;

    internal AudioSystem(World world) { this.world = world; }

    /// <summary>The sound device (null: silent, state tracked only). Set it before sounds play.</summary>
    public IAudioBackend Backend { get => backend; set => backend = value; }

    /// <summary>A factor on every source's volume, 0 to 1 (the desktop's mute option sets 0).</summary>
    public float MasterVolume
    {
        get => master;
        set => master = value < 0f ? 0f : value > 1f ? 1f : value;
    }

    /// <summary>The level of a bus, 0 to 1 (the player's music and effects volumes).</summary>
    public float BusVolume(AudioBus bus) => busLevels[(int)bus];

    /// <summary>Sets a bus's level (clamped to 0..1); playing voices follow on the next frame.</summary>
    public void SetBusVolume(AudioBus bus, float level)
        => busLevels[(int)bus] = level > 0f ? (level < 1f ? level : 1f) : 0f;

    /// <summary>Silences every voice of this world on the backend and lets go of it (another world takes the device).</summary>
    public void Detach()
    {
        if (backend == null) return;
        for (int i = 0; i < sources.Count; i++) backend.ReleaseVoice(sources[i].voice);
        backend = null;
    }

    /// <summary>Number of live audio sources.</summary>
    public int SourceCount => sources.Count;

    /// <summary>Number of sources playing now.</summary>
    public int PlayingCount
    {
        get { int n = 0; for (int i = 0; i < sources.Count; i++) if (sources[i].isPlaying) n++; return n; }
    }

    internal void Add(AudioSource s)
    {
        s.system = this;
        s.slot = sources.Count;
        s.voice = nextVoice++;
        sources.Add(s);
    }

    internal void Remove(AudioSource s)
    {
        int i = s.slot;
        if (i < 0 || i >= sources.Count || !ReferenceEquals(sources[i], s)) return;
        int last = sources.Count - 1;
        if (i != last) { sources[i] = sources[last]; sources[i].slot = i; }
        sources.RemoveAt(last);
        backend?.ReleaseVoice(s.voice);
        s.system = null;
        s.slot = -1;
    }

    float EffectiveVolume(AudioSource s) => s.mute ? 0f : s.volume * master * busLevels[(int)s.bus];

    void Load(AudioClip clip)
    {
        if (ReferenceEquals(clip.loadedOn, backend)) return;
        backend.LoadClip(clip);
        clip.loadedOn = backend;
    }

    internal void Started(AudioSource s)
    {
        if (backend == null) return;
        Load(s.clip);
        s.sentVolume = EffectiveVolume(s);
        s.sentPitch = s.pitch;
        s.sentLoop = s.loop;
        backend.Play(s.voice, s.clip, s.sentVolume, s.sentPitch, s.sentLoop);
    }

    internal void Stopped(AudioSource s) => backend?.Stop(s.voice);

    internal void OneShot(AudioSource s, AudioClip clip, float volumeScale)
    {
        if (backend == null) return;
        Load(clip);
        float v = volumeScale < 0f ? 0f : volumeScale;
        backend.PlayOneShot(s.voice, clip, EffectiveVolume(s) * v, s.pitch);
    }

    /// <summary>Advances playback by one frame of real time.</summary>
    internal void Step()
    {
        double dt = world.Time.unscaledDeltaTime;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            double speed = Math.Abs(s.pitch);
            if (s.oneShotLeft > 0)
            {
                s.oneShotLeft -= dt * speed;
                if (s.oneShotLeft < 1e-9) s.oneShotLeft = 0;
            }
            if (!s.playing) continue;
            var clip = s.clip;
            double length = clip.samples / (double)clip.frequency;
            s.position += dt * speed;
            if (s.position >= length - 1e-9)
            {
                if (s.loop) s.position %= length;
                else
                {
                    s.playing = false;
                    s.position = 0;
                    continue;
                }
            }
            if (backend != null) Sync(s);
        }
        backend?.Update();
    }

    void Sync(AudioSource s)
    {
        float v = EffectiveVolume(s);
        if (v != s.sentVolume) { s.sentVolume = v; backend.SetVolume(s.voice, v); }
        if (s.pitch != s.sentPitch) { s.sentPitch = s.pitch; backend.SetPitch(s.voice, s.pitch); }
        if (s.loop != s.sentLoop) { s.sentLoop = s.loop; backend.SetLoop(s.voice, s.loop); }
    }
}
