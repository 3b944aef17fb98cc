namespace PandaSky.Platform;

/// <summary>The curves of one clip on one object, addressed by its path under the animated object.</summary>
internal sealed class ClipTrack
{
    /// <summary>'/' path below the animated object; "" is the object itself.</summary>
    public readonly string path;
    /// <summary>Curve per <see cref="AnimChannel"/>, null where the channel is not keyed.</summary>
    public readonly KeyedCurve[] curves = new KeyedCurve[AnimChannels.Count];
    /// <summary>Bit per keyed channel.</summary>
    public int mask;

    public ClipTrack(string path) { this.path = path; }

    public void Set(AnimChannel channel, KeyedCurve curve)
    {
        curves[(int)channel] = curve;
        mask |= AnimChannels.Bit(channel);
    }

    public float LastKeyTime()
    {
        float t = 0f;
        foreach (var c in curves) if (c != null && c.LastTime > t) t = c.LastTime;
        return t;
    }
}
