using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Marks a main-gun bullet pool (no behaviour).</summary>
public class MainGunDamage : Behaviour
{
    /// <summary>Unused by the game.</summary>
    public static int damage;
    static void ResetStatics() => damage = 0;
}

/// <summary>Marks a wing-gun bullet pool (no behaviour).</summary>
public class WingGunDamage : Behaviour { }

/// <summary>Marks a side-gun bullet pool (no behaviour).</summary>
public class SideGunDamage : Behaviour { }
