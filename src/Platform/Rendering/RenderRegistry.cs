using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// What the desktop backend draws from: the cameras (ascending depth), the world renderers in
/// draw order (larger world z first, then ascending sorting order, then creation order) and the
/// interface canvases (ascending sorting order). Once per frame, after the late updates, it
/// simulates the particle systems, refreshes the draw order and the renderers' visibility:
/// a renderer becomes visible when its bounds enter some camera's view and invisible when they
/// leave all of them, calling the matching behaviour operations on its object. Nothing here
/// allocates in steady play.
/// </summary>
public sealed class RenderRegistry
{
    readonly World world;
    readonly List<Renderer> renderers = new(1024);
    // Renderers of inactive objects (parked shots, pieces of terrain not laid yet, hidden screens): out
    // of the per-frame order and visibility pass until their object is active again.
    readonly List<Renderer> sleeping = new(1024);
    readonly List<Renderer> visible = new(256);
    readonly List<Camera> cameras = new(4);
    readonly List<Canvas> canvases = new(8);
    readonly List<TouchTarget> touchTargets = new(32);
    readonly List<ParticleSystem> particleSystems = new(32);
    Bounds[] cameraViews = new Bounds[4];
    int[] cameraMasks = new int[4];
    long nextSequence;
    bool rendererHoles;

    internal RenderRegistry(World world) { this.world = world; }

    /// <summary>World renderers of active objects in draw order (as of the end of the last frame).</summary>
    public IReadOnlyList<Renderer> Renderers { get { CompactRenderers(); return renderers; } }
    /// <summary>
    /// The renderers some camera saw at the end of the last frame, in draw order: what a drawer has
    /// to look at (it still checks each against its camera, and skips any destroyed since).
    /// </summary>
    public IReadOnlyList<Renderer> VisibleRenderers => visible;
    /// <summary>Cameras in drawing order (ascending depth), enabled or not.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;
    /// <summary>Interface canvases in drawing order (ascending sorting order), enabled or not.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;
    /// <summary>Every touch target of the live world.</summary>
    public IReadOnlyList<TouchTarget> TouchTargets => touchTargets;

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

    internal void AddRenderer(Renderer r)
    {
        if (r.slot >= 0 || r.sleepSlot >= 0) return;
        r.sequence = nextSequence++;
        r.slot = renderers.Count;
        r.SetVisible(false);
        renderers.Add(r);
    }

    internal void RemoveRenderer(Renderer r)
    {
        if (r.sleepSlot >= 0) TakeFromSleeping(r);
        if (r.slot < 0) return;
        if (r.slot < renderers.Count && ReferenceEquals(renderers[r.slot], r)) { renderers[r.slot] = null; rendererHoles = true; }
        r.slot = -1;
        r.SetVisible(false);
    }

    /// <summary>Its object has become active: the renderer goes back into the order (at the end; the next sort places it).</summary>
    internal void Wake(Renderer r)
    {
        if (r.sleepSlot < 0) return;
        TakeFromSleeping(r);
        r.slot = renderers.Count;
        renderers.Add(r);
    }

    void Sleep(Renderer r)
    {
        r.slot = -1;
        r.sleepSlot = sleeping.Count;
        sleeping.Add(r);
        r.seenBy = 0;
        r.SetVisible(false);   // an inactive object is not told (as before it slept)
    }

    void TakeFromSleeping(Renderer r)
    {
        int i = r.sleepSlot, last = sleeping.Count - 1;
        if (i <= last && ReferenceEquals(sleeping[i], r))
        {
            var moved = sleeping[last];
            sleeping[i] = moved;
            moved.sleepSlot = i;
            sleeping.RemoveAt(last);
        }
        r.sleepSlot = -1;
    }

    internal void AddParticleSystem(ParticleSystem p) { if (!particleSystems.Contains(p)) particleSystems.Add(p); }
    internal void RemoveParticleSystem(ParticleSystem p) => particleSystems.Remove(p);

