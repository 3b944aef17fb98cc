using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>
/// Scenes that show one weapon of a boss's main gun firing over the first stage, for looking at it
/// without fighting up to it (`--scene PreviewBossWeaponLasers` …): a level-3 main gun held above the
/// plane (which cannot be destroyed) fires the weapon again and again, as in the third wave; "Fan" is the regular attack alone and
/// "All" seven guns side by side, each with its own special weapon and the fan (the busiest a
/// level-3 fight can be, for measuring).
/// </summary>
[Content]
public static class BossWeaponPreviewScenes
{
    /// <summary>The scenes' names: this and the mode.</summary>
    public const string Prefix = "PreviewBossWeapon";

    /// <summary>The weapons that have a preview scene, and their numbers (0: the regular fan).</summary>
    public static readonly string[] Modes = { "Fan", "Waves", "Rockets", "Lasers", "Tesla", "Bombs", "Blades", "LasersReversible", "All" };
    public static readonly int[] Numbers = { 0, BossWeapon.Waves, BossWeapon.Rockets, BossWeapon.FourLasers, BossWeapon.Tesla, BossWeapon.Bombs, BossWeapon.Blades, BossWeapon.FourLasersReversible };

    static void Register(World w) => PreviewScenes.Register<BossWeaponPreview>(w, Prefix, Modes, static (p, mode) => p.mode = mode);
}

/// <summary>Holds a main gun above the plane and keeps it firing the weapon its scene is named after.</summary>
public partial class BossWeaponPreview : Behaviour
{
    public string mode;

    // A stage that never reaches its boss: the guns stand in for one.
    public override void Awake() => LevelGenerator.currentStage = 7;

    public override void Start()
    {
        PlaneManager.Instance?.StartPlaying();
        SceneObject.Find("StartCircleHolder")?.SetActive(false);
        if (Ardvane.Instance != null) Ardvane.Instance.invincible = true;   // the plane stays to be looked at
        var rig = SceneObject.Find("CameraHolder");
        if (mode == "All")
        {
            for (int n = 1; n <= 7; n++) Gun(rig, "PreviewBoss" + n, -9f + 2.25f * (n - 1) + 0.25f, n, fan: true);
            return;
        }
        int i = Array.IndexOf(BossWeaponPreviewScenes.Modes, mode);
        Gun(rig, "PreviewBoss", 0f, i > 0 ? BossWeaponPreviewScenes.Numbers[i] : 0, fan: i <= 0);
    }

    // A level-3 main gun on a stand-in boss above the plane, firing as in the third wave.
    static void Gun(SceneObject rig, string name, float x, int weapon, bool fan)
    {
        var holder = ObjectKit.Child(rig, name, x, 10f, -19.5f);
        var body = ObjectKit.Child(holder, "Body");
        var gun = ObjectKit.Child(body, "MainGun", 0f, -1f);
        ObjectKit.Decor(gun, "Hub", "boss_laser_core", 0f, 0f, 0f, 12);
        var fire = BossWeaponCatalog.AttachFireEvent(gun, 3, weapon);
        fire.thirdWaveEnabled = true;
        fire.regularDamage = LevelGenerator.currentStage * 10 + 40;
        fire.numberOfAttacks = 3;
        fire.numberOfAttacksUnique = 1;
        var repeat = gun.AddComponent<PreviewTrigger>();
        repeat.fire = fire;
        repeat.fan = fan;
        repeat.special = weapon > 0;
        repeat.specialEvery = weapon == BossWeapon.Waves ? 1f : 7f;
    }
}

/// <summary>Keeps a preview's main gun firing: its fan every 2 s, its special weapon at its pace.</summary>
public partial class PreviewTrigger : Behaviour
{
    public MainGunFireEvent fire;
    public bool fan, special;
    public float specialEvery = 7f;
    double nextFan = 1.5, nextSpecial = 1.5;

    public override void Update()
    {
        double now = Time.timeSinceLevelLoad;
        if (fan && now >= nextFan) { nextFan += 2.0; fire.Fire(); }
        if (special && now >= nextSpecial) { nextSpecial += specialEvery; fire.FireUnique(); }
    }
}
