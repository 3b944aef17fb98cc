namespace PandaSky.Platform;

/// <summary>
/// Templates by resource path ("Bullets/BulletPool3"). A template is built once, on first use,
/// and never runs; copies are made with <see cref="EngineObject.Instantiate(SceneObject)"/>.
/// Writing a field of a template's component changes every later copy.
/// </summary>
public sealed class TemplateRegistry
{
    readonly World world;
    readonly Dictionary<string, Func<SceneObject>> builders = new(StringComparer.Ordinal);
    readonly Dictionary<string, SceneObject> built = new(StringComparer.Ordinal);
    readonly HashSet<string> missingLogged = new(StringComparer.Ordinal);

    internal TemplateRegistry(World world) { this.world = world; }

    /// <summary>Registers the builder of a template (replacing an earlier one of the same path).</summary>
    public void Register(string path, Func<SceneObject> build)
    {
        builders[path] = build;
        built.Remove(path);
    }

    /// <summary>True when a template exists at the path.</summary>
    public bool Has(string path) => path != null && builders.ContainsKey(path);

    /// <summary>The templates built so far.</summary>
    internal IEnumerable<SceneObject> Built => built.Values;

    /// <summary>Registered paths.</summary>
    public IEnumerable<string> Paths => builders.Keys;

    /// <summary>The template at a path, built on first use; null (with a log line) when there is none.</summary>
    public SceneObject Load(string path)
    {
        if (path != null && built.TryGetValue(path, out var t)) return t;
        if (path == null || !builders.TryGetValue(path, out var build))
        {
            if (missingLogged.Add(path ?? "<null>")) world.Log.Warn($"no template at '{path}'");
            return null;
        }
        world.BeginBuild();
        SceneObject root;
        try { root = build(); }
        finally { world.EndTemplateBuild(); }
        built[path] = root;
        return root;
    }
}

/// <summary>Static view of the template registry, for game code.</summary>
public static class Resources
{
    /// <summary>The template at a path, or null when there is none.</summary>
    public static SceneObject Load(string path) => World.Current.Templates.Load(path);
}
