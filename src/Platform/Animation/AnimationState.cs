namespace PandaSky.Platform;

/// <summary>
/// The playback of one clip in one <see cref="Animation"/> (<c>anim["Name"]</c>): speed, time,
/// wrap mode and whether it plays. Each copy of a template gets its own states.
/// </summary>
public sealed class AnimationState
{
    internal readonly ClipPlayback playback;
    internal readonly Animation owner;
    internal bool playing;
    internal bool waitsForNextStep;

    /// <summary>Name the state is found by.</summary>
    public readonly string name;
    /// <summary>Clip seconds per second of play; negative plays backward.</summary>
    public float speed = 1f;
    /// <summary>What playback does at the ends (the clip's own mode unless changed).</summary>
    public WrapMode wrapMode;

    internal AnimationState(Animation owner, AnimationClip clip, string name)
    {
        this.owner = owner;
        this.name = name;
        playback = new ClipPlayback(clip);
        wrapMode = clip.wrapMode;
    }

    /// <summary>The clip played.</summary>
    public AnimationClip clip => playback.clip;

    /// <summary>Length of the clip in seconds.</summary>
    public float length => playback.clip.length;

    /// <summary>Seconds into the clip (looping states keep it within one cycle). Setting it jumps without firing events.</summary>
    public float time
    {
        get => (float)playback.time;
        set => playback.SetTime(value);
    }

    /// <summary>Time as a fraction of the length (1 = the end). Settable, also while stopped.</summary>
    public float normalizedTime
    {
        get { float l = length; return l > 0f ? (float)(playback.time / l) : 0f; }
        set => playback.SetTime((double)value * length);
    }

    /// <summary>Whether the state plays. Setting true starts it without stopping the others; false stops it where it is.</summary>
    public bool enabled
    {
        get => playing;
        set { if (value) owner.StartState(this); else owner.HaltState(this); }
    }

    /// <summary>Back to a fresh copy of <paramref name="template"/>'s state: stopped at 0 with its speed and wrap mode.</summary>
    internal void ResetFrom(AnimationState template)
    {
        playing = false;
        waitsForNextStep = false;
        speed = template.speed;
        wrapMode = template.wrapMode;
        playback.Reset();
    }

    internal AnimationState CopyFor(Animation newOwner)
        => new(newOwner, playback.clip, name) { speed = speed, wrapMode = wrapMode };

    /// <inheritdoc/>
    public override string ToString() => name;
}
