using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Sounds a boss weapon's clips call by name.</summary>
public sealed partial class BossWeaponSounds : Behaviour
{
    /// <summary>A bomb lands and blows up.</summary>
    public void Blast() => SoundManager.Instance?.Play_TurretExplode();
}
