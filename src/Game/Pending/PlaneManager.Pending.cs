using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

// pending: the plane's control class (engineer plane) replaces these declarations.
public partial class PlaneManager : Behaviour
{
    public static bool pressedAndHold;
    static PlaneManager instance;
    public int dontSlowTime;
    public bool bossTimePart;
    public SceneObject Spawnholder;
    public Camera guiCamera;
    // pending: a menu or pop-up covers the game.
    public bool menuIsActive;
    // pending: play is running and touches steer the plane.
    public bool gameActive;
    // pending: the top of the play field in world units.
    public float boundUp;

    // pending: the singleton accessor.
    public static PlaneManager Instance
    {
        get { if (instance == null) instance = FindObjectOfType<PlaneManager>(); return instance; }
    }

    // pending: leaves slow time if the finger is still down after the wait.
    public IEnumerator NormalTime(float time) { yield return new WaitForSeconds(time); }

    // pending: leaves slow time at once after a super weapon was chosen.
    public void NormalTimeAfterWeaponUse() { }
    // pending: the charged launches of the four super weapons.
    public void StartTesla() { }
    public void StartLaser() { }
    public void StartBlades() { }
    public void StartBomb() { }

    static void ResetStatics() { pressedAndHold = false; instance = null; }
}
