using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The tutorial's plane state.</summary>
public class Tut_Ardvane : ArdvaneCore<TutorialPlay>
{
    /// <summary>The hint arrow next to the plane: shown with the slow-time screen, hidden when the finger goes down.</summary>
    public SceneObject startarrow;
}
