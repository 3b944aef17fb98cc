using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests;

/// <summary>
/// The art a scene declares ahead is what the splash (and the window before a scene's first frame)
/// reads or rasterizes early; a group that only the scene's build adds is made at the load, in the
/// player's way. So every scene declares every group its build adds and every sprite it is built with.
/// </summary>
public class SceneArtAheadTests
{
    static readonly string ArtDir = Path.Combine(AppContext.BaseDirectory, "Art");

    // Sprite name -> its art group (the folder under the art directory).
    static Dictionary<string, string> GroupsOfSprites()
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(ArtDir, "*.svg", SearchOption.AllDirectories))
        {
            var folder = Path.GetDirectoryName(Path.GetRelativePath(ArtDir, file)) ?? "";
            map[Path.GetFileNameWithoutExtension(file)] = folder.Replace(Path.DirectorySeparatorChar, '/');
        }
        return map;
    }

    static bool Covers(IReadOnlyList<string> declared, string group)
    {
        foreach (var d in declared)
            if (d == SceneArt.All || d == group || group.StartsWith(d + "/", StringComparison.Ordinal)) return true;
        return false;
    }

    static World NewWorld()
    {
        var w = GameWorld.New();
        SpriteCatalog.LoadSvgDirectory(ArtDir, w.Log);
        GameContent.RegisterAll(w);
        return w;
    }

    [Fact]
    public void Every_scene_declares_ahead_the_groups_its_build_adds_and_those_of_every_sprite_it_is_built_with()
    {
        var groupOf = GroupsOfSprites();
        Assert.NotEmpty(groupOf);
        var names = new List<string>(NewWorld().Scenes.Names);
        names.Sort(StringComparer.Ordinal);
        var faults = new List<string>();
        foreach (var scene in names)
        {
            var w = NewWorld();
            bool seen = false;
            // Looked at as the scene has loaded (the splash moves on by itself).
            w.Scenes.Loaded += loaded =>
            {
                if (loaded != scene || seen) return;
                seen = true;
                var ahead = w.Scenes.Art.Of(scene);
                foreach (var g in w.Scenes.Art.Current)
                    if (!Covers(ahead, g)) faults.Add($"{scene}: its build adds group '{g}'");
                var sprites = new SortedSet<string>(StringComparer.Ordinal);
                foreach (var r in w.FindObjectsOfType<SpriteRenderer>(true)) if (r.sprite != null) sprites.Add(r.sprite.name);
                foreach (var im in w.FindObjectsOfType<Image>(true)) if (im.sprite != null) sprites.Add(im.sprite.name);
                foreach (var s in sprites)
                    if (groupOf.TryGetValue(s, out var g) && !Covers(ahead, g)) faults.Add($"{scene}: sprite '{s}' of group '{g}'");
            };
            w.Scenes.Load(scene);
            for (int i = 0; i < 3 && !seen; i++) w.Step();
            Assert.True(seen, $"{scene} did not load");
        }
        Assert.True(faults.Count == 0, "art not declared ahead:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_scene_names_known_before_the_content_registers_are_those_it_registers()
    {
        var registered = new List<string>(NewWorld().Scenes.Names);
        registered.Sort(StringComparer.Ordinal);
        Assert.Equal(registered, SceneNames.All);
        Assert.True(SceneNames.Has(SceneFlow.Tutorial));
        foreach (var wrong in new[] { null, "", "tutoriallevel", "Stage", "NoSuchScene" }) Assert.False(SceneNames.Has(wrong), wrong);
    }
}
