using System.Numerics;

namespace PandaSky.Platform;

/// <summary>Draws a sprite at its object's transform, tinted, optionally mirrored or resized.</summary>
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    /// <summary>The picture (null draws nothing).</summary>
    public Sprite sprite;
    /// <summary>Mirror left-right about the pivot.</summary>
    public bool flipX;
    /// <summary>Mirror top-bottom about the pivot.</summary>
    public bool flipY;
    Color tint = Color.white;
    Vector2? sizeOverride;

    /// <summary>Tint (alpha fades it).</summary>
    public Color color { get => tint; set => tint = value; }

    /// <summary>Size in world units before the transform's scale: the override when set, else the sprite's size.</summary>
    public Vector2 size
    {
        get => sizeOverride ?? sprite?.size ?? Vector2.Zero;
        set => sizeOverride = value;
    }

    /// <summary>True when <see cref="size"/> was set and no longer follows the sprite.</summary>
    public bool hasSizeOverride => sizeOverride.HasValue;

    /// <summary>Makes <see cref="size"/> follow the sprite again.</summary>
    public void ClearSizeOverride() => sizeOverride = null;

    /// <summary>Sets the sprite by its atlas name.</summary>
    public void SetSprite(string name) => sprite = Sprite.Get(name);

    /// <summary>Lower-left and upper-right corners of the drawn rectangle in local units (pivot at the origin, flips applied).</summary>
    public void LocalRect(out Vector2 min, out Vector2 max)
    {
        var sz = size;
        var pv = sprite?.pivot ?? new Vector2(0.5f, 0.5f);
        float x0 = -pv.X * sz.X, x1 = (1 - pv.X) * sz.X;
        float y0 = -pv.Y * sz.Y, y1 = (1 - pv.Y) * sz.Y;
        if (flipX) (x0, x1) = (-x1, -x0);
        if (flipY) (y0, y1) = (-y1, -y0);
        min = new Vector2(x0, y0);
        max = new Vector2(x1, y1);
    }

    internal override Bounds ComputeBounds() => ComputeBounds(transform.localToWorldMatrix);

    internal override Bounds ComputeBounds(in Matrix4x4 localToWorld)
    {
        LocalRect(out var min, out var max);
        return RectBounds(localToWorld, min, max);
    }
}
