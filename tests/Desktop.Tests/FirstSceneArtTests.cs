/*
 * Checks when scene art is loaded around the first frame, with a real GameSession and the art
 * started by FirstSceneArt.Begin for the splash. Loading runs alongside the test, so each
 * expectation is polled through WaitFor, and the "sprites" entry in session.Loading.Pending()
 * tells whether the next scene's art is still outstanding. ShowingFirstFrame releases that art,
 * optionally held by a condition. Each test disposes the atlas in a finally block, even after a
 * failed assertion.
 */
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

    [Fact]
    public void Cached_next_art_waits_for_the_condition_it_is_given_and_art_to_rasterize_does_not()
    {
        // Both passes share this directory: the first finds no cache in it and fills it, the
        // second starts from what the first left.
        string data = Path.Combine(TempDir.Make(), "data");
        var options = CommandLine.Parse(new[] { "--mute", "--autoplay", "--seed", "4" }, out _);
        foreach (bool cached in new[] { false, true })
        {
            var session = new GameSession(options, data);
            var begun = FirstSceneArt.Begin(session, options, SceneFlow.Splash);
            try
            {
                bool go = false;
                begun.ShowingFirstFrame(() => go);
                // In the uncached pass go stays false to the end, so the art loading anyway proves
                // the condition does not hold it back.
                if (cached)
                {
                    // Polling the loading (as the splash does each frame) starts nothing while the condition is false.
                    for (int i = 0; i < 20; i++) { Assert.Contains("sprites", session.Loading.Pending()); Thread.Sleep(10); }
                    go = true;
                }
                Assert.True(WaitFor(() => !session.Loading.Pending().Contains("sprites")), $"the next scene's art never loaded (cached: {cached})");
                Assert.True(begun.Atlas.WaitForCache(TimeSpan.FromSeconds(60)));
            }
            finally { begun.Atlas.Dispose(); }
        }
    }

    static bool WaitFor(Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!done() && DateTime.UtcNow < until) Thread.Sleep(10);
        // Asks once more after the deadline, so work finished during the last sleep still counts.
        return done();
    }
}
