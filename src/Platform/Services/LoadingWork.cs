namespace PandaSky.Platform;

/// <summary>
/// The start-up work that runs while the first scene shows (building the sprites, rendering the
/// sounds): how far it is, for a loading bar that shows real progress and waits no longer than
/// the work.
/// </summary>
public interface ILoadingWork
{
    /// <summary>Share of the work done, 0 to 1 (1 once everything is done).</summary>
    float Fraction { get; }
}

/// <summary>
/// Start-up work as weighted parts, each done when its test says so; the parts may finish on other
/// threads. With no part the work is done.
/// </summary>
public sealed class LoadingWork : ILoadingWork
{
    readonly List<(string name, float weight, Func<bool> done)> parts = new();
    float total;

    /// <summary>Adds a part of the work.</summary>
    public LoadingWork Add(string name, float weight, Func<bool> done)
    {
        parts.Add((name, weight, done));
        total += weight;
        return this;
    }

    /// <inheritdoc/>
    public float Fraction
    {
        get
        {
            if (total <= 0f) return 1f;
            float sum = 0f;
            for (int i = 0; i < parts.Count; i++) if (parts[i].done()) sum += parts[i].weight;
            return sum >= total ? 1f : sum / total;
        }
    }

    /// <summary>The parts not done yet, for the log.</summary>
    public string Pending()
    {
        var names = new List<string>();
        foreach (var p in parts) if (!p.done()) names.Add(p.name);
        return string.Join(", ", names);
    }
}