    internal void AddCamera(Camera c)
    {
        if (cameras.Contains(c)) return;
        c.sequence = nextSequence++;
        cameras.Add(c);
        SortCameras();
    }

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    internal void AddCanvas(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.sequence = nextSequence++;
        canvases.Add(c);
        SortCanvases();
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    internal void AddTouchTarget(TouchTarget t) { if (!touchTargets.Contains(t)) touchTargets.Add(t); }
    internal void RemoveTouchTarget(TouchTarget t) => touchTargets.Remove(t);

    void CompactRenderers()
    {
        if (!rendererHoles) return;
        rendererHoles = false;
        int w = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r is null) continue;
            r.slot = w;
            renderers[w++] = r;
        }
        renderers.RemoveRange(w, renderers.Count - w);
    }

    // ---- per frame ---------------------------------------------------------------------------

    /// <summary>Simulates particles, refreshes the draw order and the visibility of every renderer.</summary>
    internal void Step()
    {
        float dt = world.Time.deltaTime, realDt = world.Time.unscaledDeltaTime;
        for (int i = 0; i < particleSystems.Count; i++)
        {
            var p = particleSystems[i];
            if (!p.destroyed && p.owner.activeInHierarchy) p.Simulate(dt, realDt);
        }
        RefreshOrder();
        UpdateVisibility();
    }

    /// <summary>
    /// Recomputes bounds and depths and sorts the renderers, cameras and canvases into draw order.
    /// Renderers whose object is inactive leave the order here and come back when it is active again.
    /// </summary>
    public void RefreshOrder()
    {
        int n = renderers.Count, w = 0;
        if (keys.Length < n) Array.Resize(ref keys, Math.Max(n, keys.Length * 2));
        for (int i = 0; i < n; i++)
        {
            var r = renderers[i];
            if (r is null) continue;
            if (!r.owner.activeInHierarchy) { Sleep(r); continue; }
            // One walk up the tree gives both the depth and the box (the drawer maps the sprite by the same matrix).
            var m = r.transform.localToWorldMatrix;
            r.frameBounds = r.ComputeBounds(m);
            float z = m.M43;
            r.sortZ = float.IsNaN(z) ? 0f : z;
            r.slot = w;
            renderers[w] = r;
            keys[w++] = new OrderKey(r.sortZ, r.sortingOrder, r.sequence);
        }
        if (w < n) renderers.RemoveRange(w, n - w);
        rendererHoles = false;
        SortRenderers(w);
        SortCameras();
        SortCanvases();
    }

    /// <summary>What the draw order compares, side by side in one array so that the sort reads no renderer.</summary>
    readonly struct OrderKey
    {
        public readonly float z;
        public readonly int order;
        public readonly long sequence;
        public OrderKey(float z, int order, long sequence) { this.z = z; this.order = order; this.sequence = sequence; }
    }

    OrderKey[] keys = new OrderKey[1024];

    /// <summary>Farther (larger z) first, then ascending sorting order, then creation order (depths are never NaN here).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    static int Compare(in OrderKey a, in OrderKey b)
    {
        if (a.z != b.z) return a.z > b.z ? -1 : 1;
        if (a.order != b.order) return a.order < b.order ? -1 : 1;
        return a.sequence.CompareTo(b.sequence);
    }

    /// <summary>
    /// Puts the renderers into draw order. From one frame to the next the order barely changes (new
    /// renderers at the end, a few that changed depth), so an insertion sort on the keys finishes in
    /// about one pass, touching only the renderers it moves; when it would have to move many, a full
    /// sort takes over. The order is total (creation order breaks ties), so both give the same result.
    /// </summary>
    void SortRenderers(int n)
    {
        int budget = 4 * n + 64;
        for (int i = 1; i < n; i++)
        {
            if (Compare(keys[i - 1], keys[i]) <= 0) continue;
            var key = keys[i];
            var r = renderers[i];
            int j = i - 1;
            do
            {
                keys[j + 1] = keys[j];
                var moved = renderers[j];
                renderers[j + 1] = moved;
                moved.slot = j + 1;
                j--;
                if (--budget < 0)
                {
                    renderers[j + 1] = r;
                    renderers.Sort(DrawOrder);
                    for (int k = 0; k < n; k++) renderers[k].slot = k;
                    return;
                }
            }
            while (j >= 0 && Compare(keys[j], key) > 0);
            keys[j + 1] = key;
            renderers[j + 1] = r;
            r.slot = j + 1;
        }
    }

    void SortCameras() => cameras.Sort(CameraOrder);
    void SortCanvases() => canvases.Sort(CanvasOrder);

    void UpdateVisibility()
    {
        int nc = 0;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            c.viewBit = 0;
            if (!c.isActiveAndEnabled) continue;
            if (nc == cameraViews.Length) { Array.Resize(ref cameraViews, nc * 2); Array.Resize(ref cameraMasks, nc * 2); }
            cameraViews[nc] = c.viewBounds;
            cameraMasks[nc] = c.cullingMask;
            if (nc < 32) c.viewBit = 1 << nc;
            nc++;
        }
        // Callbacks may create renderers (appended, seen next frame) or destroy them (holes).
        visible.Clear();
        int n = renderers.Count;
        for (int i = 0; i < n; i++)
        {
            var r = renderers[i];
            if (r is null || r.destroyed) continue;
            int seenBy = 0;
            bool seen = false;
            if (r.enabled && r.owner.activeInHierarchy)
            {
                int bit = 1 << r.owner.layer;
                for (int k = 0; k < nc; k++)
                {
                    if ((cameraMasks[k] & bit) == 0 || !cameraViews[k].Intersects(r.frameBounds)) continue;
                    seen = true;
                    if (k < 32) seenBy |= 1 << k;
                }
            }
            r.seenBy = seenBy;
            if (seen) visible.Add(r);
            if (seen == r.isVisible) continue;
            r.SetVisible(seen);
            if (r.owner.activeInHierarchy) Notify(r.owner, seen);
        }
    }

    void Notify(SceneObject o, bool visible)
    {
        var list = o.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.destroyed || !b.enabledFlag || !o.activeInHierarchy) continue;
            var h = b.hooks ??= BehaviourHooks.For(b.GetType());
            try
            {
                if (visible) { if (h.visible) b.OnBecameVisible(); }
                else if (h.invisible) b.OnBecameInvisible();
            }
            catch (Exception ex)
            {
                world.ReportException(ex, $"{b.GetType().Name}.{(visible ? "OnBecameVisible" : "OnBecameInvisible")} on '{o.name}'");
            }
        }
    }

    // ---- touch targets -------------------------------------------------------------------------

    internal TouchTarget PickTouchTarget(Camera camera, Vector2 screenPoint, float maxDistance)
    {
        var point = camera.ScreenToWorldPoint(screenPoint);
        TouchTarget best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < touchTargets.Count; i++)
        {
            var t = touchTargets[i];
            if (!t.isActiveAndEnabled) continue;
            float d = camera.WorldToCameraSpace(t.worldCenter).Z;
            if (d < 0 || d > maxDistance || d >= bestDistance) continue;
            if (!t.ContainsWorldXY(point)) continue;
            best = t;
            bestDistance = d;
        }
        return best;
    }

    // Cached delegates: sorting with an IComparer would wrap it in a new delegate on every call.
    static readonly Comparison<Renderer> DrawOrder = (a, b) => Compare(new OrderKey(a.sortZ, a.sortingOrder, a.sequence), new OrderKey(b.sortZ, b.sortingOrder, b.sequence));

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
