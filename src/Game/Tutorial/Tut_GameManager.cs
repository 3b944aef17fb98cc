namespace PandaSky.Game;

/// <summary>The tutorial's scrolling rig: as <see cref="GameManager"/>, and it asks for the bottom banner when it starts.</summary>
public class Tut_GameManager : GameManagerCore<TutorialPlay>
{
    protected override void Started() => AdsManager.Instance?.RequestBanner();
}
