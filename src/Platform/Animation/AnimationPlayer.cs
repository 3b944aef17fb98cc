namespace PandaSky.Platform;

/// <summary>
/// What the legacy <see cref="Animation"/> and the <see cref="Animator"/> share: an enabled flag and
/// the registration with the world's <see cref="AnimationSystem"/>, which steps every player that is
/// enabled and on an object active in the hierarchy once per frame.
/// </summary>
public abstract class AnimationPlayer : Component
{
    bool enabledFlag = true;
    bool activeFlag;
    World attachedWorld;
    internal int slot = -1;

    /// <summary>Whether the player advances (false pauses it where it is).</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            Refresh();
        }
    }

    /// <summary>True while the animation system steps this player.</summary>
    internal bool IsRunning => slot >= 0;

    internal override void Attach(World world) { attachedWorld = world; Refresh(); }

    internal override void Detach(World world)
    {
        activeFlag = false;
        Refresh();
        attachedWorld = null;
    }

    internal override void ActiveChanged(bool active)
    {
        if (activeFlag == active) return;
        activeFlag = active;
        if (!active) OnDeactivated();
        Refresh();
    }

    void Refresh()
    {
        bool run = attachedWorld != null && activeFlag && enabledFlag && !destroyed;
        if (run == IsRunning) return;
        if (run)
        {
            attachedWorld.Animation.Add(this);
            OnResumed();
        }
        else attachedWorld.Animation.Remove(this);
    }

    /// <summary>Advances one frame by the frame's scaled or real seconds.</summary>
    internal abstract void Advance(float scaledDelta, float unscaledDelta);

    /// <summary>The player starts being stepped (its object became active, or it was enabled).</summary>
    internal abstract void OnResumed();

    /// <summary>Its object left the active hierarchy (or the player is being destroyed).</summary>
    internal abstract void OnDeactivated();

    /// <summary>Logs a content mistake (a missing clip or state) into the world's log.</summary>
    internal void Warn(string message)
    {
        var w = owner?.world;
        if (w != null) w.Log.Warn($"{GetType().Name} on '{name}': {message}");
    }

    /// <inheritdoc/>
    protected internal override void AfterCopy(Component original, CloneMap map)
    {
        slot = -1;
        activeFlag = false;
        attachedWorld = null;
    }
}
