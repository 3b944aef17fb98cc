using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The objects that connect the game to the services and live for the whole run: the language
/// loader, the reminders, the push service's and the analytics service's start-ups. Made once, by the
/// first scene that needs them.
/// </summary>
public static class AppServices
{
    /// <summary>Makes the service objects unless they already live.</summary>
    public static void EnsureExists()
    {
        var world = World.Current;
        if (world.FindObjectOfType<NotificationManager>(includeInactive: true) != null) return;
        // The language first: the scene that asks is about to build its texts.
        LanguageManager.LoadChosen();
        world.BeginBuild();
        Survivor("LanguageManager").AddComponent<LanguageManager>();
        Survivor("NotificationManager").AddComponent<NotificationManager>();
        Survivor("Onesignal").AddComponent<Onesignal>();
        Survivor("firebaseInit").AddComponent<firebaseInit>();
        world.EndBuild();
    }

    static SceneObject Survivor(string name)
    {
        var o = new SceneObject(name);
        EngineObject.DontDestroyOnLoad(o);
        return o;
    }
}
