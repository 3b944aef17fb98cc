using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Scenes that show one weapon of a boss's main gun firing over the first stage, for looking at it
/// without fighting up to it (`--scene PreviewBossWeaponLasers` …): a level-3 main gun held above the
/// plane fires the weapon again and again, as in the third wave; "Fan" is the regular attack alone.
/// </summary>
[Content]
public static class BossWeaponPreviewScenes
{
    /// <summary>The weapons that have a preview scene, and their numbers (0: the regular fan).</summary>
    public static readonly string[] Modes = { "Fan", "Waves", "Rockets", "Lasers", "Tesla", "Bombs", "Blades", "LasersReversible" };
    public static readonly int[] Numbers = { 0, BossWeapon.Waves, BossWeapon.Rockets, BossWeapon.FourLasers, BossWeapon.Tesla, BossWeapon.Bombs, BossWeapon.Blades, BossWeapon.FourLasersReversible };

    static void Register(World w) => PreviewScenes.Register<BossWeaponPreview>(w, "PreviewBossWeapon", Modes, static (p, mode) => p.mode = mode);
}

/// <summary>Holds a main gun above the plane and keeps it firing the weapon its scene is named after.</summary>
public partial class BossWeaponPreview : Behaviour
{
    public string mode;
    MainGunFireEvent fire;
    Action regular, special;

    // A stage that never reaches its boss: the gun stands in for one.
    public override void Awake() => LevelGenerator.currentStage = 7;

    public override void Start()
    {
        PlaneManager.Instance?.StartPlaying();
        SceneObject.Find("StartCircleHolder")?.SetActive(false);
        var rig = SceneObject.Find("CameraHolder");
        var holder = ObjectKit.Child(rig, "PreviewBoss", 0f, 10f, -19.5f);
        var body = ObjectKit.Child(holder, "Body");
        var gun = ObjectKit.Child(body, "MainGun", 0f, -1f);
        ObjectKit.Decor(gun, "Hub", "boss_laser_core", 0f, 0f, 0f, 12);
        int i = Array.IndexOf(BossWeaponPreviewScenes.Modes, mode);
        int number = i > 0 ? BossWeaponPreviewScenes.Numbers[i] : BossWeapon.Waves;
        fire = BossWeaponCatalog.AttachFireEvent(gun, 3, number);
        fire.thirdWaveEnabled = true;
        fire.regularDamage = 7 * 10 + 40;
        fire.numberOfAttacks = 3;
        fire.numberOfAttacksUnique = 1;
        regular = () => fire.Fire();
        special = () => fire.FireUnique();
        if (i == 0) InvokeRepeating(regular, 1.5f, 3f);
        else
        {
            float every = number == BossWeapon.Waves ? 1f : 7f;
            InvokeRepeating(special, 1.5f, every);
        }
    }

    void InvokeRepeating(Action call, float first, float every)
    {
        Invoke(call, first);
        void Again() { call(); Invoke(Again, every); }
        Invoke(Again, first + every);
    }
}
