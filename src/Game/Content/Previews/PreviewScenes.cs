using PandaSky.Platform;
using PandaSky.Game.Content;

namespace PandaSky.Game.Content;

/// <summary>
/// Registers preview scenes: for each mode, a scene named prefix + mode that is the first stage
/// with one more object, named after the component <typeparamref name="T"/> it carries, which puts
/// the scene into that mode.
/// </summary>
static class PreviewScenes
{
    public static void Register<T>(World w, string prefix, string[] modes, Action<T, string> setMode) where T : Behaviour, new()
    {
        foreach (var m in modes)
        {
            var mode = m;
            w.Scenes.Add(prefix + mode, -1, () =>
            {
                StageScenes.Build(w, Landscape.All[0]);
                setMode(new SceneObject(typeof(T).Name).AddComponent<T>(), mode);
            });
            w.Scenes.ShowsArt(prefix + mode, StageScenes.ArtAhead(Landscape.All[0]));
        }
    }

    /// <summary>Play begins as after a tap on the start circle: the pop-ups resume, the circle goes, the plane starts.</summary>
    public static void BeginPlay() => BeginPlay<MainPlay>();

    /// <summary>The same in a scene of a mode's classes.</summary>
    public static void BeginPlay<TMode>() where TMode : PlayMode
    {
        var popups = PopUpHandlerCore<TMode>.Instance;
        if (popups != null) popups.StartCoroutine(popups.Resume());
        SceneObject.Find("StartCircleHolder")?.SetActive(false);
        PlaneManagerCore<TMode>.Instance.StartPlaying();
    }
}
