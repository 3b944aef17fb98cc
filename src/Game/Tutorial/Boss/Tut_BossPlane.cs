using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Wizmaz's plane, the tutorial's boss: a boss plane that the script places, halts, sets firing
/// and finally has launch its secret weapon. Its parts' health has no stage term and no division,
/// it is never tinted, its waves follow each other at once, and its destruction leaves the
/// destroyed-boss flag alone and clears the tutorial's stage.
/// </summary>
public class Tut_BossPlane : BossPlaneCore<TutorialPlay>
{
    /// <summary>The tutorial's turret bullet template.</summary>
    public const string BulletPath = "Boss/TurretBullet_Tutorial";
    /// <summary>The main gun's holder, told to start its regular fire with the first wave.</summary>
    public const string MainGunHolder = "PlaneMainGunHolder";
    /// <summary>Seconds from the order to the secret weapon's launch.</summary>
    public const float SecretWeaponDelay = 3f;
    /// <summary>Height above the camera where the boss is placed, and the one it then follows at.</summary>
    public const int PlacedOffset = 7, FollowOffset = 8;

    /// <summary>The secret weapon: inactive until it is launched.</summary>
    public SceneObject bossSecretWeapon;

    public override string TurretBulletPath => BulletPath;

    protected override bool TintsAt(int stage) => false;

    protected override int StartingHealth(int baseHealth, bool mainGun)
        => BossHealth.Unstaged(baseHealth, mainGun, ArdvaneCore<TutorialPlay>.mainGunLvl, factorX, factorY);

    protected override float NextWaveWait => 0f;

    protected override void MarkBossDestroyed() { }

    /// <summary>Message from the script: the boss is placed above the camera and its arrival clip starts (it halts half-way in).</summary>
    public void FirstPositionBoss()
    {
        var cam = camera ?? Camera.main?.transform;
        cameraOffsetY = PlacedOffset;
        float y = cam != null ? cam.position.Y : transform.position.Y - PlacedOffset;
        transform.position = new Vector3(0f, y + PlacedOffset, BossKinds.Depth(BossKind.Plane));
        Animated?.Play();
        cameraOffsetY = FollowOffset;
        bossCanMove = true;
    }

    /// <summary>Message from the script: the first wave opens and the main gun starts its regular fire.</summary>
    public override void FireAway()
    {
        bool opening = OpenedWaves == 0;
        base.FireAway();
        if (opening) SceneObject.Find(MainGunHolder)?.BroadcastMessage("MainGunFireStart");
    }

    /// <summary>Message from the script: the secret weapon goes off 3 s later (a destroyed boss launches nothing).</summary>
    public void LaunchSecretWeapon()
    {
        if (!destroyed) Invoke("LaunchSecretWeaponWithDelay", SecretWeaponDelay);
    }

    /// <summary>The secret weapon goes off, falling where the player's plane is across the view.</summary>
    public void LaunchSecretWeaponWithDelay()
    {
        if (bossSecretWeapon == null || destroyed) return;
        var weapon = bossSecretWeapon.transform;
        var plane = PlayerPlane;
        if (plane != null && weapon.parent != null)
        {
            var at = weapon.parent.InverseTransformPoint(plane.position);
            weapon.localPosition = new Vector3(at.X, weapon.localPosition.Y, weapon.localPosition.Z);
        }
        bossSecretWeapon.SetActive(true);
    }
}
