using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>The dangerous parts foes carry: volleys, homing rockets, maces, beams, blades, mine blasts, lightning (with the damage carriers and guns of the mode being built).</summary>
public static class FoeHazards
{
    static SceneObject Hurting(SceneObject parent, PlayTypes types, string name, string tag, int damage, float x = 0f, float y = 0f)
    {
        var o = ObjectKit.Child(parent, name, x, y, -0.2f);
        o.tag = tag;
        o.layer = Layers.EnemyBullet;
        PlayTypes.Add<FoeDamage>(o, types.enemyDamage).damage = damage;
        return o;
    }

    /// <summary>
    /// A volley under the body's "Gun": each shot flies <paramref name="reach"/> units along its
    /// direction when the volley reaches it. The volley wakes <paramref name="armAfter"/> s after the wave appears.
    /// </summary>
    public static void Volley(SceneObject body, PlayTypes types, string shotName, string sprite, float armAfter, params Vector2[] directions)
    {
        var gun = ObjectKit.Child(body, "Gun", 0f, -0.8f);
        var holder = ObjectKit.Child(gun, "LongBulletHolder");
        holder.AddComponent<LongBullets>().timeBetweenSpawn = 0.3f;
        for (int i = 0; i < directions.Length; i++)
        {
            var slot = ObjectKit.Child(holder, "Volley" + i);
            var flight = ObjectKit.Child(slot, "Flight");
            var shot = Hurting(flight, types, shotName, "LongBullet", 30);
            ObjectKit.Sprite(shot, sprite, 8);
            ObjectKit.Box(shot, 0.35f, 1.2f);
            var d = Vector2.Normalize(directions[i]);
            shot.transform.localRotation = Rotation.AboutZ(MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg + 90f);
            shot.SetActive(false);
            var clip = new AnimationClip("Shot")
                .Active(shotName, (0f, true), (2.4f, false))
                .Position(shotName, (0f, Vector2.Zero), (2.4f, d * 34f));
            ObjectKit.Clips(flight, false, clip);
        }
        holder.SetActive(false);
        Arm(body, "Gun/LongBulletHolder", armAfter);
    }

    /// <summary>Wakes a part of the body some seconds after the wave appears.</summary>
    static void Arm(SceneObject body, string path, float after)
    {
        var clip = new AnimationClip("Arm").Active(path, (0f, false), (after, true));
        ObjectKit.Clips(body, true, clip);
    }

    /// <summary>Homing rockets in pods beside the body; they leave after <paramref name="armAfter"/> s and blow up on their own.</summary>
    public static void HomingRockets(SceneObject body, PlayTypes types, float armAfter, int count)
    {
        var mounts = ObjectKit.Child(body, "RocketMounts");
        for (int i = 0; i < count; i++)
        {
            float x = (i - (count - 1) / 2f) * 1.1f;
            var mount = ObjectKit.Child(mounts, "Mount" + i, x, -0.4f);
            var rocket = ObjectKit.Child(mount, "HomingRocket");
            ObjectKit.Sprite(rocket, "homing_rocket", 7);
            ObjectKit.Decor(rocket, "Flame", "engine_flame", 0f, 0.9f, 0.1f, 6).transform.localRotation = Rotation.AboutZ(180f);
            var h = rocket.AddComponent<Homming>();
            h.speed = 5f;
            h.speedOfRotation = 2.5f;
            var box = Hurting(rocket, types, "RocketHit", "LongBullet", 40);
            ObjectKit.Box(box, 0.5f, 1.3f);
            ObjectKit.Explosion(rocket, 0.6f);
            var launch = new AnimationClip("Launch").Event(0.01f, nameof(Homming.LaunchAutoDestruct)).Event(0.01f, nameof(LogoGlow.MissileLaunch));
            var death = new AnimationClip("Death")
                .Active("RocketHit", (0f, false))
                .RendererEnabled("", (0f, false))
                .Active("Flame", (0f, false))
                .Active("Explosion", (0f, true))
                .Scale("Explosion", (0f, 0.3f), (0.3f, 0.7f))
                .Alpha("Explosion", (0f, 1f), (0.5f, 0f))
                .Event(0.55f, nameof(AnimEvents.DisableObject));
            ObjectKit.Clips(rocket, true, launch, death);
            rocket.AddComponent<AnimEvents>();
            rocket.AddComponent<LogoGlow>();
            rocket.SetActive(false);
        }
        var clip = new AnimationClip("Arm");
        for (int i = 0; i < count; i++) clip.Active($"RocketMounts/Mount{i}/HomingRocket", (0f, false), (armAfter + 0.4f * i, true));
        ObjectKit.Clips(body, true, clip);
    }

    /// <summary>A spiked ball swinging round the body on its chain.</summary>
    public static void Mace(SceneObject body, PlayTypes types)
    {
        var pivot = ObjectKit.Child(body, "MacePivot");
        for (int i = 1; i <= 3; i++) ObjectKit.Decor(pivot, "Link" + i, "mace_chain", 0f, -0.6f * i, 0.1f, 4);
        var mace = Hurting(pivot, types, "Mace", "Mace", 0, 0f, -2.6f);
        ObjectKit.Sprite(mace, "mace", 6);
        ObjectKit.Circle(mace, 0.55f);
        ObjectKit.Clips(pivot, true, new AnimationClip("Swing", WrapMode.Loop).Rotation("", (0f, 0f), (1.2f, 360f)));
    }

