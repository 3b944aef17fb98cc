/*
 * Turns a placement record into the scene objects and component of one boss part. Build picks a
 * method by the placement's family; turrets and lasers share Frame for the holder, wreck,
 * explosion and common fields, while the main gun wires its own smaller tree. In each path
 * placement.add creates the component, which is then cast to the family's type and given
 * references to the objects just built. Colliders, wrecks and hit overlays are left off, and the
 * clips are attached without autoplay, so a finished part stays idle until other code drives it.
 */
using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Content.ObjectKit;

namespace PandaSky.Game.Content;

/// <summary>
/// Builds one boss part under the vehicle's animated holder. A turret or laser gun is
/// holder ("wholeParent") → "Normal" (switched off at death) → the part (collider off until its
/// wave opens, the part component, its sprite, gun and "…Hit" overlay), with the "Damaged" wreck
/// and the explosion beside "Normal". A main gun keeps its holder and swaps its body to damaged.
/// </summary>
public static class BossPartBuilder
{
    /// <summary>Length of a boss laser beam (world units), from the muzzle down.</summary>
    public const float BeamLength = 24f;

    /// <summary>
    /// Any family other than Turret or Laser lands in MainGun, so a new family needs its own case
    /// here or its component will fail the cast to MainGunPart.
    /// </summary>
    public static BossPart Build(SceneObject animHolder, BossPartPlacement placement, BossLayout layout, BossKit kit, BossVehicle vehicle)
        => placement.family switch
        {
            PartFamily.Turret => Turret(animHolder, placement, layout, vehicle),
            PartFamily.Laser => Laser(animHolder, placement, layout, kit, vehicle),
            _ => MainGun(animHolder, placement, layout, kit, vehicle),
        };

    static (SceneObject holder, SceneObject part, BossPart component) Frame(SceneObject animHolder, BossPartPlacement placement, BossVehicle vehicle, string wreck, string partName, float explosionSize)
    {
        var holder = Child(animHolder, placement.holder, placement.x, placement.y, -0.3f);
        var damaged = Decor(holder, "Damaged", wreck, 0f, 0f, 0.05f, BossBuilder.PartOrder);
        // Only the renderer is turned off, not the object; the part reaches it through
        // damagedSprites.
        damaged.enabled = false;
        var boom = Explosion(holder, explosionSize);
        Clips(boom, false, BossClips.PartExplosion());
        var normal = Child(holder, "Normal");
        var part = Child(normal, partName);
        part.layer = Layers.Enemy;
        // The delegate decides the concrete component type. It has to suit the placement's family,
        // because the callers cast the result and a mismatch throws.
        var c = placement.add(part);
        c.vehicle = vehicle;
        c.wholeParent = holder;
        c.explosion = boom;
        c.leftWing = placement.left;
        c.damagedSprites.Add(damaged);
        return (holder, part, c);
    }

    static SpriteRenderer Overlay(SceneObject parent, string name, string sprite, int order = BossBuilder.OverlayOrder)
    {
        var r = Decor(parent, name, sprite, 0f, 0f, -0.05f, order);
        r.enabled = false;
        return r;
    }

    static BossPart Turret(SceneObject animHolder, BossPartPlacement placement, BossLayout layout, BossVehicle vehicle)
    {
        var (_, part, c) = Frame(animHolder, placement, vehicle, "boss_turret_wreck", "Turret", 0.9f);
        var turret = (BurstTurret)c;
        Sprite(part, $"boss_turret_base_{layout.level}", BossBuilder.PartOrder);
        var collider = Circle(part, 0.8f);
        collider.enabled = false;
        c.hitOverlays.Add(Overlay(part, "TurretHit", $"boss_turret_base_{layout.level}_hit"));
        var gun = Child(part, "TurretGun", 0f, 0f, -0.1f);
        Sprite(gun, $"boss_turret_gun_{layout.level}", BossBuilder.GunOrder);
        // Parented to the gun rather than the base, so the flash follows the gun's transform, and
        // ordered one step above the gun's sprite.
        c.hitOverlays.Add(Overlay(gun, "TurretGunHit", $"boss_turret_gun_{layout.level}_hit", BossBuilder.GunOrder + 1));
        turret.turretGun = gun.transform;
        // Other turret types get no arrival clip, and turretArrival keeps whatever value it had.
        if (c is TopTurret or BottomTurretTank or MiddleTurretTank or TopTurretTank)
            turret.turretArrival = Clips(gun, false, BossClips.TurretArrival());
        return c;
    }

