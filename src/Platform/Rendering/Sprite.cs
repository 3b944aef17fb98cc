using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// A picture in the atlas, by name, with its size in world units and its pivot. One instance per
/// name (<see cref="Get"/>); sizes come from the <see cref="SpriteCatalog"/>. A name the catalog
/// does not know gives a 1×1 sprite flagged <see cref="isMissing"/> (the backend draws a magenta
/// placeholder for it).
/// </summary>
public sealed class Sprite
{
    /// <summary>Name in the atlas (the art file's name without extension).</summary>
    public readonly string name;
    /// <summary>Size in world units (on-screen pixels / 30 at 540×960).</summary>
    public Vector2 size { get; internal set; }
    /// <summary>Pivot as a fraction of the size from the bottom-left corner ((0.5, 0.5) is the centre).</summary>
    public Vector2 pivot { get; internal set; }
    /// <summary>True when the catalog had no entry for the name when it was asked for.</summary>
    public bool isMissing { get; internal set; }

    internal Sprite(string name, Vector2 size, Vector2 pivot, bool missing)
    {
        this.name = name; this.size = size; this.pivot = pivot; isMissing = missing;
    }

    /// <summary>Width over height (1 for an empty size).</summary>
    public float aspect => size.Y > 0 ? size.X / size.Y : 1f;

    /// <summary>The sprite of this name (the same instance every time); null for a null or empty name.</summary>
    public static Sprite Get(string name) => SpriteCatalog.Get(name);

    /// <inheritdoc/>
    public override string ToString() => isMissing ? $"{name} (missing)" : name;
}
