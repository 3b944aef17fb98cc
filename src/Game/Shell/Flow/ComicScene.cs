using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The intro comic's tap handling, on the comic's camera "Main Camera" (whose touch target takes
/// taps on the comic). A tap counts only when the finger goes down and comes up on the same object:
/// a tap on the background offers "SkipText" (and the background takes no further taps), a tap on
/// "SkipText" closes the comic; Enter, Space or the pad's A do the same in turn. The comic's own end (the event <c>EndComic</c>) closes it too.
/// </summary>
public class ComicScene : Behaviour
{
    /// <summary>The camera object's name, which is also the background's target.</summary>
    public const string CameraName = "Main Camera";
    /// <summary>The skip offer, a child of the camera.</summary>
    public const string SkipTextName = "SkipText";
    /// <summary>The fade to black when the comic closes, a child of the camera.</summary>
    public const string BlackBackgroundName = "BlackBackground";
    /// <summary>How far a tap's ray reaches.</summary>
    public const float RayLength = 35f;
    /// <summary>Seconds from closing to the main scene.</summary>
    public const float CloseSeconds = 1f;

    /// <summary>Name of the object under the finger when it went down.</summary>
    public string clickedItem = "";
    /// <summary>Name of the object under the finger when it went up.</summary>
    public string releasedItem = "";

    /// <summary>The comic sets the effects on for itself (the music follows its own setting); the store is not touched.</summary>
    public override void Start() => SoundManager.soundOn = 1;

    public override void Update()
    {
        if (Input.GetConfirmDown()) { ConfirmKey(); return; }
        if (Input.GetPointerDown()) clickedItem = RaycastFunction(Input.pointerPosition);
        if (!Input.GetPointerUp()) return;
        releasedItem = RaycastFunction(Input.pointerPosition);
        if (releasedItem.Length == 0 || releasedItem != clickedItem) return;
        if (releasedItem == CameraName)
        {
            SetTarget(transform, false);
            transform.Find(SkipTextName)?.gameObject.SetActive(true);
        }
        else if (releasedItem == SkipTextName) StartCoroutine(OpenMainScene());
    }

    // Enter, Space or the pad's A: the first offers the skip, as a tap on the comic; the next takes it.
    void ConfirmKey()
    {
        var skip = transform.Find(SkipTextName);
        if (skip == null) return;
        if (!skip.gameObject.activeSelf)
        {
            SetTarget(transform, false);
            skip.gameObject.SetActive(true);
        }
        else if (skip.GetComponent<TouchTarget>() is { enabled: true }) StartCoroutine(OpenMainScene());
    }

    /// <summary>The name of the nearest touch target under a screen point within <see cref="RayLength"/> of the main camera, or "".</summary>
    public string RaycastFunction(System.Numerics.Vector2 position)
    {
        var cam = Camera.main;
        return cam == null ? "" : cam.PickTouchTarget(position, RayLength);
    }

    /// <summary>The comic skipped: the music fades, the skip text takes no more taps, the black fade plays, and a second later the main scene loads.</summary>
    public IEnumerator OpenMainScene()
    {
        SoundManager_ComicScene.Instance?.Stop_ComicMusic();
        SetTarget(transform.Find(SkipTextName), false);
        PlayBlack(transform);
        yield return new WaitForSeconds(CloseSeconds);
        SceneFlow.LoadMainScene();
    }

    /// <summary>The comic's own end: as a skip, but through the main camera, whose background stops taking taps too.</summary>
    public IEnumerator EndComic()
    {
        SoundManager_ComicScene.Instance?.Stop_ComicMusic();
        var cam = Camera.main;
        var t = cam != null ? cam.transform : transform;
        SetTarget(t, false);
        SetTarget(t.Find(SkipTextName), false);
        PlayBlack(t);
        yield return new WaitForSeconds(CloseSeconds);
        SceneFlow.LoadMainScene();
    }

    static void PlayBlack(Transform camera) => camera.Find(BlackBackgroundName)?.GetComponent<Animation>()?.Play();

    static void SetTarget(Transform t, bool on)
    {
        var target = t?.GetComponent<TouchTarget>();
        if (target != null) target.enabled = on;
    }
}
