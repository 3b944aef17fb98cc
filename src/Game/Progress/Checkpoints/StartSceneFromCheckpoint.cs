using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>An entry of the checkpoint list: its button starts a paid run at its stage through the menu's <see cref="PlayButton"/>.</summary>
public partial class StartSceneFromCheckpoint : Behaviour
{
    /// <summary>The stage this entry starts at (set in the layout, or by the menu for stages above 25).</summary>
    public int startingStage;

    /// <summary>The draw of stage scenes is the menu's (one list for every entry).</summary>
    public static int minimalLevel => PlayButton.minimalLevel;

    /// <summary>The entry's button: a paid start at <see cref="startingStage"/>.</summary>
    public void ContinueFromStage()
    {
        var menu = PlayButton.Instance;
        if (menu == null) { Debug.LogWarning("checkpoints: no checkpoint menu in this scene"); return; }
        menu.StartPaid(startingStage);
    }
}
