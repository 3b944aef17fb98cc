using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>The tutorial's in-game interface: shows the arrow at the start circle before it starts as <see cref="Interface"/> does.</summary>
public class Tut_Interface : InterfaceCore<TutorialPlay>
{
    /// <summary>The arrow "Arrow" pointing at the start circle.</summary>
    public SceneObject StartArrow;

    protected override void BeforeStart() => StartArrow?.SetActive(true);
}
