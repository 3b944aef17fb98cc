using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The play, stop and fade rules both sound managers share, and the fades a manager has running.
/// A sound plays or stops only when its source has a clip and its switch is exactly 1. Playing a
/// source ends its running fade (otherwise a music started during its previous fade-out would be
/// faded and stopped by that old fade).
/// </summary>
sealed class SoundPlayback
{
    readonly List<(VolumeFade fade, Routine routine)> running = new();

    static bool Audible(AudioSource source, int audible) => source != null && source.clip != null && audible == 1;

    /// <summary>Plays from the beginning (a playing source starts again).</summary>
    public void Play(Behaviour host, AudioSource source, int audible)
    {
        if (!Audible(source, audible)) return;
        CancelFades(host, source);
        source.Play();
    }

    /// <summary>Stops at once; does nothing while the switch is off (the sound keeps playing).</summary>
    public static void Stop(AudioSource source, int audible)
    {
        if (Audible(source, audible)) source.Stop();
    }

    /// <summary>Starts a fade-out of a step per frame on the host, under the same rule as a stop.</summary>
    public void FadeOut(Behaviour host, AudioSource source, int audible, float step)
    {
        if (!Audible(source, audible)) return;
        for (int i = running.Count - 1; i >= 0; i--)
            if (running[i].fade.Ended) running.RemoveAt(i);
        var fade = new VolumeFade(source, step);
        running.Add((fade, host.StartCoroutine(fade)));
    }

    void CancelFades(Behaviour host, AudioSource source)
    {
        // newest first, so the volume put back in the end is the one from before the first fade
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var (fade, routine) = running[i];
            if (!ReferenceEquals(fade.Source, source)) continue;
            fade.Cancel();
            if (routine != null) host.StopCoroutine(routine);
            running.RemoveAt(i);
        }
    }
}
