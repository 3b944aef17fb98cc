namespace PandaSky.Platform;

/// <summary>Which pairs of layers produce contacts (symmetric; every pair collides until told otherwise).</summary>
public sealed class LayerCollisionMatrix
{
    readonly uint[] rows = new uint[Layers.Count];

    /// <summary>A matrix in which every layer collides with every layer.</summary>
    public LayerCollisionMatrix() => Reset();

    /// <summary>Makes every pair collide again.</summary>
    public void Reset() { for (int i = 0; i < rows.Length; i++) rows[i] = uint.MaxValue; }

    /// <summary>Sets whether layers a and b collide (both orders).</summary>
    public void Set(int a, int b, bool collide)
    {
        Check(a); Check(b);
        if (collide) { rows[a] |= 1u << b; rows[b] |= 1u << a; }
        else { rows[a] &= ~(1u << b); rows[b] &= ~(1u << a); }
    }

    /// <summary>True when layers a and b collide.</summary>
    public bool Collides(int a, int b) => (uint)a < Layers.Count && (uint)b < Layers.Count && (rows[a] & (1u << b)) != 0;

    /// <summary>The layers that collide with a layer, as a mask.</summary>
    public int MaskOf(int layer) => (uint)layer < Layers.Count ? (int)rows[layer] : 0;

    static void Check(int layer)
    {
        if ((uint)layer >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers run from 0 to 31");
    }
}
