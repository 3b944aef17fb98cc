using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Special weapon 2, the rockets: six rockets side by side, switched on one by one; each flies down,
/// leaning outwards, and turns towards the plane for a moment. "Death" blows one up where it is.
/// </summary>
public static class RocketsTemplate
{
    public const int Count = 6;
    public const float Lifetime = 9f;

    public static SceneObject Build()
    {
        var root = BossWeaponKit.Root("PlaneUniqueWeapon2_Rockets", Lifetime, "EnemyFire");
        for (int i = 0; i < Count; i++)
        {
            float x = (i - (Count - 1) / 2f) * 1.4f;
            var slot = ObjectKit.Child(root, "Rocket" + i, x, 0f, BossWeaponKit.ShotLift);
            var holder = ObjectKit.Child(slot, "AnimationHolder");
            holder.transform.localRotation = Rotation.AboutZ(x * 7f);
            var flight = holder.AddComponent<BossRocket>();
            flight.speed = 8.5f;
            flight.speedOfRotation = 110f;
            var rocket = BossWeaponKit.Projectile(holder, "Rocket", "LongBullet", "boss_rocket", 14);
            ObjectKit.Box(rocket, 0.5f, 1.3f);
            ObjectKit.Decor(rocket, "Flame", "engine_flame", 0f, 0.95f, 0.1f, 13).transform.localRotation = Rotation.AboutZ(180f);
            ObjectKit.Explosion(holder, 0.9f);
            var death = new AnimationClip("Death")
                .Event(0f, nameof(BossRocket.StopFlying))
                .Active("Rocket", (0f, false))
                .Active("Explosion", (0f, true))
                .Scale("Explosion", (0f, 0.35f), (0.3f, 0.9f))
                .Alpha("Explosion", (0f, 1f), (0.5f, 0f))
                .Event(0.55f, nameof(AnimEvents.DisableObject));
            ObjectKit.Clips(holder, false, death);
            holder.AddComponent<AnimEvents>();
            slot.SetActive(false);
        }
        return root;
    }
}
