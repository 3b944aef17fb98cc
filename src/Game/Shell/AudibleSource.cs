using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// A foe's own audio source, driven by its animation events: it counts as audible when it exists,
/// has a clip and effects are on (<see cref="SoundManager.soundOn"/> is 1); otherwise nothing happens.
/// </summary>
public static class AudibleSource
{
    /// <summary>True when the source exists, has a clip and effects are on.</summary>
    public static bool IsAudible(AudioSource source) => source != null && source.clip != null && SoundManager.soundOn == 1;

    /// <summary>Plays the source unless it is already playing.</summary>
    public static void Start(AudioSource source)
    {
        if (IsAudible(source) && !source.isPlaying) source.Play();
    }

    /// <summary>Plays the source (again from the start when it is playing).</summary>
    public static void Play(AudioSource source)
    {
        if (IsAudible(source)) source.Play();
    }

    /// <summary>Stops the source.</summary>
    public static void Stop(AudioSource source)
    {
        if (IsAudible(source)) source.Stop();
    }
}
