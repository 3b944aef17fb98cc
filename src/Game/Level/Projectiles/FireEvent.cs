using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>A gun fired from its clip: launches the next bullet of the "BulletPool" beside it, unless that one is in flight.</summary>
public class FireEvent : Behaviour
{
    public SceneObject BossGun;
    public int bulletIndex;

    public override void Awake() => BossGun = gameObject;

    /// <summary>Called by name from the gun's clip.</summary>
    public void BossGunFireBullet()
    {
        var pool = transform.parent?.Find("BulletPool");
        if (pool == null || pool.childCount == 0) return;
        if (bulletIndex >= pool.childCount) bulletIndex = 0;
        var bullet = pool.GetChild(bulletIndex).GetComponent<FoeBullet>();
        if (bullet != null && bullet.available) bullet.initialized = true;
        bulletIndex++;
    }
}
