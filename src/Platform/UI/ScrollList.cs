using System.Numerics;

namespace PandaSky.Platform;

/// <summary>
/// A vertically scrolling list: the <see cref="content"/> rectangle slides inside the viewport
/// (the <see cref="UiRect"/> on this object). <see cref="verticalNormalizedPosition"/> is the
/// truth: 1 shows the top of the content, 0 its bottom; the content is placed from it at the end
/// of every frame and whenever it is set. Dragging the pointer vertically over the list scrolls it
/// (a drag beyond <see cref="UiSystem.dragThreshold"/> cancels the click of a button under it).
/// With <see cref="clipContent"/> the content is only drawn and hit inside the viewport.
/// </summary>
public sealed class ScrollList : Component
{
    /// <summary>Whether dragging scrolls the list.</summary>
    public bool enabled = true;
    /// <summary>The rectangle that slides (a child of the viewport).</summary>
    public UiRect content;
    /// <summary>Draw and hit the content only inside the viewport.</summary>
    public bool clipContent = true;
    float position = 1f;

    /// <summary>1 at the top of the content, 0 at its bottom; kept within 0..1 (NaN reads as 0).</summary>
    public float verticalNormalizedPosition
    {
        get => position;
        set { position = float.IsNaN(value) ? 0f : Mathf.Clamp01(value); Apply(); }
    }

    /// <summary>The visible window (the rectangle on this object).</summary>
    public UiRect viewport => owner.GetComponent<UiRect>();

    /// <summary>How far the content can move, canvas units (0 when it fits in the viewport).</summary>
    public float scrollableHeight
    {
        get
        {
            var vp = viewport;
            if (content is null || vp == null) return 0f;
            return MathF.Max(0f, content.size.Y - vp.size.Y);
        }
    }

    /// <summary>Places the content for the current position.</summary>
    public void Apply()
    {
        var vp = viewport;
        if (content is null || content.destroyed || vp == null) return;
        var ct = content.transform;
        var parent = ct.parent;
        // The viewport's top edge, in the content's parent space.
        var topWorld = vp.transform.TransformPoint(new Vector3(0, vp.localMax.Y, 0));
        float top = parent == null ? topWorld.Y : parent.InverseTransformPoint(topWorld).Y;
        float y = top - content.localMax.Y + (1f - position) * scrollableHeight;
        var lp = ct.localPosition;
        ct.localPosition = new Vector3(lp.X, y, lp.Z);
    }

    /// <summary>Moves the list as a drag from <paramref name="startPosition"/> by <paramref name="deltaY"/> canvas units (finger up scrolls down the content).</summary>
    internal void DragFrom(float startPosition, float deltaY)
    {
        float range = scrollableHeight;
        if (range <= 0) return;
        verticalNormalizedPosition = startPosition - deltaY / range;
    }

    /// <summary>Canvas units one notch of the mouse wheel moves the content.</summary>
    public const float WheelStep = 160f;

    /// <summary>Scrolls by mouse-wheel notches (positive moves toward the top of the content).</summary>
    internal void Wheel(float notches)
    {
        float range = scrollableHeight;
        if (range <= 0 || !enabled) return;
        verticalNormalizedPosition = position + notches * WheelStep / range;
    }

    internal override void Attach(World world) => world.Ui.AddScrollList(this);
    internal override void Detach(World world) => world.Ui.RemoveScrollList(this);
}
