/*
 * Each factory here returns a fresh FoeKind, which is only a description; nothing enters the scene
 * until FoeKind.Build runs. Build makes the body with its picture, circle and hit flash, adds the
 * mode's Foe component unless isFoe is false, and last calls extras, where the lambdas below hang
 * rotors, hazards and turning guns on the finished body. Air kinds take their family and sub-kind
 * from the caller and keep the default plane layer. Ground and water kinds fix both themselves,
 * sit on Layers.Enemy and cast no shadow. Volleys depend on a factory's own arguments, not on the
 * gun flag, which Build hands to the Foe.
 */
using System.Numerics;
using PandaSky.Platform;
using static PandaSky.Game.Foe;

namespace PandaSky.Game.Content;

/// <summary>Every kind of foe, as data plus the parts it carries.</summary>
public static class Foes
{
    /// <summary>
    /// Volley normalises its directions, so only the angle counts. This one gives -90 + 90 = 0
    /// degrees of turn, which means shot art is drawn pointing down.
    /// </summary>
    static readonly Vector2 Down = new(0f, -1f);

    /// <summary>A goblin plane of a tier (1–3) in its authored colour; plane waves are recoloured by strength.</summary>
    public static FoeKind GoblinPlane(int tier, AirBasic kind, string colour = "blue") => new()
    {
        sprite = $"goblin_plane_{colour}_t{tier}", hitSprite = $"goblin_plane_t{tier}_hit",
        radius = 0.8f + 0.1f * tier, family = EnemyType.AirBasic, subKind = (int)kind,
    };

    public static FoeKind Fireball(EnemyType family, int kind) => new()
    {
        objectName = "EnemyFireball", sprite = "fireball", hitSprite = "fireball_hit", radius = 0.6f, family = family, subKind = kind, shadow = false,
    };

    /// <summary>
    /// The turn is on the body, while the shadow hangs from the mover, so the shadow keeps its
    /// offset instead of circling the mine.
    /// </summary>
    public static FoeKind AirMine(EnemyType family, int kind) => new()
    {
        objectName = "EnemyAirMine", sprite = "air_mine", hitSprite = "air_mine_hit", radius = 0.65f, family = family, subKind = kind, deathSize = 1.2f,
        extras = (b, _, t) => ObjectKit.Clips(b, true, new AnimationClip("Turn", WrapMode.Loop).Rotation("", (0f, 0f), (4f, 360f))),
    };

    /// <summary>
    /// The fuse is MineBlast's clip on the body: the lamps blink faster until 4 s, then the blast
    /// is active from 4.2 to 4.7 s and the body's own picture goes out as it starts.
    /// </summary>
    public static FoeKind CountdownMine(EnemyType family, int kind) => new()
    {
        objectName = "EnemyCountdownMine", sprite = "countdown_mine", hitSprite = "countdown_mine_hit", radius = 0.7f, family = family, subKind = kind, deathSize = 1.3f,
        extras = (b, _, t) => FoeHazards.MineBlast(b, t),
    };

    public static FoeKind Rocket(EnemyType family, int kind) => new()
    {
        objectName = "EnemyRocket", sprite = "rocket", hitSprite = "rocket_hit", radius = 0.45f, family = family, subKind = kind, deathSize = 0.7f,
        extras = (b, _, t) => ObjectKit.Decor(b, "Flame", "engine_flame", 0f, 1f, 0.1f, 4).transform.localRotation = Rotation.AboutZ(180f),
    };

    public static FoeKind JetPack(EnemyType family, int kind, bool volley = true) => new()
    {
        objectName = "EnemyJetPack", sprite = "goblin_jetpack", hitSprite = "goblin_jetpack_hit", radius = 0.8f, family = family, subKind = kind,
        extras = (b, gun, t) =>
        {
            // Order 4 puts the flame behind the body's picture, which has order 5.
            ObjectKit.Decor(b, "Flame", "engine_flame", 0f, 1.1f, 0.1f, 4).transform.localRotation = Rotation.AboutZ(180f);
            // One slot is made per entry, in this order, so a repeated Down is a further shot and
            // not a duplicate. The slants come to about 17 degrees for 0.3 and 27 for 0.5, and
            // every shot covers the same 34 units in 2.4 s.
            if (volley) FoeHazards.Volley(b, t, "LongBulletJepPack", "long_bullet_jetpack", 2.2f, Down, new(-0.3f, -1f), new(0.3f, -1f), Down, new(-0.5f, -1f), new(0.5f, -1f));
        },
    };

    /// <summary>
    /// Two rockets sit at x = -0.55 and 0.55. The first wakes after 2.5 s, the second 0.4 s later.
    /// </summary>
    public static FoeKind JetPackRockets(EnemyType family, int kind) => new()
    {
        objectName = "EnemyJetPackRockets", sprite = "goblin_jetpack_rockets", hitSprite = "goblin_jetpack_rockets_hit", radius = 0.9f, family = family, subKind = kind,
        extras = (b, _, t) => FoeHazards.HomingRockets(b, t, 2.5f, 2),
    };

