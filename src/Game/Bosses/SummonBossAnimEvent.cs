using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Called by the clip that ends the boss dialogue: the boss is called in (outside the tutorial).</summary>
public class SummonBossAnimEvent : Behaviour
{
    public void SummonBoss()
    {
        if (DialogPanda.noTutorial) LevelGenerator.Instance?.CallBoss();
    }

    /// <summary>
    /// The banner's own fallback: a stage without dialogue boxes calls the boss when the banner has
    /// shown; with the boxes in the scene the dialogue's end calls it instead.
    /// </summary>
    public void SummonBossWithoutDialog()
    {
        if (SceneObject.Find("PandaDialogHolder") == null) SummonBoss();
    }
}
