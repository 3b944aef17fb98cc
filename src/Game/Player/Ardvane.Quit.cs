using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>Quitting in the middle of a run keeps what the run earned.</summary>
public partial class ArdvaneCore<TMode>
{
    /// <summary>
    /// The app is closing during a stage (window closed, SIGTERM, Ctrl+C): the run's stars and
    /// charges go into the wallet, its score counts for the best score, and the menus' star count
    /// follows, as when the run is left through the pause menu or ends on the game-over screen.
    /// The store is saved right after by the caller of the quit.
    /// </summary>
    public override void OnApplicationQuit()
    {
        if (!ReferenceEquals(instance, this)) return;
        SaveRunOnQuit();
    }

    /// <summary>Writes the run's stars, charges and best score into the saved progress and saves.</summary>
    public static void SaveRunOnQuit()
    {
        if (score > highScore) highScore = score;
        SaveWallet();
        Store.SetInt(StoreKeys.Stars, stars);
        Store.Save();
        Debug.Log($"quit during a run: {stars} stars, best score {highScore} saved");
    }
}
