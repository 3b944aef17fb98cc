namespace PandaSky.Game.Content;

/// <summary>
/// The names of every scene the content registers, known without registering it: the command line's
/// `--scene` is checked against them before the window opens (the content is made on a worker while
/// the window opens). A test keeps the list in step with the registrations.
/// </summary>
public static class SceneNames
{
    static readonly string[] all = Make();

    /// <summary>Every scene name, sorted (ordinal).</summary>
    public static IReadOnlyList<string> All => all;

    /// <summary>True when the content registers a scene of this name.</summary>
    public static bool Has(string name) => name != null && Array.BinarySearch(all, name, StringComparer.Ordinal) >= 0;

    static string[] Make()
    {
        var names = new List<string> { SceneFlow.Splash, SceneFlow.Tutorial, SceneFlow.Comic, SceneFlow.Main, GalleryScene.Name };
        foreach (var l in Landscape.All) names.Add(l.scene);
        Family(names, PopUpPreviewScenes.Prefix, PopUpPreviewScenes.Modes);
        Family(names, PlanePreviewScenes.Prefix, PlanePreviewScenes.Modes);
        Family(names, BossWeaponPreviewScenes.Prefix, BossWeaponPreviewScenes.Modes);
        Family(names, BossPreviewScenes.Prefix, BossPreviewScenes.Modes);
        Family(names, BossThirdWavePreviewScenes.Prefix, new[] { "" });
        Family(names, BossDialogPreviewScenes.Prefix, new[] { "" });
        Family(names, MenuPreviewScenes.Prefix, MenuPreviewScenes.Modes);
        Family(names, TutorialBossPreviewScenes.Prefix, TutorialBossPreviewScenes.Modes);
        var sorted = names.Distinct(StringComparer.Ordinal).ToArray();
        Array.Sort(sorted, StringComparer.Ordinal);
        return sorted;
    }

    static void Family(List<string> names, string prefix, string[] modes)
    {
        foreach (var m in modes) names.Add(prefix + m);
    }
}
