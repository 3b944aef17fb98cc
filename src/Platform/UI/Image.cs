using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// A sprite (or a flat colour when there is none) over the element's rectangle. A
/// <see cref="ImageType.Filled"/> image draws only <see cref="fillAmount"/> of itself (bars,
/// timers). <see cref="preserveAspect"/> fits the sprite inside the rectangle without stretching.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>The picture (null: a flat rectangle of the colour).</summary>
    public Sprite sprite;
    /// <summary>How the image covers its rectangle.</summary>
    public ImageType type = ImageType.Simple;
    /// <summary>How a filled image reveals itself.</summary>
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Where the fill starts (see <see cref="FillMethod"/>).</summary>
    public int fillOrigin;
    /// <summary>Radial fills sweep clockwise (on) or counter-clockwise (off).</summary>
    public bool fillClockwise = true;
    /// <summary>Keep the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect;
    float fill = 1f;

    /// <summary>Part drawn when filled, kept within 0..1 (NaN reads as 0).</summary>
    public float fillAmount { get => fill; set => fill = float.IsNaN(value) ? 0f : Mathf.Clamp01(value); }

    /// <summary>Sets the sprite by its atlas name.</summary>
    public void SetSprite(string name) => sprite = Sprite.Get(name);

    /// <summary>Sizes the rectangle to the sprite's art size (art pixels are canvas units).</summary>
    public void SetNativeSize()
    {
        var r = rect;
        if (r != null && sprite != null) r.size = sprite.size * SpriteCatalog.ArtPixelsPerUnit;
    }

    /// <summary>
    /// The rectangle the sprite covers, in the element's local space: the whole rectangle, or with
    /// <see cref="preserveAspect"/> the largest centred part with the sprite's proportions.
    /// </summary>
    public void GetDrawRect(out Vector2 min, out Vector2 max)
    {
        var r = rect;
        if (r == null) { min = max = Vector2.Zero; return; }
        min = r.localMin; max = r.localMax;
        if (!preserveAspect || sprite == null || sprite.size.X <= 0 || sprite.size.Y <= 0) return;
        var sz = max - min;
        if (sz.X <= 0 || sz.Y <= 0) return;
        float want = sprite.aspect, have = sz.X / sz.Y;
        var centre = (min + max) * 0.5f;
        var half = have > want ? new Vector2(sz.Y * want, sz.Y) * 0.5f : new Vector2(sz.X, sz.X / want) * 0.5f;
        min = centre - half;
        max = centre + half;
    }
}
