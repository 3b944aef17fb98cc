using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Special weapon 4, the tesla: an orb charges under the gun for half a second, then three lightning
/// arcs sweep the screen below it, flickering, until the copy goes. Each arc carries its own damage.
/// </summary>
public static class TeslaTemplate
{
    public const float ArcLength = 17f, ChargeSeconds = 0.6f, SweepSeconds = 3.6f, Lifetime = 4.4f;
    static readonly float[] from = { -70f, -15f, 40f }, to = { -10f, 15f, 70f };

    public static SceneObject Build()
    {
        var root = BossWeaponKit.Root("PlaneUniqueWeapon4_Tesla", Lifetime, "LaunchTesla");
        var clip = new AnimationClip("TeslaSweep");
        for (int i = 0; i < from.Length; i++)
        {
            string name = "Arc" + i;
            var arc = BossWeaponKit.Projectile(root, name, "Laser", null, 0, 0f, 0f, BossWeaponKit.ShotLift);
            var box = ObjectKit.Box(arc, 0.7f, ArcLength);
            box.offset = new Vector2(0f, -ArcLength / 2f);
            for (int k = 0; k < 2; k++)
            {
                var bolt = ObjectKit.Decor(arc, k == 0 ? "BoltA" : "BoltB", k == 0 ? "boss_tesla_arc_a" : "boss_tesla_arc_b", 0f, -ArcLength / 2f, 0f, 13);
                bolt.size = new Vector2(1.4f, ArcLength);
            }
            arc.SetActive(false);
            float mid = SweepSeconds / 2f;
            clip.Active(name, (0f, false), (ChargeSeconds, true), (ChargeSeconds + SweepSeconds, false))
                .Rotation(name, (ChargeSeconds, from[i]), (ChargeSeconds + mid, to[i]), (ChargeSeconds + SweepSeconds, from[i]));
            Flicker(clip, name, i * 0.03f);
        }
        ObjectKit.Decor(root, "Orb", "boss_tesla_orb", 0f, 0f, BossWeaponKit.ShotLift - 0.2f, 15);
        clip.Scale("Orb", (0f, 0.3f), (ChargeSeconds, 1.2f), (ChargeSeconds + 0.15f, 1f), (ChargeSeconds + SweepSeconds, 1f), (Lifetime, 0.2f));
        ObjectKit.Clips(root, true, clip);
        return root;
    }

    // The two drawings of an arc take turns, so it crackles.
    static void Flicker(AnimationClip clip, string arc, float phase)
    {
        const float step = 0.07f;
        int n = (int)(SweepSeconds / step);
        var a = new (float, bool)[n];
        var b = new (float, bool)[n];
        for (int k = 0; k < n; k++)
        {
            float t = ChargeSeconds + phase + k * step;
            a[k] = (t, k % 2 == 0);
            b[k] = (t, k % 2 == 1);
        }
        clip.Active(arc + "/BoltA", a).Active(arc + "/BoltB", b);
    }
}
