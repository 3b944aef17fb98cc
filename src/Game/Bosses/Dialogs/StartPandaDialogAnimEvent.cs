using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Brings the commander's box in when the boss's box has left (its departure clip calls it).</summary>
public partial class StartPandaDialogAnimEvent : Behaviour
{
    /// <summary>The commander's box arrives, unless the commander is kept silent.</summary>
    public void StartPandaAnswer()
    {
        if (!DialogPanda.pandaCanSpeak) return;
        SceneObject.Find("PandaDialogHolder/AnimationHolder")?.GetComponent<Animation>()?.Play("DialogArrivalPanda");
        SoundManager.Instance?.Play_DialogPopupArrival();
    }
}
