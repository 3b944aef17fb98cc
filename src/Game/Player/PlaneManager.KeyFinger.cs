using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// What the keys' and the pad's finger needs from the plane: where it goes down (on the start
/// circle while that waits for a tap, else where a finger holds the plane still) and which buttons
/// the number keys tap (the four super weapons' use buttons, in the slow-time screen's order).
/// </summary>
public partial class PlaneManagerCore<TMode>
{
    /// <summary>The slow-time screen's use buttons the number keys 1 to 4 tap.</summary>
    public static readonly string[] WeaponKeyTargets = MakeWeaponKeyTargets();

    static string[] MakeWeaponKeyTargets()
    {
        var rows = Content.SlowTimePanel.Rows;
        var paths = new string[rows.Length];
        for (int i = 0; i < rows.Length; i++) paths[i] = rows[i].holder + "/" + Content.SlowTimePanel.UseButtonPath;
        return paths;
    }

    TouchTarget startCircle;

    void BindKeyFinger()
    {
        for (int i = 0; i < WeaponKeyTargets.Length && i < KeyFinger.Slots; i++) Input.SetTapSlot(i + 1, WeaponKeyTargets[i]);
        startCircle = SceneObject.Find("StartCircleHolder")?.GetComponent<TouchTarget>();
    }

    void PublishFingerRest()
    {
        Vector3 s;
        bool waiting = startCircle != null && startCircle.isActiveAndEnabled;
        // Space and the pad's A are the finger while the plane flies, slows or waits on its circle;
        // over the pause, keep-playing and game-over panels they press the focused button.
        int popup = PopUpHandlerCore<TMode>.popupType;
        bool panelUp = menuIsActive || popup == PopUpType.Pause || popup == PopUpType.KeepPlaying || popup == PopUpType.GameOver || popup == PopUpType.NoVideo;
        Input.fingerInPlay = !panelUp && (waiting || popup == PopUpType.Playing || popup == PopUpType.SlowTimeAfterPause);
        if (waiting && guiCamera != null) s = guiCamera.WorldToScreenPoint(startCircle.worldCenter);
        else if (mainCamera != null)
        {
            var p = transform.position;
            s = mainCamera.WorldToScreenPoint(new Vector3(p.X, p.Y - FingerLead, p.Z));
        }
        else return;
        Input.fingerRest = new Vector2(s.X, s.Y);
    }
}
