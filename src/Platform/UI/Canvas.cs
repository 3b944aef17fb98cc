using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// Root of an interface layer drawn over every camera, in screen space. Canvas units: the
/// <see cref="referenceResolution"/> (1080×1920) spans the logical screen, the origin is the
/// screen's centre and y points up. Positions of elements are their transforms' positions in the
/// canvas object's local space. Canvases draw in ascending <see cref="sortingOrder"/>; a canvas
/// under another canvas is drawn as part of its parent's tree.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Whether the layer is drawn and takes pointer events.</summary>
    public bool enabled = true;
    /// <summary>Order among canvases (higher draws later, on top, and takes the pointer first).</summary>
    public int sortingOrder;
    /// <summary>Canvas units that span the logical screen.</summary>
    public Vector2 referenceResolution = new(1080, 1920);

    internal long sequence;

    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => enabled && !destroyed && owner != null && owner.activeInHierarchy;

    /// <summary>True when no ancestor holds a canvas (only root canvases are listed for drawing).</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.owner.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    Vector2 Screen => owner == null ? new Vector2(540, 960) : new Vector2(owner.world.Input.screenWidth, owner.world.Input.screenHeight);

    /// <summary>Screen pixels per canvas unit (0.5 at 540×960).</summary>
    public float scaleFactor
    {
        get
        {
            var s = Screen;
            float fx = referenceResolution.X > 0 ? s.X / referenceResolution.X : 1f;
            float fy = referenceResolution.Y > 0 ? s.Y / referenceResolution.Y : 1f;
            return MathF.Min(fx, fy);
        }
    }

    /// <summary>The whole screen in canvas units (the reference resolution when the aspect matches).</summary>
    public Vector2 size => Screen / scaleFactor;

    /// <summary>A screen point (pixels, origin bottom-left) in canvas units (origin centre).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - Screen * 0.5f) / scaleFactor;

    /// <summary>A canvas point (canvas units, origin centre) in screen pixels (origin bottom-left).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * scaleFactor + Screen * 0.5f;

    /// <summary>A world position of an element under this canvas in canvas units.</summary>
    public Vector2 WorldToCanvas(Vector3 world) => transform.InverseTransformPoint(world).XY();

    /// <summary>A canvas point as a world position (the space element transforms live in).</summary>
    public Vector3 CanvasToWorld(Vector2 canvas) => transform.TransformPoint(new Vector3(canvas, 0));

    /// <summary>A screen point as a world position in this canvas's element space.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => CanvasToWorld(ScreenToCanvas(screen));

    /// <summary>A world position of an element in screen pixels.</summary>
    public Vector2 WorldToScreen(Vector3 world) => CanvasToScreen(WorldToCanvas(world));

    internal override void Attach(World world) => world.Rendering.AddCanvas(this);
    internal override void Detach(World world) => world.Rendering.RemoveCanvas(this);
}
