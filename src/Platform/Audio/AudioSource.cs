namespace PandaSky.Platform;

/// <summary>
/// Plays one clip at a time on its object. <see cref="Play"/> starts the clip from the beginning
/// (restarting it when it is already playing); <see cref="isPlaying"/> turns false once a clip that
/// does not loop has played out. Playback advances in real time (a time scale of 0 does not pause
/// it), at <see cref="pitch"/> times normal speed. Deactivating the object stops the source;
/// activating it plays the clip when <see cref="playOnAwake"/> is set. A missing clip plays nothing.
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip clipValue;
    float volumeValue = 1f;
    float pitchValue = 1f;
    bool enabledValue = true;

    // Playback state, advanced by the audio system once per frame.
    internal bool playing;
    internal double position;          // seconds into the clip, at pitch 1
    internal double oneShotLeft;       // seconds of the longest one-shot still sounding
    internal AudioSystem system;       // set while attached to a live world
    internal int slot = -1;            // index in the system's list
    internal int voice = -1;           // id shown to the backend
    internal float sentVolume, sentPitch;
    internal bool sentLoop;

    /// <summary>Whether the clip starts over when it ends.</summary>
    public bool loop;
    /// <summary>Silences the source without stopping it.</summary>
    public bool mute;
    /// <summary>The mixer bus it plays on (music or effects), each with its own level.</summary>
    public AudioBus bus;
    /// <summary>Play the clip whenever the object becomes active (on by default).</summary>
    public bool playOnAwake = true;

    /// <summary>The clip to play (null: nothing plays). Changing it stops the source.</summary>
    public AudioClip clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            if (playing || oneShotLeft > 0) Stop();
            clipValue = value;
        }
    }

    /// <summary>Loudness from 0 to 1.</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = value < 0f ? 0f : value > 1f ? 1f : float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Playback speed (1 is normal; 2 plays an octave higher and twice as fast).</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = float.IsNaN(value) ? 1f : value;
    }

    /// <summary>A disabled source is silent and stopped.</summary>
    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            if (!value) Stop();
            else if (playOnAwake && owner != null && owner.activeInHierarchy) Play();
        }
    }

    /// <summary>True from <see cref="Play"/> until the clip has played out (never ends while looping), or while a one-shot sounds.</summary>
    public bool isPlaying => playing || oneShotLeft > 0;

    /// <summary>Seconds into the clip (at pitch 1); 0 when stopped.</summary>
    public float time => (float)position;

    /// <summary>Starts the clip from the beginning; a source that is playing starts again.</summary>
    public void Play()
    {
        if (!CanSound()) return;
        playing = clipValue.samples > 0;
        position = 0;
        if (playing) system.Started(this);
    }

    /// <summary>Stops the clip and any one-shot.</summary>
    public void Stop()
    {
        bool was = playing || oneShotLeft > 0;
        playing = false;
        position = 0;
        oneShotLeft = 0;
        if (was) system?.Stopped(this);
    }

    /// <summary>Plays a clip once over whatever the source plays, at a share of its volume.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || oneShot.samples == 0 || system == null || !enabledValue || !owner.activeInHierarchy) return;
        if (oneShot.length > oneShotLeft) oneShotLeft = oneShot.length;
        system.OneShot(this, oneShot, volumeScale);
    }

    bool CanSound()
    {
        if (clipValue == null || system == null) return false;
        if (!enabledValue || !owner.activeInHierarchy)
        {
            system.world.Log.Debug($"audio source on '{owner.name}' is not active; it cannot play");
            return false;
        }
        return true;
    }

    internal void ResetPlayback()
    {
        playing = false;
        position = 0;
        oneShotLeft = 0;
        system = null;
        slot = -1;
        voice = -1;
    }

    internal override void Attach(World world)
    {
        ResetPlayback();
        world.Audio.Add(this);
    }

    internal override void Detach(World world)
    {
        Stop();
        world.Audio.Remove(this);
    }

    internal override void ActiveChanged(bool active)
    {
        if (!active) Stop();
        else if (playOnAwake && enabledValue) Play();
    }

    /// <inheritdoc/>
    protected internal override void AfterCopy(Component original, CloneMap map) => ResetPlayback();
}
