namespace PandaSky.Platform;

/// <summary>
/// Authored animation data: keyed curves on objects below the animated one (by '/' path, "" for the
/// object itself) and events at times. Clips are shared by every player and every copy of a
/// template; playback state lives in the players. Built with the fluent calls of the builder
/// (<c>clip.Position("Wing", (0f, a), (1f, b)).Event(1f, "Land")</c>).
/// </summary>
public sealed partial class AnimationClip
{
    internal readonly List<ClipTrack> tracks = new();
    internal readonly List<AnimationEvent> events = new();
    float explicitLength = -1f;
    float keyedLength;
    internal int version;

    /// <summary>Name the players know it by.</summary>
    public string name;
    /// <summary>What playback does at the ends (players copy it into their state when the clip is added).</summary>
    public WrapMode wrapMode;

    /// <summary>Makes an empty clip.</summary>
    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        this.wrapMode = wrapMode;
    }

    /// <summary>Duration in seconds: the time of the last key or event unless set explicitly.</summary>
    public float length
    {
        get => explicitLength >= 0f ? explicitLength : keyedLength;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), "a clip length must be finite and ≥ 0");
            explicitLength = value;
            version++;
        }
    }

    /// <summary>The events, sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The paths the clip animates.</summary>
    public IEnumerable<string> Paths { get { foreach (var t in tracks) yield return t.path; } }

    /// <summary>The curve of a channel on a path, or null.</summary>
    public KeyedCurve GetCurve(string path, AnimChannel channel)
    {
        var t = FindTrack(path ?? "");
        return t?.curves[(int)channel];
    }

    ClipTrack FindTrack(string path)
    {
        foreach (var t in tracks) if (t.path == path) return t;
        return null;
    }

    internal void SetCurve(string path, AnimChannel channel, KeyedCurve curve)
    {
        path ??= "";
        var track = FindTrack(path);
        if (track == null) { track = new ClipTrack(path); tracks.Add(track); }
        track.Set(channel, curve);
        if (curve.LastTime > keyedLength) keyedLength = curve.LastTime;
        version++;
    }

    internal void AddEvent(AnimationEvent e)
    {
        int i = events.Count;
        while (i > 0 && events[i - 1].time > e.time) i--;
        events.Insert(i, e);
        if (e.time > keyedLength) keyedLength = e.time;
        version++;
    }

    /// <inheritdoc/>
    public override string ToString() => name;
}
