using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>
/// The command line's replays: <c>--record FILE</c> writes the run's replay at the end;
/// <c>--replay FILE</c> plays one back in a copy of the saved files it recorded (the player's own
/// data directory is not touched), prints the final score, stage and checksum, and ends with exit
/// 1 naming the frame when the playback goes out of step.
/// </summary>
public static class ReplayRun
{
    /// <summary>
    /// Reads the replay asked for and makes the folder it plays in: a fresh temporary data directory
    /// holding the saved files the recording began with. Null with the reason when it cannot be played.
    /// </summary>
    public static PlayFolder Prepare(LaunchOptions options, out string error)
    {
        ReplayFile replay;
        try { replay = ReplayFile.Load(options.Replay); }
        catch (ReplayFormatException ex) { error = $"the replay '{options.Replay}' cannot be played: {ex.Message}"; return null; }
        var folder = PlayFolder.Make(replay, out error);
        if (folder == null) return null;
        options.Scene = replay.StartScene;
        options.Stage = replay.StartStage;
        if (replay.GameVersion != Program.Version)
            Program.Fail(0, $"warning: the replay was recorded by version {replay.GameVersion}, this is {Program.Version}; it may not play out the same");
        return folder;
    }

    /// <summary>A replay and the temporary data directory it plays in (removed when disposed).</summary>
    public sealed class PlayFolder : IDisposable
    {
        /// <summary>The replay.</summary>
        public readonly ReplayFile File;
        /// <summary>The data directory it plays in.</summary>
        public readonly string DataDir;
        PlayFolder(ReplayFile file, string dir) { File = file; DataDir = dir; }

        /// <summary>A fresh temporary data directory with the saved files the replay began from; null with the reason when none can be made.</summary>
        public static PlayFolder Make(ReplayFile replay, out string error)
        {
            string dir = Path.Combine(Path.GetTempPath(), $"pandasky-replay-{Environment.ProcessId}-{Guid.NewGuid():N}");
            try
            {
                Directory.CreateDirectory(dir);
                foreach (var (name, bytes) in replay.DataFiles) System.IO.File.WriteAllBytes(Path.Combine(dir, name), bytes);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                error = $"the replay cannot be played: no temporary folder for its saved files ({IoWords.Explain(ex)})";
                Remove(dir);
                return null;
            }
            error = null;
            return new PlayFolder(replay, dir);
        }
        /// <inheritdoc/>
        public void Dispose() => Remove(DataDir);
    }

    /// <summary>
    /// After the last frame: writes the recording asked for, or judges the playback. Prints what the
    /// run ended with; returns the exit code (or <paramref name="code"/> when all is well).
    /// </summary>
    public static int Finish(GameSession session, LaunchOptions options, RunReport report, int code)
    {
        var figures = report.Play;
        int score = figures?.Score ?? 0, stage = figures?.StageReached ?? 0;
        if (options.Record != null && session.Recorder is { } recorder)
        {
            var file = recorder.Finish(score, stage);
            byte[] bytes = file.ToBytes();
            string why = file.Save(options.Record);
            if (why != null) return Program.Fail(Program.ExitFailure, $"the replay could not be written to '{options.Record}': {why}");
            Say($"recorded {file.Frames} frames into {options.Record} ({bytes.Length} bytes): score {score}, stage {stage}, checksum {file.FinalChecksum:x16}");
            double updateMs = report.Meter.UpdateMs.Mean * report.Meter.Frames;
            string cost = updateMs > 0 ? $"recording cost {100 * recorder.Seconds * 1000 / updateMs:0.000} % of the update time" : "no update time measured";
            session.World.Log.Info($"replay: {file.Frames} frames recorded into {options.Record}, {bytes.Length} bytes; {recorder.Seconds * 1000:0.0} ms spent recording, {cost}");
        }
        if (session.Playback is { } playback)
        {
            foreach (var w in playback.Warnings) Program.Fail(0, $"warning: {w}");
            if (playback.Desync != null) return Program.Fail(Program.ExitFailure, $"{options.Replay}: {playback.Desync}");
            ulong sum = Game.StateChecksum.Of(session.World);
            string cut = playback.Frame < playback.File.Frames ? $" (stopped before the end: {playback.File.Frames} frames recorded)" : "";
            Say($"replayed {playback.Frame} frames{cut}: score {score}, stage {stage}, checksum {sum:x16}");
        }
        return code;
    }

    /// <summary>Removes the folder a replay played in.</summary>
    public static void Remove(string playDir)
    {
        if (playDir == null) return;
        try { Directory.Delete(playDir, recursive: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* a temporary folder left behind */ }
    }

    static void Say(string text)
    {
        try { Console.WriteLine(text); Console.Out.Flush(); }
        catch (Exception) { /* stdout is gone */ }
    }
}
