using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The analytics of a practice run: every event is dropped (a practice is not a run to count).</summary>
public sealed class DroppedAnalytics : IAnalytics
{
    /// <summary>The one instance.</summary>
    public static readonly DroppedAnalytics Instance = new();

    /// <inheritdoc/>
    public void LogEvent(string name, params (string key, object value)[] parameters) { }
}
