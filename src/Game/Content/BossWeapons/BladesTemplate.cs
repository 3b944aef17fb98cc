using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Special weapon 6, the blades: five spinning saws, switched on one by one and each sent down at a
/// random lean; a saw hurts once and flies on.
/// </summary>
public static class BladesTemplate
{
    public const int Count = 5;
    public const float FlightSeconds = 4.6f, Lifetime = 8f;

    public static SceneObject Build()
    {
        var root = BossWeaponKit.Root("PlaneUniqueWeapon6_Blades", Lifetime, "BossUniqueBlades");
        for (int i = 0; i < Count; i++)
        {
            var slot = ObjectKit.Child(root, "Blade" + i, (i - (Count - 1) / 2f) * 1.3f, 0f);
            var flight = ObjectKit.Child(slot, "AnimationHolder", 0f, 0f, BossWeaponKit.ShotLift);
            var fly = new AnimationClip("BladeFly").Position("", (0f, Vector2.Zero), (0.5f, new Vector2(0f, -5f)), (FlightSeconds, new Vector2(0f, -42f)));
            ObjectKit.Clips(flight, true, fly);
            var spin = ObjectKit.Child(flight, "BladeHolderRotation");
            ObjectKit.Clips(spin, true, new AnimationClip("Spin", WrapMode.Loop).Rotation("", (0f, 0f), (0.45f, -360f)));
            var saw = BossWeaponKit.Projectile(spin, "EnemyBlades", "Blades", "boss_blade", 14);
            ObjectKit.Circle(saw, 0.85f);
            slot.SetActive(false);
        }
        return root;
    }
}
