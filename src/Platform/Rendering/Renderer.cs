using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// Base of everything drawn in the world (sprites, lines, particles). The desktop backend draws
/// the renderers of <see cref="RenderRegistry.Renderers"/> in order: larger world z first (smaller
/// z is nearer the viewer and lands on top), then <see cref="sortingOrder"/>. Visibility
/// (<see cref="isVisible"/>) is refreshed at the end of every frame; each change calls
/// <see cref="Behaviour.OnBecameVisible"/> or <see cref="Behaviour.OnBecameInvisible"/> on the
/// enabled behaviours of the renderer's object.
/// </summary>
public abstract class Renderer : Component, IEnableTarget
{
    /// <summary>Whether it is drawn (a disabled renderer is never visible).</summary>
    public bool enabled { get; set; } = true;
    /// <summary>Order among renderers at the same depth (higher draws on top).</summary>
    public int sortingOrder;
    [RunState] Material ownMaterial;
    [RunState] Material spareMaterial;   // a pooled copy's material from an earlier life, handed out again on first use

    internal int slot = -1;
    internal int sleepSlot = -1;   // place among the renderers of inactive objects, which the frame skips
    internal long sequence;
    internal float sortZ;
    internal Bounds frameBounds;
    internal int seenBy;   // one bit per camera that saw it last frame (see Camera.viewBit)
    bool visible;

    /// <summary>True while its bounds lie in the view of some camera (as of the last frame).</summary>
    public bool isVisible => visible;

    /// <summary>
    /// True when the camera saw it in the last visibility pass, so drawing it through that camera
    /// can show something. A camera the pass did not number (enabled since, or past the 32nd) sees all.
    /// </summary>
    public bool IsSeenBy(Camera camera) => camera.viewBit == 0 || (seenBy & camera.viewBit) != 0;

    /// <summary>This renderer's own material (made on first use).</summary>
    public Material material
    {
        get => ownMaterial ??= TakeSpareMaterial() ?? new Material();
        set => ownMaterial = value;
    }

    /// <summary>True when the material has been made or set (the backend can skip the defaults otherwise).</summary>
    public bool hasMaterial => ownMaterial != null;

    /// <summary>World-space box around what it draws, computed now.</summary>
    public Bounds bounds => ComputeBounds();

    /// <summary>Enabled, on an active object and not destroyed: the backend draws it.</summary>
    public bool isDrawn => enabled && !destroyed && owner != null && owner.activeInHierarchy;

    /// <summary>Computes the world-space bounds.</summary>
    internal abstract Bounds ComputeBounds();

    /// <summary>The bounds again, given the transform's local-to-world matrix already worked out this frame.</summary>
    internal virtual Bounds ComputeBounds(in Matrix4x4 localToWorld) => ComputeBounds();

    internal void SetVisible(bool value) => visible = value;

    internal override void Attach(World world) => world.Rendering.AddRenderer(this);
    internal override void Detach(World world) => world.Rendering.RemoveRenderer(this);

    internal override void ActiveChanged(bool active)
    {
        if (active) owner.world?.Rendering.Wake(this);
    }

    /// <inheritdoc/>
    protected internal override void AfterCopy(Component original, CloneMap map)
    {
        ownMaterial = ((Renderer)original).ownMaterial?.Clone();
        slot = -1;
        sleepSlot = -1;
        visible = false;
        seenBy = 0;
    }

    internal override void RestoreRunState(Component original, CloneMap map)
    {
        // As a fresh copy: the template's material copied, or none until asked for. A material an
        // earlier life made is kept for that.
        var src = ((Renderer)original).ownMaterial;
        if (ownMaterial != null && spareMaterial == null) { spareMaterial = ownMaterial; ownMaterial = null; }
        if (src != null) ownMaterial = TakeSpareMaterial() ?? new Material();
        ownMaterial?.CopyFrom(src);
        // Out of every registry list, as a fresh copy is (whatever the template's own bookkeeping says).
        slot = -1;
        sleepSlot = -1;
        visible = false;
        seenBy = 0;
    }

    Material TakeSpareMaterial()
    {
        var m = spareMaterial;
        spareMaterial = null;
        m?.CopyFrom(null);
        return m;
    }

    /// <summary>The world box of a local rectangle (z = 0) mapped by a local-to-world matrix.</summary>
    internal static Bounds RectBounds(in Matrix4x4 m, Vector2 min, Vector2 max)
    {
        var a = Vector3.Transform(new Vector3(min.X, min.Y, 0), m);
        var b = Vector3.Transform(new Vector3(max.X, min.Y, 0), m);
        var c = Vector3.Transform(new Vector3(max.X, max.Y, 0), m);
        var d = Vector3.Transform(new Vector3(min.X, max.Y, 0), m);
        var lo = Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d));
        var hi = Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d));
        return Bounds.FromMinMax(lo, hi);
    }

}
