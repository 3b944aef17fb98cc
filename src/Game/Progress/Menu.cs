using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// One full-screen panel under "Canvas". Its animator's bool "IsOpen" plays the opening and closing;
/// while the panel is not in its "Open" state its buttons cannot be used and the pointer passes through
/// it, so a closed panel that is still fading out never takes a tap meant for the game.
/// </summary>
public class Menu : Behaviour
{
    public Animator _animtor;
    public CanvasGroup _cancvasGroup;

    /// <summary>Reads and writes the animator bool "IsOpen".</summary>
    public bool IsOpen
    {
        get => _animtor != null && _animtor.GetBool("IsOpen");
        set { if (_animtor != null) _animtor.SetBool("IsOpen", value); }
    }

    public override void Awake()
    {
        _animtor = GetComponent<Animator>();
        _cancvasGroup = GetComponent<CanvasGroup>();
        GetComponent<UiRect>()?.StretchToParent();
    }

    public override void Update()
    {
        if (_cancvasGroup == null || _animtor == null) return;
        bool open = _animtor.GetCurrentAnimatorStateInfo(0).IsName("Open");
        _cancvasGroup.blocksRaycasts = _cancvasGroup.interactable = open;
    }

    /// <summary>Deactivates the panel's object.</summary>
    public void ResetObject() => gameObject.SetActive(false);

    /// <summary>Loads a scene by name.</summary>
    public void LoadScene(string name) => SceneManager.LoadScene(name);

    /// <summary>Loads a scene by name (scene loads happen at the end of the frame, so this is the same load).</summary>
    public void LoadSceneAsync(string name) => SceneManager.LoadScene(name);

    /// <summary>Deactivates the named object if it exists and is active.</summary>
    public void DisableObject(string name)
    {
        var o = SceneObject.Find(name);
        if (o != null && o.activeSelf) o.SetActive(false);
    }
}
