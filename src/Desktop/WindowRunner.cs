using PandaSky.Game;
using PandaSky.Platform;
using PandaSky.Platform.Raylib;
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

    /// <summary>Runs until the end; returns the exit code (the caller saves and reports).</summary>
    public static int Run(GameSession session, LaunchOptions options, string scene, RunReport report, StopSignal stop)
    {
        var world = session.World;
        var log = world.Log;
        report.Mode = "window";
        var facts = new WindowReport();
        var sources = ArtSources.Read(session.ArtDir, log);
        // The art the first scene is known to show is read or rasterized while the window opens.
        var art = new SceneAtlas(sources, Path.Combine(session.DataDir, "cache"), log, ExpectedScale(options, world));
        art.Prefetch(world.Scenes.Art.SharedOf(scene), world.Scenes.Art.Of(scene));
        if (scene == SceneFlow.Splash)
        {
            // The splash shows its own small group at once; the art of the scene it leads to is
            // read or rasterized while it shows, and the splash waits for it (and the sounds).
            var next = world.Scenes.Art.Of(SceneFlow.Main);
            art.Prefetch(world.Scenes.Art.Shared, next);
            art.Prefetch(world.Scenes.Art.Shared, world.Scenes.Art.Of(SceneFlow.Tutorial));
            session.Loading.Add("sprites", 0.7f, () => art.IsLoaded(world.Scenes.Art.Shared, next));
        }

        DesktopWindow window;
        try { window = DesktopWindow.Open(Title, world.Input.screenWidth, world.Input.screenHeight, options.WindowWidth, options.WindowHeight, options.Fullscreen); }
        catch { art.Dispose(); throw; }
        using var windowLifetime = window;
        window.Toggled += on => log.Info($"fullscreen {(on ? "on" : "off")}: {window.Size.width}x{window.Size.height}");
        // A replay passes on the pauses it recorded; the window's own focus does not pause it.
        var focusPause = new FocusPause(world, () => session.Playback == null && PlayerSettings.Of(world).PauseOnFocusLoss);
        window.FocusChanged += lost =>
        {
            if (!focusPause.FocusChanged(lost)) { log.Info(lost ? "focus lost: playing on (pause on focus loss is off)" : "focus back"); return; }
            log.Info(lost ? "focus lost: pausing" : "focus back: resuming");
            if (lost) facts.Pauses++; else facts.Resumes++;
        };
        world.Services.Set<IDisplaySettings>(window);

        RaylibAudioDevice audio = null;
        try
        {
            if (!options.Mute)
            {
                audio = RaylibAudioDevice.TryOpen(out facts.AudioError);
                if (audio == null) log.Warn($"sound: {facts.AudioError}; the game runs silent");
                else world.Audio.Backend = audio.Mixer;
            }

            using var fonts = FontSet.Open(options.Font ?? FontLocator.Find(), log);
            // The icon is rasterized on a worker (the first frame does not wait for the rasterizer to start up) and set once it is ready.
            var icon = Task.Run(() => WindowIcon.Rasterize(sources, IconSprite));

            world.Services.Set<IAppWindow>(new WindowTitle());
            string error = session.Start(options, scene);
            if (error != null) return Program.Fail(Program.ExitUsage, error);
            PlayerSettings.Of(world).ApplyDisplay(world, keepWindowSize: options.WindowWidth > 0 || options.Fullscreen);
            FitArtToPicture(art, window);
            art.Update(world.Scenes.Art);
            var ahead = new FontsAhead(fonts);
            ahead.Prepare(world, window.Letterbox);
            string shotError;
            try { shotError = Loop(session, options, report, stop, window, art, ahead, new FrameDrawer(art.Texture, fonts), icon); }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // The window stays to say what happened instead of vanishing.
                var crash = Crash.Handle(ex, session, session.DataDir);
                report.Exit = "crash";
                report.Fatal = ex;
                report.Crashed = crash;
                CrashScreen.Show(CrashMessage(crash), () => stop.Requested, options.Frames > 0 ? ScriptedCrashSeconds : double.MaxValue);
                return Program.ExitFailure;
            }
            facts.AddTo(report, window, art, fonts, audio);
            if (shotError == null) return Program.ExitOk;
            // A screenshot that was asked for and not written is a failure, not a quiet success.
            return Program.Fail(Program.ExitFailure, $"no screenshot was written: {shotError}");
        }
        finally
        {
            art.Dispose();   // the textures go while the window's context is still there
            world.Audio.Backend = null;
            audio?.Dispose();
        }
    }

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

    // Returns null, or why the screenshot asked for was not written.
    static string Loop(GameSession session, LaunchOptions options, RunReport report, StopSignal stop, DesktopWindow window, SceneAtlas art, FontsAhead fonts, FrameDrawer drawer, Task<WindowIcon.Picture> icon)
    {
        var world = session.World;
        string shownScene = null;
        Task<int> warmUp = null;
        var input = new RaylibInput(session.Input);
        var keys = new KeyPresses();
        var watch = session.Playback != null ? new ReplayWatch(session.Playback, world.Log) : null;
        int shotFrame = options.Screenshot == null ? -1 : options.ScreenshotFrame > 0 ? options.ScreenshotFrame : LaunchOptions.DefaultScreenshotFrame;
        string shotError = options.Screenshot == null ? null : $"the run ended before frame {shotFrame}";
        while (true)
        {
            if (options.Frames > 0 && world.Time.frameCount >= options.Frames) { report.Exit = "frames"; break; }
            if (stop.Requested) { report.Exit = "signal"; break; }
            if (window.CloseRequested) { report.Exit = "closed"; break; }
            if (session.Playback?.Done == true) { report.Exit = "replay"; break; }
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
            for (int steps = watch?.Steps(keys) ?? 1, i = 0; i < steps; i++) session.Step(report);
            if (icon != null && icon.IsCompleted) { WindowIcon.Set(icon.Result); icon = null; }
            FitArtToPicture(art, window);
            // A scene that loaded in this frame gets its art before its first frame is drawn.
            if (art.Update(world.Scenes.Art))
            {
                world.Log.Info($"atlas: scene {world.Scenes.CurrentName} has {art.Texture.Groups.Count} group(s), {art.Texture.PixelCount / 1e6:0.0} Mpx, after {art.LastChangeSeconds:0.000} s");
                fonts.Prepare(world, box);
                // What building the scene and loading its art left behind goes now, in the frame
                // that loads anyway, rather than staying committed to the collector for good.
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
            else fonts.PrepareIfResized(world, box);
            report.Frames.DrawBegins();
            BeginDrawing();
            drawer.Draw(world, box);
            window.DrawOverlay();
            if (world.Time.frameCount == shotFrame) shotError = TakeScreenshot(options.Screenshot, report, world.Log, shotFrame);
            report.Frames.EndWork(report.Meter.LastMs);
            EndDrawing();
            report.Frames.FrameShown();
            if (world.Time.frameCount == 1)
            {
                world.Log.Info($"{FirstFrameLine} after {report.Frames.WallSeconds:0.000} s");
                // Once the first frame is up, the rest of the game's code is made ready while the splash and the menus show.
                double from = report.Frames.WallSeconds;
                warmUp = CodeWarmUp.Start(CodeWarmUp.GameAssemblies());
                warmUp.ContinueWith(t => world.Log.Info(t.IsFaulted ? $"code warm-up stopped: {t.Exception.InnerException.Message}"
                    : $"code warm-up: {t.Result} methods ready after {report.Frames.WallSeconds - from:0.000} s"), TaskScheduler.Default);
            }
            if (!ReferenceEquals(shownScene, world.Scenes.CurrentName))
            {
                shownScene = world.Scenes.CurrentName;
                world.Log.Info($"scene {shownScene} on screen after {report.Frames.WallSeconds:0.000} s");
            }
        }
        report.Frames.LoopEnded();
        return shotError;
    }

    // The art's pixels for the window asked for (a full screen's size is not known before it opens: full size).
    static float ExpectedScale(LaunchOptions options, World world)
    {
        if (options.Fullscreen) return 1f;
        int lw = world.Input.screenWidth, lh = world.Input.screenHeight;
        var box = new Letterbox(options.WindowWidth > 0 ? options.WindowWidth : lw, options.WindowHeight > 0 ? options.WindowHeight : lh, lw, lh);
        return ArtSources.ScaleFor(box.Height);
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
