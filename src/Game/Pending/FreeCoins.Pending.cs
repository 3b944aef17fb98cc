using PandaSky.Platform;

namespace PandaSky.Game;

// pending: the free-stars panel of the main menu fills these.
public partial class FreeCoins : Behaviour
{
    static FreeCoins instance;

    /// <summary>The main menu's free-stars panel.</summary>
    public static FreeCoins Instance
    {
        get
        {
            if (instance == null) instance = FindObjectOfType<FreeCoins>();
            return instance;
        }
    }

    // pending: pays the free-stars video reward.
    public void WatchVideoReward(string ignored) { }
    // pending: shows the watch-video label again and hides the not-available overlay (each time the panel opens).
    public void ResetWatchVideoObjects() { }
    // pending: false = a video can be offered.
    public void WatchVideoAvailableCallback(bool status) { }
}
