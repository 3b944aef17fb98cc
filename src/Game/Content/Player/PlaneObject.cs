using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// The player's plane: the object with the mode's <see cref="PlaneManager"/>, <see cref="Ardvane"/> and its
/// trigger, and under its plane holder the sprite with its hit flash, propeller, gun sets, shadow,
/// fire positions, shield, magnet and the three damaged looks.
/// </summary>
public static class PlaneObject
{
    /// <summary>Depth of the plane: above the foes' aircraft, below their shots.</summary>
    public const float Depth = -25f;
    /// <summary>Where the plane waits at the start circle, relative to the camera rig.</summary>
    public static readonly Vector2 StartPosition = new(0f, -8f);
    /// <summary>The plane's hit box (smaller than its wings, as players expect).</summary>
    public static readonly Vector2 HitBox = new(1.3f, 1.5f);

    /// <summary>Damage decal positions on the plane (the same for the three looks).</summary>
    static readonly Vector2[] DecalAt =
    {
        new(-0.55f, 0.15f), new(0.6f, 0.1f), new(0f, -0.55f), new(-0.25f, 0.6f), new(0.95f, -0.05f),
        new(-0.95f, 0f), new(0.2f, -0.2f), new(0f, 0.35f), new(-0.4f, -0.6f),
    };

    /// <summary>Builds the stages' plane as a child of the camera rig (so it climbs with the view).</summary>
    public static SceneObject Build(SceneObject rig) => Build<MainPlay>(rig);

    /// <summary>Builds the plane of a mode (its manager and state classes) as a child of the camera rig.</summary>
    public static SceneObject Build<TMode>(SceneObject rig) where TMode : PlayMode
    {
        var types = PlayTypes.Of<TMode>();
        var plane = ObjectKit.Child(rig, "ArdvaneGameplayHOLDER", StartPosition.X, StartPosition.Y, Depth);
        plane.tag = "Player";
        plane.layer = Layers.Player;
        var control = PlayTypes.Add<PlaneManagerCore<TMode>>(plane, types.planeManager);
        plane.AddComponent(types.ardvane);
        ObjectKit.Box(plane, HitBox.X, HitBox.Y);

        var holder = ObjectKit.Child(plane, "ArdvaneHolder");
        var body = ObjectKit.Child(holder, "Ardvane");
        ObjectKit.Sprite(body, "plane_armor1", 0);
        var flash = ObjectKit.Child(body, "ArdvaneHIT", 0f, 0f, -0.005f);
        ObjectKit.Sprite(flash, "plane_armor1_hit", 1).enabled = false;

        var propeller = ObjectKit.Child(holder, "Elipse", 0f, 1.0f, -0.05f);
        ObjectKit.Sprite(propeller, "plane_propeller", 6);
        ObjectKit.Clips(propeller, true, PlaneClips.PropellerSpin());

        Guns(holder);
        var shadow = ObjectKit.Decor(holder, "PlaneShadow", "plane_shadow", 0.55f, -0.8f, 3f);
        shadow.sortingOrder = -1;
        ObjectKit.Child(holder, "FirePosition", 0f, 1.25f);
        ObjectKit.Child(holder, "SideFirePosition", 0f, 0.17f);
        Shield(holder);
        Magnet(holder);
        for (int look = 1; look <= 3; look++) DamagedLook(holder, look);
        ObjectKit.Explosion(holder, 1.6f);
        ObjectKit.Clips(holder, false, PlaneClips.ArdvaneDeath());

        var weapons = SuperWeaponObjects.Build(plane);
        control.weaponLaser = weapons.laser;
        control.weaponTesla = weapons.tesla;
        control.weaponBlades = weapons.blades;
        control.weaponBomb = weapons.bomb;
        return plane;
    }

    static void Guns(SceneObject holder)
    {
        var guns = ObjectKit.Child(holder, "GunsHolder", 0f, 0f, -0.02f);
        var main = ObjectKit.Child(guns, "MainGuns");
        for (int i = 1; i <= 4; i++) GunSet(main, "Level" + i, "gun_main_" + i, 0.75f);
        var wing = ObjectKit.Child(guns, "WingGuns");
        for (int i = 1; i <= 3; i++) GunSet(wing, "Level" + i, "gun_wing_" + i, 0.27f);
        GunSet(guns, "SideGuns", "gun_side", 0.17f);
    }

    static void GunSet(SceneObject parent, string name, string sprite, float y)
    {
        ObjectKit.Decor(parent, name, sprite, 0f, y, 0f, 2).gameObject.SetActive(false);
    }

    static void Shield(SceneObject holder)
    {
        var shield = ObjectKit.Child(holder, "Shield", 0f, 0f, -0.1f);
        shield.tag = "Shield";
        shield.layer = Layers.PlayerBullet;
        ObjectKit.Sprite(shield, "shield", 8);
        ObjectKit.Circle(shield, 1.8f);
        ObjectKit.Decor(shield, "ShieldHIT", "shield_hit", 0f, 0f, -0.01f, 9).enabled = false;
        SuperWeaponObjects.MakeShield(shield, 1.8f);   // swallows foe shots and flashes
        shield.SetActive(false);
    }

    static void Magnet(SceneObject holder)
    {
        var magnet = ObjectKit.Child(holder, "Magnet", 0f, 0f, 0.4f);
        magnet.tag = "Magnet";
        magnet.layer = Layers.Player;
        ObjectKit.Sprite(magnet, "magnet_field", -2);
        ObjectKit.Circle(magnet, 3f);
        magnet.SetActive(false);
    }

    static void DamagedLook(SceneObject holder, int look)
    {
        var damaged = ObjectKit.Child(holder, "DamagedPlaneLV" + look, 0f, 0f, -0.03f);
        for (int i = 0; i < Ardvane.DamageDecals; i++)
        {
            var d = ObjectKit.Decor(damaged, "Damage" + (i + 1), "plane_damage_" + (i + 1), DecalAt[i].X, DecalAt[i].Y, 0f, 3);
            d.gameObject.SetActive(false);
        }
    }

    /// <summary>The sprite holders the armor looks are taken from ("PlaneReferences/ArdvaneArmorNGameplay" and "…HIT"); never drawn.</summary>
    public static SceneObject References()
    {
        var refs = new SceneObject("PlaneReferences");
        for (int look = 1; look <= 3; look++)
        {
            ObjectKit.Decor(refs, $"ArdvaneArmor{look}Gameplay", $"plane_armor{look}").enabled = false;
            ObjectKit.Decor(refs, $"ArdvaneArmor{look}HIT", $"plane_armor{look}_hit").enabled = false;
        }
        return refs;
    }
}
