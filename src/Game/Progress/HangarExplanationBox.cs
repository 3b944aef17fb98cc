using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// The instructor's one-time explanation of the hangar: <see cref="MenuManager.SenseiExplane"/>
/// brings it in and it leaves once its line is typed; a tap, or the back key, takes it away sooner.
/// </summary>
public class HangarExplanationBox : Behaviour
{
    /// <summary>Whether the box shows.</summary>
    public bool Shown
    {
        get
        {
            var dialog = transform.Find("BossDialogHolder");
            return dialog != null && dialog.gameObject.activeInHierarchy;
        }
    }

    /// <summary>Takes the box and its shade away.</summary>
    public void Close()
    {
        if (!Shown) return;
        SoundManager.Instance?.Play_ButtonClick();
        GetComponent<Animation>()?.Stop();
        transform.Find("BossDialogHolder")?.gameObject.SetActive(false);
        transform.Find("BlackBackground")?.gameObject.SetActive(false);
    }
}
