using PandaSky.Game;
using PandaSky.Platform;
using PandaSky.Platform.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PandaSky.Desktop;

/// <summary>
/// Runs the game in a window: the atlas is rasterized while the window opens, then every frame
/// polls the window keys and focus, samples the pointer, advances the world one fixed step and
/// draws it. Closing the window, the frame limit or a stop signal end the loop.
/// </summary>
public static class WindowRunner
{
    /// <summary>The window's title.</summary>
    public const string Title = "Panda Sky Patrol";
    /// <summary>The sprite the window's icon is made from.</summary>
    public const string IconSprite = "plane_armor1";
    /// <summary>Logged once the first frame is on screen (scripts and tests wait for it before sending input).</summary>
    public const string FirstFrameLine = "first frame shown";

    /// <summary>
    /// Runs until the end; returns the exit code (the caller saves and reports). A replay watched from
    /// the main menu's list replaces the session for a while (<see cref="ListWatching"/>);
    /// <paramref name="session"/> is the one running at the end.
    /// </summary>
    public static int Run(ref GameSession session, LaunchOptions options, string scene, RunReport report, StopSignal stop, DesktopWindow opened = null, FirstSceneArt begun = null, Task<FontSet.Source> font = null)
    {
        var world = session.World;
        var log = world.Log;
        report.Mode = "window";
        var facts = new WindowReport();
        // The art the first scene is known to show is read or rasterized while the window opens (or its first frame is made).
        begun ??= FirstSceneArt.Begin(session, options, scene);
        var sources = begun.Sources;
        var art = begun.Atlas;

        DesktopWindow window = opened;
        try { window ??= Open(options, world.Input.screenWidth, world.Input.screenHeight); }
        catch { art.Dispose(); throw; }
        using var windowLifetime = window;
        window.Toggled += on => log.Info($"fullscreen {(on ? "on" : "off")}: {window.Size.width}x{window.Size.height}");
        // A replay passes on the pauses it recorded; the window's own focus does not pause it.
        var current = session;
        FocusPause focusPause = null;
        window.FocusChanged += lost =>
        {
            if (focusPause == null || !focusPause.FocusChanged(lost)) { log.Info(lost ? "focus lost: playing on (pause on focus loss is off)" : "focus back"); return; }
            log.Info(lost ? "focus lost: pausing" : "focus back: resuming");
            if (lost) facts.Pauses++; else facts.Resumes++;
        };

        RaylibAudioDevice audio = null;
        WindowSide windowSide = null;
        try
        {
            if (!options.Mute)
            {
                audio = RaylibAudioDevice.TryOpen(out facts.AudioError);
                if (audio == null) log.Warn($"sound: {facts.AudioError}; the game runs silent");
                else world.Audio.Backend = audio.Mixer;
            }

            using var fonts = FontSet.Open(font?.GetAwaiter().GetResult() ?? ReadFont(options), log);
            // The icon is read from its cache (or rasterized) on a worker and set once it is ready: the first frame does not wait for it.
            string iconCache = Path.Combine(session.DataDir, "cache");
            var icon = Task.Run(() => WindowIcon.Load(sources, IconSprite, iconCache));

            var ahead = new FontsAhead(fonts);
            // Each session the window runs gets the window, the sound device, the art of its scene and the fonts.
            void Attach(GameSession s)
            {
                current = s;
                var w = s.World;
                w.Services.Set<IDisplaySettings>(window);
                w.Services.Set<IAppWindow>(new WindowTitle());
                if (audio != null) w.Audio.Backend = audio.Mixer;
                focusPause = new FocusPause(w, () => current.Playback == null && PlayerSettings.Of(w).PauseOnFocusLoss);
            }
            void Started(GameSession s, bool keepWindowSize)
            {
                PlayerSettings.Of(s.World).ApplyDisplay(s.World, keepWindowSize);
                FitArtToPicture(art, window);
                art.Update(s.World.Scenes.Art);
                ahead.Prepare(s.World, window.Letterbox);
            }
            Attach(session);
            string error = session.Start(options, scene);
            if (error != null) return Program.Fail(Program.ExitUsage, error);
            Started(session, options.WindowWidth > 0 || options.Fullscreen);
            string shotError;
            windowSide = new WindowSide(Attach, s => { Started(s, true); s.RenderSounds(); });   // later sessions: the first frame is long shown
            // The sounds and then the splash's next art load while the splash shows: started before its first frame, they would have held it up.
            var first = session;
            void FirstFrameShown() { first.RenderSounds(); begun.ShowingFirstFrame(() => first.SoundsRendered); }
            try { shotError = Loop(session, options, report, stop, window, art, ahead, new FrameDrawer(art.Texture, fonts), fonts, icon, windowSide, FirstFrameShown); }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                session = current;
                // The window stays to say what happened instead of vanishing.
                var crash = Crash.Handle(ex, session, session.DataDir);
                report.Exit = "crash";
                report.Fatal = ex;
                report.Crashed = crash;
                CrashScreen.Show(CrashMessage(crash), () => stop.Requested, options.Frames > 0 ? ScriptedCrashSeconds : double.MaxValue);
                return Program.ExitFailure;
            }
            // Closed while a replay from the list played: the player's session (it has quit already) is the one that ends.
            session = windowSide.Watching?.Left ?? current;
            facts.AddTo(report, window, art, fonts, audio);
            if (shotError == null) return Program.ExitOk;
            // A screenshot that was asked for and not written is a failure, not a quiet success.
            return Program.Fail(Program.ExitFailure, $"no screenshot was written: {shotError}");
        }
        finally
        {
            windowSide?.Watching?.Dispose();
            art.Dispose();   // the textures go while the window's context is still there
            current.World.Audio.Backend = null;
            audio?.Dispose();
        }
    }

    /// <summary>The font the command line asks for, else the system's, read and tried (needs no window).</summary>
    public static FontSet.Source ReadFont(LaunchOptions options) => FontSet.Read(options.Font ?? FontLocator.Find());

    /// <summary>Opens the game's window (the calling thread becomes the window's) for a picture of a logical size.</summary>
    public static DesktopWindow Open(LaunchOptions options, int logicalWidth, int logicalHeight)
        => DesktopWindow.Open(Title, logicalWidth, logicalHeight, options.WindowWidth, options.WindowHeight, options.Fullscreen);

    /// <summary>How long the crash message stays in a run with a frame limit (a script waits for the exit).</summary>
    public const double ScriptedCrashSeconds = 3;

    /// <summary>The crash message's lines.</summary>
    /// (In the language in use: the texts' lookup never throws, and a damaged table shows English.)
    public static string[] CrashMessage(Crash.Outcome crash) => new[]
    {
        Texts.Get(TextKey.CrashSorry),
        Texts.Get(crash.Saved ? TextKey.CrashSaved : TextKey.CrashNotSaved),
        crash.File != null ? Texts.Get(TextKey.CrashDetailsIn) + crash.File : Texts.Get(TextKey.CrashNoDetails) + " (" + crash.FileError + ")",
        Texts.Get(TextKey.CrashDismiss),
    };

    // What the loop needs of the window's side to switch sessions: hand a session the window, then
    // ready its first scene; and the watching under way, if any.
    sealed class WindowSide(Action<GameSession> attach, Action<GameSession> started)
    {
        public readonly Action<GameSession> Attach = attach, Started = started;
        public ListWatching Watching;
    }

    // Returns null, or why the screenshot asked for was not written.
    static string Loop(GameSession session, LaunchOptions options, RunReport report, StopSignal stop, DesktopWindow window, SceneAtlas art, FontsAhead fonts, FrameDrawer drawer, FontSet fontSet, Task<WindowIcon.Picture> icon, WindowSide side, Action firstFrameShown)
    {
        var world = session.World;
        string shownScene = null;
        Task<int> warmUp = null;
        var input = new RaylibInput(session.Input);
        var keys = new KeyPresses();
        var watch = session.Playback != null ? new ReplayWatch(session.Playback, world.Log) : null;
        var bar = new PlaybackOverlay { Warning = session.Playback != null && session.Playback.File.GameVersion != Program.Version };
        var stepReport = report;
        int shotFrame = options.Screenshot == null ? -1 : options.ScreenshotFrame > 0 ? options.ScreenshotFrame : LaunchOptions.DefaultScreenshotFrame;
        string shotError = options.Screenshot == null ? null : $"the run ended before frame {shotFrame}";
        bool shotTaken = false;
        while (true)
        {
            if (options.Frames > 0 && world.Time.frameCount >= options.Frames) { report.Exit = "frames"; break; }
            if (stop.Requested) { report.Exit = "signal"; break; }
            if (window.CloseRequested) { report.Exit = "closed"; break; }
            if (watch?.Finished == true)
            {
                if (side.Watching == null) { report.Exit = "replay"; break; }
                // Back from a replay picked in the list: the player's session again, the list open.
                session = side.Watching.Back(out string backError) ?? throw new InvalidOperationException($"the main menu could not start again after the replay: {backError}");
                side.Watching = null;
                side.Attach(session);
                side.Started(session);
                world = session.World;
                input = new RaylibInput(session.Input);
                watch = null;
                report.Play = new Autoplay.RunFigures(world);
                stepReport = report;
                shownScene = null;
            }
            report.Frames.BeginFrame();
            keys.Poll();
            window.Poll(keys);
            var box = window.Letterbox;
            input.Sample(box, keys);
            if (input.PadUnplugged && watch == null)
            {
                // A pad pulled out mid-play pauses the game, as sending it to the background does.
                world.Log.Info("gamepad unplugged: pausing");
                world.NotifyPause(true);
                world.NotifyPause(false);
            }
            for (int steps = watch?.Steps(WatchKeys(keys, session.Input)) ?? 1, i = 0; i < steps; i++) session.Step(stepReport);
            if (icon != null && icon.IsCompleted) { WindowIcon.Set(icon.Result); icon = null; }
            FitArtToPicture(art, window);
            // A scene that loaded in this frame gets its art before its first frame is drawn. What
            // building it (and the scene before) left behind goes first, in the frame that loads
            // anyway: the new pages then never add to it, and the collector does not keep it
            // committed for good.
            if (!art.IsCurrent(world.Scenes.Art))
            {
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                art.Update(world.Scenes.Art);
                world.Log.Info($"atlas: scene {world.Scenes.CurrentName} has {art.Texture.Groups.Count} group(s), {art.Texture.PixelCount / 1e6:0.0} Mpx, after {art.LastChangeSeconds:0.000} s");
                fonts.Prepare(world, box);
            }
            else fonts.PrepareIfResized(world, box);
            report.Frames.DrawBegins();
            BeginDrawing();
            drawer.Draw(world, box);
            if (watch != null) PlaybackBar.Draw(box, fontSet, bar.Of(watch));
            window.DrawOverlay();
            // (A replay watched at speed steps over frames: the first one drawn at or past the frame asked for.)
            if (shotFrame > 0 && !shotTaken && world.Time.frameCount >= shotFrame)
            {
                shotTaken = true;
                shotError = TakeScreenshot(options.Screenshot, report, world.Log, world.Time.frameCount);
            }
            report.Frames.EndWork(stepReport.Meter.LastMs);
            EndDrawing();
            report.Frames.FrameShown();
            if (world.Time.frameCount == 1 && warmUp == null)
            {
                world.Log.Info($"{FirstFrameLine} after {report.Frames.WallSeconds:0.000} s");
                firstFrameShown();
                // Once the first frame is up, the rest of the game's code is made ready while the splash and the menus show.
                double from = report.Frames.WallSeconds;
                warmUp = CodeWarmUp.Start(CodeWarmUp.GameAssemblies());
                var log = world.Log;
                warmUp.ContinueWith(t => log.Info(t.IsFaulted ? $"code warm-up stopped: {t.Exception.InnerException.Message}"
                    : $"code warm-up: {t.Result} methods ready after {report.Frames.WallSeconds - from:0.000} s"), TaskScheduler.Default);
            }
            if (!ReferenceEquals(shownScene, world.Scenes.CurrentName))
            {
                shownScene = world.Scenes.CurrentName;
                world.Log.Info($"scene {shownScene} on screen after {report.Frames.WallSeconds:0.000} s");
            }
            // A replay picked in the main menu's list plays once this frame is on screen.
            if (side.Watching == null && watch == null && session.Shelf?.TakeRequest() is { } asked)
            {
                var watching = ListWatching.Begin(session, options, asked.file, asked.name, out string why);
                if (watching == null)
                {
                    world.Log.Warn($"replays: {asked.name} cannot be watched: {why}");
                    continue;
                }
                side.Watching = watching;
                session = watching.Watched;
                side.Attach(session);
                side.Started(session);
                world = session.World;
                input = new RaylibInput(session.Input);
                watch = new ReplayWatch(session.Playback, world.Log);
                bar.Warning = asked.file.GameVersion != Program.Version;
                stepReport = new RunReport { Frames = report.Frames, Pointer = new PointerStats(), Play = new Autoplay.RunFigures(world) };
                shownScene = null;
            }
        }
        report.Frames.LoopEnded();
        return shotError;
    }

    // The watcher's keys: 1, 2, 4 for the speed, Space or P to pause, the back key (Escape,
    // Backspace, the pad's B) to leave. The back key comes through the window's live input, which
    // a playback does not read.
    static ReplayWatch.Keys WatchKeys(KeyPresses keys, LiveInput live)
    {
        int speed = keys.WasPressed(KeyboardKey.One) ? 1 : keys.WasPressed(KeyboardKey.Two) ? 2 : keys.WasPressed(KeyboardKey.Four) ? 4 : 0;
        bool back = live.Sample(0).backReleased;
        return new ReplayWatch.Keys(keys.WasPressed(KeyboardKey.Space) || keys.WasPressed(KeyboardKey.P), speed, back);
    }

    // A picture grown past the art's pixels (a larger window, full screen) gets the art rasterized larger; a smaller one keeps it.
    static void FitArtToPicture(SceneAtlas art, DesktopWindow window)
    {
        float wanted = ArtSources.ScaleFor(window.Letterbox.Height);
        if (wanted > art.Scale) art.SetScale(wanted);
    }

    static string TakeScreenshot(string path, RunReport report, Logger log, int frame)
    {
        string why = Screenshot.Save(path);
        if (why != null) { log.Error($"screenshot: {why}"); return why; }
        report.Screenshot = Path.GetFullPath(path);
        log.Info($"screenshot of frame {frame} saved to {report.Screenshot}");
        return null;
    }
}
