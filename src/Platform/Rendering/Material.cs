using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// Drawing parameters of one renderer: a tint, the main texture's offset and scale (scrolling
/// textures) and named float parameters (effects such as "_StartSeed"). Each renderer owns its
/// material; copying a renderer copies it.
/// </summary>
public sealed class Material
{
    /// <summary>Effect name the backend may recognise (empty: plain sprite drawing).</summary>
    public string name = "";
    /// <summary>Tint multiplied into the renderer's own colour.</summary>
    public Color color = Color.white;
    /// <summary>Offset of the main texture in texture units (wraps at 1).</summary>
    public Vector2 mainTextureOffset;
    /// <summary>Scale of the main texture (repeats).</summary>
    public Vector2 mainTextureScale = Vector2.One;
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    /// <summary>Creates a plain material.</summary>
    public Material() { }

    /// <summary>Creates a material for a named effect.</summary>
    public Material(string name) { this.name = name ?? ""; }

    /// <summary>Sets a named float parameter.</summary>
    public void SetFloat(string property, float value) => floats[property] = value;
    /// <summary>A named float parameter (0 when never set).</summary>
    public float GetFloat(string property) => floats.TryGetValue(property, out float v) ? v : 0f;
    /// <summary>True when the float parameter has been set.</summary>
    public bool HasFloat(string property) => floats.ContainsKey(property);

    /// <summary>Sets a texture's offset; "_MainTex" (or null) is the main texture.</summary>
    public void SetTextureOffset(string property, Vector2 offset)
    {
        if (IsMain(property)) mainTextureOffset = offset;
    }
    /// <summary>A texture's offset; "_MainTex" (or null) is the main texture.</summary>
    public Vector2 GetTextureOffset(string property) => IsMain(property) ? mainTextureOffset : Vector2.Zero;
    /// <summary>Sets a texture's scale; "_MainTex" (or null) is the main texture.</summary>
    public void SetTextureScale(string property, Vector2 scale)
    {
        if (IsMain(property)) mainTextureScale = scale;
    }

    static bool IsMain(string property) => property == null || property == "_MainTex";

    /// <summary>Takes another material's values (a plain material's when null), keeping this instance.</summary>
    public void CopyFrom(Material other)
    {
        name = other?.name ?? "";
        color = other?.color ?? Color.white;
        mainTextureOffset = other?.mainTextureOffset ?? Vector2.Zero;
        mainTextureScale = other?.mainTextureScale ?? Vector2.One;
        floats.Clear();
        if (other != null) foreach (var kv in other.floats) floats[kv.Key] = kv.Value;
    }

    /// <summary>An independent copy.</summary>
    public Material Clone()
    {
        var m = new Material(name) { color = color, mainTextureOffset = mainTextureOffset, mainTextureScale = mainTextureScale };
        foreach (var kv in floats) m.floats[kv.Key] = kv.Value;
        return m;
    }
}
