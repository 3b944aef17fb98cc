using PandaSky.Platform.Raylib;
using static Raylib_cs.Raylib;

namespace PandaSky.Bench;

/// <summary>
/// The check that drawing only what shows changes nothing on screen: at every 50th frame of a
/// scenario the same moment is drawn twice, once as given (every quad, the camera's colour as a
/// full-picture fill over black) and once as the game draws it (hidden sprites left out, the
/// camera's colour as the clear), and the two pictures are compared pixel by pixel.
/// </summary>
public static class PictureCheck
{
    public sealed record Figures(int framesCompared, long pixelsOff, int worstChannel, double hiddenPerFrame);

    public static Figures Run(BenchRun run, int frames)
    {
        var world = run.Session.World;
        using var window = DesktopWindow.Open("Panda Sky Patrol picture check", world.Input.screenWidth, world.Input.screenHeight, 0, 0, false);
        SetTargetFPS(0);
        using var art = new SceneAtlas(ArtSources.Read(run.Session.ArtDir, null), Path.Combine(run.Session.DataDir, "cache"), null);
        art.Update(world.Scenes.Art);
        using var fonts = FontSet.Open(FontLocator.Find(), null);
        var drawer = new FrameDrawer(art.Texture, fonts);
        int compared = 0, worst = 0, frame = 0;
        long off = 0, hidden = 0;
        run.CountSky = false;
        run.AfterStep = isMeasured =>
        {
            art.Update(world.Scenes.Art);
            if (!isMeasured || ++frame % 50 != 0) return;
            var given = Draw(drawer, world, window, false);
            var shown = Draw(drawer, world, window, true);
            hidden += drawer.HiddenRenderers;
            compared++;
            for (int i = 0; i < given.Length; i++)
            {
                int d = Math.Abs(given[i] - shown[i]);
                if (d > worst) worst = d;
                if (d > 1 && (i & 3) != 3) off++;
            }
        };
        run.Run(frames);
        run.AfterStep = null;
        return new Figures(compared, off, worst, compared == 0 ? 0 : (double)hidden / compared);
    }

    static unsafe byte[] Draw(FrameDrawer drawer, PandaSky.Platform.World world, DesktopWindow window, bool onlyWhatShows)
    {
        drawer.DrawOnlyWhatShows = onlyWhatShows;
        BeginDrawing();
        drawer.Draw(world, window.Letterbox);
        QuadBatch.Flush();
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        var bytes = new byte[image.Width * image.Height * 4];
        new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
        UnloadImage(image);
        EndDrawing();
        drawer.DrawOnlyWhatShows = true;
        return bytes;
    }
}