    /// <summary>A beam from the nose, on for a while in every cycle.</summary>
    public static void Laser(SceneObject body, PlayTypes types, float armAfter)
    {
        var gun = ObjectKit.Child(body, "LaserGun", 0f, -1.2f);
        ObjectKit.Decor(gun, "Glow", "enemy_laser_glow", 0f, 0f, -0.1f, 7);
        var beam = Hurting(gun, types, "Laser", "Laser", 25, 0f, -8f);
        var r = ObjectKit.Sprite(beam, "enemy_laser_beam", 6);
        r.size = new Vector2(0.7f, 16f);
        ObjectKit.Box(beam, 0.5f, 16f);
        var cycle = new AnimationClip("Beam", WrapMode.Loop)
            .Active("Laser", (0f, false), (armAfter, true), (armAfter + 1.6f, false))
            .Scale("Laser", (armAfter, new Vector2(0.2f, 1f)), (armAfter + 0.2f, new Vector2(1f, 1f)));
        cycle.length = armAfter + 3f;
        ObjectKit.Clips(gun, true, cycle);
    }

    /// <summary>Two saws spinning at the body's sides.</summary>
    public static void Blades(SceneObject body, PlayTypes types)
    {
        var ring = ObjectKit.Child(body, "BladeRing");
        for (int i = 0; i < 2; i++)
        {
            var saw = Hurting(ring, types, "Blade" + i, "Blades", 60, i == 0 ? -1.8f : 1.8f, 0f);
            ObjectKit.Sprite(saw, "enemy_blade", 6);
            ObjectKit.Circle(saw, 0.55f);
        }
        ObjectKit.Clips(ring, true, new AnimationClip("Spin", WrapMode.Loop).Rotation("", (0f, 0f), (0.8f, 360f)));
    }

    /// <summary>The countdown mine's blast: hidden until its clip lights it.</summary>
    public static void MineBlast(SceneObject body, PlayTypes types)
    {
        var blast = Hurting(body, types, "MineExplosion", "MineExplosion", 100);
        ObjectKit.Sprite(blast, "mine_explosion", 9);
        ObjectKit.Circle(blast, 2f);
        blast.SetActive(false);
        var lit = ObjectKit.Decor(body, "Lamps", "countdown_mine_lit", 0f, 0f, -0.06f, 6);
        var clip = new AnimationClip("Countdown")
            .RendererEnabled("Lamps", (0f, false), (2f, true), (2.5f, false), (3f, true), (3.3f, false), (3.6f, true), (3.8f, false), (4f, true))
            .Active("MineExplosion", (0f, false), (4.2f, true), (4.7f, false))
            .Scale("MineExplosion", (4.2f, 0.3f), (4.5f, 1.1f))
            .RendererEnabled("", (0f, true), (4.2f, false));
        ObjectKit.Clips(body, true, clip);
        lit.enabled = false;
    }

    /// <summary>A lightning bolt below the body that strikes now and then.</summary>
    public static void Thunder(SceneObject body, PlayTypes types)
    {
        var bolt = Hurting(body, types, "Lightning", "Laser", 25, 0f, -4.2f);
        ObjectKit.Sprite(bolt, "lightning_bolt", 6);
        ObjectKit.Box(bolt, 0.8f, 5.6f);
        bolt.AddComponent<LightningBolt>();
        var clip = new AnimationClip("Strike", WrapMode.Loop)
            .Active("Lightning", (0f, false), (1.2f, true), (1.6f, false), (1.8f, true), (2.1f, false));
        clip.length = 2.6f;
        ObjectKit.Clips(body, true, clip);
    }

    /// <summary>A shield plate carried in front; one main-gun bullet knocks it away.</summary>
    public static void ShieldPlate(SceneObject body)
    {
        var plate = ObjectKit.Child(body, "ShieldPlate", 0f, -1.7f, -0.3f);
        plate.layer = Layers.Enemy;
        ObjectKit.Sprite(plate, "goblin_shield_plate", 7);
        ObjectKit.Box(plate, 1.8f, 0.6f);
        plate.AddComponent<EnemyTriggerEvent>();
    }

    /// <summary>A turning gun on top of a ground or water foe.</summary>
    public static void TurningGun(SceneObject body, PlayTypes types, string sprite, float y = 0f)
    {
        var gun = ObjectKit.Child(body, "Gun", 0f, y, -0.1f);
        ObjectKit.Sprite(gun, sprite, 6);
        PlayTypes.Add<TurningFoeGun>(gun, types.targetPlane).speedOfRotation = 2f;
    }

    /// <summary>A spinning part (a rotor, a propeller disc).</summary>
    public static void Spinner(SceneObject body, string name, string sprite, float period, float y = 0f)
    {
        var rotor = ObjectKit.Child(body, name, 0f, y, -0.2f);
        ObjectKit.Sprite(rotor, sprite, 7);
        ObjectKit.Clips(rotor, true, new AnimationClip("Spin", WrapMode.Loop).Rotation("", (0f, 0f), (period, 360f)));
    }
}
