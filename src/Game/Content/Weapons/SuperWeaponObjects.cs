using System.Numerics;
using PandaSky.Platform;
using PandaSky.Game.Content;

namespace PandaSky.Game.Content;

/// <summary>The plane's four super-weapon objects, built inactive under the plane.</summary>
public sealed class SuperWeaponSet
{
    public SceneObject laser, tesla, blades, bomb;
}

/// <summary>
/// Builds the super weapons' objects with their tagged triggers and clips: the laser beam that
/// extends ("LaserLaunch") and retracts, the tesla discharge, the four blades and the bomb blast;
/// also the shield's hit flash (the camera's shake is one of the plane's clips). Weapons sit on the player's shot layer.
/// </summary>
public static class SuperWeaponObjects
{
    /// <summary>Length of the beam in world units (past the top of the view from anywhere in the field).</summary>
    public const float BeamLength = 40f;

    /// <summary>All four, inactive, as children of the plane object (the bomb is moved to the plane when it goes off).</summary>
    public static SuperWeaponSet Build(SceneObject plane)
    {
        var set = new SuperWeaponSet { laser = Laser(plane), tesla = Tesla(plane), blades = BladesObject(plane), bomb = BombObject(plane) };
        set.laser.SetActive(false);
        set.tesla.SetActive(false);
        set.blades.SetActive(false);
        set.bomb.SetActive(false);
        return set;
    }

    static SceneObject Weapon(SceneObject parent, string name, string tag, float y = 0f)
    {
        var o = ObjectKit.Child(parent, name, 0f, y, -1f);
        o.tag = tag;
        o.layer = Layers.PlayerBullet;
        return o;
    }

    /// <summary>"LaserWeapon": its first child "LaserBeam" plays "LaserLaunch" whenever the weapon shows.</summary>
    public static SceneObject Laser(SceneObject plane)
    {
        var laser = Weapon(plane, "LaserWeapon", "Laser", 1.4f);
        var beam = Weapon(laser, "LaserBeam", "Laser");
        var body = Weapon(beam, "Beam", "Laser", BeamLength / 2f);
        var r = ObjectKit.Sprite(body, "laser_beam", 5);
        r.size = new Vector2(1.4f, BeamLength);
        ObjectKit.Box(body, 1.1f, BeamLength);
        ObjectKit.Decor(beam, "Muzzle", "laser_muzzle", 0f, 0f, -0.1f, 6);
        var launch = new AnimationClip("LaserLaunch")
            .Scale("", (0f, new Vector3(0.4f, 0f, 1f)), (0.12f, new Vector3(1.15f, 0.35f, 1f)), (0.3f, new Vector3(1f, 1f, 1f)));
        var flicker = new AnimationClip("LaserFlicker", WrapMode.Loop).Scale("", (0f, new Vector3(1f, 1f, 1f)), (0.05f, new Vector3(0.85f, 1f, 1f)), (0.1f, new Vector3(1f, 1f, 1f)));
        ObjectKit.Clips(beam, true, launch);
        ObjectKit.Clips(body, true, flicker);
        return laser;
    }

    /// <summary>"TeslaWeapon": an electric ring round the plane and three flickering arcs ahead of it.</summary>
    public static SceneObject Tesla(SceneObject plane)
    {
        var tesla = Weapon(plane, "TeslaWeapon", "Tesla");
        ObjectKit.Circle(tesla, 2.6f);
        var aura = ObjectKit.Decor(tesla, "Aura", "tesla_aura", 0f, 0f, -0.1f, 5).gameObject;
        ObjectKit.Clips(aura, true, new AnimationClip("AuraSpin", WrapMode.Loop).Rotation("", (0f, 0f), (0.6f, 360f)).Scale("", (0f, 1f), (0.15f, 1.08f), (0.3f, 1f)));
        var arcs = Weapon(tesla, "Arcs", "Tesla", 1.2f);
        ObjectKit.Box(arcs, 7f, 10f).offset = new Vector2(0f, 5f);
        string[] looks = { "tesla_arc_a", "tesla_arc_b", "tesla_arc_c" };
        float[] angles = { 28f, 0f, -28f };
        var flicker = new AnimationClip("ArcFlicker", WrapMode.Loop);
        for (int i = 0; i < 3; i++)
        {
            var arc = ObjectKit.Decor(arcs, "Arc" + (i + 1), looks[i], 0f, 0f, -0.2f, 6).gameObject;
            arc.transform.localRotation = Rotation.Euler(0f, 0f, angles[i]);
            arc.transform.localScale = new Vector3(1.2f, 1.6f, 1f);
            float t0 = 0.03f * i;
            flicker.RendererEnabled("Arc" + (i + 1), (0f, true), (0.06f + t0, false), (0.09f + t0, true));
        }
        flicker.length = 0.15f;
        ObjectKit.Clips(arcs, true, flicker);
        return tesla;
    }

    /// <summary>"BladesWeapon": a <see cref="Blades"/> with four spinning blades at its centre.</summary>
    public static SceneObject BladesObject(SceneObject plane)
    {
        var holder = Weapon(plane, "BladesWeapon", "Blades");
        holder.AddComponent<Blades>();
        var spin = new AnimationClip("BladeSpin", WrapMode.Loop).Rotation("", (0f, 0f), (0.25f, -360f));
        for (int i = 0; i < 4; i++)
        {
            var blade = Weapon(holder, "Blade" + (i + 1), "Blades");
            ObjectKit.Sprite(blade, "blade", 6);
            ObjectKit.Circle(blade, 0.7f);
            ObjectKit.Clips(blade, false, spin);
        }
        return holder;
    }

    /// <summary>"BombWeapon": a wide blast that hurts foes and clears their shots (<see cref="Bomb"/>).</summary>
    public static SceneObject BombObject(SceneObject plane)
    {
        var bomb = Weapon(plane, "BombWeapon", "Bomb");
        ObjectKit.Circle(bomb, 9f);
        bomb.AddComponent<Bomb>();
        ObjectKit.Decor(bomb, "Blast", "bomb_blast", 0f, 0f, -0.1f, 7);
        ObjectKit.Decor(bomb, "Shockwave", "bomb_shockwave", 0f, 0f, -0.2f, 8);
        var blast = new AnimationClip("BombBlast")
            .Scale("Blast", (0f, 0.2f), (0.25f, 1.5f), (0.9f, 1.8f))
            .Alpha("Blast", (0f, 1f), (0.5f, 1f), (0.95f, 0f))
            .Scale("Shockwave", (0f, 0.3f), (0.6f, 2.4f))
            .Alpha("Shockwave", (0f, 1f), (0.6f, 0f));
        ObjectKit.Clips(bomb, true, blast);
        return bomb;
    }

    /// <summary>Makes a shield object swallow foe shots and flash: a <see cref="Bomb"/>, the tag "Shield", a hidden "ShieldHIT".</summary>
    public static void MakeShield(SceneObject shield, float radius)
    {
        shield.tag = "Shield";
        if (shield.GetComponent<Collider2D>() == null) ObjectKit.Circle(shield, radius);
        if (shield.GetComponent<Bomb>() == null) shield.AddComponent<Bomb>();
        var flash = shield.transform.Find("ShieldHIT")?.gameObject ?? ObjectKit.Decor(shield, "ShieldHIT", "shield_hit", 0f, 0f, -0.1f, 9).gameObject;
        var r = flash.GetComponent<Renderer>();
        if (r != null) r.enabled = false;
    }
}
