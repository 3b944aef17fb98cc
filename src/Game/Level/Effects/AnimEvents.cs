using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Helpers that clips call by name.</summary>
public class AnimEvents : Behaviour
{
    /// <summary>Switches its own object off.</summary>
    public void DisableObject() => gameObject.SetActive(false);

    /// <summary>Switches its parent off.</summary>
    public void DisableParentObject() => transform.parent?.gameObject.SetActive(false);
}
