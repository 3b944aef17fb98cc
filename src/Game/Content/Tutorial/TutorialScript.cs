using PandaSky.Platform;

namespace PandaSky.Game.Content;

/// <summary>The tutorial's script in its scene: "Tutorial" with <see cref="TutorialEvents"/>, and the dialogue boxes it drives.</summary>
public static class TutorialScript
{
    /// <summary>Builds the script for the scene's tutorial boss (built inactive, so the clock is handed it).</summary>
    public static TutorialEvents Build(SceneObject boss)
    {
        TutorialDialogBoxes.Build();
        var script = new SceneObject("Tutorial").AddComponent<TutorialEvents>();
        script.boss = boss;
        return script;
    }
}
