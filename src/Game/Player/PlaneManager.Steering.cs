using System.Numerics;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The finger: press, hold and release, the bank, and the camera pan.</summary>
public partial class PlaneManagerCore<TMode>
{
    /// <summary>How far above the finger the plane flies in finger mode.</summary>
    public const float FingerLead = 4.75f;
    /// <summary>The global time scale of slow time.</summary>
    public const float SlowTimeScale = 0.1f;
    /// <summary>The plane's bank never goes beyond this many degrees either way.</summary>
    public const float BankLimit = 35f;
    /// <summary>Finger mode: the share of the way to its target the plane covers per scaled second (capped at all of it).</summary>
    public const float FingerFollowRate = 8f;
    /// <summary>Parallel mode: world units the plane moves for a finger movement of one screen height.</summary>
    public const float ParallelUnitsPerScreenHeight = 45f;
    /// <summary>Parallel mode: the share of the finger's sideways movement the plane follows (all of the upward one).</summary>
    public const float ParallelFollowX = 0.97f;
    /// <summary>Degrees of bank per unit of sideways movement in a frame (the plane leans away from the side it moves to).</summary>
    public const float BankPerUnit = -45f;
    /// <summary>Camera pan: how far ahead of the rig the view aims per unit of the plane's sideways movement.</summary>
    public const float PanLead = 5.2f;
    /// <summary>Camera pan: the share of the way to its aim the rig covers per scaled second.</summary>
    public const float PanRate = 3f;
    /// <summary>Camera pan in finger mode while the finger rests: the finger's drift from the plane is divided by this.</summary>
    public const float RestingPanDivisor = -1.5f;

    static readonly Vector3 FingerMarker = new(-0.25f, 0f, -0.1f), ParallelMarker = new(0.25f, 0f, -0.1f);

    Vector2 PointerWorld()
    {
        var w = mainCamera.ScreenToWorldPoint(new Vector3(Input.pointerPosition, 0f));
        return new Vector2(w.X, w.Y);
    }

    void RestartPointerTracking()
    {
        var p = Input.pointerPosition;
        startX = endX = p.X;
        startY = endY = p.Y;
    }

    void Press()
    {
        var pointer = Input.pointerPosition;
        if (bossTimePart)
        {
            // During the boss's arrival the finger drives the dialogue instead of the plane.
            gameActive = false;
            isShooting = false;
            pressedAndHold = true;
            SpeedUpDialog();
            if (controlType == ControlType.Parallel) RestartPointerTracking();
            return;
        }
        clickedItem = RaycastFunction(pointer);
        if (gameActive)
        {
            PressedInPlay();
            if (activeWeapon == null) isShooting = true;
            var ui = InterfaceCore<TMode>.Instance;
            if (ui != null && !ui.normalTime)
            {
                if (!menuIsActive) ui.normalTime = true;
                pressedAndHold = true;
                // A press on a button of the slow-time screen is a tap on the shop, not the finger
                // going back to the plane: a mouse click lasts longer than the hold that resumes play.
                if (!normalTime && !menuIsActive && PandaSky.Platform.World.Current.Ui.PressedButton == null) Invoke(resumeAfterHold, HoldToResume);
            }
            if (controlType == ControlType.Finger)
            {
                var w = PointerWorld();
                startX = endX = w.X;
                startY = endY = w.Y;
            }
            else RestartPointerTracking();
        }
        // Under the pause panel the start circle and the weapons are out of reach, as they look.
        if (!menuIsActive) LaunchTouchedItem(clickedItem);
    }

    void Hold()
    {
        var plane = transform;
        if (controlType == ControlType.Finger)
        {
            var w = PointerWorld();
            endX = w.X; endY = w.Y;
            offsetX = endX - startX;
            offsetY = endY - startY;
            var pos = plane.position;
            var target = new Vector3(Mathf.Clamp(endX, planeBoundsLeft, planeBoundsRight), Mathf.Clamp(endY + FingerLead, boundDown, boundUp), pos.Z);
            float t = Mathf.Clamp01(Time.deltaTime * FingerFollowRate);
            plane.position = pos + (target - pos) * t;
            previousEndX = plane.position.X;
        }
        else if (controlType == ControlType.Parallel)
        {
            var p = Input.pointerPosition;
            endX = p.X; endY = p.Y;
            float sh = Screen.height;
            offsetX = (endX - startX) / sh * ParallelUnitsPerScreenHeight;
            offsetY = (endY - startY) / sh * ParallelUnitsPerScreenHeight;
            var pos = plane.position;
            float x = Mathf.Clamp(pos.X + ParallelFollowX * offsetX, planeBoundsLeft, planeBoundsRight);
            float y = Mathf.Clamp(pos.Y + offsetY, boundDown, boundUp);
            plane.position = new Vector3(x, y, pos.Z);
        }
        if (controlType == ControlType.Finger || controlType == ControlType.Parallel) Bank();
        startX = endX;
        startY = endY;
        previousEndX = endX;
    }

