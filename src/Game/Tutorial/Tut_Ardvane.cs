using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The tutorial's plane state: as <see cref="Ardvane"/>, with its own tables (a strong plane with
/// no armor and strong first charges), plain table values, no damaged look, the tutorial's
/// contacts (the secret weapon destroys it whatever its health and shield), and a destruction that
/// always leads to the comic.
/// </summary>
public class Tut_Ardvane : ArdvaneCore<TutorialPlay>
{
    /// <summary>Values are the plain table entries.</summary>
    public static readonly Multipliers Plain = new(1, 1, 1f, 1, 1);
    /// <summary>The secret weapon's hit: more than the plane can ever hold.</summary>
    public const int SecretWeaponDamage = 5000;
    /// <summary>Ramming a foe aircraft in the tutorial.</summary>
    public const int RammingCost = 50;
    /// <summary>Seconds from the plane's destruction to the doors closing, and from then to the comic.</summary>
    public const float ComicAfter = 5f, DoorsClosing = 2f;
    /// <summary>The scene the tutorial ends in.</summary>
    public const string ComicSceneName = "ComicScene";

    /// <summary>The hint arrow next to the plane: shown with the slow-time screen, hidden when the finger goes down.</summary>
    public SceneObject startarrow;

    static Tut_Ardvane() => ResetStatics();

    // The tutorial's tables over the core's (the core's reset runs first).
    static void ResetStatics()
    {
        healthValues = new[] { 2000, 1100, 1200, 1300, 1400, 1500, 1600, 1700, 1800, 1900, 2000 };
        armorValues = new[] { 0, 550, 600, 650, 700, 750, 800, 850, 900, 950, 1000 };
        bombDamageValues = new[] { 500, 250, 350, 450, 550, 650, 750, 850, 950, 1050, 1150 };
        laserDamageValues = new[] { 150, 200, 275, 350, 425, 500, 575, 650, 725, 800, 875 };
        teslaDamageValues = new[] { 100, 175, 225, 275, 325, 375, 425, 475, 525, 575, 625 };
        bladesDamageValues = new[] { 100, 150, 200, 250, 300, 350, 400, 450, 500, 550, 600 };
        teslaDuration = 3f; laserDuration = 5f; bladesDuration = 7f;
        teslaWeaponPrice = 100; laserWeaponPrice = 200; bladesWeaponPrice = 150; bombWeaponPrice = 300;
    }

    protected override int DrawKillsToNextDrop() => PandaSky.Platform.Random.Range(15, 26);

    // Whatever the stage: the saved records, or the first start's values (written), all plain.
    protected override void LoadPlaneState()
    {
        enemyLevelIndex = 0;
        if (Store.HasKey(StoreKeys.Sarma)) LoadStoredState(Plain);
        else StartFirstRun(Plain);
    }

    protected override bool ShowsDamage => false;

    protected override bool TakenFirst(SceneObject o)
    {
        if (!o.CompareTag("SecretWeapon")) return false;
        TakeDamage(SecretWeaponDamage);
        return true;
    }

    // Only the foes' lasers have their own handling; every other shot is a plain bullet.
    protected override string ShotKind(string tag) => tag == "Laser" ? tag : "";

    protected override int RammingDamage(int foeHealth) => RammingCost;

    protected override void BeforeDestruction()
    {
        Time.timeScale = 1f;
        var ui = InterfaceCore<TutorialPlay>.Instance;
        if (ui != null) ui.normalTime = true;
    }

    protected override void AfterDestruction(bool throughArmor)
    {
        var sound = SoundManager.Instance;
        sound?.Stop_BossMusic();
        sound?.Stop_BossPlaneMovement();
        StartCoroutine(LoadComic());
    }

    /// <summary>The end of the tutorial: the doors close over the wreck and the comic follows.</summary>
    public IEnumerator LoadComic()
    {
        yield return new WaitForSeconds(ComicAfter);
        DialogPanda.pandaCanSpeak = true;
        DialogPanda.noTutorial = true;
        Time.timeScale = 1f;
        var body = GetComponent<Collider2D>();
        if (body != null) body.enabled = false;
        PopUpHandlerCore<TutorialPlay>.CloseDoors();
        yield return new WaitForSeconds(DoorsClosing);
        SceneManager.LoadScene(ComicSceneName);
    }
}
