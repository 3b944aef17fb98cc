using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Special weapon 1, the waves: eight crescents that roll out of the gun along their holders'
/// x axes (a fan of six downwards, two wider out); the default clip sends them and gives the copy back.
/// The fire event may mirror a group and turn its holders.
/// </summary>
public static class WavesTemplate
{
    /// <summary>Holder turns as made, degrees about z (x axis out: 270 is straight down).</summary>
    public static readonly float[] Turns = { 305f, 291f, 277f, 263f, 249f, 235f, 200f, 340f };
    public const float FlightSeconds = 3.6f;

    public static SceneObject Build()
    {
        var root = BossWeaponKit.Root("PlaneUniqueWeapon1_Waves", 0f);
        var clip = new AnimationClip("WavesOut");
        for (int i = 0; i < Turns.Length; i++)
        {
            var holder = BossWeaponKit.Turned(root, "Wave" + i, Turns[i]);
            var wave = BossWeaponKit.Projectile(holder, "Wave", "EnemyBullet", "boss_wave", 14, z: BossWeaponKit.ShotLift);
            wave.transform.localRotation = Rotation.AboutZ(-90f);   // the crescent's bulge leads
            ObjectKit.Box(wave, 1.7f, 0.6f);
            wave.AddComponent<BossBullet>();
            string path = "Wave" + i + "/Wave";
            clip.Position(path, (0f, new Vector2(0.6f, 0f)), (FlightSeconds, new Vector2(36f, 0f)))
                .Scale(path, (0f, 0.5f), (0.4f, 1f), (FlightSeconds, 1.4f));
        }
        clip.Event(FlightSeconds, nameof(BossWeaponLifetime.Remove));
        ObjectKit.Clips(root, false, clip);
        return root;
    }
}
