namespace PandaSky.Platform;

/// <summary>
/// The world's clock. Every frame advances real time by one fixed step and scaled time by
/// step × <see cref="timeScale"/>, so a run with the same seed and input is the same run.
/// </summary>
public sealed class WorldTime
{
    /// <summary>Real seconds per frame (default 1/60).</summary>
    public float fixedStep = 1f / 60f;
    /// <summary>Multiplier of game time: 1 in play, 0.1 in slow time, 0 while paused (any float ≥ 0).</summary>
    public float timeScale = 1f;
    /// <summary>Scaled seconds of the current frame.</summary>
    public float deltaTime { get; internal set; }
    /// <summary>Real seconds of the current frame.</summary>
    public float unscaledDeltaTime { get; internal set; }
    internal double timeD, unscaledTimeD, levelD;
    /// <summary>Scaled seconds since the world began.</summary>
    public float time => (float)timeD;
    /// <summary>Scaled seconds since the world began, in full precision (what timed waits compare against).</summary>
    public double timeAsDouble => timeD;
    /// <summary>Real seconds since the world began.</summary>
    public float unscaledTime => (float)unscaledTimeD;
    /// <summary>Scaled seconds since the current scene loaded.</summary>
    public float timeSinceLevelLoad => (float)levelD;
    /// <summary>Frames run so far (the current frame's number during a step).</summary>
    public int frameCount { get; internal set; }

    /// <summary>
    /// Slack of every timed wait: a time counts as come when the clock is within this of it, so a wait
    /// of whole frames ends on its frame despite the rounding of the sums.
    /// </summary>
    public const double WaitSlack = 1e-7;

    /// <summary>True once scaled time has come to <paramref name="due"/> (the test of every timed wait).</summary>
    public bool Reached(double due) => timeD + WaitSlack >= due;

    /// <summary>True once real time has come to <paramref name="due"/>.</summary>
    public bool ReachedUnscaled(double due) => unscaledTimeD + WaitSlack >= due;

    internal void Advance()
    {
        frameCount++;
        unscaledDeltaTime = fixedStep;
        float scale = timeScale < 0f ? 0f : timeScale;
        deltaTime = fixedStep * scale;
        timeD += (double)fixedStep * scale;
        unscaledTimeD += fixedStep;
        levelD += (double)fixedStep * scale;
    }
}

/// <summary>Static view of the current world's clock, for game code.</summary>
public static class Time
{
    /// <summary>Scaled seconds of this frame.</summary>
    public static float deltaTime => World.Current.Time.deltaTime;
    /// <summary>Real seconds of this frame.</summary>
    public static float unscaledDeltaTime => World.Current.Time.unscaledDeltaTime;
    /// <summary>The global time scale.</summary>
    public static float timeScale { get => World.Current.Time.timeScale; set => World.Current.Time.timeScale = value; }
    /// <summary>Scaled seconds since start.</summary>
    public static float time => World.Current.Time.time;
    /// <summary>Scaled seconds since start, in full precision.</summary>
    public static double timeAsDouble => World.Current.Time.timeD;
    /// <summary>True once scaled time has come to <paramref name="due"/>, as a timed wait tests it (see <see cref="WorldTime.Reached"/>).</summary>
    public static bool Reached(double due) => World.Current.Time.Reached(due);
    /// <summary>Real seconds since start.</summary>
    public static float unscaledTime => World.Current.Time.unscaledTime;
    /// <summary>Real seconds since start, in full precision.</summary>
    public static double unscaledTimeAsDouble => World.Current.Time.unscaledTimeD;
    /// <summary>True once real time has come to <paramref name="due"/> (see <see cref="WorldTime.ReachedUnscaled"/>).</summary>
    public static bool ReachedUnscaled(double due) => World.Current.Time.ReachedUnscaled(due);
    /// <summary>Scaled seconds since the current scene loaded.</summary>
    public static float timeSinceLevelLoad => World.Current.Time.timeSinceLevelLoad;
    /// <summary>Frame counter.</summary>
    public static int frameCount => World.Current.Time.frameCount;
}
