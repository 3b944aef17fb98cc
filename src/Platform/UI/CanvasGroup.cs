namespace PandaSky.Platform;

/// <summary>
/// Fades and gates an interface subtree: <see cref="alpha"/> multiplies into every element below
/// it, <see cref="interactable"/> off makes every button below it non-interactable, and
/// <see cref="blocksRaycasts"/> off lets the pointer pass through the whole subtree. Nested groups
/// combine (alphas multiply; either switch off wins) unless a group ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    /// <summary>Whether the group has any effect.</summary>
    public bool enabled = true;
    float a = 1f;
    /// <summary>Buttons below can be used.</summary>
    public bool interactable = true;
    /// <summary>The pointer can land on elements below.</summary>
    public bool blocksRaycasts = true;
    /// <summary>Groups above this one have no effect below it.</summary>
    public bool ignoreParentGroups;

    /// <summary>Opacity 0..1 applied to the subtree.</summary>
    public float alpha { get => a; set => a = float.IsNaN(value) ? 0f : Mathf.Clamp01(value); }

    static CanvasGroup On(Transform t)
    {
        var g = t.owner.GetComponent<CanvasGroup>();
        return g != null && g.enabled ? g : null;
    }

    /// <summary>The alpha at a transform whose parent has <paramref name="parentAlpha"/> (what <see cref="AlphaAt"/> gives, one level at a time).</summary>
    public static float AlphaBelow(CanvasGroup own, float parentAlpha)
    {
        if (own is null || !own.enabled || own.destroyed) return parentAlpha;
        return own.ignoreParentGroups ? own.a : parentAlpha * own.a;
    }

    /// <summary>Product of the alphas of the groups on a transform and its ancestors.</summary>
    public static float AlphaAt(Transform t)
    {
        float result = 1f;
        for (; t != null; t = t.parent)
        {
            var g = On(t);
            if (g == null) continue;
            result *= g.a;
            if (g.ignoreParentGroups) break;
        }
        return result;
    }

    /// <summary>False when a group on the transform or an ancestor is not interactable.</summary>
    public static bool InteractableAt(Transform t) => AllowAt(t, interactableSwitch: true);

    /// <summary>False when a group on the transform or an ancestor lets the pointer through.</summary>
    public static bool BlocksRaycastsAt(Transform t) => AllowAt(t, interactableSwitch: false);

    static bool AllowAt(Transform t, bool interactableSwitch)
    {
        for (; t != null; t = t.parent)
        {
            var g = On(t);
            if (g == null) continue;
            if (!(interactableSwitch ? g.interactable : g.blocksRaycasts)) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }
}
