namespace PandaSky.Game;

/// <summary>A dropped star of the tutorial: the magnet pulls it a fixed 0.25 units a frame, whatever the frame's length.</summary>
public class Tut_StarDestroyer : StarDestroyerCore<TutorialPlay>
{
    public const float PullPerFrame = 0.25f;

    protected override float PullStep() => PullPerFrame;
}
