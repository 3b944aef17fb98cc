using System.Reflection;
using PandaSky.Autoplay;
using PandaSky.Game.Content;
using PandaSky.Platform.Raylib;

namespace PandaSky.Desktop;

/// <summary>
/// The game's executable: reads the command line, checks the data directory and the display,
/// runs the game in a window (or headless) and ends with a clear exit code: 0 done, 1 failure,
/// 2 bad command line or unusable data directory, 3 no display.
/// </summary>
public static class Program
{
    /// <summary>Exit code: the run ended normally.</summary>
    public const int ExitOk = 0;
    /// <summary>Exit code: something failed while running.</summary>
    public const int ExitFailure = 1;
    /// <summary>Exit code: the command line (or the data directory it names) is not usable.</summary>
    public const int ExitUsage = 2;
    /// <summary>Exit code: a window was asked for and no display can be reached.</summary>
    public const int ExitNoDisplay = 3;

    /// <summary>The game's version.</summary>
    public static string Version
    {
        get
        {
            var v = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
            int plus = v.IndexOf('+');
            return plus > 0 ? v[..plus] : v;
        }
    }

    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        // First of all, before anything slow: from here on SIGTERM and Ctrl+C end the run politely,
        // with the run saved and the report written.
        using var stop = new StopSignal();
        var frames = new FrameStats();
        var options = CommandLine.Parse(args, out string error);
        if (options == null) return Fail(ExitUsage, $"{error} (see --help)");
        if (options.Help) { Print(CommandLine.Usage); return ExitOk; }
        if (options.Version) { Print($"Panda Sky Patrol {Version}"); return ExitOk; }
        // A wrong scene name ends the run before anything opens (the content itself is made on a worker beside the window).
        if (options.Scene != null && !SceneNames.Has(options.Scene)) return Fail(ExitUsage, GameSession.UnknownScene(options.Scene, SceneNames.All));
        // The display is asked for (and the window's library loaded) on a worker while the data directory is checked; its answer is taken after.
        var display = options.Headless ? null : Task.Run(DesktopWindow.Probe);

        // A replay plays in a copy of the saved files it recorded: the player's own are not touched.
        using var replay = options.Replay != null ? ReplayRun.Prepare(options, out error) : null;
        if (options.Replay != null && replay == null) return Fail(ExitUsage, error);
        string dataDir = replay?.DataDir ?? DataDirectory.Resolve(options.DataDir);
        string why = DataDirectory.Check(dataDir);
        if (why != null) return Fail(ExitUsage, $"the data directory '{dataDir}' cannot be used: {why}");
        if (options.Report != null && (why = OutputFile.Check("--report", options.Report)) != null) return Fail(ExitUsage, why);
        if (options.Screenshot != null && (why = OutputFile.Check("--screenshot", options.Screenshot)) != null) return Fail(ExitUsage, why);

        using var dirLock = DataDirectory.Lock(dataDir, out why);
        if (dirLock == null) return Fail(ExitFailure, why);

        if (!options.Headless)
        {
            // A first start rasterizes its art: the vector libraries get ready on a worker meanwhile.
            if (!AtlasCache.AnyIn(Path.Combine(dataDir, "cache"))) Task.Run(SvgRasterizer.WarmUp);
            why = display.GetAwaiter().GetResult();
            if (why != null) return Fail(ExitNoDisplay, $"no display found ({why}); use --headless or run under a desktop session");
        }

        GameSession session = null;
        DesktopWindow window = null;
        FirstSceneArt art = null;
        var report = new RunReport { Frames = frames, Pointer = new PointerStats() };
        try
        {
            session = MakeSession(options, dataDir, replay?.File, out window, out art, out var font);
            string scene = session.FirstScene(options.Scene, out error);
            if (scene == null) { art?.Atlas.Dispose(); window?.Dispose(); return Fail(ExitUsage, error); }
            report.Play = new RunFigures(session.World);
            session.World.Scenes.Loaded += _ => frames.MarkLoad();
            int code;
            if (options.Headless)
            {
                error = session.Start(options, scene);
                if (error != null) return Fail(ExitUsage, error);
                HeadlessRunner.Run(session, options, report, stop);
                code = ExitOk;
            }
            else
            {
                var (opened, begun) = (window, art);
                (window, art) = (null, null);
                code = WindowRunner.Run(ref session, options, scene, report, stop, opened, begun, font);
            }
            if (code == ExitUsage) return code;
            if (report.Crashed == null) code = ReplayRun.Finish(session, options, report, code);
            // A crash shown in the window has saved what it safely could already.
            if (report.Crashed == null) session.Quit();
            if (options.Report != null)
            {
                error = report.Write(options.Report, session);
                if (error != null) return Fail(ExitFailure, $"the report could not be written to '{options.Report}': {error}");
            }
            return code;
        }
        catch (Exception ex)
        {
            art?.Atlas.Dispose();
            window?.Dispose();
            var crash = Crash.Handle(ex, session, dataDir);
            string details = crash.File ?? Path.Combine(dataDir, "game.log");
            string reportNote = "";
            if (session != null && options.Report != null)
            {
                report.Exit = "exception";
                report.Fatal = ex;
                report.Crashed = crash;
                string unwritten = report.Write(options.Report, session);
                reportNote = unwritten == null ? $"; report in {options.Report}" : $"; the report could not be written: {unwritten}";
            }
            string saved = crash.Saved ? "progress saved; " : "";
            return Fail(ExitFailure, $"fatal error: {ex.Message} ({saved}details in {details}{reportNote})");
        }
    }

    /// <summary>
    /// Makes the session; for a window, the window opens on this thread meanwhile and the session
    /// (the content, the art's sizes) is made on a worker, so the first frame waits for
    /// the slower of the two instead of both; the worker then begins the first scene's art (see
    /// <see cref="FirstSceneArt"/>). The session's world is current on this thread after.
    /// </summary>
    static GameSession MakeSession(LaunchOptions options, string dataDir, PandaSky.Platform.ReplayFile replay, out DesktopWindow window, out FirstSceneArt art, out Task<FontSet.Source> font)
    {
        window = null;
        art = null;
        font = null;
        if (options.Headless) return new GameSession(options, dataDir, replay);
        // The font is found, read and tried on a worker of its own meanwhile too.
        font = Task.Run(() => WindowRunner.ReadFont(options));
        var making = Task.Run(() =>
        {
            var made = new GameSession(options, dataDir, replay);
            string scene = made.FirstScene(options.Scene, out _);
            return (session: made, art: scene == null ? null : FirstSceneArt.Begin(made, options, scene));
        });
        var size = new PandaSky.Platform.WorldOptions();
        try { window = WindowRunner.Open(options, size.ScreenWidth, size.ScreenHeight); }
        catch
        {
            // The session's own failure (if any) is the one to tell; else the window's.
            try { making.GetAwaiter().GetResult().art?.Atlas.Dispose(); } catch (Exception) { window = null; throw; }
            throw;
        }
        GameSession session;
        try { (session, art) = making.GetAwaiter().GetResult(); }
        catch { window.Dispose(); window = null; throw; }
        session.World.MakeCurrent();
        return session;
    }

    // What reaches the terminal never throws: a closed or full stdout/stderr only loses the text.
    internal static int Fail(int code, string message)
    {
        try { Console.Error.WriteLine($"PandaSky: {message}"); Console.Error.Flush(); }
        catch (Exception) { /* nowhere to say it; the exit code still tells */ }
        return code;
    }

    static void Print(string text)
    {
        try { Console.WriteLine(text); Console.Out.Flush(); }
        catch (Exception) { /* stdout is gone; nothing else to do */ }
    }
}
