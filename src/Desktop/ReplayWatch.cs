using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>
/// Watching a replay in the window: frames before the run's first one (<see cref="ReplayFile.WatchFrom"/>)
/// go by quickly, then it plays at ×1, ×2 or ×4 (the keys 1, 2 and 4) and Space or P pauses and
/// resumes. The playback's input is the recording's, so the keys steer the watching only. Once the
/// recorded frames are played (or the playback went out of step) the last picture stays a moment
/// with a line saying so; the back key ends the watching at any time (<see cref="Finished"/>).
/// </summary>
public sealed class ReplayWatch
{
    /// <summary>Frames stepped per drawn frame while going to the run's start.</summary>
    public const int SkipSpeed = 30;
    /// <summary>Drawn frames the end of a replay stays on screen before the watching is over.</summary>
    public const int EndHold = 120;
    /// <summary>The same when it went out of step (the line saying so is longer to read).</summary>
    public const int OutOfStepHold = 300;

    readonly ReplayPlayback playback;
    readonly Logger log;
    int heldAtEnd;

    /// <summary>What the watcher pressed since the last drawn frame.</summary>
    public readonly record struct Keys(bool PauseToggle, int Speed, bool Back)
    {
        /// <summary>Nothing pressed.</summary>
        public static Keys None => default;
    }

    /// <summary>Frames stepped per drawn frame: 1, 2 or 4.</summary>
    public int Speed { get; private set; } = 1;
    /// <summary>True while paused.</summary>
    public bool Paused { get; private set; }
    /// <summary>True while the frames before the run's first one go by.</summary>
    public bool GoingToStart => playback.Frame < playback.File.WatchFrom;
    /// <summary>True once the watcher asked to leave or the end has been shown long enough.</summary>
    public bool Finished { get; private set; }
    /// <summary>The playback watched.</summary>
    public ReplayPlayback Playback => playback;

    /// <summary>Share of the run worth watching played so far (0 to 1).</summary>
    public float Progress
    {
        get
        {
            int from = playback.File.WatchFrom, length = playback.File.Frames - from;
            return length <= 0 ? 1f : Math.Clamp((playback.Frame - from) / (float)length, 0f, 1f);
        }
    }

    /// <summary>Watching a playback.</summary>
    public ReplayWatch(ReplayPlayback playback, Logger log) { this.playback = playback; this.log = log; }

    /// <summary>Reads this drawn frame's keys; the number of game frames to step now.</summary>
    public int Steps(Keys keys)
    {
        if (keys.Back && !Finished) { Finished = true; log.Info("replay: left by the back key"); }
        if (keys.PauseToggle) { Paused = !Paused; log.Info(Paused ? "replay: paused" : "replay: playing"); }
        if (keys.Speed is 1 or 2 or 4 && keys.Speed != Speed) { Speed = keys.Speed; log.Info($"replay: x{Speed}"); }
        if (Finished) return 0;
        if (playback.Done)
        {
            if (++heldAtEnd >= (playback.Desync != null ? OutOfStepHold : EndHold)) Finished = true;
            return 0;
        }
        int toStart = playback.File.WatchFrom - playback.Frame;
        if (toStart > 0) return Math.Min(SkipSpeed, toStart);
        return Paused ? 0 : Math.Min(Speed, playback.File.Frames - playback.Frame);
    }
}
