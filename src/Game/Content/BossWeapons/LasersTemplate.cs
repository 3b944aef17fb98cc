using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Special weapons 3 and 7, four beams in a cross under the gun (made as an X, so nobody is under a
/// beam at once): each beam holder's default clip "LaserLaunch" slides its beam out; played backwards
/// it slides it back. The fire event turns the whole cross.
/// </summary>
public static class LasersTemplate
{
    public const float BeamLength = 30f, ExtendSeconds = 0.6f, Lifetime = 7f;

    public static SceneObject Build(string name, string emitter)
    {
        var root = BossWeaponKit.Root(name, Lifetime, "LaunchLaser");
        for (int i = 0; i < 4; i++)
        {
            var arm = BossWeaponKit.Turned(root, "Laser" + i, 45f + 90f * i);
            var holder = ObjectKit.Child(arm, "LaserHolder", 0f, 0f, BossWeaponKit.ShotLift);
            var anim = ObjectKit.Child(holder, "AnimationHolder");
            var beam = BossWeaponKit.Projectile(anim, "LaserOrange", "Laser", "boss_laser_beam", 13, 0f, -BeamLength / 2f);
            beam.GetComponent<SpriteRenderer>().size = new Vector2(1.1f, BeamLength);
            ObjectKit.Box(beam, 0.6f, BeamLength);
            var launch = new AnimationClip(MainGunFireEvent.LaserLaunchClip)
                .Scale("", (0f, new Vector3(0.4f, 0.01f, 1f)), (ExtendSeconds, new Vector3(1f, 1f, 1f)));
            ObjectKit.Clips(anim, true, launch);
            ObjectKit.Decor(holder, "Emitter", emitter, 0f, -0.9f, -0.1f, 15);
        }
        ObjectKit.Decor(root, "Core", "boss_laser_core", 0f, 0f, BossWeaponKit.ShotLift - 0.2f, 16);
        return root;
    }
}
