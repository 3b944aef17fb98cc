using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Desktop;

// Recording a run into a replay, or playing one back in place of the player.
public sealed partial class GameSession
{
    /// <summary>The saved files a run starts from (its progress and its settings), copied into a replay.</summary>
    public static readonly string[] ReplayedFiles = { KeyValueStore.FileName, GameSettings.FileName };

    /// <summary>The recorder, when the run is recorded.</summary>
    public ReplayRecorder Recorder { get; private set; }
    /// <summary>The playback, when a replay plays instead of a player.</summary>
    public ReplayPlayback Playback { get; private set; }

    // Before the world is made: the playback or the recorder stands in as its clock.
    IClock PrepareReplay(LaunchOptions options, string dataDir, ReplayFile replay)
    {
        if (replay != null) return Playback = new ReplayPlayback(replay, StateChecksum.Of);
        if (options.Record == null) return null;
        var header = new ReplayFile
        {
            GameVersion = Program.Version,
            Seed = Seed,
            StartScene = options.Scene,
            StartStage = options.Stage,
            Player = options.Autoplay ? "autoplay" : options.Fuzz ? "fuzz" : "pointer",
            RecordedAtUtcTicks = DateTime.UtcNow.Ticks,
            ScreenWidth = new WorldOptions().ScreenWidth,
            ScreenHeight = new WorldOptions().ScreenHeight,
            FixedStep = new WorldOptions().FixedStep,
        };
        foreach (var name in ReplayedFiles)
        {
            string path = Path.Combine(dataDir, name);
            try { if (File.Exists(path)) header.DataFiles.Add((name, DataFile.ReadAtMost(path, KeyValueStore.MaxFileBytes))); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The game reads it as missing too (and says so in the log); the replay starts the same way.
            }
        }
        return Recorder = new ReplayRecorder(new SystemClock(), StateChecksum.Of, header);
    }

    void AttachReplay()
    {
        Recorder?.Attach(World);
        Playback?.Attach(World);
    }
}
