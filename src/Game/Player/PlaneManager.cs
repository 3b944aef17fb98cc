using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The player's plane: turns the finger into movement, fires the guns on their own, launches the
/// super weapons, runs the tap-to-start circle, hides the plane when it dies and blinks it back in,
/// pans the camera rig after it, and moves the game into and out of slow time.
/// </summary>
public abstract partial class PlaneManagerCore<TMode> : Behaviour where TMode : PlayMode
{
    /// <summary>Steering mode: 1 = finger (the plane goes to the finger), 2 = parallel (it moves by the finger's movement).</summary>
    public static int controlType = ControlType.Finger;
    /// <summary>The finger went down in slow time and has not been lifted since.</summary>
    public static bool pressedAndHold;
    static PlaneManagerCore<TMode> instance;

    public bool isShooting;
    public float startX, endX, startY, endY;
    public float offsetX, offsetY;
    public bool gameActive = true;
    public string clickedItem, releasedItem;
    public float previousEndX;
    public float boundLeft, boundRight, boundUp, boundDown;
    public float cameraMin, cameraMax;
    public Transform planeChild;
    public float fireRate = 0.425f, fireRateCounter;
    public float wingFireRate = 0.425f, wingFireRateCounter;
    public float sideFireRate = 0.425f, sideFireRateCounter;
    public Transform firePosition, sideFirePosition;
    public bool normalTime = true;
    public Transform bulletPool, wingBulletPool, sideBulletPool;
    public Transform bounds;
    public int bulletIndex, wingBulletIndex, sideBulletIndex;
    public Camera guiCamera;
    public int dontSlowTime;
    public SceneObject activeWeapon;
    public SceneObject weaponLaser, weaponTesla, weaponBlades, weaponBomb;
    public float planeBoundsLeft, planeBoundsRight;
    public Transform cameraParent;
    public bool menuIsActive;
    public Transform activeMainGuns, activeWingGuns, activeSideGuns;
    public bool bossTimePart;
    public SceneObject Spawnholder;

    // Looked up once when the plane starts, so the per-frame work finds nothing by name.
    Camera mainCamera;
    Transform boundUpLeft, boundDownRight;

    /// <summary>The plane of the loaded stage scene.</summary>
    public static PlaneManagerCore<TMode> Instance => FindCached(ref instance);

    /// <summary>The plane holder: the plane object's first child.</summary>
    protected Transform Holder => transform.GetChild(0);

    public override void Awake()
    {
        MakeTimedCalls();
        planeChild = Holder.Find("Ardvane");
    }

    public override void Start()
    {
        PrepareStart();
        mainCamera = Camera.main;
        cameraParent = mainCamera.transform.parent;
        guiCamera = SceneObject.Find("GUICamera").GetComponent<Camera>();
        bounds = SceneObject.Find("Bounds").transform;
        boundUpLeft = bounds.Find("BoundUpLeft");
        boundDownRight = bounds.Find("BoundDownRight");
        RefreshBounds();

        float h = mainCamera.orthographicSize, a = mainCamera.aspect;
        cameraMin = boundLeft + h * a;
        cameraMax = boundRight - h * a;
        planeBoundsLeft = boundLeft + 4f * a;
        planeBoundsRight = boundRight - 4f * a;

        fireRateCounter = fireRate;
        firePosition = Holder.Find("FirePosition");
        sideFirePosition = Holder.Find("SideFirePosition");
        gameActive = false;
        dontSlowTime = 1;
        ReadStoredControlType();
        BindKeyFinger();
    }

    /// <summary>The first step of the plane's start: it finds the wave spawn holder.</summary>
    protected virtual void PrepareStart() => Spawnholder = SceneObject.FindWithTag("SpawnHolder");

    /// <summary>
    /// The steering mode from the store, when it holds one. A value other than 1 or 2 (a damaged
    /// store) would leave the plane unable to move: it reads as finger steering.
    /// </summary>
    public static void ReadStoredControlType()
    {
        if (!Store.HasKey(StoreKeys.ControlType)) return;
        int stored = Store.GetInt(StoreKeys.ControlType);
        if (!ControlType.IsKnown(stored)) Debug.LogWarning($"store: steering mode {stored} is unknown; finger steering it is");
        controlType = stored == ControlType.Parallel ? ControlType.Parallel : ControlType.Finger;
    }

    void RefreshBounds()
    {
        var ul = boundUpLeft.position;
        var dr = boundDownRight.position;
        boundLeft = ul.X; boundUp = ul.Y;
        boundRight = dr.X; boundDown = dr.Y;
    }

    public override void Update()
    {
        RefreshBounds();
        if (AdsManager.FullScreenAdUp) return;   // the card takes the touches; play waits under it
        if (Input.GetBackKeyUp() && !bossTimePart && !(PopUpHandlerCore<TMode>.Instance?.bossDestroyed ?? false)) BackKey();
        if (Input.GetPointerDown()) Press();
        else if (Input.GetPointer() && gameActive && normalTime && CanSteer()) Hold();
        else if (Input.GetPointerUp()) Release();
        Fire();
    }

    /// <summary>The device back key, by the pop-up now shown.</summary>
    protected virtual void BackKey()
    {
        var popups = PopUpHandlerCore<TMode>.Instance;
        switch (PopUpHandlerCore<TMode>.popupType)
        {
            case PopUpType.Playing:
                if (dontSlowTime != 0) return;
                Time.timeScale = 0f;
                menuIsActive = true;
                popups?.ShowPauseScreen();
                break;
            case PopUpType.SlowTimeAfterPause:
                menuIsActive = true;
                popups?.ShowPauseScreen();
                break;
            case PopUpType.Pause: popups?.ResumeGameFromPause(); break;
            case PopUpType.KeepPlaying: popups?.ShowGameOverScreen(); break;
            case PopUpType.GameOver:
                AdsManager.Instance?.ShowInterstitial();
                popups?.LoadMainScene();
                break;
            case PopUpType.ConfirmationMessage: popups?.CloseConfirmationMessagePopup(); break;
            case PopUpType.NoVideo: popups?.CloseNoVideoAvailablePopUp(); break;
            case PopUpType.Settings: FindObjectOfType<SettingsScreen>()?.Close(); break;
        }
    }

    /// <summary>Name of the touch target of the interface camera under a screen point, or "".</summary>
    public string RaycastFunction(System.Numerics.Vector2 screenPos) => guiCamera.PickTouchTarget(screenPos, 35f);

    /// <summary>Slow time becomes possible (the delayed call half a second after play starts or the plane returns).</summary>
    public void CanSlowTime()
    {
        if (dontSlowTime == 1) dontSlowTime = 0;
    }

    /// <summary>Hides the tap-to-start circle once its disappearing clip has played.</summary>
    public void StartCircleDissapear() => SceneObject.Find("StartCircleHolder")?.SetActive(false);

    public void ForceGameActive() { gameActive = true; normalTime = true; menuIsActive = false; }
    public void NormalTime2() => normalTime = true;
    public bool ReturnGameActive() => gameActive;
    public bool ReturnNormalTime() => normalTime;
    public bool ReturnMenuIsActive() => menuIsActive;
    public int ReturnDontSlowTime() => dontSlowTime;

    static void ResetStatics()
    {
        controlType = ControlType.Finger;
        pressedAndHold = false;
        instance = null;
    }
}

/// <summary>The plane of the stages of a run.</summary>
public class PlaneManager : PlaneManagerCore<MainPlay> { }
