using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The plane in the hangar wears what was bought, with the same looks as in play: the armor look
/// (1 up to level 3, 2 from 4, 3 from 8), the main-gun set (1 at level 0, 2 from 1, 3 from 4, 4
/// from 8), the wing guns (none at 0, then sets 1, 2, 3 from levels 1, 4, 8) and the side guns
/// (from level 1). A purchase that changes a look bursts that part's particles. The plane that
/// cruises behind the main menu ("MenuPlane") is dressed the same way.
/// A dressed plane holds "Ardvane" (its three armor looks as children), "MainGun", "WingGun",
/// "SideGun", and the hidden reference pictures of every gun set under "MainGunLooks",
/// "WingGunLooks" and "SideGunLooks" ("GunLvl" + set + "Reference").
/// </summary>
public partial class Shop
{
    /// <summary>The main-gun set (1 to 4) a level shows.</summary>
    public static int MainGunLook(int level) => level >= 8 ? 4 : level >= 4 ? 3 : level >= 1 ? 2 : 1;

    /// <summary>The wing-gun set (0 = none, 1 to 3) a level shows.</summary>
    public static int WingGunLook(int level) => level >= 8 ? 3 : level >= 4 ? 2 : level >= 1 ? 1 : 0;

    /// <summary>The side guns (0 = none, 1) a level shows.</summary>
    public static int SideGunLook(int level) => level >= 1 ? 1 : 0;

    /// <summary>Name of the plane that cruises behind the main menu.</summary>
    public const string MenuPlaneName = "MenuPlane";

    void DressHangarPlane()
    {
        var hangar = transform.FindDeep("HangarPlane");
        MainGun = hangar?.FindDeep("MainGun")?.gameObject.GetComponent<Image>();
        WingGun = hangar?.FindDeep("WingGun")?.gameObject.GetComponent<Image>();
        SideGun = hangar?.FindDeep("SideGun")?.gameObject.GetComponent<Image>();
        DressPlane(hangar);
        DressPlane(SceneObject.Find(MenuPlaneName)?.transform);
    }

    /// <summary>Shows the looks of the current levels on a plane.</summary>
    void DressPlane(Transform plane)
    {
        if (plane == null) return;
        ShowArmor(plane.FindDeep("Ardvane"), PlaneManager.ArmorLook(currentStateArmor));
        ShowGun(plane, "MainGun", "MainGunLooks", MainGunLook(currentStateMainGun));
        ShowGun(plane, "WingGun", "WingGunLooks", WingGunLook(currentStateWingGun));
        ShowGun(plane, "SideGun", "SideGunLooks", SideGunLook(currentStateSideGun));
    }

    /// <summary>After a purchase: the part whose look changed takes its new look with a burst of particles.</summary>
    void UpgradeHangarPlane(int k, int level)
    {
        string burst = k switch
        {
            UpgradeKind.Armor when PlaneManager.ArmorLook(level) != PlaneManager.ArmorLook(level - 1) => "ArmorParticles",
            UpgradeKind.MainGun when MainGunLook(level) != MainGunLook(level - 1) => "MainGunParticles",
            UpgradeKind.WingGun when WingGunLook(level) != WingGunLook(level - 1) => "WingGunParticles",
            UpgradeKind.SideGun when SideGunLook(level) != SideGunLook(level - 1) => "SideGunParticles",
            _ => null,
        };
        if (burst == null) return;
        DressHangarPlane();
        Burst(burst);
    }

    /// <summary>Shows armor look 1–3: child look − 1 of "Ardvane", the others hidden.</summary>
    static void ShowArmor(Transform body, int look)
    {
        if (body == null) return;
        for (int i = 0; i < body.childCount && i < 3; i++) body.GetChild(i).gameObject.SetActive(i == look - 1);
    }

    static void ShowGun(Transform plane, string gunName, string looks, int look)
    {
        var gun = plane.FindDeep(gunName)?.gameObject.GetComponent<Image>();
        if (gun == null) return;
        gun.enabled = look > 0;
        if (look <= 0) return;
        var reference = plane.FindDeep(looks)?.Find("GunLvl" + look + "Reference")?.gameObject.GetComponent<Image>();
        if (reference == null) return;
        gun.sprite = reference.sprite;
        var from = reference.gameObject.GetComponent<UiRect>();
        var to = gun.gameObject.GetComponent<UiRect>();
        if (from != null && to != null) to.size = from.size;
        gun.transform.localPosition = new Vector3(gun.transform.localPosition.X, reference.transform.localPosition.Y, 0f);
    }

    void Burst(string particles)
    {
        var anim = transform.FindDeep(particles)?.gameObject.GetComponent<Animation>();
        if (anim == null) return;
        anim.gameObject.SetActive(true);
        anim.Stop();
        anim.Play();
    }
}
