namespace PandaSky.Platform;

/// <summary>
/// The legacy clip player: clips by name, a default <see cref="clip"/>, play / queue / stop, and a
/// state per clip (<c>anim["Name"]</c>) with speed, time and wrap mode. One clip plays at a time
/// through <see cref="Play(string)"/>; runs on scaled time unless <see cref="useUnscaledTime"/>.
/// <para>
/// With <see cref="playAutomatically"/> the default clip plays whenever the object becomes active;
/// the play takes effect at the first call on the player or the next frame, so a player added at
/// run time can be given its clips first. Leaving the active hierarchy stops and rewinds every
/// state. A Once state stops and rewinds at its end (the pose stays), then the queue moves on.
/// </para>
/// </summary>
public sealed class Animation : AnimationPlayer
{
    /// <summary>The default clip, played by <see cref="Play()"/> and automatically.</summary>
    public AnimationClip clip;
    /// <summary>Plays the default clip when the object becomes active.</summary>
    public bool playAutomatically = true;
    /// <summary>Advance by real time (ignores the time scale).</summary>
    public bool useUnscaledTime;

    [RunState] List<AnimationState> states = new(2);
    [RunState] List<AnimationState> queue = new(2);
    bool autoPlayPending;
    bool advancing;

    /// <summary>Adds a clip under its own name or another; a clip of the same name is replaced.</summary>
    public void AddClip(AnimationClip newClip, string clipName = null)
    {
        if (newClip == null) throw new ArgumentNullException(nameof(newClip));
        clipName ??= newClip.name;
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].name != clipName) continue;
            HaltState(states[i]);
            queue.Remove(states[i]);
            states[i] = new AnimationState(this, newClip, clipName);
            return;
        }
        states.Add(new AnimationState(this, newClip, clipName));
    }

    /// <summary>Removes the clip of that name (stopping it).</summary>
    public void RemoveClip(string clipName)
    {
        var s = Find(clipName);
        if (s == null) return;
        HaltState(s);
        queue.Remove(s);
        states.Remove(s);
    }

    /// <summary>Number of clips.</summary>
    public int GetClipCount() => states.Count;

    /// <summary>The state of the clip of that name, or null.</summary>
    public AnimationState this[string clipName] { get { FlushAutoPlay(); return Find(clipName); } }

    /// <summary>True while any clip plays.</summary>
    public bool isPlaying
    {
        get
        {
            FlushAutoPlay();
            for (int i = 0; i < states.Count; i++) if (states[i].playing) return true;
            return false;
        }
    }

    /// <summary>True while the clip of that name plays.</summary>
    public bool IsPlaying(string clipName)
    {
        FlushAutoPlay();
        var s = Find(clipName);
        return s != null && s.playing;
    }

    /// <summary>Plays the default clip (see <see cref="Play(string)"/>). False when there is none.</summary>
    public bool Play()
    {
        autoPlayPending = false;
        if (clip == null) { Warn("no default clip to play"); return false; }
        return Play(StateOf(clip));
    }

    /// <summary>
    /// Plays a clip by name and stops (rewinds) the others and the queue. A clip already playing goes
    /// on where it is; a stopped one starts from its current time (0 unless set). False when unknown.
    /// </summary>
    public bool Play(string clipName)
    {
        autoPlayPending = false;
        var s = Find(clipName);
        if (s == null) { Warn($"no clip '{clipName}' to play"); return false; }
        return Play(s);
    }

    bool Play(AnimationState s)
    {
        queue.Clear();
        for (int i = 0; i < states.Count; i++)
            if (states[i] != s && states[i].playing) StopState(states[i]);
        if (!s.playing) StartState(s);
        return true;
    }

    /// <summary>Plays a clip from its start once nothing else plays (at once when nothing does).</summary>
    public void PlayQueued(string clipName)
    {
        FlushAutoPlay();
        var s = Find(clipName);
        if (s == null) { Warn($"no clip '{clipName}' to queue"); return; }
        if (AnyPlaying()) { queue.Add(s); return; }
        s.playback.SetTime(0);
        StartState(s);
    }

    /// <summary>Stops and rewinds every clip and empties the queue (the pose stays as it is).</summary>
    public void Stop()
    {
        autoPlayPending = false;
        queue.Clear();
        for (int i = 0; i < states.Count; i++) if (states[i].playing || states[i].playback.time != 0) StopState(states[i]);
    }

    /// <summary>Stops and rewinds the clip of that name.</summary>
    public void Stop(string clipName)
    {
        FlushAutoPlay();
        var s = Find(clipName);
        if (s != null) StopState(s);
    }

    /// <summary>Moves every clip back to its start without stopping it.</summary>
    public void Rewind()
    {
        FlushAutoPlay();
        for (int i = 0; i < states.Count; i++) states[i].playback.SetTime(0);
    }

    /// <summary>Moves a clip back to its start without stopping it.</summary>
    public void Rewind(string clipName)
    {
        FlushAutoPlay();
        Find(clipName)?.playback.SetTime(0);
    }

    /// <summary>Writes the pose of every playing clip at its current time now (no events).</summary>
    public void Sample()
    {
        FlushAutoPlay();
        for (int i = 0; i < states.Count; i++)
            if (states[i].playing) states[i].playback.SampleNow(states[i].wrapMode, this);
    }

    internal void StartState(AnimationState s)
    {
        if (s.playing) return;
        s.playing = true;
        s.playback.Begin();
        // Started by an event of this frame's step: its first step is the next frame's.
        s.waitsForNextStep = advancing;
    }

    internal void HaltState(AnimationState s)
    {
        if (!s.playing) return;
        s.playing = false;
        s.playback.Halt();
    }

    void StopState(AnimationState s)
    {
        s.playing = false;
        s.playback.SetTime(0);
    }

    bool AnyPlaying()
    {
        for (int i = 0; i < states.Count; i++) if (states[i].playing) return true;
        return false;
    }

    AnimationState Find(string clipName)
    {
        for (int i = 0; i < states.Count; i++) if (states[i].name == clipName) return states[i];
        // The default clip is known by its name even when it was never added.
        return clip != null && clip.name == clipName ? StateOf(clip) : null;
    }

    AnimationState StateOf(AnimationClip c)
    {
        for (int i = 0; i < states.Count; i++) if (ReferenceEquals(states[i].clip, c)) return states[i];
        // The default clip need not be added by hand.
        var s = new AnimationState(this, c, c.name);
        states.Add(s);
        return s;
    }

    void FlushAutoPlay()
    {
        if (!autoPlayPending) return;
        autoPlayPending = false;
        if (clip != null && playAutomatically) Play(StateOf(clip));
    }

    internal override void OnResumed()
    {
        if (playAutomatically && !AnyPlaying()) autoPlayPending = true;
    }

    internal override void OnDeactivated() => Stop();

    internal override void Advance(float scaledDelta, float unscaledDelta)
    {
        FlushAutoPlay();
        float dt = useUnscaledTime ? unscaledDelta : scaledDelta;
        advancing = true;
        try
        {
            for (int i = 0; i < states.Count; i++)
            {
                var s = states[i];
                if (!s.playing || s.waitsForNextStep) continue;
                int gen = s.playback.generation;
                bool atEnd = s.playback.Advance(dt * s.speed, s.wrapMode, this);
                if (!IsRunning) return;
                if (atEnd && s.playing && s.wrapMode == WrapMode.Once && s.playback.generation == gen) StopState(s);
            }
            if (queue.Count > 0 && !AnyPlaying())
            {
                var next = queue[0];
                queue.RemoveAt(0);
                next.playback.SetTime(0);
                StartState(next);
            }
        }
        finally
        {
            advancing = false;
            for (int i = 0; i < states.Count; i++) states[i].waitsForNextStep = false;
        }
    }

    /// <inheritdoc/>
    protected internal override void AfterCopy(Component original, CloneMap map)
    {
        base.AfterCopy(original, map);
        // Clips are shared; every copy plays on its own states.
        var src = ((Animation)original).states;
        states = new List<AnimationState>(src.Count);
        for (int i = 0; i < src.Count; i++) states.Add(src[i].CopyFor(this));
        queue = new List<AnimationState>(2);
        autoPlayPending = false;
    }

    internal override void RestoreRunState(Component original, CloneMap map)
    {
        // The same clips as the template's, each rewound and stopped with the template's speed and
        // wrap mode; rebuilt only when clips were added or removed since.
        var src = ((Animation)original).states;
        bool same = states.Count >= src.Count;
        for (int i = 0; same && i < src.Count; i++)
            same = ReferenceEquals(states[i].clip, src[i].clip) && states[i].name == src[i].name;
        if (same)
        {
            states.RemoveRange(src.Count, states.Count - src.Count);
            for (int i = 0; i < src.Count; i++) states[i].ResetFrom(src[i]);
        }
        else
        {
            states.Clear();
            for (int i = 0; i < src.Count; i++) states.Add(src[i].CopyFor(this));
        }
        queue.Clear();
        autoPlayPending = false;
        advancing = false;
    }
}
