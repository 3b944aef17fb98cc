namespace PandaSky.Platform;

/// <summary>Yield this from a routine to resume after a number of scaled seconds (never at time scale 0).</summary>
public sealed class WaitForSeconds
{
    /// <summary>The wait in scaled seconds.</summary>
    public readonly float seconds;
    /// <summary>Creates the wait (instances can be cached and reused).</summary>
    public WaitForSeconds(float seconds) { this.seconds = seconds; }
}

/// <summary>Yield this to resume after a number of real (unscaled) seconds.</summary>
public sealed class WaitForSecondsRealtime
{
    /// <summary>The wait in real seconds.</summary>
    public readonly float seconds;
    /// <summary>Creates the wait.</summary>
    public WaitForSecondsRealtime(float seconds) { this.seconds = seconds; }
}

/// <summary>Yield this to resume on the first frame on which the condition holds.</summary>
public sealed class WaitUntil
{
    /// <summary>The condition, checked once per frame.</summary>
    public readonly Func<bool> condition;
    /// <summary>Creates the wait.</summary>
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
}

/// <summary>Yield this to resume on the first frame on which the condition no longer holds.</summary>
public sealed class WaitWhile
{
    /// <summary>The condition, checked once per frame.</summary>
    public readonly Func<bool> condition;
    /// <summary>Creates the wait.</summary>
    public WaitWhile(Func<bool> condition) { this.condition = condition; }
}

/// <summary>Yield this to resume after all late per-frame work of this frame (before destruction).</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>Shared instance.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}
