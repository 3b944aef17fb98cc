using PandaSky.Game;
using PandaSky.Platform;
using PandaSky.Platform.Raylib;

namespace PandaSky.Desktop;

/// <summary>
/// The window's art for a session's first scene: the sprite sources and the atlas that loads them,
/// begun (cache files read, or pictures rasterized, on worker threads) as soon as the session is
/// made, so that work runs while the window is still opening. Needs no window.
/// </summary>
public sealed class FirstSceneArt
{
    /// <summary>The sprite sources of the session's art folder.</summary>
    public readonly IReadOnlyList<SpriteSource> Sources;
    /// <summary>The atlas, its first scene's units being loaded (the textures come with the window).</summary>
    public readonly SceneAtlas Atlas;

    // The shared groups and the groups of the scene the splash leads to (null: not the splash).
    readonly IReadOnlyList<string> nextShared, next;

    FirstSceneArt(IReadOnlyList<SpriteSource> sources, SceneAtlas atlas, IReadOnlyList<string> nextShared, IReadOnlyList<string> next)
    {
        Sources = sources;
        Atlas = atlas;
        this.nextShared = nextShared;
        this.next = next;
    }

    /// <summary>Starts loading the art the scene is known to show, at the picture scale the window will ask for.</summary>
    public static FirstSceneArt Begin(GameSession session, LaunchOptions options, string scene)
    {
        var world = session.World;
        var sources = ArtSources.Of(session.ArtDir, session.ArtFiles);
        var art = new SceneAtlas(sources, Path.Combine(session.DataDir, "cache"), world.Log, ExpectedScale(options, world));
        art.Prefetch(world.Scenes.Art.SharedOf(scene), world.Scenes.Art.Of(scene));
        art.PrepareOpen();
        if (scene != SceneFlow.Splash) return new FirstSceneArt(sources, art, null, null);
        // The splash shows its own small group at once; the art of the scene it leads to (and only
        // that: a prefetched page waits in memory until a scene shows it) is read or rasterized
        // while it shows (see ShowingFirstFrame), and the splash waits for it (and the sounds).
        var shared = world.Scenes.Art.Shared;
        var next = world.Scenes.Art.Of(SceneFlow.StandIn(SplashScene.SceneAfter()));
        var begun = new FirstSceneArt(sources, art, shared, next);
        // The splash polls its loading every frame, on the window's thread: the next art starts there once it is due.
        session.Loading.Add("sprites", 0.7f, () => { begun.StartNextIfDue(); return art.IsLoaded(shared, next); });
        return begun;
    }

    Func<bool> due;
    bool nextStarted;

    /// <summary>
    /// Called once the first frame is on screen (on the window's thread): the splash's next scene's
    /// art starts loading now, or, when it is only to be read from the cache, once
    /// <paramref name="after"/> is true (checked as the splash polls its loading). Started with the
    /// splash's own, its rasterizing took the cores the first frame needed; read beside the sounds'
    /// rendering, its pages waited in memory beside the rendering's garbage, and the two made the
    /// window run's peak (reading takes a few hundredths of a second; rasterizing, which takes
    /// longer than the sounds, starts at once).
    /// </summary>
    public void ShowingFirstFrame(Func<bool> after = null)
    {
        due = after == null || next == null || !Atlas.HasCacheFiles(nextShared, next) ? static () => true : after;
        StartNextIfDue();
    }

    void StartNextIfDue()
    {
        if (next == null || nextStarted || due == null || !due()) return;
        nextStarted = true;
        Atlas.Prefetch(nextShared, next);
    }

    // The art's pixels for the window asked for (a full screen's size is not known before it opens: full size).
    static float ExpectedScale(LaunchOptions options, World world)
    {
        if (options.Fullscreen) return 1f;
        int lw = world.Input.screenWidth, lh = world.Input.screenHeight;
        var box = new Letterbox(options.WindowWidth > 0 ? options.WindowWidth : lw, options.WindowHeight > 0 ? options.WindowHeight : lh, lw, lh);
        return ArtSources.ScaleFor(box.Height);
    }
}
