using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The fade-out routine of the sound managers, one pass per frame: remember the volume; each frame,
/// if the volume is exactly 0, stop the source, put the remembered volume back and end; otherwise
/// move the volume towards 0 by at most the step. From a volume of 1 a step of 0.005 takes 200 frames.
/// </summary>
public sealed class VolumeFade : IEnumerator
{
    readonly AudioSource source;
    readonly float step;
    float remembered;
    bool begun, ended;

    /// <summary>A fade of a source by a step per frame.</summary>
    public VolumeFade(AudioSource source, float step)
    {
        this.source = source;
        this.step = step;
    }

    /// <summary>The source being faded.</summary>
    public AudioSource Source => source;
    /// <summary>True once the fade has stopped its source (or was cancelled).</summary>
    public bool Ended => ended;

    /// <inheritdoc/>
    public object Current => null;

    /// <inheritdoc/>
    public bool MoveNext()
    {
        if (ended) return false;
        if (!begun) { begun = true; remembered = source.volume; }
        if (source.volume == 0f)
        {
            source.Stop();
            source.volume = remembered;
            ended = true;
            return false;
        }
        // Towards 0 by at most the step; a remainder within float rounding of the step counts as
        // reaching 0, so a fade of 1 by 0.005 takes exactly 200 frames, not 201.
        float v = source.volume;
        source.volume = v <= step * 1.01f ? 0f : v - step;
        return true;
    }

    /// <summary>Ends the fade early and puts the remembered volume back (a new play of the source does this).</summary>
    public void Cancel()
    {
        if (ended) return;
        ended = true;
        if (begun) source.volume = remembered;
    }

    /// <inheritdoc/>
    public void Reset() => throw new NotSupportedException();
}
