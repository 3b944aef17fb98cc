using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>Small builders shared by the main guns' weapon templates.</summary>
public static class BossWeaponKit
{
    /// <summary>
    /// Local depth of the projectiles under a weapon's root: whatever the boss's own depth, its shots
    /// draw over the panda's plane, as every foe shot does.
    /// </summary>
    public const float ShotLift = -12f;

    /// <summary>
    /// A weapon's root: named for its keyword, going back to its pool after <paramref name="lifetime"/>
    /// scaled seconds (0: when its clip says), with its launch sound when it has one.
    /// </summary>
    public static SceneObject Root(string name, float lifetime, string launchSound = null)
    {
        var root = new SceneObject(name);
        root.AddComponent<BossWeaponLifetime>().seconds = lifetime;
        if (launchSound != null)
        {
            var audio = root.AddComponent<AudioSource>();
            audio.playOnAwake = false;
            audio.clip = SoundBank.Clip(launchSound);
            audio.volume = 0.7f;
        }
        return root;
    }

    /// <summary>A projectile that hurts the plane: on the foes' shot layer, tagged, with its damage and its sprite.</summary>
    public static SceneObject Projectile(SceneObject parent, string name, string tag, string sprite, int order, float x = 0f, float y = 0f, float z = 0f)
    {
        var o = ObjectKit.Child(parent, name, x, y, z);
        o.tag = tag;
        o.layer = Layers.EnemyBullet;
        o.AddComponent<BossWeaponDamage>();
        if (sprite != null) ObjectKit.Sprite(o, sprite, order);
        return o;
    }

    /// <summary>A child holder turned about z.</summary>
    public static SceneObject Turned(SceneObject parent, string name, float degrees, float x = 0f, float y = 0f, float z = 0f)
    {
        var o = ObjectKit.Child(parent, name, x, y, z);
        o.transform.localRotation = Rotation.AboutZ(degrees);
        return o;
    }

    /// <summary>Registers a weapon template built by <paramref name="build"/>.</summary>
    public static void Register(World w, string path, Func<SceneObject> build) => w.Templates.Register(path, build);

    /// <summary>A point on a straight flight: the start plus the distance along a unit direction.</summary>
    public static Vector2 Along(Vector2 direction, float distance) => direction * distance;
}
