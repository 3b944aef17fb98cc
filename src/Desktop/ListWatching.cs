using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>
/// A replay picked in the main menu's list, watched in the window. The player's session ends first
/// as when the game is closed (everything saved, the run archive closed); the replay then plays in
/// a session of its own, in a temporary copy of the saved files it recorded, so nothing of the
/// player's changes. When it is over (its end, or the back key) a fresh session of the player's
/// starts in the main scene with the list open, from the saved progress, as a new start of the game
/// would. All sessions write to the window's one log.
/// </summary>
public sealed class ListWatching : IDisposable
{
    readonly LaunchOptions options;
    readonly string dataDir;
    readonly ReplayRun.PlayFolder folder;

    /// <summary>The player's session that ended for the watching.</summary>
    public readonly GameSession Left;
    /// <summary>The replay's session.</summary>
    public readonly GameSession Watched;
    /// <summary>The replay's file name in the list.</summary>
    public readonly string Name;

    ListWatching(LaunchOptions options, string dataDir, GameSession left, GameSession watched, ReplayRun.PlayFolder folder, string name)
    {
        this.options = options; this.dataDir = dataDir; Left = left; Watched = watched; this.folder = folder; Name = name;
    }

    /// <summary>
    /// Ends <paramref name="player"/>'s session and starts the replay's; null with the reason when
    /// it cannot start (the player's session then goes on).
    /// </summary>
    public static ListWatching Begin(GameSession player, LaunchOptions options, ReplayFile file, string name, out string error)
    {
        var folder = ReplayRun.PlayFolder.Make(file, out error);
        if (folder == null) return null;
        var log = player.World.Log;
        if (file.GameVersion != Program.Version)
            log.Warn($"replays: {name} was recorded by version {file.GameVersion}, this is {Program.Version}; it may not play out the same");
        player.Quit();
        player.Retire();
        var watchOptions = options.Copy();
        watchOptions.Scene = file.StartScene;
        watchOptions.Stage = file.StartStage;
        watchOptions.Replay = name;
        watchOptions.Record = null;
        watchOptions.Autoplay = watchOptions.Fuzz = false;
        watchOptions.OpenReplays = false;
        var watched = Start(watchOptions, folder.DataDir, file, log, out error);
        if (watched == null) { folder.Dispose(); return null; }
        return new ListWatching(options, player.DataDir, player, watched, folder, name);
    }

    /// <summary>Ends the replay's session and starts the player's again in the main scene, the list open.</summary>
    public GameSession Back(out string error)
    {
        var log = Watched.World.Log;
        Watched.Retire();
        Dispose();
        var back = options.Copy();
        back.Scene = SceneFlow.Main;
        back.Stage = 0;
        back.Replay = null;
        back.OpenReplays = true;
        log.Info($"replays: back from {Name} to the main menu");
        return Start(back, dataDir, null, log, out error);
    }

    static GameSession Start(LaunchOptions options, string dataDir, ReplayFile file, Logger log, out string error)
    {
        GameStatics.ResetAll();
        var session = new GameSession(options, dataDir, file, log);
        string scene = session.FirstScene(options.Scene, out error);
        if (scene == null) return null;
        error = session.Start(options, scene);
        return error == null ? session : null;
    }

    /// <summary>Removes the replay's temporary folder.</summary>
    public void Dispose() => folder.Dispose();
}
