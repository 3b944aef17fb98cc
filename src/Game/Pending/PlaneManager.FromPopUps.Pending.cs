using PandaSky.Platform;

namespace PandaSky.Game;

// pending: the plane's control class (engineer plane) replaces these declarations.
public partial class PlaneManager : Behaviour
{
    static PlaneManager instance;
    // pending: a menu or pop-up covers the game.
    public bool menuIsActive;
    // pending: play is running and touches steer the plane.
    public bool gameActive;

    // pending: the singleton accessor.
    public static PlaneManager Instance
    {
        get { if (instance == null) instance = FindObjectOfType<PlaneManager>(); return instance; }
    }

    // pending: leaves slow time at once after a super weapon was chosen.
    public void NormalTimeAfterWeaponUse() { }
    // pending: the charged launches of the four super weapons.
    public void StartTesla() { }
    public void StartLaser() { }
    public void StartBlades() { }
    public void StartBomb() { }

    static void ResetStatics() => instance = null;
}
