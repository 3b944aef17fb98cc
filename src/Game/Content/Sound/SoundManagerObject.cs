using System.Reflection;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Lays out a sound manager's object: a child per sound, named after it, with an audio source whose
/// clip, volume and looping come from the sound bank, wired to the manager's field of the same name
/// (lower-case initial; <c>BossUniqueBlades</c> keeps its capital).
/// </summary>
static class SoundManagerObject
{
    /// <summary>The main sound manager with every sound of the bank.</summary>
    public static SoundManager Build() => Build<SoundManager>("SoundManager", SoundBank.Main);

    /// <summary>The comic scene's sound manager.</summary>
    public static SoundManager_ComicScene BuildComic() => Build<SoundManager_ComicScene>("SoundManager_ComicScene", SoundBank.Comic);

    static T Build<T>(string name, SoundEntry[] sounds) where T : Behaviour, new()
    {
        var world = World.Current;
        world.BeginBuild();
        var root = new SceneObject(name);
        var manager = root.AddComponent<T>();
        foreach (var entry in sounds)
        {
            var field = typeof(T).GetField(FieldName(entry.Name), BindingFlags.Public | BindingFlags.Instance)
                ?? throw new InvalidOperationException($"{typeof(T).Name} has no audio source for the sound {entry.Name}");
            field.SetValue(manager, AddSource(root, entry));
        }
        world.EndBuild();
        return manager;
    }

    static AudioSource AddSource(SceneObject parent, SoundEntry entry)
    {
        // "… sound": the plain names (BossTime, StageClear…) belong to the scene objects of the same moments.
        var child = new SceneObject(entry.Name + " sound");
        child.transform.SetParent(parent.transform, false);
        var source = child.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = entry.Loop;
        source.volume = entry.Volume;
        source.clip = SoundBank.Clip(entry.Name);
        source.bus = SoundBank.IsMusic(entry.Name) ? AudioBus.Music : AudioBus.Effects;
        return source;
    }

    /// <summary>The manager's field for a sound: the name with a lower-case initial, except BossUniqueBlades.</summary>
    public static string FieldName(string sound) => sound == "BossUniqueBlades" ? sound : char.ToLowerInvariant(sound[0]) + sound[1..];
}
