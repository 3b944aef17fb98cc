namespace PandaSky.Platform;

/// <summary>
/// Which art groups each scene shows. An art group is a folder of the art (its path with '/',
/// such as "foes" or "terrain/woods"); naming a group takes in every folder below it too, and
/// <see cref="All"/> takes every group. Every scene shows the <see cref="Shared"/> groups; a scene
/// adds its own with a declaration next to its registration, and a builder that only knows while
/// building (which landscape, which boss) adds them from inside the build. The window's atlas keeps
/// the pages of <see cref="Current"/> and releases the rest when a scene loads.
/// </summary>
public sealed class SceneArt
{
    /// <summary>The group name that stands for every group (the gallery).</summary>
    public const string All = "*";

    readonly Dictionary<string, List<string>> declared = new(StringComparer.Ordinal);
    readonly HashSet<string> alone = new(StringComparer.Ordinal);
    readonly List<string> current = new();
    string[] shared = Array.Empty<string>();
    bool currentAlone;

    /// <summary>Groups every scene shows (the art of play and its interface).</summary>
    public IReadOnlyList<string> Shared => shared;

    /// <summary>The shared groups the loaded scene shows (none for a scene declared with <see cref="DeclareAlone"/>).</summary>
    public IReadOnlyList<string> CurrentShared => currentAlone ? Array.Empty<string>() : shared;

    /// <summary>The groups of the loaded scene: the shared ones, its declared ones, those added while it was built.</summary>
    public IReadOnlyList<string> Current => current;

    /// <summary>Grows whenever <see cref="Current"/> changes (the window compares it each frame).</summary>
    public int Version { get; private set; }

    /// <summary>Sets the groups every scene shows.</summary>
    public void SetShared(params string[] groups)
    {
        shared = Clean(groups).ToArray();
        Reset(null);
    }

    /// <summary>Declares groups a scene shows besides the shared ones (adds to what it declared before).</summary>
    public void Declare(string scene, params string[] groups)
    {
        if (!declared.TryGetValue(scene, out var list)) declared[scene] = list = new List<string>();
        foreach (var g in Clean(groups)) if (!list.Contains(g)) list.Add(g);
    }

    /// <summary>
    /// Declares a scene that shows only its own groups, not the shared ones (the splash: its first
    /// frame waits for nothing else).
    /// </summary>
    public void DeclareAlone(string scene, params string[] groups)
    {
        alone.Add(scene);
        Declare(scene, groups);
    }

    /// <summary>The shared groups a scene shows (none for a scene declared alone).</summary>
    public IReadOnlyList<string> SharedOf(string scene) => scene != null && alone.Contains(scene) ? Array.Empty<string>() : shared;

    /// <summary>The shared and declared groups of a scene (those added while building are not known before it is built).</summary>
    public List<string> Of(string scene)
    {
        var list = new List<string>(SharedOf(scene));
        if (scene != null && declared.TryGetValue(scene, out var own))
            foreach (var g in own) if (!list.Contains(g)) list.Add(g);
        return list;
    }

    /// <summary>Adds a group to the loaded scene (call while building it, so its first frame has it).</summary>
    public void Add(string group)
    {
        foreach (var g in Clean(new[] { group }))
        {
            if (current.Contains(g)) continue;
            current.Add(g);
            Version++;
        }
    }

    /// <summary>A scene begins loading: its groups become the shared and declared ones.</summary>
    internal void Reset(string scene)
    {
        currentAlone = scene != null && alone.Contains(scene);
        current.Clear();
        current.AddRange(Of(scene));
        Version++;
    }

    // Group names as folder paths: '/' between folders, no leading or trailing '/', no empty names.
    static IEnumerable<string> Clean(string[] groups)
    {
        if (groups == null) yield break;
        foreach (var g in groups)
        {
            var n = g?.Replace('\\', '/').Trim().Trim('/');
            if (!string.IsNullOrEmpty(n)) yield return n;
        }
    }
}
