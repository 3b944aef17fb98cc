namespace PandaSky.Platform;

/// <summary>
/// Scenes by name and build index, each built by a function. A load asked for during a frame
/// happens at the end of that frame: every object not marked to survive is destroyed, the
/// builder lays out the new scene, and its objects wake (they start on the next frame).
/// </summary>
public sealed class SceneRegistry
{
    readonly World world;
    readonly Dictionary<string, (int index, Action build)> byName = new(StringComparer.Ordinal);
    readonly Dictionary<int, string> byIndex = new();
    string pendingName;

    internal SceneRegistry(World world) { this.world = world; }

    /// <summary>Name of the loaded scene ("" before the first load).</summary>
    public string CurrentName { get; private set; } = "";
    /// <summary>Build index of the loaded scene (-1 before the first load or for scenes without one).</summary>
    public int CurrentIndex { get; private set; } = -1;
    /// <summary>Every scene name visited, in order.</summary>
    public readonly List<string> Visited = new();
    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<string> Loaded;
    /// <summary>The art groups each scene shows.</summary>
    public readonly SceneArt Art = new();

    /// <summary>Declares the art groups a scene shows besides the shared ones (one line next to its registration).</summary>
    public void ShowsArt(string scene, params string[] groups) => Art.Declare(scene, groups);
    /// <summary>Declares the only art groups a scene shows: not even the shared ones (see <see cref="SceneArt.DeclareAlone"/>).</summary>
    public void ShowsOnlyArt(string scene, params string[] groups) => Art.DeclareAlone(scene, groups);

    /// <summary>Adds an art group to the scene being built or shown (a builder that learns what it shows while building).</summary>
    public void ShowArt(string group) => Art.Add(group);

    /// <summary>Registers a scene. A negative index means the scene has no build index.</summary>
    public void Add(string name, int buildIndex, Action build)
    {
        byName[name] = (buildIndex, build);
        if (buildIndex >= 0) byIndex[buildIndex] = name;
    }

    /// <summary>True when a scene of this name is registered.</summary>
    public bool Has(string name) => name != null && byName.ContainsKey(name);
    /// <summary>True when a scene has this build index.</summary>
    public bool Has(int index) => byIndex.ContainsKey(index);
    /// <summary>The scene name at a build index, or null.</summary>
    public string NameOf(int index) => byIndex.TryGetValue(index, out var n) ? n : null;
    /// <summary>The build index of a scene (-1 when it has none or is not registered).</summary>
    public int IndexOf(string name) => name != null && byName.TryGetValue(name, out var e) && e.index >= 0 ? e.index : -1;
    /// <summary>Registered scene names.</summary>
    public IEnumerable<string> Names => byName.Keys;
    /// <summary>The scene a load was asked for this frame, or null.</summary>
    public string Pending => pendingName;

    /// <summary>Asks for a scene by name; it loads at the end of the frame. Unknown names are logged and ignored.</summary>
    public void Load(string name)
    {
        if (!Has(name)) { world.Log.Error($"scene '{name}' is not registered"); return; }
        pendingName = name;
        if (!world.IsInFrame) RunPendingLoad();
    }

    /// <summary>Asks for a scene by build index.</summary>
    public void Load(int index)
    {
        var n = NameOf(index);
        if (n == null) { world.Log.Error($"no scene has build index {index}"); return; }
        Load(n);
    }

    /// <summary>Loads the scene asked for, if one was; true when one was loaded.</summary>
    internal bool RunPendingLoad()
    {
        if (pendingName == null) return false;
        var name = pendingName;
        pendingName = null;
        var (index, build) = byName[name];
        world.UnloadScene();
        CurrentName = name;
        CurrentIndex = index;
        Visited.Add(name);
        Art.Reset(name);
        world.Log.Info($"scene {name} loading");
        world.BeginBuild();
        try { build(); }
        catch (Exception ex) { world.ReportException(ex, $"building scene {name}"); }
        finally { world.EndBuild(); }
        Loaded?.Invoke(name);
        return true;
    }
}

/// <summary>Static view of the scene registry, for game code.</summary>
public static class SceneManager
{
    /// <summary>Loads a scene by name at the end of the frame.</summary>
    public static void LoadScene(string name) => World.Current.Scenes.Load(name);
    /// <summary>Loads a scene by build index at the end of the frame.</summary>
    public static void LoadScene(int index) => World.Current.Scenes.Load(index);
    /// <summary>The loaded scene's name.</summary>
    public static string CurrentSceneName => World.Current.Scenes.CurrentName;
    /// <summary>The loaded scene's build index.</summary>
    public static int CurrentSceneIndex => World.Current.Scenes.CurrentIndex;
    /// <summary>Adds an art group to the scene being built (see <see cref="SceneArt"/>).</summary>
    public static void ShowArt(string group) => World.Current.Scenes.ShowArt(group);
}
