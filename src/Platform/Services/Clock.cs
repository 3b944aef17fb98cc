namespace PandaSky.Platform;

/// <summary>The local date-time source.</summary>
public interface IClock
{
    /// <summary>Local date and time now.</summary>
    DateTime Now { get; }
}

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    /// <inheritdoc/>
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock for tests: a chosen date that moves only when told.</summary>
public sealed class FakeClock : IClock
{
    /// <summary>The time it reports.</summary>
    public DateTime Current;
    /// <summary>Starts at a chosen time.</summary>
    public FakeClock(DateTime start) { Current = start; }
    /// <inheritdoc/>
    public DateTime Now => Current;
    /// <summary>Moves the time forward.</summary>
    public void Advance(TimeSpan by) => Current += by;
}

/// <summary>Static view of the world's clock.</summary>
public static class LocalClock
{
    /// <summary>Local date-time now.</summary>
    public static DateTime Now => World.Current.Clock.Now;
}
