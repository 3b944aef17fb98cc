using System.Diagnostics;
using System.Numerics;
using PandaSky.Autoplay;
using PandaSky.Desktop;
using PandaSky.Platform;
using PandaSky.Platform.Raylib;
using static Raylib_cs.Raylib;

namespace PandaSky.Bench;

/// <summary>
/// The drawing side: the same scenario in a real window, each measured frame updated and drawn by
/// the game's own drawer; then, in the same window, a plain raylib loop that draws the quads of the
/// game's busiest measured frame again as raylib sprites (same textures, sizes and turns, one
/// <c>DrawTexturePro</c> each), for as many frames. Neither waits for the display.
/// </summary>
public static class RenderBench
{
    public sealed record Figures(DurationHistogram gameMs, DurationHistogram plainMs, double gameFps, double plainFps,
        int spritesPerFrame, double meanGameQuads, string renderer, string atlas);

    public static Figures Run(BenchRun run, int frames)
    {
        var session = run.Session;
        var world = session.World;
        using var window = DesktopWindow.Open("Panda Sky Patrol bench", world.Input.screenWidth, world.Input.screenHeight, 0, 0, false);
        SetTargetFPS(0);
        string renderer = RendererName();
        var sources = ArtSources.Read(session.ArtDir, null);
        var image = AtlasLoader.Load(sources, Path.Combine(session.DataDir, "cache"), null, out var info);
        using var atlas = new AtlasTexture(image, null);
        using var fonts = FontSet.Open(FontLocator.Find(), null);
        var drawer = new FrameDrawer(atlas, fonts);

        var gameMs = new DurationHistogram();
        var recording = new QuadRecording();
        var busiest = new List<QuadRecording.Sprite>();
        long quadSum = 0;
        long start = 0, frameStart = 0;
        int measured = 0;
        run.AfterStep = isMeasured =>
        {
            if (isMeasured && measured == 0) start = Stopwatch.GetTimestamp();
            recording.Clear();
            QuadBatch.Recording = isMeasured ? recording : null;
            BeginDrawing();
            drawer.Draw(world, window.Letterbox);
            EndDrawing();
            QuadBatch.Recording = null;
            if (!isMeasured) return;
            long now = Stopwatch.GetTimestamp();
            gameMs.Add((now - frameStart) * 1000.0 / Stopwatch.Frequency);
            frameStart = now;
            measured++;
            quadSum += recording.Sprites.Count;
            if (recording.Sprites.Count > busiest.Count) { busiest.Clear(); busiest.AddRange(recording.Sprites); }
        };
        // Frame time runs from the end of one drawn frame to the end of the next: update, drawing and the swap.
        run.CountSky = false;
        frameStart = Stopwatch.GetTimestamp();
        run.Run(frames);
        double gameSeconds = (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency;

        var plainMs = new DurationHistogram();
        long plainStart = Stopwatch.GetTimestamp(), last = plainStart;
        for (int f = 0; f < frames; f++)
        {
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            BeginBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
            for (int i = 0; i < busiest.Count; i++)
            {
                var s = busiest[i];
                DrawTexturePro(s.texture, s.source, new Raylib_cs.Rectangle(s.centre.X, s.centre.Y, s.size.X, s.size.Y), s.size * 0.5f, s.degrees, s.color);
            }
            EndBlendMode();
            EndDrawing();
            long now = Stopwatch.GetTimestamp();
            plainMs.Add((now - last) * 1000.0 / Stopwatch.Frequency);
            last = now;
        }
        double plainSeconds = (Stopwatch.GetTimestamp() - plainStart) / (double)Stopwatch.Frequency;
        run.AfterStep = null;
        return new Figures(gameMs, plainMs, frames / gameSeconds, frames / plainSeconds, busiest.Count,
            measured == 0 ? 0 : (double)quadSum / measured, renderer, $"{info.Sprites} sprites, {info.Pages} page(s)");
    }

    static string RendererName()
    {
        // GL_RENDERER through raylib's GL loader.
        try { return GlStrings.Renderer(); } catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException) { return "unknown"; }
    }
}