    static BossPart Laser(SceneObject animHolder, BossPartPlacement placement, BossLayout layout, BossKit kit, BossVehicle vehicle)
    {
        // The holder's name selects wreck, sprites, collider shape, muzzle and clip. The match is
        // case-sensitive with a single middle "n", so a holder spelled "Cannon" would be built as
        // a laser gun.
        bool cannon = placement.holder.Contains("Canon");
        var (_, part, c) = Frame(animHolder, placement, vehicle, cannon ? "boss_cannon_wreck" : "boss_laser_gun_wreck", cannon ? "Cannon" : "LaserGun", 1.1f);
        var gun = (LaserGun)c;
        string look = cannon ? "boss_cannon" : "boss_laser_gun";
        Sprite(part, $"{look}_{layout.level}", BossBuilder.PartOrder);
        var collider = cannon ? (Collider2D)Box(part, 1.3f, 2.6f) : Circle(part, 0.75f);
        collider.enabled = false;
        c.hitOverlays.Add(Overlay(part, cannon ? "pipe1Hit" : "LaserGunHit", $"{look}_{layout.level}_hit"));
        // Has to follow the overlay's creation, since it is looked up by name; that name is used
        // only when the holder test above chose the cannon.
        if (c is CannonTank tank) tank.pipe1Hit = part.transform.Find("pipe1Hit");
        float muzzle = cannon ? -1.5f : -0.8f;

        // The shot: a charge glow whose clip sends the beam out; the beam holder extends the beam.
        var shot = Child(part, "Shot", 0f, muzzle, -0.2f);
        var glow = Decor(shot, "Glow", "boss_laser_charge", 0f, 0f, -0.05f, BossBuilder.OverlayOrder + 1);
        glow.transform.localScale = Vector3.Zero;
        var events = shot.AddComponent<FireLaserEvent>();
        var beamHolder = Child(shot, "LaserHolder");
        // Shifted down by half its length: with 24 units the centre is at -12, so the beam spans 0
        // to -24 and scaling the holder stretches it away from the muzzle.
        var beam = Child(beamHolder, "Beam", 0f, -BeamLength / 2f, -0.1f);
        beam.tag = "Laser";
        beam.layer = Layers.EnemyBullet;
        kit.beamCarrier(beam).damage = LaserGun.BeamDamage;
        var r = Sprite(beam, "boss_part_beam", BossBuilder.GunOrder - 1);
        r.size = new Vector2(1.1f, BeamLength);
        // Narrower than the 1.1 wide picture, so the outer 0.2 on each side does not hit.
        Box(beam, 0.7f, BeamLength);
        beam.SetActive(false);
        Clips(beamHolder, false, BossClips.LaserLaunch());
        events.Laser = beamHolder.transform;
        gun.laserEvent = events;
        gun.shotAnimation = Clips(shot, false, cannon ? BossClips.CannonFire() : BossClips.LaserGunFire());
        if (c is BottomLaserGun or CannonTank)
        {
            // Sits 0.3 above the muzzle, at -1.2 for a cannon and -0.5 for a laser gun, and is
            // drawn over the gun.
            var door = Decor(part, "Door", "boss_hatch", 0f, muzzle + 0.3f, -0.3f, BossBuilder.GunOrder + 2);
            gun.doorAnimation = Clips(door.gameObject, false, BossClips.DoorOpening());
        }
        return c;
    }

    static BossPart MainGun(SceneObject animHolder, BossPartPlacement placement, BossLayout layout, BossKit kit, BossVehicle vehicle)
    {
        var holder = Child(animHolder, placement.holder, placement.x, placement.y, -0.4f);
        var gunObject = Child(holder, "MainGun");
        gunObject.layer = Layers.Enemy;
        var c = (MainGunPart)placement.add(gunObject);
        c.vehicle = vehicle;
        c.wholeParent = holder;
        var body = Child(gunObject, "Body");
        Sprite(body, kit.look.mainGun, BossBuilder.PartOrder + 1);
        // A child of the body, so it disappears with the body when the wreck replaces it.
        c.hitOverlays.Add(Overlay(body, "mainGunHit", kit.look.mainGun + "_hit", BossBuilder.OverlayOrder + 2));
        var wreck = Child(gunObject, "BodyDamaged");
        Sprite(wreck, "boss_main_gun_wreck", BossBuilder.PartOrder + 1);
        wreck.SetActive(false);
        c.bodyNormal = body;
        c.bodyDamaged = wreck;
        // Hangs under the gun object, so it moves with the emerging clip, but deactivating that
        // object would hide the explosion too.
        var boom = Explosion(gunObject, 1.8f);
        Clips(boom, false, BossClips.PartExplosion());
        c.explosion = boom;
        var collider = Circle(gunObject, 1.25f);
        collider.enabled = false;
        c.gunAnimation = Clips(gunObject, false, BossClips.MainGunEmerging(layout.kind));
        // The cast goes by number, so the layout's kinds and the catalog's Vehicle values must
        // stay in step; reordering either one silently selects another weapon.
        var weapon = BossWeaponCatalog.AuthoredWeapon((BossWeaponCatalog.Vehicle)(int)layout.kind, layout.level);
        c.fireEvent = BossWeaponCatalog.AttachFireEvent(gunObject, layout.level, weapon);
        return c;
    }
}
