namespace PandaSky.Platform;

/// <summary>
/// A call at a time of a clip: the operation by name, with an optional argument, on the behaviours
/// of the animated object (no receiver required). It fires once each time playback crosses its time.
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>Seconds into the clip.</summary>
    public readonly float time;
    /// <summary>Name of the operation called.</summary>
    public readonly string operation;
    /// <summary>Argument passed (null: none).</summary>
    public readonly object argument;

    /// <summary>Makes an event.</summary>
    public AnimationEvent(float time, string operation, object argument = null)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), "an event time must be finite and ≥ 0");
        if (string.IsNullOrEmpty(operation)) throw new ArgumentException("an event needs an operation name", nameof(operation));
        this.time = time;
        this.operation = operation;
        this.argument = argument;
    }

    /// <inheritdoc/>
    public override string ToString() => $"{operation}@{time}";
}
