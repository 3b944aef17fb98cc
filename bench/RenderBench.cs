using System.Diagnostics;
using PandaSky.Autoplay;
using PandaSky.Platform.Raylib;
using static Raylib_cs.Raylib;

namespace PandaSky.Bench;

/// <summary>
/// The drawing side: the same scenario in a real window. Every measured frame is updated and drawn
/// by the game's own drawer (its quads recorded), and right after it the same quads are drawn again
/// by a plain raylib loop, as raylib sprites (same textures, sizes, turns and colours, one
/// <c>DrawTexturePro</c> each). The two alternate frame by frame, so that both meet the same
/// machine (the software renderer and the X server share the cores with everything else).
/// Neither waits for the display.
/// </summary>
public static class RenderBench
{
    public sealed record Figures(DurationHistogram gameMs, DurationHistogram gameWithoutBotMs, DurationHistogram plainMs, int mostSprites, double meanSprites, string renderer,
        DurationHistogram updateMs, DurationHistogram drawMs, DurationHistogram swapMs, DurationHistogram plainDrawMs, DurationHistogram plainSwapMs, double drawCallsPerFrame, double hiddenPerFrame)
    {
        /// <summary>Frames per second from the mean frame time.</summary>
        public double GameFps => gameMs.Mean > 0 ? 1000.0 / gameMs.Mean : 0;
        /// <summary>Frames per second without the bot's own thinking (a player's hand costs the game nothing).</summary>
        public double GameWithoutBotFps => gameWithoutBotMs.Mean > 0 ? 1000.0 / gameWithoutBotMs.Mean : 0;
        /// <summary>Frames per second of the plain loop.</summary>
        public double PlainFps => plainMs.Mean > 0 ? 1000.0 / plainMs.Mean : 0;
    }

    public static Figures Run(BenchRun run, int frames)
    {
        var session = run.Session;
        var world = session.World;
        using var window = DesktopWindow.Open("Panda Sky Patrol bench", world.Input.screenWidth, world.Input.screenHeight, 0, 0, false);
        SetTargetFPS(0);
        string renderer = GlStrings.Renderer();
        using var art = new SceneAtlas(ArtSources.Read(session.ArtDir, null), Path.Combine(session.DataDir, "cache"), null);
        art.Update(world.Scenes.Art);
        using var fonts = FontSet.Open(FontLocator.Find(), null);
        var drawer = new FrameDrawer(art.Texture, fonts);

        var gameMs = new DurationHistogram();
        var gameWithoutBotMs = new DurationHistogram();
        var plainMs = new DurationHistogram();
        DurationHistogram updateMs = new(), drawMs = new(), swapMs = new(), plainDrawMs = new(), plainSwapMs = new();
        var recording = new QuadRecording();
        long quadSum = 0, frameStart = 0, drawCalls = 0, hiddenSum = 0;
        int most = 0, measured = 0;
        run.CountSky = false;
        run.BeforeStep = () => frameStart = Stopwatch.GetTimestamp();
        run.AfterStep = isMeasured =>
        {
            recording.Clear();
            QuadBatch.Recording = isMeasured ? recording : null;
            long drawStart = Stopwatch.GetTimestamp();
            int callsBefore = QuadBatch.DrawCalls;
            BeginDrawing();
            drawer.Draw(world, window.Letterbox);
            int calls = QuadBatch.DrawCalls - callsBefore;
            long swapStart = Stopwatch.GetTimestamp();
            EndDrawing();
            QuadBatch.Recording = null;
            if (!isMeasured) return;
            double frame = Ms(frameStart);
            gameMs.Add(frame);
            gameWithoutBotMs.Add(frame - session.Bot.LastThinkMs);
            updateMs.Add(Between(frameStart, drawStart));
            drawMs.Add(Between(drawStart, swapStart));
            swapMs.Add(Ms(swapStart));
            measured++;
            drawCalls += calls;
            hiddenSum += drawer.HiddenRenderers;
            quadSum += recording.Sprites.Count;
            most = Math.Max(most, recording.Sprites.Count);
            long plainStart = Stopwatch.GetTimestamp();
            long plainSwap = DrawPlain(recording.Sprites);
            plainMs.Add(Ms(plainStart));
            plainDrawMs.Add(Between(plainStart, plainSwap));
            plainSwapMs.Add(Ms(plainSwap));
        };
        run.Run(frames);
        run.AfterStep = null;
        run.BeforeStep = null;
        return new Figures(gameMs, gameWithoutBotMs, plainMs, most, measured == 0 ? 0 : (double)quadSum / measured, renderer,
            updateMs, drawMs, swapMs, plainDrawMs, plainSwapMs, measured == 0 ? 0 : (double)drawCalls / measured,
            measured == 0 ? 0 : (double)hiddenSum / measured);
    }

    static double Ms(long since) => Between(since, Stopwatch.GetTimestamp());
    static double Between(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    /// <summary>A plain raylib frame: clear, then one sprite call per recorded quad, premultiplied. Returns when the swap began.</summary>
    static long DrawPlain(List<QuadRecording.Sprite> sprites)
    {
        DrawPlainQuads(sprites);
        long swap = Stopwatch.GetTimestamp();
        EndDrawing();
        return swap;
    }

    /// <summary>A plain raylib frame up to its swap: clear, then one sprite call per quad, premultiplied.</summary>
    internal static void DrawPlainQuads(IReadOnlyList<QuadRecording.Sprite> sprites)
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        BeginBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            DrawTexturePro(s.texture, s.source, new Raylib_cs.Rectangle(s.centre.X, s.centre.Y, s.size.X, s.size.Y), s.size * 0.5f, s.degrees, s.color);
        }
        EndBlendMode();
    }
}
