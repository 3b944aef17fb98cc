namespace PandaSky.Game;

/// <summary>The tutorial's one terrain piece: it never reports its passage (the tutorial's ground does not chain or call a boss).</summary>
public class Tut_MoveBg : MoveBgCore<TutorialPlay>
{
    protected override void Passed() { }
}
