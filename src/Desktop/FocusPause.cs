using PandaSky.Platform;

namespace PandaSky.Desktop;

/// <summary>
/// Pauses the game when the window loses the focus, if the player wants it (<see cref="Wanted"/>,
/// asked at the moment of the loss), and resumes it when the focus comes back after a pause it
/// made, whatever the choice is by then.
/// </summary>
public sealed class FocusPause
{
    readonly World world;
    readonly Func<bool> wanted;
    bool paused;

    /// <summary>A focus pause for a world; <paramref name="wanted"/> tells whether losing the focus pauses.</summary>
    public FocusPause(World world, Func<bool> wanted) { this.world = world; this.wanted = wanted; }

    /// <summary>Whether losing the focus pauses now.</summary>
    public bool Wanted => wanted();

    /// <summary>True while the game is paused for a lost focus.</summary>
    public bool Paused => paused;

    /// <summary>The window lost (true) or got back (false) the focus. Returns whether the game was paused or resumed.</summary>
    public bool FocusChanged(bool lost)
    {
        if (lost)
        {
            if (paused || !wanted()) return false;
            paused = true;
            world.NotifyPause(true);
            return true;
        }
        if (!paused) return false;
        paused = false;
        world.NotifyPause(false);
        return true;
    }
}
