using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The three guns: pools and gun sets by upgrade level, fire rates, and firing in rotation.</summary>
public partial class PlaneManagerCore<TMode>
{
    /// <summary>Each level of the main and wing guns shortens their interval by this many seconds.</summary>
    public const float FireRateStepPerLevel = 0.025f;

    // The bullets of each pool, gathered once when the pool is made (firing looks nothing up).
    BulletCore<TMode>[] mainBullets, wingBullets;
    SideBulletCore<TMode>[] sideBullets;

    /// <summary>
    /// Called once by the plane state after the levels are loaded: makes the bullet pools, shows the
    /// gun sets, shortens the fire intervals by level and puts on the armor look.
    /// </summary>
    public void DetermineGunsAndArmorLevel() => FitGuns();

    /// <summary>The guns by the upgrade levels.</summary>
    protected virtual void FitGuns()
    {
        int main = ArdvaneCore<TMode>.mainGunLvl, wing = ArdvaneCore<TMode>.wingGunLvl;
        UseMainGuns("Bullets/BulletPool" + main, MainGunSetPath(main));
        if (wing >= 1) UseWingGuns("Bullets/WingBulletPool" + wing, WingGunSetPath(wing));
        if (ArdvaneCore<TMode>.sideGunLvl >= 1) UseSideGuns("Bullets/SideBulletPool" + ArdvaneCore<TMode>.sideGunLvl);

        fireRate -= ArdvaneCore<TMode>.mainGunLvl * FireRateStepPerLevel;
        wingFireRate -= ArdvaneCore<TMode>.wingGunLvl * FireRateStepPerLevel;

        int look = ArmorLook(ArdvaneCore<TMode>.armorLvl);
        if (look > 1)
        {
            SetSprite(planeChild, $"PlaneReferences/ArdvaneArmor{look}Gameplay");
            SetSprite(planeChild.GetChild(0), $"PlaneReferences/ArdvaneArmor{look}HIT");
        }
    }

    /// <summary>Makes the main guns' pool from its template and shows the gun set.</summary>
    protected void UseMainGuns(string poolPath, string setPath)
    {
        bulletPool = MakePool(poolPath);
        mainBullets = bulletPool?.GetComponentsInChildren<BulletCore<TMode>>(true);
        activeMainGuns = Holder.Find(setPath);
        activeMainGuns.gameObject.SetActive(true);
    }

    /// <summary>Makes the wing guns' pool from its template and shows the gun set.</summary>
    protected void UseWingGuns(string poolPath, string setPath)
    {
        wingBulletPool = MakePool(poolPath);
        wingBullets = wingBulletPool?.GetComponentsInChildren<BulletCore<TMode>>(true);
        activeWingGuns = Holder.Find(setPath);
        activeWingGuns.gameObject.SetActive(true);
    }

    /// <summary>Makes the side guns' pool from its template and shows them.</summary>
    protected void UseSideGuns(string poolPath)
    {
        sideBulletPool = MakePool(poolPath);
        sideBullets = sideBulletPool?.GetComponentsInChildren<SideBulletCore<TMode>>(true);
        activeSideGuns = Holder.Find("GunsHolder/SideGuns");
        activeSideGuns.gameObject.SetActive(true);
    }

    static Transform MakePool(string path)
    {
        var template = Resources.Load(path);
        return template == null ? null : Instantiate(template).transform;
    }

    protected static void SetSprite(Transform target, string referencePath)
    {
        var from = SceneObject.Find(referencePath)?.GetComponent<SpriteRenderer>();
        var to = target.GetComponent<SpriteRenderer>();
        if (from != null && to != null) to.sprite = from.sprite;
    }

    /// <summary>The main-gun set for a level: Level1 at 0, Level2 from 1, Level3 from 4, Level4 from 8.</summary>
    public static string MainGunSetPath(int level)
        => "GunsHolder/MainGuns/" + (level >= 8 ? "Level4" : level >= 4 ? "Level3" : level >= 1 ? "Level2" : "Level1");

    /// <summary>The wing-gun set for a level of at least 1: Level1, Level2 from 4, Level3 from 8.</summary>
    public static string WingGunSetPath(int level)
        => "GunsHolder/WingGuns/" + (level >= 8 ? "Level3" : level >= 4 ? "Level2" : "Level1");

    /// <summary>The armor look (1 to 3) for an armor level: 1 up to 3, 2 from 4, 3 from 8.</summary>
    public static int ArmorLook(int armorLevel) => armorLevel >= 8 ? 3 : armorLevel >= 4 ? 2 : 1;

    void Fire()
    {
        if (!isShooting) return;
        float dt = Time.deltaTime;
        if (fireRateCounter >= fireRate) { FireBullet(); fireRateCounter = 0f; }
        else fireRateCounter += dt;
        if (wingBulletPool != null)
        {
            if (wingFireRateCounter >= wingFireRate) { FireWingBullet(); wingFireRateCounter = 0f; }
            else wingFireRateCounter += dt;
        }
        if (sideBulletPool != null)
        {
            if (sideFireRateCounter >= sideFireRate) { FireSideBullet(); sideFireRateCounter = 0f; }
            else sideFireRateCounter += dt;
        }
    }

    /// <summary>Fires the next slot of the main pool (a slot still in flight skips the shot).</summary>
    public void FireBullet()
    {
        if (bulletPool == null) return;
        if (bulletIndex == bulletPool.childCount) bulletIndex = 0;
        var b = mainBullets[bulletIndex];
        if (b.available)
        {
            b.initialized = true;
            SoundManager.Instance?.Play_FireBullet();
        }
        bulletIndex++;
    }

    /// <summary>Fires the next slot of the wing pool, without sound.</summary>
    public void FireWingBullet()
    {
        if (wingBulletIndex == wingBulletPool.childCount) wingBulletIndex = 0;
        var b = wingBullets[wingBulletIndex];
        if (b.available) b.initialized = true;
        wingBulletIndex++;
    }

    /// <summary>Fires the next slot of the side pool, without sound.</summary>
    public void FireSideBullet()
    {
        if (sideBulletIndex == sideBulletPool.childCount) sideBulletIndex = 0;
        var b = sideBullets[sideBulletIndex];
        if (b.available) b.initialized = true;
        sideBulletIndex++;
    }
}
