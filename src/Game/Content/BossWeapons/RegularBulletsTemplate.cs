using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// "BossWeapon/MainGunBullets", the regular attack of every main gun: a fan of five big bullets whose
/// clip "MainGunBulletTrajectory_Animation" bursts them out of the muzzle, lets them hang for a blink
/// (a tell for the player) and then streaks them down the screen; the clip's end gives the group back.
/// </summary>
public static class RegularBulletsTemplate
{
    /// <summary>The fan's directions, degrees about z from straight down.</summary>
    public static readonly float[] Fan = { -40f, -20f, 0f, 20f, 40f };
    /// <summary>Seconds of the trajectory clip at speed 1.</summary>
    public const float FlightSeconds = 4.2f;

    public static SceneObject Build()
    {
        var root = BossWeaponKit.Root("MainGunBullets", 0f);
        var clip = new AnimationClip(MainGunFireEvent.TrajectoryClip);
        for (int i = 0; i < Fan.Length; i++)
        {
            var shot = BossWeaponKit.Turned(root, "Shot" + i, Fan[i]);
            var bullet = BossWeaponKit.Projectile(shot, "Bullet", "EnemyBullet", "boss_bullet", 14, z: BossWeaponKit.ShotLift);
            ObjectKit.Circle(bullet, 0.36f);
            bullet.AddComponent<BossBullet>();
            string path = "Shot" + i + "/Bullet";
            clip.Position(path, (0f, new Vector2(0f, -0.6f)), (0.3f, new Vector2(0f, -3.2f)), (0.75f, new Vector2(0f, -4.2f)),
                                (FlightSeconds, new Vector2(0f, -46f)))
                .Scale(path, (0f, 0.5f), (0.3f, 1.15f), (0.5f, 1f));
        }
        clip.Event(FlightSeconds, nameof(BossWeaponLifetime.Remove));
        ObjectKit.Clips(root, false, clip);
        return root;
    }
}