    public static FoeKind Bomber(EnemyType family, int kind, bool volley) => new()
    {
        objectName = "EnemyBomber", sprite = "goblin_bomber", hitSprite = "goblin_bomber_hit", radius = 1.4f, family = family, subKind = kind, deathSize = 1.5f,
        extras = (b, _, t) => { if (volley) FoeHazards.Volley(b, t, "LongBullet", "long_bullet", 2f, Down, new(-0.25f, -1f), new(0.25f, -1f), Down); },
    };

    /// <summary>
    /// The homing component goes on the body itself, with lower speed and turning values than the 5
    /// and 2.5 of the rockets in HomingRockets.
    /// </summary>
    public static FoeKind Kamikaze(EnemyType family, int kind) => new()
    {
        objectName = "EnemyKamikaze", sprite = "goblin_kamikaze", hitSprite = "goblin_kamikaze_hit", radius = 0.8f, family = family, subKind = kind, deathSize = 1.4f,
        extras = (b, _, t) => { var h = b.AddComponent<Homming>(); h.speed = 4f; h.speedOfRotation = 1.5f; },
    };

    /// <summary>
    /// The ball swings on a pivot of its own, so the body does not turn. Its centre is 2.6 out with
    /// a radius of 0.55, so it reaches 3.15 units from the body's centre.
    /// </summary>
    public static FoeKind MaceGoblin(EnemyType family, int kind) => new()
    {
        objectName = "EnemyMaceGoblin", sprite = "goblin_mace", hitSprite = "goblin_mace_hit", radius = 0.85f, family = family, subKind = kind,
        extras = (b, _, t) => FoeHazards.Mace(b, t),
    };

    /// <summary>
    /// With thunder, the bolt's box covers 1.4 to 7 units below the centre, clear of the body's 0.7
    /// circle.
    /// </summary>
    public static FoeKind Sentinel(EnemyType family, int kind, bool thunder = false) => new()
    {
        objectName = "EnemySentinel", sprite = "goblin_sentinel", hitSprite = "goblin_sentinel_hit", radius = 0.7f, family = family, subKind = kind,
        extras = (b, _, t) => { if (thunder) FoeHazards.Thunder(b, t); },
    };

    public static FoeKind Helicopter(EnemyType family, int kind) => new()
    {
        objectName = "EnemyHelicopter", sprite = "helicopter", hitSprite = "helicopter_hit", radius = 1.2f, family = family, subKind = kind, deathSize = 1.5f,
        extras = (b, _, t) =>
        {
            // The rotor is a child with its own clip, four turns a second, so the body keeps its
            // heading.
            FoeHazards.Spinner(b, "Rotor", "helicopter_rotor", 0.25f, 0.2f);
            var audio = b.AddComponent<AudioSource>();
            audio.loop = true;
            audio.playOnAwake = false;
            audio.volume = 0.5f;
            // The loop is synthesised on the first call and then shared by every helicopter;
            // adjust the sound of one foe on its source, not on the clip.
            audio.clip = FoeSounds.HelicopterLoop();
        },
    };

    /// <summary>
    /// The beam is on from 2.4 to 4 s of a 5.4 s cycle, which leaves 3.8 s of dark between beams.
    /// </summary>
    public static FoeKind LaserPlane(EnemyType family, int kind) => new()
    {
        objectName = "EnemyLaserPlane", sprite = "goblin_laser_plane", hitSprite = "goblin_laser_plane_hit", radius = 1.2f, family = family, subKind = kind, deathSize = 1.4f,
        extras = (b, _, t) => FoeHazards.Laser(b, t, 2.4f),
    };

    public static FoeKind Gunship(EnemyType family, int kind, bool spins, bool fan) => new()
    {
        objectName = "EnemyGunship", sprite = "goblin_gunship", hitSprite = "goblin_gunship_hit", radius = 1.3f, family = family, subKind = kind, deathSize = 1.5f,
        extras = (b, _, t) =>
        {
            // The volley hangs under the body, so when both options are set, shots already in
            // flight are swept round with the turn.
            if (spins) ObjectKit.Clips(b, true, new AnimationClip("Turn", WrapMode.Loop).Rotation("", (0f, 0f), (3f, 360f)));
            // Eight directions 45 degrees apart, anticlockwise from straight down. The diagonals
            // are longer vectors, but normalising gives them the same reach.
            if (fan) FoeHazards.Volley(b, t, "LongBullet", "long_bullet", 2f, Down, new(1f, -1f), new(1f, 0f), new(1f, 1f), new(0f, 1f), new(-1f, 1f), new(-1f, 0f), new(-1f, -1f));
        },
    };

    /// <summary>
    /// The plate spans 1.4 to 2 units below the centre, beyond the 1.1 circle, so a shot from
    /// straight below meets it first. It is 1.8 wide against the body's 2.2, which leaves a strip
    /// open on each side.
    /// </summary>
    public static FoeKind ShieldCarrier(EnemyType family, int kind) => new()
    {
        sprite = "goblin_plane_orange_t3", hitSprite = "goblin_plane_t3_hit", radius = 1.1f, family = family, subKind = kind,
        extras = (b, _, t) => FoeHazards.ShieldPlate(b),
    };

