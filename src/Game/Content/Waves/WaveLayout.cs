using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>One member slot of a wave: who flies, along which path, where on screen, with or without a gun.</summary>
public readonly record struct WaveMember(FoeKind foe, FlightPath path, float dx = 0f, float dy = 0f, bool gun = false, bool mirror = false);

/// <summary>A wave template as data: its members in release order and the time between two releases.</summary>
public sealed class WaveLayout
{
    public readonly List<WaveMember> members = new();
    public float timeBetweenSpawn = 0.35f;
    /// <summary>Optional extra set-up of the root (the fireball row puts its slots in lanes).</summary>
    public Action<SceneObject> root;

    /// <summary>Adds <paramref name="count"/> members on one path, each shifted by a step.</summary>
    public WaveLayout Line(FoeKind foe, FlightPath path, int count, float dx = 0f, float stepX = 0f, float stepY = 0f, bool gun = false, bool mirror = false, float dy = 0f)
    {
        for (int i = 0; i < count; i++) members.Add(new WaveMember(foe, path, dx + stepX * i, dy + stepY * i, gun, mirror));
        return this;
    }

    /// <summary>Sets the time between releases.</summary>
    public WaveLayout Every(float seconds) { timeBetweenSpawn = seconds; return this; }
}
