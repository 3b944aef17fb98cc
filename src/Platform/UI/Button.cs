namespace PandaSky.Platform;

/// <summary>Tints of a button's target graphic per state (multiplied into the graphic's colour).</summary>
public struct ButtonColors
{
    /// <summary>Usable and not pressed.</summary>
    public Color normalColor;
    /// <summary>Held down under the pointer.</summary>
    public Color pressedColor;
    /// <summary>Not interactable.</summary>
    public Color disabledColor;

    /// <summary>White; pressed a little darker; disabled darker and half transparent.</summary>
    public static ButtonColors Default => new()
    {
        normalColor = Color.white,
        pressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
    };
}

/// <summary>
/// A clickable interface element. A click is the primary pointer going down and coming up over
/// the same interactable button, with the button the topmost element under the pointer both
/// times (see <see cref="UiSystem"/>). The button needs a graphic (on itself or a descendant)
/// for the pointer to land on. Its <see cref="targetGraphic"/> (by default the graphic on the
/// same object) is tinted by state.
/// </summary>
public sealed class Button : Component
{
    /// <summary>Whether the button reacts at all.</summary>
    public bool enabled = true;
    /// <summary>Whether it can be clicked (off: drawn with the disabled tint).</summary>
    public bool interactable = true;
    /// <summary>State tints.</summary>
    public ButtonColors colors = ButtonColors.Default;
    ClickList clicks = new();
    Graphic target;
    bool explicitTarget;

    /// <summary>What a click calls.</summary>
    public ClickList onClick => clicks;

    /// <summary>The graphic tinted by state (unless set: the graphic on the same object).</summary>
    public Graphic targetGraphic
    {
        get
        {
            if (target is null && !explicitTarget && owner != null)
            {
                target = owner.GetComponent<Graphic>();
                if (target is not null) target.tintSource = this;
            }
            return target;
        }
        set
        {
            if (target is not null && ReferenceEquals(target.tintSource, this)) target.tintSource = null;
            target = value;
            explicitTarget = true;
            if (value is not null) value.tintSource = this;
        }
    }

    /// <summary>Enabled, interactable, on an active object, and no canvas group above forbids it.</summary>
    public bool IsInteractable()
        => enabled && interactable && !destroyed && owner != null && owner.activeInHierarchy && CanvasGroup.InteractableAt(transform);

    /// <summary>Held down with the pointer over it this frame.</summary>
    public bool isPressed => owner != null && owner.world.Ui.IsPressed(this);

    /// <summary>The tint for the current state.</summary>
    public Color currentTint => !IsInteractable() ? colors.disabledColor : isPressed ? colors.pressedColor : colors.normalColor;

    /// <summary>Clicks the button from code (bots, keyboard shortcuts): calls <see cref="onClick"/> when interactable.</summary>
    public bool Click()
    {
        if (!IsInteractable()) return false;
        clicks.Invoke(name);
        return true;
    }

    /// <inheritdoc/>
    protected internal override void AfterCopy(Component original, CloneMap map)
    {
        var o = (Button)original;
        clicks = o.clicks.CopyFor(map);
        target = map.Remap(o.target);
        if (target is not null && map.Contains(o.target)) target.tintSource = this;
    }
}
