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

    // pending: the singleton accessor.
    public static PlaneManager Instance
    {
        get { if (instance == null) instance = FindObjectOfType<PlaneManager>(); return instance; }
    }

    // pending: leaves slow time if the finger is still down after the wait.
    public IEnumerator NormalTime(float time) { yield return new WaitForSeconds(time); }

    static void ResetStatics() { pressedAndHold = false; instance = null; }
}
