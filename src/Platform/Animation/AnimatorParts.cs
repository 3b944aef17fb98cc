namespace PandaSky.Platform;

/// <summary>Which clock an <see cref="Animator"/> follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time (stops when the time scale is 0).</summary>
    Normal,
    /// <summary>Real time (menus that animate while the game is paused).</summary>
    UnscaledTime,
}

/// <summary>A named state of an <see cref="Animator"/>: the clip it plays and its own speed.</summary>
public sealed class AnimatorState
{
    internal readonly ClipPlayback playback;

    /// <summary>Name the state is played by.</summary>
    public readonly string name;
    /// <summary>Multiplies the animator's speed in this state.</summary>
    public float speed = 1f;

    internal AnimatorState(string name, AnimationClip clip)
    {
        this.name = name;
        playback = new ClipPlayback(clip);
    }

    /// <summary>The clip; a Once clip holds its last pose, Loop and PingPong repeat.</summary>
    public AnimationClip clip => playback.clip;

    internal WrapMode EffectiveWrap => clip.wrapMode == WrapMode.Once ? WrapMode.ClampForever : clip.wrapMode;

    internal AnimatorState Copy() => new(name, clip) { speed = speed };

    /// <inheritdoc/>
    public override string ToString() => name;
}

/// <summary>
/// A move from one state (or from any state when <see cref="from"/> is null) to another, taken on
/// a trigger, on a bool having a value, or (with neither) when the state's clip has reached its end.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>Source state; null for any state.</summary>
    public readonly string from;
    /// <summary>Target state.</summary>
    public readonly string to;
    /// <summary>Trigger that fires it (consumed when taken), or null.</summary>
    public readonly string trigger;
    /// <summary>Bool that fires it when equal to <see cref="boolValue"/>, or null.</summary>
    public readonly string boolName;
    /// <summary>Value the bool must have.</summary>
    public readonly bool boolValue;

    internal AnimatorTransition(string from, string to, string trigger, string boolName, bool boolValue)
    {
        this.from = from; this.to = to; this.trigger = trigger; this.boolName = boolName; this.boolValue = boolValue;
    }

    /// <summary>Taken when the source state's clip has reached its end.</summary>
    public bool OnClipEnd => trigger == null && boolName == null;
}

/// <summary>A bool or trigger parameter of an animator.</summary>
internal struct AnimatorParameter
{
    public string name;
    public bool value;
    public bool isTrigger;
}

/// <summary>What an animator plays now.</summary>
public readonly struct AnimatorStateInfo
{
    /// <summary>Name of the state ("" when none).</summary>
    public readonly string name;
    /// <summary>Progress as a fraction of the clip's length (loops stay within one cycle).</summary>
    public readonly float normalizedTime;
    /// <summary>Clip length in seconds.</summary>
    public readonly float length;

    internal AnimatorStateInfo(string name, float normalizedTime, float length)
    {
        this.name = name; this.normalizedTime = normalizedTime; this.length = length;
    }

    /// <summary>True when the state has this name.</summary>
    public bool IsName(string stateName) => name == stateName;
}
