using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Brings the boss's dialogue box in when the boss-time banner's clip calls it.</summary>
public partial class StartBossDialogAnimEvent : Behaviour
{
    /// <summary>The boss's box arrives (its arrival clip starts the typing).</summary>
    public void StartConversationBetweenBossAndPanda()
    {
        SceneObject.Find("BossDialogHolder/AnimationHolder")?.GetComponent<Animation>()?.Play("DialogArrivalBoss");
        SoundManager.Instance?.Play_DialogPopupArrival();
    }
}
