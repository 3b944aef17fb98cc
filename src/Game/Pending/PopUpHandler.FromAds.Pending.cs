using PandaSky.Platform;

namespace PandaSky.Game;

// pending: the in-game pop-ups fill these (the keep-playing screen and the continue video).
public partial class PopUpHandler : Behaviour
{
    static PopUpHandler instance;

    /// <summary>The scene's pop-up handler.</summary>
    public static PopUpHandler Instance
    {
        get
        {
            if (instance == null) instance = FindObjectOfType<PopUpHandler>();
            return instance;
        }
    }

    // pending: the continue video's reward revives the plane.
    public void Ressurect() { }
    // pending: revives the plane.
    public void WatchVideoCompleted(string ignored) { }
    // pending: false = a video can be offered.
    public void IsKeepPlayingVideoAvailable(bool status) { }
}
