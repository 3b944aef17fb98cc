using PandaSky.Platform;

namespace PandaSky.Game;

// pending: the sound manager (engineer sound) replaces these declarations.
public partial class SoundManager : Behaviour
{
    public static int soundOn = 1;
    static SoundManager instance;

    // pending: the singleton accessor.
    public static SoundManager Instance
    {
        get { if (instance == null) instance = FindObjectOfType<SoundManager>(); return instance; }
    }

    // pending: the sounds that stages and foes raise.
    public void Stop_GameplayMusic() { }
    public void Play_StageClear() { }
    public void Play_EnemyHit() { }
    public void Play_EnemyFire() { }
    public void Play_EnemyPlaneExplode() { }
    public void Play_TankExplode() { }
    public void Play_ShipExplode() { }
    public void Play_TurretExplode() { }
    public void Play_GoblinLaugh() { }
    public void Play_BossMainGunFire() { }
}
