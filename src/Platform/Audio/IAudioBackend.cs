namespace PandaSky.Platform;

/// <summary>
/// A sound device that plays what the audio model decides. The model stays the authority on what is
/// playing (so a run is the same with or without a device); the backend only makes it audible.
/// Voices are the ids of audio sources (one per source, released when the source goes away). Volumes
/// passed in are final: mute and the master volume are already applied.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Prepares a clip's samples; called once per clip, before its first play.</summary>
    void LoadClip(AudioClip clip);
    /// <summary>Starts a voice on a clip from the beginning (restarting it if it was playing).</summary>
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop);
    /// <summary>Plays a clip once on a voice, overlapping whatever the voice already plays.</summary>
    void PlayOneShot(int voice, AudioClip clip, float volume, float pitch);
    /// <summary>Stops everything a voice plays, one-shots included.</summary>
    void Stop(int voice);
    /// <summary>Changes a voice's volume.</summary>
    void SetVolume(int voice, float volume);
    /// <summary>Changes a voice's pitch (playback speed).</summary>
    void SetPitch(int voice, float pitch);
    /// <summary>Changes whether a voice loops.</summary>
    void SetLoop(int voice, bool loop);
    /// <summary>The voice's source is gone; free what the backend holds for it.</summary>
    void ReleaseVoice(int voice);
    /// <summary>Called once per frame after the model has advanced.</summary>
    void Update();
}
