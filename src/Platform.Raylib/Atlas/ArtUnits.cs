namespace PandaSky.Platform.Raylib;

/// <summary>A set of sprites packed, cached and loaded together: the shared groups as one, or one art folder.</summary>
public sealed record ArtUnit(string Name, IReadOnlyList<SpriteSource> Sources);

/// <summary>
/// Turns a scene's art groups into the units the atlas loads: the shared groups packed together
/// (the sprites of play then share pages and a frame rarely switches textures), then one unit per
/// art folder that the scene's other groups take in. A group takes in its folder and every folder
/// below it ("*" takes all); a folder goes to the first group that takes it in.
/// </summary>
public static class ArtUnits
{
    /// <summary>Name of the unit of the shared groups.</summary>
    public const string SharedName = "shared";

    /// <summary>True when a group takes in the art folder.</summary>
    public static bool TakesIn(string group, string folder)
        => group == SceneArt.All || folder == group || (folder.Length > group.Length && folder.StartsWith(group, StringComparison.Ordinal) && folder[group.Length] == '/');

    /// <summary>The units of a scene showing <paramref name="groups"/>, with <paramref name="shared"/> as one.</summary>
    public static List<ArtUnit> Of(IReadOnlyList<string> shared, IReadOnlyList<string> groups, IReadOnlyList<SpriteSource> all)
    {
        var sharedSources = new List<SpriteSource>();
        var byFolder = new SortedDictionary<string, List<SpriteSource>>(StringComparer.Ordinal);
        foreach (var s in all)
        {
            if (Any(shared, s.Group)) { sharedSources.Add(s); continue; }
            if (!Any(groups, s.Group)) continue;
            if (!byFolder.TryGetValue(s.Group, out var list)) byFolder[s.Group] = list = new List<SpriteSource>();
            list.Add(s);
        }
        var units = new List<ArtUnit>();
        if (sharedSources.Count > 0) units.Add(new ArtUnit(SharedName, sharedSources));
        foreach (var (folder, list) in byFolder) units.Add(new ArtUnit(folder.Length == 0 ? "root" : folder, list));
        return units;
    }

    static bool Any(IReadOnlyList<string> groups, string folder)
    {
        for (int i = 0; i < groups.Count; i++) if (TakesIn(groups[i], folder)) return true;
        return false;
    }
}
