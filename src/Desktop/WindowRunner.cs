using System.Text.Json;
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

    /// <summary>Runs until the end; returns the exit code (the caller saves and reports).</summary>
    public static int Run(GameSession session, LaunchOptions options, string scene, RunReport report, StopSignal stop)
    {
        var world = session.World;
        var log = world.Log;
        report.Mode = "window";
        var sources = ArtSources.Read(session.ArtDir, log);
        string cacheDir = Path.Combine(session.DataDir, "cache");
        var atlasTask = Task.Run(() =>
        {
            var image = AtlasLoader.Load(sources, cacheDir, log, out var info);
            return (image, info);
        });

        using var window = DesktopWindow.Open(Title, world.Input.screenWidth, world.Input.screenHeight, options.WindowWidth, options.WindowHeight, options.Fullscreen);
        window.Toggled += on => log.Info($"fullscreen {(on ? "on" : "off")}: {window.Size.width}x{window.Size.height}");
        int pauses = 0, resumes = 0;
        window.FocusChanged += paused =>
        {
            log.Info(paused ? "focus lost: pausing" : "focus back: resuming");
            if (paused) pauses++; else resumes++;
            world.NotifyPause(paused);
        };

        RaylibAudioDevice audio = null;
        string audioError = "muted";
        if (!options.Mute)
        {
            audio = RaylibAudioDevice.TryOpen(out audioError);
            if (audio == null) log.Warn($"sound: {audioError}; the game runs silent");
            else world.Audio.Backend = audio.Mixer;
        }

        using var fonts = FontSet.Open(options.Font ?? FontLocator.Find(), log);
        var (atlasImage, atlasInfo) = atlasTask.Result;
        using var atlas = new AtlasTexture(atlasImage, log);
        atlasImage = null;
        var drawer = new FrameDrawer(atlas, fonts);
        var input = new RaylibInput(session.Input);
        var keys = new KeyPresses();

        string error = session.Start(scene, options.Stage);
        if (error != null)
        {
            Console.Error.WriteLine($"PandaSky: {error}");
            audio?.Dispose();
            return Program.ExitUsage;
        }

        int shotFrame = options.Screenshot == null ? -1 : options.ScreenshotFrame > 0 ? options.ScreenshotFrame : LaunchOptions.DefaultScreenshotFrame;
        while (true)
        {
            if (options.Frames > 0 && world.Time.frameCount >= options.Frames) { report.Exit = "frames"; break; }
            if (stop.Requested) { report.Exit = "signal"; break; }
            if (window.CloseRequested) { report.Exit = "closed"; break; }
            report.Frames.BeginFrame();
            keys.Poll();
            window.Poll(keys);
            var box = window.Letterbox;
            input.Sample(box, keys);
            session.Step(report);
            BeginDrawing();
            drawer.Draw(world, box);
            if (world.Time.frameCount == shotFrame)
            {
                string why = Screenshot.Save(options.Screenshot);
                if (why != null) log.Error($"screenshot: {why}");
                else { report.Screenshot = Path.GetFullPath(options.Screenshot); log.Info($"screenshot of frame {shotFrame} saved to {report.Screenshot}"); }
            }
            report.Frames.EndWork();
            EndDrawing();
            report.Frames.FrameShown();
        }
        report.Frames.LoopEnded();

        var (w, h) = window.Size;
        bool fullscreen = window.IsFullscreen;
        report.Sections.Add(("window", j =>
        {
            j.WriteStartObject();
            j.WriteNumber("width", w); j.WriteNumber("height", h); j.WriteBoolean("fullscreen", fullscreen);
            j.WriteNumber("pauses", pauses); j.WriteNumber("resumes", resumes);
            j.WriteEndObject();
        }));
        var missing = new List<string>(atlas.MissingNames);
        // A cache still being written is finished before the process ends (it is atomic either way).
        bool cacheWritten = atlasInfo.CacheSave != null && atlasInfo.CacheSave.Wait(TimeSpan.FromSeconds(10)) && atlasInfo.CacheSave.Result;
        report.Sections.Add(("atlas", j =>
        {
            j.WriteStartObject();
            j.WriteNumber("sprites", atlasInfo.Sprites); j.WriteNumber("pages", atlasInfo.Pages);
            j.WriteNumber("seconds", Math.Round(atlasInfo.Seconds, 4));
            j.WriteBoolean("fromCache", atlasInfo.FromCache); j.WriteBoolean("cacheWritten", cacheWritten);
            j.WriteStartArray("missing"); foreach (var m in missing) j.WriteStringValue(m); j.WriteEndArray();
            j.WriteEndObject();
        }));
        string fontPath = fonts.Path;
        report.Sections.Add(("font", j => { if (fontPath != null) j.WriteStringValue(fontPath); else j.WriteNullValue(); }));
        bool device = audio != null;
        long mixed = audio?.Mixer.MixedSamples ?? 0;
        float peak = audio?.Mixer.Peak ?? 0;
        int clips = audio?.Mixer.ClipCount ?? 0;
        report.Sections.Add(("audio", j =>
        {
            j.WriteStartObject();
            j.WriteBoolean("device", device);
            if (!device) j.WriteString("why", audioError);
            j.WriteNumber("clips", clips);
            j.WriteNumber("mixedSeconds", Math.Round(mixed / (double)AudioClip.DefaultFrequency, 3));
            j.WriteNumber("peak", Math.Round(peak, 4));
            j.WriteEndObject();
        }));
        audio?.Dispose();
        world.Audio.Backend = null;
        return Program.ExitOk;
    }
}
