using System.Numerics;
using PandaSky.Game.Content;
using PandaSky.Platform;

namespace PandaSky.Game.Tests.Bosses;

/// <summary>
/// A main gun on a boss, alone in a world with the game's templates: a camera rig, a plane stand-in
/// below the boss, and the boss "Boss" → "Body" → "MainGun" carrying the fire event.
/// </summary>
sealed class MainGunRig
{
    public readonly World w;
    public readonly MainGunFireEvent fire;
    public readonly SceneObject boss, body, mainGun;
    public readonly PlaneManager plane;

    public const float Step = 1f / 60f;

    public MainGunRig(int stage = 8, int bossLevel = 3, int weapon = BossWeapon.Waves, int seed = 7, bool start = true)
    {
        w = Level.LevelWorld.New(seed);
        GameContent.RegisterAll(w);
        LevelGenerator.currentStage = stage;
        Level.LevelWorld.CameraRig(w);
        plane = new SceneObject(w, "ArdvaneGameplayHOLDER").AddComponent<PlaneStandIn>();
        plane.transform.localPosition = new Vector3(0f, -10f, -25f);
        boss = new SceneObject(w, "BossPlaneHOLDER");
        boss.transform.localPosition = new Vector3(0f, 8f, -19.5f);
        body = ObjectKit.Child(boss, "Body");
        mainGun = ObjectKit.Child(body, "MainGun", 0f, -2f);
        fire = BossWeaponCatalog.AttachFireEvent(mainGun, bossLevel, weapon);
        if (start) w.Step();
    }

    public void Seconds(float s) => w.Step((int)MathF.Round(s / Step));

    /// <summary>The template of a special weapon by number.</summary>
    public static SceneObject Template(int weapon) => Resources.Load(BossWeapon.Paths[weapon]);
}
