using PandaSky.Platform;
using PandaSky.Platform.Raylib;
using Raylib_cs;

namespace PandaSky.Desktop;

/// <summary>
/// Watching a replay in the window: frames before the run's first one (<see cref="ReplayFile.WatchFrom"/>)
/// go by quickly, then it plays at ×1, ×2 or ×4 (the keys 1, 2 and 4) and Space or P pauses and
/// resumes. The playback's input is the recording's, so the keys steer the watching only.
/// </summary>
public sealed class ReplayWatch
{
    /// <summary>Frames stepped per drawn frame while going to the run's start.</summary>
    public const int SkipSpeed = 30;

    readonly ReplayPlayback playback;
    readonly Logger log;

    /// <summary>Frames stepped per drawn frame: 1, 2 or 4.</summary>
    public int Speed { get; private set; } = 1;
    /// <summary>True while paused.</summary>
    public bool Paused { get; private set; }

    /// <summary>Watching a playback.</summary>
    public ReplayWatch(ReplayPlayback playback, Logger log) { this.playback = playback; this.log = log; }

    /// <summary>Reads this frame's keys; the number of game frames to step now.</summary>
    public int Steps(KeyPresses keys)
    {
        if (keys.WasPressed(KeyboardKey.Space) || keys.WasPressed(KeyboardKey.P)) { Paused = !Paused; log.Info(Paused ? "replay: paused" : "replay: playing"); }
        int speed = keys.WasPressed(KeyboardKey.One) ? 1 : keys.WasPressed(KeyboardKey.Two) ? 2 : keys.WasPressed(KeyboardKey.Four) ? 4 : Speed;
        if (speed != Speed) { Speed = speed; log.Info($"replay: x{Speed}"); }
        if (playback.Done) return 0;
        int toStart = playback.File.WatchFrom - playback.Frame;
        if (toStart > 0) return Math.Min(SkipSpeed, toStart);
        return Paused ? 0 : Math.Min(Speed, playback.File.Frames - playback.Frame);
    }
}
