using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Special weapon 5, the bombs: six bombs lobbed from the boss onto marked spots below it, each
/// blowing up in a blast ring when it lands; a blast hurts once (the plane switches it off). The
/// copy rides with the boss, so the spots keep their place on the screen.
/// </summary>
public static class BombsTemplate
{
    /// <summary>Where the bombs land, from the gun, and when (scaled seconds after the drop).</summary>
    public static readonly Vector2[] Spots = { new(-6f, -5f), new(6f, -5f), new(0f, -8.5f), new(-4.5f, -12f), new(4.5f, -12f), new(0f, -16f) };
    public static readonly float[] Landings = { 1.1f, 1.1f, 1.35f, 1.6f, 1.6f, 1.85f };
    public const float BlastSeconds = 0.55f, Lifetime = 3f;
    public const int BlastDamage = 100;

    public static SceneObject Build()
    {
        var root = BossWeaponKit.Root("PlaneUniqueWeapon5_Bombs", Lifetime);
        var clip = new AnimationClip("BombsDrop");
        for (int i = 0; i < Spots.Length; i++)
        {
            string name = "Bomb" + i;
            var bomb = ObjectKit.Child(root, name, 0f, 0f, BossWeaponKit.ShotLift);
            var marker = ObjectKit.Decor(bomb, "Marker", "boss_bomb_marker", Spots[i].X, Spots[i].Y, 0.2f, 12);
            ObjectKit.Decor(bomb, "Shell", "boss_bomb", 0f, 0f, -0.1f, 14);
            var blast = BossWeaponKit.Projectile(bomb, "Blast", "MineExplosion", "boss_bomb_blast", 15, Spots[i].X, Spots[i].Y);
            blast.GetComponent<BossWeaponDamage>().damage = BlastDamage;
            ObjectKit.Circle(blast, 2f);
            blast.SetActive(false);
            marker.gameObject.SetActive(false);
            float land = Landings[i];
            var arcTop = Spots[i] * 0.5f + new Vector2(0f, 2.5f);
            clip.Position(name + "/Shell", (0f, Vector2.Zero), (land * 0.45f, arcTop), (land, Spots[i]))
                .Scale(name + "/Shell", (0f, 0.7f), (land * 0.45f, 1.25f), (land, 0.8f))
                .Rotation(name + "/Shell", (0f, 0f), (land, 300f + 40f * i))
                .Active(name + "/Shell", (0f, true), (land, false))
                .Active(name + "/Marker", (0f, true), (land, false))
                .Alpha(name + "/Marker", (0f, 0.2f), (land * 0.5f, 0.9f), (land * 0.75f, 0.4f), (land, 1f))
                .Active(name + "/Blast", (0f, false), (land, true), (land + BlastSeconds, false))
                .Scale(name + "/Blast", (land, 0.35f), (land + 0.18f, 1.1f), (land + BlastSeconds, 1.2f))
                .Alpha(name + "/Blast", (land, 1f), (land + 0.25f, 1f), (land + BlastSeconds, 0f))
                .Event(land, nameof(BossWeaponSounds.Blast));
        }
        ObjectKit.Clips(root, true, clip);
        root.AddComponent<BossWeaponSounds>();
        return root;
    }
}
