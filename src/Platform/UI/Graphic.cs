namespace PandaSky.Platform;

/// <summary>
/// Base of the drawn interface elements (<see cref="Image"/>, <see cref="Text"/>). Its rectangle is
/// the <see cref="UiRect"/> on the same object. The backend draws it with <see cref="drawColor"/>:
/// its colour times the tint of the button that targets it, faded by the enclosing canvas groups.
/// </summary>
public abstract class Graphic : Component, IColorTarget, IEnableTarget
{
    /// <summary>Whether it is drawn and takes the pointer.</summary>
    public bool enabled { get; set; } = true;
    /// <summary>Whether the pointer can land on it (off: the pointer passes through to what lies below).</summary>
    public bool raycastTarget = true;
    Color tint = Color.white;
    internal Button tintSource;

    /// <summary>Colour (alpha fades it).</summary>
    public Color color { get => tint; set => tint = value; }

    /// <summary>The rectangle on the same object, or null.</summary>
    public UiRect rect => owner.GetComponent<UiRect>();

    /// <summary>Enabled, on an active object and not destroyed.</summary>
    public bool isDrawn => enabled && !destroyed && owner != null && owner.activeInHierarchy;

    /// <summary>The state tint of the button that targets this graphic (white when none).</summary>
    public Color buttonTint
    {
        get
        {
            var b = tintSource;
            if (b is null || b.destroyed) b = owner?.GetComponent<Button>();
            return b is not null && ReferenceEquals(b.targetGraphic, this) ? b.currentTint : Color.white;
        }
    }

    /// <summary>The colour to draw with now: colour × button tint, alpha × the canvas groups' alpha.</summary>
    public Color drawColor => ColorUnder(CanvasGroup.AlphaAt(transform));

    /// <summary>The colour to draw with when the canvas groups above give <paramref name="groupAlpha"/> (a drawer walking the tree knows it already).</summary>
    public Color ColorUnder(float groupAlpha)
    {
        var c = color * buttonTint;
        c.a *= groupAlpha;
        return c;
    }

    /// <inheritdoc/>
    protected internal override void AfterCopy(Component original, CloneMap map)
    {
        // A copied button re-claims its copied graphic; a graphic copied alone loses the link.
        tintSource = map.Contains(((Graphic)original).tintSource) ? map.Remap(((Graphic)original).tintSource) : null;
    }
}
