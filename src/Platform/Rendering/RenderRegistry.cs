using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// What the desktop backend draws from: the cameras (ascending depth), the world renderers in
/// draw order (<see cref="DrawOrder"/>: larger world z first, then ascending sorting order, then
/// creation order) and the interface canvases (ascending sorting order). Once per frame, after the
/// late updates, it simulates the particle systems (<see cref="ParticleStepping"/>), refreshes the
/// draw order and the renderers' visibility (<see cref="VisibilityPass"/>: a renderer becomes
/// visible when its bounds enter some camera's view and invisible when they leave all of them,
/// calling the matching behaviour operations on its object). The touch targets and their picking
/// are in <see cref="TouchPicking"/>. Nothing here allocates in steady play.
/// </summary>
public sealed class RenderRegistry
{
    readonly World world;
    readonly DrawOrder order = new();
    readonly VisibilityPass visibility;
    readonly ParticleStepping particles = new();
    readonly TouchPicking touch = new();
    readonly List<Camera> cameras = new(4);
    readonly List<Canvas> canvases = new(8);

    /// <summary>
    /// Layers (a mask, see the layer helpers) whose sprites are drawn in high contrast: a thick dark
    /// rim behind them and a brightened core. 0 draws every sprite as it is.
    /// </summary>
    public int HighContrastLayers;

    internal RenderRegistry(World world)
    {
        this.world = world;
        visibility = new VisibilityPass(world);
    }

    /// <summary>World renderers of active objects in draw order (as of the end of the last frame).</summary>
    public IReadOnlyList<Renderer> Renderers => order.Compacted();
    /// <summary>
    /// The renderers some camera saw at the end of the last frame, in draw order: what a drawer has
    /// to look at (it still checks each against its camera, and skips any destroyed since).
    /// </summary>
    public IReadOnlyList<Renderer> VisibleRenderers => visibility.Visible;
    /// <summary>Cameras in drawing order (ascending depth), enabled or not.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;
    /// <summary>Interface canvases in drawing order (ascending sorting order), enabled or not.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;
    /// <summary>Every touch target of the live world.</summary>
    public IReadOnlyList<TouchTarget> TouchTargets => touch.Targets;

    /// <summary>The enabled camera on the active object tagged "MainCamera", or null.</summary>
    public Camera MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.isActiveAndEnabled && c.owner.CompareTag("MainCamera")) return c;
            }
            return null;
        }
    }

    /// <summary>Number of enabled cameras on active objects.</summary>
    public int ActiveCameraCount
    {
        get { int n = 0; for (int i = 0; i < cameras.Count; i++) if (cameras[i].isActiveAndEnabled) n++; return n; }
    }

    /// <summary>Enabled cameras on active objects in drawing order (a new array).</summary>
    public Camera[] ActiveCameras()
    {
        var result = new Camera[ActiveCameraCount];
        int n = 0;
        for (int i = 0; i < cameras.Count; i++) if (cameras[i].isActiveAndEnabled) result[n++] = cameras[i];
        return result;
    }

    /// <summary>The enabled camera on the active object of this name, or null ("GUICamera").</summary>
    public Camera CameraOn(string objectName)
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.isActiveAndEnabled && c.owner.name == objectName) return c;
        }
        return null;
    }

    // ---- membership ------------------------------------------------------------------------

    internal void AddRenderer(Renderer r) => order.Add(r);
    internal void RemoveRenderer(Renderer r) => order.Remove(r);
    /// <summary>Its object has become active: the renderer goes back into the order.</summary>
    internal void Wake(Renderer r) => order.Wake(r);

    internal void AddParticleSystem(ParticleSystem p) => particles.Add(p);
    internal void RemoveParticleSystem(ParticleSystem p) => particles.Remove(p);

    internal void AddCamera(Camera c)
    {
        if (cameras.Contains(c)) return;
        c.sequence = order.NextSequence();
        cameras.Add(c);
        SortCameras();
    }

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    internal void AddCanvas(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.sequence = order.NextSequence();
        canvases.Add(c);
        SortCanvases();
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    internal void AddTouchTarget(TouchTarget t) => touch.Add(t);
    internal void RemoveTouchTarget(TouchTarget t) => touch.Remove(t);

    internal TouchTarget PickTouchTarget(Camera camera, Vector2 screenPoint, float maxDistance) => touch.Pick(camera, screenPoint, maxDistance);

    // ---- per frame ---------------------------------------------------------------------------

    /// <summary>Simulates particles, refreshes the draw order and the visibility of every renderer.</summary>
    internal void Step()
    {
        particles.Step(world.Time.deltaTime, world.Time.unscaledDeltaTime);
        RefreshOrder();
        visibility.Run(cameras, order);
    }

    /// <summary>
    /// Recomputes bounds and depths and sorts the renderers, cameras and canvases into draw order.
    /// Renderers whose object is inactive leave the order here and come back when it is active again.
    /// </summary>
    public void RefreshOrder()
    {
        order.Refresh();
        SortCameras();
        SortCanvases();
    }

    void SortCameras() => cameras.Sort(CameraOrder);
    void SortCanvases() => canvases.Sort(CanvasOrder);

    // Cached delegates: sorting with an IComparer would wrap it in a new delegate on every call.
    static readonly Comparison<Camera> CameraOrder = (a, b) =>
    {
        int c = a.depth.CompareTo(b.depth);
        return c != 0 ? c : a.sequence.CompareTo(b.sequence);
    };

    static readonly Comparison<Canvas> CanvasOrder = (a, b) =>
    {
        int c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.sequence.CompareTo(b.sequence);
    };
}