    /// <summary>The plane sprite leans into the sideways movement, up to the bank limit.</summary>
    void Bank()
    {
        planeChild.rotation = Rotation.Lerp(planeChild.rotation, Rotation.Euler(0f, offsetX * BankPerUnit, 0f), 0.5f);
        float y = planeChild.eulerAngles.Y;
        if (y > BankLimit && y < 180f) planeChild.eulerAngles = new Vector3(0f, BankLimit, 0f);
        else if (y > 180f && y < 360f - BankLimit) planeChild.eulerAngles = new Vector3(0f, 360f - BankLimit, 0f);
    }

    void Release()
    {
        if (ReleaseTaken()) return;
        if (bossTimePart)
        {
            PopUpHandlerCore<TMode>.Instance?.NormalDialog();
            return;
        }
        releasedItem = RaycastFunction(Input.pointerPosition);
        pressedAndHold = false;
        if (dontSlowTime == 0)
        {
            normalTime = false;
            CancelInvoke(resumeAfterHold);
        }
        if (clickedItem == releasedItem)
        {
            if (clickedItem == "ControlsType1") ChooseControl(ControlType.Finger, FingerMarker);
            else if (clickedItem == "ControlsType2") ChooseControl(ControlType.Parallel, ParallelMarker);
            if (planeChild.eulerAngles.Y != 0f)
                planeChild.rotation = Rotation.Lerp(planeChild.rotation, Quaternion.Identity, 0.5f);
        }
        if (gameActive)
        {
            previousEndX = startX = endX = startY = endY = 0f;
            if (isShooting && dontSlowTime == 0 && !menuIsActive) EnterSlowTime();
        }
    }

    /// <summary>Whether a held finger steers the plane now.</summary>
    protected virtual bool CanSteer() => true;

    /// <summary>A press while the boss arrives hurries its dialogue.</summary>
    protected virtual void SpeedUpDialog() => PopUpHandlerCore<TMode>.Instance?.SpeedUpDialog();

    /// <summary>What a press does besides while play runs.</summary>
    protected virtual void PressedInPlay() { }

    /// <summary>True when the lift of the finger is taken for something else and does nothing more.</summary>
    protected virtual bool ReleaseTaken() => false;

    /// <summary>The pause menu's steering choice: not stored, the stored choice is read again next scene.</summary>
    void ChooseControl(int type, Vector3 markerPosition)
    {
        controlType = type;
        var marker = InterfaceCore<TMode>.Instance?.transform.Find("MenuHolder/Menu/ControlsSelection");
        if (marker != null) marker.localPosition = markerPosition;
    }

    /// <summary>The marker position of the pause menu for a steering mode.</summary>
    public static Vector3 ControlMarkerPosition(int type) => type == ControlType.Finger ? FingerMarker : ParallelMarker;

    void EnterSlowTime()
    {
        var ui = InterfaceCore<TMode>.Instance;
        if (ui != null) ui.normalTime = false;
        menuIsActive = false;
        Time.timeScale = SlowTimeScale;
        PopUpHandlerCore<TMode>.Instance?.ShowSlowTimeScreen();
    }

    public override void LateUpdate()
    {
        PublishFingerRest();
        if (cameraParent == null) return;
        var rig = cameraParent.position;
        float pan = Time.deltaTime * PanRate;
        float x;
        if (offsetX != 0f) x = rig.X + (rig.X + offsetX * PanLead - rig.X) * pan;
        else if (controlType == ControlType.Finger && endX - previousEndX != 0f) x = rig.X + ((endX - previousEndX) / RestingPanDivisor) * pan;
        else return;
        cameraParent.position = new Vector3(Mathf.Clamp(x, cameraMin, cameraMax), rig.Y, rig.Z);
    }
}
