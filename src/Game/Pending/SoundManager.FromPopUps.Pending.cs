using PandaSky.Platform;

namespace PandaSky.Game;

// pending: the sound manager (engineer sound) replaces these declarations.
public partial class SoundManager : Behaviour
{
    static SoundManager instance;

    // pending: the singleton accessor.
    public static SoundManager Instance
    {
        get { if (instance == null) instance = FindObjectOfType<SoundManager>(); return instance; }
    }

    // pending: the sounds the pop-ups and weapons raise.
    public void Play_ButtonClick() { }
    public void Play_NotEnoughStars() { }
    public void Play_UpgradePlane() { }
    public void Play_NoMoreWeapons() { }
    public void Play_ActivateWeapon() { }
    public void Play_GameOver() { }
    public void Play_DoorClosing() { }
    public void Stop_GameplayMusic() { }
    public void Stop_BossMusic() { }
    public void Stop_BossPlaneMovement() { }
    public void Stop_BossShipMovement() { }
    public void Stop_BossTankMovement() { }

    static void ResetStatics() => instance = null;
}
