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
    /// <summary>Where the runs played from the main scene are kept (a window's session without a replay).</summary>
    public RunArchive Runs { get; private set; }
    /// <summary>The playback, when a replay plays instead of a player.</summary>
    public ReplayPlayback Playback { get; private set; }
    /// <summary>The kept replays as the main menu's list sees them.</summary>
    public KeptRunsShelf Shelf { get; private set; }

    bool keepRuns;

    // Before the world is made: the playback or the recorder stands in as its clock.
    IClock PrepareReplay(LaunchOptions options, string dataDir, ReplayFile replay)
    {
        if (replay != null) return Playback = new ReplayPlayback(replay, StateChecksum.Of, StateChecksum.OfFrame);
        // A window's session records always, to keep its runs; --record asks for it anywhere.
        keepRuns = !options.Headless;
        if (options.Record == null && !keepRuns) return null;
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
            StartPanel = options.OpenReplays ? ReplayList.PanelName : null,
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
        Recorder = new ReplayRecorder(new SystemClock(), StateChecksum.Of, header, StateChecksum.OfFrame);
        return Recorder;
    }

    // The start-up work's progress as the game sees it: recorded, or as the replay recorded it.
    ILoadingWork LoadingSeen()
        => Recorder != null ? ReplayFacts.Recorded(Loading, Recorder) : Playback != null ? ReplayFacts.Replayed(Playback) : Loading;

    ReplayFacts.PinnedConnectivity connectivity;

    // Connectivity answers come in on other threads; in a recorded or replayed session they reach
    // the game between frames, recorded, so a kept run plays back the same.
    void PinConnectivity()
    {
        if (Recorder == null && Playback == null) return;
        var real = World.Services.Get<IConnectivityCheck>();
        connectivity = Playback != null ? new ReplayFacts.PinnedConnectivity(Playback) : new ReplayFacts.PinnedConnectivity(real, Recorder);
        World.Services.Set<IConnectivityCheck>(connectivity);
    }

    void BeforeFrame() => connectivity?.Pump();

    void AttachReplay(LaunchOptions options, ReplayFile replay)
    {
        // Watching needs the window and a player at it; a replay's own list (in its temporary data
        // directory) is empty and opens where the recording's did.
        bool canWatch = !options.Headless && replay == null && !options.Autoplay && !options.Fuzz;
        bool openAtStart = replay != null ? replay.StartPanel == ReplayList.PanelName : options.OpenReplays;
        World.Services.Set<IReplayShelf>(Shelf = new KeptRunsShelf(Path.Combine(DataDir, RunArchive.FolderName), Program.Version, canWatch, openAtStart, World.Log));
        PinConnectivity();
        if (keepRuns) Runs = new RunArchive(Recorder, DataDir, World.Log);
        Recorder?.Attach(World);
        Playback?.Attach(World);
    }
}
