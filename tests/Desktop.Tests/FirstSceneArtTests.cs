using PandaSky.Game;

namespace PandaSky.Desktop.Tests;

public class FirstSceneArtTests
{
    [Fact]
    public void The_splash_s_own_art_loads_at_once_and_the_next_scene_s_only_once_the_first_frame_is_shown()
    {
        string dir = TempDir.Make();
        var options = CommandLine.Parse(new[] { "--mute", "--autoplay", "--seed", "4" }, out _);
        var session = new GameSession(options, Path.Combine(dir, "data"));
        var scenes = session.World.Scenes.Art;
        var begun = FirstSceneArt.Begin(session, options, SceneFlow.Splash);
        try
        {
            Assert.True(WaitFor(() => begun.Atlas.IsLoaded(scenes.SharedOf(SceneFlow.Splash), scenes.Of(SceneFlow.Splash))), "the splash's art never loaded");
            // Nothing loads the next scene's art before the window says its first frame is up: the splash waits for it.
            Assert.Contains("sprites", session.Loading.Pending());

            begun.ShowingFirstFrame();
            Assert.True(WaitFor(() => !session.Loading.Pending().Contains("sprites")), "the next scene's art never loaded");
        }
        finally { begun.Atlas.Dispose(); }
    }

    static bool WaitFor(Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!done() && DateTime.UtcNow < until) Thread.Sleep(10);
        return done();
    }
}
