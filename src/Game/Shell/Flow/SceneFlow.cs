using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The scenes of the way from launch to the menus and where each leads. A scene this build does not
/// have yet is replaced by the next one on the way (the tutorial by the main scene, the main scene by
/// the first stage), with a log line, so the way always ends somewhere a player can go on.
/// </summary>
public static class SceneFlow
{
    /// <summary>The first scene (build index 0).</summary>
    public const string Splash = "SplashScene";
    /// <summary>The tutorial level, shown until it is completed.</summary>
    public const string Tutorial = "TutorialLevel";
    /// <summary>The intro comic after the tutorial.</summary>
    public const string Comic = "ComicScene";
    /// <summary>The main menu and hangar.</summary>
    public const string Main = "MainScene";
    /// <summary>Build index of the splash.</summary>
    public const int SplashIndex = 0;
    /// <summary>Build index of the first stage (the stand-in for a missing main scene).</summary>
    public const int FirstStageIndex = 1;

    /// <summary>The scene that stands for <paramref name="name"/> in this build (the name itself when it exists); logs a stand-in.</summary>
    public static string Resolve(string name)
    {
        string to = StandIn(name);
        if (to != name) World.Current.Log.Info($"scene flow: there is no {name} in this build; going to {to ?? "nowhere"}");
        return to;
    }

    /// <summary>The scene that stands for <paramref name="name"/> in this build, as <see cref="Resolve"/> finds it, without a word.</summary>
    public static string StandIn(string name)
    {
        var scenes = World.Current.Scenes;
        if (scenes.Has(name)) return name;
        return name == Tutorial ? StandIn(Main) : scenes.NameOf(FirstStageIndex);
    }

    /// <summary>Loads the main scene (or what stands for it).</summary>
    public static void LoadMainScene()
    {
        var name = Resolve(Main);
        if (name != null) SceneManager.LoadScene(name);
    }
}
