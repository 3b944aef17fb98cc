namespace PandaSky.Platform;

/// <summary>
/// The 32 named collision layers shared by every world. The game's layers are defined here;
/// more can be registered by name (<see cref="Register"/>). Which layers meet is decided per world
/// by its collision matrix (<see cref="PhysicsWorld2D.SetLayerCollision"/>).
/// </summary>
public static class Layers
{
    /// <summary>Number of layers.</summary>
    public const int Count = 32;

    /// <summary>Objects nobody placed on a layer.</summary>
    public const int Default = 0;
    /// <summary>The player's plane.</summary>
    public const int Player = 1;
    /// <summary>Projectiles and weapons of the player.</summary>
    public const int PlayerBullet = 2;
    /// <summary>Foes that can be hit.</summary>
    public const int Enemy = 3;
    /// <summary>Projectiles and hazards of the foes.</summary>
    public const int EnemyBullet = 4;
    /// <summary>Stars and power-ups.</summary>
    public const int Collectable = 5;
    /// <summary>The sensor that switches things on as they scroll into play.</summary>
    public const int SpawnSensor = 6;
    /// <summary>Triggers that open enemy waves.</summary>
    public const int WaveTrigger = 7;
    /// <summary>The sensor that removes things that scrolled out of play.</summary>
    public const int KillSensor = 8;
    /// <summary>Terrain and ground units.</summary>
    public const int Ground = 9;
    /// <summary>Interface elements.</summary>
    public const int UI = 10;
    /// <summary>Enemy aircraft that ram the player.</summary>
    public const int EnemyPlane = 11;

    static readonly string[] names = new string[Count];
    static readonly object gate = new();

    static Layers()
    {
        names[Default] = "Default";
        names[Player] = "Player";
        names[PlayerBullet] = "PlayerBullet";
        names[Enemy] = "Enemy";
        names[EnemyBullet] = "EnemyBullet";
        names[Collectable] = "Collectable";
        names[SpawnSensor] = "SpawnSensor";
        names[WaveTrigger] = "WaveTrigger";
        names[KillSensor] = "KillSensor";
        names[Ground] = "Ground";
        names[UI] = "UI";
        names[EnemyPlane] = "EnemyPlane";
    }

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The name of a layer, or "" when the layer has none (or lies outside 0–31).</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] ?? "" : "";

    /// <summary>
    /// Gives a name to the first free layer and returns it; a name already defined returns its layer.
    /// Throws when all 32 layers are named.
    /// </summary>
    public static int Register(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a layer needs a name", nameof(name));
        lock (gate)
        {
            int known = NameToLayer(name);
            if (known >= 0) return known;
            for (int i = 0; i < Count; i++)
                if (names[i] == null) { names[i] = name; return i; }
        }
        throw new InvalidOperationException($"no free layer left for '{name}'");
    }

    /// <summary>The bit of one layer in a layer mask.</summary>
    public static int Mask(int layer) => layer is >= 0 and < Count ? 1 << layer : 0;

    /// <summary>A layer mask holding the named layers (unknown names add nothing).</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames) mask |= Mask(NameToLayer(n));
        return mask;
    }
}