    /// <summary>
    /// The saws circle at 1.8 units with a radius of 0.55, so they sweep a ring from 1.25 to 2.35
    /// outside the body.
    /// </summary>
    public static FoeKind BladeGoblin(EnemyType family, int kind) => new()
    {
        sprite = "goblin_plane_yellow_t2", hitSprite = "goblin_plane_t2_hit", radius = 1f, family = family, subKind = kind,
        extras = (b, _, t) => FoeHazards.Blades(b, t),
    };

    /// <summary>
    /// The body is named "EnemiePlane", not the default "EnemyPlane", so a lookup by name needs
    /// this spelling.
    /// </summary>
    public static FoeKind Tesla(EnemyType family, int kind) => new()
    {
        objectName = "EnemiePlane", sprite = "goblin_tesla", hitSprite = "goblin_tesla_hit", radius = 0.9f, family = family, subKind = kind,
    };

    /// <summary>A tumbling rock: it cannot be shot down, only dodged.</summary>
    public static FoeKind Meteor() => new()
    {
        objectName = "Meteor", sprite = "meteor_a", hitSprite = "meteor_a_hit", radius = 1.1f, tag = "Meteor", isFoe = false,
        arrivalEvent = nameof(LogoGlow.Meteor),
        extras = (b, _, t) => ObjectKit.Clips(b, true, new AnimationClip("Tumble", WrapMode.Loop).Rotation("", (0f, 0f), (2.5f, 360f))),
    };

    // ---- ground and water ---------------------------------------------------------------

    public static FoeKind TankStatic() => new()
    {
        objectName = "EnemyTankStatic", sprite = "tank_static", hitSprite = "tank_static_hit", radius = 1.1f, layer = Layers.Enemy, shadow = false,
        family = EnemyType.GroundAndWaterStatic, subKind = (int)GroundAndWaterStatic.TankStatic, deathSize = 1.3f,
        extras = (b, _, t) => FoeHazards.TurningGun(b, t, "tank_gun"),
    };

    /// <summary>
    /// Sub-kinds are plain integers cast from a different enum per family, so family and subKind
    /// must be changed together.
    /// </summary>
    public static FoeKind TankMobile() => new()
    {
        objectName = "EnemyTankMobile", sprite = "tank_mobile", hitSprite = "tank_mobile_hit", radius = 1.1f, layer = Layers.Enemy, shadow = false,
        family = EnemyType.GroundAndWaterMobile, subKind = (int)GroundAndWaterMobile.TankMobile, deathSize = 1.3f,
        extras = (b, _, t) => FoeHazards.TurningGun(b, t, "tank_gun", 0.2f),
    };

    public static FoeKind Turret1() => new()
    {
        objectName = "EnemyTurret1", sprite = "turret_1", hitSprite = "turret_1_hit", radius = 1f, layer = Layers.Enemy, shadow = false,
        family = EnemyType.GroundAndWaterStatic, subKind = (int)GroundAndWaterStatic.Turret1, deathSize = 1.2f,
        extras = (b, _, t) => FoeHazards.TurningGun(b, t, "turret_1_gun"),
    };

    public static FoeKind Turret2() => new()
    {
        objectName = "EnemyTurret2", sprite = "turret_2", hitSprite = "turret_2_hit", radius = 1f, layer = Layers.Enemy, shadow = false,
        family = EnemyType.GroundAndWaterStatic, subKind = (int)GroundAndWaterStatic.Turret2, deathSize = 1.2f,
        extras = (b, _, t) => FoeHazards.TurningGun(b, t, "turret_2_gun"),
    };

    /// <summary>
    /// Without extras it carries no turning gun; the gun flag reaches only Foe.HasGun.
    /// </summary>
    public static FoeKind Catapult() => new()
    {
        objectName = "EnemyCatapult", sprite = "catapult", hitSprite = "catapult_hit", radius = 1.1f, layer = Layers.Enemy, shadow = false,
        family = EnemyType.GroundAndWaterStatic, subKind = (int)GroundAndWaterStatic.Catapult, deathSize = 1.2f,
    };

    public static FoeKind Ship() => new()
    {
        objectName = "EnemyShip", sprite = "ship", hitSprite = "ship_hit", radius = 1.3f, layer = Layers.Enemy, shadow = false,
        family = EnemyType.GroundAndWaterMobile, subKind = (int)GroundAndWaterMobile.ShipMobile, deathSize = 1.5f,
        extras = (b, _, t) =>
        {
            // The wake lies past the 1.3 circle on the side away from travel down the screen, and
            // order 3 keeps it under the hull.
            ObjectKit.Decor(b, "Wake", "ship_wake", 0f, 2.6f, 0.2f, 3);
            FoeHazards.TurningGun(b, t, "ship_gun", 0.6f);
        },
    };
}
