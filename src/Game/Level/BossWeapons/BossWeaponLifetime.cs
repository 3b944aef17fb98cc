using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The end of a boss weapon's copy: it goes back to its template's pool <see cref="seconds"/> scaled
/// seconds after it starts (when set), or when its clip calls <see cref="Remove"/>.
/// </summary>
public sealed partial class BossWeaponLifetime : Behaviour
{
    /// <summary>Scaled seconds the copy lives (0: until its clip removes it).</summary>
    public float seconds;

    public override void Start()
    {
        if (seconds > 0f) Destroy(gameObject, seconds);
    }

    /// <summary>Gives the copy back (called by the clip that ends its flight).</summary>
    public void Remove() => Destroy(gameObject);
}
