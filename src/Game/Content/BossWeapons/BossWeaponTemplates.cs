using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>Registers the main guns' regular bullet group and the seven special weapons under "BossWeapon/".</summary>
[Content]
public static class BossWeaponTemplates
{
    /// <summary>The art group of the main guns' shots and special weapons (any boss may carry any of them from stage 10).</summary>
    public const string ArtGroup = "bosses/weapons";

    static void Register(World w)
    {
        w.Templates.Register(BossWeaponCatalog.RegularPath, RegularBulletsTemplate.Build);
        w.Templates.Register(BossWeapon.Paths[BossWeapon.Waves], WavesTemplate.Build);
        w.Templates.Register(BossWeapon.Paths[BossWeapon.Rockets], RocketsTemplate.Build);
        w.Templates.Register(BossWeapon.Paths[BossWeapon.FourLasers], static () => LasersTemplate.Build("PlaneUniqueWeapon3_FourLasers", "boss_laser_emitter"));
        w.Templates.Register(BossWeapon.Paths[BossWeapon.Tesla], TeslaTemplate.Build);
        w.Templates.Register(BossWeapon.Paths[BossWeapon.Bombs], BombsTemplate.Build);
        w.Templates.Register(BossWeapon.Paths[BossWeapon.Blades], BladesTemplate.Build);
        w.Templates.Register(BossWeapon.Paths[BossWeapon.FourLasersReversible], static () => LasersTemplate.Build("PlaneUniqueWeapon7_FourLasersReversible", "boss_laser_emitter_reversible"));
    }
}
