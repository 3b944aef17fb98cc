namespace PandaSky.Platform;

/// <summary>
/// A vertical scroll bar bound to a <see cref="ScrollList"/>: its <see cref="value"/> is the list's
/// vertical normalized position (1 at the top, 0 at the bottom), kept within 0..1. Without a list
/// it keeps its own value. The backend draws the handle <see cref="handleSize"/> tall along the
/// bar's rectangle.
/// </summary>
public sealed class Scrollbar : Component
{
    /// <summary>Whether the bar is drawn.</summary>
    public bool enabled = true;
    /// <summary>The list it moves (null: a free-standing value).</summary>
    public ScrollList scrollList;
    float own = 1f;

    /// <summary>Position 0..1 (1 at the top); setting it scrolls the list. NaN reads as 0.</summary>
    public float value
    {
        get => Bound ? scrollList.verticalNormalizedPosition : own;
        set
        {
            own = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            if (Bound) scrollList.verticalNormalizedPosition = own;
        }
    }

    /// <summary>Share of the bar the handle covers: the visible part of the list's content (1 when it all fits).</summary>
    public float handleSize
    {
        get
        {
            if (!Bound) return 1f;
            var vp = scrollList.viewport;
            var content = scrollList.content;
            if (vp == null || content is null || content.size.Y <= 0) return 1f;
            return Mathf.Clamp01(vp.size.Y / content.size.Y);
        }
    }

    bool Bound => scrollList is not null && !scrollList.destroyed;
}
