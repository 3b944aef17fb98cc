using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The plane in the hangar wears what was bought, with the same looks as in play: the armor look
/// (1 up to level 3, 2 from 4, 3 from 8), the main-gun set (1 at level 0, 2 from 1, 3 from 4, 4
/// from 8), the wing guns (none at 0, then sets 1, 2, 3 from levels 1, 4, 8) and the side guns
/// (from level 1). A purchase that changes a look bursts that part's particles.
/// The looks' pictures come from the reference images under "MainGunLooks", "WingGunLooks" and
/// "SideGunLooks" ("GunLvl" + set + "Reference").
/// </summary>
public partial class Shop
{
    /// <summary>The main-gun set (1 to 4) a level shows.</summary>
    public static int MainGunLook(int level) => level >= 8 ? 4 : level >= 4 ? 3 : level >= 1 ? 2 : 1;

    /// <summary>The wing-gun set (0 = none, 1 to 3) a level shows.</summary>
    public static int WingGunLook(int level) => level >= 8 ? 3 : level >= 4 ? 2 : level >= 1 ? 1 : 0;

    /// <summary>The side guns (0 = none, 1) a level shows.</summary>
    public static int SideGunLook(int level) => level >= 1 ? 1 : 0;

    Transform hangarPlane;

    void DressHangarPlane()
    {
        hangarPlane = transform.FindDeep("Ardvane");
        MainGun = FindComponent<Image>("MainGun");
        WingGun = FindComponent<Image>("WingGun");
        SideGun = FindComponent<Image>("SideGun");
        ShowArmor(PlaneManager.ArmorLook(currentStateArmor));
        ShowGun(MainGun, "MainGunLooks", MainGunLook(currentStateMainGun));
        ShowGun(WingGun, "WingGunLooks", WingGunLook(currentStateWingGun));
        ShowGun(SideGun, "SideGunLooks", SideGunLook(currentStateSideGun));
    }

    /// <summary>After a purchase: the part whose look changed takes its new look with a burst of particles.</summary>
    void UpgradeHangarPlane(int k, int level)
    {
        switch (k)
        {
            case UpgradeKind.Armor:
                if (PlaneManager.ArmorLook(level) != PlaneManager.ArmorLook(level - 1)) { ShowArmor(PlaneManager.ArmorLook(level)); Burst("ArmorParticles"); }
                break;
            case UpgradeKind.MainGun:
                if (MainGunLook(level) != MainGunLook(level - 1)) { ShowGun(MainGun, "MainGunLooks", MainGunLook(level)); Burst("MainGunParticles"); }
                break;
            case UpgradeKind.WingGun:
                if (WingGunLook(level) != WingGunLook(level - 1)) { ShowGun(WingGun, "WingGunLooks", WingGunLook(level)); Burst("WingGunParticles"); }
                break;
            case UpgradeKind.SideGun:
                if (SideGunLook(level) != SideGunLook(level - 1)) { ShowGun(SideGun, "SideGunLooks", SideGunLook(level)); Burst("SideGunParticles"); }
                break;
        }
    }

    /// <summary>Shows armor look 1–3: child look − 1 of "Ardvane", the others hidden.</summary>
    void ShowArmor(int look)
    {
        if (hangarPlane == null) return;
        for (int i = 0; i < hangarPlane.childCount && i < 3; i++) hangarPlane.GetChild(i).gameObject.SetActive(i == look - 1);
    }

    void ShowGun(Image gun, string looks, int look)
    {
        if (gun == null) return;
        gun.enabled = look > 0;
        if (look <= 0) return;
        var reference = transform.FindDeep(looks)?.Find("GunLvl" + look + "Reference")?.gameObject.GetComponent<Image>();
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
