using System.Numerics;

namespace PandaSky.Platform;

/// <summary>What a camera clears before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills the screen with <see cref="Camera.backgroundColor"/> (the first camera usually does).</summary>
    SolidColor,
    /// <summary>Draws over what earlier cameras drew (overlay cameras such as the interface camera).</summary>
    Nothing,
}

/// <summary>
/// An orthographic camera looking along +z from its object's position. It sees
/// <see cref="orthographicSize"/> units above and below its centre and
/// <see cref="orthographicSize"/> × <see cref="aspect"/> to each side, from
/// <see cref="nearClipPlane"/> to <see cref="farClipPlane"/> in front. Screen points are logical
/// pixels (540×960 by default) with the origin at the bottom-left and y up; their z is the
/// distance in front of the camera. Cameras draw in ascending <see cref="depth"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Whether the camera draws and sees (a disabled camera makes nothing visible).</summary>
    public bool enabled = true;
    /// <summary>Half the height of the view in world units.</summary>
    public float orthographicSize = 5f;
    /// <summary>Colour the view is cleared with.</summary>
    public Color backgroundColor = Color.black;
    /// <summary>What the camera clears before drawing.</summary>
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    /// <summary>Drawing order among cameras (higher draws later, on top).</summary>
    public float depth;
    /// <summary>Layers the camera sees (bit per layer; all by default).</summary>
    public int cullingMask = ~0;
    internal int viewBit;   // this camera's bit in Renderer.seenBy, given by the visibility pass (0: none)
    /// <summary>Nearest distance in front of the camera that it sees.</summary>
    public float nearClipPlane = 0.3f;
    /// <summary>Farthest distance in front of the camera that it sees.</summary>
    public float farClipPlane = 1000f;
    float? aspectOverride;

    internal long sequence;

    /// <summary>Width over height of the view: the logical screen's unless set.</summary>
    public float aspect
    {
        get => aspectOverride ?? (float)pixelWidth / Math.Max(1, pixelHeight);
        set => aspectOverride = value;
    }

    /// <summary>Makes <see cref="aspect"/> follow the screen again.</summary>
    public void ResetAspect() => aspectOverride = null;

    /// <summary>Logical screen width in pixels.</summary>
    public int pixelWidth => owner?.world.Input.screenWidth ?? 540;
    /// <summary>Logical screen height in pixels.</summary>
    public int pixelHeight => owner?.world.Input.screenHeight ?? 960;

    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => enabled && !destroyed && owner != null && owner.activeInHierarchy;

    /// <summary>The enabled camera on the active object tagged "MainCamera", or null.</summary>
    public static Camera main => World.Current.Rendering.MainCamera;
    /// <summary>Every enabled camera on an active object, in drawing order (a new array).</summary>
    public static Camera[] allCameras => World.Current.Rendering.ActiveCameras();
    /// <summary>Number of enabled cameras on active objects.</summary>
    public static int allCamerasCount => World.Current.Rendering.ActiveCameraCount;

    // ---- conversions ------------------------------------------------------------------------

    /// <summary>A world point in camera space: x right, y up, z distance in front, in world units.</summary>
    public Vector3 WorldToCameraSpace(Vector3 world)
        => Vector3.Transform(world - transform.position, Quaternion.Conjugate(transform.rotation));

    /// <summary>A camera-space point back to world space.</summary>
    public Vector3 CameraToWorldSpace(Vector3 local) => transform.position + Vector3.Transform(local, transform.rotation);

    /// <summary>A world point in viewport space (0..1 across the view, z the distance in front).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = WorldToCameraSpace(world);
        float h = orthographicSize, w = h * aspect;
        return new Vector3(w > 0 ? c.X / (2 * w) + 0.5f : 0.5f, h > 0 ? c.Y / (2 * h) + 0.5f : 0.5f, c.Z);
    }

    /// <summary>A viewport point (0..1 across the view, z the distance in front) in world space.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float h = orthographicSize, w = h * aspect;
        return CameraToWorldSpace(new Vector3((viewport.X - 0.5f) * 2 * w, (viewport.Y - 0.5f) * 2 * h, viewport.Z));
    }

    /// <summary>A world point in screen pixels (origin bottom-left, y up; z the distance in front).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * pixelWidth, v.Y * pixelHeight, v.Z);
    }

    /// <summary>A screen point (pixels, origin bottom-left; z the distance in front) in world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
        => ViewportToWorldPoint(new Vector3(screen.X / Math.Max(1, pixelWidth), screen.Y / Math.Max(1, pixelHeight), screen.Z));

    /// <summary>A screen point in world space on the camera's own plane (distance 0).</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0f));

    // ---- view -------------------------------------------------------------------------------

    /// <summary>World-space box holding everything the camera sees (exact when the camera is not rotated).</summary>
    public Bounds viewBounds
    {
        get
        {
            float h = orthographicSize, w = h * aspect;
            var lo = CameraToWorldSpace(new Vector3(-w, -h, nearClipPlane));
            var hi = lo;
            for (int i = 1; i < 8; i++)
            {
                var p = CameraToWorldSpace(new Vector3((i & 1) == 0 ? -w : w, (i & 2) == 0 ? -h : h, (i & 4) == 0 ? nearClipPlane : farClipPlane));
                lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p);
            }
            return Bounds.FromMinMax(lo, hi);
        }
    }

    /// <summary>True when a world box overlaps the view and the layer is in <see cref="cullingMask"/>.</summary>
    public bool CanSee(Bounds b, int layer = 0) => (cullingMask & (1 << layer)) != 0 && viewBounds.Intersects(b);

    // ---- touch targets ----------------------------------------------------------------------

    /// <summary>
    /// The name of the nearest enabled touch target on an active object under a screen point,
    /// looking from this camera along its view up to <paramref name="maxDistance"/>; "" when none.
    /// </summary>
    public string PickTouchTarget(Vector2 screenPoint, float maxDistance = float.PositiveInfinity)
    {
        var t = FindTouchTarget(screenPoint, maxDistance);
        return t is null ? "" : t.name;
    }

    /// <summary>The nearest enabled touch target under a screen point (see <see cref="PickTouchTarget"/>), or null.</summary>
    public TouchTarget FindTouchTarget(Vector2 screenPoint, float maxDistance = float.PositiveInfinity)
    {
        if (owner == null || destroyed) return null;
        return owner.world.Rendering.PickTouchTarget(this, screenPoint, maxDistance);
    }

    internal override void Attach(World world) => world.Rendering.AddCamera(this);
    internal override void Detach(World world) => world.Rendering.RemoveCamera(this);
}
