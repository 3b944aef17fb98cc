using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// The rectangle of an interface element: a <see cref="size"/> in canvas units placed so that
/// its <see cref="pivot"/> (fractions from the bottom-left) sits at the transform's position.
/// The transform's scale and rotation apply to it.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>Width and height in canvas units (before the transform's scale).</summary>
    public Vector2 size = new(100, 100);
    /// <summary>Point of the rectangle at the transform's position, as fractions of the size from the bottom-left.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Width in canvas units.</summary>
    public float width { get => size.X; set => size.X = value; }
    /// <summary>Height in canvas units.</summary>
    public float height { get => size.Y; set => size.Y = value; }

    /// <summary>Bottom-left corner in the element's local space.</summary>
    public Vector2 localMin => -pivot * size;
    /// <summary>Top-right corner in the element's local space.</summary>
    public Vector2 localMax => (Vector2.One - pivot) * size;
    /// <summary>Centre of the rectangle in the element's local space.</summary>
    public Vector2 localCenter => (Vector2.One * 0.5f - pivot) * size;

    /// <summary>The canvas this element belongs to (nearest ancestor canvas), or null.</summary>
    public Canvas canvas => owner.GetComponentInParent<Canvas>();

    /// <summary>True when a world position (in canvas element space) lies on the rectangle.</summary>
    public bool ContainsWorld(Vector3 world)
    {
        var p = transform.InverseTransformPoint(world);
        var lo = localMin; var hi = localMax;
        return p.X >= lo.X && p.X <= hi.X && p.Y >= lo.Y && p.Y <= hi.Y;
    }

    /// <summary>True when a screen point (pixels, origin bottom-left) lies on the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var c = canvas;
        return c != null && ContainsWorld(c.ScreenToWorld(screen));
    }

    /// <summary>
    /// The four corners in canvas units, in the order bottom-left, top-left, top-right,
    /// bottom-right (false when the element has no canvas).
    /// </summary>
    public bool GetCanvasCorners(Span<Vector2> corners)
    {
        var c = canvas;
        if (c == null || corners.Length < 4) return false;
        var lo = localMin; var hi = localMax;
        corners[0] = c.WorldToCanvas(transform.TransformPoint(new Vector3(lo.X, lo.Y, 0)));
        corners[1] = c.WorldToCanvas(transform.TransformPoint(new Vector3(lo.X, hi.Y, 0)));
        corners[2] = c.WorldToCanvas(transform.TransformPoint(new Vector3(hi.X, hi.Y, 0)));
        corners[3] = c.WorldToCanvas(transform.TransformPoint(new Vector3(hi.X, lo.Y, 0)));
        return true;
    }

    /// <summary>The four corners in screen pixels (same order as <see cref="GetCanvasCorners"/>).</summary>
    public bool GetScreenCorners(Span<Vector2> corners)
    {
        if (!GetCanvasCorners(corners)) return false;
        var c = canvas;
        for (int i = 0; i < 4; i++) corners[i] = c.CanvasToScreen(corners[i]);
        return true;
    }

    /// <summary>
    /// Makes the rectangle cover its parent's rectangle (the whole canvas under a canvas root),
    /// minus the given margins: size and local position are set once.
    /// </summary>
    public void StretchToParent(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var parent = transform.parent;
        Vector2 pSize, pCenter;
        var pr = parent?.owner.GetComponent<UiRect>();
        if (pr != null) { pSize = pr.size; pCenter = pr.localCenter; }
        else
        {
            var c = parent?.owner.GetComponent<Canvas>();
            pSize = c != null ? c.size : size;
            pCenter = Vector2.Zero;
        }
        size = new Vector2(MathF.Max(0, pSize.X - left - right), MathF.Max(0, pSize.Y - bottom - top));
        var centre = pCenter + new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        var offset = (pivot - Vector2.One * 0.5f) * size;   // pivot's place relative to the centre
        var lp = transform.localPosition;
        transform.localPosition = new Vector3(centre + offset, lp.Z);
    }
}
