namespace PandaSky.Platform;

/// <summary>
/// Which renderers the cameras see, once a frame after the draw order is refreshed: a renderer
/// becomes visible when its bounds enter some camera's view (on a layer the camera shows) and
/// invisible when they leave all of them, and the behaviours of its object are told. Also the
/// list of what was seen, in draw order, for the drawer.
/// </summary>
internal sealed class VisibilityPass
{
    readonly World world;
    readonly List<Renderer> visible = new(256);
    Bounds[] cameraViews = new Bounds[4];
    int[] cameraMasks = new int[4];

    public VisibilityPass(World world) { this.world = world; }

    /// <summary>The renderers some camera saw at the last pass, in draw order.</summary>
    public IReadOnlyList<Renderer> Visible => visible;

    public void Run(List<Camera> cameras, DrawOrder order)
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
        int n = order.Count;
        for (int i = 0; i < n; i++)
        {
            var r = order[i];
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
}
