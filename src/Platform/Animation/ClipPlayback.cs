namespace PandaSky.Platform;

/// <summary>
/// The playhead of one clip in one player: its unwrapped time, the pose sampling and the events
/// crossed by each step. Anything that moves the playhead from outside (a new play, a stop, a time
/// set, even from inside an event) bumps <see cref="generation"/>, which ends the step in progress.
/// </summary>
internal sealed class ClipPlayback : IClipEventSink
{
    public readonly AnimationClip clip;
    /// <summary>Unwrapped time in clip seconds (kept within one cycle between steps).</summary>
    public double time;
    public int generation;
    bool fresh;
    double lastSampled = double.NaN;
    readonly ClipBinding binding;
    AnimationPlayer firingPlayer;
    int firingGeneration;

    public ClipPlayback(AnimationClip clip)
    {
        this.clip = clip ?? throw new ArgumentNullException(nameof(clip));
        binding = new ClipBinding(clip.tracks.Count);
    }

    /// <summary>Begins a play from the current time: its first step includes the starting point.</summary>
    public void Begin()
    {
        fresh = true;
        generation++;
        lastSampled = double.NaN;
        binding.Invalidate();
    }

    /// <summary>Back to the start as a new playback (a pooled copy brought back).</summary>
    public void Reset()
    {
        time = 0;
        generation++;
        fresh = false;
        lastSampled = double.NaN;
        firingPlayer = null;
        binding.Invalidate();
    }

    /// <summary>Ends the step in progress (a stop).</summary>
    public void Halt() => generation++;

    /// <summary>Jumps to a time without firing the events in between.</summary>
    public void SetTime(double t)
    {
        time = double.IsFinite(t) ? t : 0;
        generation++;
        lastSampled = double.NaN;
    }

    /// <summary>
    /// Moves the playhead by <paramref name="delta"/> clip seconds (negative: backward), writes the
    /// pose and fires the crossed events. True when a bounded play (Once, ClampForever) stands at the
    /// end it was heading for; false also when something moved the playhead from outside meanwhile.
    /// </summary>
    public bool Advance(float delta, WrapMode wrap, AnimationPlayer player)
    {
        double L = clip.length;
        double a = time, b = a + delta;
        bool includeStart = fresh;
        fresh = false;
        bool bounded = L <= 0 || wrap == WrapMode.Once || wrap == WrapMode.ClampForever;
        bool atEnd = false;
        if (bounded)
        {
            if (L < 0) L = 0;
            b = Math.Clamp(b, 0, L);
            atEnd = L == 0 || (delta > 0 && b >= L) || (delta < 0 && b <= 0);
        }
        time = b;
        int gen = generation;
        double local = Local(b, wrap, L, bounded);
        if (includeStart || local != lastSampled)
        {
            lastSampled = local;
            binding.Apply(clip, player.transform, (float)local);
            if (gen != generation || !player.IsRunning) return false;
        }
        if (clip.events.Count > 0)
        {
            firingPlayer = player;
            firingGeneration = gen;
            EventCrossing.Fire(clip.events, wrap, (float)L, a, b, includeStart, this);
            firingPlayer = null;
            if (gen != generation) return false;
        }
        if (!bounded) time = Wrap(b, wrap == WrapMode.PingPong ? 2 * L : L);
        return atEnd;
    }

    /// <summary>Writes the pose at the current time now (no events).</summary>
    public void SampleNow(WrapMode wrap, AnimationPlayer player)
    {
        double L = Math.Max(0, clip.length);
        bool bounded = L == 0 || wrap == WrapMode.Once || wrap == WrapMode.ClampForever;
        lastSampled = Local(time, wrap, L, bounded);
        binding.Apply(clip, player.transform, (float)lastSampled);
    }

    bool IClipEventSink.Fire(AnimationEvent e)
    {
        var player = firingPlayer;
        player.gameObject.SendMessage(e.operation, e.argument, SendMessageOptions.DontRequireReceiver);
        return generation == firingGeneration && player.IsRunning;
    }

    static double Wrap(double t, double period) => t - Math.Floor(t / period) * period;

    static double Local(double t, WrapMode wrap, double L, bool bounded)
    {
        if (bounded) return Math.Clamp(t, 0, L);
        if (wrap == WrapMode.Loop) return Wrap(t, L);
        double r = Wrap(t, 2 * L);
        return r > L ? 2 * L - r : r;
    }
}
