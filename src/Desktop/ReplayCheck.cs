using PandaSky.Autoplay;
using PandaSky.Game;
using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>
/// Records and plays replays inside one process, as the executable does headless (the suite's
/// replay checks and the tools use it): each session starts from the game's statics reset, as a
/// fresh start of the app sees them. Sessions run one after the other, never side by side.
/// </summary>
public static class ReplayCheck
{
    /// <summary>How a playback ended.</summary>
    public sealed record Outcome(int Frames, int Score, int Stage, ulong Checksum, string Desync, int DesyncFrame, int ChecksMatched, IReadOnlyList<string> Warnings)
    {
        /// <summary>The ending as the command line prints it.</summary>
        public string Ending => $"score {Score}, stage {Stage}, checksum {Checksum:x16}";
    }

    /// <summary>
    /// Records a headless run of at most <paramref name="frames"/> frames in a data directory, ended
    /// early once <paramref name="until"/> holds (the bot plays when the options ask for it;
    /// <paramref name="input"/> makes the player otherwise). <paramref name="beforeStart"/> may write
    /// saves first, as an earlier session would have.
    /// </summary>
    public static ReplayFile Record(LaunchOptions options, string dataDir, int frames, Func<World, IInputSource> input = null,
        Action<World> beforeStart = null, Func<World, bool> until = null)
    {
        GameStatics.ResetAll();
        options.Headless = true;
        options.Record ??= "in-process";
        var session = new GameSession(options, dataDir);
        try
        {
            session.World.Log.ToConsole = false;
            if (input != null) session.World.Input.Source = input(session.World);
            if (beforeStart != null) { session.World.MakeCurrent(); beforeStart(session.World); session.World.Store.Save(); }
            var report = Run(session, options, frames, until);
            return session.Recorder.Finish(report.Play.Score, report.Play.StageReached);
        }
        finally { session.World.Log.Dispose(); }
    }

    /// <summary>
    /// Plays a replay to its end (or to <paramref name="frames"/>) in a temporary copy of its saved
    /// files. <paramref name="change"/> runs once the statics are reset, before the world is made
    /// (a test changes a gameplay number there); <paramref name="observe"/> sees the world after every frame.
    /// </summary>
    public static Outcome Play(ReplayFile file, int frames = 0, Action change = null, Action<World> observe = null)
    {
        GameStatics.ResetAll();
        change?.Invoke();
        using var folder = ReplayRun.PlayFolder.Make(file, out string error) ?? throw new IOException(error);
        var options = new LaunchOptions { Headless = true, Scene = file.StartScene, Stage = file.StartStage, Frames = frames };
        var session = new GameSession(options, folder.DataDir, file);
        try
        {
            session.World.Log.ToConsole = false;
            var report = Run(session, options, frames, observe == null ? null : w => { observe(w); return false; });
            var p = session.Playback;
            return new Outcome(p.Frame, report.Play.Score, report.Play.StageReached, StateChecksum.Of(session.World), p.Desync, p.DesyncFrame, p.ChecksMatched, p.Warnings);
        }
        finally { session.World.Log.Dispose(); }
    }

    /// <summary>
    /// Watches a replay as the window does, headless: each drawn frame asks a <see cref="ReplayWatch"/>
    /// how many frames to step, given the keys <paramref name="keys"/> says were pressed on that drawn
    /// frame (counted from 0), until the watching is finished or <paramref name="maxDrawn"/> frames are drawn.
    /// <paramref name="onDrawn"/> sees each drawn frame's number and the frames played so far.
    /// </summary>
    public static Outcome Watch(ReplayFile file, Func<int, ReplayWatch.Keys> keys, int maxDrawn, Action<int, int> onDrawn = null)
    {
        GameStatics.ResetAll();
        using var folder = ReplayRun.PlayFolder.Make(file, out string error) ?? throw new IOException(error);
        var options = new LaunchOptions { Headless = true, Scene = file.StartScene, Stage = file.StartStage };
        var session = new GameSession(options, folder.DataDir, file);
        try
        {
            session.World.Log.ToConsole = false;
            string scene = session.FirstScene(options.Scene, out error) ?? throw new InvalidOperationException(error);
            error = session.Start(options, scene);
            if (error != null) throw new InvalidOperationException(error);
            var report = new RunReport { Frames = new FrameStats(), Pointer = new PointerStats(), Play = new RunFigures(session.World) };
            var watch = new ReplayWatch(session.Playback, session.World.Log);
            for (int drawn = 0; drawn < maxDrawn && !watch.Finished; drawn++)
            {
                for (int steps = watch.Steps(keys(drawn)), i = 0; i < steps; i++) session.Step(report);
                onDrawn?.Invoke(drawn, session.Playback.Frame);
            }
            var p = session.Playback;
            return new Outcome(p.Frame, report.Play.Score, report.Play.StageReached, StateChecksum.Of(session.World), p.Desync, p.DesyncFrame, p.ChecksMatched, p.Warnings);
        }
        finally { session.World.Log.Dispose(); }
    }

    static RunReport Run(GameSession session, LaunchOptions options, int frames, Func<World, bool> until)
    {
        string scene = session.FirstScene(options.Scene, out string error) ?? throw new InvalidOperationException(error);
        var report = new RunReport { Frames = new FrameStats(), Pointer = new PointerStats(), Play = new RunFigures(session.World) };
        error = session.Start(options, scene);
        if (error != null) throw new InvalidOperationException(error);
        var world = session.World;
        while ((frames <= 0 || world.Time.frameCount < frames) && session.Playback?.Done != true)
        {
            if (frames <= 0 && session.Playback == null) throw new ArgumentException("a recording needs a number of frames", nameof(frames));
            session.Step(report);
            if (until != null && until(world)) break;
        }
        return report;
    }
}
